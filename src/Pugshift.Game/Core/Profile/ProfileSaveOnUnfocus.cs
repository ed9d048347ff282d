using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// Writes the profile directly when the window loses the focus, the game is minimised or
/// resumed, and at exit, so a player who leaves never loses what was marked.
/// </summary>
public sealed class ProfileSaveOnUnfocus : Behaviour
{
    private ProfileSaveSystem _save = null!;

    protected override void Awake() => _save = world.Get<ProfileSaveSystem>();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Save(_save.SaveNow);
        }
    }

    protected override void OnApplicationPause(bool paused) => Save(_save.SaveNow);

    protected override void OnApplicationQuit() => Save(_save.SaveBeforeExit);

    protected override void OnDestroy() => Save(_save.SaveNow);

    private void Save(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"Writing the player profile '{_save.ActiveProfile.ProfileName}'");
        }
    }
}
