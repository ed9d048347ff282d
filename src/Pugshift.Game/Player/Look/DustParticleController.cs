using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Game.Player.Movement;

namespace Pugshift.Game.Player.Look;

/// <summary>
/// The pug's dust: a running trail while it moves on the ground, and a puff left behind at each
/// landing, both shrunk with the pug. The puffs are a few copies of the template taken in turn, so
/// landings make no new objects.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class DustParticleController : Behaviour
{
    public MovementController? Movement;

    /// <summary>The running dust, a child of the pug.</summary>
    public GameObject? RunningDust;

    /// <summary>An inactive template whose copies switch themselves off when done; each landing plays the next copy.</summary>
    public ParticleSystem? LandingDust;

    /// <summary>How many puffs can show at once: more than a puff's life holds landings.</summary>
    public const int LandingPuffs = 3;

    private readonly ParticleSystem[] _puffs = new ParticleSystem[LandingPuffs];
    private int _nextPuff;

    /// <summary>Where the landing puffs appear: the pug's feet.</summary>
    public Transform? LandingPoint;

    /// <summary>Euler angles (degrees) of each landing puff.</summary>
    public Vector3 LandingRotation;

    public Vector3 DefaultScale = Vector3.One;

    public Vector3 ShrunkScale = new(0.25f, 0.25f, 0.25f);

    /// <summary>The pug's size: when not given, the first <see cref="IPugSize"/> on the pug, else the world's service.</summary>
    public IPugSize? Size { get; set; }

    private Action? _landed;

    private bool IsSmall => Size?.IsSmall ?? false;

    protected override void Start()
    {
        Size ??= GetComponent<IPugSize>() ?? world.Find<IPugSize>();
        if (Movement is not null)
        {
            _landed = Landed;
            Movement.Landed += _landed;
        }

        // Made with the pug, so the first landings of a run cost no more than the others.
        if (LandingDust is not null)
        {
            for (int i = 0; i < LandingPuffs; i++)
            {
                _puffs[i] = Instantiate(LandingDust);
                _puffs[i].Reserve();
            }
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
        if (Movement is null || RunningDust is null)
        {
            return;
        }

        bool show = Movement.IsMoving && Movement.IsGrounded;
        if (Movement.IsMoving)
        {
            // The trail rides on the pug, whose own scale may already be the small pug's.
            Vector3 wanted = IsSmall ? ShrunkScale : DefaultScale;
            Vector3 carried = RunningDust.transform.parent?.lossyScale ?? Vector3.One;
            RunningDust.transform.localScale = wanted / carried;
        }

        if (RunningDust.activeSelf != show)
        {
            RunningDust.SetActive(show);
        }
    }

    private void Landed()
    {
        if (LandingDust is null)
        {
            return;
        }

        Vector3 at = (LandingPoint ?? transform).position;
        Quaternion turn = QuaternionMath.FromEuler(LandingRotation);
        ParticleSystem puff = _puffs[_nextPuff];
        puff.Stop(withChildren: false, clear: true);
        puff.transform.SetPositionAndRotation(at, turn);
        _nextPuff = (_nextPuff + 1) % LandingPuffs;
        puff.transform.localScale = IsSmall ? ShrunkScale : DefaultScale;
        puff.gameObject.SetActive(true);
        puff.Play(withChildren: false);
    }
}
