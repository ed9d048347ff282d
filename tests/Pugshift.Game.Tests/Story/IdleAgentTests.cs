/*
 * Runs the idle agents on the real character files and compares which clips they choose, and when,
 * with hand-computed timelines. A nested Stage builds one character, adds its agent and records
 * each clip the agent's cycle plays with the seconds since the agent was added. ScriptedRandom
 * replaces the cycle's random source, which makes waits and picks predictable. A HeadlessRunner
 * has to exist before a Stage is made, and time passes only while it runs frames. The tests for
 * Lord Sker and the professor in the world build their objects by hand, as those agents are driven
 * by direct calls.
 */
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Story.Agents;

namespace Pugshift.Game.Tests.Story;

/// <summary>The menu characters' idle agents on the real characters, in a frame loop, with the random picks scripted.</summary>
public class IdleAgentTests
{
    /// <summary>
    /// Seconds a clip may start before or after its expected time, since changes can only happen on
    /// a frame.
    /// </summary>
    private const float Slack = 0.05f;

    /// <summary>
    /// One scripted draw and its outcome. Hold is how many seconds the clip stays before the idle
    /// clip returns, and a null Skin means the character keeps the skin it started with.
    /// </summary>
    public sealed record Pick(string Agent, float Roll, string Clip, string? Skin, bool Loop, float Hold)
    {
        /// <summary>
        /// Keeps the test's name short by leaving out the numbers.
        /// </summary>
        public override string ToString() => $"{Agent} {Clip} {Skin}";
    }

    /// <summary>The roll is the share of the table's total weight drawn: four equal pug clips, the professor's angry face twice as likely.</summary>
    public static TheoryData<Pick> Picks =>
    [
        new("pug", 0.1f, "GoodPug_IdleVariety01", null, false, 3f),
        new("pug", 0.3f, "GoodPug_IdleBlink", null, true, 0.8f),
        new("pug", 0.6f, "GoodPug_Surprised", null, true, 6f),
        new("pug", 0.9f, "GoodPug_Derpy", null, true, 3f),
        new("panel pug", 0.1f, "GoodPug_IdleVariety01", null, false, 3f),
        new("panel pug", 0.3f, "GoodPug_IdleBlink", null, true, 0.8f),
        new("panel pug", 0.6f, "GoodPug_Surprised", null, true, 2f),
        new("panel pug", 0.9f, "GoodPug_Derpy", null, true, 1f),
        new("professor", 0.1f, "Happy Professor", "Happy", true, 3f),
        new("professor", 0.3f, "Surprised Professor", "Shocked", true, 3f),
        new("professor", 0.6f, "Angry Professor", "Angry", true, 3f),
        new("professor", 0.9f, "Angry Professor", "Angry", true, 3f),
    ];

    [Theory]
    [MemberData(nameof(Picks))]
    public void AfterItsOpeningTheCharacterIdlesPicksAClipHoldsItAndIdlesUntilTheNextPick(Pick pick)
    {
        using var run = new HeadlessRunner();
        // Half-way draws: the next pick comes half-way through the switch range.
        var stage = new Stage(pick.Agent, new ScriptedRandom(0.5f, pick.Roll));
        (float start, string idle, string? idleSkin, float switchSeconds) = pick.Agent switch
        {
            "pug" => (1f, "GoodPug_IdleLoop", (string?)null, 15f),
            "panel pug" => (0.6f, "GoodPug_IdleLoop", null, 15f),
            _ => (0.6f, "Neutral Professor", "Default", 7.5f),
        };

        // The nap test's timeline puts FirstSwitchSeconds at 5. For the pug's blink that gives
        // idle at 1 s, the pick at 6 s, idle again at 6.8 s and the next pick at 6 + 15 = 21 s.
        float firstPick = start + IdleCycle.FirstSwitchSeconds;
        // Half a second past the hold is late enough to see the idle clip return and well before
        // the next pick.
        run.RunSeconds(firstPick + pick.Hold + 0.5f);
        stage.ExpectTimeline((start, idle), (firstPick, pick.Clip), (firstPick + pick.Hold, idle));
        stage.ExpectShowing(idle, true, idleSkin ?? "GoodPug");

        // Runs up to a fixed age of the stage, not for a fixed span, so the time already run is
        // subtracted. The wait counts from one pick to the next, not from the end of the hold.
        run.RunSeconds(firstPick + switchSeconds + 0.1f - stage.Age);
        stage.ExpectShowing(pick.Clip, pick.Loop, pick.Skin ?? "GoodPug");
        stage.ExpectTimeline((start, idle), (firstPick, pick.Clip), (firstPick + pick.Hold, idle), (firstPick + switchSeconds, pick.Clip));
    }

