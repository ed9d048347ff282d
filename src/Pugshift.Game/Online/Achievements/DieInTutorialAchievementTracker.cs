using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Unlocks on a death in a level the catalogue flags as the tutorial.</summary>
public sealed class DieInTutorialAchievementTracker : GameStateTracker
{
    protected override void OnGameStateChanged(GameManager.GameState state)
    {
        if (state == GameManager.GameState.GameFailed && Game!.LevelManager?.ActiveLevelConfiguration?.IsTutorial == true)
        {
            Achieve();
        }
    }
}
