using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Story.Tutorial;

/// <summary>
/// A tutorial replayed from the episode screen goes back to the menu when it is completed, instead
/// of showing the completion screen that leads on to the first level; the replay request is used up.
/// </summary>
public sealed class LeaveAfterTutorialReplay : Behaviour
{
    private GameManager? _game;
    private LevelManager? _levels;

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        _levels = world.Find<LevelManager>();
        if (_game is not null)
        {
            _game.GameStateChanged += StateChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (_game != null)
        {
            _game.GameStateChanged -= StateChanged;
        }
    }

    private void StateChanged(GameManager.GameState state)
    {
        if (state == GameManager.GameState.GameCompleted && _levels?.ActiveLevelConfiguration is { IsTutorial: true } && TutorialReplay.Requested)
        {
            TutorialReplay.Clear();
            StartCoroutine(Leave());
        }
    }

    /// <summary>A frame later, so every listener of the completion (the profile's save among them) has had it first.</summary>
    private IEnumerator Leave()
    {
        yield return null;
        _game?.LeaveGame();
    }
}
