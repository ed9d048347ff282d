using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.World.Boss;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.Story.Agents;

/// <summary>
/// Lord Sker himself in his ship's dome in a boss level, in place of the ship's painted pilot: he
/// laughs when he fires or taunts, is cross when the pug comes through an attack or hurts him,
/// looks defeated once the fight is over, and idles otherwise. A retry puts him back to idle.
/// </summary>
/// <remarks>
/// The ship is drawn in two layers with him between them, inside its dome behind the glass; he
/// follows the pilot's bone so he bobs with the hull. The ship's deadly boxes and clips are left as
/// they are.
/// </remarks>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LordSkerRider : Behaviour
{
    public const string Idle = "Idle";

    public const string Laugh = "Laugh";

    public const string Angry = "Angry";

    public const string Defeated = "Defeated";

    /// <summary>How long a taunt, an escape or a hurt shows before he idles again.</summary>
    public const float MoodSeconds = 2f;

    /// <summary>The sker skeleton about the painted pilot's size, his ears under the top of the dome.</summary>
    public const float Scale = 0.54f;

    /// <summary>The ship's painted pilot: its slots from this one up to <see cref="FrontSlot"/> are left undrawn.</summary>
    public const string FirstPilotSlot = "sker_body";

    /// <summary>The dome's glass, the first slot drawn in front of Lord Sker.</summary>
    public const string FrontSlot = "dome_glass";

    private const string PilotBone = "sker";

    /// <summary>How far behind the pug a missile has to be to count as dodged.</summary>
    private const float MissilePassedBy = 1f;

    /// <summary>From the pilot's bone (his chest) to the sker skeleton's feet, in ship units.</summary>
    private static readonly Vector2 FeetBelowBone = new(0f, (-0.6f * Scale) - 0.04f);

    private GameManager? _game;
    private BossCharacterController? _boss;
    private SkeletonRenderer? _shipLook;
    private SkeletonRenderer? _shipBack;
    private SkeletonAnimation? _ship;
    private int _pilotBone = -1;
    private string _mood = Idle;
    private float _moodLeft;
    private bool _attackRunning;

    public SwapLordSkerAgent? Sker { get; private set; }

    /// <summary>The mood shown now: <see cref="Idle"/>, <see cref="Laugh"/>, <see cref="Angry"/> or <see cref="Defeated"/>.</summary>
    public string Mood => _mood;

    protected override void OnEnable()
    {
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.LevelLoaded += LevelLoaded;
        }
    }

    protected override void OnDisable()
    {
        if (_game is not null)
        {
            _game.LevelLoaded -= LevelLoaded;
        }

        Ride(null);
    }

    protected override void Update()
    {
        if (Sker is null || _boss is null)
        {
            return;
        }

        if (_attackRunning && PugCameThrough())
        {
            _attackRunning = false;
            Show(Angry, MoodSeconds);
        }
        else if (_moodLeft > 0f)
        {
            _moodLeft -= Time.deltaTime;
            if (_moodLeft <= 0f && !_attackRunning)
            {
                Show(Idle, 0f);
            }
        }
    }

    protected override void LateUpdate()
    {
        if (Sker is not null && _ship is not null && _pilotBone >= 0)
        {
            Vector2 at = _ship.Skeleton.BoneMatrix(_pilotBone).Translation + FeetBelowBone;
            Sker.transform.localPosition = new Vector3(at, 0.002f);
        }
    }

    private void LevelLoaded(LevelConfiguration level, LevelSceneData data, bool isReset)
    {
        BossCharacterController? boss = world.Find<BossCharacterController>();
        if (!ReferenceEquals(boss, _boss))
        {
            Ride(boss);
        }

        _attackRunning = false;
        Show(Idle, 0f);
    }

    /// <summary>Takes the painted pilot's seat in <paramref name="boss"/>'s ship (none leaves the last one).</summary>
    private void Ride(BossCharacterController? boss)
    {
        if (_boss is not null)
        {
            _boss.Acted -= Acted;
        }

        if (_shipLook != null)
        {
            _shipLook.firstSlot = 0;
        }

        if (_shipBack != null)
        {
            Destroy(_shipBack.gameObject);
        }

        if (Sker != null)
        {
            Destroy(Sker.gameObject);
        }

        _boss = boss;
        Sker = null;
        _shipBack = null;
        _shipLook = boss?.BodyRenderer;
        _ship = _shipLook?.animation;
        int pilot = _ship?.Data.FindSlot(FirstPilotSlot) ?? -1;
        int front = _ship?.Data.FindSlot(FrontSlot) ?? -1;
        if (boss is null || _shipLook is null || _ship is null || pilot < 0 || front < pilot)
        {
            return;
        }

        // Back to front: the ship's top and the dark of its dome, Lord Sker, then the glass, the hull and the rest.
        var back = new GameObject("ShipBack");
        back.transform.SetParent(_shipLook.transform, worldPositionStays: false);
        back.transform.localPosition = new Vector3(0f, 0f, 0.004f);
        _shipBack = back.AddComponent<SkeletonRenderer>();
        _shipBack.layerOf = _shipLook;
        _shipBack.slotCount = pilot;
        _shipLook.firstSlot = front;

        _pilotBone = _ship.Data.FindBone(PilotBone);
        Sker = AgentFigures.InWorld<SwapLordSkerAgent>("LordSker", AgentFigures.SkerSkeleton, Idle, Idle + " LordSker",
            Vector3.Zero, Scale, _shipLook.transform);
        _mood = Idle;

        // The ship flies towards the pug on its left: he looks that way too.
        Sker.GetComponent<SkeletonRenderer>()!.flipX = true;
        boss.Acted += Acted;
        LateUpdate();
    }

    private void Acted(BossAction action, string detail)
    {
        switch (action)
        {
            case BossAction.Missile or BossAction.Laser:
                _attackRunning = true;
                Show(Laugh, 0f);
                break;
            case BossAction.Animation when detail == "Taunt":
                Show(Laugh, MoodSeconds);
                break;
            case BossAction.Animation when detail == "Hurt":
                Show(Angry, MoodSeconds);
                break;
            case BossAction.Out or BossAction.End:
                _attackRunning = false;
                Show(Defeated, 0f);
                break;
        }
    }

    /// <summary>No beam charges or fires, every missile is spent or behind the pug, and the pug still runs.</summary>
    private bool PugCameThrough()
    {
        if (_game is not { IsPlaying: true, Player: { } pug } || _boss is null || _boss.Lasers.Any(static l => l.Open))
        {
            return false;
        }

        if (pug.GetComponent<PlayerAliveState>() is { State: not AliveState.Alive })
        {
            return false;
        }

        float behind = pug.transform.position.X - MissilePassedBy;
        IReadOnlyList<GameObject> pooled = world.Find<PoolingManager>()?.PooledObjects ?? [];
        for (int i = 0; i < pooled.Count; i++)
        {
            if (pooled[i].activeInHierarchy && pooled[i].GetComponent<Missile>() is not null && pooled[i].transform.position.X > behind)
            {
                return false;
            }
        }

        return true;
    }

    private void Show(string mood, float seconds)
    {
        _moodLeft = seconds;
        if (_mood != mood)
        {
            _mood = mood;
            Sker?.SetAnimation(mood);
        }
    }
}
