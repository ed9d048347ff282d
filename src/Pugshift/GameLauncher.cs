using System.Diagnostics;
using Pugshift.CommandLine;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Raylib.Audio;
using Pugshift.Engine.Raylib.Input;
using Pugshift.Engine.Raylib.Window;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Frontend.Console;
using Pugshift.Game.Frontend.ScreenParts;
using Pugshift.Game.Online.Achievements;
using Pugshift.Game.Online.CloudSave;
using Pugshift.Game.Online.SignIn;
using Pugshift.Game.Player.Bot;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Display;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.SceneLoading;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.World.Map;
using Pugshift.Services.Local;
using Pugshift.Services.Online;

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

        if (options.Content is not null)
        {
            ContentRoot.Override(options.Content);
            Resources.ClearCache();
        }

        // Past the arguments every message goes through the engine log: standard error, and the log file once it is open.
        LogLevel previousLevel = Log.MinimumLevel;
        Log.MinimumLevel = options.LogLevel;
        try
        {
            if (options.ListLevels)
            {
                return LevelPaths.List(output) ? Ok : Failed;
            }

            return options.VerifyLevels ? (LevelVerifier.Run(options.DataDir, options.FrameSeconds, output) ? Ok : Failed) : Play(options);
        }
        finally
        {
            Log.MinimumLevel = previousLevel;
        }
    }

    private static int Play(LaunchOptions options)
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
            Log.Error($"The data folder cannot be used: {e.Message}");
            // A --data-dir that is a file or cannot be made is the user's argument; the platform folder failing is the run's.
            return options.DataDir is null ? Failed : BadArguments;
        }

        // The log file opens first, so what the stores say about damaged files is in it too.
        FileLogSink? logFile = OpenLogFile(dataDir);
        try
        {
            return ReloadStore() ? RunFrames(options, dataDir) : Failed;
        }
        finally
        {
            if (logFile is not null)
            {
                Log.RemoveSink(logFile);
                logFile.Dispose();
            }
        }
    }

    private static bool ReloadStore()
    {
        try
        {
            KeyValueStore.Reload();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder cannot be used: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// A log file another running copy holds open is not worth failing the run for. Asking
    /// first whether the folder takes writes makes its one message the run's first line.
    /// </summary>
    private static FileLogSink? OpenLogFile(string dataDir)
    {
        if (!DataDirectory.IsWritable)
        {
            return null;
        }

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
        // The arguments that need the content or the data folder are checked before any window opens.
        EpisodesDatabase? catalogue = null;
        LevelConfiguration? named = null;
        if (options.Scene is null)
        {
            catalogue = EpisodesDatabase.Load();
            if (catalogue is null)
            {
                Log.Error($"The catalogue '{EpisodesDatabase.ResourcePath}' cannot be read; the game cannot start.");
                return Failed;
            }

            if (options.Level is not null && (named = LevelPaths.Find(catalogue, options.Level)) is null)
            {
                Log.Error($"--level {options.Level} is not in the catalogue (see --list-levels).");
                return BadArguments;
            }
        }

        InputBindings bindings = InputBindings.Load();
        ScriptedInput? script = null;
        if (options.Input is not null && (script = LoadScript(options.Input, bindings)) is null)
        {
            return BadArguments;
        }

        // The game opens its window at the player's saved size; demo scenes keep the plain window.
        DisplayPreferences? display = catalogue is null ? null : DisplayPreferences.Load(dataDir, DataDirectory.IsWritable);

        // Only a report reads the frame timing: the game itself need not stall GL each frame.
        WindowSettings settings = new() { FinishDrawing = options.Report is not null };
        if (options.Window is { } size)
        {
            settings = settings with { Width = size.Width, Height = size.Height };
        }
        else if (display is not null)
        {
            settings = settings with { Width = display.Current.Width, Height = display.Current.Height };
        }

        RaylibBackend? window = options.Headless ? null : new RaylibBackend(settings);
        // Nothing reads a headless run's pictures, so it skips building them.
        var headless = window is null ? new HeadlessBackend { BuildsDrawList = false, FrameSeconds = options.FrameSeconds } : null;
        if (window is not null && options.Fps is not null)
        {
            Log.Info("--fps sets a headless run's frames; the window keeps the display's pace.");
        }

        using var host = new EngineHost(window ?? (IWindowBackend)headless!);
        LevelArtSettings.Of(host.Runtime).Bare = options.BareArt;
        BotOptions.Of(host.Runtime).Enabled = options.Bot;
        if (window is not null && options.ScreenshotFrames is { } shotFrames)
        {
            window.RequestScreenshots(options.Screenshot!, shotFrames);
        }

        if (display is not null)
        {
            StartDisplay(display, host, window, headless, keepWindow: options.Window is not null);
        }

        IAudioDevice? audio = null;
        if (window is not null)
        {
            void OpenAudioOnce()
            {
                // The first input step runs once the window is open, before the first scene loads any sound.
                window.InputPhase -= OpenAudioOnce;
                audio = RaylibAudioDevice.Open();
                AudioSystem.Current.UseDevice(audio);
            }

            window.InputPhase += OpenAudioOnce;

            // A scripted run plays the script alone: the real keyboard would release its held keys each frame.
            if (options.Input is null && !options.Solutions)
            {
                window.InputPhase += new RaylibInputSource().Poll;
            }
        }

        if (script is not null)
        {
            AttachScript(script, host, window, headless);
        }

        using var recorder = new LevelRunRecorder();
        PathTrace? trace = options.Trace is null ? null : new PathTrace();
        if (script is not null)
        {
            script.RunCount = name => RunCounts.Of(recorder, name);
        }

        if (options.Solutions)
        {
            var solutions = new LevelSolutions(bindings, recorder);
            if (window is not null)
            {
                window.InputPhase += solutions.Apply;
            }
            else
            {
                headless!.InputPhase += solutions.Apply;
            }

            host.FixedStepStarting += solutions.ApplyBeforeStep;
        }

        string? level = null;
        if (catalogue is null)
        {
            StartDemoScene(options.Scene!);
        }
        else
        {
            level = StartGame(options, bindings, catalogue, named);
            if (options.Debug)
            {
                DebugConsole.Create().Commands.Ran += command => recorder.ConsoleCommands.Add((command, Time.frameCount));
            }
        }

        GameManager.GameState? until = options.Until;
        var wall = Stopwatch.StartNew();
        int frames = 0;
        try
        {
            while (!host.ShouldStop && (options.Frames is not { } limit || frames < limit))
            {
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrame();
                long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                frames++;
                recorder.AfterFrame(Time.frameCount);
                trace?.AfterFrame(Time.frameCount);
                // A demo scene has no game states: all its frames count.
                if (catalogue is null || recorder.FinalState == GameManager.GameState.Playing)
                {
                    recorder.Timing.AddFrame(host.LastFrameWorkSeconds, Time.unscaledDeltaTime, allocated);
                }

                if (until is { } stop && recorder.FinalState == stop)
                {
                    break;
                }

                if (window is not null && options.AtX is { } shotX && ShotAtX(window, options.Screenshot!, shotX))
                {
                    break;
                }
            }

            wall.Stop();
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
        finally
        {
            audio?.Dispose();
        }

        Log.Info($"Ran {frames} frames in {wall.Elapsed.TotalSeconds:F2} s ({frames / Math.Max(wall.Elapsed.TotalSeconds, 1e-9):F0} frames/s).");

        int result = Ok;
        if (window is not null && options.Screenshot is not null && !window.ScreenshotSaved)
        {
            string when = options.AtX is { } x ? $"the pug did not reach x {x.ToString(System.Globalization.CultureInfo.InvariantCulture)}" : $"frame {string.Join(", ", options.ScreenshotFrames!)} was not reached";
            Log.Error($"The screenshot '{options.Screenshot}' was not saved ({when} or the file could not be written).");
            result = Failed;
        }

        if (options.Trace is not null)
        {
            try
            {
                trace!.Write(options.Trace);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The trace '{options.Trace}' could not be written: {e.Message}");
                result = Failed;
            }
        }

        if (options.Report is not null)
        {
            try
            {
                new RunReport(recorder.Level ?? level, recorder, frames, wall.Elapsed.TotalSeconds, recorder.Timing.AllocatedBytesPerFrame, dataDir).Write(options.Report);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The report '{options.Report}' could not be written: {e.Message}");
                result = Failed;
            }
        }

        return result;
    }

    /// <summary>
    /// The display settings apply in the first frame's input step, once the window is open and its
    /// displays are known and after the start-up's own frame rate; a headless run checks them
    /// against a display of its own. --window keeps the window as it asks.
    /// </summary>
    private static void StartDisplay(DisplayPreferences display, EngineHost host, RaylibBackend? window, HeadlessBackend? headless, bool keepWindow)
    {
        display.Install(host.Runtime);
        if (window is null)
        {
            host.Runtime.Services.Add<IDisplayControl>(new HeadlessDisplay());
        }

        void StartOnce()
        {
            if (window is not null)
            {
                window.InputPhase -= StartOnce;
            }
            else
            {
                headless!.InputPhase -= StartOnce;
            }

            display.Start(host.Runtime.Get<IDisplayControl>(), keepWindow);
        }

        if (window is not null)
        {
            window.InputPhase += StartOnce;
        }
        else
        {
            headless!.InputPhase += StartOnce;
        }
    }

    private static void StartDemoScene(string scene)
    {
        SceneManager.Register(scene, 0, DemoScenes.Builder(scene));
        SceneManager.LoadScene(scene);
        Log.Info($"Starting scene '{scene}'.");
    }

    /// <summary>
    /// Starts the game: the level of --level (<paramref name="named"/>) in "Play", or else the
    /// splash, as a player's start of the game. Returns the level's path when a level starts at once.
    /// </summary>
    private static string? StartGame(LaunchOptions options, InputBindings bindings, EpisodesDatabase catalogue, LevelConfiguration? named)
    {
        // Start-up phases before the first scene: the platform services with the purchase observer,
        // remote configuration, the run-wide services, then the profile.
        LocalServices.Install(options.ServiceSwitches ?? new LocalServiceSwitches());
        OnlineConnection.Install(options.Server ?? ServerSetting.Stored);

        IAPSystem.AutoInitialize(EngineRuntime.Current.Get<IPurchaseStore>());
        RemoteConfigProvider.Initialize(new LocalRemoteConfigService());
        ServicesInstaller.BeforeFirstScene();
        DialogueOptions dialogue = EngineRuntime.Current.Services.GetOrAdd(static () => new DialogueOptions());
        dialogue.AutoContinue = options.AutoContinue;
        dialogue.OpeningScene = options.Story;
        ProfileInstaller.BeforeFirstScene();
        AchievementManager.AutoInitialize();
        CloudProfileSave.Create(EngineRuntime.Current);
        LevelManager.MoveDesiredLevelOutOfRenamedDimensions(RenamedDimension.All);
        if (options.Language is { } language)
        {
            // As if the player had picked it: the profile keeps it for the next run.
            EngineRuntime.Current.Get<LocalisationManager>().UpdateUsedLanguage(language);
        }

        GameScenes.RegisterAll(catalogue);
        SceneManager.sceneLoaded += AfterFirstScene;
        BindingsInputBridge.Create(bindings);
        FrameTimeOverlay.Create();
        if (named is null)
        {
            SceneManager.LoadScene(SplashScene.Name);
            Log.Info("Starting at the splash.");
            return null;
        }

        if (options.Practice)
        {
            PracticeSession.RequestForNextLevel();
        }

        GameScenes.Play(named);
        Log.Info($"Starting level {named.GetReference()} ({named.SceneName}).");
        return named.GetReference().ToString();
    }

    /// <summary>The start-up phase after the first scene has loaded: the run-wide save loop, the sound set-up, the back key and the loading cover.</summary>
    private static void AfterFirstScene(Scene scene, LoadSceneMode mode)
    {
        SceneManager.sceneLoaded -= AfterFirstScene;
        ProfileInstaller.AfterFirstScene();
        EngineRuntime.Current.Find<CloudProfileSave>()?.Start();
        EngineRuntime.Current.Get<SoundManager>().Initialize();
        MobileBackButton.AutoInitialize();
        LoadingScreen.Create();
    }

    /// <summary>Reads the --input script; a bad one is logged in one line naming the file and gives null.</summary>
    private static ScriptedInput? LoadScript(string path, InputBindings bindings)
    {
        try
        {
            ScriptedInput script = ScriptedInput.Load(path, bindings);
            script.CheckCounts(RunCounts.Names, path);
            return script;
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>--at-x: asks for the next frame's picture once the pug has reached x; true once it is saved.</summary>
    private static bool ShotAtX(RaylibBackend window, string path, float x)
    {
        if (window.ScreenshotSaved)
        {
            return true;
        }

        if (!window.ScreenshotRequested && EngineRuntime.Current.Find<GameManager>()?.Player is { } player && player && player.transform.position.X >= x)
        {
            window.RequestScreenshots(path, [Time.frameCount + 1]);
        }

        return false;
    }

    private static void AttachScript(ScriptedInput script, EngineHost host, RaylibBackend? window, HeadlessBackend? headless)
    {
        script.PlayerX = static () => EngineRuntime.Current.Find<GameManager>()?.Player is { } player && player ? player.transform.position.X : null;
        script.ViewUp = static name => UIView.GetViews(name).Exists(static v => v.IsUp);
        if (window is not null)
        {
            window.InputPhase += script.Apply;
        }
        else
        {
            headless!.InputPhase += script.Apply;
        }

        host.FixedStepStarting += script.ApplyBeforeStep;
    }
}
