using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Unlocks when a level of its dimension completes and every level of that dimension is complete in the profile.</summary>
public sealed class DimensionCompleteAchievementTracker : LevelResultsTracker
{
    [SerializeField]
    private string _dimensionConfiguration = string.Empty;

    /// <summary>The dimension's identifier in the catalogue ("lab").</summary>
    public string DimensionConfiguration
    {
        get => _dimensionConfiguration;
        set => _dimensionConfiguration = value;
    }

    protected override void OnLevelCompleted(LevelConfiguration level, SavedLevelState state)
    {
        DimensionConfiguration dimension = level.Parent;
        if (dimension.UniqueId == _dimensionConfiguration && Profile is { } profile
            && dimension.LevelConfigurations.All(l => profile.HasCompletedLevel(l.GetReference())))
        {
            Achieve();
        }
    }
}
