using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Video;

namespace Pugshift.Engine.Tests.Video;

public class VideoPlayerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void AClipLastsItsLengthAtAnyFrameRateAndReportsItsEndOnce(int fps)
    {
        // 12 frames at 24 fps: half a second, without a decoder as in a headless run.
        using var clip = new TestClip(12, 24f);
        using var runner = new HeadlessRunner();
        runner.Backend.FrameSeconds = 1.0 / fps;
        VideoPlayer player = NewPlayer(clip.Load());
        var ends = new List<double>();
        player.loopPointReached += p => ends.Add(Time.unscaledTime);

        player.Play();
        double started = Time.unscaledTime;
        runner.RunSeconds(0.25);
        Assert.True(player.isPlaying);
        Assert.Equal(6, player.frame);

        runner.RunSeconds(1.0);
        Assert.False(player.isPlaying);
        double end = Assert.Single(ends) - started;
        Assert.InRange(end, 0.5 - 1e-6, 0.5 + (1.0 / fps) + 1e-6);
        Assert.Equal(11, player.frame);
    }

    [Fact]
    public void DecodedFramesReachTheTextureInStepWithTheClock()
    {
        using var clip = new TestClip(6, 10f);
        using var runner = new HeadlessRunner();
        VideoDecoding.Current.UseDecoder(new ShadeDecoder());
        VideoPlayer player = NewPlayer(clip.Load());

        player.Prepare();
        Assert.True(RunWithWorker(runner, () => player.isPrepared));
        player.Play();
        var shown = new List<(long Frame, byte Shade)>();
        while (player.isPlaying && shown.Count < 600)
        {
            var texture = (StreamTexture)player.texture!;
            shown.Add((player.frame, texture.pixels[0]));
            runner.RunFrames(1);
            // A real decoder takes time; give the worker its chance before each frame is due.
            Thread.Sleep(1);
        }

        // Each frame's shade is its number + 1: the picture is never ahead of the clock, and every
        // frame is on screen in turn (each is due for six game frames, plenty for the worker).
        Assert.All(shown, s => Assert.InRange(s.Shade, 1, s.Frame + 1));
        Assert.Equal([0L, 1, 2, 3, 4, 5], shown.Select(s => s.Frame).Distinct());
        Assert.Equal([1, 2, 3, 4, 5, 6], shown.Select(s => (int)s.Shade).Distinct());
    }

    [Fact]
    public void ALoopingClipReportsEachLoopAndStopsOnlyWhenStopped()
    {
        using var clip = new TestClip(5, 10f);
        using var runner = new HeadlessRunner();
        VideoPlayer player = NewPlayer(clip.Load());
        player.isLooping = true;
        int loops = 0;
        player.loopPointReached += _ => loops++;

        player.Play();
        runner.RunSeconds(1.25);
        Assert.Equal(2, loops);
        Assert.True(player.isPlaying);
        Assert.Equal(2, player.frame);

        player.Stop();
        runner.RunSeconds(1.0);
        Assert.Equal(2, loops);
        Assert.False(player.isPlaying);
        Assert.Equal(0.0, player.time);
    }

    [Fact]
    public void AFrameThatWillNotDecodeEndsTheClipWithOneLogLine()
    {
        using var clip = new TestClip(8, 10f);
        clip.WriteFrame(3, 0);
        using var runner = new HeadlessRunner();
        VideoDecoding.Current.UseDecoder(new ShadeDecoder());
        VideoPlayer player = NewPlayer(clip.Load());
        int ends = 0;
        player.loopPointReached += _ => ends++;
        using var log = new LogCapture();

        player.Play();
        Assert.True(RunWithWorker(runner, () => ends > 0));
        Assert.False(player.isPlaying);
        string line = Assert.Single(log.Entries).Message;
        Assert.Contains("frame 4", line);

        // Played again, it ends in the next frame without decoding or logging again.
        player.Play();
        runner.RunFrames(1);
        Assert.Equal(2, ends);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void APlayerWithoutAClipReportsItsEndInTheNextFrame()
    {
        using var runner = new HeadlessRunner();
        VideoPlayer player = NewPlayer(null);
        int ends = 0;
        player.loopPointReached += _ => ends++;

        player.Prepare();
        Assert.True(player.isPrepared);
        player.Play();
        // Not in Play itself: a caller that clears its own "done" flag after Play still sees the end.
        Assert.Equal(0, ends);
        runner.RunFrames(3);
        Assert.Equal(1, ends);
        Assert.False(player.isPlaying);
    }

    /// <summary>Frames with a pause between them, so the decoding worker gets to run as it would beside a real frame's work.</summary>
    private static bool RunWithWorker(HeadlessRunner runner, Func<bool> condition)
    {
        for (int i = 0; i < 2000 && !condition(); i++)
        {
            runner.RunFrames(1);
            Thread.Sleep(1);
        }

        return condition();
    }

    private static VideoPlayer NewPlayer(VideoClip? clip)
    {
        VideoPlayer player = new GameObject("video").AddComponent<VideoPlayer>();
        player.clip = clip;
        return player;
    }
}
