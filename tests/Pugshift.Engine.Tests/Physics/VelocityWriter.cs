using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Engine.Tests.Physics;

/// <summary>Writes a horizontal speed every FixedUpdate, the way the movement controller drives the pug.</summary>
internal sealed class VelocityWriter : Behaviour
{
    public float Speed { get; set; } = 6f;

    protected internal override void FixedUpdate()
    {
        Rigidbody2D body = GetComponent<Rigidbody2D>()!;
        body.velocity = new Vector2(Speed, body.velocity.Y);
    }
}
