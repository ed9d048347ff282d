namespace Pugshift.Engine.Core;

/// <summary>The game clock as components read it.</summary>
public static class Time
{
    private static FrameClock Clock => EngineRuntime.Current.Clock;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => (float)(Clock.InFixedStep ? Clock.FixedDeltaTime : Clock.DeltaTime);

    public static float unscaledDeltaTime => (float)Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start (the fixed time inside FixedUpdate).</summary>
    public static float time => (float)(Clock.InFixedStep ? Clock.FixedTime : Clock.Time);

    public static float unscaledTime => (float)Clock.UnscaledTime;

    public static float fixedTime => (float)Clock.FixedTime;

    public static float realtimeSinceStartup => (float)Clock.RealtimeSinceStartup;

    public static int frameCount => Clock.FrameCount;

    public static float timeScale
    {
        get => (float)Clock.TimeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite value of at least 0.");
            }

            Clock.TimeScale = value;
        }
    }

    public static float fixedDeltaTime
    {
        get => (float)Clock.FixedDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be positive.");
            }

            Clock.FixedDeltaTime = value;
        }
    }

    /// <summary>Frames per second the desktop host aims for; -1 leaves it to the display.</summary>
    public static int targetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    /// <summary>
    /// When above 0, each frame advances exactly 1/captureFramerate s of game and unscaled time
    /// whatever the wall clock says, so the frames of a recording show evenly spaced moments.
    /// </summary>
    public static int captureFramerate
    {
        get => Clock.CaptureFrameRate;
        set => Clock.CaptureFrameRate = Math.Max(0, value);
    }

    public static bool inFixedTimeStep => Clock.InFixedStep;

    /// <summary>Real seconds the previous frame's own work took (input, steps, updates, drawing), without waiting for the display.</summary>
    public static float frameWorkTime => (float)Clock.LastFrameWorkSeconds;
}
