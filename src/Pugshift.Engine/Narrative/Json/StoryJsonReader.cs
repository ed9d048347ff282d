/*
 * Turns story text into a root container and its list definitions, checking syntax, version and
 * root in that order before building anything, and reports the malformed content it expects as
 * StoryException.
 */
using System.Text.Json;
using Pugshift.Engine.Narrative.Runtime;

namespace Pugshift.Engine.Narrative.Json;

/// <summary>Loads compiled ink: checks it is a story of the supported version, then builds the tree.</summary>
internal static class StoryJsonReader
{
    public static (Container Root, ListDefinitions Lists) Read(string jsonText)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(jsonText);
        }
        catch (JsonException exception)
        {
            throw new StoryException($"Story JSON could not be parsed: {exception.Message}");
        }

        // Elements can't be read once the document is disposed, so the tree and the lists are both
        // built inside this block.
        using (document)
        {
            JsonElement top = document.RootElement;
            if (top.ValueKind != JsonValueKind.Object || !top.TryGetProperty("inkVersion", out JsonElement version))
            {
                throw new StoryException("This JSON is not a compiled ink story: it has no 'inkVersion'.");
            }

            // The kind is tested first because TryGetInt32 throws on a non-number; for a fraction
            // it only returns false, which is refused as well.
            if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number) || number != Story.InkVersion)
            {
                throw new StoryException($"Unsupported ink version {version.GetRawText()}: this runtime plays version {Story.InkVersion}. Recompile the story with tools/ink.");
            }

            if (!top.TryGetProperty("root", out JsonElement root) || root.ValueKind != JsonValueKind.Array)
            {
                throw new StoryException("This JSON is not a compiled ink story: it has no 'root' container.");
            }

            try
            {
                return (RuntimeObjectReader.ReadContainer(root), ReadLists(top));
            }
            catch (Exception exception) when (exception is InvalidOperationException or FormatException or KeyNotFoundException)
            {
                throw new StoryException($"Story JSON is malformed: {exception.Message}");
            }
        }
    }

    /// <summary>
    /// A missing "listDefs", or one that is not an object, gives empty definitions and no error.
    /// </summary>
    private static ListDefinitions ReadLists(JsonElement top)
    {
        var lists = new List<ListDefinition>();
        if (top.TryGetProperty("listDefs", out JsonElement listDefs) && listDefs.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty list in listDefs.EnumerateObject())
            {
                // Select is lazy, so the values are read only when ListDefinition enumerates them,
                // which has to happen while the document is open.
                lists.Add(new ListDefinition(list.Name, list.Value.EnumerateObject()
                    .Select(item => new KeyValuePair<string, int>(item.Name, item.Value.GetInt32()))));
            }
        }

        return new ListDefinitions(lists);
    }
}
