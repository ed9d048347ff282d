namespace Pugshift.Engine.Storage;

/// <summary>
/// Whether a folder takes new files. Only trying tells: permissions say nothing for root, a
/// read-only mount, an immutable folder or a system folder such as /proc.
/// </summary>
public static class FolderAccess
{
    /// <summary>Creates and deletes a probe file; <paramref name="reason"/> says in plain words why not.</summary>
    public static bool CanWrite(string folder, out string reason)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        string probe = System.IO.Path.Combine(folder, $".write-probe-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            reason = string.Empty;
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            reason = "is read-only";
            return false;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // A system folder such as /proc lists its entries but refuses new ones.
            reason = "does not take new files";
            return false;
        }
        catch (IOException e)
        {
            reason = e.HResult == ReadOnlyFileSystem ? "is read-only" : $"cannot be written ({e.Message})";
            return false;
        }
    }

    // EROFS: .NET reports a read-only mount as a plain IOException carrying the errno.
    private const int ReadOnlyFileSystem = 30;
}
