/*
 * Checks what lines, world text, screen effects, materials and copied renderers leave in the draw
 * list. Each test sets up components, runs a frame, and looks its command up with TryFind, or
 * reads the effects of a pass with EffectsOf. Positions, widths and text sizes are set in world
 * units and recorded in pixels with y pointing down. Under the default camera a unit is 72 pixels
 * and the world origin lies at (640, 360).
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tests.UI;
using Pugshift.Engine.UI;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

public class LineTextEffectTests
{
    [Fact]
    public void A_line_in_local_space_follows_its_object_and_a_loop_closes()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        var go = new GameObject("line");
        go.transform.position = new Vector3(1f, 0f, 0f);
        LineRenderer line = go.AddComponent<LineRenderer>();
        // In local space the points are offset by the object's x of 1, so the local origin lands
        // at 640 + 72 = 712 instead of 640.
        line.useWorldSpace = false;
        line.loop = true;
        line.width = 0.5f;
        line.color = Color.Green;
        line.SetPositions([Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f)]);

        run.RunFrames(1);

        Assert.True(DrawList.Current.TryFind(line, out DrawCommand c));
        Assert.Equal(DrawCommandKind.LineStrip, c.Kind);
        Assert.Equal(36f, c.Width, 0.01f);
        Assert.Equal(Color.Green, c.Color);
        Vector2[] points = DrawList.Current.PointsOf(c).ToArray();
        // The loop is recorded by repeating the first point at the end, so three positions give
        // four points. World y 1 becomes 360 - 72 = 288.
        Assert.Equal([new(712f, 360f), new(784f, 360f), new(784f, 288f), new(712f, 360f)], points);
    }

    [Fact]
    public void A_line_with_one_point_draws_nothing()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        LineRenderer line = new GameObject("dot").AddComponent<LineRenderer>();
        line.SetPositions([Vector3.One]);

        run.RunFrames(1);

        // A strip needs two points, so a single one leaves no command at all rather than an empty
        // one.
        Assert.False(DrawList.Current.TryFind(line, out _));
    }

    [Fact]
    public void World_text_records_font_pixel_size_anchor_and_screen_rotation()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        var go = new GameObject("label");
        go.transform.position = new Vector3(-1f, 2f, 0f);
        go.transform.rotation = QuaternionMath.FromZ(30f);
        TextRenderer text = go.AddComponent<TextRenderer>();
        text.text = "Привет";
        text.size = 0.5f;
        text.anchor = TextAnchor.LowerLeft;

        run.RunFrames(1);

        Assert.True(DrawList.Current.TryFind(text, out DrawCommand c));
        Assert.Equal(DrawCommandKind.Text, c.Kind);
        Assert.Equal("Привет", c.Text);
        Assert.Same(Font.Default, c.Font);
        // World (-1, 2) gives 640 - 72 = 568 and 360 - 144 = 216. The anchor does not shift this
        // position; it is recorded beside it.
        Assert.Equal(new Vector2(568f, 216f), c.Position);
        Assert.Equal(36f, c.Size, 0.01f);
        // Counter-clockwise in the world is clockwise-negative on a y-down screen.
        Assert.Equal(-30f, c.Rotation, 0.01f);
        Assert.Equal(TextAnchor.LowerLeft, c.Anchor);
    }

    [Fact]
    public void Screen_effects_are_recorded_in_component_order_with_their_parameters()
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera();
        ScreenEffect noise = camera.gameObject.AddComponent<ScreenEffect>();
        noise.shaderName = "Grain";
        noise.SetFloat("intensity", 0.2f);
        // Setting a name again overwrites its value, so this effect ends up with one parameter of
        // 0.7.
        noise.SetFloat("intensity", 0.7f);
        ScreenEffect blur = camera.gameObject.AddComponent<ScreenEffect>();
        blur.shaderName = ScreenEffect.Blur;
        blur.SetColor("tint", Color.Blue);
        Texture2D mask = White();
        blur.SetTexture("mask", mask);
        ScreenEffect off = camera.gameObject.AddComponent<ScreenEffect>();
        off.shaderName = ScreenEffect.Blur;
        // A disabled effect is left out of the pass even though it has a shader name, so two of
        // the three remain.
        off.enabled = false;

        run.RunFrames(1);

        EffectPass[] effects = DrawList.Current.EffectsOf(DrawList.Current.Passes[0]).ToArray();
        Assert.Equal(["Grain", ScreenEffect.Blur], effects.Select(e => e.ShaderName));
        Assert.Equal(0.7f, effects[0].Effect.GetFloat("intensity"));
        Assert.Single(effects[0].Effect.parameters);
        // Parameters keep the order in which they were set: the tint at index 0, the mask at 1.
        Assert.Equal(Color.Blue, effects[1].Effect.parameters[0].Color);
        Assert.Equal(ShaderParameterKind.Texture, effects[1].Effect.parameters[1].Kind);
        Assert.Same(mask, effects[1].Effect.parameters[1].Texture);
    }

    [Fact]
    public void A_material_texture_is_recorded_with_the_material_and_replaces_by_name()
    {
        using var ui = new UiScene();
        Image image = ui.Image("Badge", Vector2.Zero, new Vector2(100f, 100f));
        Texture2D light = White(), dark = White(2, 2);
        var material = new Material("Blend");
        material.SetFloat("_Blend", 0.5f);
        material.SetTexture("_Texture2", light);
        // The second texture takes the place of the first under the same name, so the material
        // holds two properties: the float and one texture.
        material.SetTexture("_Texture2", dark);
        image.material = material;

        ui.Run.RunFrames(1);

        Assert.True(DrawList.Current.TryFind(image, out DrawCommand c));
        Assert.Equal(DrawCommandKind.Material, c.Kind);
        Material recorded = Assert.IsType<Material>(c.Material);
        Assert.Same(dark, recorded.GetTexture("_Texture2"));
        // The clone refers to the same texture object instead of duplicating it.
        Assert.Same(dark, recorded.Clone().GetTexture("_Texture2"));
        // A name that holds a float yields null when it is asked for as a texture, without an
        // exception.
        Assert.Null(recorded.GetTexture("_Blend"));
        Assert.Equal(2, recorded.properties.Count);
    }

    [Fact]
    public void Instantiate_copies_renderer_settings_and_the_copy_draws_too()
    {
        using var run = new HeadlessRunner();
        AddCamera();
        SpriteRenderer original = AddSprite("original", Vector3.Zero);
        original.flipX = true;
        original.sortingOrder = 4;
        original.color = Color.Red;

        SpriteRenderer copy = EngineObject.Instantiate(original);
        run.RunFrames(1);

        Assert.True(copy.flipX);
        Assert.Equal(4, copy.sortingOrder);
        // The copy shares the sprite object with the original, but it is looked up in the draw
        // list by its own reference, so it must have been drawn as a renderer in its own right.
        Assert.Same(original.sprite, copy.sprite);
        Assert.True(DrawList.Current.TryFind(copy, out DrawCommand c));
        Assert.Equal(Color.Red, c.Color);
    }
}
