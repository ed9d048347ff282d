namespace Pugshift.Game.Player.Sensing;

/// <summary>Whether the pug is falling, standing or rising, as the legacy controller sees it.</summary>
public enum FallState
{
    Falling = 0,
    Grounded = 1,
    Jumping = 2,
}
