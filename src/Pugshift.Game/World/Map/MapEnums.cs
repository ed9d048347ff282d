using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.World.Map;

/// <summary>Enumeration properties of map objects, by their stored names.</summary>
public static class MapEnums
{
    /// <summary>The property's value; a missing one gives the fallback. Throws for a name the enumeration lacks.</summary>
    public static T Read<T>(TiledObject o, string property, T fallback)
        where T : struct, Enum
    {
        string? text = o.Properties.GetString(property);
        if (text is null)
        {
            return fallback;
        }

        return StoredNames.TryParse(text, out T value) ? value : throw new LevelMapException(Problem<T>(o, property)!);
    }

    /// <summary>What is wrong with the property (null when it is missing or right).</summary>
    public static string? Problem<T>(TiledObject o, string property)
        where T : struct, Enum
    {
        string? text = o.Properties.GetString(property);
        return text is null || StoredNames.TryParse(text, out T _)
            ? null
            : $"has {property} '{text}', which is not one of {string.Join(", ", StoredNames.All<T>())}";
    }
}
