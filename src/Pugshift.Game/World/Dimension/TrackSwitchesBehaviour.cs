/*
 * Adds one to the active profile's switch total whenever the world's DimensionState raises
 * BeginSwitch, listening only while the behaviour is enabled.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Dimension;

/// <summary>Counts every switch in the active profile's statistics (not a practice run's).</summary>
public sealed class TrackSwitchesBehaviour : Behaviour
{
    private DimensionState _state = null!;
    private Action? _onBeginSwitch;

    protected override void Awake()
    {
        // OnEnable subscribes through this field, so it has to be set here first.
        _state = DimensionState.Of(world);
        _onBeginSwitch = CountSwitch;
    }

    protected override void OnEnable() => _state.BeginSwitch += _onBeginSwitch;

    protected override void OnDisable() => _state.BeginSwitch -= _onBeginSwitch;

    private static void CountSwitch()
    {
        // The save system is looked up afresh at each switch; if none is found, that switch goes
        // uncounted.
        if (EngineRuntime.Current.Find<ProfileSaveSystem>() is { ActiveProfile: var profile } save && !PracticeSession.IsPractising(EngineRuntime.Current))
        {
            profile.TotalSwitches++;
            save.MarkStatisticsChanged();
        }
    }
}
