/*
 * Turns the JSON set-up into the AudioManagerSetup that AudioManager.Create builds from, checking
 * names, volumes and paths before a clip is loaded. Read fetches the text and hands Parse the
 * file's folder and full path. Parse walks sound groups, playlists and controllers, then settles
 * the default controller, which depends on the finished controller list. The helpers throw
 * FormatException with the path of the wrong member, and Parse rethrows it as InvalidDataException
 * with the source in front. No state is kept between calls.
 */
using System.Text.Json;

namespace Pugshift.Engine.Audio;

/// <summary>
/// Reads the audio manager's set-up file (JSON; comments and trailing commas allowed). Sound
/// files are named relative to the set-up file's folder and must stay inside it. Throws
/// <see cref="InvalidDataException"/> naming the file and the member that is wrong. Sound groups
/// feed the mixer group named by "bus" ("SFX" unless set); playlist controllers feed "Music".
/// </summary>
public static class AudioManagerFile
{
    public const string DefaultSoundBus = "SFX";
    /// <summary>
    /// Not read from the JSON: AudioManager.Build uses it for each playlist controller. Whether the
    /// mixer has a named bus is checked there too, not here.
    /// </summary>
    public const string DefaultMusicBus = "Music";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static AudioManagerSetup Read(string path)
    {
        string full = Path.GetFullPath(path);
        string text;
        try
        {
            text = File.ReadAllText(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{full}: cannot be read ({e.Message})", e);
        }

        // The directory is null only for a root path, which ReadAllText would already have
        // refused.
        return Parse(text, Path.GetDirectoryName(full)!, full);
    }

    public static AudioManagerSetup Parse(string json, string folder, string source)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, ReadOptions);
            // Elements are views into doc and die with it, so the result may hold only strings,
            // numbers and flags taken from them.
            JsonElement root = doc.RootElement;
            Expect(root, JsonValueKind.Object, "the set-up");
            var groups = new List<SoundGroupSetup>();
            foreach (JsonProperty group in Members(root, "soundGroups"))
            {
                string at = $"soundGroups.{group.Name}";
                Expect(group.Value, JsonValueKind.Object, at);
                groups.Add(new SoundGroupSetup(group.Name, Bus(group.Value, DefaultSoundBus, at), Clips(group.Value, "variations", folder, at, named: false)));
            }

            var playlists = new List<PlaylistSetup>();
            foreach (JsonProperty playlist in Members(root, "playlists"))
            {
                string at = $"playlists.{playlist.Name}";
                Expect(playlist.Value, JsonValueKind.Object, at);
                // Only the JSON literal false turns looping off; a missing member leaves it on.
                bool loop = !playlist.Value.TryGetProperty("loop", out JsonElement l) || l.ValueKind != JsonValueKind.False;
                playlists.Add(new PlaylistSetup(playlist.Name, loop, Clips(playlist.Value, "clips", folder, at, named: true)));
            }

            var controllers = new List<string>();
            if (root.TryGetProperty("controllers", out JsonElement list))
            {
                Expect(list, JsonValueKind.Array, "controllers");
                foreach (JsonElement name in list.EnumerateArray())
                {
                    string controller = Text(name, "controllers[]");
                    // AudioManager.Build adds controllers to a dictionary by name, where a repeat
                    // would throw without saying which file is wrong.
                    if (controllers.Contains(controller))
                    {
                        throw new FormatException($"controllers: '{controller}' is named twice");
                    }

                    controllers.Add(controller);
                }
            }

            // Without the member the first listed controller is the default. The result is empty
            // only when no controllers are listed, because Text refuses an empty string; the check
            // below lets just that case pass.
            string defaultController = root.TryGetProperty("defaultController", out JsonElement d) ? Text(d, "defaultController") : controllers.FirstOrDefault() ?? string.Empty;
            if (defaultController.Length > 0 && !controllers.Contains(defaultController))
            {
                throw new FormatException($"defaultController: '{defaultController}' is not one of the controllers");
            }

