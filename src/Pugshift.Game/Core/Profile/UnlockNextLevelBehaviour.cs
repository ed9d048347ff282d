using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>On completion: unlocks the level that follows, if any, and announces it.</summary>
public sealed class UnlockNextLevelBehaviour : LevelRunListener
{
    protected override void OnRunCompleted()
    {
        if (!TryGetActive(out LevelConfiguration level, out PlayerProfile profile))
        {
            return;
        }

        if (level.NextLevel is { } next)
        {
            profile.SetLevelUnlocked(next.GetReference());
            Results?.Unlocked(next);
        }

        MarkDirty();
    }
}
