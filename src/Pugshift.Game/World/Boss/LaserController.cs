using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// The beam that stops at the ground: each fixed step a ray along the object's x finds the first
/// ground of <see cref="Dimension"/> within reach, the picture (and <see cref="Deadly"/>, the
/// beam's trigger box, when it has one) is cut to it, and sparks fly where it lands. A beam taken
/// from the pool fires as it comes out.
/// </summary>
[UpdateOrder(UpdatePhase.Rules)]
public sealed class LaserController : LaserController2D
{
    /// <summary>Sparks where the beam meets the ground, a second.</summary>
    public const float HitSparksPerSecond = 12f;

    /// <summary>How far the beam's end may move before its trigger box is rebuilt: a rebuild makes a new shape.</summary>
    public const float DeadlyLengthStep = 0.05f;

    public WorldDimension Dimension = WorldDimension.A;

    /// <summary>The trigger box that kills along the beam (none on the charge and end pieces).</summary>
    public BoxCollider2D? Deadly;

    private float _hitClock;

    /// <summary>Where the beam ends: the ground it met, or its full reach.</summary>
    public float HitDistance { get; private set; }

    public bool HitGround { get; private set; }

    protected override float ShownLength => HitDistance;

    protected override void OnEnable()
    {
        _hitClock = 0f;
        Cast();
        OnFireLaser();
    }

    protected override void OnDisable() => OnStopLaser();

    protected override void FixedUpdate()
    {
        Cast();
        base.FixedUpdate();
        if (HitGround && HitEffect.Length > 0)
        {
            _hitClock += Time.deltaTime;
            if (_hitClock >= 1f / HitSparksPerSecond)
            {
                _hitClock = 0f;
                Vector2 end = Origin + (Direction * HitDistance);
                PoolingManager.Get(world, HitEffect, new Vector3(end, transform.position.Z), Quaternion.Identity);
            }
        }
    }

    private Vector2 Origin => new(transform.position.X, transform.position.Y);

    private Vector2 Direction
    {
        get
        {
            Vector3 right = Vector3.Transform(Vector3.UnitX, transform.rotation);
            return Vector2.Normalize(new Vector2(right.X, right.Y));
        }
    }

    private void Cast()
    {
        float reach = Length * OverallSize;
        HitGround = GroundRay.Cast(Origin, Direction, reach, Dimension, out RaycastHit2D hit);
        HitDistance = HitGround ? hit.distance : reach;
        if (Deadly is not null)
        {
            // A little short of the ground (0.1 give or take a step), so the box never reaches under it.
            float length = Math.Max(0.01f, HitDistance - 0.1f);
            var size = new Vector2(length, Width * OverallSize * 0.6f);
            if (MathF.Abs(Deadly.size.X - size.X) > DeadlyLengthStep || Deadly.size.Y != size.Y)
            {
                Deadly.size = size;
                Deadly.offset = new Vector2(length / 2f, 0f);
            }
        }
    }
}
