using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Pugshift.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Pugshift.Engine.Physics;

/// <summary>
/// A shape that collides or, as a trigger, only reports overlaps. It is carried by the nearest
/// <see cref="Rigidbody2D"/> on its object or above; without one it is static where it stands.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Shapes thinner than this cannot be simulated (Aether merges closer points).</summary>
    internal const float MinimumExtent = 0.01f;

    [SerializeField]
    private bool _isTrigger;

    [SerializeField]
    private Vector2 _offset;

    [SerializeField]
    private float _friction = 0.4f;

    [SerializeField]
    private float _bounciness;

    private PhysicsWorld2D? _world;
    private Fixture? _fixture;
    private Body? _ownBody;
    private Rigidbody2D? _rigidbody;
    private bool _bound;
    private Action? _onTransformChanged;
    private ShapePlacement _placement;
    private bool _warnedTooSmall;

    internal int LayerSlot { get; set; } = -1;

    internal int RegisteredLayer { get; set; }

    internal Fixture? Fixture => _fixture;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }

            _isTrigger = value;

            // A trigger and a solid contact are different contacts: exits now, enters next step.
            Rebuild(suspend: false);
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            PhysicsGuard.Finite(value, nameof(offset), name);
            _offset = value;
            Rebuild(suspend: true);
        }
    }

    public float friction
    {
        get => _friction;
        set
        {
            PhysicsGuard.NotNegative(value, nameof(friction), name);
            _friction = value;
            if (_fixture is not null)
            {
                _fixture.Friction = value;
            }
        }
    }

    public float bounciness
    {
        get => _bounciness;
        set
        {
            PhysicsGuard.NotNegative(value, nameof(bounciness), name);
            _bounciness = value;
            if (_fixture is not null)
            {
                _fixture.Restitution = value;
            }
        }
    }

    /// <summary>The body that carries this collider; null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => _bound ? _rigidbody : Rigidbody2D.FindFor(transform);

    /// <summary>World box around the shape; empty at the object's position while the collider is off.</summary>
    public Bounds bounds
    {
        get
        {
            if (_fixture is null)
            {
                return new Bounds(transform.position, Vector3.Zero);
            }

            _fixture.Body.GetTransform(out nkast.Aether.Physics2D.Common.Transform xf);
            Shape shape = _fixture.Shape;
            shape.ComputeAABB(out AABB box, ref xf, 0);
            for (int i = 1; i < shape.ChildCount; i++)
            {
                shape.ComputeAABB(out AABB child, ref xf, i);
                box.Combine(ref child);
            }

            // Aether pads polygons with a thin skin; bounds are the authored shape.
            float skin = shape is PolygonShape or ChainShape ? Settings.PolygonRadius : 0f;
            Vector2 min = AetherMath.ToEngine(box.LowerBound) + new Vector2(skin);
            Vector2 max = AetherMath.ToEngine(box.UpperBound) - new Vector2(skin);
            Vector2 centre = (min + max) * 0.5f;
            return new Bounds(new Vector3(centre, transform.position.Z), new Vector3(max - min, 0f));
        }
    }

    /// <summary>Whether a world point is inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        PhysicsGuard.Finite(point, nameof(point), name);
        AVector2 p = AetherMath.ToAether(point);
        return _fixture is not null && _fixture.Body.Enabled && _fixture.TestPoint(ref p);
    }

    /// <summary>The shape in the body's space, or null when the world scale makes it too small to simulate.</summary>
    internal abstract Shape? BuildShape(in ShapePlacement placement);

    protected internal override void OnEnable()
    {
        transform.Changed += _onTransformChanged ??= OnTransformChanged;
        Bind();
    }

    protected internal override void OnDisable()
    {
        transform.Changed -= _onTransformChanged;
        Unbind(suspend: false);
    }

    internal override void OnLayerChanged()
    {
        if (_fixture is not null)
        {
            _world!.MoveToLayer(this, gameObject.layer);
        }
    }

    /// <summary>A shape setting changed: the fixture is made again (a rebuild keeps its contacts going).</summary>
    internal void Rebuild(bool suspend)
    {
        if (!_bound)
        {
            return;
        }

        DestroyFixture(suspend);
        CreateFixture();
        _world!.Contacts.Drain();
    }

    /// <summary>A body was added above: move onto it if it is now the nearest.</summary>
    internal void RebindIfBodyChanged()
    {
        if (_bound && !ReferenceEquals(Rigidbody2D.FindFor(transform), _rigidbody))
        {
            Unbind(suspend: true);
            Bind();
        }
    }

    /// <summary>The carrying body went away: go static (or onto a body further up) if still running.</summary>
    internal void OnBodyRemoved()
    {
        Unbind(suspend: false);
        if (isActiveAndEnabled && gameObject.activeInHierarchy)
        {
            Bind();
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void Bind()
    {
        if (_bound)
        {
            return;
        }

        PhysicsWorld2D world = PhysicsWorld2D.Current;
        _world = world;
        _rigidbody = Rigidbody2D.FindFor(transform);
        if (_rigidbody is null)
        {
            Transform t = transform;
            _ownBody = world.Aether.CreateBody(AetherMath.ToAether(Flat(t.position)), AetherMath.ZAngle(t.rotation), BodyType.Static);
            _ownBody.Tag = this;
        }
        else
        {
            _rigidbody.AttachCollider(this);
        }

        _bound = true;
        CreateFixture();
    }

    private void Unbind(bool suspend)
    {
        if (!_bound)
        {
            return;
        }

        PhysicsWorld2D world = _world!;
        DestroyFixture(suspend);
        if (_ownBody is not null)
        {
            world.Aether.Remove(_ownBody);
            _ownBody = null;
        }

        _rigidbody?.DetachCollider(this);
        _rigidbody = null;
        _bound = false;
        world.WakeBodies();
        world.Contacts.Drain();
        if (!suspend)
        {
            world.Contacts.ExitSuspendedOf(this);
        }
    }

    private void CreateFixture()
    {
        _placement = CurrentPlacement();
        Shape? shape = BuildShape(in _placement);
        if (shape is null)
        {
            if (!_warnedTooSmall)
            {
                _warnedTooSmall = true;
                Log.Warning($"{GetType().Name} on '{name}' is too small at scale {_placement.Scale} to collide; it stays off until it grows.");
            }

            return;
        }

        _warnedTooSmall = false;
        var fixture = new Fixture(shape)
        {
            IsSensor = _isTrigger,
            Friction = _friction,
            Restitution = _bounciness,
            Tag = this,
        };
        Body host = _ownBody ?? _rigidbody!.Body!;
        host.Add(fixture);
        _fixture = fixture;
        _world!.RegisterFixture(this, gameObject.layer);
        _rigidbody?.OnFixturesChanged();

        // Aether only updates contacts of awake bodies: a body asleep inside a new shape must notice it.
        _world.WakeBodies();
    }

    private void DestroyFixture(bool suspend)
    {
        if (_fixture is null)
        {
            return;
        }

        ContactDispatcher contacts = _world!.Contacts;
        _world.UnregisterFixture(this);
        if (suspend)
        {
            contacts.BeginSuspend();
        }

        try
        {
            _fixture.Body.Remove(_fixture);
        }
        finally
        {
            if (suspend)
            {
                contacts.EndSuspend();
            }
        }

        _fixture = null;
        _rigidbody?.OnFixturesChanged();
    }

    /// <summary>Placement on the carrying body: none on our own static body, else relative to the body's object.</summary>
    private ShapePlacement CurrentPlacement()
    {
        Transform t = transform;
        Vector3 lossy = t.lossyScale;
        var scale = new Vector2(lossy.X, lossy.Y);
        if (_rigidbody is null || ReferenceEquals(_rigidbody.transform, t))
        {
            return new ShapePlacement(Vector2.Zero, 0f, scale);
        }

        Transform bodyTransform = _rigidbody.transform;
        float bodyAngle = AetherMath.ZAngle(bodyTransform.rotation);
        Vector2 delta = Flat(t.position - bodyTransform.position);
        return new ShapePlacement(AetherMath.Rotate(delta, -bodyAngle), AetherMath.ZAngle(t.rotation) - bodyAngle, scale);
    }

    private void OnTransformChanged()
    {
        if (!_bound || _world!.Syncing)
        {
            return;
        }

        if (_ownBody is not null)
        {
            Transform t = transform;
            AVector2 p = AetherMath.ToAether(Flat(t.position));
            _ownBody.SetTransform(ref p, AetherMath.ZAngle(t.rotation));
        }

        // Scaled, or moved relative to the carrying body: the shape itself changes.
        ShapePlacement now = CurrentPlacement();
        if (!now.IsCloseTo(in _placement))
        {
            Rebuild(suspend: true);
        }
    }
}
