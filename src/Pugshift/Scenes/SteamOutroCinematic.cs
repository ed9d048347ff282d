/*
 * Builds a boiler with a gauge, a pug and a ship on a cinematic stage, then poses them for a given
 * time. Build runs first and leaves the moving parts in the timeline's fields, which Show and
 * Steam rely on without null checks. Show works out positions, colours and scales from the time
 * alone, keeping no running totals, so the same time gives the same values. One easing value,
 * settle, ties the needle, its light and the steam together.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// After Steam 2: the boiler is saved, its gauge falls from red back to green and its steam dies
/// down; the pug hops for joy, and Lord Sker's ship rises and flies off again.
/// </summary>
internal sealed class SteamOutroCinematic : CinematicTimeline
{
    public const float Seconds = 5f;

    private const float GaugeSettles = 1.6f;
    private const float ShipLeaves = 2.3f;
    private const int Puffs = 6;

    private static readonly Color Copper = new(0.62f, 0.34f, 0.2f);
    private static readonly Color Red = new(0.92f, 0.25f, 0.2f);
    private static readonly Color Green = new(0.3f, 0.85f, 0.4f);

    private readonly List<SpriteRenderer> _puffs = [];
    private SkeletonRenderer? _pug;
    private SkeletonRenderer? _ship;
    private SpriteRenderer? _needle;
    private SpriteRenderer? _gaugeLight;

    public static void Build(Scene scene)
    {
        CinematicStage stage = CinematicStage.Build("steam");
        SteamOutroCinematic timeline = new GameObject("SteamOutro").AddComponent<SteamOutroCinematic>();
        timeline.Stage = stage;
        ShapeTextures shapes = ShapeTextures.Current;
        Vector3 boiler = new(-2.6f, -1.35f, 1f);
        // From here to the needle, z falls from 1.1 to 0.7 as the last argument rises from 2 to 7,
        // with the chimney level with the rim. Keep the two in step when adding a layer, since a
        // nearer z wins over a higher sorting order.
        CinematicStage.Shape("Boiler rim", shapes.Rect, boiler with { Z = 1.1f }, new Vector2(2.3f, 2.4f), new Color(0.16f, 0.09f, 0.07f), 2);
        CinematicStage.Shape("Boiler", shapes.Rect, boiler, new Vector2(2.1f, 2.2f), Copper, 3);
        CinematicStage.Shape("Boiler band", shapes.Rect, boiler + new Vector3(0f, -0.55f, -0.1f), new Vector2(2.1f, 0.18f), new Color(0.42f, 0.22f, 0.13f), 4);
        CinematicStage.Shape("Chimney", shapes.Rect, boiler + new Vector3(0.5f, 1.4f, 0.1f), new Vector2(0.35f, 0.8f), new Color(0.3f, 0.17f, 0.12f), 2);
        Vector3 gauge = boiler + new Vector3(0f, 0.35f, -0.2f);
        CinematicStage.Shape("Gauge rim", shapes.Ellipse, gauge, new Vector2(1.05f, 1.05f), new Color(0.16f, 0.09f, 0.07f), 5);
        timeline._gaugeLight = CinematicStage.Shape("Gauge", shapes.Ellipse, gauge + new Vector3(0f, 0f, -0.05f), new Vector2(0.9f, 0.9f), Red, 6);
        timeline._needle = CinematicStage.Shape("Needle", shapes.Rect, gauge + new Vector3(0f, 0f, -0.1f), new Vector2(0.07f, 0.75f), new Color(0.1f, 0.08f, 0.08f), 7);
        for (int i = 0; i < Puffs; i++)
        {
            // Created fully transparent at the boiler; Steam gives each puff its place, size and
            // opacity.
            timeline._puffs.Add(CinematicStage.Shape("Steam " + i, shapes.SoftDisc, boiler, Vector2.One, Color.White.WithAlpha(0f), 8));
        }

        timeline._pug = CinematicStage.Character(PugRunScene.PugFile, "GoodPug", "GoodPug_IdleLoop", new Vector3(0.6f, CinematicStage.FloorY, 0f), 1.1f, 11);
        timeline._ship = CinematicStage.Character("characters/boss/boss.json", "Steam", "Taunt", new Vector3(3.2f, 0.6f, 0f), 0.55f, 9);
    }

    protected override void Show(float t)
    {
        // The larger of the two terms wins, so one fade serves both the opening 0.4 seconds and
        // the closing half second.
        Stage!.Fade(Math.Max(1f - Span(t, 0f, 0.4f), Span(t, Seconds - 0.5f, Seconds)));
        float settle = EaseInOut(Span(t, 0.3f, GaugeSettles));
        // The tremble shrinks with settle, from up to 6 degrees either way at 0 to none at 1, so
        // the needle comes to rest exactly at 60 degrees.
        float shake = 6f * (1f - settle) * MathF.Sin(t * 40f);
        _needle!.transform.localRotation = QuaternionMath.FromZ(Lerp(-70f, 60f, settle) + shake);
        _gaugeLight!.color = Color.Lerp(Red, Green, settle);
        Steam(t, 1f - settle);

        float hop = Span(t, GaugeSettles, GaugeSettles + 0.5f);
        float hop2 = Span(t, GaugeSettles + 0.55f, GaugeSettles + 1.05f);
        // Each 4h(1 - h) is a parabola that is 0 at h = 0 and h = 1 and peaks at 1 when h = 0.5.
        // The hops span 1.6 to 2.1 and 2.15 to 2.65 seconds, so they do not overlap and lift stays
        // within 0 to 1.
        float lift = (4f * hop * (1f - hop)) + (4f * hop2 * (1f - hop2));
        _pug!.transform.position = new Vector3(0.6f, CinematicStage.FloorY + (0.7f * lift), 0f);
        // The tests run in order: surprise until 1.6 seconds, the jump while off the floor, idling
        // in the short gap between hops, and surprise again after the second.
        Act(_pug, t < GaugeSettles ? "GoodPug_Surprised" : lift > 0.02f ? "Pug_Jump" : t < ShipLeaves ? "GoodPug_IdleLoop" : "GoodPug_Surprised");

        float away = Span(t, ShipLeaves, Seconds - 0.4f);
        float bob = 0.12f * MathF.Sin(t * 3f);
        // Squaring away makes the sideways flight start slowly while the eased climb leads. At
        // away = 1 the ship is at x = 10.2, and its scale below has shrunk from 0.55 to about
        // 0.30.
        _ship!.transform.position = new Vector3(3.2f + (7f * away * away), 0.6f + bob + (2.6f * EaseOut(away)), 0f);
        _ship.transform.localScale = new Vector3(0.55f * (1f - (0.45f * away)));
        Act(_ship, t < ShipLeaves ? "Taunt" : "Leave");
    }

    /// <summary>Puffs rising from the chimney, each on its own phase; fewer and fainter as the pressure drops.</summary>
    private void Steam(float t, float pressure)
    {
        // Repeats the chimney's x from Build, -2.6 + 0.5 = -2.1, so moving the boiler means
        // changing this too.
        Vector3 chimney = new(-2.1f, 0.6f, 0.5f);
        for (int i = 0; i < _puffs.Count; i++)
        {
            // Puffs are spread evenly over a cycle of 1 / 1.2, about 0.83 seconds. With six puffs,
            // i = 3 at t = 0.5 gives 0.6 + 0.5 = 1.1, which wraps to 0.1.
            float phase = ((t * 1.2f) + (i / (float)_puffs.Count)) % 1f;
            float size = 0.5f + (1.4f * phase);
            _puffs[i].transform.position = chimney + new Vector3(0.5f * phase * MathF.Sin(i * 1.7f), 2.2f * phase, 0f);
            _puffs[i].transform.localScale = new Vector3(size, size, 1f);
            // Opacity falls to 0 as the phase nears 1, which hides the jump back to the chimney.
            // The starting opacity drops from 0.75 at full pressure to 0.15 at none, so a thin
            // steam remains.
            _puffs[i].color = Color.White.WithAlpha((0.15f + (0.6f * pressure)) * (1f - phase));
        }
    }
}
