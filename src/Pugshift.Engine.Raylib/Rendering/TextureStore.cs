/*
 * Keeps the GPU copies of engine textures. Get returns the NativeTexture held in the texture's
 * NativeHandle slot, or builds one to suit the kind of texture, stores it in the slot and lists it
 * in _loaded. Stream textures are uploaded again whenever their version differs from the one on
 * the GPU. Release frees a single texture, and Dispose frees what is still listed. These calls
 * reach GL, so they need the window's context to be open.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>
/// Uploads engine textures on first use and frees them with the window. A PNG raylib cannot
/// decode becomes a magenta square with a warning naming the file.
/// </summary>
internal sealed class TextureStore : IDisposable
{
    private const int PlaceholderSize = 64;

    /// <summary>
    /// Owns the native textures: whatever is built must be added here, or Dispose will not free it.
    /// </summary>
    private readonly List<NativeTexture> _loaded = [];
    /// <summary>
    /// One transparent texel shared by all released render textures, made when first needed.
    /// </summary>
    private NativeTexture? _blank;

    public NativeTexture Get(Texture texture)
    {
        // Tested before the handle slot, which Release empties; otherwise drawing a released
        // render texture would build it a new framebuffer.
        if (texture is RenderTexture { released: true })
        {
            return _blank ??= Blank();
        }

        if (texture.NativeHandle is NativeTexture native)
        {
            if (texture is StreamTexture stream && native.UploadedVersion != stream.version)
            {
                Upload(native, stream);
            }

            return native;
        }

        // The arm with a file path must stay ahead of the plain Texture2D arm: it matches only a
        // non-null path, and textures without one fall through to their pixels. Unknown kinds get
        // the magenta square.
        native = texture switch
        {
            RenderTexture rt => LoadTarget(rt),
            StreamTexture stream => LoadStream(stream),
            Pugshift.Engine.Rendering.Texture2D { filePath: { } path } => LoadFile(path),
            Pugshift.Engine.Rendering.Texture2D t => LoadPixels(t),
            _ => Placeholder(),
        };
        texture.NativeHandle = native;
        _loaded.Add(native);
        return native;
    }

    /// <summary>Frees the GPU copy of a texture given up; a later draw of it shows nothing.</summary>
    public void Release(Texture texture)
    {
        if (texture.NativeHandle is not NativeTexture native)
        {
            return;
        }

        // Emptying the slot keeps Get from handing out a freed GPU id, and leaving the list keeps
        // Dispose from freeing it twice.
        texture.NativeHandle = null;
        _loaded.Remove(native);
        Unload(native);
    }

    public void Dispose()
    {
        foreach (NativeTexture t in _loaded)
        {
            Unload(t);
        }

        _loaded.Clear();
    }

    private static NativeTexture LoadFile(string path)
    {
        Image image = Rl.LoadImage(path);
        RlTexture texture = Rl.LoadTextureFromImage(image);
        // The painted box is read from the decoded pixels in main memory, so it has to be taken
        // before the image is unloaded.
        Rect painted = Painted(image);
        Rl.UnloadImage(image);
        // An image that failed to load has no data and gives texture id 0. The placeholder
        // returned then has no painted box.
        if (texture.Id == 0)
        {
            Log.Warning($"Texture '{path}' cannot be decoded; drawing a magenta placeholder.");
            return Placeholder();
        }

        Smooth(texture);
        return new NativeTexture(texture, null, painted);
    }

    /// <summary>
    /// Bilinear, clamped at the border: sprites never ask for texels past their picture, and with the
    /// default repeat a ground tile's closed side would blend with its open, transparent opposite
    /// side, leaving a faint line between two tiles whenever the seam falls between pixel centres.
    /// </summary>
    private static void Smooth(RlTexture texture)
    {
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, Raylib_cs.TextureWrap.Clamp);
    }

    private static unsafe NativeTexture LoadPixels(Pugshift.Engine.Rendering.Texture2D source)
    {
        int count = source.width * source.height;
        // Allocated by raylib because UnloadImage below frees it with raylib's own allocator; a
        // managed array could not be passed there. Four bytes per pixel, so a 2x2 picture takes
        // 16.
        byte* data = (byte*)Rl.MemAlloc((uint)(count * 4));
        ReadOnlySpan<Pugshift.Engine.Core.Color> pixels = source.pixels;
        for (int i = 0; i < count; i++)
        {
            // Pixel i starts at byte i * 4, in the order R, G, B, A: pixel 3 fills bytes 12 to 15.
            data[(i * 4) + 0] = NativeColor.ToByte(pixels[i].R);
            data[(i * 4) + 1] = NativeColor.ToByte(pixels[i].G);
            data[(i * 4) + 2] = NativeColor.ToByte(pixels[i].B);
            data[(i * 4) + 3] = NativeColor.ToByte(pixels[i].A);
        }

        var image = new Image
        {
            Data = data,
            Width = source.width,
            Height = source.height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        RlTexture texture = Rl.LoadTextureFromImage(image);
        Rect painted = Painted(image);
        Rl.UnloadImage(image);
        // Point filtering keeps the hard edges of a placeholder picture when it is scaled.
        if (source.isPlaceholder)
        {
            Rl.SetTextureFilter(texture, TextureFilter.Point);
        }
        else
        {
            Smooth(texture);
        }

        return new NativeTexture(texture, null, painted);
    }

    /// <summary>The painted box of a decoded picture (<see cref="PaintedArea"/>); all of it when its format has no alpha to read.</summary>
    private static unsafe Rect Painted(Image image)
    {
        // Pictures in another format, such as a PNG without alpha, count as fully painted: 32x16
        // gives the box (0, 0, 32, 16).
        if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
        {
            return new Rect(0f, 0f, image.Width, image.Height);
        }

        return PaintedArea.Find(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
    }

    private static NativeTexture LoadStream(StreamTexture source)
    {
        // The black image only gives the GPU texture its size and format; Upload replaces its
        // content before anyone draws it.
        Image image = Rl.GenImageColor(source.width, source.height, Raylib_cs.Color.Black);
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        RlTexture texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        var native = new NativeTexture(texture, null);
        Upload(native, source);
        return native;
    }

    private static void Upload(NativeTexture native, StreamTexture source)
    {
        // UpdateTexture takes size and format from the GPU texture, so the pixels must cover the
        // full width and height at four bytes each.
        Rl.UpdateTexture(native.Texture, source.pixels);
        native.UploadedVersion = source.version;
    }

    private static NativeTexture LoadTarget(RenderTexture source)
    {
        RenderTexture2D target = Rl.LoadRenderTexture(source.width, source.height);
        Rl.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        // The target's colour texture doubles as the sampled texture, and passing the target is
        // what turns FlipY on.
        return new NativeTexture(target.Texture, target);
    }

    private static void Unload(NativeTexture t)
    {
        // Unloading a render texture frees its colour texture along with the framebuffer, so
        // t.Texture must not be unloaded as well.
        if (t.Target is { } target)
        {
            Rl.UnloadRenderTexture(target);
        }
        else
        {
            Rl.UnloadTexture(t.Texture);
        }
    }

    private NativeTexture Blank()
    {
        Image image = Rl.GenImageColor(1, 1, Raylib_cs.Color.Blank);
        RlTexture texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        var native = new NativeTexture(texture, null);
        // Listed here because Get returns the blank before reaching its own Add.
        _loaded.Add(native);
        return native;
    }

    /// <summary>
    /// Makes a new texture per call, so that releasing one broken texture leaves the others'
    /// placeholders alive.
    /// </summary>
    private static NativeTexture Placeholder()
    {
        Image image = Rl.GenImageColor(PlaceholderSize, PlaceholderSize, Raylib_cs.Color.Magenta);
        RlTexture texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        return new NativeTexture(texture, null);
    }
}
