/*
 * Feeds made-up frame times to FrameTiming and checks the figures it derives. Times go in as
 * seconds and the Ms figures come out in milliseconds, so no real clock is involved.
 */
namespace Pugshift.EndToEnd;

public sealed class FrameTimingTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>
    /// With 99 frames of 1 ms and one of 40 ms, the 99th of 100 in order is still fast; with 98 and
    /// 2 it is a slow one.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 1.0)]
    [InlineData(98, 2, 40.0)]
    [InlineData(0, 3, 40.0)]
    public void The_99th_percentile_ignores_one_slow_frame_in_a_hundred_but_not_two(int fast, int slow, double p99)
    {
        var timing = new FrameTiming();
        for (int i = 0; i < fast; i++)
        {
            timing.AddFrame(0.001, Frame, 0);
        }

        for (int i = 0; i < slow; i++)
        {
            timing.AddFrame(0.040, Frame, 0);
        }

        Assert.Equal(p99, timing.P99Ms, 1);
        Assert.Equal(40.0, timing.MaxMs, 6);
        Assert.Equal(((fast * 1.0) + (slow * 40.0)) / (fast + slow), timing.MeanMs, 6);
    }

    [Fact]
    public void A_frame_past_the_buckets_still_bounds_the_percentile_by_the_real_maximum()
    {
        var timing = new FrameTiming();
        timing.AddFrame(0.5, Frame, 0);

        Assert.Equal(500.0, timing.P99Ms, 6);
    }

    [Fact]
    public void Steady_frames_are_those_after_the_warm_up_and_the_median_ignores_a_slow_start()
    {
        var timing = new FrameTiming();
        int warmUp = (int)(FrameTiming.WarmUpSeconds / Frame);
        for (int i = 0; i < warmUp; i++)
        {
            timing.AddFrame(i < 10 ? 0.050 : 0.002, Frame, 0);
        }

        for (int i = 0; i < 2 * warmUp; i++)
        {
            timing.AddFrame(0.001, Frame, 0);
        }

        // The ten 50 ms frames fall in the warm-up, so the steady rate stays near 1000. Over all
        // frames, 2 ms and twice 1 ms would already give only 750 per second, and the slow ones
        // lower that further. Two thirds of the frames take 1 ms, hence the median.
        Assert.InRange(timing.SteadyFramesPerSecond, 990, 1000.001);
        Assert.True(timing.FramesPerSecond < 600, $"all frames give {timing.FramesPerSecond}");
        Assert.Equal(1.0, timing.MedianMs, 1);
    }
}
