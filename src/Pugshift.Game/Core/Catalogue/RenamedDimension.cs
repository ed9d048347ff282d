namespace Pugshift.Game.Core.Catalogue;

/// <summary>
/// A dimension whose identifier changed after players had saved progress under the old one. Its
/// levels change their prefix with it ("city-2" becomes "steam-2"); other level names stay.
/// </summary>
public sealed record RenamedDimension(string EpisodeIdentifier, string OldIdentifier, string NewIdentifier)
{
    /// <summary>Every rename so far, oldest first, so progress saved before several renames still arrives.</summary>
    public static IReadOnlyList<RenamedDimension> All { get; } = [new("ep1", "city", "steam")];

    public string RenameLevel(string levelIdentifier) =>
        levelIdentifier.StartsWith(OldIdentifier + "-", StringComparison.Ordinal)
            ? NewIdentifier + levelIdentifier[OldIdentifier.Length..]
            : levelIdentifier;

    /// <summary>The level under the new identifiers; false when <paramref name="level"/> is not in the old dimension.</summary>
    public bool TryRename(LevelReference level, out LevelReference renamed)
    {
        renamed = level;
        if (!string.Equals(level.EpisodeIdentifier, EpisodeIdentifier, StringComparison.Ordinal)
            || !string.Equals(level.DimensionIdentifier, OldIdentifier, StringComparison.Ordinal))
        {
            return false;
        }

        renamed = new LevelReference(EpisodeIdentifier, NewIdentifier, RenameLevel(level.LevelIdentifier));
        return true;
    }
}
