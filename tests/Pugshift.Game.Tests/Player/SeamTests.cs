/*
 * Checks that the running pug crosses the joins between ground pieces of one height without dying
 * there. One test lays boxes by hand through PugStage; the other writes a Tiled map as JSON and
 * lets LevelMapBuilder make the ground. Both then spawn the pug, set the dimension, wait for it to
 * be grounded and run frames until it is past x 18 or no longer alive.
 */
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Player;

public class SeamTests
{
    [Theory]
    [InlineData("Floor", "Floor", 0f)]
    [InlineData("Floor", "FloorB", 0f)]
    [InlineData("FloorA", "Floor", 0f)]
    [InlineData("Floor", "Floor", 2.5f)]
    public void ThePugRunsOverTheSeamsBetweenGroundBoxesAtOneHeight(string first, string second, float dropFrom)
    {
        using var stage = new PugStage();
        for (int i = 0; i < 8; i++)
        {
            // Many short boxes: every seam is a chance to catch on a corner.
            stage.Ground(i * 2.5f, (i + 1) * 2.5f, 0f, i % 2 == 0 ? first : second);
        }

        // Dropped from a height, the pug lands right on a seam.
        stage.Spawn(dropFrom > 0f ? 2.5f : 1f, dropFrom);
        // The dimension follows the row's second layer: "Floor" with "FloorB" plays in B, while
        // "FloorA" with "Floor" plays in A. It is set before any frame runs, so the pug's first
        // step already has the right ground.
        stage.Dimensions.ChangeTo(second == "FloorB" ? WorldDimension.B : WorldDimension.A);
        stage.RunUntilGrounded();
        // The boxes end at x 20, so 18 is past the last seam at 17.5 but still on ground. Stopping
        // at a death too lets the next assert report the cause instead of a bare timeout.
        Assert.True(stage.Runner.RunUntil(() => stage.Position.X > 18f || stage.Alive.State != AliveState.Alive, 600));

        Assert.True(stage.Alive.State == AliveState.Alive, $"died of {stage.Alive.LastDeathCause} at {stage.Position}");
    }

    [Fact]
    public void InAMapThePugRunsOverSeamsBetweenSharedAndDimensionFloorsAtOneHeight()
    {
        // Alternating 5-tile stretches of shared and B ground, four rows deep, one height.
        const int width = 40, height = 8;
        var shared = new uint[width * height];
        var onlyB = new uint[width * height];
        // Tiled stores rows from the top down, so rows 4 to 7 are the bottom half of the map.
        for (int row = 4; row < height; row++)
        {
            // Integer division groups columns by five: 0 to 4 are shared, 5 to 9 are B, 10 to 14
            // shared again. A tile is half a unit, which puts the first seam at x 2.5.
            for (int column = 0; column < width; column++)
            {
                (column / 5 % 2 == 0 ? shared : onlyB)[(row * width) + column] = 1;
            }
        }

        string Layer(int id, string name, uint[] tiles) =>
            $$"""{ "type": "tilelayer", "id": {{id}}, "name": "{{name}}", "width": {{width}}, "height": {{height}}, "data": [{{string.Join(",", tiles)}}] }""";
        string json = $$"""
            { "type": "map", "orientation": "orthogonal", "width": {{width}}, "height": {{height}}, "tilewidth": 32, "tileheight": 32,
              "properties": [ { "name": "killY", "type": "int", "value": -5 } ],
              "layers": [ {{Layer(1, "Floor", shared)}}, {{Layer(2, "FloorB", onlyB)}},
                { "type": "objectgroup", "id": 3, "name": "Markers", "objects": [
                  { "id": 1, "type": "LevelProp", "x": 16, "y": 128, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "START" } ] },
                  { "id": 2, "type": "LevelProp", "x": 1200, "y": 128, "point": true, "properties": [ { "name": "objectType", "type": "string", "value": "END" } ] } ] } ] }
            """;
        using var stage = new PugStage();
        LevelMapBuilder.Build(Pugshift.Engine.Assets.Tiled.TiledMapReader.Parse(json, "seams.tmj", "."));
        // The stage has no dimension switch, so the layer pair is set by hand to match dimension
        // B.
        Pugshift.Engine.Physics.Physics2D.IgnoreLayerCollision(
            Pugshift.Engine.Physics.LayerMask.NameToLayer("Player"), Pugshift.Engine.Physics.LayerMask.NameToLayer("FloorA"), true);

        stage.Spawn(2.5f, 3.5f); // drops onto the first seam (ground top at y 2)
        stage.Dimensions.ChangeTo(WorldDimension.B);
        stage.RunUntilGrounded();
        Assert.True(stage.Runner.RunUntil(() => stage.Position.X > 18f || stage.Alive.State != AliveState.Alive, 600));

        Assert.True(stage.Alive.State == AliveState.Alive, $"died of {stage.Alive.LastDeathCause} at {stage.Position}");
    }
}
