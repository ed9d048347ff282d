/*
 * Checks when coroutines and awaitable waits resume and how they end. Host only gives a routine an
 * object to run on, while Mark and Then wait once and then leave a trace in a log or a callback.
 * The HeadlessRunner advances 1/60 s per frame, so a wait can be asserted as an exact frame
 * number. The tests start the work, run enough frames for it to finish, and then look at the
 * trace.
 */
using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Behaviour;

    /// <summary>
    /// The label is logged after the wait has ended, so a missing label means the routine was
    /// stopped first or is still waiting.
    /// </summary>
    private static IEnumerator Mark(List<string> log, string label, object? wait)
    {
        yield return wait;
        log.Add(label);
    }

    /// <summary>
    /// At scale 0.5 one game second takes 120 frames of 1/60 s; at 0 game time stands still, so
    /// scaledAt stays null. The realtime wait ends at frame 60 in all three cases.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 60)]
    [InlineData(0.5f, 120, 60)]
    [InlineData(0f, null, 60)]
    public void ScaledWaitsFollowTheTimeScaleAndRealtimeWaitsIgnoreIt(float scale, int? scaledFrame, int realtimeFrame)
    {
        using var run = new HeadlessRunner();
        var host = new GameObject("h").AddComponent<Host>();
        Time.timeScale = scale;
        int? scaledAt = null, realAt = null;
        host.StartCoroutine(Then(new WaitForSeconds(1f), () => scaledAt = Time.frameCount));
        host.StartCoroutine(Then(new WaitForSecondsRealtime(1f), () => realAt = Time.frameCount));

        // 200 frames exceed the longest finite wait of 120, so a null result means the wait did
        // not end.
        run.RunFrames(200);

        Assert.Equal(scaledFrame, scaledAt);
        Assert.Equal(realtimeFrame, realAt);
    }

    private static IEnumerator Then(object wait, Action after)
    {
        yield return wait;
        after();
    }

    [Fact]
    public void NestedRoutinesConditionsAndStopping()
    {
        using var run = new HeadlessRunner();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        bool gate = false;

        IEnumerator Outer()
        {
            log.Add("outer-start");
            // Yielding a bare IEnumerator runs it as a nested routine, and Outer goes on once it
            // has ended.
            yield return Mark(log, "inner", null);
            yield return new WaitUntil(() => gate);
            log.Add("after-gate");
            // The child has its own handle, and yielding that handle waits for it. Its 0.1 s is
            // about 6 frames, well inside the 30 that follow the opening of the gate.
            Coroutine child = host.StartCoroutine(Mark(log, "child", new WaitForSeconds(0.1f)));
            yield return child;
            log.Add("outer-end");
        }

        Coroutine outer = host.StartCoroutine(Outer());
        // StartCoroutine runs the body up to its first yield at once, so this entry is there
        // before any frame.
        Assert.Equal(["outer-start"], log);
        run.RunFrames(3);
        Assert.Equal(["outer-start", "inner"], log);
        gate = true;
        run.RunFrames(30);
        Assert.Equal(["outer-start", "inner", "after-gate", "child", "outer-end"], log);
        Assert.True(outer.IsDone);

        Coroutine stopped = host.StartCoroutine(Mark(log, "never", new WaitForSeconds(0.05f)));
        // The wait of 0.05 s is about 3 frames, so without this stop the label would show up
        // within the 10 frames below.
        host.StopCoroutine(stopped);
        run.RunFrames(10);
        Assert.DoesNotContain("never", log);
    }

    [Fact]
    public void DeactivatingStopsRoutinesButDisablingTheComponentDoesNot()
    {
        using var run = new HeadlessRunner();
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        host.StartCoroutine(Mark(log, "kept", new WaitForSeconds(0.1f)));
        // Disabling the component leaves the routine running: 0.1 s is about 6 frames, and the
        // label arrives within 10.
        host.enabled = false;
        run.RunFrames(10);
        Assert.Equal(["kept"], log);

        host.enabled = true;
        Coroutine co = host.StartCoroutine(Mark(log, "dropped", new WaitForSeconds(0.1f)));
        // Deactivating the object ends the routine for good; reactivating it at once does not
        // bring the routine back.
        host.gameObject.SetActive(false);
        host.gameObject.SetActive(true);
        run.RunFrames(10);
        Assert.Equal(["kept"], log);
        Assert.True(co.IsDone);

        Coroutine onDestroyed = host.StartCoroutine(Mark(log, "gone", new WaitForSeconds(0.1f)));
        EngineObject.Destroy(host.gameObject);
        run.RunFrames(10);
        Assert.Equal(["kept"], log);
        Assert.True(onDestroyed.IsDone);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndEnds()
    {
        using var run = new HeadlessRunner();
        using var capture = new LogCapture();
        var host = new GameObject("Routinist").AddComponent<Host>();

        static IEnumerator Fails()
        {
            // This yield moves the throw into a later frame, so the exception reaches the engine's
            // routine handling and not the StartCoroutine call.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        Coroutine co = host.StartCoroutine(Fails());
        run.RunFrames(2);
        Assert.True(co.IsDone);
        Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("'Routinist'") && m.Contains("routine broke"));
    }

    [Fact]
    public async Task AwaitedWaitsResumeOnTheMainThreadInsideAFrame()
    {
        using var run = new HeadlessRunner();
        var log = new List<(string What, int Frame, bool Main)>();
        using var cancel = new CancellationTokenSource();
        Task? flow = null;
        Task? cancelled = null;
        var starter = new GameObject("s").AddComponent<Starter>();
        // Start invokes this in frame 1, so both waits are created inside a frame.
        starter.Begin = () =>
        {
            flow = Flow();
            cancelled = Awaitable.WaitForSecondsAsync(10f, cancel.Token);
        };

        async Task Flow()
        {
            await Awaitable.NextFrameAsync();
            log.Add(("next", Time.frameCount, run.Runtime.MainThread.IsMainThread));
            // Frozen game time must not hold up the realtime delay: 500 ms is 30 frames, from
            // frame 2 to frame 32.
            Time.timeScale = 0f;
            await Awaitable.DelayRealtimeAsync(500);
            log.Add(("realtime", Time.frameCount, run.Runtime.MainThread.IsMainThread));
        }

        run.RunFrames(1);
        run.RunFrames(60);
        // After 61 frames the 10 s wait is far from over, so it can end here only by cancellation,
        // which awaiting the task then reports as an exception.
        cancel.Cancel();
        run.RunFrames(1);

        Assert.Equal([("next", 2, true), ("realtime", 32, true)], log);
        Assert.True(flow!.IsCompletedSuccessfully);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled!);
    }

    [Fact]
    public void WaitsMadeBetweenFramesResumeOnTheMainThreadInTheNextFrames()
    {
        using var run = new HeadlessRunner();
        run.RunFrames(1);
        var resumed = new List<(int Frame, bool Main)>();

        // Called by the driver between frames, as a test calls the game: its own context (the
        // test framework's) must not take the continuation off the frame's thread.
        async Task Flow()
        {
            await Awaitable.NextFrameAsync();
            resumed.Add((Time.frameCount, run.Runtime.MainThread.IsMainThread));
            await Awaitable.DelayRealtimeAsync(100);
            resumed.Add((Time.frameCount, run.Runtime.MainThread.IsMainThread));
        }

        // Flow starts between frames 1 and 2, so the next frame is 2, and 100 ms adds 6 frames to
        // give 8.
        Task flow = Flow();
        run.RunFrames(10);

        Assert.True(flow.IsCompletedSuccessfully);
        Assert.Equal([(2, true), (8, true)], resumed);
    }

    private sealed class Starter : Behaviour
    {
        public Action? Begin { get; set; }

        protected internal override void Start() => Begin?.Invoke();
    }
}
