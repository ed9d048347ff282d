using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.World.Timing;

/// <summary>Each time it is enabled, switches <see cref="ObjectToEnable"/> off and back on a game-time delay later, with a sound.</summary>
public sealed class EnableAfterDelay : Behaviour
{
    public Behaviour? ObjectToEnable;

    public float Delay = 1f;

    public string SoundOnEnable = string.Empty;

    private Coroutine? _scheduled;

    public void Enable()
    {
        if (ObjectToEnable != null)
        {
            ObjectToEnable.enabled = true;
        }
    }

    protected override void OnEnable()
    {
        if (ObjectToEnable == null)
        {
            return;
        }

        ObjectToEnable.enabled = false;
        _scheduled = StartCoroutine(EnableLater());
        if (!string.IsNullOrEmpty(SoundOnEnable))
        {
            world.Find<SoundManager>()?.PlaySound(SoundOnEnable);
        }
    }

    /// <summary>Switched off before its time, it leaves the component off: nothing is left waiting to switch it on.</summary>
    protected override void OnDisable()
    {
        StopCoroutine(_scheduled);
        _scheduled = null;
    }

    private IEnumerator EnableLater()
    {
        yield return new WaitForSeconds(Delay);
        _scheduled = null;
        Enable();
    }
}
