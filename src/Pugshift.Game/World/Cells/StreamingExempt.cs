using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Cells;

/// <summary>
/// Marks a level object that cell streaming must leave alone: one that leaves the place it was
/// built at (a boss that follows the pug) or must keep running wherever the pug is.
/// </summary>
public sealed class StreamingExempt : Component
{
}
