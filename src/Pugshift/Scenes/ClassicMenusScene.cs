/*
 * Builds the older front end in code and wires it together; the behaviours it adds do the work
 * once the scene runs. Build makes the camera and the hopping pug, then the canvas, then the start
 * screen, the level screen and the ident layer under one root. The builder methods share a single
 * ClassicMenusFlow: each stores the controls it made there, so the flow can reach the fader, the
 * menu card, the level buttons and the status line. BuildStart has to run before BuildIdents,
 * because the ident pictures are added to the fader that BuildStart creates. Picture, Hint and
 * FocusRing are small helpers for placing UI parts, and the sprites come from ClassicMenusArt.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Classic;
using Pugshift.Game.Frontend.ScreenParts;
using Pugshift.Game.Services.Prompts;
using static Pugshift.Scenes.ClassicMenusArt;

namespace Pugshift.Scenes;

/// <summary>
/// The older front end as a title screen: three studio idents fade in and out, then the logo and
/// a pulsing press-start label; pressing it opens the menu card (Play and two sliders that step
/// by their own step), and Play slides the screen over to a row of level bubbles, Escape or Back
/// sliding back. Behind it the pug hops along the bottom past a star that keeps its height.
/// Keyboard, gamepad and mouse all work; the screen is kept awake while it runs.
/// </summary>
internal static class ClassicMenusScene
{
    public const string Name = "classic-menus";

    /// <summary>
    /// Drives the number of bubbles and how they are centred, so the row stays in the middle of the
    /// screen for another count. The subheading's "Six levels" is plain text and has to be changed
    /// along with it.
    /// </summary>
    private const int LevelCount = 6;
    /// <summary>
    /// Shared by the bubbles and by the cursor's ReferenceSize, so the cursor's scaling starts from
    /// the size the bubbles are really built at.
    /// </summary>
    private const float BubbleSize = 200f;

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        Camera camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.tag = Camera.MainCameraTag;
        camera.orthographicSize = 5f;
        camera.backgroundColor = Navy;
        camera.transform.position = new Vector3(0f, 0f, -10f);
        TitleRun run = BuildRun();

        PromptStyle style = PromptStyle.Current;
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.matchWidthOrHeight = 1f;
        RectTransform root = PromptStyle.Box("Classic front end", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        root.gameObject.AddComponent<MainMenuView>();
        root.gameObject.AddComponent<PreventScreenDimming>();
        MainMenu menu = root.gameObject.AddComponent<MainMenu>();
        menu.Self = root.gameObject;

        RectTransform start = PromptStyle.Box("Start screen", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Anchored from x 1 to x 2 of the root, this screen is as large as the start screen but
        // sits one full width to its right. It stays off view until the menu slides across, and
        // the distance follows the canvas width at any aspect ratio.
        RectTransform levels = PromptStyle.Box("Level select screen", root, new Vector2(1f, 0f), new Vector2(2f, 1f), Vector2.Zero, Vector2.Zero);
        menu.StartScreenBase = start;
        menu.LevelSelectScreenBase = levels;

        // The flow must exist before the builders run, since each of them writes its controls into
        // it. The idents are built last, which also makes their layer the last child of the root,
        // after both screens.
        ClassicMenusFlow flow = root.gameObject.AddComponent<ClassicMenusFlow>();
        flow.Menu = menu;
        BuildStart(start, style, flow);
        BuildLevels(levels, style, flow, menu);
        BuildIdents(root, style, flow);
    }

    /// <summary>
    /// Fills the left of the start screen with logo and title, and puts the press-start button and
    /// the menu card on it. It also creates the fader and leaves it in flow.Fader, where
    /// BuildIdents picks it up.
    /// </summary>
    private static void BuildStart(RectTransform screen, PromptStyle style, ClassicMenusFlow flow)
    {
        Image icon = Picture("Logo", screen, WorldsIdent(), new Vector2(0f, 0.5f), new Vector2(245f, 300f), 190f);
        TextElement title = PromptStyle.Text(PromptStyle.Box("Title", screen, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(600f, 120f), new Vector2(1000f, 190f)), 168f, Ink, style.Bold);
        title.text = "PUGSHIFT";
        title.alignment = TextAnchor.MiddleLeft;
        TextElement tagline = PromptStyle.Text(PromptStyle.Box("Tagline", screen, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(600f, -5f), new Vector2(1000f, 60f)), 44f, Teal);
        tagline.text = "Run. Jump. Shift the world.";
        tagline.alignment = TextAnchor.MiddleLeft;
        Hint(screen, "Arrows move · ←→ change a slider · Enter picks · Esc goes back");

        // No click listener is attached here: the button is handed to the fader as PressStart
        // further down. Its anchor is the bottom centre, so it stays 400 units above the lower
        // edge whatever the canvas height.
        Button press = PromptStyle.Box("Press start", screen, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(640f, 120f)).gameObject.AddComponent<Button>();
        Image pressLook = style.Panel(press.gameObject, Night);
        press.targetGraphic = pressLook;
        TextElement pressLabel = PromptStyle.Text(press.rectTransform, 46f, Accent, style.Bold);
        pressLabel.text = "PRESS START";
        FocusRing(press, style);

        RectTransform card = PromptStyle.Box("Menu card", screen, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-430f, 60f), new Vector2(640f, 620f));
        style.Panel(card.gameObject, Night);
        TextElement heading = PromptStyle.Text(PromptStyle.Box("Heading", card, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -70f), new Vector2(-80f, 70f)), 48f, Ink, style.Bold);
        heading.text = "Classic menu";
        heading.alignment = TextAnchor.MiddleLeft;
        Button play = PromptStyle.Box("Play", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -185f), new Vector2(540f, 100f)).gameObject.AddComponent<Button>();
        play.targetGraphic = style.Panel(play.gameObject, Accent);
        PromptStyle.Text(play.rectTransform, 40f, PromptStyle.ButtonInk, style.Bold).text = "Play";
        FocusRing(play, style);
        // Rows are 130 high and their centres 150 apart, which leaves a gap of 20 between them.
        // Another row in the same rhythm would go at -630, and the 620 high card would have to
        // grow to hold it.
        SliderRow(card, style, "Music", -330f, 7);
        SliderRow(card, style, "Sound", -480f, 9);
        // The card starts inactive and is reached again only through the reference kept in
        // flow.MenuCard, so that assignment must stay even though the card is already a child of
        // the screen.
        card.gameObject.SetActive(false);

        var fader = screen.gameObject.AddComponent<IdentFader>();
        fader.Icon = icon;
        fader.PressStart = press;
        flow.Fader = fader;
        flow.MenuCard = card.gameObject;
        flow.Play = play;
    }

    /// <summary>A labelled 0..10 slider with round end caps; selected, its caps turn orange and a frame shows.</summary>
    private static void SliderRow(RectTransform card, PromptStyle style, string label, float y, int value)
    {
        RectTransform row = PromptStyle.Box(label, card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(560f, 130f));
        // Made before the label, track and caps so that it comes first among the row's children
        // and lies behind them.
        Image frame = style.Panel(PromptStyle.Box("Selected frame", row, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject, Accent.WithAlpha(0.16f));
        Image underline = PromptStyle.Box("Normal underline", row, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 2f), new Vector2(-40f, 3f)).gameObject.AddComponent<Image>();
        underline.color = Muted.WithAlpha(0.25f);
        TextElement name = PromptStyle.Text(PromptStyle.Box("Label", row, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -32f), new Vector2(-60f, 44f)), 32f, Ink);
        name.text = label;
        name.alignment = TextAnchor.MiddleLeft;
        // Uses the same box as the label; the label is aligned left and the number right, so the
        // two share one line without a width having to be split between them.
        TextElement number = PromptStyle.Text(PromptStyle.Box("Value", row, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -32f), new Vector2(-60f, 44f)), 32f, Accent, style.Bold);
        number.alignment = TextAnchor.MiddleRight;

        // The track stretches with the row but is 200 units narrower: 560 - 200 = 360, centred,
        // which leaves 100 at each end. The 58 wide caps sit 50 in from the ends and so cover 21
        // to 79, clear of the track.
        RectTransform track = PromptStyle.Box("Track", row, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 40f), new Vector2(-200f, 18f));
        style.Panel(track.gameObject, Color.White.WithAlpha(0.18f));
        Slider slider = row.gameObject.AddComponent<Slider>();
        slider.maxValue = 10f;
        // Eleven stops over the range 0 to 10 put them exactly 1 apart, both ends included. If
        // maxValue changes, the count has to become maxValue + 1 to keep whole-number steps.
        slider.numberOfSteps = 11;
        RectTransform fill = PromptStyle.Box("Fill", track, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        style.Panel(fill.gameObject, Teal).raycastTarget = false;
        RectTransform handle = PromptStyle.Box("Handle", track, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(44f, 0f));
        Image knob = Picture("Knob", handle, Disc(), new Vector2(0.5f), Vector2.Zero, 44f);
        knob.color = Ink;
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        // The only code that writes the number label. Rounding removes any float residue, so
        // 6.9999995 shows as 7, and the invariant culture keeps the text the same on every system
        // language.
        slider.onValueChanged.AddListener(v => number.text = MathF.Round(v).ToString(System.Globalization.CultureInfo.InvariantCulture));

        Sprite minus = Cap(plus: false, Muted), plus = Cap(plus: true, Muted);
        Image left = Picture("Minus", row, minus, Vector2.Zero, new Vector2(50f, 49f), 58f);
        Image right = Picture("Plus", row, plus, new Vector2(1f, 0f), new Vector2(-50f, 49f), 58f);
        SliderSelectState state = row.gameObject.AddComponent<SliderSelectState>();
        // The order matters: first the two muted caps for the normal state, then the two orange
        // ones for the selected state, each pair in the minus, plus order of Images. SelectObjects
        // follows the same rule, with the normal underline first and the selected frame second.
        state.SelectSprites = [minus, plus, Cap(plus: false, Accent), Cap(plus: true, Accent)];
        state.SelectObjects = [underline.gameObject, frame.gameObject];
        state.Images = [left, right];
        // Called only once the sprites, objects and images are all assigned, so the row starts out
        // in its unselected look.
        state.SetSelectState(false);
        // Set last, after the listener is attached, because the number label has no text of its
        // own until the listener is called with a value.
        slider.value = value;
    }

    /// <summary>
    /// Builds the row of level bubbles, the cursor under them, the status line and the Back button.
    /// The buttons go to the flow in left-to-right order, so the button at index i stands for level
    /// i + 1.
    /// </summary>
    private static void BuildLevels(RectTransform screen, PromptStyle style, ClassicMenusFlow flow, MainMenu menu)
    {
        TextElement heading = PromptStyle.Text(PromptStyle.Box("Heading", screen, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(1400f, 110f)), 84f, Ink, style.Bold);
        heading.text = "Choose a level";
        TextElement sub = PromptStyle.Text(PromptStyle.Box("Subheading", screen, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -285f), new Vector2(1400f, 50f)), 36f, Teal);
        sub.text = "Six levels across two worlds";
        Hint(screen, "←→ choose · Enter picks · Esc goes back");

        Sprite bubble = Disc();
        var buttons = new List<MenuSelectButton>();
        for (int i = 0; i < LevelCount; i++)
        {
            // Subtracting half of the last index centres the row: with six levels the factors run
            // from -2.5 to 2.5, giving x from -625 to 625. The step of 250 against a width of 200
            // leaves 50 between neighbours.
            Image disc = Picture($"Level {i + 1}", screen, bubble, new Vector2(0.5f), new Vector2((i - ((LevelCount - 1) / 2f)) * 250f, 40f), BubbleSize);
            disc.color = Teal;
            Button button = disc.gameObject.AddComponent<Button>();
            // With no transition the button leaves the disc's colour alone, and the disc is passed
            // to MenuSelectButton as the image it works on.
            button.transition = SelectableTransition.None;
            disc.gameObject.AddComponent<ImageRaycastTransparency>();
            TextElement n = PromptStyle.Text(disc.rectTransform, 88f, Navy, style.Bold);
            n.text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            MenuSelectButton select = disc.gameObject.AddComponent<MenuSelectButton>();
            select.Images = [disc];
            buttons.Add(select);
        }

        Image cursor = Picture("Cursor", screen, Cursor(), new Vector2(0.5f), Vector2.Zero, 72f);
        cursor.color = Accent;
        // The cursor overlaps the lower part of a bubble, so it must not take pointer hits meant
        // for the bubble.
        cursor.raycastTarget = false;
        ScaleFromRect follow = cursor.gameObject.AddComponent<ScaleFromRect>();
        follow.ReferenceSize = BubbleSize;
        follow.Offset = new Vector2(0f, -115f);
        // Starts on the first bubble, in step with the "Level 1" status text set below. This needs
        // at least one level to have been built.
        follow.PanelRect = buttons[0].gameObject.GetComponent<RectTransform>();

        TextElement status = PromptStyle.Text(PromptStyle.Box("Status", screen, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -215f), new Vector2(1200f, 60f)), 40f, Ink);
        status.text = "Level 1 · The lab";

        Button back = PromptStyle.Box("Back", screen, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(230f, -110f), new Vector2(300f, 90f)).gameObject.AddComponent<Button>();
        back.targetGraphic = style.Panel(back.gameObject, Teal);
        PromptStyle.Text(back.rectTransform, 36f, PromptStyle.ButtonInk, style.Bold).text = "Back";
        // Back goes straight to the menu's own return handler; this is why the method takes the
        // menu as well as the flow.
        back.onClick.AddListener(menu.OnReturnToMainMenuClicked);
        FocusRing(back, style);

        flow.Levels = buttons;
        flow.Cursor = follow;
        flow.Status = status;
    }

    /// <summary>
    /// Lays a full-size navy layer over the root and stacks the three idents in its middle. All of
    /// them share one position, so it is their opacity, not their place, that decides which one is
    /// seen.
    /// </summary>
    private static void BuildIdents(RectTransform root, PromptStyle style, ClassicMenusFlow flow)
    {
        RectTransform layer = PromptStyle.Box("Idents", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        layer.gameObject.AddComponent<Image>().color = Navy;
        (Sprite Look, string Caption)[] idents =
        [
            (PawIdent(), "Little Paw Studio"),
            (WorldsIdent(), "Two worlds. One pug."),
            (EngineIdent(), "Made with our own engine"),
        ];
        var images = new List<Image>();
        foreach ((Sprite look, string caption) in idents)
        {
            Image image = Picture(caption, layer, look, new Vector2(0.5f), new Vector2(0f, 70f), 380f);
            TextElement text = PromptStyle.Text(PromptStyle.Box("Caption", layer, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -210f), new Vector2(1200f, 80f)), 54f, Ink, style.Bold);
            text.text = caption;
            // The fader is given only the pictures. Each caption therefore carries a FadeWith that
            // copies its picture's alpha in LateUpdate, after the frame's Update calls have run.
            FadeWith fade = text.gameObject.AddComponent<FadeWith>();
            fade.Source = image;
            fade.Target = text;
            images.Add(image);
        }

        // Relies on BuildStart having stored the fader; with the two calls swapped this would be
        // null and the next line would throw.
        IdentFader fader = flow.Fader!;
        fader.Idents = images;
        fader.FadeSeconds = 1;
        fader.FlashTime = 3;
        // Every generated ident is shown, from the first.
        fader.CurrentIndex = 0;
        flow.IdentLayer = layer.gameObject;
    }

    /// <summary>The pug hopping along a ground line at the bottom, and the star that keeps its height.</summary>
    private static TitleRun BuildRun()
    {
        // The view is centred on 0 with an orthographic size of 5, so its lower edge is at -5 and
        // the ground lies 0.55 above it. Line, pug and star all use this value, as does TitleRun,
        // so they stay on one level.
        const float ground = -4.45f;
        Texture2D white = ShapeTextures.Current.Rect;
        var line = new GameObject("Ground line");
        line.transform.position = new Vector3(0f, ground, 1f);
        line.transform.localScale = new Vector3(30f, 0.05f, 1f);
        SpriteRenderer lineLook = line.AddComponent<SpriteRenderer>();
        lineLook.sprite = Sprite.Create(white, white.width);
        lineLook.color = Teal.WithAlpha(0.35f);

        var pug = new GameObject("Player") { tag = "Player" };
        pug.transform.position = new Vector3(TitleRun.Left, ground, 0f);
        BoxCollider2D box = pug.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.1f, 1.08f);
        // The offset is half the box height (1.08 / 2 = 0.54), which puts the bottom of the box at
        // the object's origin. Placing the pug at ground height therefore stands it on the line;
        // change height and offset together.
        box.offset = new Vector2(0f, 0.54f);
        Rigidbody2D body = pug.AddComponent<Rigidbody2D>();
        // Gravity is switched off for this body, so nothing pulls it down between hops; TitleRun
        // receives the body and the ground height instead.
        body.gravityScale = 0f;
        body.freezeRotation = true;
        var skin = new GameObject("Pug");
        skin.transform.SetParent(pug.transform, false);
        SkeletonRenderer look = skin.AddComponent<SkeletonRenderer>();
        look.initialSkin = "GoodPug";
        look.initialClip = "Pug_Running";
        look.skeletonPath = PugRunScene.PugFile;

        var star = new GameObject("Star");
        star.transform.position = new Vector3(3.5f, ground, 0f);
        star.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        // A trigger reports the overlap without blocking, so the pug can run through the star.
        star.AddComponent<BoxCollider2D>().isTrigger = true;
        SpriteRenderer starLook = star.AddComponent<SpriteRenderer>();
        starLook.sprite = Star();
        YLocator locator = star.AddComponent<YLocator>();

        TitleRun run = pug.AddComponent<TitleRun>();
        run.Ground = ground;
        run.Body = body;
        run.Star = locator;
        run.StarLook = starLook;
        return run;
    }

    /// <summary>
    /// Puts a line of key hints in the top right corner. The box is 1040 wide and centred 560 in
    /// from the edge, so its right-aligned text ends 40 units from the side.
    /// </summary>
    private static void Hint(RectTransform screen, string text)
    {
        TextElement hint = PromptStyle.Text(PromptStyle.Box("Hint", screen, Vector2.One, Vector2.One, new Vector2(-560f, -60f), new Vector2(1040f, 50f)), 28f, Muted);
        hint.text = text;
        hint.alignment = TextAnchor.MiddleRight;
    }

    /// <summary>A light frame around the control while it has the focus, so keyboard and pad users see where they are.</summary>
    private static void FocusRing(Selectable control, PromptStyle style)
    {
        RectTransform at = control.rectTransform;
        // The ring copies the control's anchors and position and is 16 larger in each direction,
        // so 8 units show on every side. The copy is made once, so the control must already be in
        // its final place and have a parent.
        RectTransform ring = PromptStyle.Box("Focus ring", at.parentRect!, at.anchorMin, at.anchorMax, at.anchoredPosition, at.sizeDelta + new Vector2(16f, 16f));
        // Taking over the control's sibling index moves the control one place later, so the ring
        // lies behind it and only the rim shows.
        ring.transform.SetSiblingIndex(at.transform.GetSiblingIndex());
        style.Panel(ring.gameObject, Ink).raycastTarget = false;
        ring.gameObject.SetActive(false);
        control.onSelect.AddListener(() => ring.gameObject.SetActive(true));
        control.onDeselect.AddListener(() => ring.gameObject.SetActive(false));
    }

    /// <summary>
    /// Both anchors are the same point, so the size is absolute and the picture stays square
    /// however the parent stretches.
    /// </summary>
    private static Image Picture(string name, RectTransform parent, Sprite sprite, Vector2 anchor, Vector2 position, float size)
    {
        Image image = PromptStyle.Box(name, parent, anchor, anchor, position, new Vector2(size, size)).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        return image;
    }
}
