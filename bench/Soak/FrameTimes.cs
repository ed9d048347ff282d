using System.Diagnostics;

namespace Pugshift.Soak;

/// <summary>
/// The work time of each frame since the last sample, kept as a histogram of 1 % wide buckets
/// from 1 µs to 100 s: a minute at tens of thousands of frames a second would otherwise keep
/// millions of times, and that buffer would weigh more than the game's own heap. The mean and
/// the maximum are exact, the 99th percentile is within 1 %.
/// </summary>
internal sealed class FrameTimes
{
    private const double BucketGrowth = 1.01;
    private const double SmallestSeconds = 1e-6;
    private const double LargestSeconds = 100;

    private static readonly double SmallestTicks = SmallestSeconds * Stopwatch.Frequency;
    private static readonly double LogGrowth = Math.Log(BucketGrowth);
    private static readonly int BucketCount = (int)Math.Ceiling(Math.Log(LargestSeconds / SmallestSeconds) / LogGrowth) + 1;

    private readonly int[] _buckets = new int[BucketCount];
    private int _count;
    private double _sumTicks;
    private long _maxTicks;

    public void Add(long ticks)
    {
        _buckets[Bucket(ticks)]++;
        _count++;
        _sumTicks += ticks;
        _maxTicks = Math.Max(_maxTicks, ticks);
    }

    /// <summary>The figures of the frames since the last call (milliseconds), then starts counting again.</summary>
    public FrameStats TakeStats()
    {
        if (_count == 0)
        {
            return new FrameStats(0, 0, 0, 0);
        }

        long rank = (long)Math.Ceiling(_count * 0.99);
        long seen = 0;
        int p99 = 0;
        while ((seen += _buckets[p99]) < rank)
        {
            p99++;
        }

        // The bucket's geometric middle, but never past the slowest frame itself.
        double p99Ticks = Math.Min(SmallestTicks * Math.Pow(BucketGrowth, p99 + 0.5), _maxTicks);
        var stats = new FrameStats(_count, Milliseconds(_sumTicks / _count), Milliseconds(p99Ticks), Milliseconds(_maxTicks));
        Array.Clear(_buckets);
        _count = 0;
        _sumTicks = 0;
        _maxTicks = 0;
        return stats;
    }

    private static int Bucket(long ticks) =>
        ticks <= SmallestTicks ? 0 : Math.Min((int)(Math.Log(ticks / SmallestTicks) / LogGrowth), BucketCount - 1);

    private static double Milliseconds(double ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
