using Pugshift.Engine.Rendering;

namespace Pugshift;

/// <summary>The level maps shipped in content/levels (one Tiled map per level scene).</summary>
internal static class LevelList
{
    public static IReadOnlyList<string> Find()
    {
        string? root = ContentFiles.Root;
        string folder = root is null ? string.Empty : Path.Combine(root, "levels");
        return root is not null && Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*.tmj").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)]
            : [];
    }
}
