namespace Pugshift.Game.World.Parallax;

/// <summary>Where a world's art lives: <c>sprites/worlds/WORLD/DIM/</c> for dimension A ("a") and B ("b").</summary>
public static class WorldArt
{
    public const string Folder = "sprites/worlds";

    public const string Lab = "lab";

    /// <summary>The worlds of the episode, by their catalogue identifiers.</summary>
    public static IReadOnlyList<string> Worlds { get; } = [Lab, "prehistoric", "steam", "meowtopia"];

    public static bool IsWorld(string id) => Worlds.Contains(id, StringComparer.Ordinal);

    /// <summary>The picture of one parallax layer of a world in one dimension, below <paramref name="root"/>.</summary>
    public static string LayerPicture(string root, string world, bool dimensionB, string layer) =>
        $"{root}/{world}/{(dimensionB ? "b" : "a")}/{layer}.png";
}
