using System.Numerics;

namespace Pugshift.Game.Player.Sensing;

/// <summary>One box an overlap sensor tested: its centre, its size and its angle (always 0).</summary>
public readonly record struct SensedBox(Vector2 Point, Vector2 Size, float Angle = 0f);
