using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Game.Player.Sensing;

/// <summary>
/// Three short rays out of each side of the pug (from its edges, at its middle and near both
/// corners) against the ground solid in the current dimension: a side is hit when any of its
/// three finds something within <see cref="HitDistance"/>. The bot asks it for walls ahead.
/// </summary>
public sealed class CollisionRaycast : Behaviour
{
    /// <summary>How far each ray reaches past the pug's edge, world units.</summary>
    public float HitDistance = 0.3f;

    /// <summary>The drawing's size over this is where the rays start: with the margin, the body's edge.</summary>
    public float RayDivision = 2.35f;

    /// <summary>How far in from the corners the two outer rays of a side start.</summary>
    public float RayLocation = 0.1f;

    public float SpriteWidth { get; private set; }

    public float SpriteHeight { get; private set; }

    public SideHits ReturnRaycastIntersect()
    {
        if (SpriteWidth <= 0f)
        {
            Measure();
        }

        Vector3 p = transform.position;
        float dx = SpriteWidth / RayDivision;
        float dy = SpriteHeight / RayDivision;
        float l = RayLocation;
        int mask = SensedGround.Mask(world);
        return new SideHits(
            AnyHit(mask, Vector2.UnitX, new(p.X + dx, p.Y + dy - l), new(p.X + dx, p.Y), new(p.X + dx, l + (p.Y - dy))),
            AnyHit(mask, -Vector2.UnitX, new(p.X - dx, p.Y + dy - l), new(p.X - dx, p.Y), new(p.X - dx, l + (p.Y - dy))),
            AnyHit(mask, Vector2.UnitY, new(l + (p.X - dx), p.Y + dy), new(p.X, p.Y + dy), new(p.X + dx - l, p.Y + dy)),
            AnyHit(mask, -Vector2.UnitY, new(l + (p.X - dx), p.Y - dy), new(p.X, p.Y - dy), new(p.X + dx - l, p.Y - dy)));
    }

    protected override void Start() => Measure();

    private void Measure()
    {
        Vector2 size = SensedGround.SpriteSizeOf(gameObject);
        SpriteWidth = size.X;
        SpriteHeight = size.Y;
    }

    private bool AnyHit(int mask, Vector2 direction, Vector2 first, Vector2 middle, Vector2 last)
    {
        bool hitTriggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesHitTriggers = false;
        bool hit = Physics2D.Raycast(first, direction, HitDistance, mask)
            || Physics2D.Raycast(middle, direction, HitDistance, mask)
            || Physics2D.Raycast(last, direction, HitDistance, mask);
        Physics2D.queriesHitTriggers = hitTriggers;
        return hit;
    }
}
