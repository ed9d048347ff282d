using System.Globalization;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Select;
using Pugshift.Game.Scenes;
using State = Pugshift.Game.Core.Runtime.GameManager.GameState;

namespace Pugshift.Soak;

/// <summary>
/// Plays the game as a player would, lap after lap: on the main menu Play and the first level
/// picked on the select screens, or every other lap Continue; then every catalogue level in order with its committed solution, a pause and resume at the start of each, Next
/// on the completed view, and back at the main menu after the last level. Each lap one level
/// (a different one each lap) is first played without input until the pug dies and then
/// retried from the failed view. Every wait is bounded in game time, so a stuck game stops the
/// soak naming what it waited for.
/// </summary>
internal sealed class SoakPlayer(SoakGame game, SoakCounts counts)
{
    private const double MenuSeconds = 30;

    // Far longer than any level, short enough to end a stuck run.
    private const double LevelSeconds = 180;

    private readonly IReadOnlyList<(LevelConfiguration Level, string Solution)> _levels = Solutions(game.Catalogue);

    public SoakCounts Counts => counts;

    /// <summary>Runs from the splash to the main menu.</summary>
    public void Start() => Until(MainMenuUp, MenuSeconds, "the main menu after the splash");

    /// <summary>One lap: from the main menu through every level back to it.</summary>
    public void PlayLap()
    {
        int lap = Counts.Laps;
        if (lap % 2 == 0)
        {
            PickFirstLevel(lap);
        }
        else
        {
            // Continue plays the desired level, which after the last level is still that one.
            LevelManager.SetDesiredLevelReference(_levels[0].Level.GetReference(), false);
            Until(() => Focused == "Play", MenuSeconds, "Play focused on the main menu");
            game.Tap(KeyCode.DownArrow);
            Until(() => Focused == "Continue", MenuSeconds, "Continue focused on the main menu");
            game.Tap(KeyCode.Return);
        }

        GameManager? previous = null;
        for (int i = 0; i < _levels.Count; i++)
        {
            previous = PlayLevel(_levels[i].Level, _levels[i].Solution, previous, failFirst: i == lap % _levels.Count, lap);
        }

        Until(MainMenuUp, MenuSeconds, $"the main menu after the last level (lap {lap + 1})");
        Counts.Laps++;
    }

    /// <summary>Play on the main menu, the episode's card, the first level's cell to select it and again to play it.</summary>
    private void PickFirstLevel(int lap)
    {
        Until(() => Focused == "Play", MenuSeconds, "Play focused on the main menu");
        game.Tap(KeyCode.Return);
        Until(() => View(SelectScreens.EpisodeViewName) && Focused?.StartsWith("EpisodeCard", StringComparison.Ordinal) == true, MenuSeconds, $"an episode card focused (lap {lap + 1})");
        game.Tap(KeyCode.Return);
        Until(() => View(SelectScreens.LevelViewName) && FocusedCell is not null, MenuSeconds, $"a level cell focused (lap {lap + 1})");
        LevelConfiguration? first = FocusedCell!.Configuration;
        if (!ReferenceEquals(first, _levels[0].Level))
        {
            throw new SoakStuckException($"The level select opened on {first?.GetReference().ToString() ?? "no level"}, not the catalogue's first level {_levels[0].Level.GetReference()}.");
        }

        game.Tap(KeyCode.Return);
        Until(() => FocusedCell is { Selected: true }, MenuSeconds, $"the first level's cell selected (lap {lap + 1})");
        game.Tap(KeyCode.Return);
    }

    /// <summary>Runs on until a profile write in flight has landed, so its open file is not counted in a sample.</summary>
    public void Settle() =>
        Until(static () => EngineRuntime.Current.Find<ProfileSaveSystem>() is not { IsSaving: true }, MenuSeconds, "the profile write to land");

