/*
 * Plays a short ident in which the pug runs in, hops, and changes skin at the top of the hop while
 * the glow, ring and ground line turn orange. Update notes the time of its first call and hands
 * the elapsed seconds to each step in turn. The steps agree through the shared timing constants
 * rather than by passing results. Positions, scales and colours are recomputed each frame, but the
 * clip and the skin change only once per switch, remembered in _clip and _shifted. The renderers
 * must be assigned before the first Update.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The ident's timeline, as a function of the seconds since the scene started: every part's
/// look is computed from that time each frame, so any frame can be reproduced on its own.
/// </summary>
internal sealed class IdentAnimation : Behaviour
{
    private const float RunInEnd = 0.95f;
    private const float HopStart = 0.95f;
    private const float HopEnd = 1.45f;
    private const float HopHeight = 1.0f;
    /// <summary>
    /// Midway through the hop, at 1.2 seconds, where the pug is highest. Moving the hop moves the
    /// whole colour change with it.
    /// </summary>
    private const float ShiftAt = (HopStart + HopEnd) / 2f;
    private const float StartX = -7.5f;
    private const float RestX = 0f;
    private const float PugBaseY = -0.42f;

    // The title's two words meet here, so "Pugshift" as a whole sits in the middle.
    private const float TitleSplitX = -0.24f;
    private const float TitleY = -1.55f;

    /// <summary>
    /// Negative means not started yet; Update replaces it with the current time on its first call.
    /// </summary>
    private float _startTime = -1f;
    private bool _shifted;
    /// <summary>
    /// Has to name the clip the pug is already playing, because MovePug blends only when the wanted
    /// clip differs from this one.
    /// </summary>
    private string _clip = "Pug_Running";

    public SpriteRenderer? GlowA { get; set; }

    public SpriteRenderer? GlowB { get; set; }

    public SpriteRenderer? Ground { get; set; }

    public SpriteRenderer? Ring { get; set; }

    public SpriteRenderer? RingHole { get; set; }

    public SkeletonRenderer? Pug { get; set; }

    public TextRenderer? TitleStart { get; set; }

    public TextRenderer? TitleEnd { get; set; }

    public SpriteRenderer? Cover { get; set; }

    protected override void Update()
    {
        if (_startTime < 0f)
        {
            _startTime = Time.time;
        }

        float t = Time.time - _startTime;
        Backdrop(t);
        MovePug(t);
        ShiftRing(t);
        TitleAndLine(t);
        // Black clears over the first 0.3 seconds and returns from 2.4 until the scene's end; the
        // larger value wins.
        Cover!.color = Color.Black.WithAlpha(Math.Max(1f - Ease(Span(t, 0f, 0.3f)), Span(t, 2.4f, IdentScene.Seconds)));
    }

    /// <summary>
    /// Progress from 0 to 1, held at the ends: Span(1.2, 0.95, 1.45) is 0.5. The two bounds must
    /// differ, as their difference is the divisor.
    /// </summary>
    private static float Span(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    /// <summary>
    /// Starts fast and settles gently: 0.5 gives 0.875.
    /// </summary>
    private static float Ease(float x) => 1f - ((1f - x) * (1f - x) * (1f - x));

    private void Backdrop(float t)
    {
        float shift = Ease(Span(t, ShiftAt, ShiftAt + 0.35f));
        GlowA!.color = IdentScene.Teal.WithAlpha(0.28f * (1f - shift));
        // The second term is a flash on top of the lasting 0.34; it has died away 0.6 seconds
        // after the shift.
        GlowB!.color = IdentScene.Orange.WithAlpha((0.34f * shift) + (0.25f * shift * (1f - Span(t, ShiftAt, ShiftAt + 0.6f))));
    }

    private void MovePug(float t)
    {
        float x = StartX + ((RestX - StartX) * Ease(Span(t, 0f, RunInEnd)));
        float hop = Span(t, HopStart, HopEnd);
        // The factor 4 makes the parabola peak at exactly HopHeight when hop is 0.5, so y goes
        // from -0.42 to 0.58 and back.
        float y = PugBaseY + (HopHeight * 4f * hop * (1f - hop));
        Pug!.transform.position = new Vector3(x, y, 0f);
        if (Pug.animation is not { } animation)
        {
            return;
        }

        string clip = t < HopStart ? "Pug_Running" : t < ShiftAt ? "Pug_Jump" : t < HopEnd ? "Pug_Falling" : "Pug_Idle";
        if (clip != _clip)
        {
            _clip = clip;
            animation.BlendToAnimation(clip, 4f);
        }

        // The flag is set only once an animation exists, so the skin change waits for it and then
        // happens once.
        if (!_shifted && t >= ShiftAt)
        {
            _shifted = true;
            animation.SetSkin("BadPug");
        }
    }

    private void ShiftRing(float t)
    {
        float grow = Span(t, ShiftAt, ShiftAt + 0.55f);
        float outer = 0.3f + (5.5f * Ease(grow));
        // The hole grows from 55 to 98 percent of the ring, so the band thins out as it spreads.
        float inner = outer * (0.55f + (0.43f * grow));
        Vector3 centre = new(RestX, PugBaseY + HopHeight + 0.55f, 3f);
        Ring!.transform.position = centre;
        Ring.transform.localScale = new Vector3(outer, outer, 1f);
        Ring.color = IdentScene.Orange.WithAlpha(t < ShiftAt ? 0f : 0.9f * (1f - grow));
        RingHole!.transform.position = centre with { Z = 2.9f };
        RingHole.transform.localScale = new Vector3(inner, inner, 1f);
        // Hidden before the shift and again once the ring has faded out; otherwise it would leave
        // a patch over the glow.
        RingHole.color = t < ShiftAt || grow >= 1f ? IdentScene.Night.WithAlpha(0f) : GlowBlend(t);
    }

    /// <summary>The hole takes the sky's colour under the glow, so the ring reads as a ring, not a disc.</summary>
    private static Color GlowBlend(float t)
    {
        float shift = Ease(Span(t, ShiftAt, ShiftAt + 0.35f));
        Color glow = Color.Lerp(IdentScene.Teal, IdentScene.Orange, shift);
        return Color.Lerp(IdentScene.Night, glow, 0.22f);
    }

    private void TitleAndLine(float t)
    {
        float rise = Ease(Span(t, 1.25f, 1.85f));
        float y = TitleY - (0.35f * (1f - rise));
        // Both words get the same x, the point where they meet, and rise together by 0.35 as they
        // fade in.
        TitleStart!.transform.position = new Vector3(TitleSplitX, y, 0f);
        TitleEnd!.transform.position = new Vector3(TitleSplitX, y, 0f);
        TitleStart.color = Color.White.WithAlpha(rise);
        TitleEnd.color = IdentScene.Orange.WithAlpha(rise);

        float line = Ease(Span(t, 0.1f, 0.7f));
        Ground!.transform.localScale = new Vector3(7.5f * line, 0.05f, 1f);
        Ground.color = Color.Lerp(IdentScene.Teal, IdentScene.Orange, Ease(Span(t, ShiftAt, ShiftAt + 0.35f))).WithAlpha(0.85f);
    }
}
