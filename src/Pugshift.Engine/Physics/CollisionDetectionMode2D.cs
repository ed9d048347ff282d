namespace Pugshift.Engine.Physics;

/// <summary>
/// Discrete bodies still sweep against static and kinematic bodies (they cannot tunnel through
/// a platform); Continuous also sweeps against other dynamic bodies, at a higher cost.
/// </summary>
public enum CollisionDetectionMode2D
{
    Discrete = 0,
    Continuous = 1,
}
