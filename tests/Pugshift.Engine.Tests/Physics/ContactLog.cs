/*
 * Records the contact calls an object receives as strings, in order of arrival, so tests can
 * compare whole sequences. Trigger contacts log enter, stay and exit; solid contacts log only
 * enter and exit.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Engine.Tests.Physics;

/// <summary>Writes every contact call it gets as "Hook:other", and can act on an enter.</summary>
internal sealed class ContactLog : Behaviour, ITriggerHandler2D, ICollisionHandler2D
{
    public List<string> Calls { get; } = [];

    public Action<Collider2D>? OnEnter { get; set; }

    /// <summary>
    /// Null before the first collision enter, and again if the latest one carried no contact
    /// points.
    /// </summary>
    public ContactPoint2D? LastContact { get; private set; }

    public int Count(string call) => Calls.Count(c => c == call);

    public void OnTriggerEnter2D(Collider2D other)
    {
        Calls.Add($"TriggerEnter:{other.name}");
        // The entry is added before the action runs, so an exit caused by the action is logged
        // after its enter.
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay2D(Collider2D other) => Calls.Add($"TriggerStay:{other.name}");

    public void OnTriggerExit2D(Collider2D other) => Calls.Add($"TriggerExit:{other.name}");

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Calls.Add($"CollisionEnter:{collision.collider.name}");
        LastContact = collision.contactCount > 0 ? collision.GetContact(0) : null;
        OnEnter?.Invoke(collision.collider);
    }

    public void OnCollisionExit2D(Collision2D collision) => Calls.Add($"CollisionExit:{collision.collider.name}");
}
