namespace Pugshift.Engine.Audio;

/// <summary>A bus of the mixer: sources routed here are scaled by its level and by every parent's.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(string name, AudioMixer mixer, AudioMixerGroup? parent)
    {
        this.name = name;
        audioMixer = mixer;
        this.parent = parent;
    }

    public string name { get; }

    public AudioMixer audioMixer { get; }

    /// <summary>The group this one feeds; null for the master group.</summary>
    public AudioMixerGroup? parent { get; }

    /// <summary>This group's own level in decibels (0 = unchanged).</summary>
    public float volumeDecibels { get; internal set; }

    /// <summary>The linear gain of this group and all its parents together.</summary>
    public float gain
    {
        get
        {
            float g = 1f;
            for (AudioMixerGroup? group = this; group is not null; group = group.parent)
            {
                g *= Decibels.ToGain(group.volumeDecibels);
            }

            return g;
        }
    }
}
