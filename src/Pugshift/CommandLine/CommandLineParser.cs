/*
 * Turns the argument list into one LaunchOptions record, or throws a CommandLineException at the
 * first problem found. Parse walks the arguments once, looks each name up in the Options table and
 * hands name and value to Apply, which converts the text through a helper and returns a changed
 * copy of the record. Check runs after the last argument and tests how the options combine, so
 * their order on the command line does not matter. The Options table is the only shared state, and
 * HelpText prints from it too. A new option needs both a row in Options and an arm in Apply.
 */
using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Localisation;
using Pugshift.Services.Local;

namespace Pugshift.CommandLine;

/// <summary>
/// Parses the executable's arguments ("--name value" or "--name=value") and rejects anything
/// that cannot run, so a typo fails at once instead of running the wrong thing.
/// </summary>
internal static class CommandLineParser
{
    /// <summary>
    /// A null second field marks a flag; any other text makes Parse demand a value and appears in
    /// the help and in the "needs a value" message. Parse matches names exactly, case included, and
    /// the help lists the rows in this order. A row without an arm in Apply passes the lookup in
    /// Parse and is then rejected by Apply as unknown.
    /// </summary>
    public static IReadOnlyList<OptionInfo> Options { get; } =
    [
        new("--help", null, "Show this help and exit."),
        new("--data-dir", "DIR", "Keep saves, settings and the log in DIR instead of the user's data folder."),
        new("--content", "DIR", "Read the game's content (catalogue, levels, art) from DIR instead of the shipped content folder."),
        new("--headless", null, "Run without a window or GL: fixed frames of 1/60 s (see --fps), drawing recorded only. Needs --frames."),
        new("--fps", "N", "Frame rate of a headless run (30, 60, 240...; 10 to 1000, default 60): frames of 1/N s. The window keeps the display's pace."),
        new("--frames", "N", "Stop after N frames."),
        new("--scene", "NAME", "Start in a named scene (see the list below)."),
        new("--screenshot", "FILE", "Save the window's picture as a PNG (window only)."),
        new("--at-frame", "N[,N...]", "The frames --screenshot saves (default: the last of --frames); with several, FILE gets -N before its extension."),
        new("--at-x", "X", "With --screenshot: save the picture of the first frame after the pug's x reaches X (world units) and stop there."),
        new("--window", "WxH", "Open the window at this size in pixels (default 1280x720)."),
        new("--report", "FILE", "Write a JSON run report to FILE when the run ends."),
        new("--trace", "FILE", "Write the pug's path to FILE when the run ends: frame, time, x, y, dimension and state for every frame it is in the level (CSV)."),
        new("--log-level", "LEVEL", "Least important messages to log: info, warning or error (default info)."),
        new("--list-levels", null, "Print every level of the catalogue (path, scene, flags) and exit."),
        new("--story", "PATH", "With --level: levels open with the story scene at PATH (a knot of content/stories/pugshift.ink) instead of their own."),
        new("--auto-continue", null, "Story scenes go on by themselves: each line stays up a moment once typed out."),
        new("--verify-levels", null, "Play every level that has a solution script headless, by it and then by the bot; print OK or FAIL per run; exit 0 only when all complete."),
        new("--level", "E/D/L", "Start in that EPISODE/DIMENSION/LEVEL."),
        new("--language", "NAME", $"Play in that language, kept in the profile like the player's choice (any case: {string.Join(", ", StoredNames.All<Language>())})."),
        new("--input", "FILE", "Play scripted presses from FILE."),
        new("--debug", null, "The debug console is available: F12 opens and closes it (docs/input.md)."),
        new("--solutions", null, "Every level the game starts plays its own solution script (levels/NAME.solution.json) and, completed, goes on to the next: the whole episode in one run (docs/input.md)."),
        new("--practice", null, "With --level: the level starts as a practice run (flags of its own, nothing saved to the profile; docs/input.md)."),
        new("--bot", null, "The player bot plays the level: it jumps and switches at the map's bot markers (docs/levels.md)."),
        new("--bare-art", null, "Build levels without their world's art: no background layers, no decorations (the ground stays); bench/world-draw.sh compares the two."),
        new("--service-switches", "LIST", "Make the local platform services fail, hang or answer late, for tests: NAME=MODE,... (modes answer, fail, hang, late; names in docs/services.md)."),
        new("--server", "URL", "Sign in, save to the cloud and report achievements on the game's online service at URL (http or https; docs/services.md) instead of the local stand-ins."),
        new("--until", "STATE", "Stop when the game reaches STATE (None, Playing, Paused, GameCompleted, GameFailed, ...)."),
    ];