    /// <summary>
    /// The entrance is read from the animation because it does not appear in the timeline, whose
    /// first entry is the idle clip.
    /// </summary>
    [Theory]
    [InlineData("panel pug", "GoodPug_MenuStart", "GoodPug")]
    [InlineData("professor", "Appear Professor", "Happy")]
    public void APanelCharacterOpensWithItsEntranceOnce(string agent, string clip, string skin)
    {
        using var run = new HeadlessRunner();
        var stage = new Stage(agent, new ScriptedRandom(0.5f, 0.5f));
        run.RunFrames(2);
        stage.ExpectShowing(clip, false, skin);
        // Panel characters go idle at 0.6 s, so by now the entrance must have given way to another
        // clip.
        run.RunSeconds(0.7);
        Assert.NotEqual(clip, stage.Animation.clipName);
    }

    [Fact]
    public void ThePanelPugNapsAfterAMinuteIdleAndATapWakesItWithAPickAtOnce()
    {
        using var run = new HeadlessRunner();
        // The longest waits and the blink, so the pug is idle when the minute is up.
        var stage = new Stage("panel pug", new ScriptedRandom(1f, 0.3f));
        var agent = (SwapPugMenuAgentCanvas)stage.Agent;
        // With the longest wait, picks come 25 s apart: 5.6, 30.6 and 55.6. The next would be due
        // at 80.6, so the nap at 60 comes first, and nothing may follow it up to 125.
        run.RunSeconds(125);
        stage.ExpectTimeline((0.6f, "GoodPug_IdleLoop"), (5.6f, "GoodPug_IdleBlink"), (6.4f, "GoodPug_IdleLoop"),
            (30.6f, "GoodPug_IdleBlink"), (31.4f, "GoodPug_IdleLoop"), (55.6f, "GoodPug_IdleBlink"), (56.4f, "GoodPug_IdleLoop"),
            (60f, "GoodPug_Sleep"));
        stage.ExpectShowing("GoodPug_Sleep", true, "GoodPug");

        agent.WakeUp();
        // The tap itself must add the new entry, since no frame runs between WakeUp and this line.
        Assert.Equal(("GoodPug_IdleBlink", 125f), (stage.Timeline[^1].Clip, MathF.Round(stage.Timeline[^1].At)));

        // Awake again for a full minute from the tap, then asleep once idle.
        run.RunSeconds(59);
        // The stage is 125 + 59 = 184 s old here, one second short of the new minute; the two
        // seconds below take it to 186.
        Assert.NotEqual("GoodPug_Sleep", stage.Timeline[^1].Clip);
        run.RunSeconds(2);
        stage.ExpectShowing("GoodPug_Sleep", true, "GoodPug");

        // Put away asleep and shown again, it opens and idles as new rather than dozing for good.
        agent.enabled = false;
        agent.enabled = true;
        // The first pick comes at 5.6 s and the blink holds for 0.8 s, so 5.7 s lands inside it. A
        // pug still asleep would show its sleep clip here.
        run.RunSeconds(5.7);
        stage.ExpectShowing("GoodPug_IdleBlink", true, "GoodPug");
    }

    [Fact]
    public void TheSameSeedPicksTheSameClipsAtTheSameTimes()
    {
        List<(float, string)> Picks(int seed)
        {
            using var run = new HeadlessRunner();
            var stage = new Stage("pug", new Random());
            // Replaces the unseeded Random that Stage has just put into the cycle, so matching
            // timelines can only come from the seed.
            stage.Agent.RandomSeed = seed;
            run.RunSeconds(100);
            return stage.Timeline;
        }

        List<(float, string)> first = Picks(7);
        // Makes sure there is enough to compare; two empty timelines would be equal too.
        Assert.True(first.Count >= 6);
        // Times are compared exactly, without Slack: the same seed over the same frames has to
        // give identical values.
        Assert.Equal(first, Picks(7));
        Assert.NotEqual(first, Picks(8));
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Talk")]
    [InlineData("Laugh")]
    [InlineData("Angry")]
    [InlineData("Defeated")]
    public void LordSkerLoopsTheMoodsClipInTheMoodsFace(string mood)
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("sker");
        SkeletonRenderer look = go.AddComponent<SkeletonRenderer>();
        look.skeletonPath = "characters/sker/sker.json";
        // Starting on the Talk clip without looping makes the "Talk" case count: SetAnimation must
        // turn looping on even when the clip is already showing.
        look.initialClip = "Talk LordSker";
        look.initialLoop = false;
        go.AddComponent<CharacterGameController>();
        SwapLordSkerAgent sker = go.AddComponent<SwapLordSkerAgent>();
        run.RunFrames(2);

        // The mood's name yields both clip and skin: "Laugh" gives the clip "Laugh LordSker" and
        // the skin "Laugh".
        sker.SetAnimation(mood);
        SkeletonAnimation a = look.animation!;
        Assert.Equal((mood + " LordSker", true, mood), (a.clipName, a.loop, a.skinName));
        run.RunSeconds(SwapLordSkerAgent.BlendSeconds / 2);
        // Half-way through the blend the weight should be near 0.5; the margin allows for whole
        // frames.
        Assert.InRange(a.blendWeight, 0.3f, 0.7f);
    }

