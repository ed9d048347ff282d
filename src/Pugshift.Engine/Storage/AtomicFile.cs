using System.Collections.Concurrent;
using System.Text;

namespace Pugshift.Engine.Storage;

/// <summary>
/// Replaces a file's content all at once: the data goes to a temporary file in the same folder,
/// is flushed to disk, then renamed over the target. A crash leaves the old or the new content.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    // One lock per target: writes to different files run in parallel, writes to the same file queue,
    // so cleaning stale temporary files never removes the one a parallel write is filling.
    private static readonly ConcurrentDictionary<string, Lock> TargetLocks = new(PathComparer);

    /// <summary>Runs after the temporary file is complete and before the rename; tests fail a write here.</summary>
    internal static Action<string>? BeforeRename { get; set; }

    private static StringComparer PathComparer =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;

    /// <summary>Writes <paramref name="contents"/> as UTF-8 without a byte order mark.</summary>
    public static void WriteAllText(string path, string contents)
    {
        ArgumentNullException.ThrowIfNull(contents);
        WriteAllBytes(path, Utf8NoBom.GetBytes(contents));
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string target = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(target)
            ?? throw new ArgumentException($"'{path}' has no parent folder.", nameof(path));
        string name = Path.GetFileName(target);

        lock (TargetLocks.GetOrAdd(target, _ => new Lock()))
        {
            DeleteStaleTemporaryFiles(folder, name);
            string temp = Path.Combine(folder, $".{name}.{Guid.NewGuid():N}{TempSuffix}");
            try
            {
                using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }

                BeforeRename?.Invoke(target);
                File.Move(temp, target, overwrite: true);
            }
            catch
            {
                TryDelete(temp);
                throw;
            }
        }
    }

    // A write killed before its rename leaves ".name.<guid>.tmp" behind; the target is untouched.
    private static void DeleteStaleTemporaryFiles(string folder, string name)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        string prefix = $".{name}.";
        foreach (string candidate in Directory.EnumerateFiles(folder, $".*{TempSuffix}"))
        {
            string file = Path.GetFileName(candidate);
            if (file.Length == prefix.Length + 32 + TempSuffix.Length
                && file.StartsWith(prefix, StringComparison.Ordinal)
                && Guid.TryParseExact(file.AsSpan(prefix.Length, 32), "N", out _))
            {
                TryDelete(candidate);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // Another process may hold it; the next write tries again.
        }
        catch (UnauthorizedAccessException)
        {
            // Same: a leftover temporary file never affects the target.
        }
    }
}
