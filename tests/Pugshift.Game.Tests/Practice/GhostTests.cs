using System.Numerics;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Tests.Achievements;
using Pugshift.Game.World.Ghost;

namespace Pugshift.Game.Tests.Practice;

/// <summary>The ghost and the replay of a shipped level, made by a real run headless and played back by the next.</summary>
public sealed class GhostTests
{
    [Fact]
    public void A_completed_run_becomes_the_ghost_and_its_replay_completes_the_level_in_step_with_it()
    {
        using var stage = new AchievementStage();
        // Lab-1 has no falling platforms; on a level with them a replay drifts from its ghost by a few tenths.
        LevelConfiguration level = stage.Run.Level("lab-1");
        InputBindings bindings = Bindings();
        ScriptedInput script = ScriptedInput.Load(Path.Combine(ContentRoot.Path, "levels", level.SceneName + ".solution.json"), bindings);
        script.PlayerX = PugX;
        stage.Run.Runner.Backend.InputPhase += () => script.Apply();
        stage.Run.Runner.Host.FixedStepStarting += () => script.ApplyBeforeStep();
        stage.Run.StartPlaying("lab-1");
        Assert.True(stage.Run.RunUntil(GameManager.GameState.GameCompleted, 12000), "the solution did not complete the level");
        stage.Run.Runner.RunFrames(1);
        LevelReference reference = level.GetReference();
        Assert.True(File.Exists(GhostStore.GhostPath(reference)) && File.Exists(GhostStore.ReplayPath(reference)));
        GhostRun recorded = GhostStore.Load(reference, GhostStore.MapHash(level.SceneName))!;
        Assert.True(recorded.Positions.Count > 100);

        // The replay alone, as --input plays it (the new scene needs its own key bridge): the ghost runs where the pug runs, step by step.
        // Taken up once the new pug runs: the old one's x would make every step due at once.
        stage.Run.StartPlaying("lab-1");
        script = ScriptedInput.Load(GhostStore.ReplayPath(reference), bindings);
        script.PlayerX = PugX;
        GhostRunner ghost = EngineObject.FindObjectOfType<GhostRunner>()!;
        Assert.NotNull(ghost.Pug);
        var apart = new List<float>();
        stage.Run.Runner.Host.FixedStepStarting += Compare;
        Assert.True(stage.Run.RunUntil(GameManager.GameState.GameCompleted, 12000), $"the replay ended in {stage.Run.Game.State} at x {PugX()}");
        stage.Run.Runner.Host.FixedStepStarting -= Compare;
        Assert.True(apart.Count > 100);
        Assert.True(apart.Max() < 0.05f, $"the ghost strayed {apart.Max()} from the pug");

        void Compare()
        {
            if (ghost.Pug is { activeSelf: true } g && stage.Run.Game.State == GameManager.GameState.Playing)
            {
                apart.Add(Math.Abs(g.transform.position.X - stage.Run.Player.transform.position.X));
            }
        }
    }

    [Fact]
    public void A_ghost_of_a_changed_map_is_dropped_with_a_line_in_the_log()
    {
        using var stage = new AchievementStage();
        LevelConfiguration level = stage.Run.Level("lab-1");
        LevelReference reference = level.GetReference();
        var positions = new List<Vector2> { new(1f, 2f), new(1.1f, 2f) };
        GhostStore.SaveGhost(reference, new GhostRun("0123", 0.02f, [], positions));
        using var log = new LogCapture();
        stage.Run.StartPlaying("lab-1");
        Assert.Null(EngineObject.FindObjectOfType<GhostRunner>()!.Pug);
        Assert.False(File.Exists(GhostStore.GhostPath(reference)));
        Assert.Contains(log.Entries.Select(e => e.Message), l => l.Contains("ghost of " + reference, StringComparison.Ordinal) && l.Contains("map has changed", StringComparison.Ordinal));

        GhostStore.SaveGhost(reference, new GhostRun(GhostStore.MapHash(level.SceneName), 0.02f, [], positions));
        stage.Run.StartPlaying("lab-1");
        Assert.NotNull(EngineObject.FindObjectOfType<GhostRunner>()!.Pug);
    }

    private static InputBindings Bindings()
    {
        InputBindings bindings = InputBindings.CreateDefaults();
        BindingsInputBridge.Create(bindings);
        return bindings;
    }

    private static float? PugX() => EngineRuntime.Current.Find<GameManager>()?.Player is { } p && p ? p.transform.position.X : null;
}
