using System.Diagnostics;
using Pugshift.CommandLine;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Engine.Raylib.Window;

namespace Pugshift;

/// <summary>
/// The executable's run: parse the arguments, open the data folder and log file, start the
/// chosen scene on the window or headless backend, run to the stop condition, then write the
/// screenshot and report. Exit codes: 0 done, 1 the run failed, 2 bad arguments.
/// </summary>
internal static class GameLauncher
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadArguments = 2;

    public const string LogFileName = "Pugshift.log";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        LaunchOptions options;
        try
        {
            options = CommandLineParser.Parse(args, DemoScenes.Names);
        }
        catch (CommandLineException e)
        {
            error.WriteLine($"Pugshift: {e.Message} (see --help)");
            return BadArguments;
        }

        if (options.Help)
        {
            output.Write(HelpText.Build(DemoScenes.All.Select(s => (s.Name, s.Description))));
            return Ok;
        }

        if (options.ListLevels)
        {
            foreach (string level in LevelList.Find())
            {
                output.WriteLine(level);
            }

            return Ok;
        }

        return Play(options, error);
    }

    private static int Play(LaunchOptions options, TextWriter error)
    {
        string dataDir;
        try
        {
            if (options.DataDir is not null)
            {
                DataDirectory.Override(options.DataDir);
            }

            dataDir = DataDirectory.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine($"Pugshift: the data folder cannot be used: {e.Message}");
            return Failed;
        }

        LogLevel previousLevel = Log.MinimumLevel;
        Log.MinimumLevel = options.LogLevel;
        FileLogSink? logFile = OpenLogFile(dataDir);
        try
        {
            WarnUnused(options);
            return RunFrames(options, dataDir);
        }
        finally
        {
            if (logFile is not null)
            {
                Log.RemoveSink(logFile);
                logFile.Dispose();
            }

            Log.MinimumLevel = previousLevel;
        }
    }

    /// <summary>A log file another running copy holds open is not worth failing the run for.</summary>
    private static FileLogSink? OpenLogFile(string dataDir)
    {
        string path = Path.Combine(dataDir, LogFileName);
        try
        {
            var sink = new FileLogSink(path);
            Log.AddSink(sink);
            return sink;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file '{path}' cannot be written ({e.Message}); logging to standard error only.");
            return null;
        }
    }

    private static int RunFrames(LaunchOptions options, string dataDir)
    {
        RaylibBackend? window = options.Headless ? null : new RaylibBackend();
        using var host = new EngineHost(window is null ? new HeadlessBackend() : window);
        if (window is not null && options.Screenshot is not null)
        {
            window.RequestScreenshot(options.Screenshot, options.ScreenshotFrame!.Value);
        }

        string sceneName = options.Scene ?? DemoScenes.Default;
        SceneManager.Register(sceneName, 0, DemoScenes.Builder(sceneName));
        SceneManager.LoadScene(sceneName);
        Log.Info($"Starting scene '{sceneName}' ({(window is null ? "headless" : "window")}); data in '{dataDir}'.");

        var wall = Stopwatch.StartNew();
        long allocatedAfterFirst = 0;
        int frames = 0;
        try
        {
            while (!host.ShouldStop && (options.Frames is not { } limit || frames < limit))
            {
                host.RunFrame();
                frames++;
                if (frames == 1)
                {
                    allocatedAfterFirst = GC.GetAllocatedBytesForCurrentThread();
                }
            }

            host.Quit();
        }
        catch (WindowUnavailableException e)
        {
            // One line, on standard error and in the log file.
            Log.Error($"{e.Message} Run with --headless, or under 'xvfb-run -a' on a machine without a display.");
            return Failed;
        }
        catch (Exception e)
        {
            Log.Exception(e, "The run stopped");
            return Failed;
        }

        wall.Stop();
        long perFrame = frames > 1 ? (GC.GetAllocatedBytesForCurrentThread() - allocatedAfterFirst) / (frames - 1) : 0;
        Log.Info($"Ran {frames} frames in {wall.Elapsed.TotalSeconds:F2} s.");

        int result = Ok;
        if (window is not null && options.Screenshot is not null && !window.ScreenshotSaved)
        {
            Log.Error($"The screenshot '{options.Screenshot}' was not saved (frame {options.ScreenshotFrame} was not reached or the file could not be written).");
            result = Failed;
        }

        if (options.Report is not null)
        {
            try
            {
                new RunReport(frames, wall.Elapsed.TotalSeconds, perFrame, dataDir).Write(options.Report);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The report '{options.Report}' could not be written: {e.Message}");
                result = Failed;
            }
        }

        return result;
    }

    /// <summary>Options this build parses but cannot act on yet say so, instead of silently doing nothing.</summary>
    private static void WarnUnused(LaunchOptions options)
    {
        foreach ((string name, string? value) in new[] { ("--level", options.Level), ("--input", options.Input), ("--until", options.Until) })
        {
            if (value is not null)
            {
                Log.Warning($"{name} {value} is accepted but this build has no levels or game states yet; it has no effect.");
            }
        }
    }
}
