/*
 * Builds a gallery of interface elements on one canvas, over a tinted checker sprite that gives
 * the popup something to blur. Build makes the sprites and font the panels share, then hands them
 * to one method per area; small helpers at the end create the boxes, images, labels and buttons.
 * The list and carousel each work from a hidden template plus code that fills a row or card from
 * its index. The popup is registered by name as a factory, and that must happen before anything
 * asks for it by that name.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Scenes;

/// <summary>
/// Every UI element in one screen: buttons, a toggle, a slider, fills, text, a locked-look material,
/// a grid, a list scroller with recycled rows, a looping carousel and a modal popup with buttons,
/// over a world the popup blurs. Usable with the mouse, the keys (arrows, Enter, Escape) or a gamepad.
/// </summary>
internal static class UiGalleryScene
{
    public const string Name = "ui-gallery";

    private static readonly Color Ink = new(0.95f, 0.96f, 1f);
    private static readonly Color Panel = new(0.13f, 0.16f, 0.26f, 0.92f);
    private static readonly Color Accent = new(1f, 0.62f, 0.2f);
    private static readonly Color Teal = new(0.2f, 0.75f, 0.7f);

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        var cameraObject = new GameObject("Main Camera");
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.tag = Camera.MainCameraTag;
        camera.orthographicSize = 5f;
        camera.backgroundColor = new Color(0.07f, 0.08f, 0.13f);
        var world = new GameObject("World checker");
        world.AddComponent<SpriteRenderer>().sprite = Sprite.Create(Texture2D.Load("sprites/test/checker.png"), 3f);
        world.GetComponent<SpriteRenderer>()!.color = new Color(0.35f, 0.38f, 0.5f);

        // Both sprites come from the same generator at 64 pixels. A radius of 18 leaves straight
        // edges between the corners, while 32 is half the size, so the corners meet and form a
        // full circle.
        Sprite rounded = Sprite.Create(RoundedTexture(64, 18), 100f);
        Sprite circle = Sprite.Create(RoundedTexture(64, 32), 100f);
        Font bold = Font.Load("fonts/DejaVuSans-Bold.ttf");

        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.matchWidthOrHeight = 1f;
        RectTransform root = canvas.rectTransform;

        RectTransform header = PromptStyle.Box("Header", root, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -60f), new Vector2(-80f, 90f));
        // Two labels fill the same header box and share it by alignment, one to the left and one
        // to the right, so a much longer text in either would run into the other.
        Label(header, "Pugshift UI gallery", 54f, TextAnchor.MiddleLeft, bold);
        Label(header, "Mouse or touch · arrows + Enter · Esc closes the popup", 26f, TextAnchor.MiddleRight);

        BuildControls(root, rounded, circle, bold);
        BuildList(root, rounded, bold);
        BuildCarouselAndGrid(root, rounded, circle, bold);
        RegisterPopup(rounded, bold);
        // Works only after RegisterPopup has supplied the factory. If the lookup gives null, the
        // popup is skipped without an error.
        UIPopupManager.GetPopup("SimplePopupBox")?.Show();
    }

    private static void BuildControls(RectTransform root, Sprite rounded, Sprite circle, Font bold)
    {
        RectTransform panel = PromptStyle.Box("Controls", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(330f, -40f), new Vector2(580f, 880f));
        Sliced(panel.gameObject.AddComponent<Image>(), rounded, Panel);
        VerticalLayoutGroup column = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = RectOffset.All(30f);
        column.spacing = 16f;
        // The column sets its children's widths, so the width of 100 that Child gives each row is
        // only a starting value; the heights passed to Child are the ones that matter here.
        column.controlChildWidth = true;
        column.childForceExpandWidth = true;

        Label(Child("Title", panel, 60f), "Controls", 40f, TextAnchor.MiddleLeft, bold);
        Button play = MakeButton(panel, "Play", rounded, Accent);
        TextElement clicks = Label(Child("Clicks", panel, 40f), "Clicked 0 times", 28f, TextAnchor.MiddleLeft);
        int count = 0;
        // The listener captures the local count, which therefore lives on after this method
        // returns. It is raised before being printed, so the first click shows 1.
        play.onClick.AddListener(() => clicks.text = $"Clicked {++count} times");
        MakeButton(panel, "Locked", rounded, Accent).interactable = false;
        // The popup is looked up by name at each click, not held from build time.
        MakeButton(panel, "Open popup", rounded, Teal).onClick.AddListener(() => UIPopupManager.GetPopup("SimplePopupBox")?.Show());

        RectTransform toggleRow = Child("Music", panel, 64f);
        Image box = Image("Box", toggleRow, circle, Ink);
        Place(box.rectTransform, new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(64f, 64f));
        Toggle toggle = box.gameObject.AddComponent<Toggle>();
        Image mark = Image("Mark", box.rectTransform, circle, Accent);
        // The mark sits on top of the box, and the box carries the Toggle, so the mark must not
        // take the pointer hit.
        mark.raycastTarget = false;
        Place(mark.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(38f, 38f));
        // The mark is attached before the state is set, so that the toggle already has its graphic
        // when it is switched on.
        toggle.graphic = mark;
        toggle.isOn = true;
        RectTransform toggleLabel = PromptStyle.Box("Label", toggleRow, Vector2.Zero, Vector2.One, new Vector2(50f, 0f), new Vector2(-100f, 0f));
        Label(toggleLabel, "Music", 30f, TextAnchor.MiddleLeft);

        RectTransform sliderRow = Child("Volume", panel, 70f);
        TextElement volume = Label(PromptStyle.Box("Value", sliderRow, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -14f), new Vector2(0f, 28f)), "Volume 60%", 26f, TextAnchor.MiddleLeft);
        RectTransform track = PromptStyle.Box("Track", sliderRow, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 18f), new Vector2(-20f, 16f));
        Sliced(track.gameObject.AddComponent<Image>(), rounded, new Color(1f, 1f, 1f, 0.2f));
        Slider slider = track.gameObject.AddComponent<Slider>();
        RectTransform fill = PromptStyle.Box("Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The fill covers part of the track that carries the slider, so it takes no pointer hits
        // itself.
        Sliced(fill.gameObject.AddComponent<Image>(), rounded, Teal).raycastTarget = false;
        RectTransform handle = PromptStyle.Box("Handle", track, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(40f, 24f));
        // The visible knob is a child of the handle and has its own size, 40 by 40 against the
        // handle's extra 40 by 24. The slider moves the handle, and the knob goes along with it.
        Image knob = Image("Knob", handle, circle, Ink);
        Place(knob.rectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f));
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        // Eleven stops make ten equal gaps, so over a range of 0 to 1 they lie 0.1 apart and the
        // starting value of 0.6 falls on one of them.
        slider.numberOfSteps = 11;
        // Added before the value is set, so a change event from that assignment reaches the label.
        // The label's first text already says 60%; change it together with the starting value.
        slider.onValueChanged.AddListener(v => volume.text = $"Volume {MathF.Round(v * 100f)}%");
        slider.value = 0.6f;

        RectTransform fills = Child("Fills", panel, 150f);
        HorizontalLayoutGroup row = fills.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 24f;
        row.childAlignment = TextAnchor.MiddleLeft;
        Image radial = Image("Radial", fills, circle, Accent);
        radial.rectTransform.sizeDelta = new Vector2(130f, 130f);
        radial.type = ImageType.Filled;
        radial.fillMethod = FillMethod.Radial360;
        // Runs from full to 0.05 and back without end, to show a radial fill in every state
        // between.
        radial.TweenFillAmount(0.05f, 2f).From(1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        Image bar = Image("Bar", fills, rounded, Teal);
        bar.rectTransform.sizeDelta = new Vector2(150f, 40f);
        bar.type = ImageType.Filled;
        bar.fillAmount = 0.7f;
        Image locked = Image("Locked look", fills, Sprite.Create(Texture2D.Load("sprites/test/arrow.png")), Color.White);
        locked.rectTransform.sizeDelta = new Vector2(160f, 130f);
        locked.preserveAspect = true;
        // This image gets a material of its own, so animating the effect amount between 0 and 1
        // does not tint other images.
        locked.material = new Material("UIEffect");
        locked.material.SetFloat("_EffectAmount", 0f);
        locked.material.TweenFloat("_EffectAmount", 1f, 1.2f, locked.gameObject).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo);

        TextElement sample = Label(Child("Wrapped", panel, 90f), "Auto-sized, wrapped and upper-cased text fits its box", 60f, TextAnchor.UpperLeft);
        // The size becomes a range of 14 to 60 instead of the fixed 60 asked for above, letting
        // long text shrink until it fits the box.
        sample.autoSize = true;
        sample.minFontSize = 14f;
        sample.maxFontSize = 60f;
        sample.upperCase = true;
        sample.color = new Color(0.75f, 0.85f, 1f);
    }

    private static void BuildList(RectTransform root, Sprite rounded, Font bold)
    {
        RectTransform frame = PromptStyle.Box("List", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(905f, -40f), new Vector2(500f, 880f));
        Sliced(frame.gameObject.AddComponent<Image>(), rounded, Panel);
        Label(PromptStyle.Box("Title", frame, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -50f), new Vector2(-60f, 60f)), "List scroller", 40f, TextAnchor.MiddleLeft, bold);
        RectTransform viewport = PromptStyle.Box("Viewport", frame, Vector2.Zero, Vector2.One, new Vector2(0f, -40f), new Vector2(-40f, -120f));
        viewport.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.25f);
        viewport.gameObject.AddComponent<RectMask>();
        ListScroller scroller = viewport.gameObject.AddComponent<ListScroller>();
        scroller.spacing = 10f;
        scroller.snapping = true;
        scroller.snapJumpToOffset = 0f;
        scroller.snapCellCenterOffset = 0f;
        scroller.snapWatchOffset = 0f;

        // The row template hangs under the root, not the viewport, so it is not taken for one of
        // the list's own rows. It is switched off once complete and serves only as the pattern for
        // Rows.
        RectTransform templateRect = PromptStyle.Box("Row", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        Sliced(templateRect.gameObject.AddComponent<Image>(), rounded, new Color(0.24f, 0.29f, 0.45f));
        RowView template = templateRect.gameObject.AddComponent<RowView>();
        // Rows writes through this field with no null check, so it has to be set before the
        // template is handed over.
        template.Label = Label(PromptStyle.Box("Text", templateRect, Vector2.Zero, Vector2.One, new Vector2(10f, 0f), new Vector2(-60f, 0f)), string.Empty, 32f, TextAnchor.MiddleLeft);
        Button rowButton = templateRect.gameObject.AddComponent<Button>();
        rowButton.buttonName = "Row";
        templateRect.gameObject.SetActive(false);
        // The delegate supplies the count, the height and the rows, so it must be in place before
        // ReloadData asks for them.
        scroller.Delegate = new Rows(template, 60);
        scroller.ReloadData();
    }

    private static void BuildCarouselAndGrid(RectTransform root, Sprite rounded, Sprite circle, Font bold)
    {
        RectTransform frame = PromptStyle.Box("Carousel panel", root, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-390f, 160f), new Vector2(700f, 480f));
        Sliced(frame.gameObject.AddComponent<Image>(), rounded, Panel);
        Label(PromptStyle.Box("Title", frame, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -50f), new Vector2(-60f, 60f)), "Carousel (drag, loops)", 40f, TextAnchor.MiddleLeft, bold);
        RectTransform area = PromptStyle.Box("Carousel", frame, Vector2.Zero, Vector2.One, new Vector2(0f, -10f), new Vector2(-40f, -140f));
        area.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.25f);
        area.gameObject.AddComponent<RectMask>();
        Carousel carousel = area.gameObject.AddComponent<Carousel>();
        carousel.loop = true;
        carousel.cellInterval = 0.22f;
        RectTransform cellRect = PromptStyle.Box("Cell", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(180f, 180f));
        // White is just a start; CardCell.UpdateContent recolours the card from its index.
        Sliced(cellRect.gameObject.AddComponent<Image>(), rounded, Color.White);
        CardCell card = cellRect.gameObject.AddComponent<CardCell>();
        card.Label = Label(PromptStyle.Box("Number", cellRect, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), string.Empty, 64f, TextAnchor.MiddleCenter, bold);
        card.Label.color = new Color(0.1f, 0.1f, 0.15f);
        cellRect.gameObject.SetActive(false);
        // The template comes first, then the count, then the jump, since cards cannot be made
        // without a pattern and card 0 needs a count above zero.
        carousel.cellTemplate = card;
        carousel.SetCellCount(7);
        carousel.JumpTo(0);
        TextElement selection = Label(PromptStyle.Box("Selection", frame, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 40f), new Vector2(-60f, 50f)), "Selected card 1", 28f, TextAnchor.MiddleCenter);
        // Added after JumpTo, so the opening jump does not reach it and the label starts with its
        // text written by hand. Indexes count from 0, hence the + 1.
        carousel.onSelectionChanged.AddListener(i => selection.text = $"Selected card {i + 1}");

        RectTransform gridFrame = PromptStyle.Box("Grid panel", root, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-390f, -330f), new Vector2(700f, 420f));
        Sliced(gridFrame.gameObject.AddComponent<Image>(), rounded, Panel);
        Label(PromptStyle.Box("Title", gridFrame, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -50f), new Vector2(-60f, 60f)), "Grid, 6 columns", 40f, TextAnchor.MiddleLeft, bold);
        RectTransform grid = PromptStyle.Box("Grid", gridFrame, Vector2.Zero, Vector2.One, new Vector2(0f, -40f), new Vector2(-40f, -120f));
        GridLayoutGroup layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.constraint = GridConstraint.FixedColumnCount;
        // Six cells of 90 with five gaps of 14 take 610 of the 660 units of width. The 15 cells
        // make three rows, 3 * 90 + 2 * 14 = 298 of the 300 available, so a fourth row would not
        // fit.
        layout.constraintCount = 6;
        layout.cellSize = new Vector2(90f, 90f);
        layout.spacing = new Vector2(14f, 14f);
        layout.childAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < 15; i++)
        {
            Image cell = Image($"Cell {i}", grid, i % 3 == 0 ? circle : rounded, CardColour(i));
            // Indexes 0, 3, 6, 9 and 12 stay plain circles. The others are sliced so that their
            // corners keep their shape.
            if (i % 3 != 0)
            {
                Sliced(cell, rounded, CardColour(i));
            }
        }
    }

    private static void RegisterPopup(Sprite rounded, Font bold)
    {
        // The factory captures the sprite and font, so both must stay usable for as long as the
        // popup can be built. It returns a finished popup with its overlay and container already
        // assigned.
        UIPopupManager.Register("SimplePopupBox", () =>
        {
            var go = new GameObject("SimplePopupBox");
            // Added first because the overlay and the panel both fetch this component as their
            // parent.
            go.AddComponent<RectTransform>();
            UIPopup popup = go.AddComponent<UIPopup>();
            go.AddComponent<BlurBehind>();
            RectTransform overlay = PromptStyle.Box("Overlay", go.GetComponent<RectTransform>()!, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
            popup.overlay = overlay.gameObject.AddComponent<Image>();
            popup.overlay.color = new Color(0f, 0f, 0f, 0.35f);
            overlay.gameObject.AddComponent<PopupClickCatcher>();
            popup.hideOnOverlayClick = true;
            // With this set, Yes and No need no click listeners of their own to close the popup. A
            // click on the overlay is set to close it as well.
            popup.hideOnAnyButton = true;
            RectTransform panel = PromptStyle.Box("Panel", go.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(760f, 360f));
            Sliced(panel.gameObject.AddComponent<Image>(), rounded, new Color(0.96f, 0.95f, 0.9f));
            popup.container = panel;
            TextElement title = Label(PromptStyle.Box("Title", panel, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -60f), new Vector2(-60f, 70f)), "A popup", 44f, TextAnchor.MiddleCenter, bold);
            title.color = new Color(0.12f, 0.12f, 0.2f);
            TextElement message = Label(PromptStyle.Box("Message", panel, Vector2.Zero, Vector2.One, new Vector2(0f, 20f), new Vector2(-80f, -200f)),
                "Modal: the screen behind is blurred and takes no input until a button closes it.", 28f, TextAnchor.MiddleCenter);
            message.color = new Color(0.2f, 0.2f, 0.3f);
            RectTransform buttons = PromptStyle.Box("Buttons", panel, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 70f), new Vector2(-60f, 90f));
            HorizontalLayoutGroup row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
            row.spacing = 30f;
            row.childAlignment = TextAnchor.MiddleCenter;
            // Replaces the default width of 100 from Child, as this row is not told to control
            // widths. Two buttons of 240 and a gap of 30 take 510 of the 700 units.
            MakeButton(buttons, "Yes", rounded, Accent).rectTransform.sizeDelta = new Vector2(240f, 80f);
            MakeButton(buttons, "No", rounded, Teal).rectTransform.sizeDelta = new Vector2(240f, 80f);
            return popup;
        });
    }

    private static Color CardColour(int i)
    {
        // Steps the hue by 0.13 and keeps the fraction, so neighbouring indexes differ clearly:
        // index 8 gives 1.04, which wraps to 0.04.
        float hue = i * 0.13f % 1f;
        // Three cosines about a third of a turn apart make the channels, each between 0.1 and 1,
        // so no colour is too dark for the dark card numbers. Index 0 gives about (1, 0.33, 0.33),
        // a light red.
        return new Color(0.55f + (0.45f * MathF.Cos(hue * MathF.Tau)), 0.55f + (0.45f * MathF.Cos((hue - 0.33f) * MathF.Tau)), 0.55f + (0.45f * MathF.Cos((hue - 0.67f) * MathF.Tau)));
    }

    private static Button MakeButton(RectTransform parent, string text, Sprite rounded, Color colour)
    {
        // The caption doubles as the object's name, and the height is fixed at 80. The width is
        // left to the parent's layout or the caller.
        RectTransform rt = Child(text, parent, 80f);
        Sliced(rt.gameObject.AddComponent<Image>(), rounded, colour);
        Button button = rt.gameObject.AddComponent<Button>();
        Label(PromptStyle.Box("Label", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), text, 34f, TextAnchor.MiddleCenter).color = new Color(0.1f, 0.1f, 0.15f);
        return button;
    }

    private static RectTransform Child(string name, RectTransform parent, float height) =>
        PromptStyle.Box(name, parent, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(100f, height));


    private static void Place(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Both anchors share one point, so the size is the full size of the box and does not
        // depend on the parent's.
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }

    private static Image Image(string name, RectTransform parent, Sprite sprite, Color colour)
    {
        // Starts at 100 by 100 in the parent's centre; callers place or resize it. The method
        // shares its name with the component type, so a plain call means this method and the type
        // argument means the component.
        Image image = PromptStyle.Box(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = colour;
        return image;
    }

    private static Image Sliced(Image image, Sprite rounded, Color colour)
    {
        image.sprite = rounded;
        image.type = ImageType.Sliced;
        // The border of 20 is a little more than the corner radius of 18 used for the rounded
        // sprite, so the curve lies inside the unstretched corners. Raise it if that radius grows.
        image.border = new Vector4(20f);
        image.color = colour;
        return image;
    }

    private static TextElement Label(RectTransform parent, string text, float size, TextAnchor alignment, Font? font = null)
    {
        // The text goes on a child that fills the parent, leaving the parent free to carry an
        // image or a layout and letting several labels share one box.
        RectTransform rt = PromptStyle.Box("Text", parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        TextElement label = rt.gameObject.AddComponent<TextElement>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = Ink;
        // Without a font the text element keeps its default one.
        if (font is not null)
        {
            label.font = font;
        }

        return label;
    }

    /// <summary>A white square with round corners of the given radius and a soft edge, for sliced panels and circles.</summary>
    private static Texture2D RoundedTexture(int size, float radius)
    {
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Finds the nearest point of the inner square that lies one radius in from the
                // sides. Along straight edges this differs from the pixel centre on one axis only;
                // in the corners it is the centre of the arc. The radius must not exceed half the
                // size, or Math.Clamp throws because its minimum passes its maximum.
                float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                // Opacity falls from 1 to 0 over the one pixel around the radius. For size 64 and
                // radius 18, pixel (0, 0) is about 24.7 away and becomes clear, while (32, 0) is
                // 17.5 away and stays solid.
                pixels[(y * size) + x] = Color.White.WithAlpha(Math.Clamp(radius - d + 0.5f, 0f, 1f));
            }
        }

        return new Texture2D(size, size, pixels, $"rounded {radius}");
    }

    private sealed class Rows(RowView template, int count) : IListScrollerDelegate
    {
        public int GetNumberOfCells(ListScroller scroller) => count;

        /// <summary>
        /// Rows share one height, so with the spacing of 10 they repeat every 100 units.
        /// </summary>
        public float GetCellViewSize(ListScroller scroller, int dataIndex) => 90f;

        public ListScrollerCellView GetCellView(ListScroller scroller, int dataIndex, int cellIndex)
        {
            // The scroller may hand back a row used before for another index, so whatever depends
            // on the index must be written again on each call. The cast holds because the template
            // passed in is a RowView.
            var view = (RowView)scroller.GetCellView(template);
            view.Label!.text = $"Level {dataIndex + 1}";
            return view;
        }
    }

    /// <summary>A list row: its label shows the level it stands for.</summary>
    private sealed class RowView : ListScrollerCellView
    {
        public TextElement? Label;
    }

    /// <summary>A carousel card: numbered and coloured by its item, shrinking away from the centre.</summary>
    private sealed class CardCell : CarouselCell
    {
        public TextElement? Label;

        /// <summary>
        /// Sets both the number and the colour from the index, so a reused card keeps nothing from
        /// its last item. Label must have been set on the template; a card without an Image just
        /// keeps its colour.
        /// </summary>
        public override void UpdateContent(int dataIndex)
        {
            Label!.text = (dataIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (gameObject.GetComponent<Image>() is { } image)
            {
                image.color = CardColour(dataIndex);
            }
        }
    }
}
