using System.Buffers.Binary;

namespace Pugshift.Engine.Audio;

/// <summary>
/// Reads the length of a WAV or Ogg Vorbis file from its headers, without decoding, so every
/// device (even the silent one) knows how long a clip plays and a broken file is caught on load.
/// </summary>
internal static class SoundFileInfo
{
    // Enough for the headers of either format, and for the whole last page of an Ogg file.
    private const int ProbeBytes = 64 * 1024;

    /// <summary>Seconds of sound in the file; throws <see cref="InvalidDataException"/> when it is not a playable WAV or Ogg file.</summary>
    public static float ReadLength(string path)
    {
        string extension = Path.GetExtension(path).ToLowerInvariant();
        if (extension is not (".wav" or ".ogg"))
        {
            throw new InvalidDataException($"'{extension}' files are not supported (use .wav or .ogg)");
        }

        using FileStream file = File.OpenRead(path);
        byte[] head = ReadAt(file, 0, (int)Math.Min(ProbeBytes, file.Length));
        if (extension == ".wav")
        {
            return WavLength(head, file.Length);
        }

        long tailStart = Math.Max(0, file.Length - ProbeBytes);
        return OggVorbisLength(head, ReadAt(file, tailStart, (int)(file.Length - tailStart)));
    }

    private static byte[] ReadAt(FileStream file, long offset, int count)
    {
        var buffer = new byte[count];
        file.Position = offset;
        file.ReadExactly(buffer);
        return buffer;
    }

    private static float WavLength(ReadOnlySpan<byte> b, long fileLength)
    {
        if (b.Length < 12 || !Tag(b, 0, "RIFF") || !Tag(b, 8, "WAVE"))
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        uint byteRate = 0;
        int pos = 12;
        while (pos + 8 <= b.Length)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(b[(pos + 4)..]);
            int body = pos + 8;
            if (Tag(b, pos, "fmt "))
            {
                if (size < 16 || body + 16 > b.Length)
                {
                    throw new InvalidDataException("the format chunk is cut short");
                }

                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(b[(body + 8)..]);
            }
            else if (Tag(b, pos, "data"))
            {
                if (byteRate == 0)
                {
                    throw new InvalidDataException("no format before the sound data");
                }

                // A file cut short holds less than its header claims; count what is there.
                long available = Math.Min(size, fileLength - body);
                return (float)(available / (double)byteRate);
            }

            // Chunks are padded to an even size; a size running past the probe means no data chunk here.
            long next = body + (long)size + (size & 1);
            if (next > b.Length)
            {
                break;
            }

            pos = (int)next;
        }

        throw new InvalidDataException("no sound data near the start of the file");
    }

    private static float OggVorbisLength(ReadOnlySpan<byte> b, ReadOnlySpan<byte> tail)
    {
        if (b.Length < 28 || !Tag(b, 0, "OggS"))
        {
            throw new InvalidDataException("not an Ogg file");
        }

        // The first page holds the identification header: packet type 1, "vorbis", version, channels, rate.
        int segments = b[26];
        int packet = 27 + segments;
        if (packet + 16 > b.Length || b[packet] != 1 || !Tag(b, packet + 1, "vorbis"))
        {
            throw new InvalidDataException("not an Ogg Vorbis file");
        }

        uint rate = BinaryPrimitives.ReadUInt32LittleEndian(b[(packet + 12)..]);
        if (rate == 0)
        {
            throw new InvalidDataException("the sample rate is 0");
        }

        // The granule position of the last page is the number of samples per channel.
        for (int pos = tail.Length - 27; pos >= 0; pos--)
        {
            if (Tag(tail, pos, "OggS"))
            {
                long samples = BinaryPrimitives.ReadInt64LittleEndian(tail[(pos + 6)..]);
                if (samples <= 0)
                {
                    break;
                }

                return (float)(samples / (double)rate);
            }
        }

        throw new InvalidDataException("no sound pages");
    }

    private static bool Tag(ReadOnlySpan<byte> b, int at, string tag)
    {
        if (at + tag.Length > b.Length)
        {
            return false;
        }

        for (int i = 0; i < tag.Length; i++)
        {
            if (b[at + i] != tag[i])
            {
                return false;
            }
        }

        return true;
    }
}
