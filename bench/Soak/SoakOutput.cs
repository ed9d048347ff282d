/*
 * Formats the soak's results for the console and for the two result files. SoakSession prints a
 * Row as each sample is taken, Verdict gives one line per compared figure, and Write stores the
 * whole run at the end. Numbers in the rows, verdicts and CSV are written in the invariant
 * culture, so output does not vary with the machine's locale.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pugshift.Soak;

/// <summary>The table on standard output as samples come, and soak.csv and soak.json at the end.</summary>
internal static class SoakOutput
{
    public const string CsvFileName = "soak.csv";
    public const string JsonFileName = "soak.json";

    private const double Megabyte = 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        // A machine with no load average gives NaN, a figure from zero an infinite change.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// The widths here must match those in Row column by column, or the table no longer lines up.
    /// </summary>
    public static string Header =>
        $"{"min",5} {"laps",6} {"heap MB",8} {"ws MB",7} {"handles",7} {"threads",7} {"asm",4} {"objects",7} {"behav",6} {"bodies",6} {"frames",8} {"mean ms",8} {"p99 ms",7} {"max ms",7} {"load",5}";

    public static string Row(SoakSample s) => string.Create(
        CultureInfo.InvariantCulture,
        $"{s.WallMinutes,5:F1} {s.Laps,6} {s.HeapBytes / Megabyte,8:F1} {s.WorkingSetBytes / Megabyte,7:F1} {s.Handles,7} {s.Threads,7} {s.Assemblies,4} {s.GameObjects,7} {s.Behaviours,6} {s.PhysicsBodies,6} {s.Frames,8} {s.FrameMeanMs,8:F3} {s.FrameP99Ms,7:F3} {s.FrameMaxMs,7:F2} {s.MachineLoad,5:F1}");

    /// <summary>
    /// Change is a fraction, so 0.031 prints as "+3.1 %"; zero takes the first format section and
    /// prints "+0.0". A figure that is not judged reads "shown only" whether or not it is flat.
    /// </summary>
    public static string Verdict(SoakFigure f) => string.Create(
        CultureInfo.InvariantCulture,
        $"{f.Name,-18} {f.Baseline,14:F3} -> {f.Last,14:F3}  {f.Change * 100,+7:+0.0;-0.0} %  {(f.Judged ? (f.Flat ? "flat" : "GREW") : "shown only")}");

    public static void Write(string outDir, SoakRun run)
    {
        // Does nothing when the folder exists; result files already in it are overwritten.
        Directory.CreateDirectory(outDir);
        File.WriteAllText(Path.Combine(outDir, CsvFileName), Csv(run.Samples));
        File.WriteAllText(Path.Combine(outDir, JsonFileName), JsonSerializer.Serialize(run, Json));
    }

    private static string Csv(IReadOnlyList<SoakSample> samples)
    {
        var csv = new StringBuilder("index,wallMinutes,laps,heapBytes,workingSetBytes,handles,threads,assemblies,gameObjects,behaviours,physicsBodies,frames,frameMeanMs,frameP99Ms,frameMaxMs,machineLoad\n");
        foreach (SoakSample s in samples)
        {
            // Fields follow the order of the header line above. Sizes stay in bytes here, unlike
            // the megabytes of Row, and a decimal comma would split a field in two.
            csv.Append(CultureInfo.InvariantCulture, $"{s.Index},{s.WallMinutes:F3},{s.Laps},{s.HeapBytes},{s.WorkingSetBytes},{s.Handles},{s.Threads},{s.Assemblies},{s.GameObjects},{s.Behaviours},{s.PhysicsBodies},{s.Frames},{s.FrameMeanMs:F4},{s.FrameP99Ms:F4},{s.FrameMaxMs:F4},{s.MachineLoad:F2}\n");
        }

        return csv.ToString();
    }
}
