/*
 * Runs whole boss fights headless and watches the rider that sits on the GameManager object. The
 * theory samples his mood while a fight runs, collects the changes in order and compares them with
 * the expected list, then retries the level if the pug died. The second test stops shortly after
 * the path's start and checks where he is drawn and placed within the ship. Both build their level
 * through BossFixture.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Story.Agents;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Boss;

/// <summary>Lord Sker riding his ship through a headless boss fight, his moods following what the boss does and how the pug fares.</summary>
public class LordSkerRiderTests
{
    /// <summary>
    /// One row of the theory: the boss events on the path, where the path ends, the moods expected
    /// in order without repeats, and whether the run is meant to fail.
    /// </summary>
    public sealed record Fight(string Name, string[] Events, float PathEnd, string[] Moods, bool PugDies)
    {
        /// <summary>
        /// Gives the row a short name in test results in place of the record's full printout with
        /// its arrays.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Fight> Fights =>
    [
        // The pug in A runs through B's missile and B's beam: he laughs as he fires, is cross when it passes.
        new("missile passed", [BossFixture.Event(300, 30f, "BOSS_SPAWN_MISSILE", "MissileB")], 80f, ["Idle", "Laugh", "Angry", "Idle"], false),
        new("beam passed", [BossFixture.Event(300, 25f, "BOSS_FIRE_LAZOR", "LaserB")], 80f, ["Idle", "Laugh", "Angry", "Idle"], false),
        // A's missile catches the pug: he is still laughing when the run fails.
        new("missile hit", [BossFixture.Event(300, 30f, "BOSS_SPAWN_MISSILE", "MissileA")], 80f, ["Idle", "Laugh"], true),
        new("taunt and hurt", [BossFixture.Event(300, 28f, "BOSS_PLAY_ANIMATION", "Taunt"), BossFixture.Event(301, 50f, "BOSS_PLAY_ANIMATION", "Hurt")],
            80f, ["Idle", "Laugh", "Idle", "Angry", "Idle"], false),
        new("beaten", [BossFixture.Event(300, 26f, "BOSS_IN"), BossFixture.Event(301, 40f, "BOSS_OUT")], 80f, ["Idle", "Defeated"], false),
        new("path's end", [BossFixture.Event(300, 26f, "BOSS_IN")], 40f, ["Idle", "Defeated"], false),
    ];

    [Theory]
    [MemberData(nameof(Fights))]
    public void HisMoodFollowsTheFightAndARetryPutsHimBackToIdle(Fight fight)
    {
        // PathEnd matters as much as the events: the last two rows share the same BOSS_IN at 26,
        // yet one ends by BOSS_OUT and the other by a path that stops at 40.
        using var stage = new BossFixture(fight.Events, fight.PathEnd, scaleOut: true);
        LordSkerRider rider = stage.Run.Runner.Runtime.Get<GameManager>().GetComponent<LordSkerRider>()!;
        SkeletonAnimation sker = rider.Sker!.GetComponent<SkeletonRenderer>()!.animation!;
        var moods = new List<string> { rider.Mood };
        // The condition doubles as a sampler: it notes a mood when it differs from the last one
        // noted, so a mood held for many steps is listed once.
        stage.Run.Runner.RunUntil(() =>
        {
            if (rider.Mood != moods[^1])
            {
                moods.Add(rider.Mood);
                // Clip and skin must change together with the mood, e.g. clip 'Laugh LordSker'
                // with skin 'Laugh'.
                Assert.Equal((rider.Mood + " LordSker", rider.Mood), (sker.clipName, sker.skinName));
            }

            // A fight meant to kill runs on until the run fails, even after its moods are
            // complete. The others stop at the expected number of moods, or at an unexpected
            // failure that a later assert reports. The distance bound ends a fight in which
            // neither happens.
            bool failed = stage.Run.Game.State == GameManager.GameState.GameFailed;
            return (fight.PugDies ? failed : moods.Count == fight.Moods.Length || failed)
                || stage.Run.Player.transform.position.X > fight.PathEnd - BossFixture.ChaseDistance + 1f;
        }, 3600);

        // Nothing more follows at once.
        stage.Run.Runner.RunSeconds(0.5);
        // The mood after half a second is added just to be compared with the one before it, then
        // removed so that the list holds changes again. Without this wait an extra mood right
        // after the expected ones would go unseen.
        moods.Add(rider.Mood);
        Assert.Equal(moods[^2], moods[^1]);
        moods.RemoveAt(moods.Count - 1);

        Assert.Equal(fight.Moods, moods);
        Assert.Equal(fight.PugDies, stage.Run.Game.State == GameManager.GameState.GameFailed);
        if (fight.PugDies)
        {
            stage.Run.Runner.RunSeconds(1.5);
            // The retry is a task that needs the game to keep stepping, so it is polled through
            // the runner rather than awaited, which would stall it.
            Task retry = stage.Run.Game.RetryLevel(true);
            Assert.True(stage.Run.Runner.RunUntil(() => retry.IsCompleted, 120));
            Assert.Equal("Idle", rider.Mood);
            Assert.Equal("Idle LordSker", sker.clipName);
        }
    }

    [Fact]
    public void HeSitsInTheDomeBetweenTheShipsBackAndItsGlassFollowingThePilotsBone()
    {
        using var stage = new BossFixture([]);
        LordSkerRider rider = stage.Run.Runner.Runtime.Get<GameManager>().GetComponent<LordSkerRider>()!;
        SkeletonRenderer ship = stage.Boss.BodyRenderer!;
        SkeletonRenderer sker = rider.Sker!.GetComponent<SkeletonRenderer>()!;
        // The ship is drawn in two layers: its own renderer is the front, and the child whose
        // layerOf points at it is the back. Single fails if there is not exactly one such child.
        SkeletonRenderer back = ship.GetComponentsInChildren<SkeletonRenderer>().Single(r => ReferenceEquals(r.layerOf, ship));
        stage.RunTo(PathStartPlus(2f));

        // The painted pilot is drawn by neither layer: the back ends before it, the front starts at the glass.
        Assert.Equal(ship.animation!.Data.FindSlot(LordSkerRider.FirstPilotSlot), back.slotCount);
        Assert.Equal(ship.animation.Data.FindSlot(LordSkerRider.FrontSlot), ship.firstSlot);
        List<DrawCommand> drawn = [.. DrawList.Current.Commands];
        // Both helpers give -1 for an owner that drew nothing. Requiring First(back) to be at
        // least 0 is enough for the whole chain: each later index must be greater than one already
        // known to be 0 or more, so an undrawn rider or front fails as well.
        int Last(Component owner) => drawn.FindLastIndex(c => ReferenceEquals(c.Owner, owner));
        int First(Component owner) => drawn.FindIndex(c => ReferenceEquals(c.Owner, owner));
        Assert.True(First(back) >= 0 && Last(back) < First(sker) && Last(sker) < First(ship), "back, Lord Sker, front");

        // The pilot's place comes from the ship's skeleton in its current pose, so the check holds
        // wherever the animation has moved the bone. He must match it sideways within 0.01 and sit
        // 0.2 to 0.5 below it.
        Vector2 bone = ship.animation.Skeleton.BoneMatrix(ship.animation.Data.FindBone("sker")).Translation;
        Assert.InRange(sker.transform.localPosition.X, bone.X - 0.01f, bone.X + 0.01f);
        Assert.InRange(sker.transform.localPosition.Y, bone.Y - 0.5f, bone.Y - 0.2f);
    }

    private static float PathStartPlus(float x) => BossFixture.PathStart + x;
}
