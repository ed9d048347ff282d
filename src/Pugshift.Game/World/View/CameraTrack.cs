using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;

namespace Pugshift.Game.World.View;

/// <summary>
/// The point the camera follows besides the pug: at the pug's x, at the height of the ground
/// under it, so the camera does not bob with every jump, leaning towards the height of a level's
/// <see cref="CameraPoint"/> while the pug passes one. It stays put while the pug is dead.
/// </summary>
[UpdateOrder(UpdatePhase.Camera)]
public sealed class CameraTrack : Behaviour
{
    /// <summary>Where the track sits under the pug when it is put back.</summary>
    public static readonly Vector3 RestOffset = new(0f, -1.075f, 0f);

    private readonly List<CameraPoint> _points = [];
    private Vector2 _point;

    public Transform? Target { get; set; }

    /// <summary>Every floor layer: the ground the camera rests on, whichever dimension is shown.</summary>
    public LayerMask GroundLayers { get; set; }

    /// <summary>Whether to follow this frame; the rig stops following while the pug is dead.</summary>
    public bool Following { get; set; } = true;

    /// <summary>The level's camera points find the track as a service of the world.</summary>
    protected override void Awake() => ProvideService<CameraTrack>();

    public void AddPoint(CameraPoint point) => _points.Add(point);

    public void RemovePoint(CameraPoint point) => _points.Remove(point);

    /// <summary>The height the camera frames with the pug at <paramref name="x"/> over ground at <paramref name="groundY"/>: the ground's, or towards the nearest camera point's.</summary>
    public float FramedHeight(float x, float groundY)
    {
        float weight = 0f, height = groundY;
        foreach (CameraPoint point in _points)
        {
            float w = point.WeightAt(x);
            if (w > weight)
            {
                weight = w;
                height = point.transform.position.Y;
            }
        }

        return groundY + ((height - groundY) * weight);
    }

    /// <summary>Back under the target at rest, as after a respawn.</summary>
    public void ResetToTarget()
    {
        if (Target is null)
        {
            return;
        }

        Vector3 p = Target.position + RestOffset;
        transform.position = p;
        _point = new Vector2(p.X, p.Y);
    }

    protected override void Update()
    {
        if (!Following || Target is null)
        {
            return;
        }

        Vector3 p = Target.position;
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(p.X, p.Y), -Vector2.UnitY, 1f, GroundLayers);
        if (hit.collider is not null)
        {
            _point.Y = hit.point.Y;
        }

        _point.X = p.X;
        transform.position = new Vector3(_point.X, FramedHeight(_point.X, _point.Y), 0f);
    }
}
