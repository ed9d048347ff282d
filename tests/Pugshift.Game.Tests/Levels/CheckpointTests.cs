/*
 * Covers checkpoints from two sides: taking them and retrying in a played level, and building them
 * from a small map. The played tests let the pug run by itself, so it takes the flags before the
 * pit, dies there and is then retried from the held flag or from the start. Flags are judged by
 * skin, clip and the count of barks the silent audio device recorded. The map test needs no run of
 * a level, as it calls the builder directly and reads the component or the error.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Levels;

/// <summary>Checkpoints of a level's map (see <see cref="CheckpointLevel"/>: a pug that never jumps dies in the pit at x 40).</summary>
public sealed class CheckpointTests
{
    private static SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.Current.Device;

    /// <summary>
    /// Counts over the device's whole record, so a later expectation includes the barks of earlier
    /// runs in the same test.
    /// </summary>
    private static int Barks => Device.Started.Count(s => s == LevelCheckpoint.CheckpointSound);

    [Fact]
    public void ADeathAfterACheckpointRetriesAtItAndOnlyAnAcceptedCheckpointBarksAndSnaps()
    {
        // Two flags stand before the pit at x 40 and one beyond it, which the pug cannot reach, so
        // it shows what an untouched flag looks like throughout.
        using var level = new CheckpointLevel([20f, 30f, 70f]);
        LevelRun run = level.Run;
        LevelCheckpoint[] checkpoints = Start(run);
        (LevelCheckpoint first, LevelCheckpoint second, LevelCheckpoint ahead) = (checkpoints[0], checkpoints[1], checkpoints[2]);

        Assert.True(run.Runner.RunUntil(() => first.IsTaken, 600));
        run.Runner.RunFrames(2);
        Assert.Equal((1, FlagLook.TakenSkin, FlagLook.HitClip), (Barks, Skin(first), Clip(first)));
        Assert.True(first.Particle!.gameObject.activeSelf);
        // Waits just beyond the hit clip's length, by when the flag must have gone back to idling.
        run.Runner.RunSeconds(LevelCheckpoint.HitSeconds + 0.2);
        Assert.Equal(FlagLook.IdleClip, Clip(first));

        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        // The pug passed x 20 and then x 30 before dying, so the later flag is the one held.
        Assert.Same(second, run.Game.Respawn.Checkpoint);
        Assert.Equal([FlagLook.TakenSkin, FlagLook.TakenSkin, FlagLook.UntakenSkin], checkpoints.Select(Skin));

        // Touching one behind the held checkpoint is refused: no bark, no snap.
        first.OnTriggerEnter2D(run.Player.GetComponent<Collider2D>()!);
        run.Runner.RunFrames(2);
        // The two barks are those of the first and second flags from the run; a third, or a hit
        // clip, would mean the refused touch had been accepted.
        Assert.Equal((2, FlagLook.IdleClip), (Barks, Clip(first)));

        run.Runner.RunSeconds(1.5);
        int fromCheckpoint = 0;
        // Subscribed after the death and just before the retry, so the count of 1 belongs to this
        // retry alone.
        run.Game.OnPlayerRetriedLevelFromCheckpoint += () => fromCheckpoint++;
        Retry(run, fromStart: false);

        Vector3 p = run.Player.transform.position;
        Assert.Equal(1, fromCheckpoint);
        Assert.Equal(30f, p.X, 2);
        // The pug is put back a quarter unit above the ground's top, at y 2.25.
        Assert.Equal(CheckpointLevel.GroundTop + 0.25f, p.Y, 2);
        Assert.Equal(-0.15f, p.Z, 3);

        // The pug comes back inside the held checkpoint's trigger: taken already, so it stays quiet.
        run.Runner.RunSeconds(0.5);
        Assert.True(run.Player.transform.position.X > 31f, "the pug ran on from the checkpoint");
        Assert.Equal((2, FlagLook.IdleClip), (Barks, Clip(second)));
        // A retry from a checkpoint keeps the look of the flags already taken, including the one
        // behind the pug.
        Assert.Equal([FlagLook.TakenSkin, FlagLook.TakenSkin, FlagLook.UntakenSkin], checkpoints.Select(Skin));
        Assert.False(ahead.IsTaken);
    }

    [Fact]
    public void ARetryFromTheStartRearmsEveryCheckpointSoEachIsTakenAgain()
    {
        using var level = new CheckpointLevel([20f, 30f]);
        LevelRun run = level.Run;
        LevelCheckpoint[] checkpoints = Start(run);
        Assert.Equal([FlagLook.UntakenSkin, FlagLook.UntakenSkin], checkpoints.Select(Skin));

        // The death in the pit at x 40 comes after both flags, so both are taken before the retry
        // has anything to rearm.
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        run.Runner.RunSeconds(1.5);
        Retry(run, fromStart: true);

        Assert.False(run.Game.Respawn.HasCheckpoint);
        Assert.Equal([FlagLook.UntakenSkin, FlagLook.UntakenSkin], checkpoints.Select(Skin));
        // x 31 lies past both flags and short of the pit, so the looks are read while the pug is
        // still running.
        Assert.True(run.Runner.RunUntil(() => run.Player.transform.position.X > 31f, 600));
        Assert.Equal([FlagLook.TakenSkin, FlagLook.TakenSkin], checkpoints.Select(Skin));
        // Two barks from the first run and two from the second: a flag that had not been rearmed
        // would stay quiet and leave fewer.
        Assert.Equal(4, Barks);
        Assert.Same(checkpoints[1], run.Game.Respawn.Checkpoint);
    }

    /// <summary>
    /// Pixel positions with the expected problem, or null where the flag is accepted. The map is 8
    /// by 2 tiles of 32 px, START is at 32 and END at 96. Standing exactly on START is allowed. x
    /// 300 is past END as well as off the map, and the error must name the map's edge, so that
    /// check has to win.
    /// </summary>
    public static TheoryData<float, float, string?> Placements() => new()
    {
        { 64f, 32f, null },
        { 32f, 32f, null }, // on START
        { 16f, 32f, "is a checkpoint before the level's START (x 16 px, START at 32 px)" },
        { 128f, 32f, "is a checkpoint after the level's END (x 128 px, END at 96 px)" },
        { 300f, 32f, "is a checkpoint outside the map (at 300, 32 px; the map is 256 x 64 px)" },
        { 64f, -40f, "is a checkpoint outside the map (at 64, -40 px; the map is 256 x 64 px)" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ACheckpointFromAMapStandsOnItsPointAndOneOutsideTheLevelIsRefusedNamingIt(float x, float y, string? problem)
    {
        using var run = new HeadlessRunner();
        TiledMap map = TiledMapReader.Parse(Map(x, y), "flags.tmj", ".");

        if (problem is not null)
        {
            // The exact message is compared because it is what leads a designer to the file, the
            // object, the layer and the offending numbers.
            var e = Assert.Throws<LevelMapException>(() => LevelMapBuilder.Build(map));
            Assert.Equal($"flags.tmj: object 3 ('Flag') in layer 'Markers' {problem}.", e.Message);
            return;
        }

        LevelCheckpoint checkpoint = LevelMapBuilder.Build(map).GetComponentsInChildren<LevelCheckpoint>().Single();
        run.RunFrames(1);
        // 64 px make one unit and y is flipped, as Tiled counts down from the top: (64, 32) in a
        // map 64 px high becomes (1, 0.5).
        Assert.Equal(new Vector3(x / 64f, (64f - y) / 64f, 0f), checkpoint.Position);
        Assert.Equal(ObjectType.Checkpoint, checkpoint.GetComponent<LevelProp>()!.ObjectType);
        BoxCollider2D trigger = checkpoint.GetComponent<BoxCollider2D>()!;
        Assert.True(trigger.isTrigger);
        Assert.Equal(CheckpointPlacement.TriggerSize.Y / 2f, trigger.offset.Y); // standing on the ground, not half in it
        Assert.Equal(FlagLook.UntakenSkin, Skin(checkpoint));
    }

    private static string Map(float x, float y) => $$"""
        { "type": "map", "orientation": "orthogonal", "width": 8, "height": 2, "tilewidth": 32, "tileheight": 32, "infinite": false,
          "properties": [ { "name": "killY", "type": "int", "value": -5 } ], "tilesets": [],
          "layers": [
            { "type": "objectgroup", "id": 2, "name": "Markers", "objects": [
              { "id": 1, "name": "Start", "type": "LevelProp", "x": 32, "y": 32, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
              { "id": 2, "name": "End", "type": "LevelProp", "x": 96, "y": 32, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] },
              { "id": 3, "name": "Flag", "type": "LevelProp", "x": {{x}}, "y": {{y}}, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "CHECKPOINT" } ] } ] } ] }
        """;

    /// <summary>Plays the level, barks heard; its checkpoints from left to right.</summary>
    private static LevelCheckpoint[] Start(LevelRun run)
    {
        // Sound is set up before play starts, so that the barks reach the device that the tests
        // count on.
        run.Runner.Runtime.Get<SoundManager>().Initialize();
        run.StartPlaying("lab-2");
        // Sorted by x so that an index in a test matches the order of the positions it gave.
        return [.. EngineRuntime.Current.Get<LevelManager>().ActiveSceneData!.Checkpoints.Cast<LevelCheckpoint>().OrderBy(c => c.Position.X)];
    }

    private static void Retry(LevelRun run, bool fromStart)
    {
        // The retry finishes over several frames, so the runner has to keep stepping until the
        // task completes; 120 frames is the limit.
        Task retry = run.Game.RetryLevel(fromStart);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
    }

    private static string Skin(LevelCheckpoint checkpoint) => Animation(checkpoint).skinName;

    private static string? Clip(LevelCheckpoint checkpoint) => Animation(checkpoint).clipName;

    /// <summary>
    /// Throws when there is no animation, so a skeleton that failed to load is reported as such and
    /// not as a wrong skin or clip.
    /// </summary>
    private static SkeletonAnimation Animation(LevelCheckpoint checkpoint) => checkpoint.Flag!.animation ?? throw new InvalidOperationException("the flag's skeleton did not load");
}
