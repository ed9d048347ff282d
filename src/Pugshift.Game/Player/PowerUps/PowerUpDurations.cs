namespace Pugshift.Game.Player.PowerUps;

/// <summary>How long each kind runs, in game seconds; the shield has no timer and lasts until the next respawn.</summary>
public static class PowerUpDurations
{
    public static float? Of(PowerUpType type) => type switch
    {
        PowerUpType.HighJump => 2.5f,
        PowerUpType.LongJump => 2f,
        PowerUpType.SpeedBoost => 2f,
        PowerUpType.Invincible => 4f,
        PowerUpType.CoinMagnet => 4f,
        PowerUpType.LowGravity => 4f,
        PowerUpType.SlowFall => 4f,
        PowerUpType.SmallPug => 7.5f,
        PowerUpType.Shield => null,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a power-up"),
    };

    /// <summary>The kinds that end at the pug's next landing as well as by their timer.</summary>
    public static bool EndsAtLanding(PowerUpType type) => type is PowerUpType.HighJump or PowerUpType.LongJump;
}
