/*
 * Copies the level's saved Died flag at each load and sets both copies when a run outside practice
 * fails. Nothing here clears the saved flag, so a recorded failure counts in later runs too.
 */
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>Whether the player has never failed in this level, in this run or any earlier one.</summary>
public sealed class DeathlessTrackBehaviour : LevelRunListener
{
    private bool _died;

    public bool Deathless => !_died;

    protected override void OnLevelLoaded(LevelConfiguration level, bool isReset)
    {
        _died = Profile?.GetPlayerProfileData().GetLevelData(level.GetReference()).Died ?? false;
    }

    protected override void OnRunFailed(float distance)
    {
        // Set before the profile check, so Deathless turns false even when there is no profile to
        // record it in.
        _died = true;
        if (!TryGetActive(out LevelConfiguration level, out PlayerProfile profile))
        {
            return;
        }

        SavedLevelData saved = profile.GetPlayerProfileData().GetLevelData(level.GetReference());
        if (!saved.Died)
        {
            saved.Died = true;
            MarkDirty();
        }
    }
}
