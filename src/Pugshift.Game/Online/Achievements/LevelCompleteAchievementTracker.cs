/*
 * Filters the completion reports passed on by LevelResultsTracker down to one configured level,
 * optionally deathless, and calls Achieve on a match.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Unlocks when its level completes; with <see cref="Deathless"/>, only once it stands finished without a death.</summary>
public sealed class LevelCompleteAchievementTracker : LevelResultsTracker
{
    [SerializeField]
    private LevelReference? _levelConfiguration;

    [SerializeField]
    private bool _deathless;

    public LevelReference? LevelConfiguration
    {
        get => _levelConfiguration;
        set => _levelConfiguration = value;
    }

    public bool Deathless
    {
        get => _deathless;
        set => _deathless = value;
    }

    protected override void OnLevelCompleted(LevelConfiguration level, SavedLevelState state)
    {
        // With Deathless set, a matching level in any state but CompletedNoDeaths earns nothing;
        // without it, the state is not looked at. An unset level reference matches no level.
        if (level.GetReference().Equals(_levelConfiguration) && (!_deathless || state == SavedLevelState.CompletedNoDeaths))
        {
            Achieve();
        }
    }
}
