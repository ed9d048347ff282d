using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// One run of the boss's laser, advanced in the fixed steps: the charge piece N + "_Charge" at
/// the mount for <see cref="ChargeSeconds"/> (the emitter's cover off, the aim line showing where
/// the beam will be), the beam N for <see cref="BeamSeconds"/>, then the end piece N + "_End" for
/// <see cref="EndSeconds"/>. A piece the pool cannot give ends the sequence at that step.
/// </summary>
public sealed class LaserSequence
{
    public const float ChargeSeconds = 1.75f;

    public const float BeamSeconds = 4f;

    public const float EndSeconds = 1f;

    public const float TotalSeconds = ChargeSeconds + BeamSeconds + EndSeconds;

    private readonly EngineRuntime _world;
    private readonly Transform _mount;
    private readonly LaserController2D? _controller;
    private float _time;
    private LaserStep _step = LaserStep.Charge;

    public LaserSequence(EngineRuntime world, string name, Transform mount, LaserController2D? controller)
    {
        _world = world;
        Name = name;
        _mount = mount;
        _controller = controller;
        Piece = Take(ChargeName(name));
        if (Piece is null)
        {
            _step = LaserStep.Done;
            return;
        }

        _controller?.OnChargeLaser();
    }

    private enum LaserStep
    {
        Charge,
        Beam,
        End,
        Done,
    }

    /// <summary>The base name N of the pieces.</summary>
    public string Name { get; }

    /// <summary>The charge or beam piece shown now.</summary>
    public GameObject? Piece { get; private set; }

    /// <summary>The end piece, while it shows.</summary>
    public GameObject? PieceEnd { get; private set; }

    /// <summary>Charging or beaming: the emitter's cover is off.</summary>
    public bool Open => _step is LaserStep.Charge or LaserStep.Beam;

    public bool Beaming => _step == LaserStep.Beam;

    public bool Done => _step == LaserStep.Done;

    public static string ChargeName(string name) => name + "_Charge";

    public static string EndName(string name) => name + "_End";

    /// <summary>Moves the sequence on by <paramref name="seconds"/> of game time.</summary>
    public void Advance(float seconds)
    {
        if (Done)
        {
            return;
        }

        _time += seconds;
        if (_step == LaserStep.Charge && _time >= ChargeSeconds)
        {
            Give(Piece);
            Piece = Take(Name);
            if (Piece is null)
            {
                Finish();
                return;
            }

            _step = LaserStep.Beam;
            _controller?.OnLaserAlive();
            _controller?.OnFireLaser();
        }

        if (_step == LaserStep.Beam && _time >= ChargeSeconds + BeamSeconds)
        {
            Give(Piece);
            Piece = null;
            _controller?.OnStopLaser();
            PieceEnd = Take(EndName(Name));
            if (PieceEnd is null)
            {
                Finish();
                return;
            }

            _step = LaserStep.End;
        }

        if (_step == LaserStep.End && _time >= TotalSeconds)
        {
            Finish();
        }
    }

    /// <summary>Sets the animation speed of the pieces shown now (0 through a switch).</summary>
    public void SetPieceSpeed(float speed)
    {
        if (Piece is not null)
        {
            SetSpeed(Piece, speed);
        }

        if (PieceEnd is not null)
        {
            SetSpeed(PieceEnd, speed);
        }
    }

    /// <summary>Ends the sequence now, giving back what it holds.</summary>
    public void Stop()
    {
        if (!Done)
        {
            Finish();
        }
    }

    private void Finish()
    {
        Give(Piece);
        Give(PieceEnd);
        Piece = PieceEnd = null;
        if (_step != LaserStep.End)
        {
            _controller?.OnStopLaser();
        }

        _step = LaserStep.Done;
    }

    private GameObject? Take(string name)
    {
        GameObject? piece = PoolingManager.Get(_world, name, _mount.position, _mount.rotation);
        if (piece is not null)
        {
            piece.transform.SetParent(_mount, worldPositionStays: true);
            SetSpeed(piece, 1f);
        }

        return piece;
    }

    private static void SetSpeed(GameObject piece, float speed)
    {
        if (piece.GetComponent<LaserController2D>() is { } laser)
        {
            laser.AnimationSpeed = speed;
        }
    }

    private void Give(GameObject? piece)
    {
        // A piece the pool took back already (the boss leaving) is not given twice.
        if (piece is not null && piece && piece.activeSelf)
        {
            piece.transform.SetParent(null);
            PoolingManager.Return(_world, piece);
        }
    }
}
