using System.Diagnostics;
using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Soak;

/// <summary>Reads the process's memory, handles and threads and the world's live objects for a sample.</summary>
internal static class Sampler
{
    private const string OpenFilesFolder = "/proc/self/fd";
    private const string ThreadsFolder = "/proc/self/task";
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
            Threads(process),
            AppDomain.CurrentDomain.GetAssemblies().Length,
            ObjectFinder.AllObjects(includeInactive: true).Count(),
            world.Behaviours.RunningCount,
            world.FixedStepSystems.OfType<PhysicsWorld2D>().Sum(static p => p.Aether.BodyList.Count),
            frames.Frames,
            frames.MeanMs,
            frames.P99Ms,
            frames.MaxMs,
            MachineLoad());
    }

    /// <summary>The threads from /proc on Linux, which is cheaper than <see cref="Process.Threads"/> making an object per thread.</summary>
    private static int Threads(Process process)
    {
        if (Directory.Exists(ThreadsFolder))
        {
            return Directory.GetFileSystemEntries(ThreadsFolder).Length;
        }

        ProcessThreadCollection threads = process.Threads;
        foreach (ProcessThread thread in threads)
        {
            thread.Dispose();
        }

        return threads.Count;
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

    /// <summary>
    /// Open file descriptors on Linux, less those on assembly files: the runtime maps each
    /// assembly it loads (two descriptors each, counted in <see cref="SoakSample.Assemblies"/>),
    /// and loads a few of its own late in a run. The OS handle count elsewhere.
    /// </summary>
    private static int OpenHandles(Process process)
    {
        if (!Directory.Exists(OpenFilesFolder))
        {
            return process.HandleCount;
        }

        int open = 0;
        foreach (string descriptor in Directory.GetFileSystemEntries(OpenFilesFolder))
        {
            string? target;
            try
            {
                target = new FileInfo(descriptor).LinkTarget;
            }
            catch (IOException)
            {
                // Closed since the listing (the listing's own descriptor is one): not open any more.
                continue;
            }

            if (target is not null && !target.EndsWith(".dll", StringComparison.OrdinalIgnoreCase))
            {
                open++;
            }
        }

        return open;
    }
}
