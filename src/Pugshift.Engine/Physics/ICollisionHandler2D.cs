namespace Pugshift.Engine.Physics;

/// <summary>
/// A behaviour that wants solid contacts of its object (or of the colliders its body carries).
/// The <see cref="Collision2D"/> passed in is reused: read it during the call, do not keep it.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// <summary>The contact ended, or one side was disabled, deactivated or destroyed.</summary>
    void OnCollisionExit2D(Collision2D collision)
    {
    }
}
