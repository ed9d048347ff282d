/*
 * Drives the dimension switchers in a headless world and reads back what they did to active flags,
 * sprites, layers and materials. The tests that need a world create a runner, build bare objects,
 * run one frame so the components start, and then announce a world through the runtime's
 * DimensionState. The object and sprite switchers are checked straight after the announcement,
 * while the material blend is followed over frames. WithEntries and Blending build the fixtures,
 * and Dot supplies sprites that are told apart by reference.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.Tests.Dimension;

/// <summary>The dimension switchers on bare objects, driven by the world's dimension state frame by frame.</summary>
public class SwitcherFamilyTests
{
    /// <summary>
    /// With two entries the rows follow the world alone: A gives 0, B and Neutral give 1. With
    /// four, the rows fit two for a world other than A plus one for an own dimension of B, so B and
    /// B gives 2 + 1 = 3. The last row expects 3 from a single entry: the rule does not clamp its
    /// result to the entry count.
    /// </summary>
    [Theory]
    [InlineData(2, WorldDimension.A, WorldDimension.B, 0)]
    [InlineData(2, WorldDimension.B, WorldDimension.A, 1)]
    [InlineData(2, WorldDimension.Neutral, WorldDimension.A, 1)]
    [InlineData(4, WorldDimension.A, WorldDimension.A, 0)]
    [InlineData(4, WorldDimension.A, WorldDimension.Neutral, 0)]
    [InlineData(4, WorldDimension.A, WorldDimension.B, 1)]
    [InlineData(4, WorldDimension.B, WorldDimension.A, 2)]
    [InlineData(4, WorldDimension.Neutral, WorldDimension.A, 2)]
    [InlineData(4, WorldDimension.B, WorldDimension.B, 3)]
    [InlineData(3, WorldDimension.B, WorldDimension.Neutral, 0)]
    [InlineData(1, WorldDimension.B, WorldDimension.B, 3)]
    public void TheIndexRulePicksTheEntryForTheWorldAndTheObjectsDimension(int entries, WorldDimension world, WorldDimension own, int index) =>
        Assert.Equal(index, DimensionIndexRule.IndexFor(entries, world, own));

    [Fact]
    public void NeutralSwitchersEnableTheirColliderRemoveThemselvesAndNeverReact()
    {
        using var run = new HeadlessRunner();
        (DimensionSwitchObject objects, GameObject[] entries) = WithEntries(WorldDimension.Neutral, 2);
        BoxCollider2D box = objects.gameObject.AddComponent<BoxCollider2D>();
        // Starts disabled, so the later check passes only if the switcher turned the collider on.
        box.enabled = false;
        var ghost = new GameObject("sprite");
        ghost.AddComponent<SpriteRenderer>();
        ghost.AddComponent<SpritesSwitch>().DimensionObjects = [Dot(), Dot()];

        run.RunFrames(1);
        DimensionState.Of(run.Runtime).Announce(WorldDimension.B);

        // Checked after both the first frame and an announcement of B. The components are gone,
        // the layer is still 0, both entries are still active and no sprite was assigned, although
        // two were on offer.
        Assert.Null(objects.gameObject.GetComponent<DimensionSwitchObject>());
        Assert.Null(ghost.GetComponent<SpritesSwitch>());
        Assert.True(box.enabled);
        Assert.Equal(0, objects.gameObject.layer);
        Assert.True(entries[0].activeSelf && entries[1].activeSelf);
        Assert.Null(ghost.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Theory]
    [InlineData(WorldDimension.A)]
    [InlineData(WorldDimension.B)]
    public void ATwoEntryObjectShowsEntryZeroInAAndOneInBAndSitsOnItsFloor(WorldDimension own)
    {
        using var run = new HeadlessRunner();
        (DimensionSwitchObject objects, GameObject[] entries) = WithEntries(own, 2);
        DimensionState state = DimensionState.Of(run.Runtime);
        run.RunFrames(1);

        // No frame runs between an announcement and its assert, so the switch has to happen inside
        // the Announce call.
        state.Announce(WorldDimension.A);
        Assert.Equal((true, false), (entries[0].activeSelf, entries[1].activeSelf));
        state.Announce(WorldDimension.B);
        Assert.Equal((false, true), (entries[0].activeSelf, entries[1].activeSelf));
        // The world is B by now, yet the expected layer comes from the object's own dimension: an
        // object of A must sit on A's floor even while the world is B.
        Assert.Equal(LayerMask.NameToLayer(DimensionRules.For(own).Floor), objects.gameObject.layer);
    }

    [Fact]
    public void ABSpriteSeenInAIsEntryOneAtGhostAlphaAndWhollyThereInB()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("ghost");
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        // An uneven colour shows that red, green and blue survive the switch and only alpha
        // changes.
        look.color = new Color(0.2f, 0.4f, 0.6f);
        Sprite[] sprites = [Dot(), Dot(), Dot(), Dot()];
        SpritesSwitch swap = go.AddComponent<SpritesSwitch>();
        swap.DimensionType = WorldDimension.B;
        swap.DimensionObjects = sprites;
        DimensionState state = DimensionState.Of(run.Runtime);
        run.RunFrames(1);

        state.Announce(WorldDimension.A);
        // Four entries, world A and own dimension B give index 0 + 1 = 1.
        Assert.Same(sprites[1], look.sprite);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, SpritesSwitch.GhostAlpha), look.color);
        // Without a collider it stays on its own layer: the camera hides the other dimension's floor, and the ghost must show.
        Assert.Equal(0, go.layer);

        // The same object in world B gives 2 + 1 = 3, and its alpha must come back to full from
        // the ghost value.
        state.Announce(WorldDimension.B);
        Assert.Same(sprites[3], look.sprite);
        Assert.Equal(1f, look.color.A);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void TheBlendLandsInAQuarterSecondAndAnInterruptedOneRestartsFromWhereItIs(int fps)
    {
        using var run = new HeadlessRunner();
        // Set before any frame runs, so every step in this test lasts exactly 1/fps.
        run.Backend.FrameSeconds = 1.0 / fps;
        (DimensionSwitchMaterial blend, SpriteRenderer look, Material shared, Texture dark) = Blending();
        DimensionState state = DimensionState.Of(run.Runtime);
        run.RunFrames(1);

        state.Announce(WorldDimension.B);
        run.RunSeconds(1.0 / 30);
        Assert.InRange(blend.Blend, 0.05f, 0.95f);
        // Stops one frame short of a quarter second. At 60 fps, 2 frames have run and 15 - 2 - 1 =
        // 12 more make 14 of 15; at 240 fps, 8 + 51 make 59 of 60. The next single frame must land
        // on exactly 1.
        run.RunFrames((fps / 4) - (fps / 30) - 1);
        Assert.True(blend.Blending);
        run.RunFrames(1);
        Assert.Equal(1f, blend.Blend);
        Assert.False(blend.Blending);

        state.Announce(WorldDimension.A);
        run.RunSeconds(1.0 / 30);
        float current = blend.Blend;
        Assert.InRange(current, 0.05f, 0.95f);
        state.Announce(WorldDimension.B);
        run.RunFrames(1);
        // The restarted blend covers the remaining distance in a fresh quarter second, so one
        // frame closes 4/fps of the gap. From 0.8 at 60 fps the first frame adds 0.2 * 4/60, about
        // 0.013.
        float step = 4f / fps;
        Assert.Equal(current + ((1f - current) * step), blend.Blend, 1e-4f);
        // One frame of the restarted blend has already run, so this reaches past its end and shows
        // that the value holds at 1.
        run.RunSeconds(0.25);
        Assert.Equal(1f, blend.Blend);

        // The renderer draws its own copy, with the dark texture; the shared material is untouched.
        Assert.NotSame(shared, look.material);
        Assert.Same(dark, look.material!.GetTexture(DimensionSwitchMaterial.TextureProperty));
        Assert.Equal(0f, shared.GetFloat(DimensionSwitchMaterial.BlendProperty));
        Assert.Null(shared.GetTexture(DimensionSwitchMaterial.TextureProperty));
    }

    [Fact]
    public void ABlendOnAMaterialWithoutBlendDisablesItself()
    {
        using var run = new HeadlessRunner();
        (DimensionSwitchMaterial blend, SpriteRenderer look, _, _) = Blending();
        // Replaces the material before the first frame, so the component first runs against one
        // that was not made by CreateMaterial.
        look.material = new Material("UIEffect");
        run.RunFrames(1);

        DimensionState.Of(run.Runtime).Announce(WorldDimension.B);
        run.RunFrames(5);

        Assert.False(blend.enabled);
        Assert.False(blend.Blending);
        Assert.Null(look.material.GetTexture(DimensionSwitchMaterial.TextureProperty));
    }

    [Fact]
    public void AParentPassesTheDimensionToItsChildrenAndInvertsThem()
    {
        using var run = new HeadlessRunner();
        var root = new GameObject("group");
        DimensionSwitchParent parent = root.AddComponent<DimensionSwitchParent>();
        parent.DimensionType = WorldDimension.A;
        (DimensionSwitchObject objects, GameObject[] entries) = WithEntries(WorldDimension.A, 2);
        // Both children are marked as manual and attached to the group before the first frame; the
        // asserts then expect them to follow each announcement.
        objects.ManualSwitch = true;
        objects.transform.SetParent(root.transform);
        var texture = new GameObject("texture");
        texture.transform.SetParent(root.transform);
        Sprite light = Dot(), dark = Dot();
        // The light sprite is set on the renderer only, never on the switcher, which must
        // therefore remember it to bring it back in world A.
        texture.AddComponent<SpriteRenderer>().sprite = light;
        DimensionSwitchTexture swap = texture.AddComponent<DimensionSwitchTexture>();
        swap.DarkTexture = dark;
        swap.ManualSwitch = true;
        DimensionState state = DimensionState.Of(run.Runtime);
        run.RunFrames(1);

        state.Announce(WorldDimension.B);
        Assert.Equal((false, true), (entries[0].activeSelf, entries[1].activeSelf));
        Assert.Same(dark, texture.GetComponent<SpriteRenderer>()!.sprite);
        state.Announce(WorldDimension.A);
        Assert.Same(light, texture.GetComponent<SpriteRenderer>()!.sprite);
        // The list holds the parent itself first, then the children in the order they were
        // attached.
        Assert.Equal([parent, objects, swap], parent.SwitchObjects);

        // No announcement follows: inverting alone must turn all three own dimensions from A to B.
        parent.InvertDimension();
        Assert.Equal((WorldDimension.B, WorldDimension.B, WorldDimension.B), (parent.DimensionType, objects.DimensionType, swap.DimensionType));
    }

    /// <summary>
    /// Builds a switcher whose entries are its own children. Its properties are set right after
    /// AddComponent, so callers must not need them before their first frame.
    /// </summary>
    private static (DimensionSwitchObject Switch, GameObject[] Entries) WithEntries(WorldDimension own, int count)
    {
        var go = new GameObject("switch");
        var entries = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            entries[i] = new GameObject($"entry {i}");
            entries[i].transform.SetParent(go.transform);
        }

        DimensionSwitchObject s = go.AddComponent<DimensionSwitchObject>();
        s.DimensionType = own;
        s.DimensionObjects = entries;
        return (s, entries);
    }

    /// <summary>
    /// Returns the shared material separately because the renderer later holds its own copy, and
    /// the test compares the two.
    /// </summary>
    private static (DimensionSwitchMaterial Blend, SpriteRenderer Look, Material Shared, Texture Dark) Blending()
    {
        var go = new GameObject("blend");
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.sprite = Dot();
        Material shared = DimensionSwitchMaterial.CreateMaterial();
        look.material = shared;
        Texture dark = Dot().texture;
        DimensionSwitchMaterial blend = go.AddComponent<DimensionSwitchMaterial>();
        blend.DarkTexture = dark;
        return (blend, look, shared, dark);
    }

    /// <summary>
    /// Each call makes a new sprite on a new texture, so identical white dots can still be told
    /// apart with Assert.Same.
    /// </summary>
    private static Sprite Dot() => Sprite.Create(new Texture2D(1, 1, [Color.White]));
}
