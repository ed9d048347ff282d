using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Camera2D;

/// <summary>
/// Moves its object (the camera) to follow weighted targets, with offsets, per-axis smoothing and
/// a vertical forward focus that looks ahead in the direction the targets move. Runs after all
/// frame updates, so it sees where everything ended up this frame, and it is the camera's only
/// writer: an instant move is carried out there too.
/// </summary>
[UpdateOrder(UpdatePhase.Camera)]
public sealed class CameraController2D : Behaviour
{
    private readonly List<CameraTarget> _targets = [];
    private Vector2? _snapTo;
    private Vector2 _lastTargetPoint;
    private bool _hasLastTargetPoint;
    private float _focus;

    [SerializeField]
    private float _offsetX;

    [SerializeField]
    private float _offsetY;

    [SerializeField]
    private float _horizontalFollowSmoothness = 0.15f;

    [SerializeField]
    private float _verticalFollowSmoothness = 0.15f;

    [SerializeField]
    private float _forwardFocusTop = 0.001f;

    [SerializeField]
    private float _forwardFocusBottom = 0.001f;

    [SerializeField]
    private float _halfViewHeight = 5.5f;

    /// <summary>Horizontal offset of the camera from the targets' point, in world units.</summary>
    public float OffsetX
    {
        get => _offsetX;
        set => _offsetX = value;
    }

    public float OffsetY
    {
        get => _offsetY;
        set => _offsetY = value;
    }

    /// <summary>Seconds the camera takes to close most of the gap on x; 0 follows exactly.</summary>
    public float HorizontalFollowSmoothness
    {
        get => _horizontalFollowSmoothness;
        set => _horizontalFollowSmoothness = Math.Max(0f, value);
    }

    public float VerticalFollowSmoothness
    {
        get => _verticalFollowSmoothness;
        set => _verticalFollowSmoothness = Math.Max(0f, value);
    }

    /// <summary>Fraction of the half view height to look ahead while the targets rise.</summary>
    public float ForwardFocusTop
    {
        get => _forwardFocusTop;
        set => _forwardFocusTop = value;
    }

    /// <summary>Fraction of the half view height to look ahead while the targets fall.</summary>
    public float ForwardFocusBottom
    {
        get => _forwardFocusBottom;
        set => _forwardFocusBottom = value;
    }

    /// <summary>Half the view height (the camera's orthographic size), which scales the forward focus.</summary>
    public float HalfViewHeight
    {
        get => _halfViewHeight;
        set => _halfViewHeight = value;
    }

    public IReadOnlyList<CameraTarget> Targets => _targets;

    public CameraTarget AddCameraTarget(Transform target, float horizontalInfluence = 1f, float verticalInfluence = 1f, float blendDuration = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var entry = new CameraTarget(target, horizontalInfluence, verticalInfluence, blendDuration);
        _targets.Add(entry);
        return entry;
    }

    /// <summary>Stops following a target, at once or fading its pull out over <paramref name="duration"/> seconds.</summary>
    public void RemoveCameraTarget(Transform target, float duration = 0f)
    {
        foreach (CameraTarget entry in _targets)
        {
            if (entry.Target == (object)target)
            {
                entry.Leaving = true;
                entry.LeaveDuration = duration;
            }
        }

        _targets.RemoveAll(static t => t.Leaving && t.LeaveDuration <= 0f);
    }

    public void RemoveAllCameraTargets()
    {
        _targets.Clear();
        _hasLastTargetPoint = false;
    }

    /// <summary>
    /// Jumps the camera so it is centred on the point (with the offsets it has then), keeping its
    /// z, at this frame's camera step; the follow goes on from there.
    /// </summary>
    public void MoveCameraInstantlyToPosition(Vector2 point) => _snapTo = point;

    protected internal override void LateUpdate()
    {
        if (_snapTo is { } snap)
        {
            _snapTo = null;
            Vector3 p = transform.position;
            transform.position = new Vector3(snap.X + _offsetX, snap.Y + _offsetY, p.Z);
            _lastTargetPoint = snap;
            _hasLastTargetPoint = true;
            _focus = 0f;
        }

        float dt = Time.deltaTime;
        if (!TryTargetPoint(dt, out Vector2 point))
        {
            return;
        }

        float rise = _hasLastTargetPoint ? point.Y - _lastTargetPoint.Y : 0f;
        _lastTargetPoint = point;
        _hasLastTargetPoint = true;
        float wantedFocus = rise > 1e-4f ? _forwardFocusTop * _halfViewHeight
            : rise < -1e-4f ? -_forwardFocusBottom * _halfViewHeight
            : _focus;
        _focus = Approach(_focus, wantedFocus, _verticalFollowSmoothness, dt);

        Vector3 current = transform.position;
        float x = Approach(current.X, point.X + _offsetX, _horizontalFollowSmoothness, dt);
        float y = Approach(current.Y, point.Y + _offsetY + _focus, _verticalFollowSmoothness, dt);
        if (x != current.X || y != current.Y)
        {
            transform.position = new Vector3(x, y, current.Z);
        }
    }

    private bool TryTargetPoint(float dt, out Vector2 point)
    {
        float sumX = 0f, sumY = 0f, weightX = 0f, weightY = 0f;
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            CameraTarget t = _targets[i];
            if (t.Target == null)
            {
                _targets.RemoveAt(i);
                continue;
            }

            if (t.Leaving)
            {
                t.Weight -= dt / t.LeaveDuration;
                if (t.Weight <= 0f)
                {
                    _targets.RemoveAt(i);
                    continue;
                }
            }
            else if (t.Weight < 1f)
            {
                t.Weight = Math.Min(1f, t.Weight + (dt / t.BlendDuration));
            }

            Vector3 p = t.Target.position;
            float wx = t.HorizontalInfluence * t.Weight;
            float wy = t.VerticalInfluence * t.Weight;
            sumX += p.X * wx;
            sumY += p.Y * wy;
            weightX += wx;
            weightY += wy;
        }

        Vector3 here = transform.position;
        point = new Vector2(
            weightX > 0f ? sumX / weightX : here.X - _offsetX,
            weightY > 0f ? sumY / weightY : here.Y - _offsetY);
        return weightX > 0f || weightY > 0f;
    }

    /// <summary>Exponential approach: after <paramref name="smoothness"/> seconds about 63% of the gap is closed.</summary>
    private static float Approach(float current, float target, float smoothness, float dt) =>
        smoothness <= 0f || dt <= 0f ? (smoothness <= 0f ? target : current) : current + ((target - current) * (1f - MathF.Exp(-dt / smoothness)));
}
