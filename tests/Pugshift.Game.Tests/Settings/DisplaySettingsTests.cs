/*
 * Checks how display settings are read, repaired against the connected displays, applied and
 * saved. A theory feeds saved files and display lists through Load and then Start, and compares
 * the resulting settings, the reported fixes, the log and what the display was asked to do.
 * Another test covers a file that cannot be read as settings. The last one steps the values on the
 * pause menu's page and loads them again as the next start would.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Frontend.Settings;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Display;
using Pugshift.Game.Tests.Menus;

namespace Pugshift.Game.Tests.Settings;

public sealed class DisplaySettingsTests : IDisposable
{
    /// <summary>
    /// The single-monitor case: display 0 and no other, so a saved display 1 counts as gone.
    /// </summary>
    private static readonly DisplayInfo[] OneFullHd = [new(0, 1920, 1080)];

    /// <summary>
    /// xUnit creates the class anew for each test case, so every row of the theory writes to its
    /// own folder, which Dispose removes afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-display-").FullName;

    /// <summary>
    /// The columns are the file's text, the connected displays, the outcome as mode, display, size,
    /// frame cap and scale, and the kinds of fix in order. Absent values take defaults, such as
    /// 1280x720 and 60. A size that is too large or too small becomes 1920x1080, the display's own.
    /// The word "unlimited" is stored as a cap of 0, while a written 0 is refused and becomes 60.
    /// </summary>
    public static TheoryData<string, DisplayInfo[], string, string> SavedFiles => new()
    {
        { """{ "width": 7680, "height": 4320 }""", OneFullHd, "Windowed 0 1920x1080 60 1", "Size" },
        { """{ "width": 200, "height": 100 }""", OneFullHd, "Windowed 0 1920x1080 60 1", "Size" },
        { """{ "frameRateCap": 0 }""", OneFullHd, "Windowed 0 1280x720 60 1", "FrameRate" },
        { """{ "frameRateCap": 75 }""", OneFullHd, "Windowed 0 1280x720 60 1", "FrameRate" },
        { """{ "frameRateCap": "unlimited", "uiScale": 1.25 }""", OneFullHd, "Windowed 0 1280x720 0 1.25", "" },
        { """{ "uiScale": 4 }""", OneFullHd, "Windowed 0 1280x720 60 1", "UiScale" },
        // The second monitor unplugged: a window on the primary, sized to fit it.
        { """{ "mode": "FullScreen", "display": 1, "width": 2560, "height": 1440 }""", OneFullHd, "Windowed 0 1920x1080 60 1", "DisplayGone,Size" },
        { """{ "mode": "FullScreen", "display": 1, "width": 2560, "height": 1440 }""", [new(0, 1920, 1080), new(1, 2560, 1440)], "FullScreen 1 2560x1440 60 1", "" },
        // Larger than its display but not than the other one: fitted without a word.
        { """{ "width": 2560, "height": 1440 }""", [new(0, 1920, 1080), new(1, 2560, 1440)], "Windowed 0 1920x1080 60 1", "" },
    };

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [MemberData(nameof(SavedFiles))]
    public void Saved_settings_the_displays_cannot_use_start_with_sane_values_and_say_what_was_replaced(string json, DisplayInfo[] displays, string expected, string fixes)
    {
        File.WriteAllText(Path.Combine(_folder, DisplaySettingsFile.FileName), json);
        // Opened before the load, so that warnings from both the load and the start are caught.
        using var log = new LogCapture();
        var display = new HeadlessDisplay { Displays = displays };

        DisplayPreferences preferences = DisplayPreferences.Load(_folder, writable: true);
        // The displays are first known here, so the fixes that depend on them cannot be complete
        // before this call; that is why everything is asserted after it.
        preferences.Start(display, keepWindow: false);

        DisplaySettings s = preferences.Current;
        Assert.Equal(expected, $"{s.Mode} {s.Display} {s.Width}x{s.Height} {s.FrameRateCap} {s.UiScale}");
        Assert.Equal(fixes, string.Join(",", preferences.Fixes.Select(f => f.Kind)));
        // A warning that names the file must appear exactly when a fix is reported. The last row
        // is resized without a fix, so it must stay silent in the log too.
        Assert.Equal(fixes.Length > 0, log.Messages(LogLevel.Warning).Any(m => m.Contains(DisplaySettingsFile.FileName)));
        // The settings are compared with what the display and the engine's frame cap received, so
        // a value repaired but not applied would fail.
        Assert.Equal(s.Request, display.Applied);
        Assert.Equal(s.FrameRateCap, Time.targetFrameRate);
        // The file stays as it was even though writing is allowed. A saved choice for an unplugged
        // monitor therefore survives and can be used once that monitor is back.
        Assert.Equal(json, File.ReadAllText(Path.Combine(_folder, DisplaySettingsFile.FileName)));
    }

    [Fact]
    public void A_file_that_is_not_display_settings_is_kept_aside_and_the_defaults_start()
    {
        string path = Path.Combine(_folder, DisplaySettingsFile.FileName);
        // An unknown mode name spoils the file as a whole. Unlike the out-of-range numbers of the
        // theory, it is not replaced on its own while the rest is kept.
        File.WriteAllText(path, """{ "mode": "Sideways" }""");

        DisplayPreferences preferences = DisplayPreferences.Load(_folder, writable: true);

        // Compares by value with a fresh instance, so every setting must be at its default.
        Assert.Equal(new DisplaySettings(), preferences.Current);
        Assert.False(File.Exists(path));
        Assert.True(File.Exists(path + ".bad"));
    }

    [Fact]
    public void Steps_on_the_pause_menus_display_page_apply_at_once_are_written_at_once_and_the_next_start_has_them()
    {
        using var run = new MenuRun();
        var display = new HeadlessDisplay { Displays = [new(0, 2560, 1440)] };
        DisplayPreferences preferences = DisplayPreferences.Load(DataDirectory.Path, writable: true);
        preferences.Install(run.Level.Runner.Runtime);
        // A display of 2560x1440 leaves room for the sizes stepped through below, so no fitting
        // interferes with the expected values.
        preferences.Start(display, keepWindow: false);
        run.Level.StartPlaying("lab-1");
        run.Tap(KeyCode.Escape);
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.DownArrow);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(PlayMenus.SettingsViewName).IsVisible));
        run.Tap(KeyCode.UpArrow);
        Assert.Equal("Display", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => MenuRun.View(SettingsPages.DisplayViewName).IsVisible));

        // Each click is one step from the defaults: windowed to borderless, two steps from
        // 1280x720 to 1920x1080, VSync on, two steps from 60 to 144, and one from 1 to 1.1.
        run.Click(Next("Mode"));
        run.Click(Next("Size"));
        run.Click(Next("Size"));
        run.Click(Next("VSync"));
        run.Click(Next("FrameRate"));
        run.Click(Next("FrameRate"));
        run.Click(Next("UiScale"));

        var expected = new DisplaySettings { Mode = WindowMode.Borderless, Width = 1920, Height = 1080, VSync = true, FrameRateCap = 144, UiScale = 1.1f };
        Assert.Equal(expected, preferences.Current);
        Assert.Equal(expected.Request, display.Applied);
        // These are engine-wide values, read without leaving the page or restarting.
        Assert.Equal((144, 1.1f), (Time.targetFrameRate, Canvas.uiScale));
        Assert.Equal("144", Value("FrameRate"));

        // Stands in for the next start: a new object that shares nothing with the first but the
        // file. The empty list of fixes shows that the page writes values its own loader accepts.
        DisplayPreferences restarted = DisplayPreferences.Load(DataDirectory.Path, writable: true);
        restarted.Start(new HeadlessDisplay { Displays = [new(0, 2560, 1440)] }, keepWindow: false);
        Assert.Equal(expected, restarted.Current);
        Assert.Empty(restarted.Fixes);
    }

    /// <summary>
    /// Finds a row by its object's name, so the page must already be open; a name that does not
    /// exist fails with a null reference.
    /// </summary>
    private static ValueStepper Stepper(string name) => GameObject.Find(name)!.GetComponent<ValueStepper>()!;

    private static Button Next(string name) => Stepper(name).NextButton!;

    private static string Value(string name) => Stepper(name).Text!.text;
}
