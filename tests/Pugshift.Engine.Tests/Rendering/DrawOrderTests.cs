/*
 * Checks the order in which passes, and the commands inside them, are recorded: render texture
 * cameras, then the other cameras by depth, then one screen space pass, with a camera's sprites
 * sorted by distance, sorting order and creation. Tests build a scene, run frames and read
 * DrawList.Current by pass or by renderer. Drawer and ThrowingRenderer are test doubles: one notes
 * when it is called and adds a known quad, the other gets past culling and then fails while
 * drawing.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Cameras_draw_by_depth_with_render_texture_cameras_first_and_screen_space_last()
    {
        using var run = new HeadlessRunner();
        AddCamera(name: "Front", depth: 5f);
        AddCamera(name: "Back", depth: -1f);
        Camera offscreen = AddCamera(name: "Offscreen", depth: 10f);
        // Depth 10 alone would put this camera last; having a target texture moves it ahead of the
        // cameras that draw to the screen.
        offscreen.targetTexture = new RenderTexture(64, 64);
        AddCamera(name: "Middle", depth: 0f);

        run.RunFrames(1);

        Assert.Equal(["Offscreen", "Back", "Middle", "Front", "screen space"], PassNames(DrawList.Current));
    }

    [Fact]
    public void A_render_texture_is_drawn_before_the_sprite_that_shows_it()
    {
        using var run = new HeadlessRunner();
        var target = new RenderTexture(32, 32);
        Camera main = AddCamera(name: "Main", depth: -5f);
        // The higher depth would place this camera after Main if depth alone decided. Standing at
        // x 100, it cannot see the view sprite at the origin, hence its command count of zero
        // below.
        Camera offscreen = AddCamera(name: "Offscreen", depth: 5f, position: new Vector3(100f, 0f, -10f));
        offscreen.targetTexture = target;
        SpriteRenderer view = AddSprite("View", Vector3.Zero, target, pixelsPerUnit: 32f);

        run.RunFrames(1);

        DrawList list = DrawList.Current;
        Assert.Same(target, list.Passes[0].Target);
        Assert.Equal(32, list.Passes[0].TargetWidth);
        Assert.Same(main, list.Passes[1].Camera);
        Assert.True(list.TryFind(view, out DrawCommand quad));
        Assert.Same(target, quad.Texture);
        Assert.Equal(0, list.Passes[0].CommandCount);
    }

    [Fact]
    public void Farther_sprites_draw_first_then_lower_sorting_order_then_creation_order()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        // The sorting orders work against the distances: "far" has 100 yet draws first, because
        // the order only decides between sprites at the same z. The camera looks along +z from
        // -10, so a larger z is farther away.
        AddSprite("near high", new Vector3(0f, 0f, 0f)).sortingOrder = 3;
        AddSprite("far", new Vector3(0f, 0f, 2f)).sortingOrder = 100;
        AddSprite("near low", new Vector3(0f, 0f, 0f)).sortingOrder = -1;
        AddSprite("near zero a", new Vector3(0f, 0f, 0f));
        AddSprite("near zero b", new Vector3(0f, 0f, 0f));
        AddSprite("middle", new Vector3(0f, 0f, 1f));

        run.RunFrames(1);

        Assert.Equal(
            ["far", "middle", "near low", "near zero a", "near zero b", "near high"],
            DrawnNames(DrawList.Current, DrawList.Current.Passes[0]));
    }

    [Fact]
    public void Changing_z_or_sorting_order_reorders_the_next_frame()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        SpriteRenderer a = AddSprite("a", Vector3.Zero);
        SpriteRenderer b = AddSprite("b", Vector3.Zero);
        run.RunFrames(1);
        Assert.Equal(["a", "b"], DrawnNames(DrawList.Current, DrawList.Current.Passes[0]));

        a.sortingOrder = 1;
        run.RunFrames(1);
        Assert.Equal(["b", "a"], DrawnNames(DrawList.Current, DrawList.Current.Passes[0]));

        // Now a is farther (z 1) and b nearer (z -1), so a draws first although its sorting order
        // of 1 is above b's -50.
        a.transform.position = new Vector3(0f, 0f, 1f);
        b.transform.position = new Vector3(0f, 0f, -1f);
        b.sortingOrder = -50;
        run.RunFrames(1);
        Assert.Equal(["a", "b"], DrawnNames(DrawList.Current, DrawList.Current.Passes[0]));
    }

    [Fact]
    public void Screen_space_drawers_run_after_every_camera_in_order_with_bottom_left_pixels()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        var calls = new List<string>();
        Texture2D white = White();
        // The order of registration differs from the drawing order, and the two drawers that share
        // order 10 keep the order in which they were registered.
        ScreenSpace.Register(new Drawer("ui 10", 10, calls, white));
        ScreenSpace.Register(new Drawer("ui -1", -1, calls, white));
        ScreenSpace.Register(new Drawer("ui 10 later", 10, calls, white));

        run.RunFrames(1);

        DrawList list = DrawList.Current;
        Assert.Equal(["ui -1", "ui 10", "ui 10 later"], calls);
        RenderPass screen = list.Passes[^1];
        Assert.True(screen.IsScreenSpace);
        // A clear here would wipe what the cameras have already drawn to the screen.
        Assert.False(screen.Clear);
        Assert.Equal(3, screen.CommandCount);
        // (0, 0) from the bottom-left is the last row of a 720-pixel screen.
        Assert.Equal(new Vector2(0f, 720f), list.CommandsOf(screen)[0].BottomLeft);
        Assert.Equal(new Vector2(10f, 710f), list.CommandsOf(screen)[0].TopRight);
    }

    [Fact]
    public void A_renderer_that_throws_is_logged_and_the_rest_still_draw()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        // The switch is static, so the finally block turns it back on even when an assert fails;
        // otherwise later tests would run with it off.
        Log.WriteToStandardError = false;
        try
        {
            AddCamera();
            new GameObject("broken").AddComponent<ThrowingRenderer>();
            SpriteRenderer fine = AddSprite("fine", Vector3.Zero);

            run.RunFrames(1);

            Assert.True(DrawList.Current.TryFind(fine, out _));
            Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("broken", StringComparison.Ordinal));
        }
        finally
        {
            Log.WriteToStandardError = true;
        }
    }

    /// <summary>
    /// Writes its name into the shared calls list, so the test sees the order of the calls
    /// themselves and not just that of the recorded quads.
    /// </summary>
    private sealed class Drawer(string name, int order, List<string> calls, Texture texture) : IScreenSpaceDrawer
    {
        public int screenSpaceOrder => order;

        public void DrawScreenSpace(DrawList list)
        {
            calls.Add(name);
            // The corners run clockwise from the top-left in pixels counted from the bottom; on a
            // 720-pixel screen the list stores the second one, (10, 10), as (10, 710).
            list.AddQuad(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0f, 10f), new Vector2(10f, 10f), new Vector2(10f, 0f), Vector2.Zero, Color.White, this);
        }
    }

    private sealed class ThrowingRenderer : Renderer
    {
        protected internal override bool TryGetWorldRect(out Rect rect)
        {
            // A rect around the origin lies in the camera's view, so culling lets this renderer
            // through and Draw is reached.
            rect = new Rect(-1f, -1f, 2f, 2f);
            return true;
        }

        protected internal override void Draw(DrawList list) => throw new InvalidOperationException("no picture");
    }
}
