using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// Counts each switch of the world, on the same event as the profile's switch statistic, so a
/// cloud copy with a higher total is not counted as switches made on this device. It drives
/// <see cref="Achievement.SwitchDimension"/> unless set otherwise.
/// </summary>
public sealed class DimensionSwitchAchievementTracker : AchievementTracker
{
    private DimensionState _state = null!;

    public DimensionSwitchAchievementTracker() => Achievement = Achievement.SwitchDimension;

    protected override void Awake()
    {
        _state = DimensionState.Of(world);
        _state.BeginSwitch += OnBeginSwitch;
    }

    protected override void OnDestroy() => _state.BeginSwitch -= OnBeginSwitch;

    private void OnBeginSwitch() => Increment(1);
}
