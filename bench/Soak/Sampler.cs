using System.Diagnostics;
using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Soak;

/// <summary>Reads the process's memory, handles and threads and the world's live objects for a sample.</summary>
internal static class Sampler
{
    private const string OpenFilesFolder = "/proc/self/fd";
    private const string LoadAverageFile = "/proc/loadavg";

    public static SoakSample Take(int index, TimeSpan wall, int laps, FrameStats frames)
    {
        // The full collection is the sample's alone: between samples the game's GC runs as it would for a player.
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        using Process process = Process.GetCurrentProcess();
        EngineRuntime world = EngineRuntime.Current;
        return new SoakSample(
            index,
            wall.TotalMinutes,
            laps,
            heap,
            process.WorkingSet64,
            OpenHandles(process),
            process.Threads.Count,
            ObjectFinder.AllObjects(includeInactive: true).Count(),
            world.Behaviours.Running.Count,
            world.FixedStepSystems.OfType<PhysicsWorld2D>().Sum(static p => p.Aether.BodyList.Count),
            frames.Frames,
            frames.MeanMs,
            frames.P99Ms,
            frames.MaxMs,
            MachineLoad());
    }

    private static double MachineLoad()
    {
        if (!File.Exists(LoadAverageFile))
        {
            return double.NaN;
        }

        string first = File.ReadAllText(LoadAverageFile).Split(' ', 2)[0];
        return double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out double load) ? load : double.NaN;
    }

    /// <summary>Open file descriptors on Linux (the listing's own one counts in every sample alike), the OS handle count elsewhere.</summary>
    private static int OpenHandles(Process process) =>
        Directory.Exists(OpenFilesFolder) ? Directory.GetFileSystemEntries(OpenFilesFolder).Length : process.HandleCount;
}
