using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pugshift.Engine.Storage;

/// <summary>
/// The on-disk form of the key-value store: one JSON object whose members are the keys, each
/// holding <c>{"type": "int"|"float"|"string", "value": ...}</c>. Non-finite floats are written as
/// the strings "NaN", "Infinity" and "-Infinity", which plain JSON numbers cannot hold.
/// </summary>
internal static class KeyValueFile
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in HTML, so keep non-ASCII text readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, StoredValue> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach ((string key, StoredValue value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoredValueKind.Int:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", value.Int);
                        break;
                    case StoredValueKind.Float:
                        writer.WriteString("type", "float");
                        writer.WritePropertyName("value");
                        JsonNumbers.Write(writer, value.Float);
                        break;
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", value.String);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>Parses a store file; throws <see cref="FormatException"/> when it is not one.</summary>
    public static Dictionary<string, StoredValue> Read(byte[] json)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            // A file saved by a text editor may start with a UTF-8 byte-order mark; it is not damage.
            ReadOnlyMemory<byte> text = json.AsSpan().StartsWith(Utf8Bom) ? json.AsMemory(Utf8Bom.Length) : json;
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the root is not a JSON object");
            }

            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                values[entry.Name] = ReadEntry(entry);
            }
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // Text the reader cannot turn into a string (broken surrogate escapes).
            throw new FormatException(e.Message, e);
        }

        return values;
    }

    private static StoredValue ReadEntry(JsonProperty entry)
    {
        JsonElement item = entry.Value;
        if (item.ValueKind != JsonValueKind.Object
            || !item.TryGetProperty("type", out JsonElement type)
            || type.ValueKind != JsonValueKind.String
            || !item.TryGetProperty("value", out JsonElement value))
        {
            throw new FormatException($"key '{entry.Name}' is not a {{\"type\", \"value\"}} object");
        }

        switch (type.GetString())
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                return StoredValue.Of(i);
            case "float" when JsonNumbers.TryRead(value, out float f):
                return StoredValue.Of(f);
            case "string" when value.ValueKind == JsonValueKind.String:
                return StoredValue.Of(value.GetString()!);
            default:
                throw new FormatException($"key '{entry.Name}' has a bad type or value");
        }
    }
}
