/*
 * Prepares a loaded catalogue in two passes over its episodes, dimensions and levels. The first
 * checks each list's identifiers and sets the parent links; the second turns each level's
 * next-level reference into the level itself. Bad content stops the work with an
 * InvalidDataException, which can leave the database partly linked.
 */
namespace Pugshift.Game.Core.Catalogue;

/// <summary>
/// Does what authoring tools would: fills the parent links and resolves each level's next
/// level, refusing content that saved progress could not be keyed by (empty or repeated identifiers).
/// </summary>
internal static class CatalogueLinker
{
    public static void Link(EpisodesDatabase database)
    {
        // Each list is checked before it is walked, so the loops below meet no null entries.
        CheckIdentifiers(database.Episodes, "the catalogue");
        foreach (EpisodeConfiguration episode in database.Episodes)
        {
            CheckIdentifiers(episode.Configurations, $"episode '{episode.UniqueId}'");
            foreach (DimensionConfiguration dimension in episode.Configurations)
            {
                dimension.Link(episode);
                CheckIdentifiers(dimension.LevelConfigurations, $"dimension '{episode.UniqueId}/{dimension.UniqueId}'");
                foreach (LevelConfiguration level in dimension.LevelConfigurations)
                {
                    level.Link(dimension);
                }
            }
        }

        // A separate pass because a next level may sit in a later dimension or episode, whose
        // identifiers must be checked before a lookup relies on them.
        foreach (EpisodeConfiguration episode in database.Episodes)
        {
            foreach (DimensionConfiguration dimension in episode.Configurations)
            {
                foreach (LevelConfiguration level in dimension.LevelConfigurations)
                {
                    level.LinkNext(ResolveNext(database, level));
                }
            }
        }
    }

    private static LevelConfiguration? ResolveNext(EpisodesDatabase database, LevelConfiguration level)
    {
        LevelReference next = level.NextLevelReference;
        // An empty reference is valid and links null; only a reference that names something
        // unknown is an error.
        if (next.IsEmpty)
        {
            return null;
        }

        if (!next.TryResolve(database, out LevelConfiguration? found))
        {
            throw new InvalidDataException($"Level '{level}' names the next level '{next}', which is not in the catalogue.");
        }

        return found;
    }

    /// <summary>
    /// Identifiers need to be unique only within their own list: two dimensions may each hold a
    /// level "1". Comparison is ordinal, so "a" and "A" count as different.
    /// </summary>
    private static void CheckIdentifiers<T>(IReadOnlyList<T> records, string parent)
        where T : UniqueIdentifiedAsset
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < records.Count; i++)
        {
            T record = records[i] ?? throw new InvalidDataException($"Entry {i} of {parent} is null.");
            if (record.UniqueId.Length == 0)
            {
                throw new InvalidDataException($"Entry {i} of {parent} has no identifier.");
            }

            if (!seen.Add(record.UniqueId))
            {
                throw new InvalidDataException($"The identifier '{record.UniqueId}' appears twice in {parent}.");
            }
        }
    }
}
