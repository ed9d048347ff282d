/*
 * Checks which pair of pictures LevelBackground and LevelParallaxLayer put on a ParallaxTile, and
 * when they pick again. Each test builds a tile, adds a picker whose random source is a FixedDraw,
 * and runs a frame of the headless world before it reads the tile's light and dark textures. The
 * picker's arrays and draw are assigned before that first frame, because the result is read right
 * after it. Pictures are compared by reference, so a match proves the exact array slot.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Game.Tests.Parallax;

/// <summary>The far and near tiles' pickers on a tile in a headless world, with the draw fixed.</summary>
public sealed class ParallaxPickerTests : IDisposable
{
    private readonly HeadlessRunner _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// A draw below 5 replaces the authored type, so 3 turns Plain into Three. A draw of 5 is one
    /// past the five pictures and leaves Two as authored. Filler ignores the draw and keeps the
    /// picture the tile already had.
    /// </summary>
    [Theory]
    [InlineData(LevelBackground.BackgroundType.One, 0, LevelBackground.BackgroundType.Plain)]
    [InlineData(LevelBackground.BackgroundType.Plain, 3, LevelBackground.BackgroundType.Three)]
    [InlineData(LevelBackground.BackgroundType.Plain, 4, LevelBackground.BackgroundType.Four)]
    [InlineData(LevelBackground.BackgroundType.Two, 5, LevelBackground.BackgroundType.Two)]
    [InlineData(LevelBackground.BackgroundType.Filler, 1, LevelBackground.BackgroundType.Filler)]
    public void TheFarTilesDrawChoosesItsTypeOrKeepsTheAuthoredOneAndAFillerKeepsItsPicture(LevelBackground.BackgroundType authored, int draw, LevelBackground.BackgroundType shown)
    {
        (ParallaxTile tile, Sprite[] a, Sprite[] b) = Tile(5);
        Sprite filler = Picture("filler");
        tile.SetPictures(filler, filler);
        LevelBackground picker = tile.gameObject.AddComponent<LevelBackground>();
        (picker.Type, picker.DimensionASprites, picker.DimensionBSprites, picker.Random) = (authored, a, b, new FixedDraw(draw));

        _run.RunFrames(1);

        Assert.Equal(shown, picker.Type);
        // The type's numeric value is the index into both arrays, so the light and the dark
        // picture must come from the same slot.
        Sprite light = shown == LevelBackground.BackgroundType.Filler ? filler : a[(int)shown];
        Sprite dark = shown == LevelBackground.BackgroundType.Filler ? filler : b[(int)shown];
        Assert.Same(light, tile.LightTexture);
        Assert.Same(dark, tile.DarkTexture);
    }

    [Fact]
    public void BothPickersPickAgainWhenASwitchBeginsButNotWhenARespawnAnnouncesTheDimension()
    {
        (ParallaxTile far, Sprite[] farA, Sprite[] farB) = Tile(5);
        LevelBackground background = far.gameObject.AddComponent<LevelBackground>();
        (background.DimensionASprites, background.DimensionBSprites, background.Random) = (farA, farB, new FixedDraw(2));
        far.gameObject.AddComponent<LevelBackgroundDimensionSwitch>();
        (ParallaxTile near, Sprite[] nearA, Sprite[] nearB) = Tile(3);
        LevelParallaxLayer foreground = near.gameObject.AddComponent<LevelParallaxLayer>();
        (foreground.DimensionASprites, foreground.DimensionBSprites, foreground.Random) = (nearA, nearB, new FixedDraw(1));
        near.gameObject.AddComponent<LevelParallaxDimensionSwitch>();
        _run.RunFrames(1);
        // The near tile's types start at One for slot 0, so a draw of 1 means Two and the second
        // picture.
        Assert.Equal(LevelParallaxLayer.ParallaxType.Two, foreground.Type);
        Assert.Same(nearA[1], near.LightTexture);

        // Something else changed the pictures; only a switch's start puts the picked ones back.
        Sprite stale = Picture("stale");
        far.SetPictures(stale, stale);
        near.SetPictures(stale, stale);
        DimensionState state = DimensionState.Of(_run.Runtime);
        // Announcing a dimension begins no switch, so the stale pictures must survive the next
        // frame.
        state.Announce(WorldDimension.A);
        _run.RunFrames(1);
        Assert.Same(stale, far.LightTexture);
        Assert.Same(stale, near.LightTexture);

        state.BeginSwitchTo(WorldDimension.B);
        _run.RunFrames(1);
        // The draws are still 2 and 1, so picking again gives the same slots as before; only the
        // stale pictures in between make the second pick visible.
        Assert.Equal((farA[2], farB[2]), (far.LightTexture, far.DarkTexture));
        Assert.Equal((nearA[1], nearB[1]), (near.LightTexture, near.DarkTexture));
    }

    private static (ParallaxTile Tile, Sprite[] A, Sprite[] B) Tile(int count)
    {
        var go = new GameObject("Tile");
        go.AddComponent<SpriteRenderer>().material = World.Switchers.DimensionSwitchMaterial.CreateMaterial();
        ParallaxTile tile = go.AddComponent<ParallaxTile>();
        return (tile, [.. Enumerable.Range(0, count).Select(i => Picture($"a{i}"))], [.. Enumerable.Range(0, count).Select(i => Picture($"b{i}"))]);
    }

    private static Sprite Picture(string name) => Sprite.Create(new Texture2D(2, 1, [Color.White, Color.White], name));

    /// <summary>Every draw gives the same value, so a test chooses what the picker drew.</summary>
    private sealed class FixedDraw(int value) : Random
    {
        /// <summary>
        /// The bound is ignored, which lets a test return any value it likes. Only this overload is
        /// fixed: a picker that called another one would draw at random again.
        /// </summary>
        public override int Next(int maxValue) => value;
    }
}
