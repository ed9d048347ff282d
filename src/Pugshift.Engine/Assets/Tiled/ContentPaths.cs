namespace Pugshift.Engine.Assets.Tiled;

/// <summary>Keeps the files a map names inside the folder the map may read from.</summary>
internal static class ContentPaths
{
    /// <summary>The content folder when the map lies in it, else the map's own folder.</summary>
    public static string RootFor(string baseDirectory)
    {
        string full = Path.GetFullPath(baseDirectory);
        string? content = ContentRoot.TryGetPath();
        return content is not null && ContentRoot.IsInside(full, content) ? content : full;
    }

    /// <summary>The full path of <paramref name="relative"/> seen from <paramref name="directory"/>, or null when it is rooted or leaves <paramref name="root"/>.</summary>
    public static string? Confine(string relative, string directory, string root)
    {
        string normalized = relative.Replace('\\', '/');
        if (normalized.Length == 0 || normalized.Contains('\0') || normalized.StartsWith('/') || Path.IsPathRooted(normalized)
            || (normalized.Length >= 2 && normalized[1] == ':' && char.IsAsciiLetter(normalized[0])))
        {
            return null;
        }

        string full = Path.GetFullPath(Path.Combine(directory, normalized.Replace('/', Path.DirectorySeparatorChar)));
        return ContentRoot.IsInside(full, root) ? full : null;
    }
}
