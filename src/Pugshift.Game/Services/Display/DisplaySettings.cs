using Pugshift.Engine.Hosting;

namespace Pugshift.Game.Services.Display;

/// <summary>The player's display settings as kept between runs. A frame-rate cap of 0 means unlimited.</summary>
public sealed record DisplaySettings
{
    public const int Unlimited = 0;
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;

    /// <summary>The caps the settings offer, unlimited last.</summary>
    public static readonly IReadOnlyList<int> FrameRateCaps = [30, 60, 120, 144, Unlimited];

    /// <summary>The window sizes the settings offer, where they fit the display.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    /// <summary>The UI scales the settings offer.</summary>
    public static readonly IReadOnlyList<float> UiScales = [0.75f, 0.9f, 1f, 1.1f, 1.25f, 1.5f];

    public WindowMode Mode { get; init; } = WindowMode.Windowed;

    /// <summary>The display the window goes on, by its place in the platform's list (0 the primary).</summary>
    public int Display { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public bool VSync { get; init; }

    public int FrameRateCap { get; init; } = 60;

    public float UiScale { get; init; } = 1f;

    public DisplayRequest Request => new(Mode, Display, Width, Height, VSync);
}
