/*
 * Adds the television effect to the camera object it is given, then builds a separate canvas
 * holding one labelled slider that drives that effect's resolution. The link runs both ways: the
 * slider first takes its value from the effect, and later changes go through TvCanvasControl back
 * to the effect and, by a second listener, to the label. The parts must exist before the slider is
 * wired to them, and the range is set before the value.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.World.Effects;

namespace Pugshift.Scenes;

/// <summary>The render test's second camera as an old television, with a slider under it for the television's resolution.</summary>
internal static class RenderTestTv
{
    public const string SliderName = "TV resolution";

    private static readonly Color Ink = new(0.95f, 0.96f, 1f);

    public static Slider Build(GameObject camera)
    {
        TvEffect tv = camera.AddComponent<TvEffect>();
        Canvas canvas = new GameObject("TV controls").AddComponent<Canvas>();
        TvCanvasControl control = canvas.gameObject.AddComponent<TvCanvasControl>();
        // The control gets its effect before the slider can raise an event, because its Resolution
        // method is a listener further down.
        control.Tv = tv;

        // Under the overlay camera, which covers x 70..97 % and y 5..37 % of the screen.
        RectTransform row = PromptStyle.Box("TV row", canvas.rectTransform, new Vector2(0.7f, 0.37f), new Vector2(0.97f, 0.37f), new Vector2(0f, 34f), new Vector2(0f, 56f));
        TextElement label = Label(PromptStyle.Box("Label", row, new Vector2(0f, 0.5f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero));
        RectTransform track = PromptStyle.Box(SliderName, row, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 14f), new Vector2(0f, 14f));
        track.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.25f);
        Slider slider = track.gameObject.AddComponent<Slider>();
        RectTransform fill = PromptStyle.Box("Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image fillLook = fill.gameObject.AddComponent<Image>();
        fillLook.color = new Color(0.2f, 0.75f, 0.7f);
        // The fill lies over the track, so it stays out of pointer hits and leaves them to the
        // track, which carries the slider.
        fillLook.raycastTarget = false;
        RectTransform handle = PromptStyle.Box("Handle", track, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(28f, 28f));
        Image knob = handle.gameObject.AddComponent<Image>();
        knob.color = Ink;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        slider.minValue = TvEffect.MinResolution;
        slider.maxValue = 0.5f;
        slider.onValueChanged.AddListener(control.Resolution);
        slider.onValueChanged.AddListener(v => label.text = $"TV resolution {MathF.Round(v * 100f)}%");
        slider.value = tv.Resolution;
        // Written directly as well as by the listener, so the label is right even if assigning the
        // value raises no event. A resolution of 0.25 reads as 25%.
        label.text = $"TV resolution {MathF.Round(tv.Resolution * 100f)}%";
        return slider;
    }


    private static TextElement Label(RectTransform box)
    {
        TextElement label = box.gameObject.AddComponent<TextElement>();
        label.fontSize = 22f;
        label.alignment = TextAnchor.MiddleLeft;
        label.color = Ink;
        return label;
    }
}
