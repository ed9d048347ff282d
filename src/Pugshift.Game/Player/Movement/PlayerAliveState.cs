using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Player.Movement;

/// <summary>
/// Whether the pug is alive. Kills it at or below the level's kill height (checked at every
/// physics step, so it dies at the same place at any frame rate), on obstacle contact or when it
/// stops making progress (an <see cref="IObstacleGuard"/> on the pug may take an obstacle's hit), and tells the level runtime the run failed.
/// </summary>
public sealed class PlayerAliveState : Behaviour
{
    /// <summary>The pug's animated visual child, hidden while dead.</summary>
    public GameObject? PugVisual;

    private DimensionState _dimensions = null!;
    private HazardContacts? _contacts;

    public AliveState State { get; private set; } = AliveState.Unset;

    /// <summary>World height at or below which the pug dies.</summary>
    public float KillYValue { get; set; } = float.NegativeInfinity;

    /// <summary>Obstacle contact and idling do not kill (the console's god mode).</summary>
    public bool Immune { get; set; }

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

    /// <summary>An obstacle's contact: it kills with its own cause unless the pug is immune or guarded.</summary>
    public void PlayerCollideWithObstacle(DeathCause cause)
    {
        if (!Immune && GetComponent<IObstacleGuard>()?.AbsorbObstacleHit() != true)
        {
            Kill(cause);
        }
    }

    public void PlayerNotProgressing()
    {
        // A pug held still by a switch is not idling.
        if (!Immune && !_dimensions.Switching)
        {
            Kill(DeathCause.Idle);
        }
    }

    protected override void Awake()
    {
        _dimensions = DimensionState.Of(world);
        _contacts = HazardContacts.Of(world);
        _contacts.PlayerCollidedWithObstacle += PlayerCollideWithObstacle;
    }

    protected override void OnDestroy()
    {
        if (_contacts is not null)
        {
            _contacts.PlayerCollidedWithObstacle -= PlayerCollideWithObstacle;
        }
    }

    protected override void OnEnable() => PugVisual?.SetActive(true);

    protected override void FixedUpdate()
    {
        if (State == AliveState.Alive && transform.position.Y <= KillYValue)
        {
            Kill(DeathCause.KillHeight);
        }
    }
}
