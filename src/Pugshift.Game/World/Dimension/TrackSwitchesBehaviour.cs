using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.World.Dimension;

/// <summary>Counts every switch in the active profile's statistics.</summary>
public sealed class TrackSwitchesBehaviour : Behaviour
{
    private Action? _onBeginSwitch;

    protected override void Awake() => _onBeginSwitch = CountSwitch;

    protected override void OnEnable() => DimensionSwitch.BeginSwitch += _onBeginSwitch;

    protected override void OnDisable() => DimensionSwitch.BeginSwitch -= _onBeginSwitch;

    private static void CountSwitch()
    {
        if (EngineRuntime.Current.Find<ProfileSaveSystem>() is { ActiveProfile: var profile } save)
        {
            profile.TotalSwitches++;
            save.MarkDirty();
        }
    }
}
