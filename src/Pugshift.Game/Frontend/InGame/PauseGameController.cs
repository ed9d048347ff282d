using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>
/// The back key pauses a running level and, from the pause menu, resumes it; the pause menu
/// follows the run's pause state. While the settings page is up the back key is the settings
/// page's own (it goes back to the pause menu).
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class PauseGameController : Behaviour
{
    public ScriptableInput? BackInput;
    public GameUIController? GameUIController;

    private GameManager? _game;

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        Subscribe();
    }

    protected override void OnEnable()
    {
        if (_game is not null)
        {
            Subscribe();
        }
    }

    protected override void OnDisable()
    {
        if (BackInput is not null)
        {
            BackInput.Pressed -= BackPressed;
        }

        if (_game != null)
        {
            _game.GameStateChanged -= StateChanged;
        }
    }

    private void Subscribe()
    {
        if (BackInput is not null)
        {
            BackInput.Pressed -= BackPressed;
            BackInput.Pressed += BackPressed;
        }

        if (_game is not null)
        {
            _game.GameStateChanged -= StateChanged;
            _game.GameStateChanged += StateChanged;
        }
    }

    private void BackPressed()
    {
        // A popup up takes the back key for itself, and a story scene takes it as its skip.
        if (_game is null || UIPopupManager.visiblePopups.Count > 0 || _game.State == GameManager.GameState.CutsScene)
        {
            return;
        }

        if (!_game.Pause.Paused)
        {
            _game.Pause.TryPause();
        }
        else if (GameUIController?.PausedView is { IsUp: true })
        {
            _game.Pause.TryUnPause();
        }
    }

    private void StateChanged(GameManager.GameState state)
    {
        PauseGameView? view = GameUIController?.PausedView;
        if (state == GameManager.GameState.Paused)
        {
            view?.Show(false);
        }
        else if (view is { IsUp: true })
        {
            view.Hide(state == GameManager.GameState.LeavingGame);
        }
    }
}