    [Fact]
    public void TheProfessorInTheWorldWearsHisEverydayFaceFromTheStart()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("professor");
        SkeletonRenderer look = go.AddComponent<SkeletonRenderer>();
        look.skeletonPath = "characters/prof/prof.json";
        // Starts with a skin other than the expected one, so that finding "Default" after a frame
        // proves the agent set it.
        look.initialSkin = "Angry";
        look.initialClip = "Neutral Professor";
        go.AddComponent<CharacterGameController>();
        SwapProfessorAgent prof = go.AddComponent<SwapProfessorAgent>();
        run.RunFrames(1);
        Assert.Equal("Default", look.animation!.skinName);

        prof.SwitchAnimation("Happy Professor");
        // Here the clip changes without the face, unlike the panel professor, whose happy clip
        // brings the "Happy" skin.
        Assert.Equal(("Happy Professor", "Default"), (look.animation.clipName, look.animation.skinName));
    }

    /// <summary>One agent on its character, the clips its cycle chose timed from when it was added.</summary>
    private sealed class Stage
    {
        private readonly float _added;

        /// <summary>
        /// Only "pug" is built as a world object; the other names get the canvas renderer, and any
        /// name besides the two pugs becomes the professor. Skeleton and controller are in place
        /// before the agent is added, and time counts from that moment.
        /// </summary>
        public Stage(string agent, Random random)
        {
            var go = new GameObject(agent);
            ISkeletonRenderer look;
            if (agent == "pug")
            {
                SkeletonRenderer world = go.AddComponent<SkeletonRenderer>();
                world.skeletonPath = "characters/pug/pug.json";
                world.initialSkin = "GoodPug";
                look = world;
            }
            else
            {
                SkeletonCanvasRenderer panel = go.AddComponent<SkeletonCanvasRenderer>();
                panel.skeletonPath = agent == "professor" ? "characters/prof/prof.json" : "characters/pug/pug.json";
                panel.initialSkin = agent == "professor" ? "Default" : "GoodPug";
                look = panel;
            }

            go.AddComponent<CharacterGameController>();
            Animation = look.animation!;
            _added = Time.time;
            Agent = agent switch
            {
                "pug" => go.AddComponent<SwapPugMenuAgent>(),
                "panel pug" => go.AddComponent<SwapPugMenuAgentCanvas>(),
                _ => go.AddComponent<SwapProfessorAgentCanvas>(),
            };
            // Set, like the handler below, before another frame runs, so that the picks draw from
            // the given source and the timeline misses none of them.
            Agent.Cycle.Random = random;
            Agent.Cycle.Play += clip => Timeline.Add((Age, clip.Clip));
        }

        public IdleCharacterAgent Agent { get; }

        public SkeletonAnimation Animation { get; }

        public List<(float At, string Clip)> Timeline { get; } = [];

        public float Age => Time.time - _added;

        public void ExpectTimeline(params (float At, string Clip)[] expected)
        {
            // Comparing the names first also proves that both lists have the same length, which
            // keeps Timeline[i] in range below.
            Assert.Equal(expected.Select(static e => e.Clip), Timeline.Select(static e => e.Clip));
            for (int i = 0; i < expected.Length; i++)
            {
                Assert.InRange(Timeline[i].At, expected[i].At - Slack, expected[i].At + Slack);
            }
        }

        public void ExpectShowing(string clip, bool loop, string skin) =>
            Assert.Equal((clip, loop, skin), (Animation.clipName, Animation.loop, Animation.skinName));
    }

    /// <summary>Draws the given values in turn, over and over.</summary>
    private sealed class ScriptedRandom(params float[] values) : Random
    {
        private int _next;

        /// <summary>
        /// Values are handed out by position, whatever they are used for. With 0.5 and a roll, the
        /// waits have to fall on the first and the clip draws on the second; one more draw in the
        /// cycle would swap them and break the expected timelines.
        /// </summary>
        public override float NextSingle() => values[_next++ % values.Length];

        /// <summary>
        /// Shares the sequence, so a caller drawing doubles advances the same position.
        /// </summary>
        public override double NextDouble() => NextSingle();
    }
}
