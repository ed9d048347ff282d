using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Backdrop;

/// <summary>One band of a scrolling backdrop: its pieces, how fast they move (units per second) and the width after which a piece comes round again.</summary>
public sealed record ScrollingLayer(Transform[] Elements, float Speed, float Size);
