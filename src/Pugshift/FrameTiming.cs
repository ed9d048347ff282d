using System.Diagnostics;

namespace Pugshift;

/// <summary>
/// The run's cost in time for the report: how long the level took to load, and the work of each
/// Playing frame (the host's measure, without the display's waits) as mean, 99th percentile and
/// maximum. Frames go into fixed buckets so that measuring allocates nothing while the run plays.
/// </summary>
internal sealed class FrameTiming
{
    private const double BucketMs = 0.01;
    private const int Buckets = 20_000;

    private readonly int[] _counts = new int[Buckets];
    private long _loadStarted;
    private int _frames;
    private double _sumMs;
    private double _maxMs;

    /// <summary>Milliseconds from the gameplay scene's load to its level being ready; null when no level loaded.</summary>
    public double? LoadMs { get; private set; }

    public int Frames => _frames;

    public double MeanMs => _frames == 0 ? 0 : _sumMs / _frames;

    public double MaxMs => _maxMs;

    /// <summary>The smallest frame time that at least 99 % of the frames are within (to within 0.01 ms).</summary>
    public double P99Ms
    {
        get
        {
            if (_frames == 0)
            {
                return 0;
            }

            int wanted = (int)Math.Ceiling(_frames * 0.99);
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

    /// <summary>A scene began loading: the next level ready is timed from here.</summary>
    public void SceneLoadStarted() => _loadStarted = Stopwatch.GetTimestamp();

    /// <summary>The first level of the run is ready; later ones leave the figure alone.</summary>
    public void LevelReady()
    {
        if (LoadMs is null && _loadStarted != 0)
        {
            LoadMs = Stopwatch.GetElapsedTime(_loadStarted).TotalMilliseconds;
        }
    }

    public void AddFrame(double seconds)
    {
        double ms = seconds * 1000;
        _frames++;
        _sumMs += ms;
        _maxMs = Math.Max(_maxMs, ms);
        _counts[Math.Min((int)(ms / BucketMs), Buckets - 1)]++;
    }
}
