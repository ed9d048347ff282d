using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Triggers;

/// <summary>
/// A zone that wakes <see cref="Target"/> when the pug enters it: by <see cref="ActivateType.RigidBody"/>
/// its body turns dynamic and falls. With a <see cref="Delay"/> the target wakes that many seconds
/// later, with <see cref="Warning"/> (a shake) switched on meanwhile so the player sees it coming.
/// Counted in the fixed steps, as what falls may carry the pug, and held while a switch freezes the world.
/// </summary>
[UpdateOrder(UpdatePhase.Rules)]
public sealed class ActivateObjectTrigger : Behaviour, ITriggerHandler2D
{
    public GameObject? Target;

    public ActivateType Type = ActivateType.RigidBody;

    /// <summary>Seconds of game time from the pug's entering to the target's waking.</summary>
    public float Delay;

    /// <summary>Switched on from the pug's entering until the target wakes.</summary>
    public Behaviour? Warning;

    private float? _remaining;
    private DimensionState? _dimension;

    /// <summary>The pug has entered and the target is yet to wake.</summary>
    public bool IsCounting => _remaining is not null;

    public bool HasActivated { get; private set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || HasActivated || IsCounting)
        {
            return;
        }

        if (Delay > 0f)
        {
            _remaining = Delay;
            if (Warning != null)
            {
                Warning.enabled = true;
            }
        }
        else
        {
            Activate();
        }
    }

    /// <summary>Wakes the target now.</summary>
    public void Activate()
    {
        _remaining = null;
        HasActivated = true;
        if (Warning != null)
        {
            Warning.enabled = false;
        }

        if (Target != null && Type == ActivateType.RigidBody && Target.GetComponent<Rigidbody2D>() is { } body)
        {
            body.bodyType = RigidbodyType2D.Dynamic;
            body.WakeUp();
        }
    }

    protected override void Start() => _dimension = DimensionState.Of(world);

    protected override void FixedUpdate()
    {
        if (_remaining is not { } remaining || _dimension!.Switching)
        {
            return;
        }

        remaining -= Time.deltaTime;
        if (remaining <= 0f)
        {
            Activate();
        }
        else
        {
            _remaining = remaining;
        }
    }
}
