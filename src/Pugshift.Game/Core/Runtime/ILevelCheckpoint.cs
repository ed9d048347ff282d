using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Runtime;

/// <summary>A retry point placed in a level; the respawn keeps the last one taken.</summary>
public interface ILevelCheckpoint
{
    /// <summary>Where the checkpoint stands in the level.</summary>
    Vector3 Position { get; }

    /// <summary>Puts the checkpoint back to its untouched look, so it can be taken again.</summary>
    void InitialiseSkin();
}
