using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Player.PowerUps;

/// <summary>
/// The pug's running power-ups: starts each one (the movement controller applies its movement),
/// times it on game time, holds the timers through a dimension switch's freeze, ends the jump
/// kinds at the next landing and puts everything back at each respawn. It owns the shield's
/// bubble, the slow fall's balloons and the small pug's size, and takes obstacle hits for the pug
/// while invincible or shielded.
/// </summary>
public sealed class PowerUpManager : Behaviour, IObstacleGuard, IPugSize
{
    /// <summary>The small pug's scale and collider, in the body's own units.</summary>
    public static readonly Vector3 SmallScale = new(0.25f, 0.25f, 0.25f);
    public static readonly Vector2 SmallColliderSize = new(0.7f, 0.7f);
    public const float SmallEdgeRadius = 0.08f;

    /// <summary>Game seconds after the shield pops in which obstacles still do not kill, so the pug gets clear of the one it broke on.</summary>
    public const float ShieldGraceSeconds = 0.5f;

    private readonly Dictionary<PowerUpType, ActivePowerUp> _active = [];
    private readonly List<PowerUpType> _expired = [];
    private SoundManager? _sound;
    private MovementController _movement = null!;
    private BoxCollider2D? _box;
    private Vector2 _normalSize;
    private float _normalEdgeRadius;
    private Vector3 _normalScale;
    private DimensionState _dimensions = null!;
    private PlayerRespawn? _respawn;
    private Action? _pause;
    private Action? _resume;
    private Action<GameObject>? _playerReset;
    private float _graceUntil = float.NegativeInfinity;

    /// <summary>Raised when a power-up starts (each pickup taken).</summary>
    public event Action<PowerUpType>? Started;

    /// <summary>Raised when a power-up's effect ends, by its timer, a landing or a respawn.</summary>
    public event Action<PowerUpType>? Ended;

    /// <summary>The shield took an obstacle's hit and broke.</summary>
    public const string ShieldPopSound = "SFX_Shield_Pop";

    public event Action? ShieldPopped;

    /// <summary>Some power-up was started and has not ended.</summary>
    public bool PowerUpActive { get; private set; }

    public bool HasSlowFall { get; private set; }

    public bool IsSmall { get; private set; }

    /// <summary>A switch is freezing the timers.</summary>
    public bool TimersPaused { get; private set; }

    public BubbleShield? Shield { get; private set; }

    public Balloons? Balloons { get; private set; }

    /// <summary>The invincible pug's sparkles, while it is.</summary>
    public ParticleSystem? Sparkles { get; private set; }

    public bool HasShield => Shield != null;

    /// <summary>The running timers, one per kind.</summary>
    public Dictionary<PowerUpType, ActivePowerUp>.ValueCollection Timers => _active.Values;

    public bool IsRunning(PowerUpType type) => type == PowerUpType.Shield ? HasShield : _active.ContainsKey(type);

    /// <summary>Starts the kind; taking one already running restarts its timer.</summary>
    public void ActivatePowerUp(PowerUpType type)
    {
        PowerUpActive = true;
        Log.Info($"Activating Powerup: {type}");
        _movement.PowerupCollected(type);
        switch (type)
        {
            case PowerUpType.Shield:
                AttachShield();
                break;
            case PowerUpType.SlowFall:
                HasSlowFall = true;
                StartTimer(type);
                break;
            case PowerUpType.SmallPug:
                StartTimer(type);
                Resize(small: true, keepFeet: true);
                break;
            case PowerUpType.Invincible:
                StartTimer(type);
                Sparkles ??= PowerUpAttachments.Sparkles(transform);
                break;
            default:
                StartTimer(type);
                break;
        }

        Started?.Invoke(type);
    }

    /// <summary>Ends the kind's effect; its timer entry, if any, is the caller's to remove.</summary>
    public void DisablePowerUp(PowerUpType type)
    {
        _movement.ResetPowerup(type);
        switch (type)
        {
            case PowerUpType.Shield:
                RemoveShield();
                break;
            case PowerUpType.SlowFall:
                HasSlowFall = false;
                RemoveBalloons();
                break;
            case PowerUpType.SmallPug:
                Resize(small: false, keepFeet: true);
                break;
            case PowerUpType.Invincible:
                if (Sparkles != null)
                {
                    Destroy(Sparkles.gameObject);
                }

                Sparkles = null;
                break;
        }

        Ended?.Invoke(type);
    }

    /// <summary>Every power-up ends and the pug is its normal self (each respawn).</summary>
    public void ResetPowerUps()
    {
        // First, where the respawn put the pug: the normal pug belongs at the respawn point.
        Resize(small: false, keepFeet: false);
        foreach (PowerUpType type in _active.Keys.ToArray())
        {
            DisablePowerUp(type);
        }

        _active.Clear();
        if (HasShield)
        {
            DisablePowerUp(PowerUpType.Shield);
        }

        PowerUpActive = false;
        HasSlowFall = false;
        RemoveBalloons();
        _graceUntil = float.NegativeInfinity;
    }

