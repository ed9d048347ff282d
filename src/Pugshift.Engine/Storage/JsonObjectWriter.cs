/*
 * Walks an object graph and emits it to a Utf8JsonWriter that the caller owns and must flush or
 * dispose. WriteObject goes through a type's fields and WriteValue picks the form for each kind,
 * returning to WriteObject for nested objects. Null values become empty or default ones, never a
 * JSON null, which JsonObjectReader would refuse as the wrong kind. Depth is counted per instance,
 * so an instance serves one traversal at a time.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Storage;

/// <summary>Writes one object graph as JSON, field by field, following its <see cref="SerializedType"/>.</summary>
internal sealed class JsonObjectWriter(Utf8JsonWriter writer)
{
    /// <summary>
    /// Objects nested deeper than this are written empty. A null field is written as a fresh
    /// instance, so a type holding a field of its own type would otherwise never end.
    /// </summary>
    public const int MaxDepth = 10;

    /// <summary>
    /// Number of WriteObject calls now open; arrays and lists do not add to it.
    /// </summary>
    private int _depth;
    private bool _depthWarned;

    public void WriteObject(object value, SerializedType type)
    {
        // The root is checked at depth 0, so it and ten levels below are written in full; an
        // object reached at 11 becomes {} and its OnBeforeSerialize is not run.
        if (_depth > MaxDepth)
        {
            WarnDepth(type);
            writer.WriteStartObject();
            writer.WriteEndObject();
            return;
        }

        (value as ISerializationCallbackReceiver)?.OnBeforeSerialize();
        _depth++;
        writer.WriteStartObject();
        // Fields are read only after the callback, so they hold what it prepared.
        foreach (SerializedField field in type.Fields)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(field.Field.GetValue(value), field.Type);
        }

        writer.WriteEndObject();
        _depth--;
    }

    private void WriteValue(object? value, SerializedType type)
    {
        switch (type.Kind)
        {
            case SerializedKind.Bool:
                writer.WriteBooleanValue((bool)value!);
                break;
            case SerializedKind.SignedInteger or SerializedKind.UnsignedInteger or SerializedKind.Enum:
                WriteInteger(value!, type);
                break;
            case SerializedKind.Single:
                JsonNumbers.Write(writer, (float)value!);
                break;
            case SerializedKind.Double:
                JsonNumbers.Write(writer, (double)value!);
                break;
            case SerializedKind.String:
                // A null string therefore reads back as an empty one.
                writer.WriteStringValue((string?)value ?? string.Empty);
                break;
            case SerializedKind.Array or SerializedKind.List:
                WriteItems((IList?)value, type.Element!);
                break;
            case SerializedKind.Object:
                WriteObject(value ?? type.CreateDefault(), type);
                break;
            default:
                WriteFloats(type.Kind, value!);
                break;
        }
    }

    /// <summary>
    /// Neither 64-bit type covers both ranges: ulong.MaxValue would overflow ToInt64, and -1 would
    /// overflow ToUInt64. An enum goes out as its underlying number.
    /// </summary>
    private void WriteInteger(object value, SerializedType type)
    {
        if (type.IsUnsignedInteger)
        {
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// A null collection is written as [], so it reads back empty, not null.
    /// </summary>
    private void WriteItems(IList? items, SerializedType itemType)
    {
        writer.WriteStartArray();
        if (items is not null)
        {
            foreach (object? item in items)
            {
                WriteValue(item, itemType);
            }
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// The value's runtime type picks the form; kind only serves the error text. A name that
    /// JsonObjectReader.TryReadFloats does not look up would be dropped on reading without a
    /// warning.
    /// </summary>
    private void WriteFloats(SerializedKind kind, object value)
    {
        writer.WriteStartObject();
        switch (value)
        {
            case Vector2 v:
                WriteFloat("x", v.X);
                WriteFloat("y", v.Y);
                break;
            case Vector3 v:
                WriteFloat("x", v.X);
                WriteFloat("y", v.Y);
                WriteFloat("z", v.Z);
                break;
            case Vector4 v:
                WriteFloat("x", v.X);
                WriteFloat("y", v.Y);
                WriteFloat("z", v.Z);
                WriteFloat("w", v.W);
                break;
            case Quaternion q:
                WriteFloat("x", q.X);
                WriteFloat("y", q.Y);
                WriteFloat("z", q.Z);
                WriteFloat("w", q.W);
                break;
            case Color c:
                WriteFloat("r", c.R);
                WriteFloat("g", c.G);
                WriteFloat("b", c.B);
                WriteFloat("a", c.A);
                break;
            case Rect r:
                WriteFloat("x", r.X);
                WriteFloat("y", r.Y);
                WriteFloat("width", r.Width);
                WriteFloat("height", r.Height);
                break;
            default:
                throw new InvalidOperationException($"No JSON form for {kind}.");
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// The name is written on its own because JsonNumbers.Write may follow it with a string, as for
    /// NaN.
    /// </summary>
    private void WriteFloat(string name, float value)
    {
        writer.WritePropertyName(name);
        JsonNumbers.Write(writer, value);
    }

    /// <summary>
    /// Warns once per writer, since a list of deep objects could reach the limit again for each
    /// item.
    /// </summary>
    private void WarnDepth(SerializedType type)
    {
        if (!_depthWarned)
        {
            _depthWarned = true;
            Log.Warning($"JsonUtility: objects nested deeper than {MaxDepth} levels are written empty (at '{type.ClrType}'); "
                + "a class may hold a field of its own type.");
        }
    }
}
