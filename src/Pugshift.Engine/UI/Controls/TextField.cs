using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// A one-line text a player types into: the keyboard's text (any Unicode), a caret, a selection
/// (shift with the arrows, Home and End, a mouse drag, Ctrl+A), copy, cut and paste through the
/// world's <see cref="Clipboard"/>, a placeholder while empty, a limit, and a masked look for
/// passwords (which never copies its text out). It takes the keys only while it has the focus;
/// Up and Down (and the d-pad's) leave it as from any control, so a gamepad is never trapped.
/// Enter raises <see cref="onSubmit"/>.
/// </summary>
public sealed class TextField : Selectable, IMoveHandler, ISubmitHandler, IBeginDragHandler, IDragHandler
{
    private const float Padding = 16f;
    private const float CaretWidth = 3f;
    private const float BlinkSeconds = 0.5f;
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.05f;

    private readonly TextEditBuffer _buffer = new();
    private RectTransform? _viewport;
    private TextElement? _text;
    private TextElement? _placeholder;
    private Image? _selection;
    private Image? _caret;
    private float _scroll;
    private float _caretShownAt;
    private KeyCode _repeatKey;
    private float _repeatAt;
    private char _maskCharacter = '•';
    private bool _masked;

    /// <summary>Raised with the new text after each change the player makes (not after setting <see cref="text"/>).</summary>
    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Raised with the text when Enter is pressed in the field.</summary>
    public UiEvent<string> onSubmit { get; } = new();

    public string text
    {
        get => _buffer.Text;
        set
        {
            _buffer.SetText(value);
            _scroll = 0f;
        }
    }

    /// <summary>Most characters (as shown) the field takes; 0 for no limit. A longer text is cut.</summary>
    public int characterLimit
    {
        get => _buffer.Limit;
        set
        {
            _buffer.Limit = Math.Max(0, value);
            _buffer.SetText(_buffer.Text);
        }
    }

    /// <summary>Shows every character as <see cref="maskCharacter"/> and keeps the text off the clipboard.</summary>
    public bool masked
    {
        get => _masked;
        set => _masked = value;
    }

    public char maskCharacter
    {
        get => _maskCharacter;
        set => _maskCharacter = char.IsControl(value) ? '•' : value;
    }

    /// <summary>The text drawn (its font, size and colour are the field's look); made with the field.</summary>
    public TextElement textComponent => _text ?? throw new InvalidOperationException("The text field is not awake.");

    /// <summary>The hint shown while the field is empty.</summary>
    public TextElement placeholder => _placeholder ?? throw new InvalidOperationException("The text field is not awake.");

    public Color selectionColor { get; set; } = new(0.35f, 0.6f, 1f, 0.45f);

    public int caretPosition => _buffer.Caret;

    public int selectionAnchor => _buffer.Anchor;

    /// <summary>The selected text as typed (also of a masked field, for the game's own use).</summary>
    public string selectedText => _buffer.SelectedText;

    /// <summary>Selected and usable: typing goes here.</summary>
    public bool isFocused => isSelected && isActiveAndEnabled && IsInteractable();

    /// <summary>What the field shows in place of the text: the text, or one mask character per character.</summary>
    public string displayedText => _masked ? new string(_maskCharacter, _buffer.Length) : _buffer.Text;

    public void SelectAll() => _buffer.SelectAll();

    /// <summary>Puts the caret (and, without <paramref name="extend"/>, the selection's other end) at a position of the text.</summary>
    public void MoveCaret(int position, bool extend = false) => _buffer.MoveTo(position, extend);

    public bool OnMove(MoveDirection direction)
    {
        if (!isFocused || direction is MoveDirection.Up or MoveDirection.Down)
        {
            return false;
        }

        _buffer.Move(direction == MoveDirection.Left ? -1 : 1, Shift);
        ShowCaretNow();
        return true;
    }

    public void OnSubmit()
    {
        // Space also submits a selected control; in a field it is a typed space.
        if (isFocused && (Input.Input.GetKeyDown(KeyCode.Return) || Input.Input.GetKeyDown(KeyCode.KeypadEnter)))
        {
            onSubmit.Invoke(_buffer.Text);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }

        Select();
        _buffer.MoveTo(OffsetAt(eventData.position), Shift);
        ShowCaretNow();
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsInteractable())
        {
            _buffer.MoveTo(OffsetAt(eventData.position), extend: true);
            ShowCaretNow();
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        _viewport = Child("Viewport", this);
        _viewport.anchorMin = Vector2.Zero;
        _viewport.anchorMax = Vector2.One;
        _viewport.sizeDelta = new Vector2(-2f * Padding, 0f);
        _viewport.gameObject.AddComponent<RectMask>();
        _selection = Child("Selection", _viewport).gameObject.AddComponent<Image>();
        _selection.raycastTarget = false;
        _placeholder = Line("Placeholder", new Color(1f, 1f, 1f, 0.45f));
        _text = Line("Text", Color.White);
        _caret = Child("Caret", _viewport).gameObject.AddComponent<Image>();
        _caret.raycastTarget = false;
    }

