using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Game.Player.Sensing;

/// <summary>
/// Four thin boxes hugging the pug's sides, each tested against the ground solid in the current
/// dimension. The boxes stop 0.1 short of the corners so a wall does not also read as floor.
/// </summary>
public sealed class CollisionOverlapBox : Behaviour
{
    private const float Inset = 0.1f;
    private const float Thickness = 0.15f;

    public float SpriteWidth { get; private set; }

    public float SpriteHeight { get; private set; }

    public SideHits ReturnBoxesOverlap()
    {
        if (SpriteWidth <= 0f)
        {
            Measure();
        }

        Vector3 p = transform.position;
        float halfW = (SpriteWidth * 0.5f) - Inset;
        float halfH = (SpriteHeight * 0.5f) - Inset;
        var side = new Vector2(Thickness, SpriteHeight - (2f * Inset));
        var flat = new Vector2(SpriteWidth - 0.3f, Thickness);
        int mask = SensedGround.Mask(world);
        return new SideHits(
            DoesBoxOverlap(new Vector2(p.X + halfW, p.Y), side, mask),
            DoesBoxOverlap(new Vector2(p.X - halfW, p.Y), side, mask),
            DoesBoxOverlap(new Vector2(p.X, p.Y + halfH), flat, mask),
            DoesBoxOverlap(new Vector2(p.X, p.Y - halfH), flat, mask));
    }

    protected override void Start() => Measure();

    private void Measure()
    {
        Vector2 size = SensedGround.SpriteSizeOf(gameObject);
        SpriteWidth = size.X;
        SpriteHeight = size.Y;
    }

    private bool DoesBoxOverlap(Vector2 point, Vector2 size, int mask)
    {
        bool hitTriggers = Physics2D.queriesHitTriggers;
        Physics2D.queriesHitTriggers = false;
        Collider2D? found = Physics2D.OverlapBox(point, size, 0f, mask);
        Physics2D.queriesHitTriggers = hitTriggers;
        return found is not null;
    }
}
