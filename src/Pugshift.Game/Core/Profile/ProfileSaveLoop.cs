using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Profile;

/// <summary>The per-frame profile save: starts an asynchronous save when the profile is dirty and no save runs.</summary>
public sealed class ProfileSaveLoop : Behaviour
{
    protected override void Update()
    {
        if (PlayerProfile.ActiveProfile is { } profile && ProfileSaveSystem.IsDirty && !ProfileSaveSystem.IsSaving)
        {
            _ = ProfileSaveSystem.SaveActiveProfileAsync(profile);
        }
    }
}
