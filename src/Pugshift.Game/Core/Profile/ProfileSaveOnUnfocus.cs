using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// Writes the profile directly when the window loses the focus, the game is minimised or
/// resumed, and at exit, so a player who leaves never loses what was marked.
/// </summary>
public sealed class ProfileSaveOnUnfocus : Behaviour
{
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Save(ProfileSaveSystem.SavePlayerProfile);
        }
    }

    protected override void OnApplicationPause(bool paused) => Save(ProfileSaveSystem.SavePlayerProfile);

    protected override void OnApplicationQuit() => Save(ProfileSaveSystem.SaveBeforeExit);

    protected override void OnDestroy() => Save(ProfileSaveSystem.SavePlayerProfile);

    private static void Save(Action<PlayerProfile> write)
    {
        if (PlayerProfile.ActiveProfile is not { } profile)
        {
            return;
        }

        try
        {
            write(profile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"Writing the player profile '{profile.ProfileName}'");
        }
    }
}
