/*
 * Turns a collider's local shape into a world x-range by a rule chosen on its type: points go
 * through the collider's transform, and the smallest and largest x are kept.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Game.World.Cells;

/// <summary>
/// The x-range of a collider's authored shape in the world. The bake runs while the level's scene
/// is still loading, before any collider is in the physics world (whose bounds are then empty).
/// </summary>
internal static class ColliderExtent
{
    public static (float MinX, float MaxX) Of(Collider2D collider)
    {
        Transform t = collider.transform;
        Vector2 offset = collider.offset;
        switch (collider)
        {
            case BoxCollider2D box:
                {
                    // The edge radius widens the half size before the transform, so it scales with
                    // the box: width 2 and radius 0.1 give 1.1.
                    Vector2 half = (box.size / 2f) + new Vector2(box.edgeRadius);
                    // All four corners count, since rotation can put any of them outermost: at 45
                    // degrees two opposite corners may share one x.
                    return Span(t.TransformPoint(new Vector3(offset - half, 0f)), t.TransformPoint(new Vector3(offset + half, 0f)),
                        t.TransformPoint(new Vector3(offset.X - half.X, offset.Y + half.Y, 0f)), t.TransformPoint(new Vector3(offset.X + half.X, offset.Y - half.Y, 0f)));
                }

            case CircleCollider2D circle:
                {
                    Vector3 scale = t.lossyScale;
                    // Absolute values keep a mirrored circle's radius positive, so min stays below
                    // max: radius 0.5 at scale (-2, 1) gives 1.
                    float r = circle.radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
                    float x = t.TransformPoint(new Vector3(offset, 0f)).X;
                    return (x - r, x + r);
                }

            // Without points the loop would leave min above max, so such an edge takes the
            // default's zero-width range.
            case EdgeCollider2D edge when edge.pointCount > 0:
                {
                    float min = float.MaxValue, max = float.MinValue;
                    foreach (Vector2 p in edge.points)
                    {
                        float x = t.TransformPoint(new Vector3(p + offset, 0f)).X;
                        min = Math.Min(min, x);
                        max = Math.Max(max, x);
                    }

                    return (min - edge.edgeRadius, max + edge.edgeRadius);
                }

            default:
                return (t.position.X, t.position.X);
        }
    }

    private static (float MinX, float MaxX) Span(params ReadOnlySpan<Vector3> corners)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (Vector3 c in corners)
        {
            min = Math.Min(min, c.X);
            max = Math.Max(max, c.X);
        }

        return (min, max);
    }
}
