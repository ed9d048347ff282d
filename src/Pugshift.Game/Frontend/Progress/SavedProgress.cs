using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>
/// Reads the saved profile for the progress views without adding to it: the profile's own lookups
/// create the entries they are asked for, and showing progress must not change the save.
/// </summary>
internal static class SavedProgress
{
    /// <summary>The world's active profile; a world without one (a test stage) shows a new player's progress.</summary>
    public static PlayerProfile Profile(EngineRuntime world) =>
        world.Find<ProfileSaveSystem>()?.ActiveProfile ?? new PlayerProfile("Unsaved");

    public static SavedDimensionData? Dimension(PlayerProfile profile, DimensionConfiguration dimension)
    {
        DimensionReference reference = dimension.GetReference();
        return profile.GetPlayerProfileData().Episodes.TryGetValue(reference.EpisodeIdentifier, out SavedEpisodeData? episode)
            && episode.Dimensions.TryGetValue(reference.DimensionIdentifier, out SavedDimensionData? saved)
            ? saved
            : null;
    }

    public static SavedLevelData? Level(SavedDimensionData? saved, LevelConfiguration level) =>
        saved is not null && saved.Levels.TryGetValue(level.UniqueId, out SavedLevelData? data) ? data : null;

    public static SavedLevelData? Level(PlayerProfile profile, LevelConfiguration level) => Level(Dimension(profile, level.Parent), level);
}
