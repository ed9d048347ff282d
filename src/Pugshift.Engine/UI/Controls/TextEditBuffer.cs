using System.Globalization;
using System.Text;

namespace Pugshift.Engine.UI;

/// <summary>
/// The text a field edits, with its caret and selection. Positions are UTF-16 offsets that always
/// fall between text elements (what a player sees as one character: a surrogate pair, a letter
/// with its combining marks), so no edit splits one; the limit counts text elements too.
/// </summary>
internal sealed class TextEditBuffer
{
    private string _text = string.Empty;
    private int[] _starts = [];

    public string Text => _text;

    /// <summary>Where typing goes; the selection runs from <see cref="Anchor"/> to here.</summary>
    public int Caret { get; private set; }

    public int Anchor { get; private set; }

    /// <summary>Most text elements the text may hold; 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool HasSelection => Caret != Anchor;

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>How many text elements the text holds.</summary>
    public int Length => _starts.Length;

    /// <summary>Text elements before the offset (the offset is on a boundary).</summary>
    public int ElementsBefore(int offset)
    {
        int at = Array.BinarySearch(_starts, offset);
        return at >= 0 ? at : ~at;
    }

    /// <summary>The offset of the boundary after <paramref name="elements"/> text elements.</summary>
    public int OffsetOf(int elements) => elements >= _starts.Length ? _text.Length : _starts[Math.Max(0, elements)];

    /// <summary>Replaces everything (cut to the limit); the caret goes to the end. True when the text changed.</summary>
    public bool SetText(string text)
    {
        string clean = Clean(text ?? string.Empty, Limit);
        bool changed = !string.Equals(clean, _text, StringComparison.Ordinal);
        Reindex(clean);
        Caret = Anchor = _text.Length;
        return changed;
    }

    /// <summary>Types over the selection: as much of <paramref name="typed"/> as the limit lets in. True when the text changed.</summary>
    public bool Insert(string typed)
    {
        string clean = Clean(typed, 0);
        int room = Limit > 0 ? Limit - (Length - ElementsBefore(SelectionEnd) + ElementsBefore(SelectionStart)) : int.MaxValue;
        clean = Cut(clean, Math.Max(0, room));
        if (clean.Length == 0 && !HasSelection)
        {
            return false;
        }

        int start = SelectionStart;
        Reindex(string.Concat(_text.AsSpan(0, start), clean, _text.AsSpan(SelectionEnd)));
        Caret = Anchor = start + clean.Length;
        return true;
    }

    /// <summary>Backspace (<paramref name="forward"/> false) or Delete: the selection, else one text element. True when the text changed.</summary>
    public bool Delete(bool forward)
    {
        if (!HasSelection)
        {
            int at = ElementsBefore(Caret);
            if (forward ? at >= Length : at == 0)
            {
                return false;
            }

            Anchor = OffsetOf(forward ? at + 1 : at - 1);
        }

        return Insert(string.Empty);
    }

    /// <summary>Moves the caret by text elements; without <paramref name="extend"/> a selection collapses to its side first.</summary>
    public void Move(int elements, bool extend)
    {
        if (!extend && HasSelection)
        {
            Caret = Anchor = elements < 0 ? SelectionStart : SelectionEnd;
            return;
        }

        MoveTo(OffsetOf(Math.Clamp(ElementsBefore(Caret) + elements, 0, Length)), extend);
    }

    /// <summary>Puts the caret at a boundary offset, keeping the anchor when <paramref name="extend"/>.</summary>
    public void MoveTo(int offset, bool extend)
    {
        Caret = OffsetOf(ElementsBefore(Math.Clamp(offset, 0, _text.Length)));
        if (!extend)
        {
            Anchor = Caret;
        }
    }

    public void SelectAll()
    {
        Anchor = 0;
        Caret = _text.Length;
    }

    /// <summary>Control characters (line breaks, tabs, deletes) are no part of a one-line text.</summary>
    private static string Clean(string text, int limit)
    {
        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!char.IsControl(c))
            {
                kept.Append(c);
            }
        }

        return Cut(kept.ToString(), limit > 0 ? limit : int.MaxValue);
    }

    private static string Cut(string text, int elements)
    {
        if (elements == int.MaxValue)
        {
            return text;
        }

        int[] starts = StringInfo.ParseCombiningCharacters(text);
        return elements >= starts.Length ? text : text[..starts[elements]];
    }

    private void Reindex(string text)
    {
        _text = text;
        _starts = StringInfo.ParseCombiningCharacters(text);
    }
}
