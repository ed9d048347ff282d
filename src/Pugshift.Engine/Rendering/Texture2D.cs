using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// A texture from a PNG file or from pixels. A file that is missing or not a PNG gives a
/// magenta placeholder and a warning naming the file, never an exception.
/// </summary>
public sealed class Texture2D : Texture
{
    private const int PlaceholderSize = 64;

    private readonly Color[]? _pixels;

    /// <summary>A texture made from pixels, rows from top to bottom like an image file.</summary>
    public Texture2D(int width, int height, Color[] pixels, string name = "Texture2D")
        : base(name, width, height)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        }

        _pixels = (Color[])pixels.Clone();
    }

    private Texture2D(string path, int width, int height)
        : base(Path.GetFileNameWithoutExtension(path), width, height)
    {
        filePath = path;
    }

    /// <summary>The PNG this texture comes from, or null for one made from pixels.</summary>
    public string? filePath { get; }

    /// <summary>True for the magenta square that stands in for an image that could not be read.</summary>
    public bool isPlaceholder { get; private init; }

    /// <summary>The pixels of a texture made from pixels (top row first); empty for a file texture.</summary>
    public ReadOnlySpan<Color> pixels => _pixels;

    /// <summary>
    /// Loads a PNG, through the current world's cache: the same path gives the same texture.
    /// A relative path is taken inside the content folder.
    /// </summary>
    public static Texture2D Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return RenderWorld.Current.Textures.Get(ContentFiles.Resolve(path));
    }

    /// <summary>Reads the PNG header of a file (no cache); a bad file gives the placeholder and a warning.</summary>
    public static Texture2D FromFile(string fullPath)
    {
        if (PngHeader.TryRead(fullPath, out int w, out int h, out string problem))
        {
            return new Texture2D(fullPath, w, h);
        }

        Log.Warning($"Texture '{fullPath}' cannot be used ({problem}); drawing a magenta placeholder.");
        return CreatePlaceholder(Path.GetFileNameWithoutExtension(fullPath));
    }

    /// <summary>The visible stand-in for an image that is missing or broken.</summary>
    public static Texture2D CreatePlaceholder(string name)
    {
        var magenta = new Color[PlaceholderSize * PlaceholderSize];
        Array.Fill(magenta, Color.Magenta);
        return new Texture2D(PlaceholderSize, PlaceholderSize, magenta, name) { isPlaceholder = true };
    }
}
