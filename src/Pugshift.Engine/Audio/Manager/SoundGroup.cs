namespace Pugshift.Engine.Audio;

/// <summary>
/// A named sound effect with one or more variations, played as one-shots on the group's own
/// source so that every playing instance of the group can be stopped together.
/// </summary>
public sealed class SoundGroup
{
    private readonly AudioSource _source;
    private readonly Random _random;
    private int _last = -1;

    internal SoundGroup(string name, IReadOnlyList<SoundVariation> variations, AudioSource source, Random random)
    {
        this.name = name;
        this.variations = variations;
        _source = source;
        _random = random;
    }

    public string name { get; }

    public IReadOnlyList<SoundVariation> variations { get; }

    /// <summary>Plays one variation, never the same one twice running when there are several; false when it could not sound.</summary>
    public bool Play(float volume)
    {
        int index;
        if (variations.Count == 1 || _last < 0)
        {
            index = _random.Next(variations.Count);
        }
        else
        {
            // Any variation but the last one, evenly.
            index = _random.Next(variations.Count - 1);
            if (index >= _last)
            {
                index++;
            }
        }

        _last = index;
        SoundVariation variation = variations[index];
        if (!variation.Clip.loaded || !_source.isActiveAndEnabled)
        {
            return false;
        }

        _source.PlayOneShot(variation.Clip, variation.Volume * Math.Clamp(volume, 0f, 1f));
        return true;
    }

    public void StopAll() => _source.Stop();
}
