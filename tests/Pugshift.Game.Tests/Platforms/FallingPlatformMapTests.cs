/*
 * Plays map levels with falling platforms and follows each platform from standing, through shaking
 * and falling, to its return after a retry. CheckpointLevel builds the map from object strings,
 * its LevelRun drives the pug, and Live finds the platforms by tag. A retry replaces the platform
 * object, so the tests look up the platform and its trigger zone again after each one and compare
 * the new position with the one first recorded.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Platforms;
using Pugshift.Game.World.Tiles;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.Tests.Platforms;

/// <summary>Falling platforms of a map (see <see cref="CheckpointLevel"/>), here over a pit from x 40 to 52.</summary>
public sealed class FallingPlatformMapTests
{
    private const float PitEnd = 52f;

    [Fact]
    public void APlatformShakesWhenThePugLandsThenFallsAndEveryRetryPutsItBackToFallAgain()
    {
        // The platform's lower edge is at y 1.5 and it is 0.5 high, so its centre stands at 1.75
        // and its top at 2.
        using var level = new CheckpointLevel([], objects: [CheckpointLevel.Rect(100, "FallingPlatform", 40f, 1.5f, 6f, 0.5f)], pitEnd: PitEnd);
        LevelRun run = level.Run;
        run.StartPlaying("lab-2");
        (FallingPlatform platform, Vector3 start) = Live();
        Assert.Equal(RigidbodyType2D.Kinematic, platform.GetComponent<Rigidbody2D>()!.bodyType);
        Assert.Equal(2f, start.Y + 0.25f, 3);

        // The world's thin-platform tiles: a left end, middles and a right end, a tile each.
        SpriteRenderer[] tiles = platform.GetComponentInChildren<FallingPlatformLook>()!.Tiles;
        // Six units of width give twelve tiles, so each tile covers half a unit.
        Assert.Equal(12, tiles.Length);
        Assert.Same(Picture("thin/end/type_1/left"), tiles[0].sprite!.texture);
        Assert.All(tiles[1..^1], t => Assert.Same(Picture("thin/middle/middle"), t.sprite!.texture));
        Assert.Same(Picture("thin/end/type_2/right"), tiles[^1].sprite!.texture);

        // The second attempt runs on the platform the retry put back, which proves that the copy
        // can be set off just like the first one.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            ActivateObjectTrigger zone = platform.GetComponentInChildren<ActivateObjectTrigger>()!;
            Assert.True(run.Runner.RunUntil(() => zone.IsCounting, 600), "the pug never set the platform off");
            Assert.True(platform.Shake!.enabled, "it shakes before it drops");
            // The shake must not move the platform's own transform, or the pug would be shaken
            // along with it.
            Assert.Equal(start, platform.transform.position);
            // After 0.3 s the platform still holds, and it must let go within the 30 frames that
            // follow.
            run.Runner.RunSeconds(0.3);
            Assert.False(platform.IsFalling, "it held for its delay");
            Assert.True(run.Runner.RunUntil(() => platform.IsFalling, 30));
            Assert.False(platform.Shake.enabled);
            run.Runner.RunSeconds(0.5);
            Assert.True(platform.transform.position.Y < start.Y - 0.5f, "it fell");

            Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
            run.Runner.RunSeconds(1.5);
            // The retry is polled while frames run and not awaited, because the test itself drives
            // the frames that the retry needs.
            Task retry = run.Game.RetryLevel(fromStart: true);
            Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
            run.Runner.RunFrames(1);
            (platform, Vector3 back) = Live();
            Assert.Equal((start, false), (back, platform.IsFalling));
        }
    }

    [Fact]
    public void ADesignersFallTriggerDropsThePlatformItNamesWhereverThePugMeetsItAndAGhostNeverFalls()
    {
        // Platform 100 is far from the pug at x 60 and falls only through trigger 101 at x 20,
        // which names it and has no delay. Platform 102 lies on the pug's path at x 10 but belongs
        // to B, so in A the pug runs through it.
        string[] objects =
        [
            CheckpointLevel.Rect(100, "FallingPlatform", 60f, 4f, 2f, 0.5f, ("dimension", "B")),
            CheckpointLevel.Rect(101, "FallTrigger", 20f, 2f, 1f, 3f, ("platform", "100"), ("delay", "0")),
            CheckpointLevel.Rect(102, "FallingPlatform", 10f, 1.5f, 3f, 0.5f, ("dimension", "B")),
        ];
        using var level = new CheckpointLevel([], objects: objects);
        LevelRun run = level.Run;
        run.StartPlaying("lab-2");
        (FallingPlatform platform, Vector3 start) = Live(100);
        FallingPlatform ghost = Live(102).Platform;
        // A platform named by a FallTrigger has exactly one zone below it in the hierarchy.
        Assert.Single(platform.GetComponentsInChildren<ActivateObjectTrigger>());
        Assert.True(run.Runner.RunUntil(() => run.Player.transform.position.X > 20f, 600));
        run.Runner.RunFrames(2);
        Assert.False(ghost.IsFalling || ghost.GetComponentInChildren<ActivateObjectTrigger>()!.IsCounting, "the pug ran through B's platform in A");
        Assert.True(platform.IsFalling, "the zone at x 20 dropped the platform at x 60 at once");
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        run.Runner.RunSeconds(1.5);
        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        run.Runner.RunFrames(1);
        (platform, Vector3 back) = Live(100);
        Assert.Equal((start, false), (back, platform.IsFalling));
        Assert.True(run.Runner.RunUntil(() => platform.IsFalling, 600), "the copy's zone drops the copy");
    }

    /// <summary>
    /// The tests compare these textures by reference, which relies on Load returning the same
    /// texture for the same path.
    /// </summary>
    private static Texture2D Picture(string artPath) => Texture2D.Load(new TileArt("lab").FileOf(WorldDimension.A, artPath));

    private static (FallingPlatform Platform, Vector3 Position) Live(int? mapId = null)
    {
        // Without an id exactly one tagged platform may exist, so an old platform left beside its
        // copy fails here. The returned position is a value and stays put when the platform later
        // moves.
        GameObject[] live = GameObject.FindGameObjectsWithTag(FallingPlatformCopies.FallingTag);
        GameObject one = mapId is { } id ? Assert.Single(live, p => p.GetComponent<FallingPlatform>()!.MapId == id) : Assert.Single(live);
        return (one.GetComponent<FallingPlatform>()!, one.transform.position);
    }
}
