/*
 * Checks where a sprite's corners land on screen and which part of its texture they show. Each
 * drawing test sets up a camera and a sprite renderer, runs one frame and looks up the renderer's
 * command in the current draw list. Corner tests keep the camera at size 0.5, because AssertAt
 * converts world positions to pixels with that fixed scale.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

public class SpriteGeometryTests
{
    // Camera at size 0.5 on a 720-pixel screen: 720 pixels per unit, world (0, 0) at pixel (640, 360).
    private const float PixelsPerUnitOnScreen = 720f;

    /// <summary>
    /// The texture is 20 x 10 pixels, so 100 pixels per unit give 0.2 x 0.1 world units. Flips
    /// mirror around the pivot while each corner stays tied to its texture point: with pivot (0, 0)
    /// and flip x, the top right goes from (0.2, 0.1) to (-0.2, 0.1).
    /// </summary>
    public static TheoryData<float, float, float, bool, bool, float[]> Cases => new()
    {
        // pivot x, pivot y, ppu, flip x, flip y, world corners of the texture's TL, TR, BR, BL as x, y pairs
        { 0.5f, 0.5f, 100f, false, false, [-0.1f, 0.05f, 0.1f, 0.05f, 0.1f, -0.05f, -0.1f, -0.05f] },
        { 0f, 0f, 100f, false, false, [0f, 0.1f, 0.2f, 0.1f, 0.2f, 0f, 0f, 0f] },
        { 0.5f, 0f, 200f, false, false, [-0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0f, -0.05f, 0f] },
        { 0f, 0f, 100f, true, false, [0f, 0.1f, -0.2f, 0.1f, -0.2f, 0f, 0f, 0f] },
        { 0f, 0f, 100f, false, true, [0f, -0.1f, 0.2f, -0.1f, 0.2f, 0f, 0f, 0f] },
        { 0.5f, 0.5f, 100f, true, true, [0.1f, -0.05f, -0.1f, -0.05f, -0.1f, 0.05f, 0.1f, 0.05f] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pivot_pixels_per_unit_and_flips_place_the_corners(float pivotX, float pivotY, float ppu, bool flipX, bool flipY, float[] corners)
    {
        using var run = new HeadlessRunner();
        AddCamera(size: 0.5f);
        Texture2D texture = White(20, 10);
        // The object stays at the world origin, so the expected corners are measured from the
        // pivot.
        var go = new GameObject("s");
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(texture, new Rect(0f, 0f, 20f, 10f), new Vector2(pivotX, pivotY), ppu);
        r.flipX = flipX;
        r.flipY = flipY;

        run.RunFrames(1);

        Assert.True(DrawList.Current.TryFind(r, out DrawCommand q));
        AssertAt(q.TopLeft, corners[0], corners[1]);
        AssertAt(q.TopRight, corners[2], corners[3]);
        AssertAt(q.BottomRight, corners[4], corners[5]);
        AssertAt(q.BottomLeft, corners[6], corners[7]);
    }

    [Fact]
    public void Transform_position_rotation_and_scale_move_the_corners_and_colour_is_kept()
    {
        using var run = new HeadlessRunner();
        AddCamera(size: 0.5f);
        var go = new GameObject("s");
        go.transform.position = new Vector3(0.1f, 0.2f, 0f);
        go.transform.rotation = QuaternionMath.FromZ(90f);
        go.transform.localScale = new Vector3(2f, 1f, 1f);
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(White(10, 10), new Rect(0f, 0f, 10f, 10f), Vector2.Zero, 100f);
        r.color = new Color(1f, 0f, 0f, 0.5f);

        run.RunFrames(1);

        Assert.True(DrawList.Current.TryFind(r, out DrawCommand q));
        // Local (0.2, 0) after the x scale turns to (0, 0.2), then moves by (0.1, 0.2).
        AssertAt(q.BottomRight, 0.1f, 0.4f);
        // Local (0, 0.1) is untouched by the x scale, turns to (-0.1, 0), then moves by (0.1,
        // 0.2).
        AssertAt(q.TopLeft, 0f, 0.2f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), q.Color);
    }

    [Fact]
    public void The_source_rect_counts_from_the_top_of_the_texture()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        var go = new GameObject("s");
        SpriteRenderer r = go.AddComponent<SpriteRenderer>();
        // The bottom-left 16x8 of a 64x32 sheet.
        r.sprite = Sprite.Create(White(64, 32), new Rect(0f, 0f, 16f, 8f), new Vector2(0.5f, 0.5f));

        run.RunFrames(1);

        Assert.True(DrawList.Current.TryFind(r, out DrawCommand q));
        // The sprite rect counts y from the bottom and the source from the top, so y is 32 - 0 - 8
        // = 24.
        Assert.Equal(new Rect(0f, 24f, 16f, 8f), q.Source);
        // No pixels per unit were given; 16 x 8 pixels become 0.16 x 0.08 units, which is 100 per
        // unit.
        Assert.Equal(new Vector3(0.16f, 0.08f, 0f), r.sprite.bounds.Size);
    }

    [Fact]
    public void A_texture_offset_shifts_the_source_by_sprite_sizes_and_only_that_draw_repeats()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        Texture2D sheet = White(64, 32);
        SpriteRenderer scrolled = new GameObject("scrolled").AddComponent<SpriteRenderer>();
        scrolled.sprite = Sprite.Create(sheet, new Rect(0f, 0f, 16f, 8f), new Vector2(0.5f, 0.5f));
        scrolled.textureOffset = new Vector2(-0.25f, 0.5f);
        scrolled.textureWrap = TextureWrap.Repeat;
        SpriteRenderer plain = new GameObject("plain").AddComponent<SpriteRenderer>();
        // Both renderers share one sprite, so an offset or wrap stored on the sprite or its
        // texture would show up in this draw too.
        plain.sprite = scrolled.sprite;

        run.RunFrames(1);

        // The offset is counted in sprite sizes: x is 0 - 0.25 * 16 = -4 and y is 24 - 0.5 * 8 =
        // 20. A source that starts left of the texture needs the repeat wrap.
        Assert.True(DrawList.Current.TryFind(scrolled, out DrawCommand q));
        // A quarter of the width to the left, half the height up (the source counts from the top).
        Assert.Equal((new Rect(-4f, 20f, 16f, 8f), TextureWrap.Repeat), (q.Source, q.Wrap));
        Assert.True(DrawList.Current.TryFind(plain, out DrawCommand p));
        Assert.Equal((new Rect(0f, 24f, 16f, 8f), TextureWrap.Clamp), (p.Source, p.Wrap));
    }

    [Fact]
    public void A_sprite_rect_outside_its_texture_is_refused()
    {
        Texture2D texture = White(8, 8);
        // The rect reaches 4 + 8 = 12 on a texture 8 pixels wide and high.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, new Rect(4f, 4f, 8f, 8f), Vector2.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(texture, 0f));
    }

    /// <summary>
    /// World y points up and pixel y down, hence the minus for y: world (0.1, 0.05) is pixel (712,
    /// 324). It holds only for a camera of size 0.5 centred on x 0, y 0; the tolerance of 0.01
    /// pixel absorbs float rounding.
    /// </summary>
    private static void AssertAt(Vector2 pixel, float worldX, float worldY)
    {
        Assert.Equal(640f + (worldX * PixelsPerUnitOnScreen), pixel.X, 0.01f);
        Assert.Equal(360f - (worldY * PixelsPerUnitOnScreen), pixel.Y, 0.01f);
    }
}
