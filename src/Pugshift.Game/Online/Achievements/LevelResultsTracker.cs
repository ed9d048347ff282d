/*
 * Subscribes the derived tracker's override to the world's LevelResults in Awake and removes it in
 * OnDestroy; without a LevelResults nothing is reported.
 */
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Base of the trackers of the level-complete report, which the profile's level-end behaviours announce once per completion.</summary>
public abstract class LevelResultsTracker : AchievementTracker
{
    private LevelResults? _results;

    /// <summary>
    /// Taken once in Awake and null in a world without a ProfileSaveSystem, so overrides must check
    /// it.
    /// </summary>
    protected PlayerProfile? Profile { get; private set; }

    /// <summary>
    /// A subclass that overrides this must call the base, or it gets neither the profile nor any
    /// completions.
    /// </summary>
    protected override void Awake()
    {
        _results = world.Find<LevelResults>();
        Profile = world.Find<ProfileSaveSystem>()?.ActiveProfile;
        if (_results is not null)
        {
            _results.LevelCompleted += OnLevelCompleted;
        }
    }

    protected override void OnDestroy()
    {
        if (_results is not null)
        {
            _results.LevelCompleted -= OnLevelCompleted;
        }
    }

    protected abstract void OnLevelCompleted(LevelConfiguration level, SavedLevelState state);
}
