/*
 * Writes the active level's attempts line into the label, once at start and again at every change
 * of the run's state, reading the active profile afresh each time.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Progress;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>The failed view's line of the level's attempts and best, as saved once the death was recorded.</summary>
public sealed class RunAttemptsText : Behaviour
{
    public TextElement? Label;

    private GameManager? _game;

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.GameStateChanged += Changed;
        }

        // Fills the label without waiting for a state change; one raised before the subscription
        // above would otherwise be missed.
        Show();
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.GameStateChanged -= Changed;
        }
    }

    private void Changed(GameManager.GameState state) => Show();

    private void Show()
    {
        // Without a label or translations the old text stays; a missing profile or level is passed
        // on as null.
        if (Label is not null && world.Find<LocalisationManager>() is { } texts)
        {
            Label.text = AttemptsText.For(AttemptsText.Saved(world.Find<ProfileSaveSystem>()?.ActiveProfile, _game?.LevelManager?.ActiveLevelConfiguration), texts);
        }
    }
}
