using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// The player's settings, kept in the profile, in the services that use them, which never read
/// the profile themselves: the language and the volumes are set at start-up and the mixer follows
/// every volume change; a language picked in the game is kept in the profile and written at its
/// next save.
/// </summary>
internal static class ProfileSettingsLink
{
    public static void Connect(ProfileSaveSystem save, LocalisationManager localisation, SoundManager sound)
    {
        PlayerProfile profile = save.ActiveProfile;
        localisation.UpdateUsedLanguage(profile.CurrentLanguage);
        localisation.LanguageChanged += language =>
        {
            profile.CurrentLanguage = language;
            save.MarkDirty();
        };

        sound.SetVolumes(profile.FSoundVolume, profile.FMusicVolume);
        profile.VolumesChanged += () => sound.SetVolumes(profile.FSoundVolume, profile.FMusicVolume);
    }
}
