using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.World.Hazards;

/// <summary>
/// A retry point with its flag. Touched by the pug, it asks the respawn to hold it; only when the
/// respawn accepts does it bark, show the taken cloth, snap the flag and burst its particles, so a
/// checkpoint already held (or behind the held one) stays quiet.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LevelCheckpoint : Behaviour, ITriggerHandler2D, ILevelCheckpoint
{
    public const string CheckpointSound = "SFX_Bark_0";

    /// <summary>How long the snap plays before the cloth waves again.</summary>
    public const float HitSeconds = 1f;

    /// <summary>The crossfade between the wave and the snap.</summary>
    public const float BlendSeconds = 0.1f;

    private SoundManager? _sound;
    private float _idleIn = -1f;

    /// <summary>The flag's skeleton, whose skin shows whether the checkpoint is taken.</summary>
    public SkeletonRenderer? Flag { get; set; }

    /// <summary>Burst once each time the checkpoint is taken.</summary>
    public ParticleSystem? Particle { get; set; }

    /// <summary>Writes the checkpoint's chatter (each re-arming) to the log.</summary>
    public bool DebugLog { get; set; }

    /// <summary>Accepted by the respawn since the skin was last initialised.</summary>
    public bool IsTaken { get; private set; }

    public Vector3 Position => transform.position;

    /// <summary>The untaken look, so the checkpoint can be taken again.</summary>
    public void InitialiseSkin()
    {
        ConsoleManager.Log("Initialising to sker", DebugLog);
        IsTaken = false;
        Flag?.animation?.SetSkin(FlagLook.UntakenSkin);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || world.Find<PlayerRespawn>() is not { } respawn || !respawn.SetCheckpoint(this))
        {
            return;
        }

        IsTaken = true;
        _sound?.PlaySound(CheckpointSound);
        if (Flag?.animation is { } flag)
        {
            flag.SetSkin(FlagLook.TakenSkin);
            flag.loop = false;
            flag.BlendToAnimation(FlagLook.HitClip, BlendRate);
        }

        if (Particle is not null)
        {
            Particle.gameObject.SetActive(true);
            Particle.Play();
        }

        _idleIn = HitSeconds;
    }

    /// <summary>The skeleton's rate is a share of the fade per 1/60 s.</summary>
    private static float BlendRate => SkeletonAnimation.BlendStepSeconds / BlendSeconds;

    protected override void Start()
    {
        _sound = world.Find<SoundManager>();
        InitialiseSkin();
    }

    protected override void Update()
    {
        if (_idleIn < 0f)
        {
            return;
        }

        _idleIn -= Time.deltaTime;
        if (_idleIn < 0f && Flag?.animation is { } flag)
        {
            flag.loop = true;
            flag.BlendToAnimation(FlagLook.IdleClip, BlendRate);
        }
    }
}
