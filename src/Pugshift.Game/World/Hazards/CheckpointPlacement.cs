using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// A level prop of type CHECKPOINT: a point on the ground's top edge, where the flag's foot stands.
/// It becomes the checkpoint with its flag and a trigger tall enough that a pug jumping over takes it.
/// </summary>
public static class CheckpointPlacement
{
    /// <summary>Taller than the pug (1.1) at the top of a full jump (2.8 up).</summary>
    public static readonly Vector2 TriggerSize = new(0.5f, 5f);

    /// <summary>Where the particles burst from: the middle of the cloth.</summary>
    private static readonly Vector3 BurstAt = new(0.6f, 2f, -0.1f);

    public static void Build(GameObject prop, LevelObjectContext context)
    {
        BoxCollider2D trigger = prop.AddComponent<BoxCollider2D>();
        trigger.size = TriggerSize;
        trigger.offset = new Vector2(0f, TriggerSize.Y / 2f);
        trigger.isTrigger = true;

        FlagLook.AddStand(prop, WorldOf(context.Map));
        LevelCheckpoint checkpoint = prop.AddComponent<LevelCheckpoint>();
        checkpoint.Flag = FlagLook.AddCloth(prop, FlagLook.UntakenSkin);
        checkpoint.Particle = AddBurst(prop);
    }

    /// <summary>A checkpoint must lie in the map, at or after START and at or before END; null when it does.</summary>
    public static string? Problem(TiledObject o, TiledMap map)
    {
        if (MapEnums.Read(o, "objectType", ObjectType.Prop) != ObjectType.Checkpoint)
        {
            return null;
        }

        Vector2 at = PixelOf(o, map);
        float width = map.Width * map.TileWidth, height = map.Height * map.TileHeight;
        if (!map.Infinite && (at.X < 0f || at.X > width || at.Y < 0f || at.Y > height))
        {
            return $"is a checkpoint outside the map (at {Pixels(at.X)}, {Pixels(at.Y)} px; the map is {Pixels(width)} x {Pixels(height)} px)";
        }

        if (MarkerX(map, ObjectType.Start) is { } start && at.X < start)
        {
            return $"is a checkpoint before the level's START (x {Pixels(at.X)} px, START at {Pixels(start)} px)";
        }

        if (MarkerX(map, ObjectType.End) is { } end && at.X > end)
        {
            return $"is a checkpoint after the level's END (x {Pixels(at.X)} px, END at {Pixels(end)} px)";
        }

        return null;
    }

    private static ParticleSystem AddBurst(GameObject prop)
    {
        var burst = new GameObject("Particles");
        burst.transform.SetParent(prop.transform, worldPositionStays: false);
        burst.transform.localPosition = BurstAt;
        ParticleSystem particles = burst.AddComponent<ParticleSystem>();
        particles.playOnAwake = false;
        particles.looping = false;
        particles.duration = 1f;
        particles.emissionRate = 0f;
        particles.bursts = [new ParticleBurst(0f, 36, 1, 0f)];
        particles.startLifetime = new FloatRange(0.7f, 1.2f);
        particles.startSpeed = new FloatRange(2f, 4f);
        particles.startSize = new FloatRange(0.3f, 0.5f);

        // Gold to the pug's fawn: saturated enough to read on the lightest and the darkest worlds.
        particles.startColor = new Color(1f, 0.78f, 0.16f);
        particles.startColorB = new Color(0.89f, 0.6f, 0.3f);
        particles.endTint = Color.White.WithAlpha(0f);
        particles.endSizeFactor = 0.5f;
        particles.gravityModifier = 0.4f;
        particles.drag = 1f;
        particles.spreadAngle = 80f;
        particles.spawnRadius = 0.3f;

        // Room for the one burst, made with the level so taking the checkpoint allocates nothing.
        particles.maxParticles = 36;
        particles.Reserve();
        burst.SetActive(false);
        return particles;
    }

    private static string WorldOf(TiledMap map)
    {
        string world = map.Properties.GetString(LevelMapBuilder.WorldProperty, string.Empty);
        return WorldArt.IsWorld(world) ? world : WorldArt.Lab;
    }

    /// <summary>The object's point in map pixels, its layer's offset added (as the builder places it).</summary>
    private static Vector2 PixelOf(TiledObject o, TiledMap map)
    {
        TiledLayer? layer = map.AllLayers().FirstOrDefault(l => l.Objects.Contains(o));
        return new Vector2(o.X + (o.Width / 2f) + (layer?.OffsetX ?? 0f), o.Y + (layer?.OffsetY ?? 0f));
    }

    private static float? MarkerX(TiledMap map, ObjectType type)
    {
        string name = StoredNames.Of(type);
        foreach (TiledLayer layer in map.AllLayers().Where(l => l.Kind == TiledLayerKind.Objects))
        {
            foreach (TiledObject o in layer.Objects)
            {
                if (o.Type == "LevelProp" && o.Properties.GetString("objectType") == name)
                {
                    return PixelOf(o, map).X;
                }
            }
        }

        return null;
    }

    private static string Pixels(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
