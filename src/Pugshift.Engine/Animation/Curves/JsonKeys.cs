/*
 * Converts parsed JSON into key tracks and single values, checking the shape of everything it
 * reads. ReadFloats, ReadColors and ReadNames take their list from KeyArrays, fill parallel arrays
 * with one slot per key, and build the track from them. The smaller readers fetch members of an
 * object, each with its own rule for a missing one. Content they refuse raises a FormatException
 * that starts with the caller's "where" text, so callers should pass a precise place.
 */
using System.Text.Json;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Animation;

/// <summary>
/// Reads the key lists shared by skeleton and animator files: each key is an array
/// [time, value..., curve?], a colour value is "#RRGGBB" or "#RRGGBBAA", and the optional curve
/// ("linear", "stepped", "smooth") shapes the way to the next key.
/// </summary>
internal static class JsonKeys
{
    public static KeyTrack ReadFloats(JsonElement keys, int width, string where)
    {
        List<JsonElement> list = KeyArrays(keys, where);
        var times = new float[list.Count];
        // Values lie flat, width per key: with width 2, the second value of key 3 is at 3 * 2 + 1
        // = 7.
        var values = new float[list.Count * width];
        var curves = new CurveKind[list.Count];
        for (int k = 0; k < list.Count; k++)
        {
            JsonElement key = list[k];
            int length = key.GetArrayLength();
            // The length alone tells whether a curve is present. With width 2, [0.5, 10, 20] has
            // none and [0.5, 10, 20, "smooth"] has one.
            if (length != width + 1 && length != width + 2)
            {
                throw new FormatException($"{where}: key {k} needs a time and {width} value(s), then an optional curve");
            }

            times[k] = Number(key[0], $"{where} key {k} time");
            for (int i = 0; i < width; i++)
            {
                values[(k * width) + i] = Number(key[i + 1], $"{where} key {k}");
            }

            curves[k] = length == width + 2 ? Curve(key[width + 1], $"{where} key {k}") : CurveKind.Linear;
        }

        return Track(width, times, values, curves, where);
    }

    public static KeyTrack ReadColors(JsonElement keys, string where)
    {
        List<JsonElement> list = KeyArrays(keys, where);
        var times = new float[list.Count];
        // Four floats per key, in the order R, G, B, A; code that samples the track depends on
        // this order.
        var values = new float[list.Count * 4];
        var curves = new CurveKind[list.Count];
        for (int k = 0; k < list.Count; k++)
        {
            JsonElement key = list[k];
            int length = key.GetArrayLength();
            if (length is not (2 or 3))
            {
                throw new FormatException($"{where}: key {k} needs a time and a colour, then an optional curve");
            }

            times[k] = Number(key[0], $"{where} key {k} time");
            Color c = ParseColor(key[1], $"{where} key {k}");
            values[(k * 4) + 0] = c.R;
            values[(k * 4) + 1] = c.G;
            values[(k * 4) + 2] = c.B;
            values[(k * 4) + 3] = c.A;
            curves[k] = length == 3 ? Curve(key[2], $"{where} key {k}") : CurveKind.Linear;
        }

        return Track(4, times, values, curves, where);
    }

    public static NameTrack ReadNames(JsonElement keys, string where, Func<string, string> intern)
    {
        List<JsonElement> list = KeyArrays(keys, where);
        var times = new float[list.Count];
        var names = new string?[list.Count];
        for (int k = 0; k < list.Count; k++)
        {
            JsonElement key = list[k];
            // Name keys take no curve, so the length must be exactly 2.
            if (key.GetArrayLength() != 2 || key[1].ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
            {
                throw new FormatException($"{where}: key {k} must be [time, name or null]");
            }

            times[k] = Number(key[0], $"{where} key {k} time");
            // A null name is kept as a value of its own and bypasses intern, which therefore only
            // receives strings.
            names[k] = key[1].ValueKind == JsonValueKind.Null ? null : intern(key[1].GetString()!);
        }

        try
        {
            return new NameTrack(times, names);
        }
        catch (ArgumentException e)
        {
            // Errors from the track's constructor do not know the place in the file, so it is
            // added here.
            throw new FormatException($"{where}: {e.Message}");
        }
    }

    public static float Number(JsonElement e, string where)
    {
        // The kind is tested first because TryGetSingle throws on a value that is not a number. A
        // number too large for a float, such as 1e40, can come out as infinity, hence the finite
        // test.
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out float value) || !float.IsFinite(value))
        {
            throw new FormatException($"{where}: expected a finite number, got {e.GetRawText()}");
        }

