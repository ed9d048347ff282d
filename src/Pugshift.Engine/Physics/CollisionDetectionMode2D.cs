namespace Pugshift.Engine.Physics;

/// <summary>
/// How a body is kept from passing through thin colliders. Both modes are kept alike: a physics
/// step in which any dynamic body moves far is solved in several shorter passes, so neither
/// tunnels through a platform. Templates say Continuous for the bodies that depend on it (the pug).
/// </summary>
public enum CollisionDetectionMode2D
{
    Discrete = 0,
    Continuous = 1,
}
