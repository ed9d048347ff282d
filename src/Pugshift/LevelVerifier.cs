using System.Globalization;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Bot;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.World.Boss;
using Pugshift.Game.World.Map;
using Pugshift.Services.Local;

namespace Pugshift;

/// <summary>
/// --verify-levels: every catalogue level with a solution script (levels/NAME.solution.json) is
/// played headless with that script, each in a fresh world with a fresh data folder, and must
/// reach GameCompleted before its first death, having taken every purple coin of a level that has
/// coins, which must be as many as the catalogue says; then again with the player bot, by the
/// map's bot markers. Two lines per level; true only when all pass.
/// First every text the catalogue names (episode, dimension and level names) must be in every
/// language file: a FAIL line names the path, the key and the language of each one missing.
/// </summary>
internal static class LevelVerifier
{
    public const string SolutionSuffix = ".solution.json";

    /// <summary>Three minutes of play: far longer than any level, short enough to end a stuck run.</summary>
    public const double MaxSeconds = 180;

    /// <summary>Each level is played in frames of <paramref name="frameSeconds"/>.</summary>
    public static bool Run(string? dataDir, double frameSeconds, TextWriter output)
    {
        // Load logs why the catalogue cannot be read.
        if (EpisodesDatabase.Load() is not { } catalogue)
        {
            return false;
        }

        bool allPassed = CheckTexts(catalogue, output);
        string root = dataDir ?? Directory.CreateTempSubdirectory("pugshift-verify-").FullName;
        int verified = 0;
        try
        {
            foreach (LevelConfiguration level in GameScenes.Levels(catalogue))
            {
                string solution = Path.Combine(ContentRoot.Path, "levels", level.SceneName + SolutionSuffix);
                if (!File.Exists(solution))
                {
                    continue;
                }

                verified++;
                string folder = Path.Combine(root, level.GetReference().ToString().Replace('/', '_'));
                string? failure = BossProblem(level) ?? Play(level, solution, folder, frameSeconds);
                output.WriteLine(failure is null ? $"OK {level.GetReference()}" : $"FAIL {level.GetReference()} {failure}");

                // The bot rides the same route by the map's markers: a map whose markers drifted from its solution fails here.
                string? botFailure = Play(level, solution: null, folder + "_bot", frameSeconds);
                output.WriteLine(botFailure is null ? $"OK {level.GetReference()} bot" : $"FAIL {level.GetReference()} bot {botFailure}");
                allPassed &= failure is null && botFailure is null;
            }
        }
        finally
        {
            DataDirectory.Reset();
            KeyValueStore.Reload();
            if (dataDir is null)
            {
                Directory.Delete(root, recursive: true);
            }
        }

        if (verified == 0)
        {
            Log.Error($"No catalogue level has a solution script (levels/NAME{SolutionSuffix}) in '{ContentRoot.Path}'.");
            return false;
        }

        return allPassed;
    }

    private static bool CheckTexts(EpisodesDatabase catalogue, TextWriter output)
    {
        bool complete = true;
        foreach (MissingText missing in CatalogueTexts.Missing(catalogue))
        {
            output.WriteLine($"FAIL {missing.Text.Path} text {missing.Text.Key} missing in {StoredNames.Of(missing.Language)}");
            complete = false;
        }

        return complete;
    }

