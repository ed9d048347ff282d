using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Pooling;
using Pugshift.Game.World.Triggers;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// Lord Sker's ship, a service of the boss level's scene. It flies <see cref="MinChaseDistance"/>
/// ahead of the pug inside its path's x range, at the path's height, and does nothing of its own
/// accord: missiles, clips and laser sequences come from events (the path's at the boss's x, the
/// level's at the pug's). At the path's end it shrinks away or vanishes, and the pool takes back
/// everything. Every load and retry puts it back at its first waypoint.
/// </summary>
/// <remarks>
/// Movement, events, missiles and lasers run in the fixed steps on game time, after the pug's
/// movement, so where a shot kills never depends on the frame rate.
/// </remarks>
[UpdateOrder(UpdatePhase.Rules)]
public sealed class BossCharacterController : Behaviour
{
    public const int MaxMissiles = 3;

    /// <summary>A missile fired comes back on the rack this long after.</summary>
    public const float MissileRefillSeconds = 3f;

    public const string EmptyRackWarning = "Tried to fire a missle when the count was 0!";

    /// <summary>What the boss follows; the player when not set.</summary>
    public Transform? TrackTarget;

    public float MinChaseDistance = 3f;

    public BossLevelController? BossLevel;

    /// <summary>Shrink away at the path's end; otherwise vanish at once.</summary>
    public bool ScaleOut;

    /// <summary>Scale units a second while shrinking.</summary>
    public float ScaleSpeed = 5f;

    public SkeletonRenderer? BodyRenderer;

    /// <summary>The ship's body, shown and hidden with the boss.</summary>
    public GameObject? ShipMain;

    public Transform? MissileLaunchPoint;

    public Transform? LaserMount;

    /// <summary>The emitter's own effect: sparks gathering while charging, the muzzle's glow while it fires.</summary>
    public LaserController2D? LaserController;

    /// <summary>The pool's templates for this level's shots, given to the pool while the boss lives.</summary>
    public List<GameObject> Templates = [];

    private readonly List<float> _refills = [];
    private readonly List<LaserSequence> _lasers = [];
    private PoolingManager? _pool;
    private GameManager? _game;
    private LevelTriggersSystem? _triggers;
    private DimensionState? _dimensions;
    private bool _shrinking;
    private float _fireClipIn = -1f;

    public event Action<BossAction, string>? Acted;

    public bool BossIn { get; private set; }

    public bool ReachedEnd { get; private set; }

    public int MissileCount { get; private set; } = MaxMissiles;

    /// <summary>The laser sequences running now, oldest first.</summary>
    public IReadOnlyList<LaserSequence> Lasers => _lasers;

    /// <summary>The pieces of the sequence started last (charge or beam, and end).</summary>
    public GameObject? LazorPiece => _lasers.Count > 0 ? _lasers[^1].Piece : null;

    public GameObject? LazorPieceEnd => _lasers.Count > 0 ? _lasers[^1].PieceEnd : null;

    public bool Visible => ShipMain is null || ShipMain.activeSelf;

    public bool CoverShown => SlotShown(BossLook.CoverSlot);

    public bool MountShown(int index) => SlotShown(BossLook.MountSlots[index]);

    /// <summary>Fires one missile named <paramref name="objName"/> from the rack, if one is ready.</summary>
    public void SpawnMissile(string objName)
    {
        if (MissileCount <= 0)
        {
            Log.Warning(EmptyRackWarning);
            return;
        }

        MissileCount--;
        Vector3 at = MissileLaunchPoint?.position ?? transform.position;
        GameObject? missile = PoolingManager.Get(world, objName, at, Quaternion.Identity);
        SetSlot(BossLook.MountSlots[MissileCount], shown: false);
        _refills.Add(MissileRefillSeconds);
        if (missile?.GetComponent<Missile>() is { } flight)
        {
            flight.Launcher = MissileLaunchPoint;
            flight.CruiseY = CruiseHeight(flight.Dimension, at.Y);
            _fireClipIn = flight.ArmTime;
        }

        Play(BossLook.AimClip);
        Acted?.Invoke(BossAction.Missile, objName);
    }

    /// <summary>Puts one missile back on the rack, up to three.</summary>
    public void AddMissile()
    {
        if (MissileCount < MaxMissiles)
        {
            SetSlot(BossLook.MountSlots[MissileCount], shown: true);
            MissileCount++;
        }
    }

    /// <summary>Blends to the clip an event names; clips other than flying and firing the laser play once, then it flies again.</summary>
    public void SetAnimation(string animation)
    {
        Play(animation);
        Acted?.Invoke(BossAction.Animation, animation);
    }

    /// <summary>Starts a laser sequence with the pieces of base name <paramref name="lazor"/>; one already running carries on.</summary>
    public void FireLazor(string lazor)
    {
        var sequence = new LaserSequence(world, lazor, LaserMount ?? transform, LaserController);
        if (sequence.Done)
        {
            return;
        }

        _lasers.Add(sequence);
        if (LaserController is not null)
        {
            LaserController.HitEffect = BossShots.SparkName(lazor);
        }

        Play(BossLook.AimClip);
        RefreshCover();
        Acted?.Invoke(BossAction.Laser, lazor);
    }

