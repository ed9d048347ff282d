/*
 * Wraps text and puts it in exactly one of three classes when built: newline, inline whitespace or
 * non-whitespace.
 */
namespace Pugshift.Engine.Narrative.Values;

/// <summary>Text. Whether it is a newline or only spaces is worked out once: the output rules ask often.</summary>
internal sealed class StringValue : Value
{
    public static readonly StringValue Newline = new("\n");

    public StringValue(string value)
    {
        Value = value;
        IsNewline = value == "\n";
        // Empty text keeps this true, since the loop has no character to reject.
        IsInlineWhitespace = true;
        foreach (char c in value)
        {
            if (c != ' ' && c != '\t')
            {
                IsInlineWhitespace = false;
                break;
            }
        }

        // Only the exact text "\n" is a newline, so a mix such as " \n" fails both tests and
        // counts as non-whitespace.
        IsNonWhitespace = !IsNewline && !IsInlineWhitespace;
    }

    public string Value { get; }

    public bool IsNewline { get; }

    public bool IsInlineWhitespace { get; }

    public bool IsNonWhitespace { get; }

    public override ValueKind Kind => ValueKind.String;

    public override bool IsTruthy => Value.Length > 0;

    public override object BoxedValue => Value;

    public override string ToString() => Value;
}
