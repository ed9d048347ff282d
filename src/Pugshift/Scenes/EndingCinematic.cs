/*
 * Plays a nine-second party scene whose picture is worked out from the time alone. Build creates
 * all the actors, lights, balloons and confetti once and keeps references to those that change.
 * Show then receives the time in seconds and passes it to one method per group, which sets
 * positions, colours and scales afresh. Random values are drawn only in Build and stored in the
 * Balloon and Confetti records, so the frames themselves hold no randomness. The cast's sorting
 * orders stay below 30, leaving room for the dimming layer, the spot, the makers and the confetti
 * above them.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The game's ending, before the credits: home in the professor's lab at night, a party under
/// fairy lights, the professor, Otis and the pug (its Dimension Collar glowing) cheering as
/// balloons rise and confetti falls; then the makers cheer with the pug. Nothing in it names a
/// world, so it ends the game whichever world comes last.
/// </summary>
internal sealed class EndingCinematic : CinematicTimeline
{
    public const float Seconds = 9f;

    /// <summary>
    /// Also the moment the professor changes from his happy clip to his talking one.
    /// </summary>
    private const float ConfettiStart = 1.1f;
    private const float DevsIn = 5.6f;
    private const int ConfettiPieces = 70;
    private const int Bulbs = 13;
    private const float Top = 3.4f;
    /// <summary>
    /// Distance a piece drops before it starts again at Top, so confetti moves between y 3.4 and
    /// -3.6.
    /// </summary>
    private const float Fall = 7f;

    private static readonly Color CollarTeal = new(0.2f, 0.85f, 0.8f);
    private static readonly Color Outline = new(0.13f, 0.11f, 0.17f);
    private static readonly Color Night = new(0.05f, 0.06f, 0.2f);

    private static readonly Color[] Party =
    [
        new(0.93f, 0.3f, 0.3f), new(0.98f, 0.78f, 0.22f), new(0.3f, 0.62f, 0.95f),
        new(0.45f, 0.82f, 0.38f), new(0.66f, 0.42f, 0.88f), new(0.98f, 0.55f, 0.7f),
    ];

    private readonly List<Confetti> _confetti = [];
    private readonly List<Balloon> _balloons = [];
    private readonly List<SpriteRenderer> _bulbs = [];
    private SkeletonRenderer? _professor;
    private SkeletonRenderer? _otis;
    private SkeletonRenderer? _pug;
    private SpriteRenderer? _collar;
    private SpriteRenderer? _collarGlow;
    private SpriteRenderer? _spot;
    private SpriteRenderer? _hush;
    private SpriteRenderer? _devs;

    /// <summary>
    /// Must fill every nullable field before the first Show, which uses them without null checks.
    /// Parts placed at zero here get their real position from Show.
    /// </summary>
    public static void Build(Scene scene)
    {
        CinematicStage stage = CinematicStage.Build("lab");
        EndingCinematic timeline = new GameObject("Ending").AddComponent<EndingCinematic>();
        timeline.Stage = stage;
        ShapeTextures shapes = ShapeTextures.Current;
        CinematicStage.Shape("Night", shapes.Rect, new Vector3(0f, 0f, 4f), new Vector2(20f, 12f), Night.WithAlpha(0.6f), -20);
        timeline.HangLights(shapes);

        timeline._professor = CinematicStage.Character("characters/prof/prof.json", "Happy", "Happy Professor", new Vector3(-3f, CinematicStage.FloorY, 0f), 0.9f, 10);
        timeline._otis = CinematicStage.Character("characters/otis/otis.json", "Cheer", "Cheer Otis", new Vector3(3.1f, CinematicStage.FloorY, 0f), 0.9f, 10);
        timeline._pug = CinematicStage.Character(PugRunScene.PugFile, "GoodPug", "GoodPug_IdleLoop", new Vector3(0f, CinematicStage.FloorY, 0f), 1.1f, 11);
        timeline._pug.flipX = true;
        timeline._collarGlow = CinematicStage.Shape("Collar glow", shapes.SoftDisc, Vector3.Zero, new Vector2(1.2f, 1.2f), CollarTeal.WithAlpha(0f), 12);
        timeline._collar = CinematicStage.Shape("Collar", shapes.Ellipse, Vector3.Zero, new Vector2(0.5f, 0.2f), CollarTeal, 13);

        // The fixed seed gives the same party on each run. The balloons draw first, one number
        // each, and each confetti piece then draws five, so adding a balloon or a draw shifts all
        // the values after it.
        var random = new Random(22);
        timeline.ReleaseBalloons(shapes, random);
        // Order 30 covers the room and the cast (at most 13), while the spot at 40, the makers at
        // 41 and the confetti at 50 stay bright above it. It starts transparent and Makers fades
        // it in.
        timeline._hush = CinematicStage.Shape("Hush", shapes.Rect, new Vector3(0f, 0f, -0.5f), new Vector2(20f, 12f), Night.WithAlpha(0f), 30);
        timeline._spot = CinematicStage.Shape("Spot", shapes.SoftDisc, new Vector3(0f, 0f, -1f), new Vector2(11f, 8f), new Color(1f, 0.9f, 0.65f, 0f), 40);
        timeline._devs = CinematicStage.Picture("sprites/story/devs/1", new Vector3(0f, -0.75f, -1.2f), 7.6f, 41);
        timeline._devs.color = Color.White.WithAlpha(0f);
        for (int i = 0; i < ConfettiPieces; i++)
        {
            SpriteRenderer piece = CinematicStage.Shape("Confetti " + i, shapes.Rect, Vector3.Zero, new Vector2(0.09f, 0.17f), Party[i % Party.Length], 50);
            timeline._confetti.Add(new Confetti(piece, (float)((random.NextDouble() * 11.5) - 5.75), (float)(random.NextDouble() * 3.2),
                1.1f + (float)random.NextDouble(), (float)(random.NextDouble() * 6.3), 160f + (float)(random.NextDouble() * 260.0)));
        }
    }

    protected override void Show(float t)
    {
        // The larger of two ramps wins: the first falls from 1 to 0 over the opening 0.6 seconds,
        // the second rises from 0 to 1 between 8.4 and 9. At 0.3 the fade is 0.5, and in between
        // it is 0.
        Stage!.Fade(Math.Max(1f - Span(t, 0f, 0.6f), Span(t, Seconds - 0.6f, Seconds)));
        Twinkle(t);
        Cast(t);
        Balloons(t);
        Makers(t);
        ConfettiRain(t);
    }

    /// <summary>A string of bulbs sagging across the top, each wire piece running from one bulb to the next.</summary>
    private void HangLights(ShapeTextures shapes)
    {
        Vector3 Place(int i)
        {
            float x = Lerp(-6.2f, 6.2f, i / (float)(Bulbs - 1));
            // The squared sine repeats every 4.13 units, so the 12.4 wide string hangs in three
            // swags. Bulbs 0, 4, 8 and 12 sit at about 2.7, and bulb 2, halfway along a swag, at
            // 2.4.
            float sag = 0.3f * MathF.Pow(MathF.Sin((x + 6.2f) * MathF.PI / 4.13f), 2f);
            return new Vector3(x, 2.7f - sag, 0.5f);
        }

        for (int i = 0; i < Bulbs; i++)
        {
            Vector3 place = Place(i);
            // The last bulb has no neighbour to the right, so 13 bulbs get 12 wires.
            if (i + 1 < Bulbs)
            {
                Vector3 span = Place(i + 1) - place;
                // Centred between the two bulbs and as long as the distance between them; the
                // extra 0.1 in height brings it level with the caps.
                SpriteRenderer wire = CinematicStage.Shape("Wire " + i, shapes.Rect, place + (span / 2f) + new Vector3(0f, 0.1f, 0.1f), new Vector2(span.Length(), 0.03f), Outline, -14);
                wire.transform.localRotation = QuaternionMath.FromZ(MathF.Atan2(span.Y, span.X) * 180f / MathF.PI);
            }

            // Only the glow is kept for Twinkle; the cap and the bulb never change after this.
            _bulbs.Add(CinematicStage.Shape("Glow " + i, shapes.SoftDisc, place, new Vector2(0.5f, 0.5f), Party[i % Party.Length], -13));
            CinematicStage.Shape("Cap " + i, shapes.Rect, place + new Vector3(0f, 0.1f, -0.05f), new Vector2(0.08f, 0.07f), Outline, -12);
            CinematicStage.Shape("Bulb " + i, shapes.Ellipse, place with { Z = 0.4f }, new Vector2(0.15f, 0.21f), Party[i % Party.Length], -12);
        }
    }

    private void ReleaseBalloons(ShapeTextures shapes, Random random)
    {
        float[] xs = [-5f, -1.8f, 1.7f, 4.9f, -4f, 4.1f];
        for (int i = 0; i < xs.Length; i++)
        {
            float rest = 0.9f + (float)(random.NextDouble() * 1.3);
            SpriteRenderer line = CinematicStage.Shape("String " + i, shapes.Rect, Vector3.Zero, new Vector2(0.025f, 1.1f), Outline, 4);
            SpriteRenderer rim = CinematicStage.Shape("Balloon rim " + i, shapes.Ellipse, Vector3.Zero, new Vector2(0.74f, 0.9f), Outline, 5);
            SpriteRenderer body = CinematicStage.Shape("Balloon " + i, shapes.Ellipse, Vector3.Zero, new Vector2(0.64f, 0.8f), Party[(i + 2) % Party.Length], 6);
            SpriteRenderer shine = CinematicStage.Shape("Shine " + i, shapes.Ellipse, Vector3.Zero, new Vector2(0.12f, 0.2f), Color.White.WithAlpha(0.7f), 7);
            // Releases are 0.25 seconds apart, from 0.7 for the first balloon to 1.95 for the
            // sixth.
            _balloons.Add(new Balloon(line, rim, body, shine, xs[i], rest, 0.7f + (0.25f * i)));
        }
    }

    private void Twinkle(float t)
    {
        for (int i = 0; i < _bulbs.Count; i++)
        {
            // Alpha swings between 0.2 and 0.9. The step of 2.1 radians per bulb keeps neighbours
            // out of phase, so the string shimmers instead of blinking as one.
            float glow = 0.55f + (0.35f * MathF.Sin((t * 5f) + (i * 2.1f)));
            _bulbs[i].color = _bulbs[i].color.WithAlpha(glow);
        }
    }

    private void Cast(float t)
    {
        float hop = Span(t, 1.6f, 2.1f);
        float hop2 = Span(t, 2.2f, 2.7f);
        float hop3 = Span(t, 3.9f, 4.4f);
        // Each term is a parabola that is 0 at both ends of its hop and 1 in the middle: at 1.85
        // the first hop is at 0.5, so the pug is 0.75 up. The hops don't overlap, so lift never
        // exceeds 1.
        float lift = (4f * hop * (1f - hop)) + (4f * hop2 * (1f - hop2)) + (4f * hop3 * (1f - hop3));
        _pug!.transform.position = new Vector3(0f, CinematicStage.FloorY + (0.75f * lift), 0f);
        // Bounces in its standing pose, so the collar stays on its neck.
        Act(_pug, t < 3f ? "GoodPug_IdleLoop" : "GoodPug_IdleBlink");

        // Read after the pug has been moved, so collar and glow follow the hop in the same frame.
        Vector3 neck = _pug.transform.position + new Vector3(-0.08f, 0.4f, -1f);
        float pulse = 0.5f + (0.5f * MathF.Sin(t * 6f));
        _collar!.transform.position = neck;
        _collar.color = Color.Lerp(CollarTeal, Color.White, 0.35f * pulse);
        _collarGlow!.transform.position = neck with { Z = -0.9f };
        _collarGlow.color = CollarTeal.WithAlpha(Span(t, 0.4f, 1f) * (0.45f + (0.35f * pulse)));
        float swell = 1.1f + (0.25f * pulse);
        _collarGlow.transform.localScale = new Vector3(swell, swell, 1f);

        Act(_professor, t < ConfettiStart ? "Happy Professor" : "Talk Professor", "Happy");
        Act(_otis, "Cheer Otis", "Cheer");
    }

    private void Balloons(float t)
    {
        foreach (Balloon balloon in _balloons)
        {
            float rise = EaseOut(Span(t, balloon.Release, balloon.Release + 2.2f));
            float y = Lerp(-4.6f, balloon.Rest, rise) + (0.08f * MathF.Sin((t * 2.2f) + balloon.X));
            // X and Rest double as phase offsets, here and in the bobbing above, so the balloons
            // don't sway in step.
            float x = balloon.X + (0.12f * MathF.Sin((t * 1.4f) + balloon.Rest));
            var centre = new Vector3(x, y, 2f);
            balloon.Rim.transform.position = centre;
            balloon.Body.transform.position = centre with { Z = 1.95f };
            balloon.Shine.transform.position = centre + new Vector3(-0.14f, 0.16f, -0.1f);
            // Half the rim (0.45) plus half the string (0.55) is 1.0; hanging it 0.98 below the
            // centre tucks the string 0.02 under the balloon.
            balloon.Line.transform.position = centre + new Vector3(0f, -0.98f, 0.05f);
            balloon.Line.transform.localRotation = QuaternionMath.FromZ(6f * MathF.Sin((t * 1.4f) + balloon.Rest));
        }
    }

    /// <summary>The party dims under a warm spot and the makers pop up in it, the pug among them.</summary>
    private void Makers(float t)
    {
        float show = EaseOut(Span(t, DevsIn, DevsIn + 0.6f));
        _hush!.color = Night.WithAlpha(0.6f * show);
        _spot!.color = _spot.color.WithAlpha(0.5f * show);
        // Opacity is full after 0.25 seconds while the growth takes 0.6, so the makers are seen
        // popping up rather than just fading in.
        _devs!.color = Color.White.WithAlpha(Span(t, DevsIn, DevsIn + 0.25f));
        float pop = 0.85f + (0.15f * show) + (0.02f * MathF.Sin(t * 7f) * show);
        // Dividing by the sprite's width makes the picture 7.6 units wide at any image size,
        // matching the width given in Build; pop then scales it from 0.85 to about 1 with a slight
        // wobble.
        _devs.transform.localScale = new Vector3(7.6f / _devs.sprite!.size.X * pop);
    }

    private void ConfettiRain(float t)
    {
        foreach (Confetti piece in _confetti)
        {
            float since = t - ConfettiStart - piece.Delay;
            // Hides a piece until its own delay has passed; the line at the end of the loop makes
            // it visible again.
            if (since < 0f)
            {
                piece.Look.color = piece.Look.color.WithAlpha(0f);
                continue;
            }

            // The remainder restarts a piece at the top without any stored state. At speed 2,
            // after 4 seconds, it has covered 8, which wraps to 1 and puts it at y 2.4.
            float fallen = (since * piece.Speed) % Fall;
            float x = piece.X + (0.3f * MathF.Sin((since * 2.4f) + piece.Phase));
            piece.Look.transform.position = new Vector3(x, Top - fallen, -2f);
            piece.Look.transform.localRotation = QuaternionMath.FromZ(piece.Spin * since);
            // Tumbling: the piece narrows as it turns edge on.
            float width = 0.09f * (0.35f + (0.65f * MathF.Abs(MathF.Cos((since * 5f) + piece.Phase))));
            piece.Look.transform.localScale = new Vector3(width, 0.17f, 1f);
            piece.Look.color = piece.Look.color.WithAlpha(1f);
        }
    }

    private sealed record Confetti(SpriteRenderer Look, float X, float Delay, float Speed, float Phase, float Spin);

    private sealed record Balloon(SpriteRenderer Line, SpriteRenderer Rim, SpriteRenderer Body, SpriteRenderer Shine, float X, float Rest, float Release);
}
