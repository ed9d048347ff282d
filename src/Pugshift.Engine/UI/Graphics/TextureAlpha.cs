using System.Runtime.CompilerServices;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Reads the alpha of a texture pixel for alpha-threshold hit tests: textures made from pixels
/// directly, PNG files decoded once and kept with the texture.
/// </summary>
internal static class TextureAlpha
{
    private static readonly ConditionalWeakTable<Texture2D, byte[]?> Decoded = [];

    /// <summary>False when the texture's pixels cannot be read (a render texture, an unreadable file).</summary>
    public static bool TryRead(Texture texture, int x, int yFromTop, out float alpha)
    {
        alpha = 0f;
        if (texture is not Texture2D t || x < 0 || yFromTop < 0 || x >= t.width || yFromTop >= t.height)
        {
            return texture is Texture2D;
        }

        ReadOnlySpan<Core.Color> pixels = t.pixels;
        if (pixels.Length > 0)
        {
            alpha = pixels[(yFromTop * t.width) + x].A;
            return true;
        }

        byte[]? alphas = Decoded.GetValue(t, static tex => tex.filePath is { } path ? PngAlphaReader.TryRead(path, tex.width, tex.height) : null);
        if (alphas is null)
        {
            return false;
        }

        alpha = alphas[(yFromTop * t.width) + x] / 255f;
        return true;
    }
}
