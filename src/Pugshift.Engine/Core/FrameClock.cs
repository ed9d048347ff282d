namespace Pugshift.Engine.Core;

/// <summary>The engine clock. Kept in doubles so long sessions do not lose precision.</summary>
internal sealed class FrameClock
{
    /// <summary>Longest frame the game simulates; a longer stall is treated as this long.</summary>
    public const double MaxFrameSeconds = 1.0 / 3.0;

    /// <summary>Tolerance for "has this time come": sums of 1/60 s frames fall a hair short of round values.</summary>
    public const double Epsilon = 1e-9;

    private double _fixedAccumulator;

    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double DeltaTime { get; private set; }

    public double UnscaledDeltaTime { get; private set; }

    public double FixedTime { get; private set; }

    public double FixedDeltaTime { get; set; } = 0.02;

    public double TimeScale { get; set; } = 1.0;

    public int FrameCount { get; private set; }

    public int TargetFrameRate { get; set; } = -1;

    public int CaptureFrameRate { get; set; }

    public bool InFixedStep { get; set; }

    /// <summary>Seconds the previous frame spent on its own work, without the display's waits (the host sets it).</summary>
    public double LastFrameWorkSeconds { get; set; }

    /// <summary>Wall time since the engine started, for the rare code that needs it.</summary>
    public double RealtimeSinceStartup { get; private set; }

    public bool HasReached(double target) => Time + Epsilon >= target;

    public bool HasReachedUnscaled(double target) => UnscaledTime + Epsilon >= target;

    public void BeginFrame(double realDeltaSeconds)
    {
        // A capture frame rate makes every frame exactly that long, however long it really took.
        double real = CaptureFrameRate > 0 ? 1.0 / CaptureFrameRate : Math.Clamp(realDeltaSeconds, 0.0, MaxFrameSeconds);
        UnscaledDeltaTime = real;
        DeltaTime = real * TimeScale;
        UnscaledTime += real;
        RealtimeSinceStartup += realDeltaSeconds;
        Time += DeltaTime;
        FrameCount++;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulated scaled time, if a whole one is there.</summary>
    public bool TryTakeFixedStep()
    {
        if (_fixedAccumulator + Epsilon < FixedDeltaTime)
        {
            return false;
        }

        _fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }
}
