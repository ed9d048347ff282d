using Pugshift.Engine.Core;

namespace Pugshift.Engine.Platform;

/// <summary>
/// The window's drawable size in pixels. The backend reports every resize through
/// <see cref="SetSize"/>; UI layouts listen to <see cref="resolutionChanged"/>. The backend
/// also reads <see cref="sleepTimeout"/> each frame and holds the screen saver off where the
/// desktop lets it.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultDpi = 96f;

    private static Rect? _safeArea;

    /// <summary>Raised after the size changed, with the new size already in place.</summary>
    public static event Action? resolutionChanged;

    public static int width { get; private set; } = DefaultWidth;

    public static int height { get; private set; } = DefaultHeight;

    public static float dpi { get; private set; } = DefaultDpi;

    /// <summary>
    /// <see cref="SleepTimeout.NeverSleep"/> keeps the screen from dimming or sleeping while the
    /// game runs; <see cref="SleepTimeout.SystemSetting"/> (the default) leaves it to the desktop.
    /// Other values are treated as the system setting: a desktop has no per-game timeout.
    /// </summary>
    public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

    /// <summary>The part of the screen free of notches and rounded corners; the full screen on a desktop.</summary>
    public static Rect safeArea => _safeArea ?? new Rect(0f, 0f, width, height);

    /// <summary>
    /// Called by the backend when the window's size changes. A minimised window reports 0x0;
    /// that is ignored so layouts keep the last real size instead of dividing by zero.
    /// </summary>
    public static void SetSize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0 || (newWidth == width && newHeight == height))
        {
            return;
        }

        width = newWidth;
        height = newHeight;
        resolutionChanged?.Invoke();
    }

    /// <summary>Sets a phone-like safe area (tests); it stays until <see cref="Reset"/>.</summary>
    public static void SetSafeArea(Rect area) => _safeArea = area;

    public static void SetDpi(float value)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
        dpi = value;
    }

    /// <summary>Back to the default window: 1280x720 at 96 dpi, full-screen safe area, the desktop's sleep setting.</summary>
    public static void Reset()
    {
        _safeArea = null;
        sleepTimeout = SleepTimeout.SystemSetting;
        dpi = DefaultDpi;
        SetSize(DefaultWidth, DefaultHeight);
    }
}
