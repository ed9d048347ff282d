namespace Pugshift.Engine.Animation;

/// <summary>
/// Keys of one or more floats (<see cref="Width"/> values per key) at ascending times; sampling
/// between keys follows the earlier key's curve, and before the first or after the last key holds it.
/// </summary>
public sealed class KeyTrack
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly CurveKind[] _curves;

    public KeyTrack(int width, float[] times, float[] values, CurveKind[] curves)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        if (times.Length == 0 || values.Length != times.Length * width || curves.Length != times.Length)
        {
            throw new ArgumentException("A track needs at least one key, with one curve and Width values per key.");
        }

        for (int i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || times[i] < 0f || (i > 0 && times[i] < times[i - 1]))
            {
                throw new ArgumentException($"Key times must be finite, at least 0 and ascending (key {i}: {times[i]}).");
            }
        }

        Width = width;
        _times = times;
        _values = values;
        _curves = curves;
    }

    public int Width { get; }

    public int KeyCount => _times.Length;

    public float LastTime => _times[^1];

    /// <summary>Writes the <see cref="Width"/> values at <paramref name="time"/> into <paramref name="result"/>.</summary>
    public void Sample(float time, Span<float> result)
    {
        int last = _times.Length - 1;
        if (time <= _times[0] || last == 0)
        {
            _values.AsSpan(0, Width).CopyTo(result);
            return;
        }

        if (time >= _times[last])
        {
            _values.AsSpan(last * Width, Width).CopyTo(result);
            return;
        }

        int next = Array.BinarySearch(_times, time);
        // An exact hit on a key time starts the segment from that key; otherwise the complement is the next key.
        next = next >= 0 ? next + 1 : ~next;
        while (next <= last && _times[next] <= time)
        {
            next++;
        }

        int from = next - 1;
        float span = _times[next] - _times[from];
        float t = span > 0f ? (time - _times[from]) / span : 1f;
        t = _curves[from] switch
        {
            CurveKind.Stepped => 0f,
            CurveKind.Smooth => t * t * (3f - (2f * t)),
            _ => t,
        };

        int a = from * Width, b = next * Width;
        for (int i = 0; i < Width; i++)
        {
            result[i] = _values[a + i] + ((_values[b + i] - _values[a + i]) * t);
        }
    }

    /// <summary>The single value of a width-1 track.</summary>
    public float Sample(float time)
    {
        Span<float> one = stackalloc float[1];
        Sample(time, one);
        return one[0];
    }
}