        return value;
    }

    /// <summary>
    /// The fallback is used only when the member is missing; a null or a wrong kind still fails.
    /// </summary>
    public static float Number(JsonElement parent, string name, float fallback, string where) =>
        parent.TryGetProperty(name, out JsonElement e) ? Number(e, $"{where}.{name}") : fallback;

    public static string Text(JsonElement parent, string name, string where)
    {
        // Missing, null, empty and non-string values all fail alike.
        if (!parent.TryGetProperty(name, out JsonElement e) || e.ValueKind != JsonValueKind.String || e.GetString() is not { Length: > 0 } s)
        {
            throw new FormatException($"{where}: \"{name}\" must be a non-empty string");
        }

        return s;
    }

    public static string? OptionalText(JsonElement parent, string name, string where)
    {
        // Here null counts as missing, unlike in Number and Items. An empty string is returned as
        // it is, so callers must expect "".
        if (!parent.TryGetProperty(name, out JsonElement e) || e.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return e.ValueKind == JsonValueKind.String
            ? e.GetString()
            : throw new FormatException($"{where}: \"{name}\" must be a string");
    }

    public static Color ParseColor(JsonElement e, string where)
    {
        if (e.ValueKind != JsonValueKind.String || !Color.TryParseHex(e.GetString()!, out Color c))
        {
            throw new FormatException($"{where}: expected a colour \"#RRGGBB\" or \"#RRGGBBAA\", got {e.GetRawText()}");
        }

        return c;
    }

    /// <summary>
    /// As with Number, only a missing member gives the fallback; a malformed colour is an error.
    /// </summary>
    public static Color OptionalColor(JsonElement parent, string name, Color fallback, string where) =>
        parent.TryGetProperty(name, out JsonElement e) ? ParseColor(e, $"{where}.{name}") : fallback;

    public static IEnumerable<JsonProperty> Members(JsonElement parent, string name, string where)
    {
        // A missing member reads as empty, which makes whole sections optional. The kind is
        // checked at the call, not on first enumeration, and the result must be used while the
        // document is open.
        if (!parent.TryGetProperty(name, out JsonElement e))
        {
            return [];
        }

        return e.ValueKind == JsonValueKind.Object
            ? e.EnumerateObject()
            : throw new FormatException($"{where}: \"{name}\" must be an object");
    }

    public static IEnumerable<JsonElement> Items(JsonElement parent, string name, string where)
    {
        // Follows the same rule as Members: missing is empty, but null or another kind is an
        // error.
        if (!parent.TryGetProperty(name, out JsonElement e))
        {
            return [];
        }

        return e.ValueKind == JsonValueKind.Array
            ? e.EnumerateArray()
            : throw new FormatException($"{where}: \"{name}\" must be an array");
    }

    /// <summary>
    /// Guarantees the callers at least one key, each an array of two or more elements; they check
    /// the exact length themselves.
    /// </summary>
    private static List<JsonElement> KeyArrays(JsonElement keys, string where)
    {
        if (keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() == 0)
        {
            throw new FormatException($"{where}: expected a non-empty array of keys");
        }

        var list = new List<JsonElement>();
        foreach (JsonElement key in keys.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.Array || key.GetArrayLength() < 2)
            {
                throw new FormatException($"{where}: every key must be an array [time, value...]");
            }

            list.Add(key);
        }

        return list;
    }

    /// <summary>
    /// Case is ignored, so "Smooth" works too. TryParse would also take numeric text, and IsDefined
    /// refuses a number that matches no curve, such as "7".
    /// </summary>
    private static CurveKind Curve(JsonElement e, string where) =>
        e.ValueKind == JsonValueKind.String && Enum.TryParse(e.GetString(), ignoreCase: true, out CurveKind curve) && Enum.IsDefined(curve)
            ? curve
            : throw new FormatException($"{where}: curve must be \"linear\", \"stepped\" or \"smooth\", got {e.GetRawText()}");

    /// <summary>
    /// Builds the track and restates the constructor's ArgumentException as a FormatException that
    /// names the place in the file.
    /// </summary>
    private static KeyTrack Track(int width, float[] times, float[] values, CurveKind[] curves, string where)
    {
        try
        {
            return new KeyTrack(width, times, values, curves);
        }
        catch (ArgumentException e)
        {
            throw new FormatException($"{where}: {e.Message}");
        }
    }
}
