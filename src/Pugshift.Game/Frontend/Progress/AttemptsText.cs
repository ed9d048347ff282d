using System.Globalization;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>A level's attempts and best in the player's language ("Attempts 12   Best 64%"); empty before the first attempt.</summary>
public static class AttemptsText
{
    /// <summary>The translation with "{0}" for the attempts and "{1}" for the best percent.</summary>
    public const string TextKey = "LEVEL_ATTEMPTS_BEST";

    public static string For(SavedLevelData? saved, LocalisationManager texts) => saved is not { Attempts: > 0 }
        ? string.Empty
        : string.Format(CultureInfo.InvariantCulture, texts.GetTranslation(TextKey), saved.Attempts, (int)Math.Floor(saved.BestPercent));

    public static SavedLevelData? Saved(PlayerProfile? profile, LevelConfiguration? level) =>
        profile is null || level is null ? null : profile.GetPlayerProfileData().GetLevelData(level.GetReference());
}
