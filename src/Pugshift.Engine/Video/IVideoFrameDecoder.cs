namespace Pugshift.Engine.Video;

/// <summary>
/// Turns one frame file into pixels. Called on a player's worker thread, so an implementation
/// must not touch the GPU or the world, and must be safe to run beside the main thread.
/// </summary>
public interface IVideoFrameDecoder
{
    /// <summary>
    /// Decodes <paramref name="file"/> (the bytes of a .jpg or .png, <paramref name="frameType"/>
    /// naming which) into <paramref name="rgba"/>, width × height × 4 bytes, top row first.
    /// False with the reason when it is not an image of that size.
    /// </summary>
    bool TryDecode(byte[] file, string frameType, int width, int height, Span<byte> rgba, out string problem);
}
