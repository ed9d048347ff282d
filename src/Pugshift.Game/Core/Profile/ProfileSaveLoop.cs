using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Profile;

/// <summary>The per-frame profile save: starts an asynchronous save when one is due (<see cref="ProfileSaveSystem.IsSaveDue"/>) and no save runs.</summary>
public sealed class ProfileSaveLoop : Behaviour
{
    private ProfileSaveSystem _save = null!;

    protected override void Awake() => _save = world.Get<ProfileSaveSystem>();

    protected override void Update()
    {
        if (_save.IsSaveDue(Time.unscaledTime) && !_save.IsSaving)
        {
            _ = _save.SaveAndAnnounceAsync();
        }
    }
}
