/*
 * Pins down the order of work in a frame: components, fixed-step systems and backend events add
 * words to one shared journal list, which is then compared with the expected order. Recorder
 * components write their label and the name of the hook. The journal is attached after
 * AddComponent, so Awake and OnEnable are recorded only where they run later than that. Other
 * tests change objects in the middle of a pass, throw from a hook, and check that headless time
 * repeats exactly.
 */
using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class StepRecorder(List<string> journal) : IFixedStepSystem
    {
        public void Step(float deltaSeconds) => journal.Add("physics");
    }

    /// <summary>
    /// Adds three endless loops to the hooks of Recorder, one for each way of waiting: a
    /// coroutine's next frame, the end of the frame, and an awaited next frame.
    /// </summary>
    private sealed class FullFrame : Recorder
    {
        protected internal override void Start()
        {
            base.Start();
            StartCoroutine(NextFrameLoop());
            StartCoroutine(EndOfFrameLoop());
            // The loop has no exit, so the task never completes normally and awaiting it would
            // block Start for good.
            _ = AwaitLoop();
        }

        private IEnumerator NextFrameLoop()
        {
            while (true)
            {
                // Waiting comes before writing, so the first word appears after the wait and not
                // inside Start.
                yield return null;
                Journal.Add("routine");
            }
        }

        private IEnumerator EndOfFrameLoop()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                Journal.Add("endOfFrame");
            }
        }

        private async Task AwaitLoop()
        {
            while (true)
            {
                await Awaitable.NextFrameAsync();
                Journal.Add("continuation");
            }
        }
    }

    [Fact]
    public void EveryStepOfAFrameRunsInTheEngineOrder()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        run.Runtime.AddFixedStepSystem(new StepRecorder(journal));
        run.Backend.InputPhase += () => journal.Add("input");
        run.Backend.RenderPhase += () => journal.Add("render");
        var go = new GameObject("probe");
        var probe = go.AddComponent<FullFrame>();
        probe.Journal = journal;
        // These frames get Start and the first round of each loop out of the way, so that the
        // recorded frame is a steady one.
        run.RunFrames(3);
        journal.Clear();

        // 1/60 s frames give a fixed step on most frames; force exactly one here.
        run.Backend.FrameSeconds = 0.02;
        // The three earlier frames add up to 0.05 s, or 2.5 fixed steps of 0.02 s. Another 0.02 s
        // makes 3.5, which is one more whole step.
        run.RunFrames(1);

        Assert.Equal(
            ["input", "r.FixedUpdate", "physics", "r.Update", "routine", "continuation", "r.LateUpdate", "render", "endOfFrame"],
            journal);
    }

    [Fact]
    public void LifecycleHooksFollowActivationEnablingAndDestruction()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        r.Journal = journal;
        Assert.Empty(journal); // the journal was attached after AddComponent's own Awake and OnEnable

        var go2 = new GameObject("b");
        // While the object is inactive, AddComponent does not run Awake, so the journal and label
        // are in place before the first hook.
        go2.SetActive(false);
        var r2 = go2.AddComponent<Recorder>();
        r2.Journal = journal;
        r2.Label = "b";
        r2.enabled = false;
        // Activating the object runs Awake even on a disabled component; OnEnable waits until the
        // component itself is enabled.
        go2.SetActive(true);
        Assert.Equal(["b.Awake"], journal);

        r2.enabled = true;
        run.RunFrames(1);
        // Switching off and on again repeats OnDisable and OnEnable, but Start must not run a
        // second time.
        go2.SetActive(false);
        go2.SetActive(true);
        EngineObject.Destroy(go2);
        Assert.True(go2 != null, "destruction waits for the end of the frame");
        // The object still gets its Update and LateUpdate in this frame; OnDisable and OnDestroy
        // follow them.
        run.RunFrames(1);

        // FixedUpdate entries are filtered out because their number depends on how frame time adds
        // up, not on the life cycle.
        Assert.Equal(
            ["b.Awake", "b.OnEnable", "b.Start", "b.Update", "b.LateUpdate", "b.OnDisable", "b.OnEnable", "b.Update", "b.LateUpdate", "b.OnDisable", "b.OnDestroy"],
            journal.Where(e => e.StartsWith("b.", StringComparison.Ordinal) && !e.EndsWith("FixedUpdate", StringComparison.Ordinal)));
        Assert.True(go2 == null);
        Assert.True(r2 == null);
    }

    [Fact]
    public void ComponentsAddedOrEnabledDuringUpdateStartOnTheNextFrame()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var late = new GameObject("late").AddComponent<Recorder>();
        late.Label = "late";
        late.Journal = journal;
        late.enabled = false;
        Recorder? added = null;
        var spawner = new GameObject("spawner").AddComponent<Recorder>();
        spawner.Label = "spawner";
        spawner.OnUpdate = self =>
        {
            // Without this check the spawner would add another component in each later Update.
            if (added is null)
            {
                added = self.gameObject.AddComponent<Recorder>();
                added.Label = "added";
                added.Journal = journal;
                late.enabled = true;
            }
        };

        run.RunFrames(1);
        // Enabling late already wrote entries in the first frame, so the count marks where those
        // of the second begin.
        int firstFrameEntries = journal.Count;
        Assert.DoesNotContain(journal, e => e is "added.Start" or "added.Update" or "late.Start" or "late.Update");
        run.RunFrames(1);
        List<string> second = journal.Skip(firstFrameEntries).Where(e => !e.EndsWith("FixedUpdate", StringComparison.Ordinal)).ToList();
        // Both Start calls come before either Update, and the order is that in which the
        // components were added or enabled.
        Assert.Equal(["added.Start", "late.Start", "added.Update", "late.Update", "added.LateUpdate", "late.LateUpdate"], second);
    }

    [Fact]
    public void ABehaviourEnabledBetweenFramesStartsBeforeTheNextFixedStepAndTakesPartInIt()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        run.RunFrames(1);
        var late = new GameObject("late").AddComponent<Recorder>();
        late.Label = "late";
        late.Journal = journal;
        run.Runtime.AddFixedStepSystem(new CountingSystem(() => journal.Add("physics")));

        run.Backend.FrameSeconds = 0.02;
        // The first frame left 1/60 s, too little for a fixed step. With 0.02 s more the sum is
        // 0.0367 s, which holds exactly one step.
        run.RunFrames(1);

        Assert.Equal(["late.Start", "late.FixedUpdate", "physics", "late.Update", "late.LateUpdate"], journal);
    }

    [Fact]
    public void ChangingTheTreeDuringAPassIsSafe()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        var victims = Enumerable.Range(0, 5).Select(i =>
        {
            var v = new GameObject($"v{i}").AddComponent<Recorder>();
            v.Label = $"v{i}";
            v.Journal = journal;
            return v;
        }).ToList();
        run.RunFrames(1);
        journal.Clear();
        // v0 updates first, so its changes hit components whose turn in the same pass is still to
        // come.
        victims[0].OnUpdate = _ =>
        {
            victims[1].gameObject.SetActive(false);
            EngineObject.Destroy(victims[2].gameObject);
            victims[3].enabled = false;
            new GameObject("newcomer").AddComponent<Recorder>().Journal = journal;
        };

        run.RunFrames(1);

        List<string> updates = journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)).ToList();
        // v1 was deactivated and v3 disabled before their turn, so both are skipped. v2 is only
        // marked for destruction and still updates. The newcomer waits for the next frame.
        Assert.Equal(["v0.Update", "v2.Update", "v4.Update"], updates);
        run.RunFrames(1);
        Assert.True(victims[2] == null);
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheOthersRunOn()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        var journal = new List<string>();
        var faulty = new GameObject("Faulty").AddComponent<Recorder>();
        faulty.Label = "faulty";
        faulty.Journal = journal;
        faulty.OnUpdate = _ => throw new InvalidOperationException("boom");
        var healthy = new GameObject("Healthy").AddComponent<Recorder>();
        healthy.Label = "healthy";
        healthy.Journal = journal;

        run.RunFrames(2);

        Assert.Equal(2, journal.Count(e => e == "healthy.Update"));
        Assert.Equal(2, journal.Count(e => e == "healthy.LateUpdate"));
        // The component throws in both frames; Distinct folds equal messages into one, so the
        // check does not depend on how often the error is logged.
        string error = Assert.Single(log.Messages(LogLevel.Error).Distinct());
        Assert.Contains("'Faulty'", error);
        Assert.Contains("boom", error);
        Assert.Contains("Recorder.Update", error); // the stack trace
    }

    [Fact]
    public void HeadlessTimeIsDeterministic()
    {
        // Runs one unscaled second in a fresh runtime and returns what the clock, the frame count
        // and the fixed steps came to.
        static (float Time, int Frames, int FixedSteps) Simulate(float scale)
        {
            using var run = new HeadlessRunner();
            int fixedSteps = 0;
            var counter = new GameObject("c").AddComponent<Recorder>();
            counter.OnUpdate = _ => { };
            run.Runtime.AddFixedStepSystem(new CountingSystem(() => fixedSteps++));
            Time.timeScale = scale;
            run.RunSeconds(1.0);
            return (Time.time, Time.frameCount, fixedSteps);
        }

        var first = Simulate(1f);
        // Tuples compare their floats exactly, so two runs must agree to the last bit, not just
        // nearly.
        Assert.Equal(first, Simulate(1f));
        Assert.Equal(60, first.Frames);
        Assert.Equal(1.0, first.Time, 4);
        // One second holds 1 / 0.02 = 50 fixed steps, fewer than its 60 frames.
        Assert.Equal(50, first.FixedSteps);

        var half = Simulate(0.5f);
        Assert.Equal(0.5, half.Time, 4);
        // Fixed steps follow scaled time: 0.5 s / 0.02 s = 25, and at scale 0 none run.
        Assert.Equal(25, half.FixedSteps);
        Assert.Equal(0, Simulate(0f).FixedSteps);
    }

    private sealed class CountingSystem(Action onStep) : IFixedStepSystem
    {
        public void Step(float deltaSeconds) => onStep();
    }
}
