using Pugshift.Engine.Core;

namespace Pugshift.Engine.Assets;

/// <summary>
/// The repository's <c>content/</c> folder, where every authored file lives. Found by walking up
/// from the program's folder (so builds, tests and tools all see the same files), or set by
/// <c>--content DIR</c>.
/// </summary>
public static class ContentRoot
{
    private const string FolderName = "content";

    // A folder named "content" is only ours when it holds the data assets.
    private const string MarkerFolder = "data";

    private static readonly Lock Gate = new();
    private static string? _path;

    /// <summary>The content folder; throws when none is found above the program's folder.</summary>
    public static string Path
    {
        get
        {
            lock (Gate)
            {
                _path ??= Find(AppContext.BaseDirectory)
                    ?? throw new DirectoryNotFoundException(
                        $"No '{FolderName}/{MarkerFolder}' folder above '{AppContext.BaseDirectory}'; pass --content DIR.");
                return _path;
            }
        }
    }

    /// <summary>The content folder, or null when there is none above the program's folder.</summary>
    internal static string? TryGetPath()
    {
        lock (Gate)
        {
            _path ??= Find(AppContext.BaseDirectory);
            return _path;
        }
    }

    public static void Override(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string full = System.IO.Path.GetFullPath(path);
        if (!Directory.Exists(full))
        {
            throw new DirectoryNotFoundException($"The content folder '{full}' does not exist.");
        }

        lock (Gate)
        {
            _path = full;
        }
    }

    /// <summary>Forgets the override; the next use searches again.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _path = null;
        }
    }

    /// <summary>
    /// The full path of <paramref name="relative"/> inside the content folder, or null (with a
    /// warning) when it is absolute, names a drive, or climbs out with "..". Both '/' and '\'
    /// separate folders, so paths written on any platform mean the same file.
    /// </summary>
    public static string? Resolve(string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        string root = Path;
        string normalized = relative.Replace('\\', '/');
        bool absolute = normalized.StartsWith('/')
            || (normalized.Length >= 2 && normalized[1] == ':' && char.IsAsciiLetter(normalized[0]))
            || System.IO.Path.IsPathRooted(normalized)
            || normalized.Contains('\0');
        if (!absolute)
        {
            string joined = System.IO.Path.GetFullPath(System.IO.Path.Combine(root, normalized.Replace('/', System.IO.Path.DirectorySeparatorChar)));
            if (IsInside(joined, root))
            {
                return joined;
            }
        }

        Log.Warning($"Content path '{relative}' is outside the content folder; refused.");
        return null;
    }

    /// <summary>
    /// A file path for an asset: an absolute path as it is, a relative one inside the content
    /// folder; a relative one that climbs out is refused (null, with a warning).
    /// </summary>
    public static string? ResolveFile(string path) =>
        System.IO.Path.IsPathRooted(path) ? System.IO.Path.GetFullPath(path) : Resolve(path);

    /// <summary>The first "content" folder with a "data" subfolder in <paramref name="start"/> or above it.</summary>
    internal static string? Find(string start)
    {
        for (DirectoryInfo? folder = new(start); folder is not null; folder = folder.Parent)
        {
            string candidate = System.IO.Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(System.IO.Path.Combine(candidate, MarkerFolder)))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Whether the full <paramref name="path"/> is <paramref name="root"/> or lies below it.</summary>
    internal static bool IsInside(string path, string root)
    {
        StringComparison comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal;
        string trimmedRoot = System.IO.Path.TrimEndingDirectorySeparator(root);
        return path.Equals(trimmedRoot, comparison)
            || path.StartsWith(trimmedRoot + System.IO.Path.DirectorySeparatorChar, comparison);
    }
}
