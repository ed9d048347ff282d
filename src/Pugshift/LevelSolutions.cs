using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;

namespace Pugshift;

/// <summary>
/// --solutions: every level the game starts plays its own solution script
/// (levels/NAME.solution.json) from its start, and once it is completed its completed view's
/// focused button (Next level) is pressed, so one run plays level after level as the catalogue
/// chains them. The script's counts ("count" steps) start at 0 with each level. A level without
/// a solution gets no presses.
/// </summary>
internal sealed class LevelSolutions
{
    private const string MoveOn = """[ { "view": "GameCompletedView", "tap": "continue" } ]""";

    private readonly InputBindings _bindings;
    private readonly LevelRunRecorder _recorder;
    private readonly Dictionary<string, int> _countsAtStart = [];
    private GameManager? _watched;
    private ScriptedInput? _solution;
    private ScriptedInput? _moveOn;

    public LevelSolutions(InputBindings bindings, LevelRunRecorder recorder)
    {
        _bindings = bindings;
        _recorder = recorder;
    }

    public void Apply()
    {
        Watch();
        _solution?.Apply();
        _moveOn?.Apply();
    }

    public void ApplyBeforeStep() => _solution?.ApplyBeforeStep();

    /// <summary>The gameplay scene is loaded again for every level and retry; follow its manager.</summary>
    private void Watch()
    {
        GameManager? game = EngineRuntime.Current.Find<GameManager>();
        if (game == _watched)
        {
            return;
        }

        if (_watched != null)
        {
            _watched.LevelLoaded -= LevelLoaded;
        }

        _watched = game;
        if (game is not null)
        {
            game.LevelLoaded += LevelLoaded;
        }
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData data, bool isReset)
    {
        if (isReset)
        {
            return;
        }

        string path = Path.Combine(ContentRoot.Path, "levels", level.SceneName + LevelVerifier.SolutionSuffix);
        _solution = null;
        try
        {
            _solution = File.Exists(path) ? Attach(ScriptedInput.Load(path, _bindings), path) : null;
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message);
        }

        _moveOn = Attach(ScriptedInput.Parse(MoveOn, _bindings, "--solutions"), "--solutions");
        foreach (string name in RunCounts.Names)
        {
            _countsAtStart[name] = RunCounts.Of(_recorder, name);
        }

        Log.Info(_solution is null ? $"{level.GetReference()} has no solution script to play; it gets no presses." : $"{level.GetReference()} plays {path}.");
    }

    private ScriptedInput Attach(ScriptedInput script, string source)
    {
        script.CheckCounts(RunCounts.Names, source);
        script.PlayerX = static () => EngineRuntime.Current.Find<GameManager>()?.Player is { } player && player ? player.transform.position.X : null;
        script.ViewUp = static name => UIView.GetViews(name).Exists(static v => v.IsUp);
        script.RunCount = name => RunCounts.Of(_recorder, name) - _countsAtStart.GetValueOrDefault(name);
        return script;
    }
}
