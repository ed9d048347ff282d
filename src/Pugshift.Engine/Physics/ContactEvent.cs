using System.Numerics;

namespace Pugshift.Engine.Physics;

/// <summary>
/// A contact that began or ended, recorded while Aether steps and handed to the game afterwards.
/// Normal and velocities are from A's side of the key (normal from A to B).
/// </summary>
internal struct ContactEvent
{
    public ContactKey Key;
    public bool Began;
    public bool IsTrigger;

    /// <summary>The end comes from rebuilding a fixture or body: the pair is expected back.</summary>
    public bool Suspends;

    /// <summary>Not from Aether: a suspended pair did not come back, so it has ended.</summary>
    public bool Expires;

    public Vector2 Normal;
    public Vector2 Point0;
    public Vector2 Point1;
    public int PointCount;
    public Vector2 VelocityA;
    public Vector2 VelocityB;
}
