using System.Diagnostics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Raylib.Rendering;
using Pugshift.Engine.Raylib.Video;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Video;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Window;

/// <summary>
/// The desktop host: a resizable raylib window that paces frames to <see cref="Time.targetFrameRate"/>,
/// turns window events into the engine's focus and pause notifications, toggles full screen on
/// F11 or Alt+Enter, keeps the screen awake when <see cref="Platform.Screen.sleepTimeout"/> asks
/// (<see cref="ScreenSleepGuard"/>), and draws each frame's draw list. Keyboard, pointer and audio updates plug in
/// through <see cref="InputPhase"/> and <see cref="EndFramePhase"/>.
/// </summary>
public sealed class RaylibBackend : IWindowBackend
{
    private const int MinimumWidth = 320;
    private const int MinimumHeight = 180;

    private readonly WindowSettings _settings;
    private readonly Stopwatch _clock = new();
    private readonly ScreenSleepGuard _sleepGuard = new();
    private DrawListExecutor? _executor;
    private EngineHost? _host;
    private bool _ready;
    private bool _focused = true;
    private bool _minimised;
    private int _appliedFrameRate = int.MinValue;
    private bool? _appliedVSync;
    private string? _screenshotPath;
    private int[] _screenshotFrames = [];
    private int _screenshotsSaved;
    private double _frameSeconds;

    public RaylibBackend(WindowSettings? settings = null)
    {
        _settings = settings ?? new WindowSettings();
    }

    /// <summary>Frame step 1, after the window events: keyboard, pointer and gamepad state is read here.</summary>
    public event Action? InputPhase;

    /// <summary>Frame step 8, before the picture is shown: audio streams are fed here.</summary>
    public event Action? EndFramePhase;

    public bool CloseRequested => _ready && Rl.WindowShouldClose();

    public double LastWaitSeconds { get; private set; }

    /// <summary>Vertical sync as the display settings ask; a frame rate of -1 syncs whatever this says.</summary>
    public bool VSync { get; set; }

    /// <summary>True once every requested screenshot was written.</summary>
    /// <summary>Some frame's picture has been asked for.</summary>
    public bool ScreenshotRequested => _screenshotFrames.Length > 0;

    public bool ScreenshotSaved => _screenshotFrames.Length > 0 && _screenshotsSaved == _screenshotFrames.Length;

    /// <summary>
    /// Saves the picture of each of <paramref name="frames"/> (1 is the first) as a PNG: at
    /// <paramref name="path"/> for one frame, else at the path with "-N" before its extension.
    /// </summary>
    public void RequestScreenshots(string path, IReadOnlyList<int> frames)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfZero(frames.Count);
        foreach (int frame in frames)
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frame);
        }

        _screenshotPath = Path.GetFullPath(path);
        _screenshotFrames = [.. frames];
        _screenshotsSaved = 0;
    }

    /// <summary>Opens the window; throws <see cref="WindowUnavailableException"/> when the machine cannot show one.</summary>
    public void Initialize(EngineHost host)
    {
        _host = host;
        IReadOnlyList<string> held;
        using (DisplayProbe probe = DisplayProbe.Run())
        {
            if (probe.Problem is { } problem)
            {
                throw new WindowUnavailableException($"No usable OpenGL context: {problem}.");
            }

            // The probe's connection is closed only once raylib holds its own (see DisplayProbe).
            RaylibLog.Install();
            RaylibLog.Hold();
            Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
            Rl.InitWindow(_settings.Width, _settings.Height, _settings.Title);
            held = RaylibLog.Release();
        }

        if (!Rl.IsWindowReady())
        {
            string reason = held.Count > 0 ? held[^1] : "raylib could not open a window";
            throw new WindowUnavailableException($"No usable OpenGL context: {reason}.");
        }

        foreach (string message in held)
        {
            Log.Warning(message);
        }

        _ready = true;
        // Escape is the game's back key, not a way to close the window.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(MinimumWidth, MinimumHeight);
        RenderWorld.Of(host.Runtime).SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        host.Runtime.Services.Add<IDisplayControl>(new RaylibDisplay(this));
        VideoDecoding.Of(host.Runtime).UseDecoder(new RaylibFrameDecoder());
        Clipboard.Of(host.Runtime).Use(() => Rl.GetClipboardText_() ?? string.Empty, text => Rl.SetClipboardText(text));
        _executor = new DrawListExecutor();
        _clock.Start();
    }

    public double BeginFrame()
    {
        ApplyFrameRate();
        _frameSeconds = _clock.Elapsed.TotalSeconds;
        _clock.Restart();
        return _frameSeconds;
    }

    public void PollInput()
    {
        EngineHost host = _host ?? throw new InvalidOperationException("The window is not open.");
        if (Rl.IsWindowResized())
        {
            RenderWorld.Of(host.Runtime).SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        }

        bool focused = Rl.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            host.NotifyFocus(focused);
        }

        bool minimised = Rl.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            host.NotifyPause(minimised);
        }

        bool alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        if (Rl.IsKeyPressed(KeyboardKey.F11) || (alt && Rl.IsKeyPressed(KeyboardKey.Enter)))
        {
            Rl.ToggleBorderlessWindowed();
        }

        _sleepGuard.Update(_frameSeconds);
        InputPhase?.Invoke();
    }

    public void Render()
    {
        EngineHost host = _host ?? throw new InvalidOperationException("The window is not open.");
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        _executor!.Execute(RenderWorld.Of(host.Runtime).Build());
    }

    public void EndFrame()
    {
        EndFramePhase?.Invoke();
        // The frame's drawing is handed to GL here, so what follows is only showing and waiting.
        Rlgl.DrawRenderBatchActive();
        if (_settings.FinishDrawing)
        {
            GlFinish.Run();
        }

        long waitStarted = Stopwatch.GetTimestamp();
        if (_screenshotPath is not null && Array.IndexOf(_screenshotFrames, Time.frameCount) >= 0)
        {
            SaveScreenshot(ScreenshotPath(_screenshotPath, Time.frameCount));
        }

        // Shows the picture, waits for the frame rate and gathers the next frame's events.
        Rl.EndDrawing();
        LastWaitSeconds = Stopwatch.GetElapsedTime(waitStarted).TotalSeconds;
    }

    public void Dispose()
    {
        if (!_ready)
        {
            return;
        }

        _ready = false;
        _sleepGuard.Dispose();
        _executor?.Dispose();
        Rl.CloseWindow();
    }

    private void ApplyFrameRate()
    {
        int wanted = _settings.PaceFrames ? Time.targetFrameRate : 0;
        bool vsync = _settings.PaceFrames && (VSync || wanted < 0);
        if (wanted == _appliedFrameRate && vsync == _appliedVSync)
        {
            return;
        }

        _appliedFrameRate = wanted;
        _appliedVSync = vsync;
        // A positive rate is paced by raylib; otherwise the display's refresh paces (or nothing, unpaced).
        Rl.SetTargetFPS(Math.Max(0, wanted));
        if (vsync)
        {
            Rl.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Rl.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private string ScreenshotPath(string path, int frame) =>
        _screenshotFrames.Length == 1 ? path : Path.ChangeExtension(path, null) + $"-{frame}" + Path.GetExtension(path);

    private void SaveScreenshot(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        Image image = Rl.LoadImageFromScreen();
        bool saved = Rl.ExportImage(image, path);
        Rl.UnloadImage(image);
        if (saved)
        {
            _screenshotsSaved++;
            Log.Info($"Screenshot of frame {Time.frameCount} saved to '{path}'.");
        }
        else
        {
            Log.Error($"Screenshot '{path}' could not be written.");
        }
    }
}
