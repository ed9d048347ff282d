using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.World.Dimension;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.Tests.Levels;

/// <summary>
/// Every checkpoint of a shipped level is a fair place to start again: a retry from it, put back
/// in the dimension the run had there (one switch on the ground solid in both), completes the
/// level with the rest of its solution. So a flag stands on a run-in, not before a jump, and the
/// moving dangers, which start again from their places at every retry while the pug comes back at
/// another moment, are passed whenever the pug meets them.
/// </summary>
public class CheckpointRetryTests
{
    public static TheoryData<string> LevelsWithCheckpoints()
    {
        var levels = new TheoryData<string>();
        foreach (LevelConfiguration level in GameScenes.Levels(EpisodesDatabase.Load()!))
        {
            if (File.Exists(SolutionPath(level)) && File.ReadAllText(Path.Combine(ContentRoot.Path, "levels", level.SceneName + ".tmj")).Contains("\"CHECKPOINT\"", StringComparison.Ordinal))
            {
                levels.Add(level.UniqueId);
            }
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(LevelsWithCheckpoints))]
    public void A_retry_from_each_checkpoint_completes_the_level_with_the_rest_of_its_solution(string levelId)
    {
        int checkpoints = CheckpointCount(levelId);
        Assert.True(checkpoints > 0);
        for (int i = 0; i < checkpoints; i++)
        {
            RetryFrom(levelId, i);
        }
    }

    private static int CheckpointCount(string levelId)
    {
        using var run = new LevelRun();
        run.StartPlaying(levelId);
        return Checkpoints().Count;
    }

    private static void RetryFrom(string levelId, int index)
    {
        using var run = new LevelRun();
        LevelConfiguration level = run.Level(levelId);
        JsonArray solution = JsonNode.Parse(File.ReadAllText(SolutionPath(level)))!.AsArray();
        InputBindings bindings = InputBindings.CreateDefaults();
        BindingsInputBridge.Create(bindings);
        // A solution answers the tutorial's press prompts by their count.
        int prompts = 0;
        PromptedPress.Of(run.Runner.Runtime).Awaiting += _ => prompts++;
        Func<string, int> counts = name => name == "prompts" ? prompts : throw new ArgumentOutOfRangeException(nameof(name), name, "not counted here");
        ScriptedInput? script = Script(solution, float.NegativeInfinity, bindings, counts);
        run.Runner.Backend.InputPhase += () => script?.Apply();
        run.Runner.Host.FixedStepStarting += () => script?.ApplyBeforeStep();
        run.StartPlaying(levelId);

        LevelCheckpoint checkpoint = Checkpoints()[index];
        float x = checkpoint.Position.X;
        // Past the flag's foot every step of the solution before it has been played (a jump let go).
        Assert.True(run.Runner.RunUntil(() => run.Player.transform.position.X >= x + 0.05f || run.Game.State is not (GameManager.GameState.Playing or GameManager.GameState.CutsScene), 12000), $"{levelId}: the solution never reached the checkpoint at x {x}");
        Assert.True(checkpoint.IsTaken, $"{levelId}: the solution's run ended in {run.Game.State} before the checkpoint at x {x}");
        WorldDimension there = DimensionState.Of(run.Runner.Runtime).Dimension;

        script = null;
        run.Player.GetComponent<PlayerAliveState>()!.KillPlayer();
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed, 300));
        run.Runner.RunSeconds(1.5);
        Task retry = run.Game.RetryLevel(fromStart: false);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        Assert.InRange(run.Player.transform.position.X, x - 0.5f, x + 0.5f);

        if (there != DimensionState.Of(run.Runner.Runtime).Dimension)
        {
            DimensionSwitch dimensionSwitch = GameObject.Find(DimensionSwitch.ObjectName)!.GetComponent<DimensionSwitch>()!;
            Assert.True(run.Runner.RunUntil(() => !dimensionSwitch.SpawnHeld && run.Game.State == GameManager.GameState.Playing, 300), "switching stayed held after the retry");
            RefCounter.Handle press = run.Runner.Runtime.Get<InputChannels>().Get(InputChannels.Switch).GetPressHandle();
            run.Runner.RunFrames(1);
            press.Dispose();
        }

        script = Script(solution, x, bindings, counts);
        Assert.True(run.Runner.RunUntil(() => run.Game.State is GameManager.GameState.GameCompleted or GameManager.GameState.GameFailed, 12000));
        Assert.True(run.Game.State == GameManager.GameState.GameCompleted, $"{levelId}: the retry from the checkpoint at x {x} (in {there}) ended in {run.Game.State} at x {run.Player.transform.position.X}");
    }

    /// <summary>The level's checkpoints from left to right.</summary>
    private static List<LevelCheckpoint> Checkpoints() =>
        [.. GameObject.Find(GameplayLevelBake.ObjectName)!.GetComponentsInChildren<LevelCheckpoint>(true).OrderBy(c => c.Position.X)];

    /// <summary>The solution's steps past x (all of them from the start), as a script of their own.</summary>
    private static ScriptedInput Script(JsonArray solution, float from, InputBindings bindings, Func<string, int> counts)
    {
        var steps = new JsonArray([.. solution.Where(s => s!["x"] is null ? from == float.NegativeInfinity : s["x"]!.GetValue<float>() > from).Select(s => s!.DeepClone())]);
        ScriptedInput script = ScriptedInput.Parse(steps.ToJsonString(), bindings);
        script.PlayerX = () => EngineRuntime.Current.Find<GameManager>()?.Player is { } p && p ? p.transform.position.X : null;
        script.RunCount = counts;
        return script;
    }

    private static string SolutionPath(LevelConfiguration level) =>
        Path.Combine(ContentRoot.Path, "levels", level.SceneName + ".solution.json");
}