    public void DoSpawnMissile(TriggerEvent trigger)
    {
        if (!StaleForPug(trigger))
        {
            SpawnMissile(trigger.Param);
        }
    }

    public void DoPlayAnimation(TriggerEvent trigger) => SetAnimation(trigger.Param);

    public void DoFireLazor(TriggerEvent trigger)
    {
        if (!StaleForPug(trigger))
        {
            FireLazor(trigger.Param);
        }
    }

    /// <summary>Marks the fight on or off (BOSS_IN and BOSS_OUT).</summary>
    public void SetBossIn(bool bossIn)
    {
        BossIn = bossIn;
        Acted?.Invoke(bossIn ? BossAction.In : BossAction.Out, string.Empty);
    }

    /// <summary>Back to the start: visible at the first waypoint, every path event waiting, no laser running.</summary>
    public void ResetBoss()
    {
        LaserController?.OnStopLaser();
        SetBossVisibility(true);
        StopLasers();
        _shrinking = false;
        _fireClipIn = -1f;
        SetSlot(BossLook.CoverSlot, shown: true);
        BossLevel?.ResetController();
        BossIn = false;
        ReachedEnd = false;

        // A retry gives the boss a full rack, so every attempt meets the same fight.
        _refills.Clear();
        MissileCount = MaxMissiles;
        foreach (string slot in BossLook.MountSlots)
        {
            SetSlot(slot, shown: true);
        }

        if (BossLevel is { WayPoints.Count: > 0 } path)
        {
            transform.position = path.WayPoints[0].position with { Z = 0f };
        }

        Play(BossLook.FlyClip);
    }

    /// <summary>Shows or hides the ship; hiding first gives every pooled object back.</summary>
    public void SetBossVisibility(bool state)
    {
        if (!state)
        {
            StopLasers();
            world.Find<PoolingManager>()?.ReturnAllToPool();
        }

        transform.localScale = Vector3.One;
        ShipMain?.SetActive(state);
        BodyRenderer?.gameObject.SetActive(state);
    }

    /// <summary>The path is run: stop, then shrink away or vanish.</summary>
    public void OnReachedEndOfPath()
    {
        ReachedEnd = true;
        Acted?.Invoke(BossAction.End, string.Empty);
        if (ScaleOut)
        {
            _shrinking = true;
            Play(BossLook.LeaveClip);
        }
        else
        {
            SetBossVisibility(false);
        }
    }

    /// <summary>Holds the boss's x inside its path.</summary>
    public void ClampPosition()
    {
        Vector3 p = transform.position;
        transform.position = new Vector3(BossLevel?.ClampX(p.X) ?? p.X, p.Y, 0f);
    }

    /// <summary>Puts the boss at the path's height for its x.</summary>
    public void SetHeight()
    {
        Vector3 p = transform.position;
        transform.position = new Vector3(p.X, BossLevel?.GetYPosition(p) ?? p.Y, 0f);
    }

    protected override void Awake() => ProvideService<BossCharacterController>();

    protected override void OnEnable()
    {
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.LevelLoaded += LevelLoaded;
        }

