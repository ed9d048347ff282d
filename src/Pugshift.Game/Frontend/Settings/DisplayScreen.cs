/*
 * Ties the steppers to the run's DisplayPreferences. Awake subscribes each stepper to a small edit
 * of the settings; Change applies that edit to the current settings, hands the result to the
 * preferences and calls Redraw, which reads them back and sets the steppers up again. Redraw also
 * runs on enabling and on a change of language. Steppers report only an index, so a handler must
 * look it up in the same list that Redraw showed.
 */
using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Services.Display;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Settings;

/// <summary>
/// The display page's steppers on the run's display settings: each step applies at once and is
/// written at once. The window sizes offered are those that fit the window's display. On opening,
/// the page lists what the start replaced in the saved settings.
/// </summary>
public sealed class DisplayScreen : Behaviour
{
    /// <summary>
    /// The order here is the stepper's order: Redraw and the Mode handler both index this array, so
    /// index 1 is Borderless in both.
    /// </summary>
    private static readonly (WindowMode Mode, string Key)[] Modes =
    [
        (WindowMode.Windowed, "DISPLAY_WINDOWED"),
        (WindowMode.Borderless, "DISPLAY_BORDERLESS"),
        (WindowMode.FullScreen, "DISPLAY_FULLSCREEN"),
    ];

    public ValueStepper? Mode;
    public ValueStepper? Size;
    public ValueStepper? VSync;
    public ValueStepper? FrameRate;
    public ValueStepper? UiScale;
    public TextElement? Message;

    private DisplayPreferences? _preferences;
    /// <summary>
    /// Replaced in each Redraw by the sizes for the current display. The Size handler reads the
    /// field when it fires, so it sees the list last shown.
    /// </summary>
    private IReadOnlyList<(int Width, int Height)> _sizes = DisplaySettings.WindowSizes;

    private LocalisationManager Texts => world.Get<LocalisationManager>();

    protected override void Awake()
    {
        _preferences = world.Find<DisplayPreferences>();
        Mode?.IndexChanged += i => Change(s => s with { Mode = Modes[i].Mode });
        Size?.IndexChanged += i => Change(s => s with { Width = _sizes[i].Width, Height = _sizes[i].Height });
        VSync?.IndexChanged += i => Change(s => s with { VSync = i == 1 });
        FrameRate?.IndexChanged += i => Change(s => s with { FrameRateCap = DisplaySettings.FrameRateCaps[i] });
        UiScale?.IndexChanged += i => Change(s => s with { UiScale = DisplaySettings.UiScales[i] });
    }

    /// <summary>
    /// Lasts until OnDestroy, so a language change redraws the page even while it is disabled.
    /// </summary>
    protected override void Start() => Texts.LanguageChanged += Redraw;

    protected override void OnEnable()
    {
        Redraw();
        ShowFixes();
    }

    protected override void OnDestroy()
    {
        // Find may give null, so a world without the manager is passed over here.
        if (world.Find<LocalisationManager>() is { } texts)
        {
            texts.LanguageChanged -= Redraw;
        }
    }

    private void Change(Func<DisplaySettings, DisplaySettings> change)
    {
        if (_preferences is null)
        {
            return;
        }

        // Starts from the current settings, so a step alters its own value and keeps the others.
        _preferences.Change(change(_preferences.Current));
        // The list of what the start replaced goes away at the first step and returns when the
        // page is next enabled.
        Message?.text = string.Empty;
        Redraw();
    }

    private void Redraw(Language language) => Redraw();

    private void Redraw()
    {
        if (_preferences is null)
        {
            return;
        }

        DisplaySettings current = _preferences.Current;
        // Must come before the size index and the Size setup, which both read this list.
        _sizes = _preferences.SizesFor(current.Display);
        // A size missing from the list gives -1, raised to 0, so the stepper stands on the first
        // size. The other lookups below do the same.
        int size = Math.Max(0, IndexOf(_sizes, (current.Width, current.Height)));
        Mode?.Setup(Modes.Length, Math.Max(0, Array.FindIndex(Modes, m => m.Mode == current.Mode)), i => (Texts.GetTranslation(Modes[i].Key), string.Empty));
        Size?.Setup(_sizes.Count, size, i => ($"{_sizes[i].Width} x {_sizes[i].Height}", string.Empty));
        VSync?.Setup(2, current.VSync ? 1 : 0, i => (Texts.GetTranslation(i == 1 ? "DISPLAY_ON" : "DISPLAY_OFF"), string.Empty));
        FrameRate?.Setup(DisplaySettings.FrameRateCaps.Count, Math.Max(0, IndexOf(DisplaySettings.FrameRateCaps, current.FrameRateCap)), i => (FrameRateText(DisplaySettings.FrameRateCaps[i]), string.Empty));
        // A scale of 1.25 reads as 125%.
        UiScale?.Setup(DisplaySettings.UiScales.Count, Math.Max(0, IndexOf(DisplaySettings.UiScales, current.UiScale)), i => ($"{DisplaySettings.UiScales[i] * 100f:0}%", string.Empty));
    }

    private string FrameRateText(int cap) =>
        cap == DisplaySettings.Unlimited ? Texts.GetTranslation("DISPLAY_UNLIMITED") : cap.ToString(CultureInfo.InvariantCulture);

    private void ShowFixes()
    {
        IReadOnlyList<DisplayFix> fixes = _preferences?.Fixes ?? [];
        Message?.text = fixes.Count == 0 ? string.Empty : Texts.GetTranslation("DISPLAY_FIXED") + "\n" + string.Join("\n", fixes.Select(Describe));
    }

    private string Describe(DisplayFix fix)
    {
        // Any kind not named above the last arm gets the scale text.
        string key = fix.Kind switch
        {
            DisplayFixKind.Size => "DISPLAY_FIX_SIZE",
            DisplayFixKind.FrameRate => "DISPLAY_FIX_FPS",
            DisplayFixKind.DisplayGone => "DISPLAY_FIX_GONE",
            _ => "DISPLAY_FIX_SCALE",
        };
        // The translations take the old value as {0} and the new one as {1}.
        return string.Format(CultureInfo.InvariantCulture, Texts.GetTranslation(key), fix.Was, fix.Now);
    }

    /// <summary>
    /// Gives the first match or -1. Default equality compares a size tuple by both width and
    /// height.
    /// </summary>
    private static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], value))
            {
                return i;
            }
        }

        return -1;
    }
}
