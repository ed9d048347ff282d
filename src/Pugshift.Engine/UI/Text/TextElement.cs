/*
 * Turns a string into positioned draw calls for one rectangle. Populate, drawnFontSize and lines
 * go through Relayout, which compares the current inputs with those of the last layout and, when
 * one differs, picks a size, has TextLayout.Break cut the text and stores the slices in
 * _lineTexts. The setters just store values, so the work waits until a result is read.
 * GetPreferredSize stands apart: it measures into a list of its own and leaves the stored layout
 * alone.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Text in the element's rectangle: font, size in canvas units, colour, alignment (which corner,
/// edge or centre of the rectangle the block sits at), wrapping at the rectangle's width, auto-size
/// (the largest size between <see cref="minFontSize"/> and <see cref="maxFontSize"/> that fits) and
/// upper case. Lines are laid out again only when the text, font, size or width changes, which is
/// also when the font is asked for the text's glyphs.
/// </summary>
public sealed class TextElement : Graphic
{
    [SerializeField]
    private string _text = string.Empty;

    [SerializeField]
    private Font? _font;

    [SerializeField]
    private float _fontSize = 36f;

    [SerializeField]
    private TextAnchor _alignment = TextAnchor.MiddleCenter;

    [SerializeField]
    private bool _wrap = true;

    [SerializeField]
    private bool _autoSize;

    [SerializeField]
    private float _minFontSize = 12f;

    [SerializeField]
    private float _maxFontSize = 72f;

    [SerializeField]
    private bool _upperCase;

    [SerializeField]
    private float _lineSpacing = 1.15f;

    /// <summary>
    /// Holds the slices of the last Break call. Fits also uses it as scratch space while it tries
    /// sizes, so it is final only at the end of Relayout.
    /// </summary>
    private readonly List<TextLine> _lines = [];
    private readonly List<string> _lineTexts = [];
    private string? _laidText;
    private Font? _laidFont;
    /// <summary>
    /// NaN equals nothing, itself included, so this starting value can't pass for a real box in
    /// Relayout's comparison.
    /// </summary>
    private Vector2 _laidBox = new(float.NaN);
    private float _laidSize = float.NaN;
    private bool _laidWrap;
    private bool _laidAuto;
    private float _usedSize;
    private string? _displaySource;
    private string _display = string.Empty;

    public TextElement()
    {
        raycastTarget = false;
    }

    public string text
    {
        get => _text;
        // Null becomes empty here, so the layout code can read the string without null checks.
        set => _text = value ?? string.Empty;
    }

    public Font font
    {
        get => _font ?? Font.Default;
        set => _font = value;
    }

    public float fontSize
    {
        get => _fontSize;
        set => _fontSize = Math.Max(0f, value);
    }

    public TextAnchor alignment
    {
        get => _alignment;
        set => _alignment = value;
    }

    public bool wrap
    {
        get => _wrap;
        set => _wrap = value;
    }

    public bool autoSize
    {
        get => _autoSize;
        set => _autoSize = value;
    }

    public float minFontSize
    {
        get => _minFontSize;
        // Not checked against the maximum; FitSize copes with the two being the wrong way round.
        set => _minFontSize = Math.Max(1f, value);
    }

    public float maxFontSize
    {
        get => _maxFontSize;
        set => _maxFontSize = Math.Max(1f, value);
    }

    public bool upperCase
    {
        get => _upperCase;
        set => _upperCase = value;
    }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => _lineSpacing = Math.Max(0f, value);
    }

    /// <summary>The text as shown (upper-cased when asked).</summary>
    public string displayedText
    {
        get
        {
            if (!_upperCase)
            {
                return _text;
            }

            // The upper-case string is kept so that the same instance comes back until the text
            // changes. Relayout compares by reference, and a new string on each read would make it
            // lay out again each time.
            if (!ReferenceEquals(_displaySource, _text))
            {
                _displaySource = _text;
                _display = _text.ToUpperInvariant();
            }

            return _display;
        }
    }

    /// <summary>The size the text is drawn at: <see cref="fontSize"/>, or the fitted size with auto-size.</summary>
    public float drawnFontSize
    {
        get
        {
            // The size may depend on the rectangle, so the layout is brought up to date before
            // _usedSize is read.
            Relayout(rectTransform.rect.Size);
            return _usedSize;
        }
    }

    /// <summary>The lines as drawn at the current rectangle.</summary>
    public IReadOnlyList<string> lines
    {
        get
        {
            Relayout(rectTransform.rect.Size);
            return _lineTexts;
        }
    }

    /// <summary>Width of the widest unwrapped line and height of all lines at the given width.</summary>
    public Vector2 GetPreferredSize(float width)
    {
        // Measures at _fontSize even with auto-size on. For example, text 250.3 wide that wraps
        // into 3 lines at size 36 and spacing 1.15 gives (251, 124.2): the width is that of the
        // unwrapped text, rounded up, and the height is 3 * 36 * 1.15.
        string shown = displayedText;
        font.RequestGlyphs(shown);
        FontMetrics metrics = FontMetrics.For(font);
        var scratch = new List<TextLine>();
        TextLayout.Break(shown, metrics, _fontSize, float.PositiveInfinity, wrap: false, scratch);
        float widest = 0f;
        foreach (TextLine line in scratch)
        {
            widest = MathF.Max(widest, line.Width);
        }

        // Break clears the list first, so this second pass replaces the unwrapped lines and leaves
        // the wrapped count for the height. A width of zero or less keeps the unwrapped count.
        if (_wrap && width > 0f)
        {
            TextLayout.Break(shown, metrics, _fontSize, width, wrap: true, scratch);
        }

        return new Vector2(MathF.Ceiling(widest), scratch.Count * _fontSize * _lineSpacing);
    }

    internal override bool TryGetPreferredSize(float width, out Vector2 size)
    {
        size = GetPreferredSize(width);
        return true;
    }

    internal override void Populate(DrawList list, Color tint)
    {
        Rect r = rectTransform.rect;
        Relayout(r.Size);
        if (_lineTexts.Count == 0 || _usedSize <= 0f)
        {
            return;
        }

        Matrix4x4 m = transform.localToWorldMatrix;
        float lineHeight = _usedSize * _lineSpacing;
        float block = _lineTexts.Count * lineHeight;
        // Finds the top edge of the block in local space, where y grows upwards. Three lines at
        // size 20 and spacing 1.15 make a block of 69, so centred text starts 34.5 above the
        // centre and bottom text 69 above YMin.
        float top = Vertical(_alignment) switch
        {
            0 => r.YMax,
            1 => r.Center.Y + (block * 0.5f),
            _ => r.YMin + block,
        };
        int horizontal = Horizontal(_alignment);
        float x = horizontal == 0 ? r.XMin : horizontal == 1 ? r.Center.X : r.XMax;
        // The vertical alignment is already in top, so each line hangs from its upper edge and
        // just the horizontal part of the anchor varies.
        TextAnchor anchor = horizontal == 0 ? TextAnchor.UpperLeft : horizontal == 1 ? TextAnchor.UpperCenter : TextAnchor.UpperRight;
        // AddText takes one size and one angle instead of a matrix, so both are read from the
        // transformed axes: the length of up scales the size, and the direction of right gives the
        // rotation. A quarter turn maps right to (0, 1), which is 90 degrees.
        Vector3 up = Vector3.TransformNormal(Vector3.UnitY, m);
        Vector3 right = Vector3.TransformNormal(Vector3.UnitX, m);
        float worldSize = _usedSize * new Vector2(up.X, up.Y).Length();
        float rotation = MathF.Atan2(right.Y, right.X) * Mathf.Rad2Deg;
        Font f = font;
        for (int i = 0; i < _lineTexts.Count; i++)
        {
            // An empty line draws nothing but still uses up its index, so a blank line in the text
            // leaves a gap.
            if (_lineTexts[i].Length > 0)
            {
                Vector3 p = Vector3.Transform(new Vector3(x, top - (i * lineHeight), 0f), m);
                list.AddText(f, _lineTexts[i], new Vector2(p.X, p.Y), worldSize, rotation, anchor, tint, this);
            }
        }
    }

    private static int Horizontal(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 1,
        _ => 2,
    };

    private static int Vertical(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 1,
        _ => 2,
    };

    private void Relayout(Vector2 box)
    {
        string shown = displayedText;
        Font f = font;
        // The strings are compared by reference, which is cheap for long text; an equal string in
        // another instance merely causes one more layout.
        if (ReferenceEquals(shown, _laidText) && ReferenceEquals(f, _laidFont) && box == _laidBox && _fontSize == _laidSize
            && _wrap == _laidWrap && _autoSize == _laidAuto)
        {
            return;
        }

        _laidText = shown;
        _laidFont = f;
        _laidBox = box;
        _laidSize = _fontSize;
        _laidWrap = _wrap;
        _laidAuto = _autoSize;
        f.RequestGlyphs(shown);
        FontMetrics metrics = FontMetrics.For(f);
        _usedSize = _autoSize ? FitSize(shown, metrics, box) : _fontSize;
        // Needed even after FitSize, because _lines then holds the last size tried, which may be
        // one that did not fit.
        TextLayout.Break(shown, metrics, _usedSize, box.X, _wrap, _lines);
        _lineTexts.Clear();
        foreach (TextLine line in _lines)
        {
            _lineTexts.Add(shown.Substring(line.Start, line.Length));
        }
    }

    /// <summary>The largest whole size in range whose lines fit the box (the smallest when none does).</summary>
    private float FitSize(string shown, FontMetrics metrics, Vector2 box)
    {
        // Binary search over whole sizes, relying on smaller sizes fitting wherever a larger one
        // does. With 12 to 72 the first try is 42; if it fits, the search goes on in 43 to 72,
        // otherwise in 12 to 41. Taking the smaller of the two limits as the start keeps the range
        // usable when the minimum is above the maximum.
        int low = (int)MathF.Ceiling(Math.Min(_minFontSize, _maxFontSize)), high = (int)MathF.Floor(_maxFontSize);
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (Fits(shown, metrics, mid, box))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private bool Fits(string shown, FontMetrics metrics, float size, Vector2 box)
    {
        TextLayout.Break(shown, metrics, size, box.X, _wrap, _lines);
        // The small margin keeps float rounding from rejecting text that fills the box exactly,
        // such as two lines of 23 in a height of 46.
        if (_lines.Count * size * _lineSpacing > box.Y + 0.01f)
        {
            return false;
        }

        foreach (TextLine line in _lines)
        {
            // This can fail without wrapping, or with it when a single character is wider than the
            // box, since Break puts at least one character on a line.
            if (line.Width > box.X + 0.01f)
            {
                return false;
            }
        }

        return true;
    }
}
