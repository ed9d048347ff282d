using System.Diagnostics;

namespace Pugshift;

/// <summary>
/// The run's cost in time for the report: how long the level took to load, and the work of each
/// Playing frame (the host's measure, without the display's waits) as mean, 99th percentile and
/// maximum, and the managed bytes they allocated. Frames go into fixed buckets so that measuring
/// allocates nothing while the run plays.
/// </summary>
internal sealed class FrameTiming
{
    private const double BucketMs = 0.01;
    private const int Buckets = 20_000;

    /// <summary>Playing seconds after which frames count as steady: the level's first frames warm caches and code up.</summary>
    public const double WarmUpSeconds = 5;

    private readonly int[] _counts = new int[Buckets];
    private double _playedSeconds;
    private int _steadyFrames;
    private double _steadySumMs;
    private long _loadStarted;
    private int _frames;
    private double _sumMs;
    private double _maxMs;
    private long _allocatedBytes;

    /// <summary>Milliseconds from the gameplay scene's load to its level being ready; null when no level loaded.</summary>
    public double? LoadMs { get; private set; }

    /// <summary>What the level's cell bake took within <see cref="LoadMs"/>; null when no level loaded.</summary>
    public double? CellsBakeMs { get; private set; }

    public int Frames => _frames;

    /// <summary>Playing frames a second of their own work: the frame rate with nothing waited for.</summary>
    public double FramesPerSecond => _sumMs == 0 ? 0 : _frames * 1000 / _sumMs;

    /// <summary>As <see cref="FramesPerSecond"/>, of the frames after <see cref="WarmUpSeconds"/> of playing: levels of any length compare alike.</summary>
    public double SteadyFramesPerSecond => _steadySumMs == 0 ? 0 : _steadyFrames * 1000 / _steadySumMs;

    /// <summary>Managed bytes the Playing frames allocated on the main thread, per frame (a menu's or a load's frames do not count).</summary>
    public long AllocatedBytesPerFrame => _frames == 0 ? 0 : _allocatedBytes / _frames;

    public double MeanMs => _frames == 0 ? 0 : _sumMs / _frames;

    public double MaxMs => _maxMs;

    /// <summary>The smallest frame time that at least 99 % of the frames are within (to within 0.01 ms).</summary>
    public double P99Ms => Percentile(0.99);

    /// <summary>The middle frame time (to within 0.01 ms): unlike the mean, the first frames' warming up hardly moves it.</summary>
    public double MedianMs => Percentile(0.5);

    /// <summary>A scene began loading: the next level ready is timed from here.</summary>
    public void SceneLoadStarted() => _loadStarted = Stopwatch.GetTimestamp();

    /// <summary>A scene load is timed and its level is not ready yet.</summary>
    public bool WaitsForLevel => LoadMs is null && _loadStarted != 0;

    /// <summary>The first level of the run is ready (its cells baked in <paramref name="cellsBakeMs"/>); later ones leave the figures alone.</summary>
    public void LevelReady(double? cellsBakeMs)
    {
        if (WaitsForLevel)
        {
            LoadMs = Stopwatch.GetElapsedTime(_loadStarted).TotalMilliseconds;
            CellsBakeMs = cellsBakeMs;
        }
    }

    /// <summary>A Playing frame of <paramref name="seconds"/> of work that advanced the game by <paramref name="gameSeconds"/> and allocated <paramref name="allocatedBytes"/>.</summary>
    public void AddFrame(double seconds, double gameSeconds, long allocatedBytes)
    {
        _allocatedBytes += allocatedBytes;
        double ms = seconds * 1000;
        _playedSeconds += gameSeconds;
        if (_playedSeconds > WarmUpSeconds)
        {
            _steadyFrames++;
            _steadySumMs += ms;
        }

        _frames++;
        _sumMs += ms;
        _maxMs = Math.Max(_maxMs, ms);
        _counts[Math.Min((int)(ms / BucketMs), Buckets - 1)]++;
    }

    private double Percentile(double share)
    {
        if (_frames == 0)
        {
            return 0;
        }

        int wanted = (int)Math.Ceiling(_frames * share);
        int seen = 0;
        for (int i = 0; i < Buckets; i++)
        {
            seen += _counts[i];
            if (seen >= wanted)
            {
                // Frames past the last bucket are all counted there: the maximum is their true bound.
                return i == Buckets - 1 ? _maxMs : Math.Min((i + 1) * BucketMs, _maxMs);
            }
        }

        return _maxMs;
    }
}
