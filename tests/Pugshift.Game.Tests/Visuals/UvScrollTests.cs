/*
 * Checks UvScroll's texture offset after stretches of game time, at two frame rates that must give
 * the same result.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Game.World.Visuals;

namespace Pugshift.Game.Tests.Visuals;

public sealed class UvScrollTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void ThePictureScrollsLeftByGameTimeTimesTheSpeedWrappingInsideOneWidthAndRepeats(int fps)
    {
        using var run = new HeadlessRunner();
        run.Backend.FrameSeconds = 1.0 / fps;
        SpriteRenderer look = new GameObject("Conveyor").AddComponent<SpriteRenderer>();
        look.sprite = Sprite.Create(new Texture2D(2, 1, [Color.White, Color.White]));
        look.gameObject.AddComponent<UvScroll>();
        run.RunFrames(1);
        // The first frame may already have scrolled a little, so distances are measured from here.
        float before = look.textureOffset.X;

        run.RunSeconds(0.5);
        // 0.5 s at the default half a width per second.
        Assert.Equal(-0.25f, look.textureOffset.X - before, 3);

        // By now 3 s have passed: 1.5 widths to the left, which wraps to half a width from the
        // starting offset.
        run.RunSeconds(2.5);
        Assert.InRange(look.textureOffset.X, -1f, 0f);
        Assert.Equal(-0.5f, look.textureOffset.X - before, 3);
        Assert.Equal(0f, look.textureOffset.Y);
        Assert.Equal(TextureWrap.Repeat, look.textureWrap);
    }
}
