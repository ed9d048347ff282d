/*
 * Drives the pug each frame with simple hand-made physics and a timed dimension switch. Update
 * runs Switching first, which counts the timers and may start a freeze; while one lasts, Move and
 * the camera are skipped, so the pug hangs still even in mid-air. Otherwise Move integrates the
 * jump, handles the dust and picks the clip, and the camera follows. The ground is the line y = 0.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// Stands in for the movement controller in the running demo: runs right, hops now and then,
/// picks the clip the way the game does (running, jump, falling, at 1.5x), kicks up dust, and
/// switches dimension on a timer (freeze, skin swap 0.25 s in, camera colour).
/// </summary>
internal sealed class PugRunDemo : Behaviour
{
    public const float RunSpeed = 4f;
    public const float JumpSpeed = 7.5f;
    public const float Gravity = -22f;
    public const float JumpEvery = 1.6f;
    public const float SwitchEvery = 4f;
    public const float SwitchFreeze = 0.3f;
    public const float SkinDelay = 0.25f;

    public SkeletonRenderer? Pug;
    public ParticleSystem? RunningDust;
    public ParticleSystem? LandingDust;
    public Camera? View;
    public Color SkyA = new(0.55f, 0.78f, 0.93f);
    public Color SkyB = new(0.24f, 0.16f, 0.32f);

    private float _velocityY;
    private float _jumpTimer = JumpEvery;
    private float _switchTimer = SwitchEvery;
    private float _freeze;
    /// <summary>
    /// A negative value means no skin swap is pending.
    /// </summary>
    private float _skinTimer = -1f;
    private bool _dimensionB;

    protected override void Update()
    {
        SkeletonAnimation? a = Pug?.animation;
        // Nothing moves or counts down until the pug's animation exists.
        if (a is null)
        {
            return;
        }

        float dt = Time.deltaTime;
        Switching(a, dt);
        if (_freeze > 0f)
        {
            return;
        }

        Move(a, dt);
        if (View is not null)
        {
            View.transform.position = new Vector3(transform.position.X + 1.8f, 1.3f, -10f);
        }
    }

    private void Switching(SkeletonAnimation a, float dt)
    {
        // Runs before the freeze check so that it keeps counting during the freeze: the swap comes
        // after 0.25 s, while the 0.3 s freeze still holds the pose.
        if (_skinTimer >= 0f)
        {
            _skinTimer -= dt;
            if (_skinTimer < 0f)
            {
                a.SetSkin(_dimensionB ? "BadPug" : "GoodPug");
                if (View is not null)
                {
                    View.backgroundColor = _dimensionB ? SkyB : SkyA;
                }
            }
        }

        if (_freeze > 0f)
        {
            _freeze -= dt;
            a.localTimeScale = 0f;
            return;
        }

        // Reached only outside a freeze, so the 4 s are running time between switches and exclude
        // the pause.
        _switchTimer -= dt;
        if (_switchTimer <= 0f)
        {
            _switchTimer = SwitchEvery;
            _dimensionB = !_dimensionB;
            _freeze = SwitchFreeze;
            _skinTimer = SkinDelay;
            a.localTimeScale = 0f;
        }
    }

    private void Move(SkeletonAnimation a, float dt)
    {
        a.localTimeScale = 1.5f;
        Vector3 p = transform.position;
        // Taken before the move, to tell a landing from plain running further down. The velocity
        // test keeps a pug on its way up from counting as grounded.
        bool wasGrounded = p.Y <= 0f && _velocityY <= 0f;
        // Keeps counting in the air, so hops start about 1.6 s apart; one lasts roughly 2 × 7.5 /
        // 22 = 0.68 s and ends well before the next is due.
        _jumpTimer -= dt;
        if (wasGrounded && _jumpTimer <= 0f)
        {
            _jumpTimer = JumpEvery;
            _velocityY = JumpSpeed;
        }

        _velocityY += Gravity * dt;
        p.X += RunSpeed * dt;
        p.Y += _velocityY * dt;
        bool grounded = false;
        if (p.Y <= 0f)
        {
            p.Y = 0f;
            _velocityY = 0f;
            grounded = true;
            if (!wasGrounded && LandingDust is not null)
            {
                // The template stays inactive and reusable; each landing gets its own copy, placed
                // first and then activated.
                ParticleSystem dust = Instantiate(LandingDust);
                dust.transform.position = p;
                dust.gameObject.SetActive(true);
            }
        }

        transform.position = p;
        if (RunningDust is not null && RunningDust.gameObject.activeSelf != grounded)
        {
            RunningDust.gameObject.SetActive(grounded);
        }

        string clip = grounded ? "Pug_Running" : _velocityY < 0f ? "Pug_Falling" : "Pug_Jump";
        // Blends only when the clip changes; asking on every frame would keep restarting the
        // blend.
        if (a.clipName != clip)
        {
            a.loop = true;
            a.playBackwards = false;
            a.BlendToAnimation(clip, 2f);
        }
    }
}
