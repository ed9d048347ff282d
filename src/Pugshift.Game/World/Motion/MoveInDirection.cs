using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Motion;

/// <summary>
/// Moves its object along <see cref="Direction"/> at <see cref="Speed"/> units a second, held
/// still while a dimension switch freezes the world. Moved in the fixed steps, since what it
/// carries may kill: with a rigid body the body is given that velocity and the physics moves it
/// (once); without one the transform moves by the step.
/// </summary>
[UpdateOrder(UpdatePhase.Movement)]
public sealed class MoveInDirection : Behaviour
{
    public Vector3 Direction = Vector3.UnitX;

    public float Speed = 1f;

    private Rigidbody2D? _body;
    private DimensionState? _dimension;

    /// <summary>Units a second; the body's velocity when it has one.</summary>
    public Vector3 Velocity => Direction * Speed;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        _dimension = DimensionState.Of(world);
    }

    protected override void FixedUpdate()
    {
        bool held = _dimension!.Switching;
        Vector3 velocity = held ? Vector3.Zero : Velocity;
        if (_body is not null)
        {
            _body.velocity = new Vector2(velocity.X, velocity.Y);
        }
        else if (!held)
        {
            transform.position += velocity * Time.deltaTime;
        }
    }

    protected override void OnDisable()
    {
        if (_body is not null && _body)
        {
            _body.velocity = Vector2.Zero;
        }
    }
}
