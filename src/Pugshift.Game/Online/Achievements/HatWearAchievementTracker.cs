using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Unlocks on a completion while the pug wears a hat, any hat, even one that shows nothing.</summary>
public sealed class HatWearAchievementTracker : LevelResultsTracker
{
    protected override void OnLevelCompleted(LevelConfiguration level, SavedLevelState state)
    {
        if (Profile?.IsUsingAspect() == true)
        {
            Achieve();
        }
    }
}
