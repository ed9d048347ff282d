using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Display;

/// <summary>
/// The display settings of the run: read from "display.json" before the window opens, checked
/// against the displays once it is open (a display that went away gives a window on the primary,
/// a size no display can show the largest offered size that fits), then applied: the window's mode
/// and size, vertical sync, the frame-rate cap and the UI scale. A change from the settings page
/// applies at once and is written at once. One per world.
/// </summary>
public sealed class DisplayPreferences
{
    private readonly string _dataDirectory;
    private readonly bool _writable;
    private readonly List<DisplayFix> _fixes = [];
    private IDisplayControl? _control;
    private bool _keepWindow;

    private DisplayPreferences(string dataDirectory, bool writable)
    {
        _dataDirectory = dataDirectory;
        _writable = writable;
        Current = DisplaySettingsFile.Load(dataDirectory, writable, _fixes);
    }

    /// <summary>Raised after a change from the settings page has been applied.</summary>
    public event Action? Changed;

    public DisplaySettings Current { get; private set; }

    /// <summary>What the start replaced in the saved settings, for the display page; empty for sound settings.</summary>
    public IReadOnlyList<DisplayFix> Fixes => _fixes;

    /// <summary>The displays connected now, or none before the window is open.</summary>
    public IReadOnlyList<DisplayInfo> Displays => _control?.Displays ?? [];

    /// <summary>Reads the saved settings, before any window opens (it opens at their size).</summary>
    public static DisplayPreferences Load(string dataDirectory, bool writable) => new(dataDirectory, writable);

    /// <summary>Makes these the world's display settings, for the settings page.</summary>
    public void Install(EngineRuntime world) => world.Services.Add(this);

    /// <summary>
    /// Once the backend's window is open: fits the settings to its displays and applies them.
    /// <paramref name="keepWindow"/> leaves the window's mode and size as the command line asked.
    /// </summary>
    public void Start(IDisplayControl control, bool keepWindow)
    {
        _control = control;
        _keepWindow = keepWindow;
        Current = Fit(Current, control.Displays, _fixes);
        if (_fixes.Count > 0)
        {
            Log.Warning($"Display settings {Path.Combine(_dataDirectory, DisplaySettingsFile.FileName)}: {string.Join("; ", _fixes.Select(f => f.Describe()))}.");
        }

        Apply();
    }

    /// <summary>A choice on the settings page: fitted to the displays, applied and written at once.</summary>
    public void Change(DisplaySettings next)
    {
        Current = _control is null ? next : Fit(next, _control.Displays, []);
        _fixes.Clear();
        Apply();
        if (_writable)
        {
            DisplaySettingsFile.Save(_dataDirectory, Current);
        }

        Changed?.Invoke();
    }

    /// <summary>The window sizes the settings offer that fit the display the window is on.</summary>
    public IReadOnlyList<(int Width, int Height)> SizesFor(int display)
    {
        IReadOnlyList<DisplayInfo> displays = Displays;
        if (display < 0 || display >= displays.Count)
        {
            return DisplaySettings.WindowSizes;
        }

        DisplayInfo d = displays[display];
        List<(int Width, int Height)> fitting = DisplaySettings.WindowSizes.Where(s => s.Width <= d.Width && s.Height <= d.Height).ToList();
        return fitting.Count > 0 ? fitting : [Smaller(d)];
    }

    /// <summary>The settings as the displays can show them; what could not be kept goes to <paramref name="fixes"/>.</summary>
    public static DisplaySettings Fit(DisplaySettings settings, IReadOnlyList<DisplayInfo> displays, List<DisplayFix> fixes)
    {
        if (displays.Count == 0)
        {
            return settings;
        }

        if (settings.Display < 0 || settings.Display >= displays.Count)
        {
            fixes.Add(new DisplayFix(DisplayFixKind.DisplayGone, (settings.Display + 1).ToString(CultureInfo.InvariantCulture), "1"));
            settings = settings with { Display = 0, Mode = WindowMode.Windowed };
        }

        DisplayInfo display = displays[settings.Display];
        bool tooSmall = settings.Width < DisplaySettings.MinimumWidth || settings.Height < DisplaySettings.MinimumHeight;
        bool fitsNone = !displays.Any(d => settings.Width <= d.Width && settings.Height <= d.Height);
        if (tooSmall || settings.Width > display.Width || settings.Height > display.Height)
        {
            (int width, int height) = DisplaySettings.WindowSizes.LastOrDefault(s => s.Width <= display.Width && s.Height <= display.Height, Smaller(display));
            if (tooSmall || fitsNone)
            {
                fixes.Add(new DisplayFix(DisplayFixKind.Size, $"{settings.Width}x{settings.Height}", $"{width}x{height}"));
            }

            settings = settings with { Width = width, Height = height };
        }

        return settings;
    }

    private static (int Width, int Height) Smaller(DisplayInfo display) => (display.Width * 4 / 5, display.Height * 4 / 5);

    private void Apply()
    {
        if (_control is not null && !_keepWindow)
        {
            _control.Apply(Current.Request);
        }

        Time.targetFrameRate = Current.FrameRateCap;
        Canvas.uiScale = Current.UiScale;
    }
}