    /// <summary>Plays one level to its end, by its solution or else by the bot; null when it was completed, else what went wrong.</summary>
    private static string? Play(LevelConfiguration level, string? solution, string dataDir, double frameSeconds)
    {
        Directory.CreateDirectory(dataDir);
        DataDirectory.Override(dataDir);
        KeyValueStore.Reload();
        var backend = new HeadlessBackend { FrameSeconds = frameSeconds };
        using var host = new EngineHost(backend);
        using var recorder = new LevelRunRecorder();
        try
        {
            InputBindings bindings = InputBindings.CreateDefaults();
            if (solution is null)
            {
                BotOptions.Of(host.Runtime).Enabled = true;
            }
            else
            {
                ScriptedInput script = ScriptedInput.Load(solution, bindings);
                script.PlayerX = static () => EngineRuntime.Current.Find<GameManager>()?.Player is { } player && player ? player.transform.position.X : null;
                script.CheckCounts(RunCounts.Names, solution);
                script.RunCount = name => RunCounts.Of(recorder, name);
                backend.InputPhase += script.Apply;
                host.FixedStepStarting += script.ApplyBeforeStep;
            }

            EpisodesDatabase catalogue = EpisodesDatabase.Load() ?? throw new InvalidDataException("The catalogue cannot be read.");
            RemoteConfigProvider.Initialize(new LocalRemoteConfigService());
            ServicesInstaller.BeforeFirstScene();
            EngineRuntime.Current.Services.GetOrAdd(static () => new DialogueOptions()).AutoContinue = true;
            ProfileInstaller.BeforeFirstScene();
            GameScenes.RegisterAll(catalogue);
            BindingsInputBridge.Create(bindings);
            SceneManager.sceneLoaded += AfterFirstScene;
            GameScenes.Play(level);

            int maxFrames = (int)Math.Ceiling(MaxSeconds / frameSeconds);
            for (int frame = 0; frame < maxFrames; frame++)
            {
                host.RunFrame();
                recorder.AfterFrame(Time.frameCount);
                if (recorder.FinalState is GameManager.GameState.GameCompleted)
                {
                    return PurpleCoinProblem(level, recorder);
                }

                if (recorder.FinalState is GameManager.GameState.GameFailed)
                {
                    break;
                }
            }
        }
        catch (Exception e)
        {
            // One broken level must not stop the others from being checked.
            return $"{Outcome(recorder)} error={e.Message}";
        }
        finally
        {
            // A profile write may still run on its worker; the level's data folder is deleted next.
            EngineRuntime.Current.Find<ProfileSaveSystem>()?.SaveBeforeExit();
        }

        return Outcome(recorder);
    }

    /// <summary>A boss level's map must place the boss: otherwise it would play, and pass, as an ordinary level.</summary>
    private static string? BossProblem(LevelConfiguration level)
    {
        if (!level.IsBossLevel)
        {
            return null;
        }

        string map = LevelScenes.MapPath(level.SceneName);
        string? path = ContentRoot.Resolve(map);
        try
        {
            return path is not null && File.Exists(path) && BossMapClasses.HasBoss(TiledMapReader.ReadFile(path))
                ? null
                : $"{map} is the map of a boss level but places no {BossMapClasses.BossClass}";
        }
        catch (TiledFormatException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// A level with coins must hold exactly the catalogue's purple coins (the select screens count
    /// them from the catalogue), and its solution must take them all. A level with no coin at all
    /// has not been given its coins yet: a warning, so a bare level still verifies.
    /// </summary>
    private static string? PurpleCoinProblem(LevelConfiguration level, LevelRunRecorder recorder)
    {
        string map = $"levels/{level.SceneName}.tmj";
        if (!recorder.LevelHasCoins)
        {
            Log.Warning($"{level.GetReference()} ({map}) has no coins; the catalogue's _purpleCoinsCount is {level.PurpleCoinsCount}.");
            return null;
        }

        if (recorder.LevelPurpleCoins != level.PurpleCoinsCount)
        {
            return $"{map} has {recorder.LevelPurpleCoins} purple coins; the catalogue's _purpleCoinsCount is {level.PurpleCoinsCount}";
        }

        return recorder.PurpleCoins == recorder.LevelPurpleCoins
            ? null
            : $"the solution took {recorder.PurpleCoins} of the {recorder.LevelPurpleCoins} purple coins of {map}";
    }

    /// <summary>The state the run ended in and the pug's x: where it died, else where it got to.</summary>
    private static string Outcome(LevelRunRecorder recorder)
    {
        float? x = recorder.Deaths is [.., RunDeath death] ? death.X : recorder.PlayerX;
        return $"finalState={recorder.FinalState?.ToString() ?? "None"} x={FormatX(x)}";
    }

    private static void AfterFirstScene(Scene scene, LoadSceneMode mode)
    {
        SceneManager.sceneLoaded -= AfterFirstScene;
        ProfileInstaller.AfterFirstScene();
    }

    private static string FormatX(float? x) => x?.ToString("F2", CultureInfo.InvariantCulture) ?? "none";
}
