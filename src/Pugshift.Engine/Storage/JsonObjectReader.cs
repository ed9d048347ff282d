/*
 * Fills an object graph from parsed JSON, guided by a SerializedType that says which fields exist.
 * ReadObject walks the members and hands each to TryRead, which picks a reader by kind; nested
 * objects come back into ReadObject. The field's current value travels down with its JSON, so
 * partial objects merge instead of resetting. A field whose read fails is left alone and reported
 * through Warn. The path stack is shared by the whole recursion, so each push needs its matching
 * pop.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Storage;

/// <summary>
/// Reads JSON into objects: members present replace field values, missing ones keep them,
/// unknown ones are ignored, and a member of the wrong JSON kind is ignored with a warning, or
/// noted in the caller's list of problems when it keeps one.
/// </summary>
internal sealed class JsonObjectReader
{
    // The member being read, kept as parts so a path string is only built for a warning.
    private readonly List<(string? Name, int Index)> _path = [];
    private readonly string _rootName;
    /// <summary>
    /// Null sends problems to the log and lets a callback's InvalidDataException reach the caller.
    /// </summary>
    private readonly ICollection<string>? _problems;

    public JsonObjectReader(Type rootType, ICollection<string>? problems = null)
    {
        _rootName = rootType.Name;
        _problems = problems;
    }

    /// <summary>Reads the members of <paramref name="json"/> (an object) into <paramref name="target"/>.</summary>
    public void ReadObject(JsonElement json, object target, SerializedType type)
    {
        // Members come in document order, so a repeated scalar ends with its last readable value,
        // while a repeated nested object merges over the earlier one.
        foreach (JsonProperty member in json.EnumerateObject())
        {
            if (type.FindField(member.Name) is not SerializedField field)
            {
                continue;
            }

            // Pushed before the read so a warning from any depth below names this field; PathText
            // ignores the 0 because a name is present.
            _path.Add((field.Name, 0));
            if (TryRead(member.Value, field.Type, field.Field.GetValue(target), out object? value))
            {
                // Needed even when a nested object was filled in place: GetValue returns a struct
                // as a boxed copy, whose changes would otherwise be lost.
                field.Field.SetValue(target, value);
            }

            _path.RemoveAt(_path.Count - 1);
        }

        // Runs after the loop, so nested objects have had their callbacks before their parent. The
        // last member is already popped, so a problem names this object itself.
        try
        {
            (target as ISerializationCallbackReceiver)?.OnAfterDeserialize();
        }
        catch (InvalidDataException e) when (_problems is not null)
        {
            // The object keeps what it held before this read; the rest of the document still loads.
            _problems.Add($"'{PathText()}': {e.Message}");
        }
    }

    /// <summary>
    /// Reports the mismatch for whichever reader returned false. On false the caller must not use
    /// value, since the Single and Double readers set it either way.
    /// </summary>
    private bool TryRead(JsonElement json, SerializedType type, object? current, out object? value)
    {
        value = null;
        bool ok = type.Kind switch
        {
            SerializedKind.Bool => TryReadBool(json, out value),
            SerializedKind.SignedInteger or SerializedKind.UnsignedInteger or SerializedKind.Enum => TryReadInteger(json, type, out value),
            SerializedKind.Single => TryReadSingle(json, out value),
            SerializedKind.Double => TryReadDouble(json, out value),
            SerializedKind.String => TryReadString(json, out value),
            SerializedKind.Array or SerializedKind.List => TryReadItems(json, type, out value),
            SerializedKind.Object => TryReadNested(json, type, current, out value),
            _ => TryReadFloats(json, type.Kind, current!, out value),
        };
        if (!ok)
        {
            Warn(type, json);
        }

        return ok;
    }

    private static bool TryReadBool(JsonElement json, out object? value)
    {
        value = json.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => null,
        };
        return value is not null;
    }

    private static bool TryReadInteger(JsonElement json, SerializedType type, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Number)
        {
            return false;
        }

        Type target = type.Kind == SerializedKind.Enum ? type.Element!.ClrType : type.ClrType;
        // The range check on the 64-bit number keeps ChangeType from overflowing. For a byte field
        // 255 passes, 300 exceeds MaxUnsigned and -1 already fails TryGetUInt64, so both give
        // null.
        object? number = type.IsUnsignedInteger
            ? json.TryGetUInt64(out ulong u) && u <= IntegerLimits.MaxUnsigned(target) ? Convert.ChangeType(u, target, CultureInfo.InvariantCulture) : null
            : json.TryGetInt64(out long s) && IntegerLimits.FitsSigned(s, target) ? Convert.ChangeType(s, target, CultureInfo.InvariantCulture) : null;
        if (number is null)
        {
            return false;
        }

        // Enum.ToObject does not look for a named member, so a number the enum has no name for is
        // kept.
        value = type.Kind == SerializedKind.Enum ? Enum.ToObject(type.ClrType, number) : number;
        return true;
    }

    private static bool TryReadSingle(JsonElement json, out object? value)
    {
        bool ok = JsonNumbers.TryRead(json, out float number);
        value = number;
        return ok;
    }

    private static bool TryReadDouble(JsonElement json, out object? value)
    {
        bool ok = JsonNumbers.TryRead(json, out double number);
        value = number;
        return ok;
    }

    private static bool TryReadString(JsonElement json, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        try
        {
            value = json.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            // An escape that is not valid UTF-16 (a lone surrogate) has no string form.
            return false;
        }
    }

    /// <summary>
    /// Builds a new collection to replace the field's old one, so earlier items are dropped, not
    /// merged.
    /// </summary>
    private bool TryReadItems(JsonElement json, SerializedType type, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Array)
        {
            return false;
        }

        SerializedType itemType = type.Element!;
        int count = json.GetArrayLength();
        // The count is an array's fixed length but only a list's starting capacity, which is why
        // the loop assigns by index for one and appends for the other.
        IList items = type.Kind == SerializedKind.Array
            ? Array.CreateInstance(itemType.ClrType, count)
            : (IList)Activator.CreateInstance(type.ClrType, count)!;
        int index = 0;
        foreach (JsonElement itemJson in json.EnumerateArray())
        {
            // A bad item becomes the type's default, so the other items keep their positions.
            _path.Add((null, index));
            object? item = TryRead(itemJson, itemType, null, out object? read) ? read : itemType.CreateDefault();
            _path.RemoveAt(_path.Count - 1);
            if (type.Kind == SerializedKind.Array)
            {
                items[index] = item;
            }
            else
            {
                items.Add(item);
            }

            index++;
        }

        value = items;
        return true;
    }

    /// <summary>
    /// Fills the instance the field already holds, so other references to it see the change; a null
    /// one starts from the type's default. For a struct, current is a box that the caller has to
    /// store back.
    /// </summary>
    private bool TryReadNested(JsonElement json, SerializedType type, object? current, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        object target = current ?? type.CreateDefault();
        ReadObject(json, target, type);
        value = target;
        return true;
    }

    /// <summary>
    /// Rebuilds the whole value, taking each component from the JSON or else from current: (1, 2,
    /// 3) read with {"y": 5} becomes (1, 5, 3). The names must match those in
    /// JsonObjectWriter.WriteFloats.
    /// </summary>
    private bool TryReadFloats(JsonElement json, SerializedKind kind, object current, out object? value)
    {
        value = null;
        if (json.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        value = current switch
        {
            Vector2 v => new Vector2(Member(json, "x", v.X), Member(json, "y", v.Y)),
            Vector3 v => new Vector3(Member(json, "x", v.X), Member(json, "y", v.Y), Member(json, "z", v.Z)),
            Vector4 v => new Vector4(Member(json, "x", v.X), Member(json, "y", v.Y), Member(json, "z", v.Z), Member(json, "w", v.W)),
            Quaternion q => new Quaternion(Member(json, "x", q.X), Member(json, "y", q.Y), Member(json, "z", q.Z), Member(json, "w", q.W)),
            Color c => new Color(Member(json, "r", c.R), Member(json, "g", c.G), Member(json, "b", c.B), Member(json, "a", c.A)),
            Rect r => new Rect(Member(json, "x", r.X), Member(json, "y", r.Y), Member(json, "width", r.Width), Member(json, "height", r.Height)),
            _ => throw new InvalidOperationException($"No JSON form for {kind}."),
        };
        return true;
    }

    /// <summary>
    /// A bad component is warned about here and keeps its current value, so TryReadFloats still
    /// succeeds and uses the others.
    /// </summary>
    private float Member(JsonElement json, string name, float current)
    {
        if (!json.TryGetProperty(name, out JsonElement member))
        {
            return current;
        }

        if (JsonNumbers.TryRead(member, out float number))
        {
            return number;
        }

        _path.Add((name, 0));
        Warn(SerializedType.ForField(typeof(float))!, member);
        _path.RemoveAt(_path.Count - 1);
        return current;
    }

    /// <summary>
    /// Only the JSON kind is named, so 300 for a byte reads "expects an integer in the range of
    /// Byte but the JSON has Number".
    /// </summary>
    private void Warn(SerializedType expected, JsonElement found)
    {
        string problem = $"'{PathText()}' expects {Describe(expected)} but the JSON has {found.ValueKind}";
        if (_problems is not null)
        {
            _problems.Add(problem);
        }
        else
        {
            Log.Warning($"JsonUtility: {problem}; ignored.");
        }
    }

    /// <summary>
    /// Named entries add ".name" and unnamed ones "[index]": field x of the third object in items,
    /// under root type Save, gives "Save.items[2].x".
    /// </summary>
    private string PathText()
    {
        var path = new StringBuilder(_rootName);
        foreach ((string? name, int index) in _path)
        {
            if (name is null)
            {
                path.Append('[').Append(index).Append(']');
            }
            else
            {
                path.Append('.').Append(name);
            }
        }

        return path.ToString();
    }

    private static string Describe(SerializedType type) => type.Kind switch
    {
        SerializedKind.Bool => "true or false",
        SerializedKind.SignedInteger or SerializedKind.UnsignedInteger or SerializedKind.Enum => $"an integer in the range of {type.ClrType.Name}",
        SerializedKind.Single or SerializedKind.Double => "a number",
        SerializedKind.String => "a string",
        SerializedKind.Array or SerializedKind.List => "an array",
        _ => "an object",
    };
}
