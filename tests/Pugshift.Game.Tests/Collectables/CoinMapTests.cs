/*
 * Feeds small Tiled maps, written as JSON text, through the reader and the level builder to check
 * how map objects become coins. The Coin helper writes one object and MapCheckTests.Map puts it
 * into a whole map. Bad objects must stop the build with a message that names the map and the
 * object; good ones must give coins with the right names, places and tag.
 */
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.World.Collectables;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Collectables;

public sealed class CoinMapTests
{
    /// <summary>
    /// SPACING is swapped for a number in each case; an object without this property gets a spacing
    /// of 1 unit, as the 'Short' case shows.
    /// </summary>
    private const string Spacing = """ "properties": [ { "name": "spacing", "type": "float", "value": SPACING } ] """;

    /// <summary>
    /// Each row pairs map objects with a piece of the expected message. Sizes are in pixels, 64 to
    /// a unit: 'Short' is 16 wide, a quarter unit, too narrow for one coin. 'Row' is 128 wide, so
    /// its coins stand at 0.5 and 1.5, and 'Dot' at 96 / 64 = 1.5 lands on the second.
    /// </summary>
    public static TheoryData<string, string> BadCoins() => new()
    {
        { Coin(3, "Flat", """ "x": 32, "y": 0, "width": 64, "height": 0 """), "object 3 ('Flat') in layer 'Markers' is a rectangle of zero size (64 x 0 pixels)" },
        { Coin(3, "Round", """ "x": 32, "y": 0, "width": 64, "height": 32, "ellipse": true """), "object 3 ('Round') in layer 'Markers' is not a point or a rectangle" },
        { Coin(3, "Tight", """ "x": 32, "y": 0, "width": 64, "height": 32, """ + Spacing.Replace("SPACING", "0", StringComparison.Ordinal)), "has spacing '0', which is not a number above 0" },
        { Coin(3, "Short", """ "x": 32, "y": 0, "width": 16, "height": 32 """), "is narrower than one spacing (1 units), so it holds no coin" },
        { Coin(3, "Box", """ "x": 32, "y": 0, "width": 32, "height": 32 """, "PurpleCoin"), "object 3 ('Box') in layer 'Markers' is not a point: a purple coin is a point" },
        { Coin(3, "One", """ "x": 48, "y": 16, "point": true """) + Coin(4, "Two", """ "x": 48, "y": 16, "point": true """, "PurpleCoin"), "object 3 ('One') in layer 'Markers' has a coin on the spot (0.75, 0.25) of object 4 ('Two')" },
        { Coin(3, "Row", """ "x": 0, "y": 0, "width": 128, "height": 32 """) + Coin(4, "Dot", """ "x": 96, "y": 16, "point": true """), "object 3 ('Row') in layer 'Markers' has a coin on the spot (1.5, 0.25) of object 4 ('Dot')" },
    };

    [Theory]
    [MemberData(nameof(BadCoins))]
    public void ABadCoinRefusesTheMapNamingMapAndObject(string objects, string expected)
    {
        using var run = new HeadlessRunner();
        TiledMap map = TiledMapReader.Parse(MapCheckTests.Map(objects), "coins.tmj", ".");

        // Parsing stays outside the assertion, so the refusal has to come from the builder and not
        // from the reader.
        var e = Assert.Throws<LevelMapException>(() => LevelMapBuilder.Build(map));

        Assert.StartsWith("coins.tmj: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARectangleIsARowOfCoinsOneEverySpacingFromHalfASpacingIn()
    {
        using var run = new HeadlessRunner();
        // 128 px = 2 units at 64 px a unit: four coins half a unit apart, at 0.25, 0.75, 1.25, 1.75.
        string objects = Coin(3, "Row", """ "x": 0, "y": 0, "width": 128, "height": 32, """ + Spacing.Replace("SPACING", "0.5", StringComparison.Ordinal))
            + Coin(4, string.Empty, """ "x": 160, "y": 8, "point": true """, "PurpleCoin");

        Transform coins = LevelMapBuilder.Build(TiledMapReader.Parse(MapCheckTests.Map(objects), "coins.tmj", ".")).transform.Find(CoinMapClasses.ParentName)!;

        // SpecialCoin is a kind of Coin and would be found here as well, so it is filtered out.
        World.Collectables.Coin[] gold = [.. coins.GetComponentsInChildren<World.Collectables.Coin>(true).Where(c => c is not SpecialCoin)];
        Assert.Equal(["Row.1", "Row.2", "Row.3", "Row.4"], gold.Select(c => c.name));
        Assert.Equal([0.25f, 0.75f, 1.25f, 1.75f], gold.Select(c => c.transform.position.X));
        Assert.All(gold, c => Assert.Equal(0.25f, c.transform.position.Y));
        SpecialCoin purple = Assert.Single(coins.GetComponentsInChildren<SpecialCoin>(true));
        // The object has an empty name, so its coin is named from its type and id.
        Assert.Equal("PurpleCoin 4", purple.name);
        // Written with its namespace because plain Coin in an expression here means the helper
        // method below.
        Assert.Equal(World.Collectables.Coin.Tag, purple.gameObject.tag);
    }

    /// <summary>
    /// The text starts with a comma so that objects can be chained one after another in the map's
    /// list. With two dollar signs only double braces are filled in, and single ones stay as JSON.
    /// </summary>
    private static string Coin(int id, string name, string shape, string type = "Coin") =>
        $$""", { "id": {{id}}, "name": "{{name}}", "type": "{{type}}", {{shape}} }""";
}
