/*
 * Turns a console command's string arguments into typed values and formats values back to text;
 * the Try methods answer missing or malformed text with false instead of an exception.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pugshift.Game.Frontend.Console;

/// <summary>Reads a command's typed arguments: numbers in the invariant culture, finite only.</summary>
internal static class ConsoleArguments
{
    public static bool TryFloat(string[] args, int index, out float value)
    {
        // The finite check follows the parse, so "NaN" returns false yet leaves NaN in value; read
        // it only on true.
        value = 0f;
        return index < args.Length
            && float.TryParse(args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    public static bool TryInt(string[] args, int index, out int value)
    {
        value = 0;
        return index < args.Length && int.TryParse(args[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A switch typed as 0 (off) or 1 (on); anything else is no switch.</summary>
    public static bool TryOnOff(string[] args, out bool on)
    {
        on = false;
        // The match is exact: "01", "true" or a second argument returns false.
        if (args.Length != 1 || args[0] is not ("0" or "1"))
        {
            return false;
        }

        on = args[0] == "1";
        return true;
    }

    public static bool TryName(string[] args, [NotNullWhen(true)] out string? name)
    {
        name = args.Length == 1 ? args[0] : null;
        return name is not null;
    }

    public static string OnOff(bool on) => on ? "ON" : "OFF";

    /// <summary>
    /// Rounds to at most three decimals and drops trailing zeros: 0.12345 gives "0.123", 2 gives
    /// "2".
    /// </summary>
    public static string Format(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
