namespace Pugshift.Engine.Rendering;

/// <summary>
/// An image the renderer can sample. The engine knows only its size; the desktop backend keeps
/// the GPU copy in <see cref="NativeHandle"/>, filled the first time the texture is drawn.
/// </summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.name = name;
        this.width = width;
        this.height = height;
    }

    public string name { get; set; }

    public int width { get; }

    public int height { get; }

    /// <summary>The backend's object for this texture; null until it is first drawn.</summary>
    internal object? NativeHandle { get; set; }

    public override string ToString() => $"{name} ({width}x{height})";
}
