using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>On completion: stores Completed or CompletedNoDeaths, upgrading but never downgrading, and announces the result.</summary>
public sealed class SetLevelCompleteBehaviour : LevelRunListener
{
    [SerializeField]
    private DeathlessTrackBehaviour? _deathlessTracker;

    public DeathlessTrackBehaviour? DeathlessTracker
    {
        get => _deathlessTracker;
        set => _deathlessTracker = value;
    }

    protected override void OnRunCompleted()
    {
        if (!TryGetActive(out LevelConfiguration level, out PlayerProfile profile))
        {
            return;
        }

        LevelReference reference = level.GetReference();
        SavedLevelState stored = profile.GetLevelState(reference);
        if (stored == SavedLevelState.CompletedNoDeaths)
        {
            Results?.Completed(level, stored);
            return;
        }

        SavedLevelState result = IsDeathless() ? SavedLevelState.CompletedNoDeaths : SavedLevelState.Completed;
        if (stored != result)
        {
            profile.SetLevelState(reference, result);
            MarkDirty();
        }

        // The run log's record of what the profile now holds.
        Log.Info($"Level {reference} completed: {result}.");

        Results?.Completed(level, result);
    }

    // Without a tracker the run cannot be shown deathless, so it never claims to be.
    private bool IsDeathless()
    {
        if (!_deathlessTracker)
        {
            Log.Error($"{nameof(SetLevelCompleteBehaviour)} on '{name}' has no deathless tracker; the level is stored as completed.");
            return false;
        }

        return _deathlessTracker!.Deathless;
    }
}
