using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// Text placed in the world: <see cref="size"/> is the height of a line in world units at
/// scale 1, and <see cref="anchor"/> says which point of the block sits at the object's position.
/// Without a font it uses the shipped default font. The font is asked for the text's glyphs when
/// the text or font changes.
/// </summary>
public sealed class TextRenderer : Renderer
{
    [SerializeField]
    private string _text = string.Empty;

    [SerializeField]
    private Font? _font;

    [SerializeField]
    private float _size = 1f;

    [SerializeField]
    private Color _color = Color.White;

    [SerializeField]
    private TextAnchor _anchor = TextAnchor.MiddleCenter;

    private string? _requestedText;
    private Font? _requestedFont;

    public string text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    public Font font
    {
        get => _font ?? Font.Default;
        set => _font = value;
    }

    public float size
    {
        get => _size;
        set => _size = Math.Max(0f, value);
    }

    public Color color
    {
        get => _color;
        set => _color = value;
    }

    public TextAnchor anchor
    {
        get => _anchor;
        set => _anchor = value;
    }

    /// <summary>
    /// Without the font's metrics here, the box assumes every character is a full line-height
    /// wide: too big, never too small, so culling never drops visible text.
    /// </summary>
    protected internal override bool TryGetWorldRect(out Rect rect)
    {
        if (_text.Length == 0 || _size <= 0f)
        {
            rect = default;
            return false;
        }

        int lines = 1, longest = 0, current = 0;
        foreach (char c in _text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
            }
            else
            {
                longest = Math.Max(longest, ++current);
            }
        }

        Vector3 scale = transform.lossyScale;
        float extent = _size * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * Math.Max(longest, lines);
        Vector3 position = transform.position;
        rect = new Rect(position.X - extent, position.Y - extent, 2f * extent, 2f * extent);
        return true;
    }

    protected internal override void Draw(DrawList list)
    {
        Vector3 position = transform.position;
        Vector3 right = transform.right;
        float rotation = MathF.Atan2(right.Y, right.X) * Mathf.Rad2Deg;
        float height = _size * MathF.Abs(transform.lossyScale.Y);
        Font f = font;
        if (!ReferenceEquals(_text, _requestedText) || !ReferenceEquals(f, _requestedFont))
        {
            f.RequestGlyphs(_text);
            _requestedText = _text;
            _requestedFont = f;
        }

        list.AddText(f, _text, new Vector2(position.X, position.Y), height, rotation, _anchor, _color, this);
    }
}
