/*
 * Turns the bytes of a PNG file into one alpha byte per pixel, top row first. TryRead loads the
 * file and turns the expected failures into null, while Read walks the chunks, checks the format,
 * inflates the joined image data and rebuilds it row by row. Each row is rebuilt from the finished
 * row above it, so rows must be handled in order from the top. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pugshift.Engine.UI;

/// <summary>
/// Decodes only the alpha of a PNG (8 or 16 bits per sample, not interlaced), for alpha-threshold
/// hit tests. Anything it cannot read gives null, and the hit test then takes the whole rectangle.
/// </summary>
internal static class PngAlphaReader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[]? TryRead(string path, int expectedWidth, int expectedHeight)
    {
        try
        {
            return Read(File.ReadAllBytes(path), expectedWidth, expectedHeight);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    private static byte[]? Read(byte[] file, int expectedWidth, int expectedHeight)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            return null;
        }

        int width = 0, height = 0, depth = 0, colour = 0;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            // A negative length, or one reaching past the end of the file, makes AsSpan throw an
            // argument exception, which TryRead turns into null.
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    depth = data[8];
                    colour = data[9];
                    if (data[12] != 0)
                    {
                        return null;
                    }

                    break;
                case "tRNS":
                    transparency = data.ToArray();
                    break;
                case "IDAT":
                    // Image data may be split over several chunks that form a single zlib stream,
                    // so the pieces are joined in file order before inflating.
                    compressed.Write(data);
                    break;
            }

            // Steps over the 4-byte length, 4-byte type, the data and a 4-byte checksum, which is
            // not verified.
            at += 12 + length;
        }

        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        // The size must match the texture's, because callers index the result by the texture's
        // width.
        if (width != expectedWidth || height != expectedHeight || channels == 0 || (depth != 8 && depth != 16) || (colour == 3 && depth != 8))
        {
            return null;
        }

        int bpp = channels * depth / 8;
        int stride = width * bpp;
        // Each row is stored with one filter byte in front: 2 pixels of 4 channels at 8 bits give
        // a stride of 8 and 9 stored bytes.
        byte[] raw = Inflate(compressed, (stride + 1) * height);
        var alpha = new byte[width * height];
        // Stays zero for the first row, which has none above it; afterwards the two buffers swap,
        // so this one holds the last finished row.
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            Unfilter(raw[start], raw.AsSpan(start + 1, stride), row, previous, bpp);
            for (int x = 0; x < width; x++)
            {
                int p = x * bpp;
                // Samples are big-endian, so at 16 bits this takes the high byte: with colour 6 it
                // is byte 6 of the pixel's 8. Palette indices past the end of the transparency
                // table are opaque.
                alpha[(y * width) + x] = colour switch
                {
                    6 => row[p + (3 * depth / 8)],
                    4 => row[p + (depth / 8)],
                    3 => transparency is not null && row[p] < transparency.Length ? transparency[row[p]] : (byte)255,
                    _ => 255,
                };
            }

            (previous, row) = (row, previous);
        }

        return alpha;
    }

    private static byte[] Inflate(MemoryStream compressed, int size)
    {
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new byte[size];
        int read = zlib.ReadAtLeast(raw, size, throwOnEndOfStream: false);
        return read == size ? raw : throw new InvalidDataException("The image data is shorter than its size.");
    }

    private static void Unfilter(byte filter, ReadOnlySpan<byte> line, Span<byte> row, ReadOnlySpan<byte> up, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // The left neighbour comes from bytes already rebuilt in this row, so the loop must
            // run left to right.
            int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            int predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The cast keeps the low 8 bits, as the filters need: 250 + 10 gives 4.
            row[i] = (byte)(line[i] + predicted);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20 and 15 the
        // estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
