using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Pugshift.Engine.Core;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Pugshift.Engine.Physics;

/// <summary>
/// Turns Aether's begin/end contact callbacks into the game's enter/stay/exit calls. Aether's
/// callbacks only record (the world is locked then); the calls go out after the step, or at once
/// when a collider is disabled outside the step. Events are handled in the order they happened,
/// so a pair that began and ended in one step reports both, enter first.
/// </summary>
internal sealed class ContactDispatcher
{
    private static readonly string[] HookNames =
    [
        nameof(ITriggerHandler2D.OnTriggerEnter2D),
        nameof(ITriggerHandler2D.OnTriggerStay2D),
        nameof(ITriggerHandler2D.OnTriggerExit2D),
        nameof(ICollisionHandler2D.OnCollisionEnter2D),
        nameof(ICollisionHandler2D.OnCollisionExit2D),
    ];

    private readonly List<ContactEvent> _events = new(64);
    private readonly Dictionary<ContactKey, ContactPairState> _pairs = new(64);
    private readonly Collision2D _collision = new();
    private ContactKey[] _scratch = new ContactKey[32];
    private int _suspendDepth;
    private bool _draining;

    /// <summary>The number of the step being run (or last run).</summary>
    public int CurrentStep { get; set; }

    /// <summary>Ends recorded until the matching <see cref="EndSuspend"/> come from a rebuild, not a separation.</summary>
    public void BeginSuspend() => _suspendDepth++;

    public void EndSuspend() => _suspendDepth--;

