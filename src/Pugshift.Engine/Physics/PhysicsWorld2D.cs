using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Physics;

/// <summary>
/// The physics of one runtime: the Aether world, the bodies and colliders in it, the layer
/// matrix and the contact calls. Stepped once per fixed step, after FixedUpdate.
/// </summary>
/// <remarks>
/// Aether's time-of-impact pass allocates on every step a body touches something, so it is off;
/// instead a step in which a dynamic body would move further than <see cref="MaxTravelPerPass"/>
/// is solved in several equal passes, which keeps a fast fall from passing through a platform.
/// </remarks>
internal sealed class PhysicsWorld2D : IFixedStepSystem
{
    /// <summary>The furthest a dynamic body moves in one solver pass: well under the thinnest ground (half a unit) less the solver's slop.</summary>
    public const float MaxTravelPerPass = 0.2f;

    /// <summary>The most passes one step takes: enough for 80 units a second at the 0.02 s step.</summary>
    public const int MaxPasses = 8;

    private static readonly Func<PhysicsWorld2D> Create = static () => new PhysicsWorld2D();

    private readonly List<Rigidbody2D> _bodies = [];
    private readonly List<Collider2D>[] _byLayer = new List<Collider2D>[LayerMask.LayerCount];
    private Vector2 _gravity = new(0f, -9.81f);

    public PhysicsWorld2D()
    {
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        // Aether's gravity stays zero: each body gets gravity times its own scale before the step.
        Aether = new World(nkast.Aether.Physics2D.Common.Vector2.Zero);
        Contacts = new ContactDispatcher();
        Aether.ContactManager.BeginContact = Contacts.OnBeginContact;
        Aether.ContactManager.EndContact = Contacts.OnEndContact;
        Queries = new PhysicsQueries(this);
        for (int i = 0; i < _byLayer.Length; i++)
        {
            _byLayer[i] = [];
        }
    }

    /// <summary>The current runtime's physics, made on first use.</summary>
    public static PhysicsWorld2D Current => EngineRuntime.Current.GetOrAddFixedStepSystem(Create);

    public World Aether { get; }

    public LayerCollisionMatrix Matrix { get; } = new();

    public ContactDispatcher Contacts { get; }

    public PhysicsQueries Queries { get; }

    public bool QueriesHitTriggers { get; set; } = true;

    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>True while the step writes bodies back to their transforms: those moves are ours, not teleports.</summary>
    public bool Syncing { get; private set; }

    public Vector2 Gravity
    {
        get => _gravity;
        set
        {
            PhysicsGuard.Finite(value, nameof(Physics2D.gravity), nameof(Physics2D));
            _gravity = value;
            WakeBodies();
        }
    }

    public void Step(float deltaSeconds)
    {
        Contacts.CurrentStep++;
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].BeforeStep(deltaSeconds, _gravity);
        }

        int passes = Passes(deltaSeconds);
        float pass = deltaSeconds / passes;
        for (int i = 0; i < passes; i++)
        {
            Aether.Step(pass);
        }

        Syncing = true;
        try
        {
            for (int i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].AfterStep();
            }
        }
        finally
        {
            Syncing = false;
        }

        Contacts.AfterStep();
    }

    /// <summary>The passes that keep every dynamic body's move in a pass within <see cref="MaxTravelPerPass"/>.</summary>
    private int Passes(float deltaSeconds)
    {
        float fastest = 0f;
        for (int i = 0; i < _bodies.Count; i++)
        {
            fastest = MathF.Max(fastest, _bodies[i].DynamicSpeed);
        }

        float travel = fastest * deltaSeconds;
        return travel <= MaxTravelPerPass ? 1 : Math.Min(MaxPasses, (int)MathF.Ceiling(travel / MaxTravelPerPass));
    }

    public void AddBody(Rigidbody2D body)
    {
        body.WorldSlot = _bodies.Count;
        _bodies.Add(body);
    }

    public void RemoveBody(Rigidbody2D body)
    {
        int slot = body.WorldSlot;
        int last = _bodies.Count - 1;
        _bodies[slot] = _bodies[last];
        _bodies[slot].WorldSlot = slot;
        _bodies.RemoveAt(last);
        body.WorldSlot = -1;
    }

    /// <summary>Wakes every body, so none sleeps in the air when what held it went away.</summary>
    public void WakeBodies()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].WakeUp();
        }
    }

    public void RegisterFixture(Collider2D collider, int layer)
    {
        List<Collider2D> list = _byLayer[layer];
        collider.LayerSlot = list.Count;
        collider.RegisteredLayer = layer;
        list.Add(collider);
        ApplyFilter(collider);
    }

    public void UnregisterFixture(Collider2D collider)
    {
        List<Collider2D> list = _byLayer[collider.RegisteredLayer];
        int slot = collider.LayerSlot;
        int last = list.Count - 1;
        list[slot] = list[last];
        list[slot].LayerSlot = slot;
        list.RemoveAt(last);
        collider.LayerSlot = -1;
    }

    /// <summary>The object's layer changed: its fixture takes the new layer's filter.</summary>
    public void MoveToLayer(Collider2D collider, int layer)
    {
        UnregisterFixture(collider);
        RegisterFixture(collider, layer);
        WakeBodies();
    }

    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (!Matrix.Set(a, b, collide))
        {
            return;
        }

        // The lower layer's fixtures decide the pair (see LayerCollisionMatrix).
        List<Collider2D> affected = _byLayer[Math.Min(a, b)];
        for (int i = 0; i < affected.Count; i++)
        {
            ApplyFilter(affected[i]);
        }

        WakeBodies();
    }

    private void ApplyFilter(Collider2D collider)
    {
        Fixture fixture = collider.Fixture!;
        int layer = collider.RegisteredLayer;
        fixture.CollisionCategories = LayerCollisionMatrix.CategoryOf(layer);
        fixture.CollidesWith = Matrix.CollidesWith(layer);
    }
}
