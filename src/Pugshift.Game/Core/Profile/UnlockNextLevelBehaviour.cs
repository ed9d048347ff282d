using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>On completion: unlocks the level that follows, if any.</summary>
public sealed class UnlockNextLevelBehaviour : LevelRunListener
{
    /// <summary>Raised with the level just unlocked.</summary>
    public static event Action<LevelConfiguration>? LevelUnlocked;

    protected override void OnRunCompleted()
    {
        if (!TryGetActive(out LevelConfiguration level, out PlayerProfile profile))
        {
            return;
        }

        if (level.NextLevel is { } next)
        {
            profile.SetLevelUnlocked(next.GetReference());
            LevelUnlocked?.Invoke(next);
        }

        ProfileSaveSystem.MarkDirty();
    }
}
