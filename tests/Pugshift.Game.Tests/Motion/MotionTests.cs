/*
 * Checks the motion components against positions and angles worked out by hand. The small tests
 * put a component on a bare object and step a HeadlessRunner through game time; the last one runs
 * a hazard inside a whole level, through a death and a retry. AssertNear allows for the rounding
 * that whole frames bring.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Motion;

namespace Pugshift.Game.Tests.Motion;

/// <summary>Straight, turning and back-and-forth motion on game time, at any frame rate.</summary>
public sealed class MotionTests
{
    /// <summary>
    /// Pairs a frame rate with whether the missile has a kinematic body, because both ways of
    /// moving must cover the same distance.
    /// </summary>
    public static TheoryData<int, bool> Rates() => new() { { 30, false }, { 60, false }, { 240, false }, { 30, true }, { 240, true } };

    [Theory]
    [MemberData(nameof(Rates))]
    public void MoveInDirectionCoversItsSpeedEachSecondOnceAtAnyFrameRateAndHoldsThroughASwitch(int fps, bool body)
    {
        using var runner = new HeadlessRunner();
        runner.Backend.FrameSeconds = 1.0 / fps;
        var missile = new GameObject("Missile");
        // Kept inactive while the body, direction and speed are added, so that all are in place
        // when the object is switched on.
        missile.SetActive(false);
        if (body)
        {
            missile.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        }

        MoveInDirection move = missile.AddComponent<MoveInDirection>();
        // The direction is used at its own length, not normalised: (1, 0.5) at speed 2 gives (2,
        // 1) after one second, about 2.24 units of travel.
        move.Direction = new Vector3(1f, 0.5f, 0f);
        move.Speed = 2f;
        missile.SetActive(true);

        runner.RunSeconds(1);
        AssertNear(new Vector3(2f, 1f, 0f), missile.transform.position);

        // Between the beginning and the finish of a switch the missile must stand still. The half
        // second spent waiting isn't made up afterwards: the next half second adds only (1, 0.5).
        DimensionState dimension = DimensionState.Of(runner.Runtime);
        dimension.BeginSwitchTo(WorldDimension.B);
        runner.RunSeconds(0.5);
        AssertNear(new Vector3(2f, 1f, 0f), missile.transform.position);
        dimension.FinishSwitch();
        runner.RunSeconds(0.5);
        AssertNear(new Vector3(3f, 1.5f, 0f), missile.transform.position);
    }

    [Fact]
    public void RotateObjectTurnsByGameTimeOrTheUnscaledClockAndTransformOffsetPlacesItsObjectOnce()
    {
        using var runner = new HeadlessRunner();
        RotateObject game = new GameObject("Cog").AddComponent<RotateObject>();
        game.Rotation = new Vector3(0f, 0f, -90f);
        RotateObject unscaled = new GameObject("Clock").AddComponent<RotateObject>();
        unscaled.Rotation = new Vector3(0f, 0f, 45f);
        unscaled.UseUnscaledDeltaTime = true;
        runner.RunSeconds(1);
        // During this second game time stands still, so the cog keeps its one second of -90
        // degrees, read back as 270, while the clock reaches 2 × 45 = 90. The scale is restored
        // before the assertions, so a failure there doesn't leave time stopped.
        Time.timeScale = 0f;
        runner.RunSeconds(1);
        Time.timeScale = 1f;
        Assert.Equal(270f, game.transform.eulerAngles.Z, 0.5f);
        Assert.Equal(90f, unscaled.transform.eulerAngles.Z, 0.5f);

        var parent = new GameObject("Boss");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        var piece = new GameObject("Laser");
        piece.transform.SetParent(parent.transform);
        TransformOffset offset = piece.AddComponent<TransformOffset>();
        // The offset counts from the parent at (10, 0), which puts the piece at (11, 2).
        offset.PositionOffset = new Vector3(1f, 2f, 0f);
        offset.RotationOffset = new Vector3(0f, 0f, 30f);
        runner.RunFrames(1);
        AssertNear(new Vector3(11f, 2f, 0f), piece.transform.position);
        Assert.Equal(30f, piece.transform.localEulerAngles.Z, 0.01f);
    }

    /// <summary>
    /// Columns are seconds, speed, range and expected distance. At speed 1 and range 2 a round trip
    /// is 4 units: after 3 seconds the object is 1 from the start on its way back, after 4.5
    /// seconds 0.5 out again. A range or speed of zero gives 0.
    /// </summary>
    public static TheoryData<float, float, float, float> Ways() => new()
    {
        { 0f, 1f, 2f, 0f },
        { 1f, 1f, 2f, 1f },
        { 2f, 1f, 2f, 2f },
        { 3f, 1f, 2f, 1f },
        { 4.5f, 1f, 2f, 0.5f },
        { 1f, 4f, 1f, 0f },
        { 3f, 1f, 0f, 0f },
        { 3f, 0f, 2f, 0f },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void BackAndForthGoesOutItsRangeAndBack(float seconds, float speed, float range, float distance) =>
        Assert.Equal(distance, BackAndForth.DistanceAt(seconds, speed, range), 0.001f);

    [Fact]
    public void AMovingSpinningHazardKillsTurnsItsPicturesNotItsDeadlyBoxAndEveryRetryStartsItAgain()
    {
        // A one-by-one box with its corner at (20, 2), so the hazard's centre starts at (20.5,
        // 2.5) and moves at most 2 units to the right.
        string saw = CheckpointLevel.Rect(100, "Hazard", 20f, 2f, 1f, 1f, ("moveX", "1"), ("speed", "1"), ("range", "2"), ("spin", "90"));
        using var level = new CheckpointLevel([], objects: [saw]);
        LevelRun run = level.Run;
        run.StartPlaying("lab-2");
        BackAndForth motion = Assert.Single(EngineObject.FindObjectsOfType<BackAndForth>());
        var origin = new Vector3(20.5f, 2.5f, motion.transform.position.Z);
        Transform picture = motion.GetComponentInChildren<RotateObject>()!.transform;
        Transform deadly = motion.GetComponentInChildren<Obstacle>()!.transform;
        Assert.Equal(origin.Y, motion.transform.position.Y);
        Assert.InRange(motion.transform.position.X, origin.X, origin.X + 2f);
        // The picture and the deadly box are separate children, and only the picture may turn; the
        // box keeps the identity rotation throughout.
        Assert.Equal(Quaternion.Identity, deadly.rotation);

        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        Assert.Equal(DeathCause.Obstacle, run.Player.GetComponent<PlayerAliveState>()!.LastDeathCause);
        Assert.InRange(run.Player.transform.position.X, 18f, 23f);
        run.Runner.RunSeconds(1.5);
        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        AssertNear(origin, motion.transform.position);
        // The angle is recorded rather than assumed to be zero, so only the turn made after the
        // retry is measured.
        float turned = picture.localEulerAngles.Z;

        run.Runner.RunSeconds(0.5);
        AssertNear(origin + new Vector3(0.5f, 0f, 0f), motion.transform.position, 0.05f);
        // Adding 360 before the remainder keeps the difference positive when the angle passes 360:
        // from 350 to 35 is -315, which becomes 45, half a second at 90 degrees a second.
        Assert.Equal(45f, (picture.localEulerAngles.Z - turned + 360f) % 360f, 1f);
        Assert.Equal(Quaternion.Identity, deadly.rotation);
    }

    /// <summary>
    /// The default of 0.03 is tighter than one frame of the missile's travel at 30 fps, about
    /// 0.075, so a lost or doubled frame shows up there.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.03f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, was {actual}");
}
