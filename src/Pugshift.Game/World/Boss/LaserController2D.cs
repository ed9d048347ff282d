using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.World.Boss;

/// <summary>
/// A beam effect: <see cref="ScaleController"/> (the beam's picture, pointing along the object's
/// x) shown, hidden and stretched to <see cref="Length"/>; while charging, sparks of
/// <see cref="HitEffect"/> gather into it at a steady rate of game time. The laser sequence drives
/// it through <see cref="OnChargeLaser"/>, <see cref="OnLaserAlive"/>, <see cref="OnFireLaser"/>
/// and <see cref="OnStopLaser"/>.
/// </summary>
public class LaserController2D : Behaviour
{
    /// <summary>Sparks gathered while charging, a second.</summary>
    public const float SparksPerSecond = 20f;

    /// <summary>How far out a charging spark starts, in units at <see cref="OverallSize"/> 1.</summary>
    public const float SparkRadius = 0.7f;

    /// <summary>The beam's reach, in world units.</summary>
    public float Length = 50f;

    /// <summary>The beam's thickness, in world units.</summary>
    public float Width = 0.5f;

    /// <summary>Scales the whole beam.</summary>
    public float OverallSize = 1f;

    /// <summary>The pooled spark made while charging (and where the beam meets the ground, for the ray variant).</summary>
    public string HitEffect = "";

    /// <summary>The beam's picture: one world unit long and one thick at scale 1, from its left end.</summary>
    public GameObject? ScaleController;

    /// <summary>Particles along the beam while it is alive (optional).</summary>
    public Engine.Animation.ParticleSystem? Particles;

    /// <summary>Played as the charge begins and as the beam fires (none when empty).</summary>
    public string ChargeSound = "";

    public string FireSound = "";

    private SoundManager? _sound;

    private float _sparkClock;
    private int _sparks;

    public bool LaserFire { get; private set; }

    public bool Charging { get; private set; }

    /// <summary>The beam's pictures' animation speed: 0 freezes them through a switch.</summary>
    public float AnimationSpeed { get; set; } = 1f;

    public void OnChargeLaser()
    {
        Charging = true;
        _sparkClock = 0f;
        Play(ChargeSound);
    }

    public void OnLaserAlive() => Particles?.Play();

    public void OnFireLaser()
    {
        ScaleController?.SetActive(true);
        LaserFire = true;
        Charging = false;
        ApplyBeam();
        Play(FireSound);
    }

    public void OnStopLaser()
    {
        ScaleController?.SetActive(false);
        Particles?.Stop();
        LaserFire = false;
        Charging = false;
    }

    /// <summary>How long the beam shows now; the ray variant stops it at the ground.</summary>
    protected virtual float ShownLength => Length * OverallSize;

    protected override void Awake()
    {
        if (ScaleController is not null)
        {
            ScaleController.transform.localScale = new Vector3(OverallSize, OverallSize, OverallSize);
            ScaleController.SetActive(false);
        }
    }

    protected override void FixedUpdate()
    {
        if (LaserFire)
        {
            ApplyBeam();
        }
        else if (Charging && HitEffect.Length > 0)
        {
            // A steady rate of game time, so a fast display makes no more sparks than a slow one.
            _sparkClock += Time.deltaTime;
            while (_sparkClock >= 1f / SparksPerSecond)
            {
                _sparkClock -= 1f / SparksPerSecond;
                SpawnSpark();
            }
        }
    }

    /// <summary>Stretches the picture to the shown length at the beam's width.</summary>
    protected void ApplyBeam()
    {
        if (ScaleController is not null)
        {
            ScaleController.transform.localScale = new Vector3(ShownLength, Width * OverallSize, OverallSize);
        }
    }

    private void Play(string sound)
    {
        if (sound.Length > 0)
        {
            (_sound ??= world.Find<SoundManager>())?.PlaySound(sound);
        }
    }

    private void SpawnSpark()
    {
        // Round the emitter by the golden angle: evenly spread, and the same on every run.
        float angle = _sparks++ * 2.39996f;
        var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (SparkRadius * OverallSize);
        if (PoolingManager.Get(world, HitEffect, transform.position + offset, Quaternion.Identity)?.GetComponent<PooledEffect>() is { } spark)
        {
            spark.GatherInto(transform);
        }
    }
}
