/*
 * Keeps a game object's transform and an Aether body in step. RefreshState creates the body once
 * the object is active in its hierarchy and destroys it when that ends, so settings live in fields
 * and are copied to the body while there is one. BeforeStep turns gravity, a pending move target
 * and frozen axes into one velocity, and AfterStep restores what the move replaced, then writes
 * the pose to the transform. Moves made by the game come back through OnTransformChanged. Both
 * directions compare with the last synced pose, so neither answers its own write.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Pugshift.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Pugshift.Engine.Physics;

/// <summary>
/// Puts an object under physics. The body follows its transform when the game moves it (a
/// teleport) and the transform follows the body after each step. Colliders on this object and
/// its children (up to a nearer body) are carried by it.
/// </summary>
public sealed class Rigidbody2D : Component
{
    [SerializeField]
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;

    [SerializeField]
    private float _mass = 1f;

    [SerializeField]
    private float _drag;

    [SerializeField]
    private float _angularDrag = 0.05f;

    [SerializeField]
    private float _gravityScale = 1f;

    [SerializeField]
    private RigidbodyConstraints2D _constraints;

    [SerializeField]
    private bool _simulated = true;

    [SerializeField]
    private CollisionDetectionMode2D _collisionDetectionMode;

    /// <summary>
    /// Colliders attached to this body, kept so that DestroyBody can tell each of them that the
    /// body is gone.
    /// </summary>
    private readonly List<Collider2D> _colliders = [];
    private Body? _body;
    private PhysicsWorld2D? _world;
    /// <summary>
    /// Built on first use and then kept, so creating the body again allocates no new delegate and
    /// DestroyBody unsubscribes the same one.
    /// </summary>
    private Action? _onTransformChanged;
    /// <summary>
    /// Set in Teardown and never cleared: from then on RefreshState cannot make a body again and
    /// FindFor passes this component over.
    /// </summary>
    private bool _removed;
    /// <summary>
    /// Holds a velocity written while there is no body; CreateBody hands it over. DestroyBody
    /// zeroes it, so an object that is switched off and on again starts at rest.
    /// </summary>
    private Vector2 _velocity;
    private float _angularVelocity;
    /// <summary>
    /// The pose on which body and transform last agreed, with the angle in radians. Whoever moves
    /// one side to match the other must update both fields.
    /// </summary>
    private AVector2 _syncedPosition;
    private float _syncedAngle;
    private bool _hasMoveTarget;
    private AVector2 _moveTarget;
    /// <summary>
    /// The velocity to give back after a MovePosition step, with that step's gravity already added.
    /// </summary>
    private AVector2 _velocityBeforeMove;
    /// <summary>
    /// Where the body stood when the step began; AfterStep puts frozen axes back to it.
    /// </summary>
    private AVector2 _frozenPosition;

    internal int WorldSlot { get; set; } = -1;

    internal Body? Body => _body;

    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            // ToAether maps any unknown value to Dynamic, so an undefined one has to be stopped
            // here or it would pass unnoticed.
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Unknown body type for '{name}'.");
            }

            if (_bodyType == value)
            {
                return;
            }

            _bodyType = value;
            if (_body is null)
            {
                return;
            }

            // A target set by MovePosition under the old type is dropped, not carried over to the
            // new one.
            _hasMoveTarget = false;
            ContactDispatcher contacts = _world!.Contacts;

            // Aether drops the body's contacts on a type change; they are the same contacts, not new ones.
            contacts.BeginSuspend();
            try
            {
                _body.BodyType = ToAether(value);
            }
            finally
            {
                // In a finally block, so the dispatcher does not stay suspended if the type change
                // throws.
                contacts.EndSuspend();
            }

            // Aether recomputes the mass from the shapes on a type change, so the game's mass must
            // be set after it. For Kinematic and Static this does nothing.
            ApplyMass();
            _world.WakeBodies();
            contacts.Drain();
        }
    }

    public bool isKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        // Writing false selects Dynamic, also when the body was Static.
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Units per second. A static body stays still and ignores writes.</summary>
    public Vector2 velocity
    {
        get => _body is null ? _velocity : AetherMath.ToEngine(_body.LinearVelocity);
        set
        {
            PhysicsGuard.Finite(value, nameof(velocity), name);
            if (_bodyType == RigidbodyType2D.Static)
            {
                return;
            }

            if (_body is null)
            {
                _velocity = value;
            }
            else
            {
                _body.LinearVelocity = AetherMath.ToAether(value);
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity * Mathf.Rad2Deg;
        set
        {
            PhysicsGuard.Finite(value, nameof(angularVelocity), name);
            if (_bodyType == RigidbodyType2D.Static || freezeRotation)
            {
                return;
            }

            if (_body is null)
            {
                _angularVelocity = value;
            }
            else
            {
                // The body works in radians: 180 degrees per second is stored as about 3.14.
                _body.AngularVelocity = value * Mathf.Deg2Rad;
            }
        }
    }

    /// <summary>Share of <see cref="Physics2D.gravity"/> this body falls with (0 floats, negative rises).</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set
        {
            PhysicsGuard.Finite(value, nameof(gravityScale), name);
            _gravityScale = value;
            // BeforeStep gives a sleeping body no gravity, so without this a new scale would have
            // no effect until something else woke it.
            WakeUp();
        }
    }

    public float mass
    {
        get => _mass;
        set
        {
            PhysicsGuard.Positive(value, nameof(mass), name);
            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second, roughly.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            PhysicsGuard.NotNegative(value, nameof(drag), name);
            _drag = value;
            if (_body is not null)
            {
                _body.LinearDamping = value;
            }
        }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            PhysicsGuard.NotNegative(value, nameof(angularDrag), name);
            _angularDrag = value;
            if (_body is not null)
            {
                _body.AngularDamping = value;
            }
        }
    }

    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            // Bits outside FreezeAll (7) are dropped: 12 becomes 4, which is FreezeRotation.
            _constraints = value & RigidbodyConstraints2D.FreezeAll;
            if (_body is not null)
            {
                _body.FixedRotation = freezeRotation;
                // Changing FixedRotation makes Aether recompute the mass from the shapes, so ours
                // is set again afterwards.
                ApplyMass();
                WakeUp();
            }
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        // Goes through the constraints setter so the body is updated too, and leaves the position
        // bits alone: 1 becomes 5 when set and 1 again when cleared.
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Off: the body and its colliders leave the simulation and the queries (contacts get their exits).</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value)
            {
                return;
            }

            _simulated = value;
            if (_body is not null)
            {
                _body.Enabled = value;
                _world!.Contacts.Drain();
            }
        }
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => _collisionDetectionMode;
        set
        {
            _collisionDetectionMode = value;
        }
    }

    /// <summary>World position of the body; setting it teleports the object.</summary>
    public Vector2 position
    {
        get => _body is null ? Flat(transform.position) : AetherMath.ToEngine(_body.Position);
        set
        {
            PhysicsGuard.Finite(value, nameof(position), name);
            // Writes to the transform, not the body: its Changed event leads to
            // OnTransformChanged, which teleports the body. The object's Z is kept.
            transform.position = new Vector3(value, transform.position.Z);
        }
    }

    /// <summary>Turn about z in degrees; setting it turns the object at once.</summary>
    public float rotation
    {
        get => (_body?.Rotation ?? AetherMath.ZAngle(transform.rotation)) * Mathf.Rad2Deg;
        set
        {
            PhysicsGuard.Finite(value, nameof(rotation), name);
            transform.rotation = AetherMath.FromZAngle(value * Mathf.Deg2Rad);
        }
    }

    /// <summary>Moves the body to a point over the next step, pushing what is in the way (kinematic platforms).</summary>
    public void MovePosition(Vector2 target)
    {
        PhysicsGuard.Finite(target, nameof(target), name);
        if (_bodyType == RigidbodyType2D.Static)
        {
            return;
        }

        // Nothing moves yet. BeforeStep uses the target once, and a second call before that step
        // replaces the first.
        _hasMoveTarget = true;
        _moveTarget = AetherMath.ToAether(target);
    }

    /// <summary>A force acts over the next step; an impulse changes the velocity now. Only dynamic bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsGuard.Finite(force, nameof(force), name);
        if (_body is null)
        {
            // Without a body the force is lost; unlike a velocity it is not kept for later.
            return;
        }

        AVector2 f = AetherMath.ToAether(force);
        if (mode == ForceMode2D.Impulse)
        {
            _body.ApplyLinearImpulse(ref f);
        }
        else
        {
            // Applied at the centre of mass, so the force adds no spin.
            AVector2 centre = _body.WorldCenter;
            _body.ApplyForce(ref f, ref centre);
        }
    }

    public bool IsAwake() => _body?.Awake ?? false;

    public void WakeUp()
    {
        if (_body is not null && _bodyType != RigidbodyType2D.Static)
        {
            _body.Awake = true;
        }
    }

    /// <summary>The nearest live body on this transform or above it, that colliders there belong to.</summary>
    internal static Rigidbody2D? FindFor(Transform transform)
    {
        // Starts at the transform itself, so an object's own body wins over one on a parent. A
        // body that is removed or not yet created is skipped and the search goes on upwards.
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            IReadOnlyList<Component> components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D { _removed: false, _body: not null } body)
                {
                    return body;
                }
            }
        }

        return null;
    }

    internal void AttachCollider(Collider2D collider) => _colliders.Add(collider);

    internal void DetachCollider(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>A carried fixture came or went: Aether recomputed the mass from shapes, so set ours again.</summary>
    internal void OnFixturesChanged() => ApplyMass();

    internal override void RefreshState()
    {
        // Calling this again without a change in state does nothing, as each branch also checks
        // whether the body exists.
        bool live = !_removed && gameObject.activeInHierarchy;
        if (live && _body is null)
        {
            CreateBody();
        }
        else if (!live && _body is not null)
        {
            DestroyBody();
        }
    }

    internal override void Teardown()
    {
        _removed = true;
        if (_body is not null)
        {
            DestroyBody();
        }
    }

    /// <summary>The speed of a simulated, awake dynamic body (units a second); 0 for any other.</summary>
    internal float DynamicSpeed =>
        _body is { Enabled: true, Awake: true } body && _bodyType == RigidbodyType2D.Dynamic ? body.LinearVelocity.Length() : 0f;

    /// <summary>
    /// Needs an existing body, and a dt above zero when a move target is pending, because the
    /// distance is divided by it.
    /// </summary>
    internal void BeforeStep(float dt, Vector2 gravity)
    {
        Body body = _body!;
        if (!_simulated || _bodyType == RigidbodyType2D.Static)
        {
            _hasMoveTarget = false;
            return;
        }

        AVector2 v = body.LinearVelocity;
        bool changed = false;
        // Sleeping bodies are left out because writing a nonzero velocity wakes an Aether body,
        // and then none would ever rest. With gravity -10, scale 2 and dt 0.02, Y changes by -0.4.
        if (_bodyType == RigidbodyType2D.Dynamic && _gravityScale != 0f && body.Awake)
        {
            v.X += gravity.X * _gravityScale * dt;
            v.Y += gravity.Y * _gravityScale * dt;
            changed = true;
        }

        if (_hasMoveTarget)
        {
            _velocityBeforeMove = v;
            AVector2 from = body.Position;
            // The velocity that covers the gap in one step: from X 1 to X 1.5 with dt 0.02 gives
            // 25.
            v = new AVector2((_moveTarget.X - from.X) / dt, (_moveTarget.Y - from.Y) / dt);
            changed = true;
        }

        _frozenPosition = body.Position;
        // The frozen axes come after the move target, so MovePosition cannot drive the body along
        // one either.
        if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0 && v.X != 0f)
        {
            v.X = 0f;
            changed = true;
        }

        if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0 && v.Y != 0f)
        {
            v.Y = 0f;
            changed = true;
        }

        if (changed)
        {
            body.LinearVelocity = v;
        }
    }

    internal void AfterStep()
    {
        Body body = _body!;
        if (!_simulated)
        {
            return;
        }

        if (_hasMoveTarget)
        {
            _hasMoveTarget = false;
            // Without this the body would fly on at the speed of the move; a kinematic platform
            // that was at rest is at rest again.
            body.LinearVelocity = _velocityBeforeMove;
        }

        AVector2 p = body.Position;
        float angle = body.Rotation;
        RigidbodyConstraints2D frozen = _constraints & RigidbodyConstraints2D.FreezePosition;
        if (frozen != 0 && _bodyType != RigidbodyType2D.Static)
        {
            // Aether has no per-axis lock: contacts may have pushed the body along a frozen axis.
            AVector2 held = p;
            AVector2 v = body.LinearVelocity;
            if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0)
            {
                held.X = _frozenPosition.X;
                v.X = 0f;
            }

            if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0)
            {
                held.Y = _frozenPosition.Y;
                v.Y = 0f;
            }

            body.LinearVelocity = v;
            // Skipped when the step left the frozen axes where they were, which saves moving the
            // body again.
            if (held != p)
            {
                p = held;
                body.SetTransformIgnoreContacts(ref p, angle);
            }
        }

        // A body that did not move leaves its transform untouched, so no change event is raised
        // for it.
        if (p == _syncedPosition && angle == _syncedAngle)
        {
            return;
        }

        Transform t = transform;
        // These writes raise Changed before the synced pose is updated, so the world's Syncing
        // flag must be set during this call; otherwise OnTransformChanged would teleport the body
        // halfway through.
        t.position = new Vector3(p.X, p.Y, t.position.Z);
        // Written only when the angle changed, so a body that just slides does not overwrite the
        // transform's rotation.
        if (angle != _syncedAngle)
        {
            t.rotation = AetherMath.FromZAngle(angle);
        }

        _syncedPosition = p;
        _syncedAngle = angle;
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void CreateBody()
    {
        PhysicsWorld2D world = PhysicsWorld2D.Current;
        _world = world;
        Transform t = transform;
        AVector2 p = AetherMath.ToAether(Flat(t.position));
        float angle = AetherMath.ZAngle(t.rotation);
        Body body = world.Aether.CreateBody(p, angle, ToAether(_bodyType));
        body.Tag = this;
        // BeforeStep adds gravity scaled per body, so Aether's own must stay off or it would count
        // twice.
        body.IgnoreGravity = true;
        body.LinearDamping = _drag;
        body.AngularDamping = _angularDrag;
        body.FixedRotation = freezeRotation;
        body.Enabled = _simulated;
        if (_bodyType != RigidbodyType2D.Static)
        {
            body.LinearVelocity = AetherMath.ToAether(_velocity);
            body.AngularVelocity = _angularVelocity * Mathf.Deg2Rad;
        }

        // Must be set before the colliders rebind below, since FindFor accepts no component whose
        // body is still null.
        _body = body;
        _syncedPosition = body.Position;
        _syncedAngle = angle;
        world.AddBody(this);
        t.Changed += _onTransformChanged ??= OnTransformChanged;

        // Colliders already enabled here or below move onto this body.
        foreach (Collider2D collider in gameObject.GetComponentsInChildren<Collider2D>())
        {
            collider.RebindIfBodyChanged();
        }

        // Comes after the rebinding, because fixtures added to the body change the mass Aether
        // computes.
        ApplyMass();
    }

    private void DestroyBody()
    {
        PhysicsWorld2D world = _world!;
        Body body = _body!;
        transform.Changed -= _onTransformChanged;
        _velocity = Vector2.Zero;
        _angularVelocity = 0f;
        _hasMoveTarget = false;
        // Cleared before the colliders are told, so a FindFor search made from there passes this
        // body over and can reach one higher up.
        _body = null;

        // Loops over a copy, since a collider that detaches itself in the call changes the list.
        foreach (Collider2D collider in _colliders.ToArray())
        {
            collider.OnBodyRemoved();
        }

        world.Aether.Remove(body);
        world.RemoveBody(this);
        world.Contacts.Drain();
    }

    private void OnTransformChanged()
    {
        // While the world is syncing, the change came from AfterStep and the body already has that
        // pose.
        if (_body is null || _world!.Syncing)
        {
            return;
        }

        Transform t = transform;
        AVector2 p = AetherMath.ToAether(Flat(t.position));
        float angle = AetherMath.ZAngle(t.rotation);
        // Changed can also be raised without a new 2D pose, for example by a move in Z;
        // teleporting and waking the body would be needless then.
        if (p == _syncedPosition && angle == _syncedAngle)
        {
            return;
        }

        _body.SetTransform(ref p, angle);
        _syncedPosition = p;
        _syncedAngle = angle;
        WakeUp();
    }

    private void ApplyMass()
    {
        if (_body is null || _bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        // Aether derives mass from shape density; the game sets mass directly, so scale inertia to match.
        float shapeMass = _body.Mass;
        // Both values are read before the mass is written, because the ratio needs the old mass.
        float shapeInertia = _body.Inertia;
        _body.Mass = _mass;
        // With shape mass 4, inertia 2 and a set mass of 1, the inertia becomes 0.5. Running it
        // again gives a ratio of 1 and changes nothing. The checks above zero avoid dividing by
        // zero.
        if (!freezeRotation && shapeMass > 0f && shapeInertia > 0f)
        {
            _body.Inertia = shapeInertia * (_mass / shapeMass);
        }
    }
}
