using System.Text.Json;
using System.Text.Json.Serialization;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Platform;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// The authored map from the game's achievements to each platform's identifiers and steps, read
/// from <c>data/AchievementsSetup.json</c>. Platforms and achievements are written by name.
/// </summary>
public sealed class AchievementsSetup
{
    public const string ResourcePath = "data/AchievementsSetup";

    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    public AchievementData[] AchievementsDatas { get; set; } = [];

    /// <summary>The shipped setup; throws <see cref="InvalidDataException"/> naming the file when it is missing or broken.</summary>
    public static AchievementsSetup Load()
    {
        if (Resources.Load<TextAsset>(ResourcePath) is not { } file)
        {
            throw new InvalidDataException($"Could not find object with name {ResourcePath} in resources of type {nameof(AchievementsSetup)}");
        }

        return Parse(file.text, ResourcePath);
    }

    /// <summary>Reads a setup text; an unknown name, a blank identifier or a step count below 1 is refused.</summary>
    public static AchievementsSetup Parse(string json, string source)
    {
        AchievementsSetup? setup;
        try
        {
            setup = JsonSerializer.Deserialize<AchievementsSetup>(json, Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"The achievements setup '{source}' is broken: {e.Message}", e);
        }

        if (setup is null)
        {
            throw new InvalidDataException($"The achievements setup '{source}' is empty.");
        }

        foreach (AchievementData data in setup.AchievementsDatas)
        {
            foreach (PlatformData platform in data.PlatformDatas)
            {
                if (string.IsNullOrWhiteSpace(platform.Identifier) || platform.MaxSteps < 1 || platform.LocalSteps < 1)
                {
                    throw new InvalidDataException(
                        $"The achievements setup '{source}': {data.Achievement} on {platform.Platform} needs an identifier and steps of at least 1 (has '{platform.Identifier}', {platform.MaxSteps}, {platform.LocalSteps}).");
                }
            }
        }

        return setup;
    }

    /// <summary>The first entry for <paramref name="platform"/> of the first data of <paramref name="achievement"/> that has one.</summary>
    public bool TryGetPlatformData(RuntimePlatform platform, Achievement achievement, out PlatformData data)
    {
        foreach (AchievementData entry in AchievementsDatas)
        {
            if (entry.Achievement != achievement)
            {
                continue;
            }

            foreach (PlatformData candidate in entry.PlatformDatas)
            {
                if (candidate.Platform == platform)
                {
                    data = candidate;
                    return true;
                }
            }
        }

        data = null!;
        return false;
    }

    public override string ToString() => ResourcePath;
}
