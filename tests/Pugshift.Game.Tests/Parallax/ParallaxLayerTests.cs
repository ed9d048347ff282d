using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Game.Tests.Parallax;

/// <summary>A layer of four tiles one unit wide, sliding at half the camera's move, over a view two units wide.</summary>
public sealed class ParallaxLayerTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(-1f, 2f)] // exactly one tile: no wrap yet
    [InlineData(-0.5f, 3f)] // past a tile: the left-most tile goes to the right end
    [InlineData(0.5f, -3f)] // and back: the right-most goes to the left end
    [InlineData(-0.1f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f, 0.6f)]
    [InlineData(-0.5f, 1001f)] // a respawn's jump: whole in one frame
    [InlineData(0.75f, 1f, -20000.5f)]
    public void TheRowsSlideByTheLayersShareAndWrapByWholeTilesKeepingTheRemainder(float offset, params float[] moves)
    {
        using var run = new HeadlessRunner();
        var layer = new GameObject("Layer").AddComponent<ParallaxLayer>();
        layer.LayerMoveSpeed = 0.5f;
        layer.TileWidth = 1f;
        layer.MakeTile = parent =>
        {
            var go = new GameObject("Tile");
            go.transform.SetParent(parent, worldPositionStays: false);
            return go.AddComponent<ParallaxTile>();
        };
        ParallaxRow row = layer.AddRow();
        layer.Cover(2f);

        foreach (float dx in moves)
        {
            layer.Move(dx);
        }

        Assert.Equal(offset, layer.CurrentOffset, 3);
        float[] centres = layer.WorldCentres(0);
        Assert.Equal(4, centres.Length);
        for (int i = 0; i < centres.Length; i++)
        {
            // Laid from one tile left of the view, then slid by the offset.
            Assert.Equal(-1.5f + offset + i, centres[i], 2);
        }

        Assert.Equal(centres[0], row.LeftMostTile!.transform.position.X, 3);
        Assert.Equal(centres[^1], row.RightMostTile!.transform.position.X, 3);
    }
}