    /// <summary>
    /// An empty argument list yields the defaults, which pass Check. Values are converted during
    /// the walk, before Check looks at Help, so "--help --frames 0" still fails on the frame count.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> sceneNames)
    {
        var options = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "-h" or "-?")
            {
                arg = "--help";
            }

            // A value given as a separate argument does not come through here, because the index
            // has already moved past it further down. What lands here is a stray word or an
            // unknown single-dash form.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                throw new CommandLineException($"unexpected argument '{arg}'; options start with --");
            }

            string name = arg;
            string? inline = null;
            // Only the first = splits, so a value may hold more of them:
            // "--service-switches=NAME=fail" gives the value "NAME=fail".
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }

            OptionInfo option = Options.FirstOrDefault(o => o.Name == name)
                ?? throw new CommandLineException($"unknown option '{name}'");
            // Repeats are refused instead of letting the last one win. The name is compared after
            // -h and -? became --help, so "-h --help" counts as a repeat.
            if (!seen.Add(name))
            {
                throw new CommandLineException($"{name} is given more than once");
            }

            string? value = null;
            if (option.Value is not null)
            {
                // The next argument is taken whatever it looks like, which lets "--at-x -5" pass a
                // negative number. An inline value wins even when empty: "--frames=" is refused as
                // blank and does not swallow the following argument. The ++i keeps the loop from
                // reading the value as an option.
                value = inline ?? (i + 1 < args.Count ? args[++i] : null);
                if (string.IsNullOrWhiteSpace(value))
                {
                    throw new CommandLineException($"{name} needs a value ({option.Value})");
                }
            }
            else if (inline is not null)
            {
                // Apply ignores the value of a flag, so without this "--headless=false" would turn
                // headless on.
                throw new CommandLineException($"{name} takes no value");
            }

            options = Apply(options, name, value);
        }

        Check(options, sceneNames);
        return options;
    }

    /// <summary>
    /// The value! arms rely on Parse having refused a null or blank value for each option whose row
    /// names one. Helpers throw on bad text, so a record that comes back holds only converted
    /// values. The last arm catches a row in Options that has no arm here.
    /// </summary>
    private static LaunchOptions Apply(LaunchOptions o, string name, string? value) => name switch
    {
        "--help" => o with { Help = true },
        "--list-levels" => o with { ListLevels = true },
        "--verify-levels" => o with { VerifyLevels = true },
        "--auto-continue" => o with { AutoContinue = true },
        "--story" => o with { Story = value },
        "--headless" => o with { Headless = true },
        "--bot" => o with { Bot = true },
        "--solutions" => o with { Solutions = true },
        "--practice" => o with { Practice = true },
        "--debug" => o with { Debug = true },
        "--bare-art" => o with { BareArt = true },
        "--data-dir" => o with { DataDir = value },
        "--fps" => o with { Fps = FrameRate(value!) },
        "--frames" => o with { Frames = PositiveInt(name, value!) },
        "--at-frame" => o with { AtFrames = FrameList(name, value!) },
        "--at-x" => o with { AtX = WorldX(name, value!) },
        "--screenshot" => o with { Screenshot = value },
        "--scene" => o with { Scene = value },
        "--report" => o with { Report = value },
        "--trace" => o with { Trace = value },
        "--log-level" => o with { LogLevel = ParseLogLevel(value!) },
        "--level" => o with { Level = LevelPath(value!) },
        "--language" => o with { Language = LanguageName(value!) },
        "--content" => o with { Content = ExistingFolder(name, value!) },
        "--input" => o with { Input = ExistingFile(name, value!) },
        "--until" => o with { Until = GameState(value!) },
        "--service-switches" => o with { ServiceSwitches = Switches(value!) },
        "--window" => o with { Window = WindowSize(value!) },
        "--server" => o with { Server = ServerUrl(value!) },
        _ => throw new CommandLineException($"unknown option '{name}'"),
    };

    /// <summary>
    /// The rules run top to bottom and the first one broken supplies the message, so a later rule
    /// may count on the earlier ones. They look only at the finished record and the scene names.
    /// </summary>
    private static void Check(LaunchOptions o, IReadOnlyCollection<string> sceneNames)
    {
        // These modes skip the combination rules, so "--help --headless" is accepted without
        // --frames.
        if (o.Help || o.ListLevels || o.VerifyLevels)
        {
            return;
        }

        if (o.Scene is not null && !sceneNames.Contains(o.Scene))
        {
            throw new CommandLineException($"unknown scene '{o.Scene}'; scenes: {string.Join(", ", sceneNames)}");
        }

        if (o.Scene is not null && o.Level is not null)
        {
            throw new CommandLineException("--scene and --level both choose the first scene; give one");
        }

        if (o.Bot && o.Input is not null)
        {
            throw new CommandLineException("--bot and --input both play the level; give one");
        }

        if (o.Bot && o.Solutions)
        {
            throw new CommandLineException("--bot and --solutions both play the levels; give one");
        }

        if (o.Bot && o.Scene is not null)
        {
            throw new CommandLineException("--bot plays a level; the demo scenes (--scene) have none");
        }

        if (o.Scene is not null && o.Language is not null)
        {
            throw new CommandLineException("--language sets the game's language; the demo scenes (--scene) have none");
        }

        if (o.Practice && o.Level is null)
        {
            throw new CommandLineException("--practice plays a level as practice; give --level E/D/L too");
        }

        if (o.Story is not null && o.Level is null)
        {
            throw new CommandLineException("--story opens a level with its scene; give --level E/D/L too");
        }

        if (o.Headless && o.Frames is null)
        {
            throw new CommandLineException("--headless needs --frames N to know when to stop");
        }

        if (o.Headless && o.Screenshot is not null)
        {
            throw new CommandLineException("--screenshot needs the window; drop --headless (use xvfb-run -a without a display)");
        }

        if (o.AtFrames is not null && o.Screenshot is null)
        {
            throw new CommandLineException("--at-frame only goes with --screenshot FILE");
        }

        // Both ways of choosing the picture's frame cannot apply together: ScreenshotFrames is
        // null as soon as AtX is set, so a list from --at-frame would be silently dropped.
        if (o.AtX is not null && (o.Screenshot is null || o.AtFrames is not null))
        {
            throw new CommandLineException("--at-x goes with --screenshot FILE, in place of --at-frame");
        }

        // ScreenshotFrames falls back to the last of --frames, so it is null here when neither
        // --at-frame nor --frames is given. It is also null with --at-x, which picks its own frame
        // and therefore has to be excluded separately.
        if (o.Screenshot is not null && o.ScreenshotFrames is null && o.AtX is null)
        {
            throw new CommandLineException("--screenshot needs --at-frame N or --frames N");
        }

        // FrameList sorts, so the last element is the largest and testing it covers the whole
        // list. "--at-frame 90,30 --frames 60" is stored as 30, 90 and fails on 90; frame 60 of 60
        // passes. Without --frames there is no limit to compare with.
        if (o.AtFrames is [.., int at] && o.Frames is { } frames && at > frames)
        {
            throw new CommandLineException($"--at-frame {at} is after the last frame ({frames})");
        }
    }

    /// <summary>
    /// The invariant culture makes "1.5" mean the same on every machine. Signs and exponents are
    /// accepted. "NaN" and "Infinity" parse successfully, and so does an overflow such as "1e50",
    /// which becomes infinity; the finite test turns them away.
    /// </summary>
    private static float WorldX(string name, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float x) && float.IsFinite(x)
            ? x
            : throw new CommandLineException($"{name} needs a number of world units, got '{value}'");

    /// <summary>
    /// NumberStyles.None accepts digits alone, so "+5", "-5", "1,000" and " 5" fail. A number
    /// beyond int's range, such as 2147483648, makes TryParse return false and gets the same
    /// message.
    /// </summary>
    private static int PositiveInt(string name, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new CommandLineException($"{name} needs a whole number above 0, got '{value}'");

    /// <summary>
    /// Spaces around the commas are allowed: "30, 10,30" becomes 10, 30. An empty entry, as in
    /// "10,,30", is refused by PositiveInt. Check depends on the increasing order.
    /// </summary>
    private static int[] FrameList(string name, string value) =>
        [.. value.Split(',').Select(n => PositiveInt(name, n.Trim())).Distinct().Order()];

    /// <summary>
    /// Both limits are included: 10 and 1000 pass, 9 and 1001 do not. The lower limit also keeps
    /// zero out of the division in FrameSeconds.
    /// </summary>
    private static int FrameRate(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= LaunchOptions.MinFps && n <= LaunchOptions.MaxFps
            ? n
            : throw new CommandLineException($"--fps needs a whole number of frames per second from {LaunchOptions.MinFps} to {LaunchOptions.MaxFps}, got '{value}'");

    /// <summary>
    /// The full path is fixed against the current directory now, so a later change of directory
    /// cannot redirect it.
    /// </summary>
    private static string ExistingFolder(string name, string value) =>
        Directory.Exists(value) ? Path.GetFullPath(value) : throw new CommandLineException($"{name}: no folder '{value}'");

    /// <summary>
    /// "1280x720" splits into two parts of digits. "1280x" leaves an empty second part, "1x2x3"
    /// makes three, and "1280 x 720" has spaces that NumberStyles.None rejects; each fails with the
    /// same message.
    /// </summary>
    private static (int Width, int Height) WindowSize(string value)
    {
        string[] parts = value.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) && w > 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) && h > 0
            ? (w, h)
            : throw new CommandLineException($"--window needs WIDTHxHEIGHT in pixels, got '{value}'");
    }

    private static LogLevel ParseLogLevel(string value) => value.ToLowerInvariant() switch
    {
        "info" => LogLevel.Info,
        "warning" => LogLevel.Warning,
        "error" => LogLevel.Error,
        _ => throw new CommandLineException($"--log-level must be info, warning or error, got '{value}'"),
    };

    /// <summary>
    /// Checks the shape alone: three parts, none blank, so "E//L" and "E/D/L/" fail. Whether the
    /// catalogue has the level is not tested here, and the text is returned untrimmed.
    /// </summary>
    private static string LevelPath(string value)
    {
        string[] parts = value.Split('/');
        return parts.Length == 3 && parts.All(p => p.Trim().Length > 0)
            ? value
            : throw new CommandLineException($"--level needs EPISODE/DIMENSION/LEVEL, got '{value}'");
    }

    /// <summary>A language file's name (content/languages/NAME.json) in any case.</summary>
    private static Uri ServerUrl(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out Uri? url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps) && url.Query.Length == 0
            ? new Uri(url.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/")
            : throw new CommandLineException($"--server needs the online service's http or https URL, got '{value}'");

    /// <summary>
    /// Rewraps the format error so that it reaches the user as a command line message with the
    /// option's name; other exception types pass through.
    /// </summary>
    private static LocalServiceSwitches Switches(string value)
    {
        try
        {
            return LocalServiceSwitches.Parse(value);
        }
        catch (FormatException e)
        {
            throw new CommandLineException($"--service-switches: {e.Message}");
        }
    }

    /// <summary>
    /// Upper-casing lets any case match and, being invariant, does not depend on the machine's
    /// culture.
    /// </summary>
    private static Language LanguageName(string value) =>
        StoredNames.TryParse(value.ToUpperInvariant(), out Language language)
            ? language
            : throw new CommandLineException($"unknown language '{value}'; languages: {string.Join(", ", StoredNames.All<Language>())}");

    /// <summary>A state's name in any case; never a number, which enum parsing would take for any value.</summary>
    private static GameManager.GameState GameState(string value) =>
        Enum.GetNames<GameManager.GameState>().FirstOrDefault(n => string.Equals(n, value, StringComparison.OrdinalIgnoreCase)) is { } name
            ? Enum.Parse<GameManager.GameState>(name)
            : throw new CommandLineException($"--until needs a game state ({string.Join(", ", Enum.GetNames<GameManager.GameState>())}), got '{value}'");

    /// <summary>
    /// Unlike ExistingFolder, returns the path as typed, so a relative one still depends on the
    /// current directory when the file is opened.
    /// </summary>
    private static string ExistingFile(string name, string value) =>
        File.Exists(value) ? value : throw new CommandLineException($"{name} file '{value}' does not exist");
}