    public bool AbsorbObstacleHit()
    {
        float now = Time.time;
        if (_active.ContainsKey(PowerUpType.Invincible) || now < _graceUntil)
        {
            return true;
        }

        if (Shield is not { } shield)
        {
            return false;
        }

        Shield = null;
        shield.Pop();
        _graceUntil = now + ShieldGraceSeconds;
        Ended?.Invoke(PowerUpType.Shield);
        ShieldPopped?.Invoke();
        _sound?.PlaySound(ShieldPopSound);
        return true;
    }

    protected override void Awake()
    {
        _sound = world.Find<SoundManager>();
        _movement = GetComponent<MovementController>() ?? throw new InvalidOperationException($"'{name}' needs a MovementController for its power-ups.");
        _box = GetComponent<BoxCollider2D>();
        _normalScale = transform.localScale;
        if (_box is not null)
        {
            _normalSize = _box.size;
            _normalEdgeRadius = _box.edgeRadius;
        }

        _dimensions = DimensionState.Of(world);
        _pause = PauseTimers;
        _resume = ResumeTimers;
        _playerReset = _ => ResetPowerUps();
        _dimensions.BeginSwitch += _pause;
        _dimensions.EndSwitch += _resume;
        _movement.Landed += OnLanded;
    }

    protected override void Start()
    {
        // The gameplay scene's respawn, when there is one (a gallery's pug has none).
        _respawn = world.Find<GameManager>()?.Respawn;
        if (_respawn is not null)
        {
            _respawn.PlayerReset += _playerReset;
        }
    }

    protected override void OnDestroy()
    {
        _dimensions.BeginSwitch -= _pause;
        _dimensions.EndSwitch -= _resume;
        _movement.Landed -= OnLanded;
        if (_respawn is not null)
        {
            _respawn.PlayerReset -= _playerReset;
        }
    }

    /// <summary>In the physics steps, after the movement's: an ending changes how the pug moves from the next step.</summary>
    protected override void FixedUpdate()
    {
        if (!TimersPaused)
        {
            float now = Time.time;
            foreach ((PowerUpType type, ActivePowerUp timer) in _active)
            {
                if (timer.HasExpired(now))
                {
                    _expired.Add(type);
                }
            }

            foreach (PowerUpType type in _expired)
            {
                DisablePowerUp(type);
                _active.Remove(type);
            }

            _expired.Clear();
        }

        if (HasSlowFall && _movement.IsFalling && Balloons == null)
        {
            Balloons = PowerUpAttachments.Balloons(transform);
        }

        if (_active.Count == 0 && !HasShield)
        {
            PowerUpActive = false;
        }
    }

    private void StartTimer(PowerUpType type)
    {
        var timer = new ActivePowerUp(type, PowerUpDurations.Of(type)!.Value, Time.time);
        if (TimersPaused)
        {
            timer.Pause(Time.time);
        }

        _active[type] = timer;
    }

    private void PauseTimers()
    {
        TimersPaused = true;
        foreach (ActivePowerUp timer in _active.Values)
        {
            timer.Pause(Time.time);
        }
    }

    private void ResumeTimers()
    {
        TimersPaused = false;
        foreach (ActivePowerUp timer in _active.Values)
        {
            timer.Resume(Time.time);
        }
    }

    private void OnLanded()
    {
        if (PowerUpActive)
        {
            foreach (ActivePowerUp timer in _active.Values)
            {
                if (PowerUpDurations.EndsAtLanding(timer.Type))
                {
                    timer.Duration = 0f;
                }
            }
        }

        RemoveBalloons();
    }

    private void AttachShield()
    {
        if (Shield == null)
        {
            Shield = PowerUpAttachments.Shield(transform);
        }
    }

    private void RemoveShield()
    {
        if (Shield != null)
        {
            Destroy(Shield.gameObject);
        }

        Shield = null;
    }

    private void RemoveBalloons()
    {
        if (Balloons != null)
        {
            Destroy(Balloons.gameObject);
        }

        Balloons = null;
    }

    /// <summary>
    /// The small or normal pug; with <paramref name="keepFeet"/> its feet stay where they are, so
    /// growing back on the ground does not sink the body into it (nor shrinking leave it hanging).
    /// </summary>
    private void Resize(bool small, bool keepFeet)
    {
        if (IsSmall == small && transform.localScale == (small ? SmallScale : _normalScale))
        {
            return;
        }

        float before = HalfHeight();
        IsSmall = small;
        transform.localScale = small ? SmallScale : _normalScale;
        if (_box is not null)
        {
            _box.size = small ? SmallColliderSize : _normalSize;
            _box.edgeRadius = small ? SmallEdgeRadius : _normalEdgeRadius;
        }

        if (keepFeet)
        {
            transform.position += new Vector3(0f, HalfHeight() - before, 0f);
        }
    }

    private float HalfHeight() => _box is null ? 0f : ((_box.size.Y / 2f) + _box.edgeRadius) * transform.localScale.Y;
}
