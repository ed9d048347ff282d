using System.Globalization;
using System.Text.Json;

namespace Pugshift.Engine.Storage;

/// <summary>
/// Floating-point values in JSON: finite values as numbers in their shortest round-trip form,
/// NaN and the infinities as the strings "NaN", "Infinity" and "-Infinity" (JSON has no token
/// for them, and writing one would make the whole file unreadable).
/// </summary>
internal static class JsonNumbers
{
    public static void Write(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static void Write(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public static bool TryRead(JsonElement element, out float value)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            // A written number too big for the field is out of range, not an infinity.
            return element.TryGetSingle(out value) && float.IsFinite(value);
        }

        bool ok = TryReadNonFinite(element, out double special);
        value = (float)special;
        return ok;
    }

    public static bool TryRead(JsonElement element, out double value)
    {
        if (element.ValueKind == JsonValueKind.Number)
        {
            return element.TryGetDouble(out value) && double.IsFinite(value);
        }

        return TryReadNonFinite(element, out value);
    }

    private static bool TryReadNonFinite(JsonElement element, out double value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        if (element.ValueEquals("NaN"))
        {
            value = double.NaN;
        }
        else if (element.ValueEquals("Infinity"))
        {
            value = double.PositiveInfinity;
        }
        else if (element.ValueEquals("-Infinity"))
        {
            value = double.NegativeInfinity;
        }
        else
        {
            return false;
        }

        return true;
    }
}
