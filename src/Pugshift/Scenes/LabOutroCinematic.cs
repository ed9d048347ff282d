/*
 * Plays the escape through the portal as a function of the elapsed time t. Build sets the stage
 * and hands its renderers to the timeline, which Show needs in place before it runs. Show works in
 * order: fade and portal, then Sker, then the Core, then the pug. The Core's place, size and alpha
 * depend on Sker's, so his must be set first in the same frame. The constants overlap on purpose:
 * the portal starts to close only at PugGone, when the pug has faded out.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Loading;

namespace Pugshift.Scenes;

/// <summary>
/// After Lab 4: Lord Sker, the glowing Dimension Core under his arm, opens a portal in the lab,
/// laughs and backs into it; the pug runs after him and jumps through before it closes.
/// </summary>
internal sealed class LabOutroCinematic : CinematicTimeline
{
    public const float Seconds = 5f;

    private const float PortalX = -3.3f;
    private const float SkerLeaves = 1.6f;
    private const float PugRuns = 2.5f;
    private const float PugJumps = 3.4f;
    private const float PugGone = 3.85f;

    private static readonly Color CoreOrange = new(1f, 0.62f, 0.2f);

    private SkeletonRenderer? _sker;
    private SkeletonRenderer? _pug;
    private SpriteRenderer? _portal;
    private SpriteRenderer? _core;
    private SpriteRenderer? _coreGlow;

    public static void Build(Scene scene)
    {
        CinematicStage stage = CinematicStage.Build("lab");
        // Set once, since nothing in Show changes the world's look; the pug's BadPug skin matches
        // it.
        stage.ShowDimensionB(1f);
        LabOutroCinematic timeline = new GameObject("LabOutro").AddComponent<LabOutroCinematic>();
        timeline.Stage = stage;
        timeline._portal = CinematicStage.Shape("Portal", ShapeTextures.Current.Rect, new Vector3(PortalX, -1.3f, 1f), Vector2.Zero, PortalArt.Spawn, 5);
        // Replaces the plain rectangle Shape was given; the zero size passed there keeps the
        // portal closed until Show scales it.
        timeline._portal.sprite = PortalArt.Sprite();
        timeline._sker = CinematicStage.Character("characters/sker/sker.json", "Laugh", "Laugh LordSker", new Vector3(-1.6f, CinematicStage.FloorY, 0f), 0.9f, 10);
        timeline._pug = CinematicStage.Character(PugRunScene.PugFile, "BadPug", "GoodPug_Surprised", new Vector3(3f, CinematicStage.FloorY, 0f), 1.1f, 11);
        timeline._pug.flipX = true;
        ShapeTextures shapes = ShapeTextures.Current;
        timeline._coreGlow = CinematicStage.Shape("Core glow", shapes.SoftDisc, Vector3.Zero, new Vector2(1.4f, 1.4f), CoreOrange.WithAlpha(0.6f), 12);
        timeline._core = CinematicStage.Shape("Core", shapes.Ellipse, Vector3.Zero, new Vector2(0.42f, 0.42f), CoreOrange, 13);
    }

    protected override void Show(float t)
    {
        Stage!.Fade(Math.Max(1f - Span(t, 0f, 0.4f), Span(t, Seconds - 0.5f, Seconds)));
        // Opening ramp times closing ramp: the portal grows from 0.3 s to 1.1 s, holds, and
        // shrinks to nothing from 3.85 s to 4.35 s.
        float open = EaseOut(Span(t, 0.3f, 1.1f)) * (1f - EaseOut(Span(t, PugGone, PugGone + 0.5f)));
        float wobble = 1f + (0.05f * MathF.Sin(t * 9f));
        _portal!.transform.localScale = new Vector3(5.2f * open * wobble, 6.4f * open * wobble, 1f);
        _portal.transform.localRotation = QuaternionMath.FromZ(t * 40f);

        float leave = EaseInOut(Span(t, SkerLeaves, SkerLeaves + 0.8f));
        _sker!.transform.position = new Vector3(Lerp(-1.6f, PortalX, leave), CinematicStage.FloorY + (0.8f * leave), 0f);
        // Shrinks from 0.9 to 0.135 as he backs away, which reads as distance; the alpha below
        // reaches 0 at 2.4 s, just as the move ends.
        _sker.transform.localScale = new Vector3(0.9f * (1f - (0.85f * leave)));
        _sker.color = Color.White.WithAlpha(1f - Span(t, SkerLeaves + 0.5f, SkerLeaves + 0.8f));
        // Dividing by the full scale 0.9 turns his current scale into a factor from 1 down to
        // 0.15, so the Core stays under his arm while he shrinks. A new starting scale for Sker
        // has to be changed here too.
        Vector3 arm = _sker.transform.position + (new Vector3(0.45f, 1.05f, -1f) * _sker.transform.localScale.X / 0.9f);
        float glow = 1f + (0.12f * MathF.Sin(t * 14f));
        _core!.transform.position = arm;
        _core.transform.localScale = new Vector3(0.42f * (1f - (0.85f * leave)));
        _core.color = CoreOrange.WithAlpha(_sker.color.A);
        _coreGlow!.transform.position = arm with { Z = arm.Z + 0.1f };
        _coreGlow.transform.localScale = new Vector3(1.4f * glow * (1f - (0.85f * leave)));
        _coreGlow.color = CoreOrange.WithAlpha(0.6f * _sker.color.A);

        float run = Span(t, PugRuns, PugJumps);
        float jump = Span(t, PugJumps, PugGone);
        // Two legs joined end to end: the run goes from 3 to -1.9, then the jump adds the
        // remaining -1.4 to reach the portal at -3.3. As jump stays 0 until run is 1, there is no
        // step between them.
        float x = Lerp(3f, PortalX + 1.4f, run) + ((PortalX - (PortalX + 1.4f)) * jump);
        // A hop of height 1.1 on top of a steady climb of 0.6: halfway through the jump the pug is
        // 1.4 above the floor, and at the end 0.6.
        float y = CinematicStage.FloorY + (1.1f * 4f * jump * (1f - jump)) + (0.6f * jump);
        _pug!.transform.position = new Vector3(x, y, 0f);
        _pug.transform.localScale = new Vector3(1.1f * (1f - (0.8f * EaseInOut(jump))));
        // Fades in the last 0.1 s only, when the pug has nearly shrunk to its final 0.22.
        _pug.color = Color.White.WithAlpha(1f - Span(t, PugGone - 0.1f, PugGone));
        Act(_pug, t < PugRuns ? "GoodPug_Surprised" : t < PugJumps ? "Pug_Running" : "Pug_Jump");
    }
}
