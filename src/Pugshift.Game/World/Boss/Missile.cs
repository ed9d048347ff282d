using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// A missile of one dimension. Taken from the pool at the boss's launch point, it first rides
/// the launcher blinking for <see cref="ArmTime"/> (the warning; harmless), then flies left,
/// diving to <see cref="CruiseY"/> (a running pug's height, so a jump clears it).
/// It bursts on the pug or on ground of its dimension and goes back to the pool; it stands
/// still while the world switches. All of it in the fixed steps, so where it kills does not
/// depend on the frame rate.
/// </summary>
[UpdateOrder(UpdatePhase.Rules)]
public sealed class Missile : Behaviour, ITriggerHandler2D
{
    /// <summary>How high over the ground a missile skims: a running pug's middle.</summary>
    public const float CruiseOverGround = 0.555f;

    /// <summary>How far under the pug its ground is looked for.</summary>
    public const float GroundSearch = 12f;

    public const string LaunchSound = "SFX_Boss_Missile";

    public const string BurstSound = "SFX_Boss_Burst";

    public WorldDimension Dimension = WorldDimension.A;

    /// <summary>Across, in units a second.</summary>
    public float Speed = 6f;

    public float ArmTime = 1f;

    /// <summary>Seconds from launch to the cruise height.</summary>
    public float DiveTime = 0.35f;

    /// <summary>A missile that meets nothing goes back after this long.</summary>
    public float Lifetime = 8f;

    /// <summary>The pooled effect shown where it bursts.</summary>
    public string BurstName = "";

    /// <summary>The exhaust picture, flickering while it flies.</summary>
    public Transform? Flame;

    [NonSerialized]
    public Transform? Launcher;

    [NonSerialized]
    public float CruiseY;

    private DimensionState? _state;
    private SoundManager? _sound;
    private Collider2D? _deadly;
    private ShotLook? _look;
    private float _age;
    private float _launchY;
    private float _flicker;
    private float _animatorSpeed = 1f;
    private float _savedAnimatorSpeed = 1f;

    public bool Armed => _age >= ArmTime;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Armed && other.CompareTag("Player"))
        {
            Burst(transform.position);
        }
    }

    protected override void Awake()
    {
        _deadly = GetComponent<Collider2D>();
        _look = GetComponent<ShotLook>();
    }

    protected override void Start()
    {
        // Idle pooled missiles stay subscribed, so one handed out mid-switch knows of it.
        _state = DimensionState.Of(world);
        _sound = world.Find<SoundManager>();
        _state.BeginSwitch += SwitchBegan;
        _state.EndSwitch += SwitchEnded;
    }

    protected override void OnDestroy()
    {
        if (_state is not null)
        {
            _state.BeginSwitch -= SwitchBegan;
            _state.EndSwitch -= SwitchEnded;
        }
    }

    protected override void OnEnable()
    {
        _age = 0f;
        _launchY = transform.position.Y;
        SetDeadly(false);
    }

    protected override void FixedUpdate()
    {
        if (_state?.Switching == true)
        {
            return;
        }

        float dt = Time.deltaTime;
        _age += dt;
        if (!Armed)
        {
            if (Launcher is not null)
            {
                transform.position = Launcher.position;
                _launchY = transform.position.Y;
            }

            return;
        }

        if (_deadly is { enabled: false })
        {
            _sound?.PlaySound(LaunchSound);
        }

        SetDeadly(true);
        if (_age >= ArmTime + Lifetime)
        {
            PoolingManager.Return(world, gameObject);
            return;
        }

        Vector3 from = transform.position;
        float dive = DiveTime > 0f ? Math.Clamp((_age - ArmTime) / DiveTime, 0f, 1f) : 1f;
        float eased = dive * dive * (3f - (2f * dive));
        var to = new Vector3(from.X - (Speed * dt), _launchY + ((CruiseY - _launchY) * eased), from.Z);
        var step = new Vector2(to.X - from.X, to.Y - from.Y);
        if (GroundRay.Cast(new Vector2(from.X, from.Y), step, step.Length(), Dimension, out RaycastHit2D hit))
        {
            Burst(new Vector3(hit.point, from.Z));
            return;
        }

        transform.position = to;
    }

    /// <summary>The exhaust flickers while it flies, and not while the world switches.</summary>
    protected override void Update()
    {
        _flicker += Time.deltaTime * _animatorSpeed;
        if (Flame is not null)
        {
            float length = Armed ? 1f + (0.25f * MathF.Sin(_flicker * 40f)) : 0.35f;
            Flame.localScale = new Vector3(length, 1f, 1f);
        }

        if (_look is not null)
        {
            // Blinking on the rail: the warning that it is about to go.
            _look.Fade = Armed || ((int)(_flicker * 8f) % 2) == 0 ? 1f : 0.55f;
        }
    }

    private void SwitchBegan()
    {
        _savedAnimatorSpeed = _animatorSpeed;
        _animatorSpeed = 0f;
    }

    private void SwitchEnded() => _animatorSpeed = _savedAnimatorSpeed;

    private void SetDeadly(bool deadly)
    {
        if (_deadly is not null)
        {
            _deadly.enabled = deadly;
        }
    }

    private void Burst(Vector3 at)
    {
        _sound?.PlaySound(BurstSound);
        if (BurstName.Length > 0)
        {
            PoolingManager.Get(world, BurstName, at, Quaternion.Identity);
        }

        PoolingManager.Return(world, gameObject);
    }
}
