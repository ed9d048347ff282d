namespace Pugshift.Engine.Rendering;

/// <summary>
/// Finds files under the repository's <c>content/</c> folder (found by walking up from the
/// program's folder), the one place rendering turns a relative asset path into a file path.
/// </summary>
public static class ContentFiles
{
    private static readonly Lazy<string?> FoundRoot = new(() => FindRoot(AppContext.BaseDirectory));

    /// <summary>The content folder, or null when none is above the program.</summary>
    public static string? Root => FoundRoot.Value;

    /// <summary>An absolute path unchanged; a relative one inside the content folder (or the working folder without one).</summary>
    public static string Resolve(string path)
    {
        if (Path.IsPathRooted(path))
        {
            return Path.GetFullPath(path);
        }

        string relative = path.Replace('\\', '/');
        return Path.GetFullPath(Root is { } root ? Path.Combine(root, relative) : relative);
    }

    /// <summary>The first "content" folder holding fonts in <paramref name="start"/> or above it.</summary>
    internal static string? FindRoot(string start)
    {
        for (DirectoryInfo? folder = new(start); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return candidate;
            }
        }

        return null;
    }
}
