using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// The parts every deadly thing of a level is made of: a deadly trigger on the physics layer of
/// its dimension (so it meets the pug only there), and pictures that cross-fade with the world
/// when it belongs to both dimensions, or show as a ghost in the dimension it does not belong to.
/// </summary>
internal static class DangerParts
{
    /// <summary>The child holding the deadly trigger.</summary>
    public const string DeadlyName = "Deadly";

    /// <summary>The child holding the pictures.</summary>
    public const string LookName = "Look";

    /// <summary>Just in front of the ground's tile layers (z 0.01 a layer), behind the pug.</summary>
    public const float Depth = 0.005f;

    /// <summary>The physics layer of a thing of <paramref name="dimension"/>: its floor's, or the default one for both.</summary>
    public static int LayerOf(WorldDimension dimension) =>
        dimension == WorldDimension.Neutral ? 0 : LayerMask.NameToLayer(DimensionRules.For(dimension).Floor);

    /// <summary>A trigger box (centre <paramref name="offset"/> from the owner) that kills the pug entering it.</summary>
    public static GameObject AddDeadlyBox(GameObject owner, Vector2 size, Vector2 offset, WorldDimension dimension)
    {
        var deadly = new GameObject(DeadlyName) { layer = LayerOf(dimension) };
        deadly.transform.SetParent(owner.transform, worldPositionStays: false);
        BoxCollider2D box = deadly.AddComponent<BoxCollider2D>();
        box.size = size;
        box.offset = offset;
        box.isTrigger = true;
        deadly.AddComponent<Obstacle>();
        return deadly;
    }

    /// <summary>The group the owner's pictures go in: one listener for all of them.</summary>
    public static Transform AddLook(GameObject owner)
    {
        var look = new GameObject(LookName);
        look.transform.SetParent(owner.transform, worldPositionStays: false);
        look.transform.localPosition = new Vector3(0f, 0f, Depth);
        look.AddComponent<DimensionSwitchParent>().SwitchOnStart = true;
        return look.transform;
    }

    /// <summary>One picture in the look: A's and B's, placed and scaled within it.</summary>
    public static void AddPicture(Transform look, Sprite a, Sprite b, WorldDimension dimension, Vector2 at, Vector2 scale)
    {
        var go = new GameObject("Picture");
        go.transform.SetParent(look, worldPositionStays: false);
        go.transform.localPosition = new Vector3(at.X, at.Y, 0f);
        go.transform.localScale = new Vector3(scale.X, scale.Y, 1f);
        SpriteRenderer renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = a;
        DimensionSwitcher switcher;
        if (dimension == WorldDimension.Neutral)
        {
            renderer.material = DimensionSwitchMaterial.CreateMaterial();
            DimensionSwitchMaterial blend = go.AddComponent<DimensionSwitchMaterial>();
            blend.DarkTexture = b.texture;
            switcher = blend;
        }
        else
        {
            SpritesSwitch sprites = go.AddComponent<SpritesSwitch>();
            sprites.DimensionObjects = [a, b];
            switcher = sprites;
        }

        switcher.DimensionType = dimension;
        switcher.ManualSwitch = true;
    }
}
