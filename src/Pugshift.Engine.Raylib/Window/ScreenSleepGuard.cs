using System.Runtime.InteropServices;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Engine.Raylib.Window;

/// <summary>
/// Holds the desktop's screen saver and display sleep off while <see cref="Screen.sleepTimeout"/>
/// is <see cref="SleepTimeout.NeverSleep"/>. raylib and GLFW offer no call for this (GLFW only
/// keeps the saver off for an exclusive full-screen window, and ours is borderless), so the guard
/// asks the system itself: Windows through <c>SetThreadExecutionState</c>, X11 by resetting the
/// X screen saver every 30 seconds on a display connection of its own, as SDL does. macOS and a
/// Wayland compositor's own idle timer are not reached; that is logged once, not pretended.
/// </summary>
internal sealed partial class ScreenSleepGuard : IDisposable
{
    private const double X11ResetSeconds = 30.0;
    private const uint EsContinuous = 0x80000000;
    private const uint EsSystemRequired = 0x00000001;
    private const uint EsDisplayRequired = 0x00000002;

    private bool _holding;
    private bool _warned;
    private nint _display;
    private double _sinceReset;

    /// <summary>Frame step 1: follows the setting and keeps the X11 saver reset while it holds.</summary>
    public void Update(double realSeconds)
    {
        bool wanted = Screen.sleepTimeout == SleepTimeout.NeverSleep;
        if (wanted != _holding)
        {
            _holding = wanted;
            Apply(wanted);
        }

        if (_holding && _display != 0)
        {
            _sinceReset += realSeconds;
            if (_sinceReset >= X11ResetSeconds)
            {
                _sinceReset = 0;
                _ = XResetScreenSaver(_display);
                _ = XFlush(_display);
            }
        }
    }

    public void Dispose()
    {
        if (_holding)
        {
            _holding = false;
            Apply(false);
        }
    }

    private void Apply(bool hold)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                _ = SetThreadExecutionState(hold ? EsContinuous | EsSystemRequired | EsDisplayRequired : EsContinuous);
            }
            else if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            {
                ApplyX11(hold);
            }
            else if (hold)
            {
                WarnOnce("this desktop offers the game no way to keep the screen awake; its own sleep setting applies");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            WarnOnce($"the system library for it is missing ({e.Message})");
        }
    }

    private unsafe void ApplyX11(bool hold)
    {
        if (!hold)
        {
            CloseDisplay();
            return;
        }

        _display = XOpenDisplay(null);
        if (_display == 0)
        {
            WarnOnce("the X display cannot be reached");
            return;
        }

        _ = XResetScreenSaver(_display);
        _ = XFlush(_display);
        _sinceReset = 0;
    }

    private void CloseDisplay()
    {
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
            _display = 0;
        }
    }

    private void WarnOnce(string why)
    {
        if (!_warned)
        {
            _warned = true;
            Log.Warning($"The screen may still dim or sleep: {why}.");
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial nint XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);
}