    private GameManager PlayLevel(LevelConfiguration level, string solution, GameManager? previous, bool failFirst, int lap)
    {
        string name = $"{level.GetReference()} (lap {lap + 1})";
        GameManager run = UntilFound(
            () => game.Game is { } g && !ReferenceEquals(g, previous) && g.LevelManager?.ActiveLevelConfiguration is not null ? g : null,
            MenuSeconds,
            $"{name} to load");
        LevelConfiguration loaded = run.LevelManager!.ActiveLevelConfiguration!;
        if (!ReferenceEquals(loaded, level))
        {
            throw new SoakStuckException($"Next loaded {loaded.GetReference()} where the catalogue's order has {name}.");
        }

        bool completedWithoutInput = failFirst && !FailAndRetry(run, name);
        if (!completedWithoutInput)
        {
            game.Attach(solution);
            Until(() => run.State == State.Playing, MenuSeconds, $"{name} to start playing");
            PauseAndResume(run, name);
            Until(() => run.State is State.GameCompleted or State.GameFailed, LevelSeconds, $"{name} to end");
            game.Detach();
            if (run.State == State.GameFailed)
            {
                float? x = run.Player is { } pug && pug ? pug.transform.position.X : null;
                throw new SoakStuckException($"The solution of {name} died at x={x?.ToString("F2", CultureInfo.InvariantCulture) ?? "none"}.");
            }
        }

        Counts.LevelsCompleted++;
        Until(() => View(PlayMenus.CompletedViewName) && Focused == "Next", MenuSeconds, $"Next focused on the completed view of {name}");
        game.Tap(KeyCode.Return);
        return run;
    }

    /// <summary>
    /// Runs the level with no input until the pug dies, then presses Retry on the failed view
    /// and waits for play to go on from the start. False when the level needs no input and
    /// ends completed instead.
    /// </summary>
    private bool FailAndRetry(GameManager run, string name)
    {
        Until(() => run.State is State.GameFailed or State.GameCompleted, LevelSeconds, $"{name} to end without input");
        if (run.State == State.GameCompleted)
        {
            return false;
        }

        Counts.FailedAttempts++;
        Until(() => View(PlayMenus.LostViewName) && Focused == "Retry", MenuSeconds, $"Retry focused on the failed view of {name}");
        game.Tap(KeyCode.Return);
        Until(() => run.State == State.Playing, MenuSeconds, $"{name} to play again after Retry");
        Counts.Retries++;
        return true;
    }

    private void PauseAndResume(GameManager run, string name)
    {
        game.Tap(KeyCode.Escape);
        if (run.State != State.Paused)
        {
            throw new SoakStuckException($"The back key did not pause {name} (state {run.State}).");
        }

        Until(() => View(PlayMenus.PauseViewName) && Focused == "Resume", MenuSeconds, $"Resume focused on the pause view of {name}");
        game.Tap(KeyCode.Return);
        Until(() => run.State == State.Playing, MenuSeconds, $"{name} to resume");
        Counts.Pauses++;
    }

    private static string? Focused => EventSystem.currentSelectedGameObject?.name;

    private static LevelCellBehaviour? FocusedCell => EventSystem.currentSelectedGameObject?.GetComponent<LevelCellBehaviour>();

    private static bool MainMenuUp() => SceneManager.GetActiveScene().name == MainMenuScene.Name && View(MainMenuScene.MainViewName);

    private static bool View(string name) => UIView.GetViews(name).Exists(static v => v.IsVisible);

    private static List<(LevelConfiguration, string)> Solutions(EpisodesDatabase catalogue)
    {
        var levels = new List<(LevelConfiguration, string)>();
        foreach (LevelConfiguration level in GameScenes.Levels(catalogue))
        {
            string solution = Path.Combine(ContentRoot.Path, "levels", level.SceneName + ".solution.json");
            if (!File.Exists(solution))
            {
                // Next goes through every level, so each one must be playable to its end.
                throw new SoakStuckException($"{level.GetReference()} has no solution script '{solution}' to play it with.");
            }

            levels.Add((level, solution));
        }

        return levels.Count > 0 ? levels : throw new SoakStuckException("The catalogue has no levels.");
    }

    private T UntilFound<T>(Func<T?> find, double gameSeconds, string what)
        where T : class
    {
        T? found = null;
        Until(() => (found = find()) is not null, gameSeconds, what);
        return found!;
    }

    private void Until(Func<bool> condition, double gameSeconds, string what)
    {
        int frames = (int)Math.Ceiling(gameSeconds / game.FrameSeconds);
        for (int i = 0; i < frames && !condition(); i++)
        {
            game.RunFrame();
        }

        if (!condition())
        {
            throw new SoakStuckException($"Waited {gameSeconds:F0} s of game time for {what}; the game is in '{SceneManager.GetActiveScene().name}', state {game.Game?.State.ToString() ?? "none"}.");
        }
    }
}
