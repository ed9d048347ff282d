using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Something a canvas draws in an element's rectangle, with a tint <see cref="color"/> and an
/// optional <see cref="material"/>. When <see cref="raycastTarget"/> is set it takes pointers:
/// a press on it stops there, whether or not anything on it handles the press.
/// </summary>
public abstract class Graphic : Behaviour
{
    [SerializeField]
    private Color _color = Color.White;

    [SerializeField]
    private bool _raycastTarget = true;

    [SerializeField]
    private Material? _material;

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public bool raycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>Drawn with this shader and its values; null draws plainly.</summary>
    public Material? material
    {
        get => _material;
        set => _material = value;
    }

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>The look a control puts on its graphic (pressed, disabled), multiplied with <see cref="color"/>.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The size the element would like for layout (content size fitters, controlling layout groups).</summary>
    internal virtual bool TryGetPreferredSize(float width, out Vector2 size)
    {
        size = default;
        return false;
    }

    /// <summary>Adds the element's commands, in the canvas's world space; <paramref name="alpha"/> comes from canvas groups.</summary>
    internal void Draw(DrawList list, float alpha)
    {
        if (_material is not null)
        {
            list.SetMaterial(_material, this);
        }

        Populate(list, _color * StateTint * new Color(1f, 1f, 1f, alpha));
        if (_material is not null)
        {
            list.SetMaterial(null, this);
        }
    }

    /// <summary>Whether a point inside the rectangle (own space, pivot at the origin) takes the pointer.</summary>
    internal virtual bool HitTest(Vector2 localPoint) => true;

    internal abstract void Populate(DrawList list, Color tint);

    protected internal override void Awake() => UiParts.RectOf(gameObject);

    /// <summary>A point of the element's own space in the canvas's world space.</summary>
    private protected static Vector2 ToWorld(in Matrix4x4 m, float x, float y)
    {
        Vector3 p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>An upright rectangle of own space drawn with a part of a texture (texture pixels from the top-left).</summary>
    private protected void AddRect(DrawList list, in Matrix4x4 m, Texture texture, Rect source, Rect local, Color tint)
    {
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        list.AddQuad(texture, source,
            ToWorld(m, local.XMin, local.YMax), ToWorld(m, local.XMax, local.YMax),
            ToWorld(m, local.XMax, local.YMin), ToWorld(m, local.XMin, local.YMin), tint, this);
    }
}
