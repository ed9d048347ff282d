namespace Pugshift.Game.Player.Sensing;

/// <summary>What one sensor found on each side of the pug.</summary>
public readonly record struct SideHits(bool Right, bool Left, bool Top, bool Bottom);
