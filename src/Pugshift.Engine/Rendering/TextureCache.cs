namespace Pugshift.Engine.Rendering;

/// <summary>One texture per PNG path in a world, so a sprite sheet is read and uploaded once.</summary>
internal sealed class TextureCache
{
    private readonly Dictionary<string, Texture2D> _byPath = new(StringComparer.Ordinal);

    public Texture2D Get(string fullPath)
    {
        if (!_byPath.TryGetValue(fullPath, out Texture2D? texture))
        {
            texture = Texture2D.FromFile(fullPath);
            _byPath[fullPath] = texture;
        }

        return texture;
    }
}
