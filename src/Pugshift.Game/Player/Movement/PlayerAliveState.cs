using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Game.Player.Movement;

/// <summary>
/// Whether the pug is alive. Kills it at or below the level's kill height (checked after all
/// frame updates), on obstacle contact or when it stops making progress, and tells the level
/// runtime the run failed.
/// </summary>
public sealed class PlayerAliveState : Behaviour
{
    /// <summary>The pug's animated visual child, hidden while dead.</summary>
    public GameObject? PugVisual;

    public AliveState State { get; private set; } = AliveState.Unset;

    /// <summary>World height at or below which the pug dies.</summary>
    public float KillYValue { get; set; } = float.NegativeInfinity;

    /// <summary>Obstacle contact and idling do not kill (the console's god mode).</summary>
    public bool Immune { get; set; }

    /// <summary>Whether a dimension switch is under way; a pug held still by a switch is not idling.</summary>
    public Func<bool> IsSwitching { get; set; } = static () => false;

    public event Action? OnPlayerFailed;

    /// <summary>Why the pug last died.</summary>
    public DeathCause LastDeathCause { get; private set; }

    public void SetAlive() => State = AliveState.Alive;

    public void SetUnset() => State = AliveState.Unset;

    public void KillPlayer() => Kill(DeathCause.Obstacle);

    private void Kill(DeathCause cause)
    {
        if (State != AliveState.Alive)
        {
            return;
        }

        LastDeathCause = cause;
        State = AliveState.Dead;
        PugVisual?.SetActive(false);

        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.enabled = false;
        }

        OnPlayerFailed?.Invoke();
    }

    public void PlayerCollideWithSpike()
    {
        if (!Immune)
        {
            KillPlayer();
        }
    }

    public void PlayerNotProgressing()
    {
        if (!Immune && !IsSwitching())
        {
            Kill(DeathCause.Idle);
        }
    }

    protected override void OnEnable() => PugVisual?.SetActive(true);

    protected override void LateUpdate()
    {
        if (State == AliveState.Alive && transform.position.Y <= KillYValue)
        {
            Kill(DeathCause.KillHeight);
        }
    }
}
