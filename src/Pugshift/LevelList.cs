using Pugshift.Engine.Assets;

namespace Pugshift;

/// <summary>The level maps shipped in content/levels (one Tiled map per level scene).</summary>
internal static class LevelList
{
    public static IReadOnlyList<string> Find()
    {
        string folder = Path.Combine(ContentRoot.Path, "levels");
        return Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*.tmj").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)]
            : [];
    }
}
