using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Pugshift.Engine.Storage;

/// <summary>
/// Turns objects into JSON and back by their fields: public fields and [SerializeField] ones,
/// base class first, in declaration order. Properties, [NonSerialized], static and readonly fields
/// and fields of unsupported types (dictionaries, interfaces, decimal) are left out.
/// Safe to call from any thread.
/// </summary>
public static class JsonUtility
{
    // Our JSON never lands inside HTML, so non-ASCII text stays readable instead of \u-escaped.
    private static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    /// <summary>The JSON form of <paramref name="obj"/>; "" for null, like the engine we model.</summary>
    public static string ToJson(object? obj, bool prettyPrint = false)
    {
        if (obj is null)
        {
            return string.Empty;
        }

        SerializedType type = SerializedType.ForRoot(obj.GetType());
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = prettyPrint, IndentSize = 4, Encoder = Encoder }))
        {
            new JsonObjectWriter(writer).WriteObject(obj, type);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A new <typeparamref name="T"/> with the JSON's members read over its constructor defaults.</summary>
    public static T? FromJson<T>(string? json) => FromJson(json, typeof(T)) is T value ? value : default;

    /// <summary>
    /// As <see cref="FromJson{T}(string?)"/>, but what could not be read (a member of the wrong
    /// kind, a container whose own check fails) goes to <paramref name="problems"/>, one line
    /// each naming the member, instead of the log; the rest still loads.
    /// </summary>
    public static T? FromJson<T>(string? json, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        SerializedType contract = SerializedType.ForRoot(typeof(T));
        if (string.IsNullOrEmpty(json))
        {
            return default;
        }

        using JsonDocument document = Parse(json);
        object target = contract.CreateDefault();
        new JsonObjectReader(typeof(T), problems).ReadObject(document.RootElement, target, contract);
        return (T)target;
    }

    /// <summary>
    /// A new object of <paramref name="type"/> read from <paramref name="json"/>; null for null or "".
    /// Throws <see cref="ArgumentException"/> when the text is not JSON or not a JSON object.
    /// </summary>
    public static object? FromJson(string? json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        SerializedType contract = SerializedType.ForRoot(type);
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        using JsonDocument document = Parse(json);
        object target = contract.CreateDefault();
        new JsonObjectReader(type).ReadObject(document.RootElement, target, contract);
        return target;
    }

    /// <summary>Reads the JSON's members into an existing object; fields the JSON lacks keep their values.</summary>
    public static void FromJsonOverwrite(string? json, object objectToOverwrite)
    {
        ArgumentNullException.ThrowIfNull(objectToOverwrite);
        Type type = objectToOverwrite.GetType();
        SerializedType contract = SerializedType.ForRoot(type);
        if (string.IsNullOrEmpty(json))
        {
            return;
        }

        using JsonDocument document = Parse(json);
        new JsonObjectReader(type).ReadObject(document.RootElement, objectToOverwrite, contract);
    }

    private static JsonDocument Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new ArgumentException($"JSON parse error: {e.Message}", nameof(json), e);
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            JsonValueKind kind = document.RootElement.ValueKind;
            document.Dispose();
            throw new ArgumentException($"JSON must represent an object, but its root is {kind}.", nameof(json));
        }

        return document;
    }
}
