namespace Pugshift.Game.Player.Legacy;

/// <summary>Which way the legacy controller runs the pug.</summary>
public enum PlayerDirection
{
    Left = 0,
    Right = 1,
    None = 2,
}
