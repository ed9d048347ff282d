using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.Player.Look;

/// <summary>
/// The pug's two dust effects, made of the puff <c>sprites/effects/dust.png</c>: a trail kicked
/// up behind the running feet and a burst for landings.
/// </summary>
public static class PugDust
{
    public const string PuffPath = "sprites/effects/dust.png";

    /// <summary>The puff's pixels per world unit at size 1: the picture is one unit across.</summary>
    private const float PuffPixels = 96f;

    public static Sprite Puff()
    {
        Texture2D texture = Texture2D.Load(PuffPath);
        return Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f), PuffPixels);
    }

    /// <summary>The running trail, behind and at the feet of a pug whose feet are at the parent's origin.</summary>
    public static ParticleSystem Running(Transform parent, Sprite puff)
    {
        var go = new GameObject("RunningDust");
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = new Vector3(-0.35f, 0.04f, -0.1f);
        ParticleSystem dust = go.AddComponent<ParticleSystem>();
        dust.sprite = puff;
        dust.emissionRate = 18f;
        dust.startLifetime = new FloatRange(0.3f, 0.55f);
        dust.startSpeed = new FloatRange(0.4f, 0.9f);
        dust.startSize = new FloatRange(0.24f, 0.38f);
        dust.startRotation = new FloatRange(0f, 360f);
        // Up and back, away from the way the pug runs.
        dust.direction = 60f;
        dust.spreadAngle = 40f;
        dust.gravityModifier = -0.02f;
        dust.endSizeFactor = 1.7f;
        dust.startColor = new Color(1f, 1f, 1f, 0.9f);
        dust.startColorB = new Color(0.92f, 0.9f, 0.86f, 0.75f);
        dust.endTint = Color.White.WithAlpha(0f);
        dust.sortingOrder = 11;
        return dust;
    }

    /// <summary>The landing burst's template, inactive; copies play once and destroy themselves.</summary>
    public static ParticleSystem Landing(Transform parent, Sprite puff)
    {
        var go = new GameObject("LandingDust");
        go.transform.SetParent(parent, worldPositionStays: false);
        ParticleSystem dust = go.AddComponent<ParticleSystem>();
        dust.sprite = puff;
        dust.looping = false;
        dust.duration = 0.1f;
        dust.emissionRate = 0f;
        dust.bursts = [new ParticleBurst(0f, 16)];
        dust.maxParticles = 16;
        dust.startLifetime = new FloatRange(0.3f, 0.5f);
        dust.startSpeed = new FloatRange(1f, 2f);
        dust.startSize = new FloatRange(0.26f, 0.42f);
        dust.startRotation = new FloatRange(0f, 360f);
        // Out to both sides along the ground.
        dust.spreadAngle = 160f;
        dust.drag = 4f;
        dust.endSizeFactor = 1.6f;
        dust.startColor = new Color(1f, 1f, 1f, 0.9f);
        dust.startColorB = new Color(0.92f, 0.9f, 0.86f, 0.75f);
        dust.endTint = Color.White.WithAlpha(0f);
        dust.stopAction = ParticleStopAction.Disable;
        dust.sortingOrder = 11;
        go.SetActive(false);
        return dust;
    }
}
