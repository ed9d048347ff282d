/*
 * Checks that the pictures named in the catalogue can really be shown. ArtOf walks episodes,
 * dimensions and levels and yields each picture with its record's path, Check turns a bad one into
 * a message, and Problems gathers the messages. One test expects none for the shipped catalogue;
 * the other damages two entries in its text and expects exactly those two.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Catalogue;

public class CatalogueArtTests
{
    [Fact]
    public void EveryPictureTheShippedCatalogueNamesLoadsAsASprite()
    {
        using var run = new HeadlessRunner();
        EpisodesDatabase catalogue = EpisodesDatabase.Load()!;

        // Guards the next assert, which would also pass if the walk yielded nothing: a known slate
        // at the deepest level must be among the pictures.
        Assert.Contains(ArtOf(catalogue), a => a.Owner == "ep1/steam/steam-2" && a.Field == "slate");
        Assert.Empty(Problems(catalogue));
    }

    [Fact]
    public void APictureMissingOrNotNamedIsReportedWithItsRecord()
    {
        using var run = new HeadlessRunner();
        string shipped = File.ReadAllText(Path.Combine(ContentRoot.Path, "data", "EpisodesDatabase.json"));
        // The closing quote in the search text keeps the match to names that end in lab-2-slate.
        // The first edit leaves a name with no picture behind it, the second an empty name, so
        // both branches of Check are used.
        string edited = shipped
            .Replace("lab-2-slate\"", "lab-2-slate-gone\"", StringComparison.Ordinal)
            .Replace("\"_guid\": \"sprites/menu/ep1/steam/steam-background\"", "\"_guid\": \"\"", StringComparison.Ordinal);

        string[] problems = Problems(EpisodesDatabase.Parse(edited));

        // The exact count also shows that both replacements found their text and that nothing else
        // was upset.
        Assert.Equal(2, problems.Length);
        Assert.Contains(problems, p => p.StartsWith("ep1/lab/lab-2 slate", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("ep1/steam background", StringComparison.Ordinal));
    }

    /// <summary>
    /// Check gives null for a good picture, and OfType drops the nulls, so what remains is the list
    /// of faults.
    /// </summary>
    private static string[] Problems(EpisodesDatabase catalogue) =>
        [.. ArtOf(catalogue).Select(Check).OfType<string>()];

    // The select screens show every one of these, so each must be set and load as real art, not the placeholder.
    private static string? Check((string Owner, string Field, ResourcesObject Art) art)
    {
        string name = $"{art.Owner} {art.Field}";
        // Asked first so that an unset picture gets its own message instead of a failed load of an
        // empty name.
        if (!art.Art.IsValid)
        {
            return $"{name}: not set (run tools/art/make_menu_art.py)";
        }

        // A successful load is not enough: a sprite can come with a placeholder texture, so that
        // flag is checked too.
        return Resources.TryLoad(art.Art.Guid, out Sprite sprite) && sprite.texture is Texture2D { isPlaceholder: false }
            ? null
            : $"{name}: '{art.Art.Guid}' does not load as a sprite";
    }

    /// <summary>
    /// Owners are paths such as 'ep1/steam/steam-2', built from the parents' identifiers, so a
    /// message points to one record even where levels in different dimensions share a name.
    /// </summary>
    private static IEnumerable<(string Owner, string Field, ResourcesObject Art)> ArtOf(EpisodesDatabase catalogue)
    {
        foreach (EpisodeConfiguration episode in catalogue.Episodes)
        {
            yield return (episode.UniqueId, "icon", episode.Icon);
            foreach (DimensionConfiguration dimension in episode.Configurations)
            {
                string path = $"{episode.UniqueId}/{dimension.UniqueId}";
                yield return (path, "icon", dimension.Icon);
                yield return (path, "background", dimension.Background);
                foreach (LevelConfiguration level in dimension.LevelConfigurations)
                {
                    yield return ($"{path}/{level.UniqueId}", "slate", level.SlateSprite);
                }
            }
        }
    }
}
