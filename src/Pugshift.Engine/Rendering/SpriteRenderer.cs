using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="color"/> and mirrored about the pivot by the flips.</summary>
public sealed class SpriteRenderer : Renderer
{
    [SerializeField]
    private Sprite? _sprite;

    [SerializeField]
    private Color _color = Color.White;

    [SerializeField]
    private bool _flipX;

    [SerializeField]
    private bool _flipY;

    [SerializeField]
    private Material? _material;

    [SerializeField]
    private Vector2 _textureOffset;

    [SerializeField]
    private TextureWrap _textureWrap;

    public Sprite? sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>The shader the sprite is drawn with (null: the plain one); shared by copies, so clone it to change one.</summary>
    public Material? material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>
    /// Shifts the picture inside the sprite, in fractions of the sprite's size (x right, y up).
    /// Past the texture's border it shows what <see cref="textureWrap"/> gives, so a scrolling
    /// picture wants <see cref="TextureWrap.Repeat"/>.
    /// </summary>
    public Vector2 textureOffset
    {
        get => _textureOffset;
        set => _textureOffset = value;
    }

    /// <summary>Clamped by default, so a tile's closed side never blends with its open opposite side.</summary>
    public TextureWrap textureWrap
    {
        get => _textureWrap;
        set => _textureWrap = value;
    }

    public bool flipX
    {
        get => _flipX;
        set => _flipX = value;
    }

    public bool flipY
    {
        get => _flipY;
        set => _flipY = value;
    }

    protected internal override bool TryGetWorldRect(out Rect rect)
    {
        if (_sprite is null)
        {
            rect = default;
            return false;
        }

        WorldCorners(_sprite, out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl);
        Vector2 min = Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl));
        Vector2 max = Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl));
        rect = Rect.FromMinMax(min, max);
        return true;
    }

    protected internal override void Draw(DrawList list)
    {
        if (_sprite is null)
        {
            return;
        }

        WorldCorners(_sprite, out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl);
        Rect r = _sprite.rect;
        // Sprite rects count from the texture's bottom; the draw list counts from its top.
        var source = new Rect(
            r.X + (_textureOffset.X * r.Width),
            _sprite.texture.height - r.YMax - (_textureOffset.Y * r.Height),
            r.Width,
            r.Height);
        if (_material is null)
        {
            list.AddQuad(_sprite.texture, source, tl, tr, br, bl, _color, this, _textureWrap);
            return;
        }

        list.SetMaterial(_material, this);
        list.AddQuad(_sprite.texture, source, tl, tr, br, bl, _color, this, _textureWrap);
        list.SetMaterial(null, this);
    }

    /// <summary>Where the texture rect's corners land in the world; a flip mirrors them about the pivot.</summary>
    private void WorldCorners(Sprite s, out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomRight, out Vector2 bottomLeft)
    {
        Vector2 size = s.size;
        float left = -s.pivot.X * size.X;
        float bottom = -s.pivot.Y * size.Y;
        float right = left + size.X;
        float top = bottom + size.Y;
        float mx = _flipX ? -1f : 1f;
        float my = _flipY ? -1f : 1f;
        Matrix4x4 m = transform.localToWorldMatrix;
        topLeft = ToWorld(left * mx, top * my, m);
        topRight = ToWorld(right * mx, top * my, m);
        bottomRight = ToWorld(right * mx, bottom * my, m);
        bottomLeft = ToWorld(left * mx, bottom * my, m);
    }

    private static Vector2 ToWorld(float x, float y, in Matrix4x4 m) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);
}
