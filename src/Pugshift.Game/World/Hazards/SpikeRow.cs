using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// A row of spikes standing on a line, a tile's width each: the placed spikes and the spike tiles
/// of a floor layer. The deadly box is smaller than the pictures, so grazing the air beside a tip
/// is safe, and larger than the solid box, so the pug meets it first.
/// </summary>
public static class SpikeRow
{
    /// <summary>A spike's width and height, in world units: a tile.</summary>
    public const float SpikeSize = 0.5f;

    /// <summary>How far the deadly box stays in from the row's ends.</summary>
    public const float DeadlyInset = 0.1f;

    /// <summary>The deadly box's height: the spikes' lower part, where they are wide.</summary>
    public const float DeadlyHeight = 0.3f;

    private const float SolidInset = 0.05f;

    /// <summary>
    /// Makes <paramref name="owner"/> a row of spikes <paramref name="width"/> wide whose foot is
    /// <paramref name="footY"/> below the owner's position.
    /// </summary>
    public static void Build(GameObject owner, string world, float width, float footY, SpikeType type, WorldDimension dimension)
    {
        owner.layer = DangerParts.LayerOf(dimension);
        Spike spike = owner.AddComponent<Spike>();
        spike.SpikeType = type;

        var deadly = new Vector2(Math.Max(width - (2f * DeadlyInset), SpikeSize / 2f), DeadlyHeight);
        DangerParts.AddDeadlyBox(owner, deadly, new Vector2(0f, -footY + (deadly.Y / 2f)), dimension);
        BoxCollider2D solid = owner.AddComponent<BoxCollider2D>();
        solid.size = deadly - new Vector2(2f * SolidInset, SolidInset);
        solid.offset = new Vector2(0f, -footY + (solid.size.Y / 2f));

        int count = Math.Max(1, (int)MathF.Round(width / SpikeSize));
        float each = width / count;
        Transform look = DangerParts.AddLook(owner);
        var a = HazardArt.Spike(world, dimensionB: false, type);
        var b = HazardArt.Spike(world, dimensionB: true, type);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2((-width / 2f) + ((i + 0.5f) * each), -footY);
            DangerParts.AddPicture(look, a, b, dimension, at, new Vector2(each / SpikeSize, 1f));
        }
    }
}
