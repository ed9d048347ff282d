using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.Player.Look;

/// <summary>
/// A short squash and stretch of the pug's visual at each landing: flattened as it lands, a
/// little tall as it recovers, back to rest after <see cref="Duration"/> s of game time. The
/// visual's origin is at the feet, so the pug squashes onto the ground.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LandingSquash : Behaviour
{
    public const float Duration = 0.2f;

    /// <summary>(time, width, height) keys of the bounce, eased between.</summary>
    private static readonly Vector3[] Keys =
    [
        new(0f, 1f, 1f),
        new(0.05f, 1.18f, 0.8f),
        new(0.12f, 0.94f, 1.07f),
        new(Duration, 1f, 1f),
    ];

    public MovementController? Movement;

    private Action? _landed;
    private float _landedAt = float.NegativeInfinity;
    private Vector3 _rest = Vector3.One;
    private bool _bouncing;

    /// <summary>The bounce's (width, height) factor <paramref name="seconds"/> after a landing.</summary>
    public static Vector2 FactorAt(float seconds)
    {
        for (int i = 1; i < Keys.Length; i++)
        {
            if (seconds < Keys[i].X)
            {
                Vector3 a = Keys[i - 1], b = Keys[i];
                float t = Mathf.Clamp01((seconds - a.X) / (b.X - a.X));
                t = t * t * (3f - (2f * t));
                return new Vector2(a.Y + ((b.Y - a.Y) * t), a.Z + ((b.Z - a.Z) * t));
            }
        }

        return Vector2.One;
    }

    protected override void Start()
    {
        if (Movement is not null)
        {
            _landed = Landed;
            Movement.Landed += _landed;
        }
    }

    protected override void OnDestroy()
    {
        if (Movement is not null)
        {
            Movement.Landed -= _landed;
        }
    }

    protected override void Update()
    {
        if (!_bouncing)
        {
            return;
        }

        float since = Time.time - _landedAt;
        Vector2 factor = FactorAt(since);
        transform.localScale = new Vector3(_rest.X * factor.X, _rest.Y * factor.Y, _rest.Z);
        _bouncing = since < Duration;
    }

    private void Landed()
    {
        // A landing mid-bounce starts again from the rest scale, not from the squashed one.
        if (!_bouncing)
        {
            _rest = transform.localScale;
        }

        _bouncing = true;
        _landedAt = Time.time;
    }
}
