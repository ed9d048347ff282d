/*
 * Checks which renderers and cameras reach the draw list, as decided by layer masks, view bounds,
 * enabled and active state, and the world they belong to. Tests build a scene through
 * RenderFixture, run frames, and compare the names recorded in each pass. The list is rebuilt by
 * running a frame, so a test that alters a scene runs another one before it looks again. Camera
 * passes come in depth order, followed by a screen space pass.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

public class CullingTests
{
    [Fact]
    public void A_camera_draws_only_the_layers_in_its_culling_mask()
    {
        using var run = new HeadlessRunner();
        Camera world = AddCamera(name: "World");
        // All layers but 8, the exact complement of the overlay's mask, so each sprite lands in
        // one pass and not in both.
        world.cullingMask = ~(1 << 8);
        Camera overlay = AddCamera(name: "Overlay", depth: 1f);
        overlay.cullingMask = 1 << 8;
        AddSprite("ground", Vector3.Zero, layer: 0);
        AddSprite("hud", Vector3.Zero, layer: 8);
        AddSprite("player", Vector3.Zero, layer: 3);

        run.RunFrames(1);

        DrawList list = DrawList.Current;
        Assert.Equal(["ground", "player"], DrawnNames(list, list.Passes[0]));
        Assert.Equal(["hud"], DrawnNames(list, list.Passes[1]));
    }

    [Fact]
    public void Moving_to_another_layer_moves_the_sprite_to_the_other_camera()
    {
        using var run = new HeadlessRunner();
        AddCamera(name: "World").cullingMask = 1;
        // Depth 1 puts this camera after the one at the default depth, which is why its pass is
        // Passes[1] below.
        AddCamera(name: "Overlay", depth: 1f).cullingMask = 1 << 8;
        SpriteRenderer s = AddSprite("s", Vector3.Zero);
        run.RunFrames(1);
        s.gameObject.layer = 8;
        run.RunFrames(1);

        DrawList list = DrawList.Current;
        Assert.Empty(DrawnNames(list, list.Passes[0]));
        Assert.Equal(["s"], DrawnNames(list, list.Passes[1]));
    }

    [Fact]
    public void Sprites_outside_the_view_are_not_drawn_and_edge_overlaps_are()
    {
        using var run = new HeadlessRunner();
        // 16:9 at orthographic size 5: the view spans x -8.89..8.89, y -5..5.
        AddCamera();
        AddSprite("inside", Vector3.Zero);
        // Sprites are one unit wide, so this one's left edge at 9.2 - 0.5 = 8.7 is still inside
        // 8.89. At x 10 the edge is 9.5 and the sprite is out, and at y 5.6 the lower edge of 5.1
        // is above 5.
        AddSprite("half out right", new Vector3(9.2f, 0f, 0f));
        AddSprite("out right", new Vector3(10f, 0f, 0f));
        AddSprite("out above", new Vector3(0f, 5.6f, 0f));

        run.RunFrames(1);

        Assert.Equal(["inside", "half out right"], DrawnNames(DrawList.Current, DrawList.Current.Passes[0]));
    }

    [Fact]
    public void Disabled_inactive_destroyed_and_spriteless_renderers_draw_nothing_until_back()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        SpriteRenderer disabled = AddSprite("disabled", Vector3.Zero);
        SpriteRenderer inactive = AddSprite("inactive", Vector3.Zero);
        SpriteRenderer destroyed = AddSprite("destroyed", Vector3.Zero);
        SpriteRenderer empty = AddSprite("empty", Vector3.Zero);
        disabled.enabled = false;
        inactive.gameObject.SetActive(false);
        EngineObject.Destroy(destroyed.gameObject);
        empty.sprite = null;
        run.RunFrames(2);
        Assert.Empty(DrawnNames(DrawList.Current, DrawList.Current.Passes[0]));
        Assert.False(disabled.isVisible);

        // Just these two come back: the third object is destroyed, and the fourth still has no
        // sprite.
        disabled.enabled = true;
        inactive.gameObject.SetActive(true);
        run.RunFrames(1);
        Assert.Equal(["disabled", "inactive"], DrawnNames(DrawList.Current, DrawList.Current.Passes[0]));
    }

    [Fact]
    public void A_disabled_camera_makes_no_pass_and_main_prefers_the_tagged_camera()
    {
        using var run = new HeadlessRunner();
        Camera first = AddCamera(name: "First");
        Camera tagged = AddCamera(name: "Tagged");
        tagged.tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.main);

        tagged.enabled = false;
        run.RunFrames(1);
        // The tag decides only among enabled cameras, so with the tagged one disabled, main falls
        // back to the untagged one.
        Assert.Same(first, Camera.main);
        Assert.Equal(["First", "screen space"], PassNames(DrawList.Current));
    }

    [Fact]
    public void Each_world_starts_with_its_own_empty_draw_list()
    {
        using (var first = new HeadlessRunner())
        {
            AddCamera();
            AddSprite("old", Vector3.Zero);
            first.RunFrames(1);
            // One pass for the camera and one for screen space.
            Assert.Equal(2, DrawList.Current.Passes.Length);
        }

        using var second = new HeadlessRunner();
        // A frame without any camera still records the screen space pass, so an empty world has
        // one pass with no commands.
        second.RunFrames(1);
        Assert.Equal(["screen space"], PassNames(DrawList.Current));
        Assert.Empty(DrawList.Current.Commands.ToArray());
    }
}
