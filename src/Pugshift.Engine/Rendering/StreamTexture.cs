namespace Pugshift.Engine.Rendering;

/// <summary>
/// A texture whose pixels change while it is shown (video frames): RGBA bytes, top row first.
/// Each <see cref="SetPixels"/> makes a new version, which the backend uploads before it next
/// draws the texture; until the first one it is opaque black.
/// </summary>
public sealed class StreamTexture : Texture
{
    private readonly byte[] _pixels;

    public StreamTexture(int width, int height, string name = "StreamTexture")
        : base(name, width, height)
    {
        _pixels = new byte[width * height * 4];
        for (int i = 3; i < _pixels.Length; i += 4)
        {
            _pixels[i] = 255;
        }
    }

    /// <summary>Counts the pixel changes; the backend compares it with what it uploaded last.</summary>
    public int version { get; private set; }

    /// <summary>The current pixels, 4 bytes (R, G, B, A) each.</summary>
    public ReadOnlySpan<byte> pixels => _pixels;

    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _pixels.Length)
        {
            throw new ArgumentException($"Texture '{name}' needs {_pixels.Length} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        }

        rgba.CopyTo(_pixels);
        version++;
    }
}
