/*
 * Encodes the values and output objects a saved state can hold, in forms that RuntimeObjectReader
 * turns back into the same kinds. Write chooses the form by runtime type, leaving lists to
 * WriteList and finite floats to FloatText. Each call adds one complete JSON value at the writer's
 * current position, and an unsupported type throws before any of it is written.
 */
using System.Globalization;
using System.Text.Json;
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.Json;

/// <summary>Writes values and output objects in the same encoding the story JSON uses, for saves.</summary>
internal static class RuntimeObjectWriter
{
    /// <summary>The key of an infinity or NaN, written as text since JSON numbers cannot hold one.</summary>
    public const string NonFiniteFloatKey = "^float";

    public static void Write(Utf8JsonWriter writer, RuntimeObject obj)
    {
        // Narrow cases must stay above general ones: newline before other text, non-finite before
        // other floats. Only the newline is written without '^', so the text "void" is saved as
        // "^void" and not read back as a void value.
        switch (obj)
        {
            case StringValue { IsNewline: true }:
                writer.WriteStringValue("\n");
                break;
            case StringValue text:
                writer.WriteStringValue("^" + text.Value);
                break;
            case Glue:
                writer.WriteStringValue("<>");
                break;
            case ControlCommand command:
                writer.WriteStringValue(command.Name);
                break;
            case VoidValue:
                writer.WriteStringValue("void");
                break;
            case IntValue i:
                writer.WriteNumberValue(i.Value);
                break;
            case FloatValue { Value: var v } when !double.IsFinite(v):
                // JSON has no infinities: saved as text under a marker the reader knows.
                writer.WriteStartObject();
                writer.WriteString(NonFiniteFloatKey, v.ToString(CultureInfo.InvariantCulture));
                writer.WriteEndObject();
                break;
            case FloatValue f:
                // Written raw because WriteNumberValue would turn 2.0 into 2, which reads back as
                // an integer.
                writer.WriteRawValue(FloatText(f.Value));
                break;
            case BoolValue b:
                writer.WriteBooleanValue(b.Value);
                break;
            case ListValue list:
                WriteList(writer, list.List);
                break;
            case DivertTargetValue target:
                writer.WriteStartObject();
                writer.WriteString("^->", target.Target.Text);
                writer.WriteEndObject();
                break;
            case VariablePointerValue pointer:
                writer.WriteStartObject();
                writer.WriteString("^var", pointer.Name);
                // An unresolved context of -1 is written as it is; the reader gives the same value
                // when "ci" is missing.
                writer.WriteNumber("ci", pointer.ContextIndex);
                writer.WriteEndObject();
                break;
            case LegacyTag tag:
                writer.WriteStartObject();
                writer.WriteString("#", tag.Text);
                writer.WriteEndObject();
                break;
            default:
                throw new StoryException($"Can't save a {obj.GetType().Name} in story state.");
        }
    }

    private static void WriteList(Utf8JsonWriter writer, InkList list)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("list");
        foreach ((InkListItem item, int value) in list)
        {
            writer.WriteNumber(item.FullName, value);
        }

        writer.WriteEndObject();
        // Written for an empty list too, where the origins are the only trace of the LISTs it came
        // from.
        writer.WriteStartArray("origins");
        foreach (string origin in list.OriginNames)
        {
            writer.WriteStringValue(origin);
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>Always with a decimal point, so that reading it back gives a float again.</summary>
    private static string FloatText(double value)
    {
        string text = value.ToString("R", CultureInfo.InvariantCulture);
        // 2 becomes "2.0" and 0.5 stays as it is. 1E+20 needs no point, because the reader also
        // takes an exponent as the sign of a float.
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }
}
