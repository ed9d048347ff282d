/*
 * Turns the command line of the soak into one checked, immutable set of settings. Parse starts
 * from the defaults and folds each argument into a new copy of the record, with Value taking the
 * word after an option and Positive checking numbers. Whatever is wrong surfaces as an
 * ArgumentException. SoakSession then plays laps until SampleCount samples are taken, spaced by
 * SampleInterval.
 */
using System.Globalization;

namespace Pugshift.Soak;

/// <summary>The soak's command line: how long, how often to sample, where the profile and the results go.</summary>
internal sealed record SoakOptions(double Minutes, double SampleSeconds, string? DataDir, string OutDir, bool Help)
{
    /// <summary>The first two samples are the warm-up, two are the baseline and two the end, so fewer cannot be judged.</summary>
    public const int MinimumSamples = 5;

    public const string Usage = """
        Usage: Pugshift.Soak [--minutes N] [--sample-seconds S] [--data-dir DIR] [--out DIR]
          --minutes N         how long to play, in wall-clock minutes (default 60)
          --sample-seconds S  how often to sample (default 60); at least 5 samples in all
          --data-dir DIR      the profile's folder (default a temporary one, deleted at the end)
          --out DIR           where soak.csv and soak.json go (default out/soak)
        Exit codes: 0 every judged figure is flat within 5 %, 1 one grew or the game got stuck, 2 bad arguments.
        """;

    /// <summary>
    /// The defaults give 60 * 60 / 60 = 60 samples. A part interval is dropped, so 4.9 minutes at
    /// 60 seconds gives 4. The tiny addend keeps a quotient that rounding leaves just below a whole
    /// number from losing a sample.
    /// </summary>
    public int SampleCount => (int)Math.Floor((Minutes * 60 / SampleSeconds) + 1e-9);

    public TimeSpan SampleInterval => TimeSpan.FromSeconds(SampleSeconds);

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> with a one-line message when they are wrong.</summary>
    public static SoakOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SoakOptions(60, 60, null, Path.Combine("out", "soak"), false);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Each arm replaces one property, so an option given twice keeps its last value.
            options = name switch
            {
                "--help" or "-h" => options with { Help = true },
                "--minutes" => options with { Minutes = Positive(name, Value(args, ref i)) },
                "--sample-seconds" => options with { SampleSeconds = Positive(name, Value(args, ref i)) },
                "--data-dir" => options with { DataDir = Value(args, ref i) },
                "--out" => options with { OutDir = Value(args, ref i) },
                _ => throw new ArgumentException($"unknown argument '{name}'"),
            };
        }

        // Checked only after the loop, because the count depends on two options that may come in
        // either order. Help skips this check, but not the errors thrown inside the loop.
        if (!options.Help && options.SampleCount < MinimumSamples)
        {
            throw new ArgumentException($"--minutes {options.Minutes} with --sample-seconds {options.SampleSeconds} gives {options.SampleCount} samples; at least {MinimumSamples} are needed to judge");
        }

        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        // Moves the caller's index onto the value, so the loop's own increment then lands on the
        // next option.
        if (++i >= args.Count || string.IsNullOrWhiteSpace(args[i]))
        {
            throw new ArgumentException($"{name} needs a value");
        }

        return args[i];
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike under every locale, and the finite check turns away
    /// "Infinity", which TryParse accepts.
    /// </summary>
    private static double Positive(string name, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value) && value > 0
            ? value
            : throw new ArgumentException($"{name} must be a positive number, not '{text}'");
}
