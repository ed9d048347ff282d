using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Story.Cinematics;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>
/// Switches the gameplay scene's views with the run's state: the playing view while playing, the
/// failed and completed views a moment after the run ends, the pause view's settings page through
/// the buttons. The completed view waits for the level's outro video, never showing under it.
/// The pause view itself follows <see cref="PauseGameController"/>.
/// </summary>
public sealed class GameUIController : Behaviour
{
    public const string BackButtonName = "Back";

    public PauseGameView? PausedView;
    public UIView? SettingsView;
    public UIView? CompletedView;
    public UIView? LostView;
    public UIView? PlayingView;
    public Button? GoToOptionsButton;

    /// <summary>Real seconds from the failure to the failed view.</summary>
    public float DeathMenuDelay = 1f;

    /// <summary>Real seconds from the completion to the completed view.</summary>
    public float CompletedMenuDelay = 1f;

    private GameManager? _game;
    private PlayOutroVideoBehaviour? _outro;

    public bool PauseMenuVisible => PausedView is not null && PausedView.IsVisible;

    public bool SettingsViewVisible => SettingsView is not null && SettingsView.IsVisible;

    public bool LostViewVisible => LostView is not null && LostView.IsVisible;

    public bool CompletedViewVisible => CompletedView is not null && CompletedView.IsVisible;

    public void ShowPauseMenu(bool instant) => PausedView?.Show(instant);

    public void HidePauseMenu(bool instant) => PausedView?.Hide(instant);

    public void ShowSettingsMenu(bool instant) => SettingsView?.Show(instant);

    public void HideSettingsMenu(bool instant) => SettingsView?.Hide(instant);

    public void ShowCompletedMenu(bool instant) => _ = ShowAfter(CompletedView, CompletedMenuDelay, GameManager.GameState.GameCompleted, instant);

    public void HideCompletedMenu(bool instant) => CompletedView?.Hide(instant);

    public void ShowLostMenu(bool instant) => _ = ShowAfter(LostView, DeathMenuDelay, GameManager.GameState.GameFailed, instant);

    public void HideLostMenu(bool instant) => LostView?.Hide(instant);

    protected override void OnEnable()
    {
        UIView.buttonMessage += ButtonPressed;
        if (_game is not null)
        {
            _game.GameStateChanged += StateChanged;
        }
    }

    /// <summary>Every object of the scene is awake by now, the game manager included.</summary>
    protected override void Start()
    {
        _game = world.Find<GameManager>();
        _outro = world.Find<PlayOutroVideoBehaviour>();
        if (_game is null)
        {
            Log.Error($"{nameof(GameUIController)} on '{name}' found no game manager; the in-game menus stay hidden.");
            return;
        }

        _game.GameStateChanged += StateChanged;
    }

    protected override void OnDisable()
    {
        UIView.buttonMessage -= ButtonPressed;

        if (_game != null)
        {
            _game.GameStateChanged -= StateChanged;
        }
    }

    private void StateChanged(GameManager.GameState state)
    {
        if (state != GameManager.GameState.Playing)
        {
            if (PlayingView is { } playing && playing.IsUp)
            {
                playing.Hide();
            }

            if (state == GameManager.GameState.GameCompleted)
            {
                ShowCompletedMenu(false);
                return;
            }

            // A practice run goes on from its flag by itself: no failed view asks.
            if (state == GameManager.GameState.GameFailed && _game is not { Practice.Active: true })
            {
                ShowLostMenu(false);
                return;
            }
        }
        else if (PlayingView is { } playing && !playing.IsUp)
        {
            playing.Show();
        }

        if (LostViewVisible)
        {
            HideLostMenu(false);
        }

        if (CompletedViewVisible)
        {
            HideCompletedMenu(false);
        }
    }

    /// <summary>
    /// Shows the view once the delay has passed, if the run is still in the state that asked for
    /// it: a retry within the delay must not bring the failed view up over a new attempt.
    /// </summary>
    private async Task ShowAfter(UIView? view, float delaySeconds, GameManager.GameState state, bool instant)
    {
        try
        {
            await Awaitable.DelayRealtimeAsync((int)(delaySeconds * 1000f));
            if (view == CompletedView)
            {
                while (_outro is { Playing: true } && _outro)
                {
                    await Awaitable.NextFrameAsync();
                }

                if (_outro is { MovedOn: true })
                {
                    return;
                }
            }

            if (view != null && _game != null && _game.State == state)
            {
                view.Show(instant);
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "Showing an in-game menu");
        }
    }

    private void ButtonPressed(UIButtonMessage message)
    {
        if (GoToOptionsButton is not null && message.button == GoToOptionsButton)
        {
            HidePauseMenu(false);
            ShowSettingsMenu(false);
        }
        else if (message.buttonName == BackButtonName && SettingsViewVisible)
        {
            HideSettingsMenu(false);
            ShowPauseMenu(false);
        }
    }
}
