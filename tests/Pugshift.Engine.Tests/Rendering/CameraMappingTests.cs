/*
 * Checks how a camera turns world positions into pixels and back. Screen points count y from the
 * bottom, while the draw list and pass viewports count it from the top, so the two y values of one
 * point add up to the target height. Tests add a camera through RenderFixture, run a frame when
 * they need a draw list, and compare with numbers for a 1280x720 screen unless the camera has its
 * own target.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

public class CameraMappingTests
{
    /// <summary>
    /// At size 5 the view is 10 units high, so a unit is 720 / 10 = 72 pixels and (1, 1) lands at
    /// (640 + 72, 360 + 72). At size 2.5 a unit is 144 pixels, so (1, -1) gives (784, 216).
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Points => new()
    {
        // size, camera x, world x, world y, screen x, screen y (bottom-left, 1280x720)
        { 5f, 0f, 0f, 0f, 640f, 360f },
        { 5f, 0f, 1f, 1f, 712f, 432f },
        { 5f, 0f, 0f, 5f, 640f, 720f },
        { 5f, 0f, -8.8889f, -5f, 0f, 0f },
        { 2.5f, 0f, 1f, -1f, 784f, 216f },
        { 5f, 10f, 10f, 0f, 640f, 360f },
        { 5f, 10f, 11f, 0f, 712f, 360f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Orthographic_size_is_half_the_view_height(float size, float cameraX, float x, float y, float screenX, float screenY)
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera(size: size, position: new Vector3(cameraX, 0f, -10f));

        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        Assert.Equal(screenX, screen.X, 0.05f);
        Assert.Equal(screenY, screen.Y, 0.05f);
        // The camera stands at z -10 and the point at 0, so screen z is the distance of 10;
        // ScreenToWorldPoint needs that same value to return to z 0.
        Assert.Equal(10f, screen.Z, 0.001f);

        Vector3 back = camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 10f));
        Assert.Equal(x, back.X, 0.001f);
        Assert.Equal(y, back.Y, 0.001f);
        Assert.Equal(0f, back.Z, 0.001f);
    }

    [Fact]
    public void The_draw_list_holds_the_same_pixels_from_the_top_left()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        // 4x4 pixels at 4 per unit: a 1x1 square centred on (1, 1).
        SpriteRenderer s = AddSprite("s", new Vector3(1f, 1f, 0f));

        run.RunFrames(1);

        Assert.True(DrawList.Current.TryFind(s, out DrawCommand q));
        // The left edge is at x 0.5, so 640 + 36 = 676; the top edge is at y 1.5, so 360 - 108 =
        // 252.
        Assert.Equal(new Vector2(676f, 252f), q.TopLeft);
        Assert.Equal(new Vector2(748f, 324f), q.BottomRight);
    }

    [Fact]
    public void A_viewport_rect_maps_into_its_part_of_the_screen()
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera(size: 1f);
        camera.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);

        run.RunFrames(1);

        RenderPass pass = DrawList.Current.Passes[0];
        // The lower right quarter starts at y 360 in the viewport, counted from the top, and at y
        // 0 in pixelRect, counted from the bottom.
        Assert.Equal(new PixelRect(640, 360, 640, 360), pass.Viewport);
        Assert.Equal(new Rect(640f, 0f, 640f, 360f), camera.pixelRect);
        Assert.Equal(16f / 9f, camera.aspect, 0.001f);
        Vector3 centre = camera.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(new Vector2(960f, 180f), new Vector2(centre.X, centre.Y));
        // At size 1 the view reaches 16/9 to the right and 1 up, so this point is the viewport
        // corner (1, 1).
        Assert.Equal(new Vector3(1f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(16f / 9f, 1f, 0f)), new Vector3Tolerance(0.001f));
    }

    [Fact]
    public void A_render_texture_camera_maps_to_the_texture_size_and_clears_with_its_colour()
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera(size: 2f);
        camera.targetTexture = new RenderTexture(200, 100);
        camera.backgroundColor = Color.Red;

        run.RunFrames(1);

        RenderPass pass = DrawList.Current.Passes[0];
        Assert.Equal((200, 100), (pass.TargetWidth, pass.TargetHeight));
        Assert.True(pass.Clear);
        Assert.Equal(Color.Red, pass.ClearColor);
        // 100 pixels over 4 units make 25 per unit, measured from the texture's centre at x 100.
        Assert.Equal(25f, camera.WorldToScreenPoint(Vector3.UnitX).X - 100f, 0.001f);

        camera.clearFlags = CameraClearFlags.Depth;
        run.RunFrames(1);
        Assert.False(DrawList.Current.Passes[0].Clear);
    }

    [Fact]
    public void The_window_size_changes_the_mapping()
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera();
        RenderWorld.Current.SetScreenSize(800, 600);
        // The zero size is ignored: the result still fits 800x600, with 60 pixels per unit around
        // (400, 300).
        RenderWorld.Current.SetScreenSize(0, 0);

        Assert.Equal(new Vector3(460f, 360f, 10f), camera.WorldToScreenPoint(new Vector3(1f, 1f, 0f)), new Vector3Tolerance(0.01f));
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal, and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
