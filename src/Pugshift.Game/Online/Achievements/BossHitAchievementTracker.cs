using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Unlocks on a death by Lord Sker's own fire, a missile or a beam of his ship.</summary>
public sealed class BossHitAchievementTracker : GameStateTracker
{
    protected override void OnGameStateChanged(GameManager.GameState state)
    {
        if (state == GameManager.GameState.GameFailed
            && Game!.Player?.GetComponent<PlayerAliveState>() is { LastDeathCause: DeathCause.Boss })
        {
            Achieve();
        }
    }
}
