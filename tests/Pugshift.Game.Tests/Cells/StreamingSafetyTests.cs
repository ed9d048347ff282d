using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Boss;
using Pugshift.Game.World.Cells;
using Pugshift.Game.World.Collectables;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Platforms;
using Pugshift.Game.World.PowerUps;

namespace Pugshift.Game.Tests.Cells;

/// <summary>
/// Streaming in the real gameplay scene, on a flat level 200 units long (cells of 30) with a gold
/// coin, a falling platform (high over the ground) and a power-up over cell 2 and a checkpoint at
/// x 80, also in cell 2: what the game hid stays hidden whatever streaming does, and what a retry
/// puts back comes back.
/// </summary>
public sealed class StreamingSafetyTests
{
    private const float CheckpointX = 80f;
    private static readonly Vector2 PlatformCorner = new(71f, 6f);

    [Fact]
    public void WhatTheGameHidOrPutBackStaysSoAcrossStreamingAndRetries()
    {
        string[] objects =
        [
            CheckpointLevel.Point(100, "Coin", 70f),
            CheckpointLevel.Rect(101, "FallingPlatform", PlatformCorner.X, PlatformCorner.Y, 2f, 0.5f),
            CheckpointLevel.Point(102, "PowerUp", 74f, ("type", "HighJump")),
        ];
        using var level = new CheckpointLevel([CheckpointX], pit: false, objects: objects, length: 200f);
        LevelRun run = level.Run;
        run.StartPlaying("lab-2");
        GameObject levelData = GameObject.Find(GameplayLevelBake.ObjectName)!;
        LevelCellsManager cells = levelData.GetComponent<LevelCellsManager>()!;
        Coin coin = levelData.GetComponentsInChildren<Coin>(true).Single();
        LevelCheckpoint checkpoint = levelData.GetComponentsInChildren<LevelCheckpoint>(true).Single();
        PowerUp powerUp = levelData.GetComponentsInChildren<PowerUp>(true).Single();
        GameObject platform = LivePlatform(cells);
        Vector3 platformAt = platform.transform.position;
        var pooled = new GameObject("Made after the bake");
        pooled.transform.SetParent(coin.transform.parent!.parent);
        pooled.transform.position = new Vector3(70f, 4f, 0f);
        pooled.AddComponent<BoxCollider2D>().isTrigger = true;

        // The whole map is cut into cells; from the start, cell 2 is away from the pug.
        Assert.Equal(7, cells.CellCount);
        Assert.Contains(cells.CellsObjects, o => o.Obj == coin.gameObject);
        Assert.DoesNotContain(cells.CellsObjects, o => o.Obj == powerUp.gameObject);
        Assert.Equal((false, true), (coin.gameObject.activeInHierarchy, coin.gameObject.activeSelf));
        Assert.False(checkpoint.gameObject.activeInHierarchy);

        PugAt(run, 66f);
        Assert.True(coin.gameObject.activeInHierarchy && platform.activeInHierarchy && checkpoint.gameObject.activeInHierarchy);
        coin.Collect();
        powerUp.Collect(run.Player);
        // It drops, and hides itself once below its limit (set just under it: the ground is flat here).
        platform.GetComponent<FallingPlatform>()!.FallLimitY = PlatformCorner.Y - 1f;
        platform.GetComponent<Rigidbody2D>()!.bodyType = RigidbodyType2D.Dynamic;
        run.Runner.RunSeconds(1.5);
        Assert.False(coin.gameObject.activeSelf);
        Assert.False(platform.activeSelf, "the platform fell and hid itself");

        // Away and back again, still collected and fallen.
        PugAt(run, 150f);
        Assert.False(coin.transform.parent!.gameObject.activeSelf);
        PugAt(run, 66f);
        Assert.True(coin.transform.parent!.gameObject.activeSelf);
        Assert.False(coin.gameObject.activeSelf || platform.activeSelf);
        PugAt(run, CheckpointX - 0.2f);
        Assert.True(run.Runner.RunUntil(() => checkpoint.IsTaken, 30), "the checkpoint was taken");

        PugAt(run, 150f);
        Assert.False(coin.gameObject.activeInHierarchy || checkpoint.gameObject.activeInHierarchy);
        Assert.True(pooled.activeInHierarchy, "what was made after the bake is never streamed");

        // Back at the checkpoint: the coin banked there stays collected, the flag stays taken, the
        // platform and the power-up are put back as every retry does.
        DieAndRetry(run, fromStart: false);
        Assert.True(coin.transform.parent!.gameObject.activeSelf, "the coin's cell is near the checkpoint");
        Assert.Equal((false, true), (coin.gameObject.activeSelf, coin.Collected));
        Assert.True(checkpoint.IsTaken && checkpoint.gameObject.activeInHierarchy);
        GameObject putBack = LivePlatform(cells);
        Assert.True(putBack.activeInHierarchy);
        Assert.True(Vector3.Distance(platformAt, putBack.transform.position) < 0.01f);
        Assert.True(powerUp.gameObject.activeInHierarchy && !powerUp.Collected);

        // From the start the coin is back, shown once the pug is near it again.
        DieAndRetry(run, fromStart: true);
        Assert.Equal((false, true, false), (coin.gameObject.activeInHierarchy, coin.gameObject.activeSelf, coin.Collected));
        Assert.False(checkpoint.IsTaken);
        PugAt(run, 62f);
        Assert.True(coin.gameObject.activeInHierarchy);
    }

