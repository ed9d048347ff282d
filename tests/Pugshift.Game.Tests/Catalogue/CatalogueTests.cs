/*
 * Covers the catalogue from the shipped data down to single records. Some tests use
 * EpisodesDatabase.Load and check links, maps and world order; others feed short JSON to Parse to
 * pin down flags, defaults and the reasons for refusing bad content. References are checked for
 * their JSON form, equality and lookup. The last tests cover the tile lookup and the sharing of
 * records by copied components.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Scenes;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Catalogue;

public class CatalogueTests
{
    [Fact]
    public void ShippedCatalogueLoadsLinkedInAuthoredOrderAndEveryLevelHasAPlayableMap()
    {
        EpisodesDatabase database = EpisodesDatabase.Load()!;

        Assert.NotEmpty(database.Episodes);
        foreach (EpisodeConfiguration episode in database.Episodes)
        {
            foreach (DimensionConfiguration dimension in episode.Configurations)
            {
                // Parents are compared by identity, since GetReference builds a record's path
                // through them and an equal-looking copy would not belong to this catalogue.
                Assert.Same(episode, dimension.Parent);
                Assert.All(dimension.LevelConfigurations, level => Assert.Same(dimension, level.Parent));
            }
        }

        List<LevelConfiguration> authored = [.. GameScenes.Levels(database)];
        var maps = new LevelScenes();
        // The problem text is passed as the assert's message, so a failing level says what is
        // wrong with its map.
        Assert.All(authored, level => Assert.True(maps.TryPrepare(level.SceneName, out string problem), problem));

        // Play goes from the first level through every one, in the order of the select screens, to the last.
        var chain = new List<LevelConfiguration>();
        // The count bounds the walk if the next-level links form a loop. It may reach one more
        // than the authored number: with 10 levels a loop stops at 11 entries, which then differ
        // from the authored list.
        for (LevelConfiguration? level = authored[0]; level is not null && chain.Count <= authored.Count; level = level.NextLevel)
        {
            chain.Add(level);
        }

        Assert.Equal(authored, chain);
        // A second Load must hand out the same instance, as records are compared by identity
        // elsewhere.
        Assert.Same(database, EpisodesDatabase.Load());
    }

    [Fact]
    public void EveryShippedWorldEndsOnItsOnlyEndLevelAndItsMapsNameTheWorld()
    {
        string[] artWorlds = ["lab", "prehistoric", "steam", "meowtopia"];
        // Worlds outside this list are passed over, so a new world is not checked until its
        // identifier is added above.
        foreach (DimensionConfiguration world in EpisodesDatabase.Load()!.Episodes.SelectMany(e => e.Configurations).Where(d => artWorlds.Contains(d.UniqueId)))
        {
            IReadOnlyList<LevelConfiguration> levels = world.LevelConfigurations;
            // Compares the whole list of boss levels with just the last level, so a world with
            // none, with two, or with one in the wrong place fails.
            Assert.Equal([levels[^1].UniqueId], levels.Where(l => l.IsBossLevel).Select(l => l.UniqueId));
            Assert.All(levels, level =>
            {
                TiledMap map = TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, "levels", level.SceneName + ".tmj"));
                // The map file's own 'world' property must repeat the identifier of the dimension
                // that lists it; moving a level to another world means changing both.
                Assert.Equal(world.UniqueId, map.Properties.GetString("world"));
            });
        }
    }

    [Fact]
    public void ReferencesAreWrittenAsOneObjectBaseMembersFirst()
    {
        var reference = new LevelReference("ep1", "lab", "lab-2");
        string json = JsonUtility.ToJson(reference);

        // The exact text fixes the field names and their order, from the episode in the base type
        // to the level in the most derived one.
        Assert.Equal("""{"_episodeIdentifier":"ep1","_dimensionIdentifier":"lab","_levelIdentifier":"lab-2"}""", json);
        Assert.Equal(reference, JsonUtility.FromJson<LevelReference>(json));
        // Compared as their common base type, a level and its dimension share two identifiers and
        // must still differ, so equality has to take the actual type into account.
        Assert.NotEqual<EpisodeReference>(reference, new DimensionReference("ep1", "lab"));
    }

    /// <summary>
    /// After the one good row, three rows spoil one identifier each, and the last two change just
    /// the letter case, so the comparison must be exact.
    /// </summary>
    [Theory]
    [InlineData("ep1", "lab", "lab-3", true)]
    [InlineData("ep2", "lab", "lab-3", false)]
    [InlineData("ep1", "moon", "lab-3", false)]
    [InlineData("ep1", "lab", "lab-9", false)]
    [InlineData("EP1", "lab", "lab-3", false)]
    [InlineData("ep1", "lab", "Lab-3", false)]
    public void LevelReferenceResolvesOnlyExactIdentifiers(string episode, string dimension, string level, bool found)
    {
        EpisodesDatabase database = EpisodesDatabase.Load()!;

        bool resolved = new LevelReference(episode, dimension, level).TryResolve(database, out LevelConfiguration? result);

        Assert.Equal(found, resolved);
        Assert.Equal(found ? "lab-3" : null, result?.UniqueId);
    }

    [Fact]
    public void GetReferenceNamesTheRecordThroughItsParents()
    {
        EpisodesDatabase database = EpisodesDatabase.Load()!;
        EpisodeConfiguration episode = database.Episodes[0];
        LevelConfiguration steam2 = episode.Configurations.Single(d => d.UniqueId == "steam").LevelConfigurations[1];

        Assert.Equal(new LevelReference("ep1", "steam", "steam-2"), steam2.GetReference());
        Assert.Equal(new DimensionReference("ep1", "steam"), steam2.Parent.GetReference());
        Assert.Equal(new EpisodeReference("ep1"), database.GetReference(episode));

        // Has the same identifier, 'ep1', as the shipped episode but comes from another parse.
        // GetReference must refuse it, so it goes by the object and not by its identifier.
        EpisodeConfiguration lookalike = EpisodesDatabase.Parse(Minimal).Episodes[0];
        Assert.Throws<ArgumentException>(() => database.GetReference(lookalike));
    }

    [Fact]
    public void FlagsAndLastLevelAreIndependentOfPosition()
    {
        // Flags are bits: 3 is 1 + 2 and sets tutorial and boss together, 4 sets IntroOnce alone.
        // The first level names no next level and the second points back to it, so the last level
        // of the game here is the one listed first.
        EpisodesDatabase database = EpisodesDatabase.Parse("""
            {"_episodes":[{"_uniqueId":"e","_configurations":[{"_uniqueId":"d","_levelConfigurations":[
              {"_uniqueId":"first","_flags":3},
              {"_uniqueId":"second","_flags":4,"_nextLevel":{"_episodeIdentifier":"e","_dimensionIdentifier":"d","_levelIdentifier":"first"}}]}]}]}
            """);
        IReadOnlyList<LevelConfiguration> levels = database.Episodes[0].Configurations[0].LevelConfigurations;

        Assert.True(levels[0].IsTutorial && levels[0].IsBossLevel && !levels[0].IntroOnce);
        Assert.True(levels[0].IsLastGameLevel);
        Assert.True(levels[1].IntroOnce);
        Assert.False(levels[1].IsLastGameLevel);
        Assert.Same(levels[0], levels[1].NextLevel);
        // The JSON gives neither number, so 3 coins and a price of 15 are the defaults. Shipped
        // levels that leave them out change along with these.
        Assert.Equal(3, levels[1].PurpleCoinsCount);
        Assert.Equal(15, levels[1].UnlockPugCoinsPrice);
    }

    [Fact]
    public void ADimensionsTintIsReadAndWhiteWhenLeftOut()
    {
        EpisodesDatabase database = EpisodesDatabase.Parse("""
            {"_episodes":[{"_uniqueId":"e","_configurations":[{"_uniqueId":"plain"},{"_uniqueId":"tinted","_tintColor":{"r":0.5,"g":0.25,"b":1,"a":1}}]}]}
            """);

        Assert.Equal(Color.White, database.Episodes[0].Configurations[0].TintColor);
        // The four channels are chosen unlike enough that swapped red, green or blue would be
        // noticed.
        Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), database.Episodes[0].Configurations[1].TintColor);
    }

    /// <summary>
    /// The rows cover a level and an episode listed twice, an empty identifier, a next level that
    /// does not exist, JSON that is not an object, and empty text. Messages carry the path, such as
    /// 'e/d/a', so an author can find the record.
    /// </summary>
    [Theory]
    [InlineData("""{"_episodes":[{"_uniqueId":"e","_configurations":[{"_uniqueId":"d","_levelConfigurations":[{"_uniqueId":"a"},{"_uniqueId":"a"}]}]}]}""", "'a' appears twice in dimension 'e/d'")]
    [InlineData("""{"_episodes":[{"_uniqueId":"e"},{"_uniqueId":"e"}]}""", "'e' appears twice in the catalogue")]
    [InlineData("""{"_episodes":[{"_uniqueId":"e","_configurations":[{"_uniqueId":""}]}]}""", "no identifier")]
    [InlineData("""{"_episodes":[{"_uniqueId":"e","_configurations":[{"_uniqueId":"d","_levelConfigurations":[{"_uniqueId":"a","_nextLevel":{"_episodeIdentifier":"e","_dimensionIdentifier":"d","_levelIdentifier":"b"}}]}]}]}""", "Level 'e/d/a' names the next level 'e/d/b'")]
    [InlineData("[1,2]", "must represent an object")]
    [InlineData("", "empty")]
    public void FaultyContentIsRefusedWithItsReason(string json, string reason)
    {
        // Parse must turn JSON errors into InvalidDataException too: Throws accepts that exact
        // type and no other.
        InvalidDataException e = Assert.Throws<InvalidDataException>(() => EpisodesDatabase.Parse(json));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void TileDataIsTheFirstMatchElseEmptyWhite()
    {
        // The second and third tiles have the same pair of dimensions, so finding this very object
        // shows that the earlier one wins.
        var first = new TileData { WorldDimension = WorldDimension.A, Dimension = WorldDimension.B };
        var files = new LevelAssetFiles
        {
            Tiles = [new TileData(), first, new TileData { WorldDimension = WorldDimension.A, Dimension = WorldDimension.B }],
        };

        Assert.Same(first, files.GetTileData(WorldDimension.A, WorldDimension.B));
        // No tile has this pair. The answer is an entry from outside the list with a white fill
        // and no edge, so callers need no null check.
        TileData none = files.GetTileData(WorldDimension.Neutral, WorldDimension.B);
        Assert.DoesNotContain(none, files.Tiles);
        Assert.Equal(Color.White, none.FillTileColor);
        Assert.False(none.Edge.IsValid);
    }

    [Fact]
    public void CopiesOfAPreloadShareTheCatalogueRecords()
    {
        using var run = new Pugshift.Engine.Hosting.HeadlessRunner();
        EpisodesDatabase database = EpisodesDatabase.Load()!;
        var holder = new GameObject("Preload").AddComponent<EpisodeDatabasePreload>();
        holder.Database = database;

        // Instantiate copies the component but must keep its Database reference as it is. A deep
        // copy would give records that fail the identity checks, such as the one in GetReference.
        EpisodeDatabasePreload copy = EngineObject.Instantiate(holder);

        Assert.Same(database, copy.Database);
    }

    /// <summary>
    /// The smallest catalogue that parses here: one episode with no dimensions.
    /// </summary>
    private const string Minimal = """{"_episodes":[{"_uniqueId":"ep1"}]}""";
}
