using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Switchers;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// The flag's art (drawn by tools/characters/make_flag.py): a cut-out cloth on the pole's bone,
/// whose skin says whose flag it is, and the pole with its base as a picture per world that
/// cross-fades from its A to its B colours at a switch.
/// </summary>
public static class FlagLook
{
    public const string SkeletonPath = "characters/flag/flag.json";

    /// <summary>The rival's grey-white cloth: not yet taken.</summary>
    public const string UntakenSkin = "Sker_White";

    /// <summary>The white cloth with the pug's paw: taken.</summary>
    public const string TakenSkin = "Pug_White";

    /// <summary>The fail flag's red cloth.</summary>
    public const string FailSkin = "Fail_Red";

    public const string IdleClip = "Flag_Idle";

    public const string HitClip = "Flag_Hit";

    /// <summary>Pictures per world unit, as the tool draws them.</summary>
    public const float PixelsPerUnit = 280f;

    /// <summary>In front of the ground's layers (z 0.01 a layer) and behind the pug (z -0.15).</summary>
    public const float Depth = -0.05f;

    /// <summary>The cloth waving on its bone, with the given skin.</summary>
    public static SkeletonRenderer AddCloth(GameObject parent, string skin)
    {
        var cloth = new GameObject("Cloth");
        cloth.transform.SetParent(parent.transform, worldPositionStays: false);
        cloth.transform.localPosition = new Vector3(0f, 0f, Depth - 0.01f);
        SkeletonRenderer look = cloth.AddComponent<SkeletonRenderer>();
        look.skeletonPath = SkeletonPath;
        look.initialSkin = skin;
        look.initialClip = IdleClip;
        return look;
    }

    /// <summary>The pole and base of <paramref name="world"/>, foot at the parent's origin.</summary>
    public static SpriteRenderer AddStand(GameObject parent, string world)
    {
        var stand = new GameObject("Stand");
        stand.transform.SetParent(parent.transform, worldPositionStays: false);
        stand.transform.localPosition = new Vector3(0f, 0f, Depth);
        SpriteRenderer look = stand.AddComponent<SpriteRenderer>();
        look.sprite = StandSprite(world, "a");
        look.material = DimensionSwitchMaterial.CreateMaterial();
        DimensionSwitchMaterial blend = stand.AddComponent<DimensionSwitchMaterial>();
        blend.DarkTexture = StandSprite(world, "b").texture;
        blend.DimensionType = WorldDimension.Neutral;
        blend.SwitchOnStart = true;
        return look;
    }

    /// <summary>Through the texture cache; a missing file gives the magenta stand-in and a warning naming it.</summary>
    private static Sprite StandSprite(string world, string dimension)
    {
        Texture2D texture = Texture2D.Load($"characters/flag/stands/{world}_{dimension}.png");
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0f), PixelsPerUnit);
    }
}