    [Fact]
    public void APlatformPutBackWhileItsCellSleepsWakesWithItsCell()
    {
        // The checkpoint's cell is 1; the platform's, 5, sleeps when the retry puts it back.
        string[] objects = [CheckpointLevel.Rect(101, "FallingPlatform", 160f, PlatformCorner.Y, 2f, 0.5f)];
        using var level = new CheckpointLevel([40f], pit: false, objects: objects, length: 200f);
        LevelRun run = level.Run;
        run.StartPlaying("lab-2");
        LevelCellsManager cells = GameObject.Find(GameplayLevelBake.ObjectName)!.GetComponent<LevelCellsManager>()!;
        PugAt(run, 42f);

        DieAndRetry(run, fromStart: false);
        GameObject putBack = LivePlatform(cells);
        Assert.False(putBack.activeInHierarchy);

        PugAt(run, 150f);
        Assert.True(putBack.activeInHierarchy, "the fresh platform stayed asleep with its cell near");
        Assert.Same(putBack, LivePlatform(cells));
    }

    [Fact]
    public void TheBossOfABossLevelIsNeverStreamed()
    {
        using var run = new LevelRun();
        run.StartPlaying("steam-6");
        LevelCellsManager cells = GameObject.Find(GameplayLevelBake.ObjectName)!.GetComponent<LevelCellsManager>()!;
        BossCharacterController boss = EngineObject.FindObjectOfType<BossCharacterController>(includeInactive: true)!;

        Assert.NotEmpty(cells.CellsObjects);
        Assert.DoesNotContain(cells.CellsObjects, o => o.Obj == boss.gameObject || boss.transform.IsChildOf(o.Obj.transform));
    }

    /// <summary>The falling platform in play: its holder's child that is on itself (the other is the retry's spare).</summary>
    private static GameObject LivePlatform(LevelCellsManager cells)
    {
        Transform holder = cells.CellsObjects.Single(o => o.Obj.CompareTag(FallingPlatformCopies.FallingTag)).Holder.transform;
        return Enumerable.Range(0, holder.childCount).Select(i => holder.GetChild(i).gameObject).Single(g => g.activeSelf && !g.IsDestroyed);
    }

    private static void PugAt(LevelRun run, float x)
    {
        run.Player.transform.position = new Vector3(x, CheckpointLevel.GroundTop + 0.6f, 0f);
        run.Runner.RunSeconds(0.1);
    }

    private static void DieAndRetry(LevelRun run, bool fromStart)
    {
        run.Player.GetComponent<PlayerAliveState>()!.KillPlayer();
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed, 300));
        run.Runner.RunSeconds(1.5);
        Task retry = run.Game.RetryLevel(fromStart);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        run.Runner.RunFrames(2);
    }
}
