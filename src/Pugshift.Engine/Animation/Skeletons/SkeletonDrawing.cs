/*
 * Walks a skeleton's slots in list order, which is back to front, and turns what each one shows
 * into a textured quad or into a bounding box. Both walks take the attachment from
 * Skeleton.AttachmentOf and the placement from the bone matrices, so UpdateWorld must have run
 * since the pose last changed. The overloads without a range cover every slot by passing the
 * largest count, which End cuts down to the real number.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>Turns a posed skeleton into quads, slot by slot from the back, for both skeleton renderers.</summary>
internal static class SkeletonDrawing
{
    public static void Draw(Skeleton skeleton, in Matrix3x2 toTarget, Color tint, DrawList list, object owner) =>
        Draw(skeleton, toTarget, tint, list, owner, 0, int.MaxValue);

    /// <summary>Draws only the slots from <paramref name="first"/>, at most <paramref name="count"/> of them.</summary>
    public static void Draw(Skeleton skeleton, in Matrix3x2 toTarget, Color tint, DrawList list, object owner, int first, int count)
    {
        IReadOnlyList<SlotData> slots = skeleton.Data.Slots;
        int end = End(slots.Count, first, count);
        // Later quads must cover earlier ones, so the order of this loop is the draw order.
        for (int i = Math.Max(first, 0); i < end; i++)
        {
            Attachment? a = skeleton.AttachmentOf(i);
            if (a is null)
            {
                continue;
            }

            // The three colours multiply, so an alpha of 0 in any of them hides the slot and the
            // quad is skipped.
            Color color = tint * skeleton.Pose.SlotColor[i] * a.Color;
            if (color.A <= 0f)
            {
                continue;
            }

            // Corners are in the bone's space: the bone matrix takes them to skeleton space first,
            // then toTarget to the screen or world.
            Matrix3x2 m = skeleton.BoneMatrix(slots[i].Bone) * toTarget;
            list.AddQuad(a.Texture, a.Source,
                Vector2.Transform(a.TopLeft, m), Vector2.Transform(a.TopRight, m),
                Vector2.Transform(a.BottomRight, m), Vector2.Transform(a.BottomLeft, m),
                color, owner);
        }
    }

    /// <summary>The box around every attachment shown; false when nothing is shown.</summary>
    public static bool TryGetBounds(Skeleton skeleton, in Matrix3x2 toTarget, out Rect rect) =>
        TryGetBounds(skeleton, toTarget, 0, int.MaxValue, out rect);

    public static bool TryGetBounds(Skeleton skeleton, in Matrix3x2 toTarget, int first, int count, out Rect rect)
    {
        // Start inside out, so that the first corner included sets both ends.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        IReadOnlyList<SlotData> slots = skeleton.Data.Slots;
        bool any = false;
        int end = End(slots.Count, first, count);
        for (int i = Math.Max(first, 0); i < end; i++)
        {
            Attachment? a = skeleton.AttachmentOf(i);
            if (a is null)
            {
                continue;
            }

            // Colour is not looked at here, so a slot faded to alpha 0 still counts towards the
            // box, although Draw skips it.
            any = true;
            Matrix3x2 m = skeleton.BoneMatrix(slots[i].Bone) * toTarget;
            Include(Vector2.Transform(a.TopLeft, m), ref min, ref max);
            Include(Vector2.Transform(a.TopRight, m), ref min, ref max);
            Include(Vector2.Transform(a.BottomRight, m), ref min, ref max);
            Include(Vector2.Transform(a.BottomLeft, m), ref min, ref max);
        }

        // With no corner included, min and max are still inside out and would make a meaningless
        // box.
        rect = any ? Rect.FromMinMax(min, max) : default;
        return any;
    }

    /// <summary>The 2D part of a transform's matrix (z is ignored).</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>
    /// Gives the index after the last slot to visit. The sum is made in long because first +
    /// int.MaxValue would overflow to a negative int and leave nothing to draw. With 10 slots,
    /// first 4 and count 3 give 7; first -2 and count 5 give 3, so places before slot 0 use up part
    /// of the count.
    /// </summary>
    private static int End(int slots, int first, int count) => (int)Math.Clamp((long)first + count, 0, slots);

    private static void Include(Vector2 p, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
