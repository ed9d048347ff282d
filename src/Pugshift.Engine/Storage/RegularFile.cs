using System.Text;

namespace Pugshift.Engine.Storage;

/// <summary>
/// Reads a file the user names (an input script, a content file given on the command line)
/// only if it is a regular file of at most a given size: a pipe would block the run for ever,
/// a device like /dev/zero would fill the memory, and either is refused at once.
/// </summary>
public static class RegularFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The file's text (UTF-8, a byte order mark skipped). Throws <see cref="InvalidDataException"/>
    /// with a one-line message that starts with the path when the file is missing, unreadable, not
    /// a regular file, over <paramref name="maxBytes"/> or not UTF-8.
    /// </summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        byte[] bytes = ReadAllBytes(path, maxBytes);
        try
        {
            ReadOnlySpan<byte> text = bytes.AsSpan().StartsWith(Utf8.Preamble) ? bytes.AsSpan(Utf8.Preamble.Length) : bytes;
            return Utf8.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException($"{path}: not UTF-8 text");
        }
    }

    private static byte[] ReadAllBytes(string path, int maxBytes)
    {
        if (FileKinds.OfPath(path) == FileKind.Other)
        {
            throw NotRegular(path);
        }

        try
        {
            using Microsoft.Win32.SafeHandles.SafeFileHandle handle = FileKinds.OpenForReading(path);
            if (FileKinds.OfHandle(handle) != FileKind.Regular)
            {
                throw NotRegular(path);
            }

            // One byte past the limit tells a file at the limit from a longer one without trusting its stated length.
            byte[] buffer = new byte[Math.Min(maxBytes + 1L, Math.Max(RandomAccess.GetLength(handle), 0) + 1)];
            int filled = 0;
            while (true)
            {
                if (filled == buffer.Length)
                {
                    if (filled > maxBytes)
                    {
                        throw new InvalidDataException($"{path}: larger than the limit of {maxBytes} bytes");
                    }

                    Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
                }

                int read = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
                if (read == 0)
                {
                    return buffer[..filled];
                }

                filled += read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new InvalidDataException($"{path}: cannot be read ({OneLine(e.Message)})", e);
        }
    }

    private static InvalidDataException NotRegular(string path) => new($"{path}: not a regular file");

    private static string OneLine(string message) => message.ReplaceLineEndings(" ").Trim();
}
