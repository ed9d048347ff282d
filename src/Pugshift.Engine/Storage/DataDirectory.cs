using Pugshift.Engine.Core;

namespace Pugshift.Engine.Storage;

/// <summary>
/// The per-user folder holding the profile, the key-value store and the local services' files.
/// The default follows each platform's convention; <c>--data-dir</c> and tests override it.
/// </summary>
public static class DataDirectory
{
    private const string FolderName = "Pugshift";

    private static readonly Lock Gate = new();
    private static string? _override;
    private static string? _resolved;
    private static bool? _writable;

    /// <summary>The data folder, created on first use.</summary>
    public static string Path
    {
        get
        {
            lock (Gate)
            {
                return Resolve();
            }
        }
    }

    /// <summary>
    /// False when the folder takes no writes (read-only, a system folder such as /proc): every
    /// store then keeps its data in memory and leaves its file as it is. Found once per folder;
    /// the first false answer is logged, the run's one word on it.
    /// </summary>
    public static bool IsWritable
    {
        get
        {
            lock (Gate)
            {
                if (_writable is null)
                {
                    string path = Resolve();
                    _writable = FolderAccess.CanWrite(path, out string reason);
                    if (_writable == false)
                    {
                        Log.Error($"Nothing will be saved this run (progress, settings, the log): the data folder '{path}' {reason}.");
                    }
                }

                return _writable.Value;
            }
        }
    }

    /// <summary>Uses <paramref name="path"/> instead of the platform folder from now on.</summary>
    public static void Override(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        lock (Gate)
        {
            _override = System.IO.Path.GetFullPath(path);
            _resolved = null;
            _writable = null;
        }
    }

    /// <summary>Goes back to the platform folder.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _override = null;
            _resolved = null;
            _writable = null;
        }
    }

    // Callers hold Gate.
    private static string Resolve()
    {
        if (_resolved is null)
        {
            string path = _override ?? DefaultPath();
            Directory.CreateDirectory(path);
            _resolved = path;
        }

        return _resolved;
    }

    internal static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        }

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return System.IO.Path.Combine(home, "Library", "Application Support", FolderName);
        }

        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(dataHome, FolderName);
    }
}
