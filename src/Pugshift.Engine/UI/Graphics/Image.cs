/*
 * Draws a sprite or plain rectangle into a canvas draw list and decides which points of it take
 * the pointer. Populate chooses a path by image type: AddSliced builds up to nine parts, AddFilled
 * cuts a strip or hands over to AddRadial, and other cases draw one quad. DrawArea applies the
 * aspect rule for both drawing and HitTest, so the two agree on the area. Sprite rectangles count
 * y upwards while texture sources count from the top, so each path flips y through the texture
 * height.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// A sprite (or a plain tinted rectangle without one) in the element's rectangle: simple,
/// nine-sliced or partly filled (horizontal, vertical or radial). With
/// <see cref="alphaHitTestMinimumThreshold"/> above 0, only pixels at least that opaque take the pointer.
/// </summary>
public sealed class Image : Graphic
{
    // The boundary of the unit square round the centre, clockwise from the top middle, at 0, 1/8, 3/8, 5/8, 7/8, 1 of a turn.
    private static readonly Vector2[] RadialRing = [new(0.5f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f), new(0f, 1f), new(0.5f, 1f)];
    /// <summary>
    /// Entry i is the turn at which the sweep reaches RadialRing[i]; the arrays must keep equal
    /// lengths and rising turns, as AddRadial steps through both with one index.
    /// </summary>
    private static readonly float[] RadialTurns = [0f, 0.125f, 0.375f, 0.625f, 0.875f, 1f];

    [SerializeField]
    private Sprite? _sprite;

    [SerializeField]
    private ImageType _type;

    [SerializeField]
    private bool _preserveAspect;

    [SerializeField]
    private FillMethod _fillMethod;

    [SerializeField]
    private int _fillOrigin;

    [SerializeField]
    private bool _fillClockwise = true;

    [SerializeField]
    private float _fillAmount = 1f;

    [SerializeField]
    private Vector4 _border;

    [SerializeField]
    private float _alphaHitTestMinimumThreshold;

    public Sprite? sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    /// <summary>Drawn instead of <see cref="sprite"/> while set (a button's pressed look).</summary>
    public Sprite? overrideSprite { get; set; }

    /// <summary>
    /// Only drawing goes through this. Native size, preferred size, aspect and the hit test read
    /// _sprite, so they stay the same while an override is shown.
    /// </summary>
    private Sprite? Shown => overrideSprite ?? _sprite;

    public ImageType type
    {
        get => _type;
        set => _type = value;
    }

    /// <summary>Simple and filled images keep the sprite's shape, centred, instead of stretching.</summary>
    public bool preserveAspect
    {
        get => _preserveAspect;
        set => _preserveAspect = value;
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set => _fillMethod = value;
    }

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set => _fillOrigin = Math.Clamp(value, 0, 1);
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set => _fillClockwise = value;
    }

    /// <summary>0..1, the part a filled image draws.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sliced image's fixed borders in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 border
    {
        get => _border;
        // Negative borders become 0, each side on its own.
        set => _border = Vector4.Max(value, Vector4.Zero);
    }

    /// <summary>0 takes the pointer anywhere in the rectangle; above 0, only where the sprite is at least this opaque.</summary>
    public float alphaHitTestMinimumThreshold
    {
        get => _alphaHitTestMinimumThreshold;
        set => _alphaHitTestMinimumThreshold = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        // Without a sprite the size stays as it is. Axis 0 is the width and axis 1 the height.
        if (_sprite is not null)
        {
            RectTransform rt = rectTransform;
            rt.SetSizeWithCurrentAnchors(0, _sprite.rect.Width);
            rt.SetSizeWithCurrentAnchors(1, _sprite.rect.Height);
        }
    }

    /// <summary>
    /// The offered width is ignored: the answer is the sprite's pixel size, or false when there is
    /// no sprite.
    /// </summary>
    internal override bool TryGetPreferredSize(float width, out Vector2 size)
    {
        size = _sprite?.rect.Size ?? Vector2.Zero;
        return _sprite is not null;
    }

    internal override bool HitTest(Vector2 localPoint)
    {
        if (_alphaHitTestMinimumThreshold <= 0f || _sprite is null)
        {
            return true;
        }

        Rect area = DrawArea(rectTransform.rect);
        // With a threshold set, the margins left by preserveAspect do not take the pointer.
        if (!area.Contains(localPoint))
        {
            return false;
        }

        Vector2 uv = (localPoint - area.Min) / area.Size;
        Rect sr = _sprite.rect;
        // The point's share of the area is mapped into the sprite, then y is flipped. For a 64 by
        // 64 sprite at (0, 0) in a texture 256 high, a share of (0.5, 0.25) gives x 32 and 256 -
        // 16 = 240 from the top.
        int x = (int)(sr.X + (uv.X * sr.Width));
        int yFromTop = (int)(_sprite.texture.height - (sr.Y + (uv.Y * sr.Height)));
        // When the alpha cannot be read the point counts as a hit.
        return !TextureAlpha.TryRead(_sprite.texture, x, yFromTop, out float alpha) || alpha >= _alphaHitTestMinimumThreshold;
    }

    internal override void Populate(DrawList list, Color tint)
    {
        Rect local = rectTransform.rect;
        Matrix4x4 m = transform.localToWorldMatrix;
        Sprite? shown = Shown;
        // Without a sprite the whole white texture is the source, so only the tint shows.
        Texture texture = shown?.texture ?? UiSystem.Current.WhiteTexture;
        Rect sr = shown?.rect ?? new Rect(0f, 0f, texture.width, texture.height);
        switch (_type)
        {
            // A sliced image with nothing to show fails this guard and ends in the default case as
            // a plain rectangle.
            case ImageType.Sliced when shown is not null:
                AddSliced(list, m, texture, sr, local, tint);
                break;
            case ImageType.Filled:
                AddFilled(list, m, texture, sr, DrawArea(local), tint);
                break;
            default:
                AddRect(list, m, texture, TopLeftSource(texture, sr), DrawArea(local), tint);
                break;
        }
    }

    /// <summary>
    /// The sprite's upper edge becomes the source's top: in a texture 100 high, a sprite from y 10
    /// to 30 starts at 100 - 30 = 70.
    /// </summary>
    private static Rect TopLeftSource(Texture texture, Rect spriteRect) =>
        new(spriteRect.X, texture.height - spriteRect.YMax, spriteRect.Width, spriteRect.Height);

    private Rect DrawArea(Rect local)
    {
        // Sliced images always fill the rectangle. Returning early on an empty one also keeps a
        // zero height out of the division below.
        if (!_preserveAspect || _sprite is null || _type == ImageType.Sliced || local.Width <= 0f || local.Height <= 0f)
        {
            return local;
        }

        float spriteAspect = _sprite.rect.Width / _sprite.rect.Height;
        float w = local.Width, h = local.Height;
        // Shrinks the side that is too long. For a 2:1 sprite, a 300 by 100 rectangle becomes 200
        // by 100, and a 100 by 100 one becomes 100 by 50.
        if (w / h > spriteAspect)
        {
            w = h * spriteAspect;
        }
        else
        {
            h = w / spriteAspect;
        }

        return new Rect(local.Center.X - (w * 0.5f), local.Center.Y - (h * 0.5f), w, h);
    }

    /// <summary>
    /// Corners keep their border size, edges stretch along one axis and the middle along both.
    /// </summary>
    private void AddSliced(DrawList list, in Matrix4x4 m, Texture texture, Rect sr, Rect local, Color tint)
    {
        float l = _border.X, b = _border.Y, r = _border.Z, t = _border.W;
        // Borders wider than the rectangle shrink together so the corners never overlap.
        float sx = l + r > local.Width && l + r > 0f ? local.Width / (l + r) : 1f;
        // Each axis shrinks by its own factor. Borders of 30 and 30 in a height of 40 give 40 /
        // 60, so each becomes 20 and the middle row has no height left.
        float sy = b + t > local.Height && b + t > 0f ? local.Height / (b + t) : 1f;
        // Four cut lines per axis bound three columns and rows. Only the positions in xs and ys
        // use the shrink factors; us and vs keep the full borders, so shrunk borders still show
        // all their pixels.
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        (xs[0], xs[1], xs[2], xs[3]) = (local.XMin, local.XMin + (l * sx), local.XMax - (r * sx), local.XMax);
        (ys[0], ys[1], ys[2], ys[3]) = (local.YMin, local.YMin + (b * sy), local.YMax - (t * sy), local.YMax);
        (us[0], us[1], us[2], us[3]) = (sr.X, sr.X + l, sr.XMax - r, sr.XMax);
        (vs[0], vs[1], vs[2], vs[3]) = (sr.Y, sr.Y + b, sr.YMax - t, sr.YMax);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var part = Rect.FromMinMax(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]));
                // The row's upper cut, vs[row + 1], gives the top because sources count downwards.
                var source = new Rect(us[col], texture.height - vs[row + 1], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                // Drops parts with no pixels, such as the column of a zero border, or a middle
                // whose cuts cross because the borders exceed the sprite. AddRect drops parts with
                // no drawn size.
                if (source.Width > 0f && source.Height > 0f)
                {
                    AddRect(list, m, texture, source, part, tint);
                }
            }
        }
    }

    private void AddFilled(DrawList list, in Matrix4x4 m, Texture texture, Rect sr, Rect area, Color tint)
    {
        float f = _fillAmount;
        if (f <= 0f)
        {
            return;
        }

        if (_fillMethod == FillMethod.Radial360)
        {
            AddRadial(list, m, texture, sr, area, tint, f);
            return;
        }

        bool horizontal = _fillMethod == FillMethod.Horizontal;
        // The filled share as a range along the axis: an amount of 0.25 covers 0 to 0.25 from
        // origin 0, and 0.75 to 1 from origin 1.
        float from = _fillOrigin == 0 ? 0f : 1f - f, to = _fillOrigin == 0 ? f : 1f;
        Rect part = horizontal
            ? new Rect(area.X + (area.Width * from), area.Y, area.Width * (to - from), area.Height)
            : new Rect(area.X, area.Y + (area.Height * from), area.Width, area.Height * (to - from));
        // The sprite is cut by the same range as the area, so filling uncovers the picture instead
        // of squeezing it.
        Rect spritePart = horizontal
            ? new Rect(sr.X + (sr.Width * from), sr.Y, sr.Width * (to - from), sr.Height)
            : new Rect(sr.X, sr.Y + (sr.Height * from), sr.Width, sr.Height * (to - from));
        AddRect(list, m, texture, TopLeftSource(texture, spritePart), part, tint);
    }

    /// <summary>Triangles from the centre to the edge, swept from the top by the fill angle.</summary>
    private void AddRadial(DrawList list, in Matrix4x4 m, Texture texture, Rect sr, Rect area, Color tint, float fill)
    {
        ReadOnlySpan<Vector2> ring = RadialRing;
        ReadOnlySpan<float> turns = RadialTurns;
        Vector2 previous = ring[0];
        // Adds one triangle per ring section that the sweep has entered. A fill of 0.25 gives a
        // whole one to the corner (1, 1) and a cut one ending at (1, 0.5), then stops because
        // 0.375 is past the fill.
        for (int i = 1; i < ring.Length && turns[i - 1] < fill; i++)
        {
            Vector2 next = ring[i];
            if (turns[i] > fill)
            {
                float angle = fill * MathF.Tau;
                var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
                // Dividing by the larger component stretches the direction until it meets the unit
                // square's edge. At a quarter turn it is (1, 0), which gives (1, 0.5).
                next = new Vector2(0.5f, 0.5f) + (direction * (0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y))));
            }

            AddTriangle(list, m, texture, sr, area, tint, new Vector2(0.5f, 0.5f), previous, next);
            previous = next;
        }
    }

    private void AddTriangle(DrawList list, in Matrix4x4 m, Texture texture, Rect sr, Rect area, Color tint, Vector2 a, Vector2 b, Vector2 c)
    {
        // Mirroring happens before both mappings, so the sweep changes direction while the picture
        // itself is not flipped.
        if (!_fillClockwise)
        {
            a.X = 1f - a.X;
            b.X = 1f - b.X;
            c.X = 1f - c.X;
        }

        Vector2 Uv(Vector2 n) => new(sr.X + (n.X * sr.Width), texture.height - (sr.Y + (n.Y * sr.Height)));
        // The matrix is passed in because a local function cannot capture an in parameter.
        Vector2 Pos(Vector2 n, in Matrix4x4 mm) => ToWorld(mm, area.X + (n.X * area.Width), area.Y + (n.Y * area.Height));
        // The call takes four corners, so the third is repeated to make a triangle.
        list.AddMappedQuad(texture, Uv(a), Uv(b), Uv(c), Uv(c), Pos(a, m), Pos(b, m), Pos(c, m), Pos(c, m), tint, this);
    }
}
