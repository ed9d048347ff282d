/*
 * Puts the pug on a generated map with a single floor layer and checks which dimension lets it
 * stand there. MapWithOneFloor writes the map as JSON, the map reader and LevelMapBuilder turn it
 * into ground, and PugStage supplies the pug and the dimension state. The first test needs a
 * camera, a DimensionSwitch and one frame before the dimension is announced; the second only
 * inspects the built level for its tint component.
 */
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Tests.Player;
using Pugshift.Game.World.Dimension;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.Tests.Dimension;

/// <summary>The dimension rule as the game plays it: a map's floor built into ground, the real pug dropped on it, the switch's collisions and the ground check.</summary>
public class DimensionRuleTests
{
    /// <summary>
    /// Neutral expects the pug to stand on all three floors, while A and B each exclude only the
    /// other's floor.
    /// </summary>
    [Theory]
    [InlineData(WorldDimension.A, "FloorA", true)]
    [InlineData(WorldDimension.A, "FloorB", false)]
    [InlineData(WorldDimension.A, "Floor", true)]
    [InlineData(WorldDimension.B, "FloorA", false)]
    [InlineData(WorldDimension.B, "FloorB", true)]
    [InlineData(WorldDimension.B, "Floor", true)]
    [InlineData(WorldDimension.Neutral, "FloorA", true)]
    [InlineData(WorldDimension.Neutral, "FloorB", true)]
    [InlineData(WorldDimension.Neutral, "Floor", true)]
    public void APugStandsOnTheFloorsOfItsDimensionAndFallsThroughTheOthers(WorldDimension dimension, string floor, bool stands)
    {
        using var stage = new PugStage();
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        new GameObject(DimensionSwitch.ObjectName).AddComponent<DimensionSwitch>();
        LevelMapBuilder.Build(TiledMapReader.Parse(MapWithOneFloor(floor), "rule.tmj", "."));
        stage.Runner.RunFrames(1);
        // Announced before the spawn, so the pug meets floors whose collisions are already settled
        // for this dimension.
        stage.Dimensions.Announce(dimension);

        stage.Spawn(2.5f, 3f); // the ground's top is at y 2
        stage.Runner.RunSeconds(1);

        Assert.Equal(stands, stage.Movement.IsGrounded);
        // Position backs up the ground check: a pug that falls through ends below the surface at y
        // 2. It is still expected to be alive, since the map's killY is down at -50.
        Assert.Equal(stands, stage.Position.Y > 2f);
        Assert.Equal(AliveState.Alive, stage.Alive.State);
    }

    [Theory]
    [InlineData("FloorA", WorldDimension.A)]
    [InlineData("FloorB", WorldDimension.B)]
    [InlineData("Floor", null)]
    public void OnlyADimensionsOwnFloorFadesInTheOther(string floor, WorldDimension? owner)
    {
        using var stage = new PugStage();
        GameObject level = LevelMapBuilder.Build(TiledMapReader.Parse(MapWithOneFloor(floor), "rule.tmj", "."));

        FloorDimensionTint? tint = level.transform.Find(floor)!.gameObject.GetComponent<FloorDimensionTint>();

        // The shared floor gets no tint component at all, so the null-conditional read gives null
        // and matches the null owner.
        Assert.Equal(owner, tint?.DimensionType);
    }

    /// <summary>A 40 by 8 tile map whose only tile layer, <paramref name="floor"/>, fills rows 4 to 7.</summary>
    private static string MapWithOneFloor(string floor)
    {
        const int width = 40, height = 8;
        // Tiles are listed row by row, so i / 40 is the row: indexes 0 to 159 are empty and 160 to
        // 319 are filled. The markers at pixel y 128 lie on the top edge of row 4, since 128 / 32
        // is 4.
        string tiles = string.Join(",", Enumerable.Range(0, width * height).Select(i => i / width >= 4 ? "1" : "0"));
        // With two dollar signs, only doubled braces insert values, so the single braces of the
        // JSON stay literal.
        return $$"""
            { "type": "map", "orientation": "orthogonal", "width": {{width}}, "height": {{height}}, "tilewidth": 32, "tileheight": 32,
              "properties": [ { "name": "killY", "type": "int", "value": -50 } ],
              "layers": [ { "type": "tilelayer", "id": 1, "name": "{{floor}}", "width": {{width}}, "height": {{height}}, "data": [{{tiles}}] },
                { "type": "objectgroup", "id": 2, "name": "Markers", "objects": [
                  { "id": 1, "type": "LevelProp", "x": 16, "y": 128, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
                  { "id": 2, "type": "LevelProp", "x": 1200, "y": 128, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] } ] } ] }
            """;
    }
}