    protected internal override void Update()
    {
        if (!isFocused)
        {
            _repeatKey = KeyCode.None;
            return;
        }

        // A line break in the typed text (a script's typed line ends with one) is no part of one line; Enter submits.
        if (Input.Input.inputString is { Length: > 0 } typed)
        {
            Change(_buffer.Insert(typed));
        }

        ReadKeys();
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (_text is null || _placeholder is null || _caret is null || _selection is null || _viewport is null)
        {
            return;
        }

        string shown = displayedText;
        _text.text = shown;
        _placeholder.enabled = shown.Length == 0;
        Rect box = _viewport.rect;
        float caretX = Advance(_buffer.Caret);
        _scroll = Math.Clamp(_scroll, Math.Max(0f, caretX - box.Width + CaretWidth), caretX);
        _scroll = Math.Min(_scroll, Math.Max(0f, Advance(_buffer.Text.Length) - box.Width + CaretWidth));
        Place(_text.rectTransform, -_scroll, Math.Max(box.Width, Advance(_buffer.Text.Length) + CaretWidth), box.Height);

        bool focused = isFocused;
        _caret.enabled = focused && ((Time.unscaledTime - _caretShownAt) % (2f * BlinkSeconds)) < BlinkSeconds;
        _caret.color = _text.color;
        float height = Math.Min(box.Height, _text.fontSize * 1.2f);
        Place(_caret.rectTransform, caretX - _scroll, CaretWidth, height);

        _selection.enabled = focused && _buffer.HasSelection;
        _selection.color = selectionColor;
        float from = Advance(_buffer.SelectionStart);
        Place(_selection.rectTransform, from - _scroll, Advance(_buffer.SelectionEnd) - from, height);
    }

    private static bool Shift => Input.Input.GetKey(KeyCode.LeftShift) || Input.Input.GetKey(KeyCode.RightShift);

    private static bool Control => Input.Input.GetKey(KeyCode.LeftControl) || Input.Input.GetKey(KeyCode.RightControl)
        || Input.Input.GetKey(KeyCode.LeftCommand) || Input.Input.GetKey(KeyCode.RightCommand);

    private void ReadKeys()
    {
        if (Pressed(KeyCode.Backspace))
        {
            Change(_buffer.Delete(forward: false));
        }

        if (Pressed(KeyCode.Delete))
        {
            Change(_buffer.Delete(forward: true));
        }

        if (Input.Input.GetKeyDown(KeyCode.Home))
        {
            _buffer.MoveTo(0, Shift);
            ShowCaretNow();
        }

        if (Input.Input.GetKeyDown(KeyCode.End))
        {
            _buffer.MoveTo(_buffer.Text.Length, Shift);
            ShowCaretNow();
        }

        if (!Control)
        {
            return;
        }

        Clipboard clipboard = Clipboard.Of(EngineRuntime.Current);
        if (Input.Input.GetKeyDown(KeyCode.A))
        {
            _buffer.SelectAll();
        }
        else if (Input.Input.GetKeyDown(KeyCode.C) && !_masked && _buffer.HasSelection)
        {
            clipboard.Text = _buffer.SelectedText;
        }
        else if (Input.Input.GetKeyDown(KeyCode.X) && !_masked && _buffer.HasSelection)
        {
            clipboard.Text = _buffer.SelectedText;
            Change(_buffer.Delete(forward: false));
        }
        else if (Input.Input.GetKeyDown(KeyCode.V))
        {
            Change(_buffer.Insert(clipboard.Text));
        }
    }

    /// <summary>Down this frame, or held long enough to repeat (real time, so a paused game still types).</summary>
    private bool Pressed(KeyCode key)
    {
        float now = Time.unscaledTime;
        if (Input.Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            return true;
        }

        if (_repeatKey != key || !Input.Input.GetKey(key) || now < _repeatAt)
        {
            return false;
        }

        _repeatAt = now + RepeatInterval;
        return true;
    }

    private void Change(bool changed)
    {
        ShowCaretNow();
        if (changed)
        {
            onValueChanged.Invoke(_buffer.Text);
        }
    }

    private void ShowCaretNow() => _caretShownAt = Time.unscaledTime;

    /// <summary>The width of what is shown before a position of the text, in canvas units.</summary>
    private float Advance(int offset)
    {
        TextElement line = textComponent;
        FontMetrics metrics = FontMetrics.For(line.font);
        int elements = _buffer.ElementsBefore(offset);
        return _masked
            ? elements * metrics.Advance(_maskCharacter, line.fontSize)
            : metrics.Width(_buffer.Text.AsSpan(0, offset), line.fontSize);
    }

    /// <summary>The boundary nearest a screen point.</summary>
    private int OffsetAt(Vector2 screenPoint)
    {
        RectTransform viewport = _viewport ?? throw new InvalidOperationException("The text field is not awake.");
        Vector3 local = viewport.transform.InverseTransformPoint(new Vector3(screenPoint, 0f));
        float x = local.X - viewport.rect.XMin + _scroll;
        int best = 0;
        float bestDistance = float.PositiveInfinity;
        for (int element = 0; element <= _buffer.Length; element++)
        {
            int offset = _buffer.OffsetOf(element);
            float distance = MathF.Abs(Advance(offset) - x);
            if (distance < bestDistance)
            {
                best = offset;
                bestDistance = distance;
            }
        }

        return best;
    }

    private TextElement Line(string name, Color colour)
    {
        TextElement line = Child(name, _viewport!).gameObject.AddComponent<TextElement>();
        line.alignment = TextAnchor.MiddleLeft;
        line.wrap = false;
        line.color = colour;
        line.raycastTarget = false;
        line.fontSize = 40f;
        line.rectTransform.anchorMin = Vector2.Zero;
        line.rectTransform.anchorMax = Vector2.One;
        line.rectTransform.sizeDelta = Vector2.Zero;
        return line;
    }

    /// <summary>A box of the viewport from its left edge, vertically centred.</summary>
    private static void Place(RectTransform rect, float x, float width, float height)
    {
        rect.anchorMin = new Vector2(0f, 0.5f);
        rect.anchorMax = new Vector2(0f, 0.5f);
        rect.pivot = new Vector2(0f, 0.5f);
        rect.anchoredPosition = new Vector2(x, 0f);
        rect.sizeDelta = new Vector2(Math.Max(0f, width), height);
    }

    private static RectTransform Child(string name, Component parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        return go.AddComponent<RectTransform>();
    }
}
