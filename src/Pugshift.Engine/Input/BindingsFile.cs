/*
 * Converts between the bindings' JSON text and lists of channel bindings, touching no disk itself.
 * Parse turns text into channels in file order, passing each "keys" or "gamepad" list through
 * ReadNames, which resolves one name at a time with TryParseName. A wrong shape throws and yields
 * no channels, while an unknown name or member only adds a line to the caller's problem list.
 * Write goes the other way, using enum names that Parse can read back.
 */
using System.Text;
using System.Text.Json;

namespace Pugshift.Engine.Input;

/// <summary>
/// The bindings file: one member per channel, each with "keys" (key code names) and "gamepad"
/// (gamepad button names). The player edits it by hand, so comments and trailing commas are allowed.
/// </summary>
internal static class BindingsFile
{
    /// <summary>
    /// Skipped comments leave no trace in the parsed channels, so text that Write makes from them
    /// no longer holds the player's comments.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the channels; names it does not know go to <paramref name="problems"/>. Throws <see cref="FormatException"/> when the file's shape is wrong.</summary>
    public static List<InputChannelBinding> Parse(string json, List<string> problems)
    {
        using JsonDocument doc = ParseDocument(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level must be an object of channels");
        }

        var channels = new List<InputChannelBinding>();
        // Channel names are not checked here: an unfamiliar one is returned like the rest, and a
        // name that occurs twice gives two entries.
        foreach (JsonProperty channel in doc.RootElement.EnumerateObject())
        {
            if (channel.Value.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"channel '{channel.Name}' must be an object with \"keys\" and \"gamepad\" lists");
            }

            // Both lists start empty, so a channel without "gamepad" comes back with no buttons,
            // not with an error. A repeated "keys" member adds to the same list.
            var keys = new List<KeyCode>();
            var buttons = new List<GamepadButton>();
            foreach (JsonProperty member in channel.Value.EnumerateObject())
            {
                // Member names match by exact case, unlike key names: "Keys" is reported as
                // unknown and its list ignored.
                switch (member.Name)
                {
                    case "keys":
                        ReadNames(channel.Name, member, keys, problems);
                        break;
                    case "gamepad":
                        ReadNames(channel.Name, member, buttons, problems);
                        break;
                    default:
                        problems.Add($"{channel.Name}: unknown member \"{member.Name}\"");
                        break;
                }
            }

            channels.Add(new InputChannelBinding(channel.Name, keys, buttons));
        }

        return channels;
    }

    public static string Write(IEnumerable<InputChannelBinding> channels)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffered JSON into the stream;
        // reading the stream before that could give cut-off text.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (InputChannelBinding channel in channels)
            {
                writer.WriteStartObject(channel.Name);
                writer.WriteStartArray("keys");
                foreach (KeyCode key in channel.Keys)
                {
                    writer.WriteStringValue(key.ToString());
                }

                writer.WriteEndArray();
                writer.WriteStartArray("gamepad");
                foreach (GamepadButton button in channel.Buttons)
                {
                    writer.WriteStringValue(button.ToString());
                }

                writer.WriteEndArray();
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>Parses a key or button name; numbers and "None" are refused so "5" cannot mean some enum member.</summary>
    public static bool TryParseName<T>(string name, out T value)
        where T : struct, Enum
    {
        // The checks below can stop before TryParse assigns the out value. On false it means
        // nothing: for a gamepad button the default is A, a real button.
        value = default;
        // The None comparison can only match when T is KeyCode, as a boxed enum never equals one
        // of another type; GamepadButton.A therefore passes.
        return name.Length > 0 && !char.IsAsciiDigit(name[0]) && name[0] != '-'
            && Enum.TryParse(name, ignoreCase: true, out value) && Enum.IsDefined(value)
            && !value.Equals(KeyCode.None);
    }

    /// <summary>
    /// Rethrows a syntax error as FormatException, so callers catch one type for bad syntax and bad
    /// shape alike.
    /// </summary>
    private static JsonDocument ParseDocument(string json)
    {
        try
        {
            return JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON ({e.Message})", e);
        }
    }

    private static void ReadNames<T>(string channel, JsonProperty member, List<T> into, List<string> problems)
        where T : struct, Enum
    {
        if (member.Value.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException($"'{channel}.{member.Name}' must be a list of names");
        }

        foreach (JsonElement item in member.Value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.String)
            {
                throw new FormatException($"'{channel}.{member.Name}' must hold only names in quotes");
            }

            string name = item.GetString()!;
            if (TryParseName(name, out T value))
            {
                // Case is ignored in names, so ["Space", "space"] yields one entry. The first
                // occurrence sets the position, and order matters: a rebind's swap hands over the
                // earliest usable input.
                if (!into.Contains(value))
                {
                    into.Add(value);
                }
            }
            else
            {
                problems.Add($"{channel}: unknown {(typeof(T) == typeof(KeyCode) ? "key" : "gamepad button")} '{name}'");
            }
        }
    }
}