        _dimensions = DimensionState.Of(world);
        _dimensions.BeginSwitch += SwitchBegan;
        _dimensions.EndSwitch += SwitchEnded;
        _triggers = world.Find<LevelTriggersSystem>();
        _triggers?.AddTriggerHandler(LevelTriggerType.BossSpawnMissile, DoSpawnMissile);
        _triggers?.AddTriggerHandler(LevelTriggerType.BossPlayAnimation, DoPlayAnimation);
        _triggers?.AddTriggerHandler(LevelTriggerType.BossFireLazor, DoFireLazor);
        SwitchEnded();
    }

    protected override void OnDisable()
    {
        if (_game is not null)
        {
            _game.LevelLoaded -= LevelLoaded;
        }

        if (_dimensions is not null)
        {
            _dimensions.BeginSwitch -= SwitchBegan;
            _dimensions.EndSwitch -= SwitchEnded;
        }

        _triggers?.RemoveTriggerHandler(LevelTriggerType.BossSpawnMissile, DoSpawnMissile);
        _triggers?.RemoveTriggerHandler(LevelTriggerType.BossPlayAnimation, DoPlayAnimation);
        _triggers?.RemoveTriggerHandler(LevelTriggerType.BossFireLazor, DoFireLazor);
    }

    protected override void Start()
    {
        _pool = world.Find<PoolingManager>();
        if (_pool is null)
        {
            Log.Warning($"The boss '{name}' found no pool; it will fire nothing.");
        }

        foreach (GameObject template in Templates)
        {
            _pool?.AddTemplate(template);
        }

        if (BodyRenderer?.animation is { } body)
        {
            body.ClipEnded += ClipEnded;
        }

        ResetBoss();
    }

    protected override void OnDestroy()
    {
        foreach (GameObject template in Templates)
        {
            _pool?.RemoveTemplate(template);
        }
    }

    protected override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        AdvanceTimers(dt);
        if (ReachedEnd)
        {
            Shrink(dt);
            return;
        }

        if (Target() is not { } target || BossLevel is null)
        {
            return;
        }

        transform.position = target.position + new Vector3(MinChaseDistance, 0f, 0f);
        ClampPosition();
        SetHeight();
        BossLevel.UpdateWaypointPosition(transform.position);
        if (!ReachedEnd)
        {
            BossLevel.UpdateTriggerEvents(transform.position.X);
        }
    }

    private Transform? Target() => TrackTarget ?? (_game?.Player is { } player && player ? player.transform : null);

    /// <summary>
    /// A missile skims at a running pug's height over the ground under the pug (that its own
    /// dimension stands on), so it flies the same whether the pug was mid-jump when it was fired.
    /// </summary>
    private float CruiseHeight(WorldDimension dimension, float fallback)
    {
        if (Target() is not { } target)
        {
            return fallback;
        }

        var from = new Vector2(target.position.X, target.position.Y);
        return GroundRay.Cast(from, -Vector2.UnitY, Missile.GroundSearch, dimension, out RaycastHit2D ground)
            ? ground.point.Y + Missile.CruiseOverGround
            : target.position.Y;
    }

    private bool StaleForPug(TriggerEvent trigger) =>
        Target() is { } target && target.position.X - trigger.TriggerPoint > BossLevelController.StaleCueDistance;

    private void AdvanceTimers(float dt)
    {
        for (int i = _refills.Count - 1; i >= 0; i--)
        {
            _refills[i] -= dt;
            if (_refills[i] <= 0f)
            {
                _refills.RemoveAt(i);
                AddMissile();
            }
        }

        for (int i = 0; i < _lasers.Count; i++)
        {
            _lasers[i].Advance(dt);
        }

        if (_lasers.RemoveAll(static l => l.Done) > 0 || _lasers.Count > 0)
        {
            RefreshCover();
        }

        if (_fireClipIn >= 0f)
        {
            _fireClipIn -= dt;
            if (_fireClipIn < 0f)
            {
                Play(BossLook.FireClip);
            }
        }
    }

    private void Shrink(float dt)
    {
        if (!_shrinking)
        {
            return;
        }

        transform.localScale = VectorMath.MoveTowards(transform.localScale, Vector3.Zero, ScaleSpeed * dt);
        if (transform.localScale == Vector3.Zero)
        {
            _shrinking = false;
            SetBossVisibility(false);
        }
    }

    private void StopLasers()
    {
        foreach (LaserSequence laser in _lasers)
        {
            laser.Stop();
        }

        _lasers.Clear();
        RefreshCover();
    }

    /// <summary>The cover is off while any sequence charges or beams, so overlapping ones never close it on a beam.</summary>
    private void RefreshCover()
    {
        bool open = _lasers.Exists(static l => l.Open);
        SetSlot(BossLook.CoverSlot, !open);
        if (_lasers.Exists(static l => l.Beaming) && BodyRenderer?.animation?.clipName != BossLook.LaserClip)
        {
            Play(BossLook.LaserClip);
        }
        else if (!open && BodyRenderer?.animation?.clipName == BossLook.LaserClip)
        {
            Play(BossLook.FlyClip);
        }
    }

    private void SwitchBegan()
    {
        foreach (LaserSequence laser in _lasers)
        {
            laser.SetPieceSpeed(0f);
        }
    }

    private void SwitchEnded()
    {
        foreach (LaserSequence laser in _lasers)
        {
            laser.SetPieceSpeed(1f);
        }
    }

    private void LevelLoaded(LevelConfiguration levelConfiguration, LevelSceneData sceneData, bool isReset) => ResetBoss();

    private void Play(string clip)
    {
        if (BodyRenderer?.animation is not { } body)
        {
            return;
        }

        body.loop = clip is BossLook.FlyClip or BossLook.LaserClip;
        body.BlendToAnimation(clip, 0.1f);
    }

    /// <summary>A clip played once hands back to flying.</summary>
    private void ClipEnded(string clip)
    {
        if (!ReachedEnd && clip is not BossLook.FlyClip and not BossLook.LaserClip && BodyRenderer?.animation is { loop: false })
        {
            Play(_lasers.Exists(static l => l.Beaming) ? BossLook.LaserClip : BossLook.FlyClip);
        }
    }

    private bool SlotShown(string slot)
    {
        if (BodyRenderer?.animation is not { } body)
        {
            return false;
        }

        int index = body.Data.FindSlot(slot);
        return index >= 0 && body.Skeleton.IsSlotVisible(index);
    }

    private void SetSlot(string slot, bool shown)
    {
        if (BodyRenderer?.animation is { } body && body.Data.FindSlot(slot) is >= 0 and int index)
        {
            body.Skeleton.SetSlotVisible(index, shown);
        }
    }
}
