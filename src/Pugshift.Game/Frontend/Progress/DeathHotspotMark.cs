using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// A mark on the progress bar's track where the player died most in this level (the middle of the
/// stretch with the most deaths), hidden until the first death; placed again at every change of
/// the run's state, so the death just recorded counts.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class DeathHotspotMark : Behaviour
{
    public RectTransform? Mark;

    private GameManager? _game;

    /// <summary>Where the mark stands, as a share of the track; null while it is hidden.</summary>
    public float? At { get; private set; }

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.GameStateChanged += Changed;
        }

        Place();
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.GameStateChanged -= Changed;
        }
    }

    private void Changed(GameManager.GameState state) => Place();

    private void Place()
    {
        SavedLevelData? saved = AttemptsText.Saved(world.Find<ProfileSaveSystem>()?.ActiveProfile, _game?.LevelManager?.ActiveLevelConfiguration);
        At = saved is null ? null : LevelAttemptsBehaviour.MostDeathsAt(saved);
        if (Mark is null)
        {
            return;
        }

        Mark.gameObject.SetActive(At is not null);
        if (At is { } at)
        {
            Mark.anchorMin = new Vector2(at, 0.5f);
            Mark.anchorMax = new Vector2(at, 0.5f);
            Mark.anchoredPosition = Vector2.Zero;
        }
    }
}
