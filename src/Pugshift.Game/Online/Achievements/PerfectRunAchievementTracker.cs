using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Unlocks on a completion whose level stands finished without a death.</summary>
public sealed class PerfectRunAchievementTracker : LevelResultsTracker
{
    protected override void OnLevelCompleted(LevelConfiguration level, SavedLevelState state)
    {
        if (state == SavedLevelState.CompletedNoDeaths)
        {
            Achieve();
        }
    }
}
