using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.World.Timing;

/// <summary>
/// Ends its object's stay a game-time delay after each enabling (switched off, given back to the
/// pool or destroyed, by <see cref="DisableMode"/>), with a sound as it comes and as it goes.
/// A delay of 0 schedules nothing: the object stays until something else ends it.
/// </summary>
public sealed class DisableAfterDelay : Behaviour
{
    public float Delay = 1f;

    public DisableMode DisableMode = DisableMode.Destroy;

    public string SoundOnEnable = string.Empty;

    public string SoundOnDisable = string.Empty;

    private Coroutine? _scheduled;

    /// <summary>Whether a disabling is waiting for its time.</summary>
    public bool IsScheduled => _scheduled is not null;

    public void Reset(float newDelay) => Reset(newDelay, SoundOnEnable, SoundOnDisable);

    public void Reset(float newDelay, string soundOnEnable) => Reset(newDelay, soundOnEnable, SoundOnDisable);

    /// <summary>
    /// Takes the new delay (when above 0) and sounds and switches the object on, which starts the
    /// delay. An object that is on already keeps the delay it is counting: the new one counts from
    /// its next enabling.
    /// </summary>
    public void Reset(float newDelay, string soundOnEnable, string soundOnDisable)
    {
        if (newDelay > 0f)
        {
            Delay = newDelay;
        }

        SoundOnEnable = soundOnEnable;
        SoundOnDisable = soundOnDisable;
        gameObject.SetActive(true);
    }

    public void Disable()
    {
        Play(SoundOnDisable);
        switch (DisableMode)
        {
            case DisableMode.TurnOff:
                gameObject.SetActive(false);
                break;
            case DisableMode.ReturnToPool:
                PoolingManager.Return(world, gameObject);
                break;
            case DisableMode.Destroy:
                Destroy(gameObject);
                break;
            case DisableMode.None:
                break;
        }
    }

    protected override void OnEnable()
    {
        if (Delay > 0f)
        {
            _scheduled = StartCoroutine(DisableLater());
        }

        Play(SoundOnEnable);
    }

    protected override void OnDisable()
    {
        StopCoroutine(_scheduled);
        _scheduled = null;
    }

    private IEnumerator DisableLater()
    {
        yield return new WaitForSeconds(Delay);
        _scheduled = null;
        Disable();
    }

    private void Play(string sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            world.Find<SoundManager>()?.PlaySound(sound);
        }
    }
}
