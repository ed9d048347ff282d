namespace Pugshift.Engine.Physics;

/// <summary>
/// A behaviour that wants trigger contacts of its object (or of the colliders its body carries).
/// Called after the physics step, only while the behaviour is running; implement what you need.
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>The other collider started overlapping one of ours.</summary>
    void OnTriggerEnter2D(Collider2D other)
    {
    }

    /// <summary>Each later step while the overlap lasts.</summary>
    void OnTriggerStay2D(Collider2D other)
    {
    }

    /// <summary>The overlap ended, or one side was disabled, deactivated or destroyed.</summary>
    void OnTriggerExit2D(Collider2D other)
    {
    }
}
