/*
 * Ties a derived tracker to the world's GameManager: Start finds it and subscribes the override,
 * OnDestroy unsubscribes.
 */
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Base of the trackers of the gameplay scene's run states.</summary>
public abstract class GameStateTracker : AchievementTracker
{
    /// <summary>
    /// Null until Start has found a manager; the subscription needs one, so overrides called by the
    /// event can rely on it.
    /// </summary>
    protected GameManager? Game { get; private set; }

    protected override void Start()
    {
        Game = world.Find<GameManager>();
        if (Game is not null)
        {
            Game.GameStateChanged += OnGameStateChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (Game)
        {
            Game!.GameStateChanged -= OnGameStateChanged;
        }
    }

    protected abstract void OnGameStateChanged(GameManager.GameState state);
}
