using System.Collections;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Services;

/// <summary>
/// Plays a sound when its object is enabled, after <see cref="delay"/> seconds, and again every
/// <see cref="rate"/> seconds while the object stays active; disabling stops the sound.
/// </summary>
public sealed class PlaySoundFX : Behaviour
{
    public string sound = string.Empty;

    /// <summary>Seconds between plays; 0 or less plays once.</summary>
    public float rate;

    /// <summary>Seconds before the first play.</summary>
    public float delay;

    protected override void OnEnable()
    {
        if (delay > 0f)
        {
            StartCoroutine(PlayAfter(delay));
        }
        else
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        // Disabling only the component keeps its routines; a re-enable would then play twice over.
        StopAllCoroutines();
        SoundManager.StopAllSounds(sound);
    }

    private void Play()
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }

        SoundManager.PlaySound(sound);
        if (rate > 0f && gameObject.activeInHierarchy)
        {
            StartCoroutine(PlayAfter(rate));
        }
    }

    private IEnumerator PlayAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Play();
    }
}
