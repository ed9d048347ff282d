/*
 * Reads the load test's arguments as pairs of name and value, folding each pair into a copy of the
 * defaults. Numbers are held to a per-option maximum, and bad input ends in an ArgumentException.
 */
using System.Globalization;

namespace Pugshift.ServerLoad;

/// <summary>--backend sqlite|postgres, --players N, --seconds N, --snapshot-bytes N, --iterations N
/// (password hash rounds; the service's own default when absent).</summary>
internal sealed record LoadOptions(string Backend, int Players, int Seconds, int SnapshotBytes, int? Iterations)
{
    public static LoadOptions Parse(string[] args)
    {
        var options = new LoadOptions("sqlite", 500, 60, 16 * 1024, null);
        // Stops before a last name that has no partner; the odd-length check after the loop
        // reports that one.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            // The guard on the backend lets any other name fall through to the last arm, which is
            // why its message says "option or value".
            options = args[i] switch
            {
                "--backend" when value is "sqlite" or "postgres" => options with { Backend = value },
                "--players" => options with { Players = Positive(value, 10_000) },
                "--seconds" => options with { Seconds = Positive(value, 600) },
                "--snapshot-bytes" => options with { SnapshotBytes = Positive(value, 1_000_000) },
                "--iterations" => options with { Iterations = Positive(value, 10_000_000) },
                _ => throw new ArgumentException($"Unknown option or value: {args[i]} {value}"),
            };
        }

        if (args.Length % 2 != 0)
        {
            throw new ArgumentException($"{args[^1]} needs a value");
        }

        return options;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", "1,000" and " 5" are refused, as is a number
    /// too large for an int.
    /// </summary>
    private static int Positive(string text, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value >= 1 && value <= max
            ? value
            : throw new ArgumentException($"'{text}' is not a number from 1 to {max}");
}
