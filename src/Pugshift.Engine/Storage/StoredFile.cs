namespace Pugshift.Engine.Storage;

/// <summary>
/// Reads a store's file whole, refusing what no store file is: a folder, or more than
/// <see cref="MaxBytes"/> (a device such as /dev/zero, a runaway file), so a strange file can
/// neither crash the start nor fill the memory.
/// </summary>
public static class StoredFile
{
    /// <summary>Far above any real profile or settings file (a few kilobytes).</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    /// <summary>The file's bytes, or null when nothing is at <paramref name="path"/>.</summary>
    /// <exception cref="IOException">Something is there that cannot be read as a store file; the message says why in plain words.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? ReadAllBytes(string path)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("it is a folder, not a file");
        }

        if (!File.Exists(path))
        {
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var bytes = new MemoryStream();
        byte[] buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (bytes.Length + read > MaxBytes)
            {
                throw new IOException($"it is larger than {MaxBytes / (1024 * 1024)} MB, which no store file is");
            }

            bytes.Write(buffer, 0, read);
        }

        return bytes.ToArray();
    }
}
