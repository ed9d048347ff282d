namespace Pugshift.Soak;

/// <summary>
/// Compares samples 2 and 3 (minutes 2 and 3 at the default pace: start-up, the first loads and
/// the JIT are behind them) with the last two. Memory, handles, live objects and the frame mean
/// and 99th percentile are judged. The frame maximum (one frame in a minute: a scene load, or the
/// machine pausing the process), the threads (the thread pool sizes itself), the assemblies (the
/// runtime loads a few of its own late) and the machine's load are shown only.
/// </summary>
internal static class SoakVerdict
{
    public static IReadOnlyList<SoakFigure> Judge(IReadOnlyList<SoakSample> samples)
    {
        if (samples.Count < SoakOptions.MinimumSamples)
        {
            throw new ArgumentException($"{samples.Count} samples cannot be judged; at least {SoakOptions.MinimumSamples} are needed.", nameof(samples));
        }

        SoakSample[] baseline = [samples[1], samples[2]];
        SoakSample[] last = [samples[^2], samples[^1]];
        SoakFigure Figure(string name, Func<SoakSample, double> value, bool judged = true) =>
            new(name, baseline.Average(value), last.Average(value), judged);

        return
        [
            Figure("heap bytes", static s => s.HeapBytes),
            Figure("working set bytes", static s => s.WorkingSetBytes),
            Figure("handles", static s => s.Handles),
            Figure("game objects", static s => s.GameObjects),
            Figure("behaviours", static s => s.Behaviours),
            Figure("physics bodies", static s => s.PhysicsBodies),
            Figure("frame mean ms", static s => s.FrameMeanMs),
            Figure("frame p99 ms", static s => s.FrameP99Ms),
            Figure("frame max ms", static s => s.FrameMaxMs, judged: false),
            Figure("threads", static s => s.Threads, judged: false),
            Figure("assemblies", static s => s.Assemblies, judged: false),
            Figure("machine load", static s => s.MachineLoad, judged: false),
        ];
    }

    public static bool AllFlat(IReadOnlyList<SoakFigure> figures) => figures.All(static f => !f.Judged || f.Flat);
}
