/*
 * Reads the first 24 bytes of a file, checks that they open a PNG, and takes the width and height
 * from them. Expected failures come back as false with a reason in problem, and both sizes then
 * stay 0.
 */
using System.Buffers.Binary;

namespace Pugshift.Engine.Rendering;

/// <summary>Reads a PNG's size from its header, so the engine knows sprite sizes without decoding pixels.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> HeaderChunk => "IHDR"u8;

    /// <summary>False with a reason when the file is missing, too short or not a PNG.</summary>
    public static bool TryRead(string path, out int width, out int height, out string problem)
    {
        width = 0;
        height = 0;
        if (!File.Exists(path))
        {
            problem = "the file does not exist";
            return false;
        }

        // Holds the 8-byte signature, the first chunk's 4-byte length and 4-byte type, then width
        // and height at 4 bytes each; the length is not checked.
        Span<byte> head = stackalloc byte[24];
        try
        {
            using FileStream stream = File.OpenRead(path);
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
            {
                problem = "the file is too short to be a PNG";
                return false;
            }
        }
        catch (IOException e)
        {
            problem = e.Message;
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = e.Message;
            return false;
        }

        if (!head[..8].SequenceEqual(Signature) || !head[12..16].SequenceEqual(HeaderChunk))
        {
            problem = "the file is not a PNG image";
            return false;
        }

        uint w = BinaryPrimitives.ReadUInt32BigEndian(head[16..20]);
        uint h = BinaryPrimitives.ReadUInt32BigEndian(head[20..24]);
        // Checked while still unsigned, so the casts to int below cannot overflow; 16384 passes
        // and 16385 does not.
        if (w is 0 or > 16384 || h is 0 or > 16384)
        {
            problem = $"the PNG header gives an unusable size {w}x{h}";
            return false;
        }

        width = (int)w;
        height = (int)h;
        problem = string.Empty;
        return true;
    }
}
