using System.Collections;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Sound;

/// <summary>
/// Plays a sound when its object is enabled, after <see cref="Delay"/> seconds, and again every
/// <see cref="Rate"/> seconds while the object stays active; disabling stops the sound.
/// </summary>
public sealed class PlaySoundFX : Behaviour
{
    public string Sound = string.Empty;

    /// <summary>Seconds between plays; 0 or less plays once.</summary>
    public float Rate;

    /// <summary>Seconds before the first play.</summary>
    public float Delay;

    private SoundManager _sound = null!;

    protected override void Awake() => _sound = world.Get<SoundManager>();

    protected override void OnEnable()
    {
        if (Delay > 0f)
        {
            StartCoroutine(PlayAfter(Delay));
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
        _sound.StopAllSounds(Sound);
    }

    private void Play()
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }

        _sound.PlaySound(Sound);
        if (Rate > 0f && gameObject.activeInHierarchy)
        {
            StartCoroutine(PlayAfter(Rate));
        }
    }

    private IEnumerator PlayAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Play();
    }
}
