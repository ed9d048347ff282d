/*
 * Checks how a CharacterAgent is driven by the skeleton and controller on its own object: one
 * initialisation, one update per frame and one call for each finished lap. LapCounter records
 * these calls and, on the third lap, blends to another clip from inside the callback.
 */
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Animation;

public class CharacterAgentTests
{
    [Fact]
    public void AnAgentInitialisesOnceUpdatesEveryFrameAndHearsEveryLap()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("professor");
        SkeletonRenderer renderer = go.AddComponent<SkeletonRenderer>();
        renderer.skeletonData = TestSkeletons.Parse();
        renderer.initialClip = "Lap";
        go.AddComponent<CharacterGameController>();
        LapCounter agent = go.AddComponent<LapCounter>();

        // 1.6 s is 96 frames. A lap takes 0.5 s, so the third ends at 1.5 s and the blend to Turn
        // has begun.
        run.RunSeconds(1.6);
        Assert.Equal(1, agent.Inits);
        Assert.Equal(96, agent.Updates);
        Assert.Equal(["Lap", "Lap", "Lap"], agent.Ended);
        Assert.Equal("Turn", renderer.animation!.clipName);

        // Disabled agents hear nothing.
        agent.enabled = false;
        renderer.animation.SetAnimation("Lap");
        // Long enough for another lap to end, which the disabled agent must not count.
        run.RunSeconds(0.6);
        Assert.Equal(3, agent.Ended.Count);
    }

    private sealed class LapCounter : CharacterAgent
    {
        public int Inits { get; private set; }

        public int Updates { get; private set; }

        public List<string> Ended { get; } = [];

        public override void initState()
        {
            Inits++;
            // Looping is what makes the clip end more than once.
            CharacterAnimation!.loop = true;
        }

        public override void UpdateState(float deltaTime) => Updates++;

        public override void OnClipEnded(string clip)
        {
            Ended.Add(clip);
            if (Ended.Count == 3)
            {
                CharacterAnimation!.BlendToAnimation("Turn", 0.1f);
            }
        }
    }
}
