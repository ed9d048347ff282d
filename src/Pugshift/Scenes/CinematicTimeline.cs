using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;

namespace Pugshift.Scenes;

/// <summary>
/// A cinematic's timeline: every part's look is computed from the seconds since the scene
/// started, so any frame can be reproduced on its own.
/// </summary>
internal abstract class CinematicTimeline : Behaviour
{
    private float _startTime = -1f;

    public CinematicStage? Stage { get; set; }

    /// <summary>0 before <paramref name="from"/>, 1 after <paramref name="to"/>, linear between.</summary>
    protected static float Span(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    protected static float EaseOut(float x) => 1f - ((1f - x) * (1f - x) * (1f - x));

    protected static float EaseInOut(float x) => x * x * (3f - (2f * x));

    protected static float Lerp(float a, float b, float x) => a + ((b - a) * x);

    /// <summary>Blends the character into the clip and skin when they change; the same call each frame keeps it playing.</summary>
    protected static void Act(SkeletonRenderer? character, string clip, string? skin = null)
    {
        if (character?.animation is not { } animation)
        {
            return;
        }

        if (animation.clipName != clip)
        {
            animation.BlendToAnimation(clip, 6f);
        }

        if (skin is not null && animation.skinName != skin)
        {
            animation.SetSkin(skin);
        }
    }

    protected abstract void Show(float t);

    protected override void Update()
    {
        if (_startTime < 0f)
        {
            _startTime = Time.time;
        }

        Show(Time.time - _startTime);
    }
}
