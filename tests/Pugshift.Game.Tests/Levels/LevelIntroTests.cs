/*
 * Starts "lab-1" and watches the spawn portal frame by frame while it grows, checking that it
 * holds one position derived from the level's start.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Scenes;

namespace Pugshift.Game.Tests.Levels;

public sealed class LevelIntroTests
{
    [Fact]
    public void TheSpawnPortalGrowsWhereThePugComesOutNotWhereItLastStood()
    {
        using var run = new LevelRun();
        GameScenes.Play(run.Level("lab-1"));
        LevelIntro intro = null!;
        // The condition also stores the intro it finds, so the variable is set once the wait
        // succeeds. Before the level manager exists the pattern simply does not match.
        Assert.True(run.Runner.RunUntil(() => (intro = EngineRuntime.Current.Find<LevelManager>()?.Intro!) is { SpawnPortal.activeSelf: true }, 1200));
        Transform portal = intro.SpawnPortal!.transform;
        Vector3 start = EngineRuntime.Current.Get<LevelManager>().ActiveSceneData!.LevelStart!.position + new Vector3(0f, 1f, -0.15f);

        // From its first frame to fully grown, the portal stays put at the level's start.
        while (portal.localScale.Length() < 3.5f)
        {
            // The loop compares the length of the scale vector: with equal axes, 3.5 means about
            // 2.02 on each.
            Assert.Equal(start, portal.position);
            run.Runner.RunFrames(1);
        }

        Assert.Equal(start, portal.position);
    }
}
