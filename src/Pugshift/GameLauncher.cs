using System.Diagnostics;
using Pugshift.CommandLine;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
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
            dataDir = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine($"Pugshift: the data folder cannot be used: {e.Message}");
            return Failed;
        }

        LogLevel previousLevel = Log.MinimumLevel;
        Log.MinimumLevel = options.LogLevel;
        using var logFile = new FileLogSink(Path.Combine(dataDir, LogFileName));
        Log.AddSink(logFile);
        try
        {
            WarnUnused(options);
            return RunFrames(options, dataDir, error);
        }
        finally
        {
            Log.RemoveSink(logFile);
            Log.MinimumLevel = previousLevel;
        }
    }

    private static int RunFrames(LaunchOptions options, string dataDir, TextWriter error)
    {
        WindowSettings settings = options.Window is { } size ? new WindowSettings { Width = size.Width, Height = size.Height } : new WindowSettings();
        RaylibBackend? window = options.Headless ? null : new RaylibBackend(settings);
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
            Log.Error(e.Message);
            error.WriteLine($"Pugshift: {e.Message} Run with --headless, or under 'xvfb-run -a' on a machine without a display.");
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
            error.WriteLine($"Pugshift: the screenshot '{options.Screenshot}' was not saved (frame {options.ScreenshotFrame} was not reached or the file could not be written).");
            result = Failed;
        }

        if (options.Report is not null)
        {
            new RunReport(frames, wall.Elapsed.TotalSeconds, perFrame, dataDir).Write(options.Report);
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