    public bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D x || contact.FixtureB.Tag is not Collider2D y)
        {
            return true;
        }

        var e = new ContactEvent
        {
            Key = ContactKey.Of(x, y, out bool swapped),
            Began = true,
            IsTrigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor,
        };
        if (!e.IsTrigger)
        {
            contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
            e.PointCount = contact.Manifold.PointCount;
            e.Point0 = AetherMath.ToEngine(points[0]);
            e.Point1 = AetherMath.ToEngine(points[1]);
            Vector2 velocityX = AetherMath.ToEngine(contact.FixtureA.Body.LinearVelocity);
            Vector2 velocityY = AetherMath.ToEngine(contact.FixtureB.Body.LinearVelocity);
            Vector2 n = AetherMath.ToEngine(normal);
            e.Normal = swapped ? -n : n;
            e.VelocityA = swapped ? velocityY : velocityX;
            e.VelocityB = swapped ? velocityX : velocityY;
        }

        _events.Add(e);
        return true;
    }

    public void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D x || contact.FixtureB.Tag is not Collider2D y)
        {
            return;
        }

        _events.Add(new ContactEvent
        {
            Key = ContactKey.Of(x, y, out _),
            IsTrigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor,
            Suspends = _suspendDepth > 0,
        });
    }

    /// <summary>Hands out every recorded event. Re-entrant calls (from a handler) leave the work to the outer loop.</summary>
    public void Drain()
    {
        if (_draining)
        {
            return;
        }

        _draining = true;
        try
        {
            for (int i = 0; i < _events.Count; i++)
            {
                ContactEvent e = _events[i];
                Process(in e);
            }
        }
        finally
        {
            _events.Clear();
            _draining = false;
        }
    }

    /// <summary>After Aether's step: enters and exits, then stays, then pairs that did not come back from a rebuild.</summary>
    public void AfterStep()
    {
        Drain();
        SendStays();
        ExpireSuspended(null);
    }

    /// <summary>A collider left for good: suspended pairs of it are over too.</summary>
    public void ExitSuspendedOf(Collider2D collider) => ExpireSuspended(collider);

    private void Process(in ContactEvent e)
    {
        ref ContactPairState state = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, e.Key);
        bool exists = !Unsafe.IsNullRef(ref state);
        if (e.Began)
        {
            if (!exists)
            {
                _pairs.Add(e.Key, new ContactPairState { Touching = 1, IsTrigger = e.IsTrigger, EnteredStep = CurrentStep });
                SendEnter(in e);
                return;
            }

            state.Touching++;
            if (state.Touching == 1)
            {
                // Back from a rebuild: still the same contact unless it changed kind.
                state.SuspendedUntilStep = 0;
                if (state.IsTrigger != e.IsTrigger)
                {
                    bool wasTrigger = state.IsTrigger;
                    state.IsTrigger = e.IsTrigger;
                    state.EnteredStep = CurrentStep;
                    SendExit(e.Key, wasTrigger);
                    SendEnter(in e);
                }
            }

            return;
        }

        if (e.Expires)
        {
            if (exists && state.Touching == 0)
            {
                bool wasTrigger = state.IsTrigger;
                _pairs.Remove(e.Key);
                SendExit(e.Key, wasTrigger);
            }

            return;
        }

        if (!exists || state.Touching == 0)
        {
            return;
        }

        state.Touching--;
        if (state.Touching > 0)
        {
            return;
        }

        if (e.Suspends)
        {
            // The rebuilt fixture meets again within two steps (Aether finds new pairs at the end of a step).
            state.SuspendedUntilStep = CurrentStep + 2;
            return;
        }

        bool trigger = state.IsTrigger;
        _pairs.Remove(e.Key);
        SendExit(e.Key, trigger);
    }

    private void SendStays()
    {
        int count = 0;
        foreach (KeyValuePair<ContactKey, ContactPairState> pair in _pairs)
        {
            ContactPairState s = pair.Value;
            if (s.IsTrigger && s.Touching > 0 && s.EnteredStep != CurrentStep)
            {
                if (count == _scratch.Length)
                {
                    Array.Resize(ref _scratch, count * 2);
                }

                _scratch[count++] = pair.Key;
            }
        }

        if (count == 0)
        {
            return;
        }

        _draining = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                ContactKey key = _scratch[i];

                // A handler earlier in this pass may have switched one side off; its exit is queued.
                if (key.A.Fixture is not null && key.B.Fixture is not null)
                {
                    Deliver(key.A, ContactHook.TriggerStay, key.B);
                    Deliver(key.B, ContactHook.TriggerStay, key.A);
                }
            }
        }
        finally
        {
            Array.Clear(_scratch, 0, count);
            _draining = false;
        }

        Drain();
    }

    /// <summary>Queues the exit of suspended pairs that are due (or that involve a collider gone for good).</summary>
    private void ExpireSuspended(Collider2D? of)
    {
        foreach (KeyValuePair<ContactKey, ContactPairState> pair in _pairs)
        {
            ContactPairState s = pair.Value;
            bool due = of is null ? s.SuspendedUntilStep != 0 && s.SuspendedUntilStep <= CurrentStep : pair.Key.Involves(of);
            if (s.Touching == 0 && due)
            {
                _events.Add(new ContactEvent { Key = pair.Key, Expires = true });
            }
        }

        Drain();
    }

    private void SendEnter(in ContactEvent e)
    {
        if (e.IsTrigger)
        {
            Deliver(e.Key.A, ContactHook.TriggerEnter, e.Key.B);
            Deliver(e.Key.B, ContactHook.TriggerEnter, e.Key.A);
            return;
        }

        // Each side sees the normal pointing from the other collider towards itself.
        var a0 = new ContactPoint2D(e.Point0, -e.Normal);
        var a1 = new ContactPoint2D(e.Point1, -e.Normal);
        _collision.Set(e.Key.B, e.Key.A, e.VelocityB - e.VelocityA, e.PointCount, a0, a1);
        Deliver(e.Key.A, ContactHook.CollisionEnter, e.Key.B);
        var b0 = new ContactPoint2D(e.Point0, e.Normal);
        var b1 = new ContactPoint2D(e.Point1, e.Normal);
        _collision.Set(e.Key.A, e.Key.B, e.VelocityA - e.VelocityB, e.PointCount, b0, b1);
        Deliver(e.Key.B, ContactHook.CollisionEnter, e.Key.A);
    }

    private void SendExit(ContactKey key, bool trigger)
    {
        if (trigger)
        {
            Deliver(key.A, ContactHook.TriggerExit, key.B);
            Deliver(key.B, ContactHook.TriggerExit, key.A);
            return;
        }

        Vector2 velocityA = key.A.attachedRigidbody?.velocity ?? Vector2.Zero;
        Vector2 velocityB = key.B.attachedRigidbody?.velocity ?? Vector2.Zero;
        _collision.Set(key.B, key.A, velocityB - velocityA, 0, default, default);
        Deliver(key.A, ContactHook.CollisionExit, key.B);
        _collision.Set(key.A, key.B, velocityA - velocityB, 0, default, default);
        Deliver(key.B, ContactHook.CollisionExit, key.A);
    }

    /// <summary>To the collider's object and, when a body on a parent carries it, to the body's object.</summary>
    private void Deliver(Collider2D self, ContactHook hook, Collider2D other)
    {
        GameObject target = self.gameObject;
        DeliverTo(target, hook, other);
        Rigidbody2D? body = self.attachedRigidbody;
        if (body is not null && !ReferenceEquals(body.gameObject, target))
        {
            DeliverTo(body.gameObject, hook, other);
        }
    }

    private void DeliverTo(GameObject target, ContactHook hook, Collider2D other)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { isActiveAndEnabled: true } behaviour)
            {
                continue;
            }

            try
            {
                switch (hook)
                {
                    case ContactHook.TriggerEnter when behaviour is ITriggerHandler2D t:
                        t.OnTriggerEnter2D(other);
                        break;
                    case ContactHook.TriggerStay when behaviour is ITriggerHandler2D t:
                        t.OnTriggerStay2D(other);
                        break;
                    case ContactHook.TriggerExit when behaviour is ITriggerHandler2D t:
                        t.OnTriggerExit2D(other);
                        break;
                    case ContactHook.CollisionEnter when behaviour is ICollisionHandler2D c:
                        c.OnCollisionEnter2D(_collision);
                        break;
                    case ContactHook.CollisionExit when behaviour is ICollisionHandler2D c:
                        c.OnCollisionExit2D(_collision);
                        break;
                }
            }
            catch (Exception ex)
            {
                LifecycleCalls.Report(behaviour, HookNames[(int)hook], ex);
            }
        }
    }
}
