/*
 * Parses the options, plays the soak through SoakSession.Run, prints what happened, judges the
 * samples and writes them to the output folder. A run that stopped early skips the judging but
 * still has its samples written. The exit code is 0 for a flat run or for help, 1 for growth or an
 * early stop, and 2 for bad arguments.
 */
using Pugshift.Engine.Core;
using Pugshift.Soak;

// The soak: the real game played headless in this one process for an hour, sampled every minute, so that leaks show.
SoakOptions options;
try
{
    options = SoakOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"Pugshift.Soak: {e.Message} (see --help)");
    return 2;
}

if (options.Help)
{
    Console.Write(SoakOptions.Usage);
    return 0;
}

// Each scene load says so at info level; over an hour only warnings and errors are worth reading.
Log.MinimumLevel = LogLevel.Warning;
var log = new LogCounter();
Log.AddSink(log);

string dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("pugshift-soak-").FullName;
Directory.CreateDirectory(dataDir);
Console.WriteLine($"Soak: {options.Minutes:G} min, a sample every {options.SampleSeconds:G} s at the main menu after a lap; data in {dataDir}");
Console.WriteLine(SoakOutput.Header);
List<SoakSample> samples;
SoakCounts counts;
string? stopped;
try
{
    samples = SoakSession.Run(options, dataDir, out counts, out stopped);
}
finally
{
    Log.RemoveSink(log);
    // Only the temporary folder made above is deleted; a folder named in the options belongs to
    // the caller and stays. Being in the finally block, this also happens when Run throws.
    if (options.DataDir is null)
    {
        Directory.Delete(dataDir, recursive: true);
    }
}

Console.WriteLine(counts);
Console.WriteLine($"The game logged {log.Warnings} warnings and {log.Errors} errors.");
foreach (string message in log.First)
{
    Console.WriteLine($"  {message}");
}

// A stopped run keeps these values: no figures, and flat false so that it exits with 1.
IReadOnlyList<SoakFigure> figures = [];
bool flat = false;
if (stopped is not null)
{
    Console.WriteLine($"The soak stopped after {samples.Count} samples: {stopped}");
}
else
{
    figures = SoakVerdict.Judge(samples);
    flat = SoakVerdict.AllFlat(figures);
    Console.WriteLine($"Samples 2-3 against the last two ({SoakFigure.Tolerance:P0} growth allowed):");
    foreach (SoakFigure figure in figures)
    {
        Console.WriteLine(SoakOutput.Verdict(figure));
    }

    Console.WriteLine(flat ? "FLAT: nothing judged grew." : "GREW: at least one judged figure grew past the tolerance.");
}

SoakOutput.Write(options.OutDir, new SoakRun(options.Minutes, options.SampleSeconds, counts.ToString(), log.Warnings, log.Errors, log.First, stopped, samples, figures, flat));
Console.WriteLine($"Samples in {Path.Combine(options.OutDir, SoakOutput.CsvFileName)} and {Path.Combine(options.OutDir, SoakOutput.JsonFileName)}.");
return flat ? 0 : 1;
