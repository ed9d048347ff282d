namespace Pugshift.Game.Player.PowerUps;

/// <summary>The kinds of power-up a level can hold.</summary>
public enum PowerUpType
{
    HighJump = 0,
    LongJump = 1,
    SpeedBoost = 2,
    Invincible = 3,
    CoinMagnet = 4,
    LowGravity = 5,
    Shield = 6,
    SlowFall = 7,
    SmallPug = 8,
}
