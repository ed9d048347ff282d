/*
 * Reads the achievement definitions once and keeps them for look-up by id and for listing in
 * source order. Load parses the JSON and hands the list to the constructor, which checks the
 * entries while it builds the index, so a bad entry throws before a catalogue exists.
 */
using System.Text.Json;

namespace Pugshift.Server.Achievements;

/// <summary>The achievements the service knows, each with its number of steps (1 for one that is
/// simply unlocked), read from a JSON file: {"achievements": [{"id": "BeatLaboratory", "steps": 1}, ...]}.</summary>
internal sealed class AchievementCatalogue
{
    private readonly Dictionary<string, AchievementDefinition> _byId;

    public AchievementCatalogue(IReadOnlyList<AchievementDefinition> definitions)
    {
        // Ordinal keys make ids case-sensitive: "beatLaboratory" does not find "BeatLaboratory".
        _byId = new Dictionary<string, AchievementDefinition>(StringComparer.Ordinal);
        foreach (var definition in definitions)
        {
            // An entry without "steps" is read as 0 steps and so is refused here too.
            if (string.IsNullOrWhiteSpace(definition.Id) || definition.Steps < 1)
            {
                throw new InvalidDataException($"Achievement '{definition.Id}' needs an id and at least 1 step.");
            }

            if (!_byId.TryAdd(definition.Id, definition))
            {
                throw new InvalidDataException($"Achievement '{definition.Id}' is listed twice.");
            }
        }

        All = definitions;
    }

    public IReadOnlyList<AchievementDefinition> All { get; }

    public AchievementDefinition? Find(string id) => _byId.GetValueOrDefault(id);

    public static AchievementCatalogue Load(string path)
    {
        using var file = File.OpenRead(path);
        var document = JsonSerializer.Deserialize<CatalogueFile>(file, JsonSerializerOptions.Web)
            ?? throw new InvalidDataException($"{path} is empty.");
        // A document without an "achievements" list gives an empty catalogue, not an error.
        return new AchievementCatalogue(document.Achievements ?? []);
    }

    private sealed record CatalogueFile(List<AchievementDefinition>? Achievements);
}

internal sealed record AchievementDefinition(string Id, long Steps);
