using Pugshift.Engine.Core;

namespace Pugshift.Engine.Video;

/// <summary>
/// The frame decoder of a world, given by the backend that can show pictures. A world without
/// one (headless runs) plays clips by their timing and sound only: nothing reads its pictures.
/// </summary>
public sealed class VideoDecoding
{
    public static VideoDecoding Current => Of(EngineRuntime.Current);

    public IVideoFrameDecoder? Decoder { get; private set; }

    public static VideoDecoding Of(EngineRuntime runtime) => runtime.Services.GetOrAdd(static () => new VideoDecoding());

    public void UseDecoder(IVideoFrameDecoder decoder)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        Decoder = decoder;
    }
}
