using System.Numerics;

namespace Pugshift.Engine.Input;

/// <summary>A finger the platform reports as down, as a backend feeds it (screen pixels, origin top-left).</summary>
public readonly record struct TouchPoint(int FingerId, Vector2 Position);
