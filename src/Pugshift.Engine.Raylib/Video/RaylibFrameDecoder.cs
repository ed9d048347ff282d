using Pugshift.Engine.Raylib.Window;
using Pugshift.Engine.Video;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Video;

/// <summary>
/// Decodes video frames with raylib's image loader (JPEG and PNG), the one the window already
/// ships for textures. It works on the CPU only, so it is safe on a player's worker thread.
/// </summary>
internal sealed class RaylibFrameDecoder : IVideoFrameDecoder
{
    public unsafe bool TryDecode(byte[] file, string frameType, int width, int height, Span<byte> rgba, out string problem)
    {
        Image image;
        // The player logs the one line about a bad frame; raylib's own would be a second.
        using (RaylibLog.QuietOnThisThread())
        {
            image = Rl.LoadImageFromMemory("." + frameType, file);
        }

        try
        {
            if (image.Data == null)
            {
                problem = $"not a readable {frameType.ToUpperInvariant()} image";
                return false;
            }

            if (image.Width != width || image.Height != height)
            {
                problem = $"it is {image.Width}x{image.Height}, not {width}x{height}";
                return false;
            }

            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            }

            new ReadOnlySpan<byte>(image.Data, width * height * 4).CopyTo(rgba);
            problem = string.Empty;
            return true;
        }
        finally
        {
            if (image.Data != null)
            {
                Rl.UnloadImage(image);
            }
        }
    }
}
