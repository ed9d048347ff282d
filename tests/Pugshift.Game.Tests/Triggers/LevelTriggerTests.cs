/*
 * Checks that level events fire in order, once per pass, and again after a retry. The first test
 * plays a whole level into the pit three times: from the start, from the checkpoint and from the
 * start again. It records every handler call with the pug's position and a count of fixed steps,
 * and clears the records between passes. The second drives LevelTriggersSystem by hand through
 * FireUpTo, without a level, to pin down handler order, removal and the limit at which an event
 * fires.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.Tests.Triggers;

/// <summary>The level's events played in the real gameplay scene (see <see cref="CheckpointLevel"/>: the pug dies in the pit at x 40).</summary>
public sealed class LevelTriggerTests
{
    private const float Checkpoint = 20f;

    /// <summary>Every type at its own point from x 10 on, behind the checkpoint; two at one point ahead of it; one past the pit.</summary>
    private static readonly (LevelTriggerType Type, float X, string Param)[] Events =
    [
        .. Enum.GetValues<LevelTriggerType>().Select((type, i) => (type, 10f + i, $"at{10 + i}")),
        (LevelTriggerType.DialogueSequence, 25f, "first"),
        (LevelTriggerType.DialogueSequence, 25f, "second"),
        (LevelTriggerType.BossIn, 60f, "beyond the pit"),
    ];

    [Fact]
    public void EachEventFiresOnceAtItsPointAndAgainAfterRetriesFromTheCheckpointAndTheStart()
    {
        string[] objects = [.. Events.Select((e, i) => CheckpointLevel.Point(100 + i, "TriggerEvent", e.X, ("type", StoredNames.Of(e.Type)), ("param", e.Param)))];
        using var level = new CheckpointLevel([Checkpoint], objects: objects);
        LevelRun run = level.Run;
        int steps = 0;
        // Counted as each step starts, so a handler called during a step sees that step's own
        // number.
        run.Runner.Host.FixedStepStarting += () => steps++;
        run.StartPlaying("lab-2");
        LevelTriggersSystem system = run.Runner.Runtime.Get<LevelTriggersSystem>();

        var calls = new List<(string Param, float X, int Step)>();
        void Handle(TriggerEvent e) => calls.Add((e.Param, run.Player.transform.position.X, steps));
        foreach (LevelTriggerType type in Enum.GetValues<LevelTriggerType>())
        {
            // One handler for all types puts every call into a single list, which keeps the order
            // across types.
            system.AddTriggerHandler(type, Handle);
        }

        var reported = new List<string>();
        system.Fired += e => reported.Add(e.Param);

        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        // The pug dies at x 40, so the event at x 60 is left out of what a pass can reach.
        string[] reached = [.. Events.Where(e => e.X < 40f).Select(e => e.Param)];
        Assert.Equal(reached, calls.Select(c => c.Param));
        Assert.Equal(reached, reported);

        // Each fired at the first step the pug was at or past its point: within one step's run of it.
        foreach ((string param, float x, _) in calls)
        {
            float point = Events.Single(e => e.Param == param).X;
            Assert.InRange(x, point, point + 0.25f);
        }

        // The last two calls are the pair that shares x 25; both have to fire in the same step.
        Assert.Equal(calls[^2].Step, calls[^1].Step);
        // The last trigger is the one at x 60, past the pit.
        Assert.False(system.Triggers[^1].IsTriggered);

        // From the checkpoint: everything behind it fires at once, in list order, in the first step after.
        calls.Clear();
        int resetAt = -1;
        // Keeps the step count at the latest load that was a reset; other loads leave the value
        // alone.
        run.Game.LevelLoaded += (_, _, isReset) => resetAt = isReset ? steps : resetAt;
        run.Runner.RunSeconds(1.5);
        Retry(run, fromStart: false);
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        string[] behind = [.. Events.Where(e => e.X <= Checkpoint).Select(e => e.Param)];
        Assert.Equal(reached, calls.Select(c => c.Param));
        // The counter goes up when a step starts, so a reset seen at count 500 puts the first step
        // after it at 501, and all the events behind the checkpoint must carry that number.
        Assert.All(calls.Take(behind.Length), c => Assert.Equal(resetAt + 1, c.Step));
        Assert.True(calls[behind.Length].Step > resetAt + 1, "the events ahead of the checkpoint waited for the pug");

        // From the start: each at its point again.
        calls.Clear();
        run.Runner.RunSeconds(1.5);
        Retry(run, fromStart: true);
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        Assert.Equal(reached, calls.Select(c => c.Param));
        // Position is checked again here because a start from the beginning has nothing behind the
        // pug to fire at once.
        Assert.All(calls, c => Assert.InRange(c.X, Events.Single(e => e.Param == c.Param).X, Events.Single(e => e.Param == c.Param).X + 0.25f));
    }

    [Fact]
    public void HandlersAreCalledInRegistrationOrderAndRemovedOneRegistrationAtATime()
    {
        using var runner = new HeadlessRunner();
        var system = new GameObject("Triggers").AddComponent<LevelTriggersSystem>();
        var calls = new List<string>();
        void First(TriggerEvent e) => calls.Add($"first {e.Param}");
        void Second(TriggerEvent e) => calls.Add($"second {e.Param}");
        system.AddTriggerHandler(LevelTriggerType.BossIn, First);
        system.AddTriggerHandler(LevelTriggerType.BossIn, Second);
        system.AddTriggerHandler(LevelTriggerType.BossIn, First);
        system.AddTriggerHandler(LevelTriggerType.BossOut, Second);
        // First stands before and after Second; the removal takes the earlier registration, so the
        // order left is Second, First, as "second a", "first a" show below.
        system.RemoveTriggerHandler(LevelTriggerType.BossIn, First);
        // Second was never registered for BossTop, so this must change nothing, least of all its
        // registrations for other types.
        system.RemoveTriggerHandler(LevelTriggerType.BossTop, Second);

        // One that removes itself while it is called changes the next event's calls, not this one's.
        void Once(TriggerEvent e)
        {
            calls.Add($"once {e.Param}");
            system.RemoveTriggerHandler(LevelTriggerType.BossOut, Once);
        }

        system.AddTriggerHandler(LevelTriggerType.BossOut, Once);
        // Its point, 3, is lower than those of the entries put before it in the list, so firing up
        // to 4.99 has to look past events that are not due yet.
        var unhandled = new TriggerEvent { TriggerPoint = 3, Type = LevelTriggerType.BossMiddle, Param = "c" };
        List<TriggerEvent> list =
        [
            new() { TriggerPoint = 5, Type = LevelTriggerType.BossIn, Param = "a" },
            new() { TriggerPoint = 5, Type = LevelTriggerType.BossOut, Param = "b" },
            unhandled,
            new() { TriggerPoint = 7, Type = LevelTriggerType.BossOut, Param = "d" },
        ];
        system.SetTriggers(list);
        // The system holds the very list it was given, not a copy, which is why the marks it sets
        // can be read from the events made here.
        Assert.Same(list, system.Triggers);

        system.FireUpTo(4.99f);
        Assert.Empty(calls);
        Assert.True(unhandled.IsTriggered, "an event nobody handles is still marked fired");
        // The limit is inclusive: 5 fires both events at 5, and the first call with 100 fires the
        // one at 7. The second call with 100 adds nothing, since each event is already marked.
        system.FireUpTo(5f);
        system.FireUpTo(100f);
        system.FireUpTo(100f);
        Assert.Equal(["second a", "first a", "second b", "once b", "second d"], calls);
    }

    private static void Retry(LevelRun run, bool fromStart)
    {
        Task retry = run.Game.RetryLevel(fromStart);
        // The retry moves on only while frames are run, so the runner is driven until its task has
        // ended.
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
    }
}
