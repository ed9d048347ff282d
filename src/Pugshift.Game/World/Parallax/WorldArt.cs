namespace Pugshift.Game.World.Parallax;

/// <summary>Where a world's art lives: <c>sprites/worlds/WORLD/DIM/</c> for dimension A ("a") and B ("b").</summary>
public static class WorldArt
{
    public const string Folder = "sprites/worlds";

    public const string Lab = "lab";

    /// <summary>The far layer's set: the plain sky, then four arrangements of the far scenery.</summary>
    public const string Backgrounds = "backgrounds";

    /// <summary>The near layer's set: three arrangements of its silhouettes.</summary>
    public const string Foregrounds = "foregrounds";

    public const string MiddleLayer = "bg-mid";

    public const int BackgroundCount = 5;

    public const int ForegroundCount = 3;

    /// <summary>The worlds of the episode, by their catalogue identifiers.</summary>
    public static IReadOnlyList<string> Worlds { get; } = [Lab, "prehistoric", "steam", "meowtopia"];

    public static bool IsWorld(string id) => Worlds.Contains(id, StringComparer.Ordinal);

    /// <summary>The picture of one parallax layer of a world in one dimension, below <paramref name="root"/>.</summary>
    public static string LayerPicture(string root, string world, bool dimensionB, string layer) =>
        $"{root}/{world}/{Dim(dimensionB)}/{layer}.png";

    /// <summary>Entry <paramref name="index"/> of a layer's set of pictures.</summary>
    public static string SetPicture(string root, string world, bool dimensionB, string set, int index) =>
        $"{root}/{world}/{Dim(dimensionB)}/{set}/{index}.png";

    private static string Dim(bool dimensionB) => dimensionB ? "b" : "a";
}
