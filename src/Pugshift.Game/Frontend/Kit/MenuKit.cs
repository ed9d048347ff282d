/*
 * Assembles menu controls from game objects, rectangles from PromptStyle.Box and the components
 * that make them work. View and Card give the containers; Label, Button, Slider and Stepper are
 * meant to be stacked in a card. Slider and Stepper share Row and RowLabel for their left part,
 * and Stepper makes its arrows with Button and then repositions them. Each focusable control gets
 * a FocusLook that switches a ring from FocusRing, and all rings draw one generated sprite. The
 * methods keep no state of their own: callers receive the new component and wire up its behaviour.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Kit;

/// <summary>
/// Builds the menus' pieces in code, in the prompts' look (rounded panels, the accent and teal
/// buttons, bold titles): views, cards, localised labels, buttons with focus look and sounds,
/// sliders and steppers. Sizes are canvas units of the 1920x1080 reference.
/// </summary>
public static class MenuKit
{
    public static readonly Vector2 ButtonSize = new(520f, 96f);
    public static readonly Color Dark = new(0.2f, 0.24f, 0.36f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.07f, 0.55f);

    /// <summary>A screen canvas drawn in this order.</summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        Canvas canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A full-screen view named for scripts and reports, hidden until shown.</summary>
    public static UIView View(Component parent, string viewName)
    {
        // Anchors from zero to one with no extra size stretch the view over its whole parent.
        RectTransform rect = PromptStyle.Box(viewName, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        UIView view = rect.gameObject.AddComponent<UIView>();
        view.viewName = viewName;
        view.startHidden = true;
        view.showScale = 0.96f;
        return view;
    }

    /// <summary>The dimmed, blurred screen behind a menu.</summary>
    public static Image Backdrop(Component view)
    {
        RectTransform rect = PromptStyle.Box("Backdrop", view, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image image = rect.gameObject.AddComponent<Image>();
        image.color = Dim;
        // The blur sits on the view's own object, while the tint sits on the child made above.
        view.gameObject.AddComponent<BlurBehind>();
        return image;
    }

    /// <summary>A rounded night-blue card centred at an offset, with a vertical stack for its contents.</summary>
    public static RectTransform Card(Component parent, Vector2 size, Vector2 offset, float spacing = 26f)
    {
        RectTransform card = PromptStyle.Box("Card", parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), offset, size);
        PromptStyle.Current.Panel(card.gameObject, PromptStyle.Night);
        VerticalLayoutGroup stack = card.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.padding = new RectOffset(56, 56, 48, 56);
        stack.spacing = spacing;
        stack.childAlignment = TextAnchor.UpperCenter;
        // The stack sets each child's width but leaves its height alone, so every piece must bring
        // its own height. With 56 units of padding on both sides, a card 900 wide gives its
        // children 788.
        stack.controlChildWidth = true;
        stack.controlChildHeight = false;
        stack.childForceExpandWidth = true;
        stack.childForceExpandHeight = false;
        return card;
    }

    /// <summary>A line of translated text of a fixed height, as wide as its parent (or its layout's column).</summary>
    public static TextElement Label(Component parent, string key, float fontSize, float height, Color colour, bool bold = false)
    {
        // The width is anchored to both sides of the parent and only the height is fixed. The same
        // height is repeated on the layout element for parents that lay out by preferred height.
        RectTransform rect = PromptStyle.Box("Label " + key, parent, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(0f, height));
        rect.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        TextElement text = PromptStyle.Text(rect, fontSize, colour, bold ? PromptStyle.Current.Bold : null);
        // Long translations shrink to fit, down to half the asked size: a 40 unit label can go to
        // 20.
        text.autoSize = true;
        text.minFontSize = fontSize * 0.5f;
        text.maxFontSize = fontSize;
        if (key.Length > 0)
        {
            text.gameObject.AddComponent<LocalizedText>().SetText(key);
        }
        else
        {
            // With no key there is nothing to translate and the caller writes the text, but the
            // font still gets its localising component.
            text.gameObject.AddComponent<LocalizedFont>();
        }

        return text;
    }

    /// <summary>A rounded button with a translated label (none for an empty key: the caller sets a symbol), the focus ring and the menu sounds.</summary>
    public static Button Button(Component parent, string name, string labelKey, Color colour, Vector2? size = null)
    {
        Vector2 box = size ?? ButtonSize;
        RectTransform rect = PromptStyle.Box(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, box);
        rect.gameObject.AddComponent<LayoutElement>().preferredHeight = box.Y;
        PromptStyle style = PromptStyle.Current;
        Image image = style.Panel(rect.gameObject, colour);
        Button button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.buttonName = name;
        button.colors = ColorBlock.Default with { selectedColor = Color.White, pressedColor = new Color(0.8f, 0.8f, 0.8f) };

        // The text box is 32 units narrower than the button, 16 on each side. Only the exact Dark
        // colour selects Ink; any other colour passed in, however dark, gets ButtonInk.
        TextElement label = PromptStyle.Text(PromptStyle.Box("Label", rect, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-32f, 0f)), 40f, colour == Dark ? PromptStyle.Ink : PromptStyle.ButtonInk, style.Bold);
        label.autoSize = true;
        label.minFontSize = 18f;
        label.maxFontSize = 40f;
        // For an empty key no localising component is added, so the text and font that ArrowText
        // sets later are not competed with.
        if (labelKey.Length > 0)
        {
            label.gameObject.AddComponent<LocalizedText>().SetText(labelKey);
        }

        rect.gameObject.AddComponent<FocusLook>().Ring = FocusRing(rect);
        rect.gameObject.AddComponent<MenuSounds>();
        return button;
    }

    /// <summary>A labelled 0..1 slider in ten steps: the label left, the track right.</summary>
    public static Slider Slider(Component parent, string name, string labelKey)
    {
        RectTransform row = Row(parent, name, 84f);
        RowLabel(row, labelKey);

        PromptStyle style = PromptStyle.Current;
        // The track starts at 42% of the row, clear of the name, which ends at 38%. Being 24 units
        // narrower than its span leaves room at the ends for the knob to overhang.
        RectTransform track = PromptStyle.Box("Track", row, new Vector2(0.42f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(-24f, 18f));
        Image trackLook = style.Panel(track.gameObject, new Color(1f, 1f, 1f, 0.18f));
        Slider slider = track.gameObject.AddComponent<Slider>();
        RectTransform fill = PromptStyle.Box("Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The fill lets pointer hits through, so that the track beneath it receives them.
        style.Panel(fill.gameObject, PromptStyle.Teal).raycastTarget = false;
        // The slider moves this holder, which has no picture; the knob is a fixed 48 unit square
        // centred in it and simply rides along.
        RectTransform handle = PromptStyle.Box("Handle", track, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(44f, 0f));
        RectTransform knobRect = PromptStyle.Box("Knob", handle, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48f, 48f));
        Image knob = knobRect.gameObject.AddComponent<Image>();
        knob.sprite = style.Rounded;
        knob.type = ImageType.Sliced;
        // Half of the knob's 48 units, so the sliced corners meet in the middle with no straight
        // edge between them.
        knob.border = new Vector4(24f);
        knob.color = PromptStyle.Ink;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        // Eleven positions make ten intervals: 0, 0.1, 0.2 and so on up to 1.
        slider.numberOfSteps = 11;
        trackLook.raycastTarget = true;
        // FocusLook compares the selected object with its own, so it must sit on the track beside
        // the Slider. The ring surrounds the knob only, yet the slight grow scales the whole
        // track.
        track.gameObject.AddComponent<FocusLook>().Ring = FocusRing(knobRect);
        track.gameObject.AddComponent<MenuSounds>();
        return slider;
    }

    /// <summary>A labelled stepper: the label left, then previous, the value and next.</summary>
    public static ValueStepper Stepper(Component parent, string name, string labelKey)
    {
        RectTransform row = Row(parent, name, 96f);
        RowLabel(row, labelKey);

        Vector2 arrow = new(96f, 84f);
        RectTransform controls = PromptStyle.Box("Controls", row, new Vector2(0.42f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        Button previous = Button(controls, "Previous", string.Empty, Dark, arrow);
        // The offset is measured to the arrow's centre: half of 96 puts it 48 units in, flush with
        // the edge. The next arrow mirrors this with a negative offset.
        Place(previous, new Vector2(0f, 0.5f), new Vector2(arrow.X / 2f, 0f));
        Button next = Button(controls, "Next", string.Empty, Dark, arrow);
        Place(next, new Vector2(1f, 0.5f), new Vector2(-arrow.X / 2f, 0f));
        ArrowText(previous, "\u25C0");
        ArrowText(next, "\u25B6");

        // Takes away an arrow's width plus a 12 unit gap on both sides: 2 * (96 + 12) = 216 units
        // less than the controls' width.
        RectTransform valueBox = PromptStyle.Box("Value", controls, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2f * (arrow.X + 12f), 0f));
        TextElement value = PromptStyle.Text(valueBox, 38f, PromptStyle.Ink, PromptStyle.Current.Bold);
        value.autoSize = true;
        value.minFontSize = 18f;
        value.maxFontSize = 38f;

        ValueStepper stepper = row.gameObject.AddComponent<ValueStepper>();
        stepper.PreviousButton = previous;
        stepper.NextButton = next;
        stepper.Text = value;
        return stepper;
    }

    /// <summary>A full-width row of a fixed height in a vertical layout.</summary>
    public static RectTransform Row(Component parent, string name, float height)
    {
        // The width is zero until a parent layout sets it, as Card's stack does; under a parent
        // that does not control widths the row would have none.
        RectTransform row = PromptStyle.Box(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0f, height));
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        return row;
    }

    /// <summary>A row's translated name on its left part.</summary>
    private static void RowLabel(RectTransform row, string key)
    {
        RectTransform box = PromptStyle.Box("Name", row, Vector2.Zero, new Vector2(0.38f, 1f), Vector2.Zero, Vector2.Zero);
        TextElement text = PromptStyle.Text(box, 36f, PromptStyle.Ink);
        text.alignment = TextAnchor.MiddleLeft;
        text.autoSize = true;
        text.minFontSize = 18f;
        text.maxFontSize = 36f;
        text.gameObject.AddComponent<LocalizedText>().SetText(key);
    }

    /// <summary>
    /// Pins a button to one anchor point and takes it out of any layout, which would otherwise move
    /// it. The button must come from Button, which adds the layout element that is assumed to exist
    /// here.
    /// </summary>
    private static void Place(Button button, Vector2 anchor, Vector2 offset)
    {
        RectTransform rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = offset;
        button.GetComponent<LayoutElement>()!.ignoreLayout = true;
    }

    private static void ArrowText(Button button, string glyph)
    {
        // Inactive objects are searched too, so the label is found even when the menu is built
        // hidden.
        TextElement label = button.GetComponentInChildren<TextElement>(includeInactive: true)!;
        label.text = glyph;
        label.font = Font.Default;
    }

    /// <summary>A light rounded ring around a control, shown while it has the focus.</summary>
    public static Image FocusRing(RectTransform around)
    {
        // Twenty units larger than the control, so the ring stands 10 units outside it on every
        // side.
        RectTransform rect = PromptStyle.Box("Focus", around, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(20f, 20f));
        // Keeps a layout group on the surrounded control from treating the ring as one of its
        // contents.
        rect.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        Image ring = rect.gameObject.AddComponent<Image>();
        ring.sprite = RingSprite;
        ring.type = ImageType.Sliced;
        // The border of 24 is a little more than the corner radius of 22, so the curves lie wholly
        // in the unstretched corners and only straight edges are stretched.
        ring.border = new Vector4(RingRadius + 2f);
        ring.color = Color.White;
        // The ring covers the control and would otherwise take its pointer hits.
        ring.raycastTarget = false;
        ring.enabled = false;
        return ring;
    }

    private const int RingSize = 64;
    private const float RingRadius = 22f;
    private const float RingWidth = 5f;

    /// <summary>
    /// Kept in the running engine's services, so the pixels are computed at the first ring and
    /// reused by later ones.
    /// </summary>
    private static Sprite RingSprite => EngineRuntime.Current.Services.GetOrAdd(static () => new FocusRingSprite()).Sprite;

    /// <summary>The focus ring's picture, made once per world: a rounded outline with soft edges.</summary>
    private sealed class FocusRingSprite
    {
        public FocusRingSprite()
        {
            var pixels = new Color[RingSize * RingSize];
            for (int y = 0; y < RingSize; y++)
            {
                for (int x = 0; x < RingSize; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    // The closest point of the inner square from 22 to 42, whose distance to the
                    // pixel gives the rounded shape: straight along the sides, circular at the
                    // corners.
                    var nearest = new Vector2(Math.Clamp(p.X, RingRadius, RingSize - RingRadius), Math.Clamp(p.Y, RingRadius, RingSize - RingRadius));
                    // Negative inside the rounded square, zero on its outline, positive beyond it.
                    float outside = Vector2.Distance(p, nearest) - RingRadius;
                    // The first factor fades out past the outline, the second past the ring's
                    // inner edge 5 pixels in. Along the middle row, x = 0 gives outside = -0.5 and
                    // alpha 1, x = 4 gives -4.5 and still 1, and x = 5 gives -5.5 and 0, so five
                    // pixels are solid.
                    float alpha = Math.Clamp(0.5f - outside, 0f, 1f) * Math.Clamp(outside + RingWidth + 0.5f, 0f, 1f);
                    pixels[(y * RingSize) + x] = Color.White.WithAlpha(alpha);
                }
            }

            Sprite = Sprite.Create(new Texture2D(RingSize, RingSize, pixels, "focus ring"), 100f);
        }

        public Sprite Sprite { get; }
    }
}
