using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>
/// Rasterises each font at a few pixel sizes and picks the nearest one at or above the size
/// asked for, so text stays sharp without an atlas per size. An atlas holds the code points the
/// font has been asked for and is built again only when texts asked for new ones. A font raylib
/// cannot read falls back to the built-in font with one warning naming the file.
/// </summary>
internal sealed class FontStore : IDisposable
{
    private readonly Dictionary<(Font Font, int Size), (Raylib_cs.Font Atlas, int Version)> _loaded = [];
    private readonly HashSet<Font> _failed = [];

    public Raylib_cs.Font Get(Font font, float pixelSize, out bool builtin)
    {
        builtin = font.isBuiltin || _failed.Contains(font);
        if (builtin)
        {
            return Rl.GetFontDefault();
        }

        int size = FontRasterSizes.For(pixelSize);
        if (_loaded.TryGetValue((font, size), out (Raylib_cs.Font Atlas, int Version) entry))
        {
            if (entry.Version == font.glyphVersion)
            {
                return entry.Atlas;
            }

            Rl.UnloadFont(entry.Atlas);
            _loaded.Remove((font, size));
        }

        Raylib_cs.Font loaded = Load(font, size);
        if (loaded.Texture.Id == Rl.GetFontDefault().Texture.Id || loaded.GlyphCount == 0)
        {
            Log.Warning($"Font '{font.filePath}' cannot be read; drawing with the built-in font.");
            _failed.Add(font);
            builtin = true;
            return Rl.GetFontDefault();
        }

        Rl.SetTextureFilter(loaded.Texture, Raylib_cs.TextureFilter.Bilinear);
        _loaded[(font, size)] = (loaded, font.glyphVersion);
        return loaded;
    }

    public void Dispose()
    {
        foreach ((Raylib_cs.Font atlas, _) in _loaded.Values)
        {
            Rl.UnloadFont(atlas);
        }

        _loaded.Clear();
    }

    private static Raylib_cs.Font Load(Font font, int size)
    {
        int[] codepoints = font.RasterisedCodepoints();
        // raylib warns about every glyph taller than the size (accents, combining marks); a failed
        // load is still caught and reported by the caller.
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        try
        {
            return Rl.LoadFontEx(font.filePath!, size, codepoints, codepoints.Length);
        }
        finally
        {
            Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        }
    }
}
