/*
 * Checks how power-up points in a Tiled map become pickups, and how a faulty one makes the whole
 * map fail to build. The Pickup helper writes one JSON object, MapCheckTests.Map puts it into a
 * small map, and LevelMapBuilder either builds that map or throws.
 */
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Player.PowerUps;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.PowerUps;

namespace Pugshift.Game.Tests.PowerUps;

public sealed class PowerUpMapTests
{
    /// <summary>
    /// Each row breaks one rule: no type, an unknown type, or a box where a point is due. The box
    /// has a valid type, so its shape alone is at fault. The expected texts stop partway through
    /// the list of kinds, which is why they are matched with Contains.
    /// </summary>
    public static TheoryData<string, string> BadPickups() => new()
    {
        { Pickup(3, "Bare", """ "x": 32, "y": 16, "point": true """, null), "object 3 ('Bare') in layer 'Markers' has no type: a power-up needs one of HighJump, LongJump" },
        { Pickup(3, "Typo", """ "x": 32, "y": 16, "point": true """, "SuperJump"), "object 3 ('Typo') in layer 'Markers' has type 'SuperJump', which is not one of HighJump" },
        { Pickup(3, "Box", """ "x": 32, "y": 0, "width": 32, "height": 32 """, "Shield"), "object 3 ('Box') in layer 'Markers' is not a point: a power-up is a point" },
    };

    [Theory]
    [MemberData(nameof(BadPickups))]
    public void ABadPickupRefusesTheMapNamingMapAndObject(string objects, string expected)
    {
        using var run = new HeadlessRunner();
        // Parsing stays outside the Throws call, so an error in the JSON itself cannot pass for
        // the refusal.
        TiledMap map = TiledMapReader.Parse(MapCheckTests.Map(objects), "pickups.tmj", ".");

        var e = Assert.Throws<LevelMapException>(() => LevelMapBuilder.Build(map));

        Assert.StartsWith("pickups.tmj: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APickupIsBuiltOfItsKindAtItsPoint()
    {
        using var run = new HeadlessRunner();
        string objects = Pickup(3, string.Empty, """ "x": 48, "y": 16, "point": true """, "SlowFall");

        Transform parent = LevelMapBuilder.Build(TiledMapReader.Parse(MapCheckTests.Map(objects), "pickups.tmj", ".")).transform.Find(PowerUpMapClass.ParentName)!;

        PowerUp pickup = Assert.Single(parent.GetComponentsInChildren<PowerUp>(true));
        Assert.Equal(("PowerUp 3", PowerUpType.SlowFall), (pickup.name, pickup.Type));
        // At 64 pixels to a unit, x 48 becomes 0.75 and 16 becomes 0.25.
        Assert.Equal(new System.Numerics.Vector2(0.75f, 0.25f), new System.Numerics.Vector2(pickup.transform.position.X, pickup.transform.position.Y));
    }

    /// <summary>
    /// The leading comma appends the object to those already in the map's list. A null type leaves
    /// out the properties altogether, which gives the "has no type" case.
    /// </summary>
    private static string Pickup(int id, string name, string shape, string? type) =>
        $$""", { "id": {{id}}, "name": "{{name}}", "type": "PowerUp", {{shape}}{{(type is null ? string.Empty : $$""", "properties": [ { "name": "type", "type": "string", "value": "{{type}}" } ]""")}} }""";
}