            return new AudioManagerSetup(groups, playlists, controllers, defaultController);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: not valid JSON ({e.Message})", e);
        }
        catch (FormatException e)
        {
            // Gives messages such as "<source>: soundGroups.Jump.variations[0].volume must be a
            // number from 0 to 1".
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }

    /// <summary>
    /// A missing section gives an empty list, so each section is optional. JsonDocument keeps
    /// repeated member names, hence the search for duplicates by hand.
    /// </summary>
    private static List<JsonProperty> Members(JsonElement root, string name)
    {
        var members = new List<JsonProperty>();
        if (!root.TryGetProperty(name, out JsonElement value))
        {
            return members;
        }

        Expect(value, JsonValueKind.Object, name);
        foreach (JsonProperty member in value.EnumerateObject())
        {
            if (members.Exists(m => m.Name == member.Name))
            {
                throw new FormatException($"{name}: '{member.Name}' is named twice");
            }

            members.Add(member);
        }

        return members;
    }

    /// <summary>
    /// With named true each entry needs its own "name", which Playlist.IndexOf searches for;
    /// otherwise the file name without its extension serves.
    /// </summary>
    private static List<ClipSetup> Clips(JsonElement owner, string member, string folder, string at, bool named)
    {
        if (!owner.TryGetProperty(member, out JsonElement list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
        {
            throw new FormatException($"{at}.{member} must be a list of at least one sound");
        }

        var clips = new List<ClipSetup>();
        int index = 0;
        foreach (JsonElement clip in list.EnumerateArray())
        {
            string here = $"{at}.{member}[{index++}]";
            Expect(clip, JsonValueKind.Object, here);
            string file = clip.TryGetProperty("file", out JsonElement f) ? Text(f, here + ".file") : throw new FormatException($"{here} needs \"file\"");
            string name = named
                ? clip.TryGetProperty("name", out JsonElement n) ? Text(n, here + ".name") : throw new FormatException($"{here} needs \"name\"")
                : Path.GetFileNameWithoutExtension(file);
            float volume = 1f;
            // The kind is tested first because TryGetSingle throws on a value that is not a
            // number. A missing volume skips the test and stays 1; 0 and 1 themselves pass.
            if (clip.TryGetProperty("volume", out JsonElement v) && (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out volume) || volume is < 0f or > 1f))
            {
                throw new FormatException($"{here}.volume must be a number from 0 to 1");
            }

            clips.Add(new ClipSetup(name, Inside(folder, file, here), volume));
        }

        return clips;
    }

    /// <summary>A sound named by the set-up must be a file in its folder (or below), never elsewhere on the machine.</summary>
    private static string Inside(string folder, string file, string at)
    {
        string root = Path.GetFullPath(folder);
        string full = Path.GetFullPath(Path.Combine(root, file));
        // The closing separator keeps sibling folders out: with root /game/audio,
        // "../audio2/x.ogg" becomes /game/audio2/x.ogg, which starts with "/game/audio" but not
        // with "/game/audio/". Rooted names are refused even when they point inside. Existence is
        // not checked; AudioSystem.LoadClip turns a missing file into a silent clip.
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (Path.IsPathRooted(file) || !full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new FormatException($"{at}.file '{file}' is outside the set-up's folder");
        }

        return full;
    }

    private static string Bus(JsonElement owner, string fallback, string at) =>
        owner.TryGetProperty("bus", out JsonElement bus) ? Text(bus, at + ".bus") : fallback;

    private static string Text(JsonElement value, string at)
    {
        // GetString throws InvalidOperationException on numbers and objects, which Parse does not
        // catch, so other kinds become null and fail below.
        string? text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        return string.IsNullOrEmpty(text) ? throw new FormatException($"{at} must be a non-empty string") : text;
    }

    /// <summary>
    /// Must run before a value is enumerated or searched for members, since JsonElement throws
    /// InvalidOperationException on the wrong kind. The wording covers Object and Array, the two
    /// kinds passed in.
    /// </summary>
    private static void Expect(JsonElement value, JsonValueKind kind, string at)
    {
        if (value.ValueKind != kind)
        {
            throw new FormatException($"{at} must be {(kind == JsonValueKind.Object ? "an object" : "a list")}");
        }
    }
}
