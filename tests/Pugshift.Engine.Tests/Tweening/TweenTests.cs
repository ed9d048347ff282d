/*
 * Drives tweens, sequences and jumps through simulated frames and checks what they leave behind.
 * Each test opens a HeadlessRunner before it makes a tween, then advances time with RunSeconds or
 * RunFrames and reads the value written by the setter or held by the transform. Time moves in
 * whole frames, so values in mid-flight are checked as ranges, and runs go a little past the
 * nominal duration before an exact end value is expected.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Tweening;

namespace Pugshift.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void AValueTweenReachesItsEndOnTimeAndCompletesOnce()
    {
        using var run = new HeadlessRunner();
        float value = 0f;
        int completions = 0;
        var tween = Tweens.Value(0f, 10f, 1f, v => value = v);
        tween.SetEase(Ease.Linear).OnComplete(() => completions++);

        run.RunSeconds(0.5);
        Assert.InRange(value, 4.5f, 5.5f);
        // 0.5 + 0.6 gives 1.1 s, just past the 1 s duration, so the value must be exactly 10 and
        // not merely near it.
        run.RunSeconds(0.6);
        Assert.Equal(10f, value);
        Assert.True(tween.IsComplete);
        // Extra frames after the end would reveal a completion callback that fires again.
        run.RunFrames(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompleteJumpsToTheEndAndKillStopsWhereItIs()
    {
        using var run = new HeadlessRunner();
        var box = new GameObject("box").transform;
        int completed = 0;
        Tween grow = box.TweenScale(3f, 2f).OnComplete(() => completed++);
        run.RunSeconds(0.2);
        // Only about 0.2 of the 2 seconds have passed, and no frame runs before the asserts, so
        // Complete must set the end value and call back at once.
        grow.Complete();
        Assert.Equal(new Vector3(3f), box.localScale);
        Assert.Equal(1, completed);

        Tween move = box.TweenPositionX(10f, 1f).OnComplete(() => completed++);
        run.RunSeconds(0.5);
        move.Kill();
        float stoppedAt = box.position.X;
        run.RunSeconds(1);
        Assert.Equal(stoppedAt, box.position.X);
        Assert.InRange(stoppedAt, 1f, 9f);
        // The count still stands at 1 from the first tween, because Kill does not run OnComplete.
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// Yoyo turns round on each loop: two loops go 0, 10, 0 and end at 0, while a third ends at 10.
    /// Restart begins again at 0, so it ends at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Restart, 2, 10f)]
    public void LoopsEndWhereTheirLastLoopEnds(LoopType type, int loops, float end)
    {
        using var run = new HeadlessRunner();
        float value = 0f;
        var tween = Tweens.Value(0f, 10f, 0.5f, v => value = v).SetLoops(loops, type);
        run.RunSeconds((0.5 * loops) + 0.1);
        Assert.True(tween.IsComplete);
        Assert.Equal(end, value, 3);
    }

    [Fact]
    public void ClocksDelaysInfiniteLoopsAndTargetsThatDie()
    {
        using var run = new HeadlessRunner();
        var target = new GameObject("target").transform;
        float scaled = 0f, unscaled = 0f;
        Tweens.Value(0f, 1f, 0.5f, v => scaled = v);
        Tweens.Value(0f, 1f, 0.5f, v => unscaled = v).SetUpdate(unscaledTime: true).SetDelay(0.25f);
        Tween forever = target.TweenPositionY(5f, 0.1f).SetLoops(-1, LoopType.Yoyo);
        Time.timeScale = 0f;

        run.RunSeconds(0.5);
        Assert.Equal(0f, scaled);
        // The 0.25 s delay uses up half of the 0.5 s run, which leaves 0.25 s of a 0.5 s tween.
        Assert.InRange(unscaled, 0.6f, 0.9f); // halfway through, eased out
        Time.timeScale = 1f;
        run.RunSeconds(2);
        Assert.True(forever.IsActive);

        // Losing its target must end even an endless tween, as killed and not as complete.
        EngineObject.Destroy(target.gameObject);
        run.RunFrames(2);
        Assert.True(forever.IsKilled);
        Assert.False(forever.IsComplete);
    }

    [Fact]
    public void ASequencePlaysItsStepsInTimelineOrder()
    {
        using var run = new HeadlessRunner();
        var log = new List<string>();
        var box = new GameObject("box").transform;
        // The move runs from 0 to 0.5 s with the scale joined at its start, the interval lasts
        // until 0.75 s, the callback fires there, and the raise ends at 1.25 s.
        Sequence s = Tweens.Sequence()
            .Append(box.TweenPositionX(1f, 0.5f).OnComplete(() => log.Add("moved")))
            .Join(box.TweenScale(2f, 0.25f).OnComplete(() => log.Add("scaled")))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("called"))
            .Append(box.TweenPositionY(1f, 0.5f).OnComplete(() => log.Add("raised")));
        s.OnComplete(() => log.Add("done"));
        Assert.Equal(1.25f, s.Duration, 3);

        run.RunSeconds(0.6);
        Assert.Equal(["scaled", "moved"], log);
        run.RunSeconds(0.8);
        Assert.Equal(["scaled", "moved", "called", "raised", "done"], log);
        Assert.Equal(new Vector3(1, 1, 0), box.position);
    }

    [Fact]
    public void AJumpArcsToItsHeightAndLandsOnTheTarget()
    {
        using var run = new HeadlessRunner();
        var hat = new GameObject("hat").transform;
        float highest = 0f;
        hat.TweenJump(new Vector3(4, 0, 0), height: 2f, jumps: 1, duration: 1f).SetEase(Ease.Linear);
        // The height is sampled once a frame, so the peak may fall between two samples; hence the
        // lower bound of 1.9 for a height of 2.
        run.Backend.EndFramePhase += () => highest = Math.Max(highest, hat.position.Y);
        run.RunSeconds(1.1);
        Assert.InRange(highest, 1.9f, 2.0001f);
        Assert.Equal(new Vector3(4, 0, 0), hat.position);
    }
}
