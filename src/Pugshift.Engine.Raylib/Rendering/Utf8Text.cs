using System.Text;

namespace Pugshift.Engine.Raylib.Rendering;

/// <summary>A reused, zero-terminated UTF-8 buffer, so passing strings to raylib allocates nothing per frame.</summary>
internal sealed class Utf8Text
{
    private byte[] _buffer = new byte[256];

    public byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_buffer.Length < needed)
        {
            _buffer = new byte[Math.Max(needed, _buffer.Length * 2)];
        }

        int length = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[length] = 0;
        return _buffer;
    }
}
