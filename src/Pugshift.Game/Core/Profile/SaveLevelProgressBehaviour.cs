using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>On a failed run: keeps the level's furthest distance and adds the run to the lifetime totals.</summary>
public sealed class SaveLevelProgressBehaviour : LevelRunListener
{
    protected override void OnRunFailed(float distance)
    {
        if (!TryGetActive(out LevelConfiguration level, out PlayerProfile profile))
        {
            return;
        }

        LevelReference reference = level.GetReference();
        if (distance > profile.GetLevelProgress(reference))
        {
            profile.SetLevelProgress(reference, distance);
        }

        profile.TotalDistance += distance;
        profile.TotalDeaths += 1;
        MarkDirty();
    }
}
