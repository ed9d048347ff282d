/*
 * Turns the saved display settings into a DisplaySettings record and back. Load reads the bytes
 * and hands the text to Parse, which sorts problems into two kinds: a wrong shape throws
 * FormatException, and Load then sets the file aside and returns defaults, while an unusable cap
 * or scale is replaced alone and reported through the caller's fixes list. Save goes the other way
 * through Write, whose output Parse can read again. Sizes and the display index are not
 * range-checked here; DisplayPreferences.Fit does that once the displays are known.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.Display;

/// <summary>
/// "display.json" in the data folder: the mode, the display, the window size, vertical sync, the
/// frame-rate cap (a number or "unlimited") and the UI scale. A player may edit it, so comments
/// and trailing commas are allowed, missing members keep their defaults, a cap or scale the
/// settings cannot use is replaced with a fix to show, and a file that is not JSON of this shape
/// is kept aside as ".bad" for the defaults.
/// </summary>
public static class DisplaySettingsFile
{
    public const string FileName = "display.json";

    private const string UnlimitedName = "unlimited";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the file in the data folder; never throws for a bad file, the game must start.</summary>
    public static DisplaySettings Load(string dataDirectory, bool writable, List<DisplayFix> fixes)
    {
        string path = Path.Combine(dataDirectory, FileName);
        byte[]? bytes;
        try
        {
            bytes = StoredFile.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read stays where it is; only content that fails to parse goes
            // to SetAside.
            Log.Warning($"Could not read the display settings {path} ({e.Message}); using the defaults.");
            return new DisplaySettings();
        }

        // No bytes to read is an ordinary case, not a damaged file: the defaults come back with no
        // warning and no fix.
        if (bytes is null)
        {
            return new DisplaySettings();
        }

        try
        {
            // Decoding keeps a leading byte order mark, which some editors write, and the JSON
            // parser would reject it as an invalid first character.
            return Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), fixes);
        }
        catch (FormatException e)
        {
            SetAside(path, e.Message, writable);
            return new DisplaySettings();
        }
    }

    /// <summary>Reads the settings; throws <see cref="FormatException"/> when the shape is wrong.</summary>
    public static DisplaySettings Parse(string json, List<DisplayFix> fixes)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            // Rethrown as FormatException so that bad syntax and a wrong shape reach Load through
            // the same catch.
            throw new FormatException($"not valid JSON ({e.Message})", e);
        }

        // The elements read below are views into the document, so every value must be copied out
        // before it is disposed.
        using (doc)
        {
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the top level must be an object");
            }

            var defaults = new DisplaySettings();
            // Initialisers run in the order written. The members that throw on a wrong shape come
            // before the cap and scale, which add fixes, so a rejected file leaves no fixes behind
            // for values that were never used. Enum.TryParse also accepts numbers in text, such as
            // "99", hence the IsDefined check on the mode.
            return defaults with
            {
                Mode = Member(root, "mode", JsonValueKind.String) is { } mode
                    ? Enum.TryParse(mode.GetString(), ignoreCase: true, out WindowMode m) && Enum.IsDefined(m) ? m : throw new FormatException($"unknown mode '{mode.GetString()}'")
                    : defaults.Mode,
                Display = Integer(root, "display") ?? defaults.Display,
                Width = Integer(root, "width") ?? defaults.Width,
                Height = Integer(root, "height") ?? defaults.Height,
                VSync = Member(root, "vsync", JsonValueKind.True, JsonValueKind.False) is { } vsync ? vsync.GetBoolean() : defaults.VSync,
                FrameRateCap = ReadCap(root, defaults.FrameRateCap, fixes),
                UiScale = ReadScale(root, defaults.UiScale, fixes),
            };
        }
    }

    public static string Write(DisplaySettings settings)
    {
        using var stream = new MemoryStream();
        // The writer's own block ends before the stream is read, because disposing it flushes the
        // buffered JSON; otherwise the text could come out cut short.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("mode", settings.Mode.ToString());
            writer.WriteNumber("display", settings.Display);
            writer.WriteNumber("width", settings.Width);
            writer.WriteNumber("height", settings.Height);
            writer.WriteBoolean("vsync", settings.VSync);
            // Unlimited is stored as a word because its value is 0, which ReadCap refuses as a
            // number.
            if (settings.FrameRateCap == DisplaySettings.Unlimited)
            {
                writer.WriteString("frameRateCap", UnlimitedName);
            }
            else
            {
                writer.WriteNumber("frameRateCap", settings.FrameRateCap);
            }

            // Rounding hides the float's widening to double: 1.1f would otherwise be written as
            // about 1.10000002.
            writer.WriteNumber("uiScale", Math.Round(settings.UiScale, 3));
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>Writes the settings at once (atomically); false, with a warning, when the folder takes no writes.</summary>
    public static bool Save(string dataDirectory, DisplaySettings settings)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            AtomicFile.WriteAllText(path, Write(settings));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the display settings {path} ({e.Message}); the change holds until the game closes.");
            return false;
        }
    }

    /// <summary>
    /// A missing cap gives the fallback silently. Any text other than "unlimited", in whatever
    /// letter case, gives the fallback plus a fix.
    /// </summary>
    private static int ReadCap(JsonElement root, int fallback, List<DisplayFix> fixes)
    {
        if (!root.TryGetProperty("frameRateCap", out JsonElement value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String && string.Equals(value.GetString(), UnlimitedName, StringComparison.OrdinalIgnoreCase))
        {
            return DisplaySettings.Unlimited;
        }

        // The kind is tested first because TryGetDouble throws on an element that is not a number.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double cap) || cap <= 0)
        {
            // Zero would read as "no frames"; a player who wants no cap picks "unlimited".
            fixes.Add(new DisplayFix(DisplayFixKind.FrameRate, value.GetRawText(), fallback.ToString(CultureInfo.InvariantCulture)));
            return fallback;
        }

        // Snaps to the closest offered cap: 100 lies 20 from 120 and 40 from 60, so it becomes 120
        // with a fix. On a tie the earlier entry wins, so 90 becomes 60. Unlimited is left out
        // since its 0 would otherwise attract small numbers: 10 is nearer to 0 than to 30.
        int nearest = DisplaySettings.FrameRateCaps.Where(c => c != DisplaySettings.Unlimited).MinBy(c => Math.Abs(c - cap));
        if (nearest != cap)
        {
            fixes.Add(new DisplayFix(DisplayFixKind.FrameRate, value.GetRawText(), nearest.ToString(CultureInfo.InvariantCulture)));
        }

        return nearest;
    }

    /// <summary>
    /// Keeps any number within the offered range, not just the listed steps: 0.8 stays 0.8, while 2
    /// falls back to the default with a fix.
    /// </summary>
    private static float ReadScale(JsonElement root, float fallback, List<DisplayFix> fixes)
    {
        if (!root.TryGetProperty("uiScale", out JsonElement value))
        {
            return fallback;
        }

        // Taking the first and last entries as limits relies on UiScales being in ascending order.
        float lowest = DisplaySettings.UiScales[0];
        float highest = DisplaySettings.UiScales[^1];
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float scale) && scale >= lowest && scale <= highest)
        {
            return scale;
        }

        fixes.Add(new DisplayFix(DisplayFixKind.UiScale, value.GetRawText(), fallback.ToString(CultureInfo.InvariantCulture)));
        return fallback;
    }

    /// <summary>
    /// Null means the member is absent. One that is present with another kind, including a JSON
    /// null, throws and so rejects the whole file.
    /// </summary>
    private static JsonElement? Member(JsonElement root, string name, params JsonValueKind[] kinds)
    {
        if (!root.TryGetProperty(name, out JsonElement value))
        {
            return null;
        }

        return Array.IndexOf(kinds, value.ValueKind) >= 0 ? value : throw new FormatException($"\"{name}\" has the wrong type");
    }

    /// <summary>
    /// A fraction such as 1280.5, or a number beyond the int range, throws instead of being rounded
    /// or clamped.
    /// </summary>
    private static int? Integer(JsonElement root, string name) =>
        Member(root, name, JsonValueKind.Number) is { } value
            ? value.TryGetInt32(out int number) ? number : throw new FormatException($"\"{name}\" must be a whole number")
            : null;

    private static void SetAside(string path, string reason, bool writable)
    {
        if (!writable)
        {
            Log.Warning($"The display settings {path} are broken ({reason}); using the defaults and leaving the file as it is.");
            return;
        }

        try
        {
            // Replaces any earlier ".bad" copy, so only the latest broken file is kept. A failed
            // move is just logged, so Load still returns the defaults.
            File.Move(path, path + ".bad", overwrite: true);
            Log.Warning($"The display settings {path} are broken ({reason}); kept them as {path}.bad and using the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The display settings {path} are broken ({reason}) and could not be kept aside ({e.Message}); using the defaults.");
        }
    }
}
