namespace Pugshift.Engine.Animation;

/// <summary>Stepped keys of a name (an attachment, or none) at ascending times.</summary>
public sealed class NameTrack
{
    private readonly float[] _times;
    private readonly string?[] _names;

    public NameTrack(float[] times, string?[] names)
    {
        if (times.Length == 0 || names.Length != times.Length)
        {
            throw new ArgumentException("A name track needs at least one key and one name per key.");
        }

        for (int i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || times[i] < 0f || (i > 0 && times[i] < times[i - 1]))
            {
                throw new ArgumentException($"Key times must be finite, at least 0 and ascending (key {i}: {times[i]}).");
            }
        }

        _times = times;
        _names = names;
    }

    public float LastTime => _times[^1];

    /// <summary>The name of the last key at or before <paramref name="time"/> (the first key before it).</summary>
    public string? Sample(float time)
    {
        int at = Array.BinarySearch(_times, time);
        if (at < 0)
        {
            at = ~at - 1;
        }
        else
        {
            while (at + 1 < _times.Length && _times[at + 1] <= time)
            {
                at++;
            }
        }

        return _names[Math.Max(at, 0)];
    }
}
