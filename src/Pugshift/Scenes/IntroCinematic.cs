/*
 * Builds the lab set with its actors and overlays, then poses them from the elapsed time t. Build
 * runs first and hands the stage and every renderer to the timeline, because Show uses them
 * without null checks. Show sets the screen fade and passes t to three helpers: one for the collar
 * and professor, one for the world's look and the pug, one for the shadow and dimming. Positions
 * and alphas are worked out afresh from t instead of being accumulated, so a skipped frame causes
 * no drift.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The story's opening, before Lab 1: in the professor's lab he fits the pug with the Dimension
/// Collar, the lab flickers between its A and B looks, and the lights dim under Lord Sker's
/// laughing shadow.
/// </summary>
internal sealed class IntroCinematic : CinematicTimeline
{
    public const float Seconds = 8f;

    private const float CollarOn = 2.4f;
    private const float FlickerEnd = 4.6f;
    private const float ShadowIn = 5.1f;

    // When the world shows B during the flicker: on at each even entry, off at the next.
    private static readonly float[] Flicker = [2.8f, 3.0f, 3.15f, 3.35f, 3.5f, 3.6f, 3.8f, 4.1f, 4.25f, 4.6f];

    private static readonly Color CollarTeal = new(0.2f, 0.85f, 0.8f);

    private SkeletonRenderer? _professor;
    private SkeletonRenderer? _pug;
    private SkeletonRenderer? _shadow;
    private SpriteRenderer? _collar;
    private SpriteRenderer? _flash;
    private SpriteRenderer? _dim;

    public static void Build(Scene scene)
    {
        CinematicStage stage = CinematicStage.Build("lab");
        IntroCinematic timeline = new GameObject("Intro").AddComponent<IntroCinematic>();
        timeline.Stage = stage;
        timeline._professor = CinematicStage.Character("characters/prof/prof.json", "Happy", "Talk Professor", new Vector3(-2.3f, CinematicStage.FloorY, 0f), 0.9f, 10);
        timeline._pug = CinematicStage.Character(PugRunScene.PugFile, "GoodPug", "GoodPug_IdleLoop", new Vector3(1.4f, CinematicStage.FloorY, 0f), 1.1f, 11);
        timeline._pug.flipX = true;
        timeline._shadow = CinematicStage.Character("characters/sker/sker.json", "Laugh", "Laugh LordSker", new Vector3(3.2f, -4.5f, 2f), 2.2f, -20);
        timeline._shadow.color = Color.Black.WithAlpha(0f);
        ShapeTextures shapes = ShapeTextures.Current;
        timeline._collar = CinematicStage.Shape("Collar", shapes.Ellipse, Vector3.Zero, new Vector2(0.5f, 0.2f), CollarTeal, 20);
        timeline._flash = CinematicStage.Shape("Flash", shapes.SoftDisc, Vector3.Zero, new Vector2(2.5f, 2.5f), Color.White.WithAlpha(0f), 21);
        // Sorting order -15 puts the dimming sheet over the shadow at -20 but under the actors at
        // 10 and 11, so they stay bright.
        timeline._dim = CinematicStage.Shape("Dim", shapes.Rect, new Vector3(0f, 0f, 1f), new Vector2(20f, 12f), new Color(0.03f, 0.02f, 0.08f, 0f), -15);
    }

    protected override void Show(float t)
    {
        CinematicStage stage = Stage!;
        // The larger of two ramps wins: cover falls from 1 to 0 over the first 0.5 s and climbs
        // back from 7.4 s to 8 s.
        stage.Fade(Math.Max(1f - Span(t, 0f, 0.5f), Span(t, Seconds - 0.6f, Seconds)));
        FitCollar(t);
        FlickerWorld(stage, t);
        SkerShadow(t);
    }

    private void FitCollar(float t)
    {
        Vector3 hand = new(-1.2f, -1.3f, -1f);
        Vector3 neck = _pug!.transform.position + new Vector3(-0.25f, 0.55f, -1f);
        float carry = EaseInOut(Span(t, 1.2f, CollarOn));
        // The added term is a parabola that is 0 at both ends and 0.6 at carry 0.5, so the collar
        // arcs from hand to neck and still lands exactly on the neck.
        Vector3 place = Vector3.Lerp(hand, neck, carry) + new Vector3(0f, 0.6f * 4f * carry * (1f - carry), 0f);
        _collar!.transform.position = place;
        _collar.color = CollarTeal.WithAlpha(Span(t, 0.8f, 1.2f));
        // The 15% pulse dies out between 2.4 s and 2.7 s, leaving the fitted collar at a steady
        // size.
        float pulse = 1f + (0.15f * MathF.Sin(t * 12f) * (1f - Span(t, CollarOn, CollarOn + 0.3f)));
        _collar.transform.localScale = new Vector3(0.5f * pulse, 0.2f * pulse, 1f);

        // Rising and falling ramps multiplied: 0 until 2.4 s, full at 2.5 s, 0 again at 2.9 s.
        float flash = Span(t, CollarOn, CollarOn + 0.1f) * (1f - Span(t, CollarOn + 0.1f, CollarOn + 0.5f));
        _flash!.transform.position = neck with { Z = -1.5f };
        _flash.color = CollarTeal.WithAlpha(0.9f * flash);

        Act(_professor, t < CollarOn ? "Talk Professor" : t < FlickerEnd ? "Surprised Professor" : "Neutral Professor", t < CollarOn ? "Happy" : "Shocked");
    }

    private void FlickerWorld(CinematicStage stage, float t)
    {
        // Parity of the switch times already passed picks the world: at 2.9 s one has passed, so
        // B; at 3.1 s two, so A. The number of entries must stay even, or the lab would remain in
        // B after the last one.
        int passed = Flicker.Count(at => t >= at);
        bool inB = passed % 2 == 1;
        stage.ShowDimensionB(inB ? 1f : 0f);
        Act(_pug, t < CollarOn ? "GoodPug_IdleLoop" : t < FlickerEnd ? "GoodPug_Surprised" : "GoodPug_IdleLoop", inB ? "BadPug" : "GoodPug");
    }

    private void SkerShadow(float t)
    {
        float rise = EaseOut(Span(t, ShadowIn, ShadowIn + 1.2f));
        // Overrides the height given in Build: the shadow climbs from -4.8 to -1.9 between 5.1 s
        // and 6.3 s, growing opaque on the same curve.
        _shadow!.transform.position = new Vector3(3.2f, Lerp(-4.8f, -1.9f, rise), 2f);
        _shadow.color = new Color(0.02f, 0.01f, 0.05f, 0.93f * rise);
        _dim!.color = _dim.color.WithAlpha(0.55f * EaseOut(Span(t, ShadowIn - 0.4f, ShadowIn + 0.4f)));
    }
}
