using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Localisation;
using Pugshift.Services.Local;

namespace Pugshift.CommandLine;

/// <summary>What the command line asked for, checked and ready to run.</summary>
internal sealed record LaunchOptions
{
    public const int DefaultFps = 60;

    /// <summary>The frame rates a headless run accepts: every display's, with room on both sides.</summary>
    public const int MinFps = 10;

    public const int MaxFps = 1000;

    public bool Help { get; init; }

    public bool ListLevels { get; init; }

    /// <summary>Play every level that has a solution script and say which complete.</summary>
    public bool VerifyLevels { get; init; }

    public bool Headless { get; init; }

    /// <summary>Story scenes go on without the continue input (unattended runs).</summary>
    public bool AutoContinue { get; init; }

    /// <summary>A story path levels open with instead of their own opening.</summary>
    public string? Story { get; init; }

    /// <summary>Levels are built without their world's art (background layers, decorations).</summary>
    public bool BareArt { get; init; }

    public string? DataDir { get; init; }

    /// <summary>A content folder to use instead of the shipped one.</summary>
    public string? Content { get; init; }

    /// <summary>Frames per second of a headless run, when given; the window keeps the display's pace.</summary>
    public int? Fps { get; init; }

    /// <summary>Seconds of one headless frame.</summary>
    public double FrameSeconds => 1.0 / (Fps ?? DefaultFps);

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>The frames --at-frame names, in increasing order.</summary>
    public IReadOnlyList<int>? AtFrames { get; init; }

    /// <summary>--at-x: the screenshot is of the first frame after the pug's x reaches this, and the run stops once it is saved.</summary>
    public float? AtX { get; init; }

    public string? Scene { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>EPISODE/DIMENSION/LEVEL to start in.</summary>
    public string? Level { get; init; }

    /// <summary>The language to play in instead of the profile's.</summary>
    public Language? Language { get; init; }

    /// <summary>The player bot presses jump and switch at the level's bot markers.</summary>
    public bool Bot { get; init; }

    /// <summary>Every level plays its own solution script and moves on to the next when completed.</summary>
    public bool Solutions { get; init; }

    /// <summary>The level of --level starts as a practice run.</summary>
    public bool Practice { get; init; }

    /// <summary>The debug console can be opened.</summary>
    public bool Debug { get; init; }

    /// <summary>A script of presses (docs/input.md).</summary>
    public string? Input { get; init; }

    /// <summary>How the local platform services answer (tests); null answers every call normally.</summary>
    public LocalServiceSwitches? ServiceSwitches { get; init; }

    /// <summary>The online service that serves sign-in, saved games and achievements; null plays with the local ones.</summary>
    public Uri? Server { get; init; }

    /// <summary>A game state to stop at.</summary>
    public GameManager.GameState? Until { get; init; }

    public string? Report { get; init; }

    /// <summary>A file for the pug's path, one line per frame (CSV).</summary>
    public string? Trace { get; init; }

    /// <summary>The window's size in pixels, when given.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>The frames screenshots are taken at: --at-frame, else the last of --frames.</summary>
    public IReadOnlyList<int>? ScreenshotFrames => Screenshot is null || AtX is not null ? null : AtFrames ?? (Frames is { } last ? [last] : null);
}
