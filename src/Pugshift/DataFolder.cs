namespace Pugshift;

/// <summary>
/// The per-user data folder: --data-dir, else the platform's convention
/// ($XDG_DATA_HOME/Pugshift or ~/.local/share/Pugshift, %APPDATA%\Pugshift, ~/Library/Application Support/Pugshift).
/// </summary>
internal static class DataFolder
{
    public const string Name = "Pugshift";

    public static string Resolve(string? overridePath)
    {
        string path = overridePath is not null ? Path.GetFullPath(overridePath) : DefaultPath();
        Directory.CreateDirectory(path);
        return path;
    }

    private static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), Name);
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", Name);
        }

        // A relative XDG_DATA_HOME is invalid by the XDG rules and ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, Name);
    }
}
