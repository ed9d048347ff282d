namespace Pugshift.Game.Player.PowerUps;

/// <summary>
/// One running power-up's timer, on game time. Time spent inside dimension switches is kept
/// apart and does not count, so a switch holds the timer where it was.
/// </summary>
public sealed class ActivePowerUp(PowerUpType type, float duration, float timeStarted)
{
    public PowerUpType Type { get; } = type;

    /// <summary>Seconds it lasts; a landing sets it to 0 for the jump kinds.</summary>
    public float Duration { get; set; } = duration;

    public float TimeStarted { get; } = timeStarted;

    /// <summary>Game time the current switch pause began; null when not paused.</summary>
    public float? StartOfPause { get; private set; }

    /// <summary>Seconds spent paused so far.</summary>
    public float LengthOfPause { get; private set; }

    /// <summary>Game seconds the timer has counted at <paramref name="now"/>.</summary>
    public float Elapsed(float now) => Math.Max(0f, (StartOfPause ?? now) - TimeStarted - LengthOfPause);

    public bool HasExpired(float now) => Duration <= Elapsed(now);

    /// <summary>What is left of it, 1 when it starts to 0 when it ends.</summary>
    public float Remaining(float now) => Duration <= 0f ? 0f : Math.Clamp(1f - (Elapsed(now) / Duration), 0f, 1f);

    public void Pause(float now) => StartOfPause ??= now;

    public void Resume(float now)
    {
        if (StartOfPause is { } start)
        {
            LengthOfPause += now - start;
            StartOfPause = null;
        }
    }
}
