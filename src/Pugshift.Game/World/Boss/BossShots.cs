using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.World.Hazards;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// The pool's templates for what the boss fires, one set per dimension, in the world's pictures
/// (tools/art/make_boss_art.py, <c>sprites/boss/WORLD/a|b/</c>): the missiles "MissileA" and
/// "MissileB" with their bursts, and the lasers' pieces N + "_Charge", N and N + "_End" for N
/// "LaserA" and "LaserB", with their sparks. Missiles and beams are deadly obstacles of their own
/// dimension only (the cause "Boss"); charge and end pieces only show.
/// </summary>
public static class BossShots
{
    public const string Root = "sprites/boss";

    public const float PixelsPerUnit = 256f;

    /// <summary>The templates wait under an inactive holder, so they never run themselves.</summary>
    public const string HolderName = "BossTemplates";

    /// <summary>In front of the boss (z -0.08), so a missile on its launcher shows, and behind the pug (z -0.15).</summary>
    public const float Depth = -0.1f;

    public static string MissileName(WorldDimension dimension) => "Missile" + Letter(dimension);

    public static string LaserName(WorldDimension dimension) => "Laser" + Letter(dimension);

    public static string BurstName(string missile) => missile + "_Burst";

    public static string SparkName(string laser) => laser + "_Spark";

    /// <summary>Every template of <paramref name="world"/>'s shots, under a new inactive holder child of <paramref name="parent"/>.</summary>
    public static List<GameObject> Build(Transform parent, string world)
    {
        var holder = new GameObject(HolderName);
        holder.transform.SetParent(parent, worldPositionStays: false);
        holder.SetActive(false);
        var templates = new List<GameObject>();
        foreach (WorldDimension dimension in (WorldDimension[])[WorldDimension.A, WorldDimension.B])
        {
            string missile = MissileName(dimension), laser = LaserName(dimension);
            templates.Add(Missile(holder.transform, world, dimension, missile));
            templates.Add(Effect(holder.transform, world, dimension, BurstName(missile), "burst", 0.45f, 0.5f, 1.6f));
            templates.Add(Effect(holder.transform, world, dimension, SparkName(laser), "spark", 0.3f, 1f, 0.3f));
            templates.Add(Laser(holder.transform, world, dimension, LaserSequence.ChargeName(laser), LaserPieceKind.Charge, "aim", 0.22f));
            templates.Add(Laser(holder.transform, world, dimension, laser, LaserPieceKind.Beam, "beam", 0.55f));
            templates.Add(Laser(holder.transform, world, dimension, LaserSequence.EndName(laser), LaserPieceKind.End, "beam-end", 0.55f));
        }

        return templates;
    }

    private static string Letter(WorldDimension dimension) => dimension == WorldDimension.B ? "B" : "A";

    private static GameObject Missile(Transform holder, string world, WorldDimension dimension, string name)
    {
        GameObject go = Shot(holder, name, dimension);
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.05f, 0.3f);
        box.isTrigger = true;
        go.AddComponent<Obstacle>().Cause = DeathCause.Boss;
        Picture(go.transform, Load(world, dimension, "missile", new Vector2(0.5f, 0.5f)), Vector3.Zero, new Vector2(1.3f, 1.3f));
        var flame = new GameObject("Flame");
        flame.transform.SetParent(go.transform, worldPositionStays: false);
        flame.transform.localPosition = new Vector3(0.6f, 0f, 0.001f);
        Picture(flame.transform, Load(world, dimension, "flame", new Vector2(0f, 0.5f)), Vector3.Zero, new Vector2(0.9f, 0.9f));
        Missile missile = go.AddComponent<Missile>();
        missile.Dimension = dimension;
        missile.BurstName = BurstName(name);
        missile.Flame = flame.transform;
        go.AddComponent<ShotLook>().Dimension = dimension;
        return go;
    }

    private static GameObject Effect(Transform holder, string world, WorldDimension dimension, string name, string picture,
        float lifetime, float startScale, float endScale)
    {
        GameObject go = Shot(holder, name, dimension);
        Picture(go.transform, Load(world, dimension, picture, new Vector2(0.5f, 0.5f)), Vector3.Zero, Vector2.One);
        PooledEffect effect = go.AddComponent<PooledEffect>();
        effect.Lifetime = lifetime;
        effect.StartScale = startScale;
        effect.EndScale = endScale;
        go.AddComponent<ShotLook>().Dimension = dimension;
        return go;
    }

    /// <summary>A laser piece pointing along its x: a picture stretched to the beam's length, and an orb at the emitter.</summary>
    private static GameObject Laser(Transform holder, string world, WorldDimension dimension, string name, LaserPieceKind kind,
        string picture, float width)
    {
        GameObject go = Shot(holder, name, dimension);
        var beam = new GameObject("Beam");
        beam.transform.SetParent(go.transform, worldPositionStays: false);
        Sprite sprite = Load(world, dimension, picture, new Vector2(0f, 0.5f));
        // Drawn one unit long and one thick at scale 1, so the beam's scale is its length and width.
        Picture(beam.transform, sprite, Vector3.Zero, new Vector2(1f / sprite.bounds.Size.X, 1f / sprite.bounds.Size.Y));
        var orb = new GameObject("Orb");
        orb.transform.SetParent(go.transform, worldPositionStays: false);
        orb.transform.localPosition = new Vector3(0f, 0f, -0.001f);
        Picture(orb.transform, Load(world, dimension, "charge", new Vector2(0.5f, 0.5f)), Vector3.Zero, new Vector2(0.8f, 0.8f));

        LaserController laser = go.AddComponent<LaserController>();
        laser.Dimension = dimension;
        laser.Width = width;
        laser.ScaleController = beam;
        if (kind == LaserPieceKind.Beam)
        {
            BoxCollider2D box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            laser.Deadly = box;
            laser.HitEffect = SparkName(LaserName(dimension));
            go.AddComponent<Obstacle>().Cause = DeathCause.Boss;
        }

        LaserPieceLook look = go.AddComponent<LaserPieceLook>();
        look.Kind = kind;
        look.Orb = orb.transform;
        go.AddComponent<ShotLook>().Dimension = dimension;
        return go;
    }

    /// <summary>A shot's root on its dimension's physics layer, so it meets the pug only there.</summary>
    private static GameObject Shot(Transform holder, string name, WorldDimension dimension)
    {
        var go = new GameObject(name) { layer = DangerParts.LayerOf(dimension) };
        go.transform.SetParent(holder, worldPositionStays: false);
        return go;
    }

    private static void Picture(Transform parent, Sprite sprite, Vector3 at, Vector2 scale)
    {
        var go = new GameObject("Picture");
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = at + new Vector3(0f, 0f, Depth);
        go.transform.localScale = new Vector3(scale.X, scale.Y, 1f);
        go.AddComponent<SpriteRenderer>().sprite = sprite;
    }

    /// <summary>Through the texture cache; a missing file gives the magenta stand-in and a warning naming it.</summary>
    private static Sprite Load(string world, WorldDimension dimension, string picture, Vector2 pivot)
    {
        Texture2D texture = Texture2D.Load($"{Root}/{world}/{(dimension == WorldDimension.B ? "b" : "a")}/{picture}.png");
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), pivot, PixelsPerUnit);
    }
}
