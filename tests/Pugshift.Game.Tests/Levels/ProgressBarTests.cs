/*
 * Checks the play scene's progress bar against the run: the slider shows the share of the level
 * covered, the furthest marker shows the saved best until the run passes it, checkpoints get
 * marks, and the fill takes the dimension's colour. The tests write to the active profile or place
 * a checkpoint, let the pug run until DistanceRun reaches a share of the level, then step a frame
 * so that the bar has caught up before it is read.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Progress;
using Pugshift.Game.Scenes;
using Pugshift.Game.Tests.Menus;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.Tests.Levels;

public sealed class ProgressBarTests
{
    [Fact]
    public void TheMarkerStaysAtTheSavedFurthestPointUntilThePugPassesItThenFollows()
    {
        using var run = new MenuRun();
        run.Level.StartPlaying("lab-1");
        float length = run.Game.GetLevelLength();
        // Progress is saved as a distance, not a share, hence the multiplication; the bar must
        // turn it back into 0.4.
        run.Save.ActiveProfile.SetLevelProgress(run.Level.Level("lab-1").GetReference(), 0.4f * length);
        ProgressBar bar = Bar();

        Assert.True(run.RunUntil(() => run.Game.DistanceRun >= 0.2f * length, 1200));
        run.Level.Runner.RunFrames(1);
        // The run stops at the first frame at or past 0.2, so the value may lie slightly above it
        // but not below.
        Assert.InRange(bar.Slider!.value, 0.2f, 0.25f);
        Assert.Equal(0.4f, bar.FurthestMarker!.value, 0.001f);

        Assert.True(run.RunUntil(() => run.Game.DistanceRun >= 0.6f * length, 1200));
        run.Level.Runner.RunFrames(1);
        Assert.InRange(bar.Slider.value, 0.6f, 0.65f);
        // Past the saved 0.4 the marker must equal the slider exactly, since the run is now the
        // furthest point.
        Assert.Equal(bar.Slider.value, bar.FurthestMarker.value);
    }

    [Fact]
    public void ACompletedLevelShowsTheFurthestPointFullWhileTheRunFillsFromTheStart()
    {
        using var run = new MenuRun();
        // Set before the level starts, so the marker has to be full from the first frames with no
        // distance saved.
        run.Save.ActiveProfile.SetLevelState(run.Level.Level("lab-1").GetReference(), SavedLevelState.Completed);
        run.Level.StartPlaying("lab-1");
        run.Level.Runner.RunFrames(1);
        ProgressBar bar = Bar();
        Assert.Equal(1f, bar.FurthestMarker!.value);

        Assert.True(run.RunUntil(() => run.Game.DistanceRun >= 0.3f * run.Game.GetLevelLength(), 1200));
        run.Level.Runner.RunFrames(1);
        Assert.InRange(bar.Slider!.value, 0.3f, 0.35f);
        Assert.Equal(1f, bar.FurthestMarker.value);
    }

    [Fact]
    public void ACheckpointOfTheLevelGetsAMarkAtItsShareOfTheWayAndTheFillTakesTheDimensionsColour()
    {
        using var run = new MenuRun();
        // Starts the scene without waiting for play, because the checkpoint has to be placed after
        // the level's ends are known and before the pug spawns.
        GameScenes.Play(run.Level.Level("lab-1"));
        Assert.True(run.RunUntil(() => EngineRuntime.Current.Find<LevelManager>()?.ActiveSceneData is { LevelStart: not null, LevelEnd: not null }));
        LevelSceneData data = EngineRuntime.Current.Get<LevelManager>().ActiveSceneData!;
        Assert.False(EngineRuntime.Current.Get<LevelManager>().Player!.activeSelf, "the pug spawned before the checkpoint was placed");
        float start = data.LevelStart!.position.X, end = data.LevelEnd!.position.X;
        var checkpoint = new GameObject("Checkpoint");
        // A quarter of the way from start to end: with ends at 10 and 110 the checkpoint would
        // stand at 35.
        checkpoint.transform.position = new Vector3(start + (0.25f * (end - start)), 0f, 0f);
        LevelCheckpoint placed = checkpoint.AddComponent<LevelCheckpoint>();

        Assert.True(run.Level.RunUntil(GameManager.GameState.Playing));
        run.Level.Runner.RunFrames(2);
        ProgressBar bar = Bar();
        // The level's own checkpoints are marked too.
        Assert.Contains(placed, bar.CheckpointsInLevel);
        Assert.Equal(bar.CheckpointsInLevel.Count, bar.CheckpointMarks.Count);
        // The mark is placed by its anchor, whose X is the share of the bar's width, so 0.25 is
        // expected whatever size the bar has.
        Assert.Contains(bar.CheckpointMarks, m => Math.Abs(m.GetComponent<Engine.UI.RectTransform>()!.anchorMin.X - 0.25f) < 0.001f);
        Assert.Equal(bar.LightColor, bar.Fill!.color);

        DimensionState dimension = DimensionState.Of(EngineRuntime.Current);
        // No frame is run between the announcement and the check, so the colour must change during
        // the call itself.
        dimension.Announce(WorldDimension.B);
        Assert.Equal(bar.DarkColor, bar.Fill.color);
        dimension.Announce(WorldDimension.A);
        Assert.Equal(bar.LightColor, bar.Fill.color);
    }

    /// <summary>
    /// Insists on exactly one bar with the play scene's object name, so bars under other names are
    /// ignored and a duplicate fails the test.
    /// </summary>
    private static ProgressBar Bar() =>
        Assert.Single(EngineObject.FindObjectsOfType<ProgressBar>(), b => b.gameObject.name == PlayProgressBar.ObjectName);
}
