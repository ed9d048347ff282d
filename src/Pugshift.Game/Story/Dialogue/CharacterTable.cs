/*
 * Turns the portrait table's JSON into one CharacterInfo record per character key. Load fetches
 * the text and passes it to Parse, which has Read build each record; Names, Index and Vector
 * supply defaults for members left out. Read's own checks throw InvalidDataException, and Parse
 * rethrows malformed JSON and wrongly typed values as the same type, which is the one Load
 * catches. One such entry therefore empties the whole table, not just its own row.
 */
using System.Numerics;
using System.Text.Json;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// Reads the portrait table, content/stories/characters.json: per character key, either a
/// character file with its clips, skins and placements, or a list of still pictures.
/// </summary>
public static class CharacterTable
{
    public const string ResourcePath = "stories/characters";

    /// <summary>The shipped table; empty (with the error logged) when it is missing or broken, so scenes play without portraits.</summary>
    public static IReadOnlyDictionary<string, CharacterInfo> Load()
    {
        if (!Resources.TryLoad(ResourcePath, out TextAsset file))
        {
            Log.Error($"The portrait table '{ResourcePath}' was not found; dialogues show no portraits.");
            return new Dictionary<string, CharacterInfo>();
        }

        try
        {
            return Parse(file.text);
        }
        catch (InvalidDataException e)
        {
            Log.Error($"The portrait table '{ResourcePath}' is broken: {e.Message}");
            return new Dictionary<string, CharacterInfo>();
        }
    }

    /// <summary>Throws <see cref="InvalidDataException"/> naming the character and member at fault.</summary>
    public static IReadOnlyDictionary<string, CharacterInfo> Parse(string json)
    {
        var table = new Dictionary<string, CharacterInfo>(StringComparer.Ordinal);
        try
        {
            // The elements are only readable until the document is disposed, so Read copies
            // strings and numbers out of them inside this block.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                // Assigning through the indexer lets a repeated key replace the earlier entry,
                // where Add would throw.
                table[entry.Name] = Read(entry.Name, entry.Value);
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // JsonElement accessors throw this on a kind mismatch, such as "idle": "2" with the
            // number in quotes.
            throw new InvalidDataException($"a member has the wrong kind of value: {e.Message}", e);
        }

        return table;
    }

    private static CharacterInfo Read(string key, JsonElement entry)
    {
        var info = new CharacterInfo(key)
        {
            Skeleton = entry.TryGetProperty("skeleton", out JsonElement skeleton) ? skeleton.GetString() ?? string.Empty : string.Empty,
            Animations = Names(entry, "animations"),
            AnimationSkins = Names(entry, "animationSkins"),
            Pictures = Names(entry, "pictures"),
            IdleAnimation = Index(entry, "idle"),
            TalkAnimation = Index(entry, "talk"),
            OnceAnimations = entry.TryGetProperty("once", out JsonElement once) ? [.. once.EnumerateArray().Select(n => n.GetInt32())] : [],
            WideOffset = Vector(key, entry, "wideOffset", Vector3.Zero),
            WideScale = Vector(key, entry, "wideScale", Vector3.One),
            NonWideOffset = Vector(key, entry, "nonWideOffset", Vector3.Zero),
            NonWideWideScale = Vector(key, entry, "nonWideScale", Vector3.One),
        };
        // A still character has no skeleton and passes without animations.
        if (info.Skeleton.Length > 0 && info.Animations.Count == 0)
        {
            throw new InvalidDataException($"'{key}' names a character file but no animations");
        }

        // With 3 animations, -1 to 2 pass and 3 throws; an entry without animations accepts only
        // -1. Checking here lets the character pool index the clip list by the idle clip without a
        // range test of its own.
        foreach ((string name, int index) in new[] { ("idle", info.IdleAnimation), ("talk", info.TalkAnimation) }.Concat(info.OnceAnimations.Select(i => ("once", i))))
        {
            if (index < -1 || index >= info.Animations.Count)
            {
                throw new InvalidDataException($"'{key}': {name} {index} is not one of its {info.Animations.Count} animations");
            }
        }

        return info;
    }

    /// <summary>
    /// A JSON null in the list becomes an empty string instead of being dropped, so the names after
    /// it keep their indices.
    /// </summary>
    private static string[] Names(JsonElement entry, string member) =>
        entry.TryGetProperty(member, out JsonElement list) ? [.. list.EnumerateArray().Select(n => n.GetString() ?? string.Empty)] : [];

    private static int Index(JsonElement entry, string member) => entry.TryGetProperty(member, out JsonElement value) ? value.GetInt32() : -1;

    private static Vector3 Vector(string key, JsonElement entry, string member, Vector3 fallback)
    {
        if (!entry.TryGetProperty(member, out JsonElement list))
        {
            return fallback;
        }

        // The count is checked before a vector is built, so [1, 2] is rejected as having 2
        // numbers; only a missing member takes the fallback.
        float[] parts = [.. list.EnumerateArray().Select(n => n.GetSingle())];
        return parts.Length == 3
            ? new Vector3(parts[0], parts[1], parts[2])
            : throw new InvalidDataException($"'{key}': {member} has {parts.Length} numbers, not 3");
    }
}
