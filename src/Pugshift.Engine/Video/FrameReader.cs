using System.Collections.Concurrent;
using System.Threading.Channels;

namespace Pugshift.Engine.Video;

/// <summary>
/// Decodes a clip's frames in order on a worker thread, a few ahead of the one on screen. The
/// queue is bounded and buffers are reused, so memory stays at a few frames however long the
/// clip; frames the player has already passed are skipped, not decoded, so a slow machine drops
/// frames instead of falling behind.
/// </summary>
internal sealed class FrameReader : IDisposable
{
    public const int ReadAhead = 3;

    private readonly VideoClip _clip;
    private readonly IVideoFrameDecoder _decoder;
    private readonly bool _loop;
    private readonly Channel<DecodedFrame> _ready = Channel.CreateBounded<DecodedFrame>(new BoundedChannelOptions(ReadAhead) { SingleReader = true, SingleWriter = true });
    private readonly ConcurrentBag<byte[]> _spare = [];
    private readonly CancellationTokenSource _stop = new();
    private long _wanted;
    private volatile string? _problem;

    public FrameReader(VideoClip clip, IVideoFrameDecoder decoder, bool loop)
    {
        _clip = clip;
        _decoder = decoder;
        _loop = loop;
        _ = Task.Run(Decode);
    }

    /// <summary>Set (once) by the worker when a frame cannot be read or decoded; the worker has stopped.</summary>
    public string? Problem => _problem;

    /// <summary>True once a frame is waiting: the first one means the clip is ready to show.</summary>
    public bool HasFrame => _ready.Reader.TryPeek(out _);

    /// <summary>
    /// The frame <paramref name="number"/> if it is decoded: earlier frames still queued are
    /// dropped, and the worker skips ahead to it. Give the pixels back with <see cref="Return"/>.
    /// </summary>
    public bool TryTake(long number, out byte[] pixels)
    {
        Interlocked.Exchange(ref _wanted, number);
        while (_ready.Reader.TryPeek(out DecodedFrame head) && head.Number < number)
        {
            _ready.Reader.TryRead(out _);
            Return(head.Pixels);
        }

        if (_ready.Reader.TryPeek(out DecodedFrame next) && next.Number == number && _ready.Reader.TryRead(out _))
        {
            pixels = next.Pixels;
            return true;
        }

        pixels = [];
        return false;
    }

    public void Return(byte[] pixels) => _spare.Add(pixels);

    /// <summary>Stops the worker; it lets go of its file and buffers at its next step.</summary>
    public void Dispose() => _stop.Cancel();

    private async Task Decode()
    {
        CancellationToken token = _stop.Token;
        int size = _clip.width * _clip.height * 4;
        long number = 0;
        try
        {
            while (!token.IsCancellationRequested)
            {
                number = Math.Max(number, Interlocked.Read(ref _wanted));
                if (!_loop && number >= _clip.frameCount)
                {
                    return;
                }

                int index = (int)(number % _clip.frameCount);
                byte[] pixels = _spare.TryTake(out byte[]? reused) ? reused : new byte[size];
                byte[] file = await File.ReadAllBytesAsync(_clip.FramePath(index), token).ConfigureAwait(false);
                if (!_decoder.TryDecode(file, _clip.frameType, _clip.width, _clip.height, pixels, out string problem))
                {
                    _problem = $"frame {index + 1} cannot be decoded: {problem}";
                    return;
                }

                await _ready.Writer.WriteAsync(new DecodedFrame(number, pixels), token).ConfigureAwait(false);
                number++;
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped by the player.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _problem = $"frame {(number % _clip.frameCount) + 1} cannot be read: {e.Message}";
        }
        catch (Exception e)
        {
            // A decoder fault must end the clip like a bad file, never go unseen on a worker thread.
            _problem = $"frame {(number % _clip.frameCount) + 1} failed to decode: {e.Message}";
        }
    }
}
