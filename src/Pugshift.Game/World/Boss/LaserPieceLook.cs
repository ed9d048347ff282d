using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// How a laser piece moves while it shows: the charge's orb swells and its aim line blinks, the
/// beam shimmers, the end fades and thins away. Frozen while its laser's animation speed is 0
/// (through a switch).
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LaserPieceLook : Behaviour
{
    public LaserPieceKind Kind;

    /// <summary>The charge's orb, at the emitter.</summary>
    public Transform? Orb;

    private LaserController2D? _laser;
    private ShotLook? _look;
    private float _time;

    /// <summary>How long the piece has shown, in its own animated time.</summary>
    public float Time => _time;

    protected override void Awake()
    {
        _laser = GetComponent<LaserController2D>();
        _look = GetComponent<ShotLook>();
    }

    protected override void OnEnable()
    {
        _time = 0f;
        Show();
    }

    protected override void Update()
    {
        _time += Engine.Core.Time.deltaTime * (_laser?.AnimationSpeed ?? 1f);
        Show();
    }

    private void Show()
    {
        switch (Kind)
        {
            case LaserPieceKind.Charge:
                float grown = Math.Clamp(_time / LaserSequence.ChargeSeconds, 0f, 1f);
                SetOrb(0.3f + (0.9f * grown));
                Fade(((int)(_time * (4f + (8f * grown))) % 2) == 0 ? 0.9f : 0.35f);
                break;
            case LaserPieceKind.Beam:
                SetOrb(1.1f + (0.12f * MathF.Sin(_time * 50f)));
                Fade(0.9f + (0.1f * MathF.Sin(_time * 37f)));
                break;
            default:
                float left = 1f - Math.Clamp(_time / LaserSequence.EndSeconds, 0f, 1f);
                SetOrb(0.8f * left);
                Fade(left);
                break;
        }
    }

    private void SetOrb(float scale)
    {
        if (Orb is not null)
        {
            Orb.localScale = new Vector3(scale, scale, 1f);
        }
    }

    private void Fade(float alpha)
    {
        if (_look is not null)
        {
            _look.Fade = alpha;
        }
    }
}
