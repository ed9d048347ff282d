/*
 * Builds the main menu's episode and level screens entirely in code, as trees of objects with
 * their behaviours attached, and keeps no state of its own. Build makes the level screen first,
 * because the episode screen needs its LevelSelectView, and adds the tutorial button last, because
 * that one needs both screens. The two views change places through one game event: the episode
 * view is given it as its next-view event and hides on it, while the level view shows on it.
 * Cards, pages, level cells and dots are built once as inactive templates and handed to the
 * component that fills the list. The remaining helpers place boxes by anchor fractions, so the
 * fixed offsets and sizes in them depend on one another.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Frontend.Select;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Story.Agents;
using Color = Pugshift.Engine.Core.Color;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The main menu's select screens: the episode carousel with its stepper and dots, and the level
/// screen with a page of level cells per dimension under a header that follows the page.
/// </summary>
public static class SelectScreens
{
    public const string EpisodeViewName = "EpisodeSelectView";
    public const string LevelViewName = "LevelSelectView";
    /// <summary>
    /// Three settings must agree on this name: the episode view's hide list, the level view's show
    /// list and EpisodeSelectView.NextViewGameEvent. If one of them used another name, choosing an
    /// episode would leave both views up or neither.
    /// </summary>
    public const string OpenLevelsEvent = "OpenLevelSelect";

    /// <summary>
    /// Sizes the cell template as well as the grid slots that hold the cells. The badges inside a
    /// cell use fixed offsets worked out for 360 by 300, so check them when this changes.
    /// </summary>
    public static readonly Vector2 CellSize = new(360f, 300f);
    /// <summary>
    /// Feeds both the grid's column constraint and its width, which keeps the two in step.
    /// </summary>
    public const int Columns = 4;

    /// <summary>Builds both views (hidden) on the canvas; returns them with their back buttons.</summary>
    public static (UIView Episodes, Button EpisodesBack, UIView Levels, Button LevelsBack) Build(Canvas canvas, EpisodesDatabase catalogue)
    {
        (UIView levels, LevelSelectView levelSelect, Button levelsBack) = LevelScreen(canvas);
        (UIView episodes, Button episodesBack) = EpisodeScreen(canvas, catalogue, levelSelect);
        // The null-forgiving operator relies on EpisodeScreen having added EpisodeSelectView to
        // the same object as the view; without it the button would be handed null.
        TutorialButton(canvas, levels, episodes.GetComponent<EpisodeSelectView>()!);
        return (episodes, episodesBack, levels, levelsBack);
    }

    /// <summary>The level screen's replay of the episode's tutorial, in the corner across from the way back.</summary>
    private static void TutorialButton(Canvas canvas, UIView levels, EpisodeSelectView episodes)
    {
        RectTransform corner = PromptStyle.Box("TutorialCorner", levels, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-200f, 60f), new Vector2(300f, 90f));
        Button replay = MenuKit.Button(corner, "Tutorial", "TUTORIAL_REPLAY", MenuKit.Dark, new Vector2(280f, 84f));
        // The behaviour sits on the canvas and not on the corner it receives as Shown, so it is
        // not switched off along with the corner, which starts inactive.
        PlayTutorialButton tutorial = canvas.gameObject.AddComponent<PlayTutorialButton>();
        tutorial.Button = replay;
        tutorial.EpisodeSelectView = episodes;
        tutorial.Shown = corner.gameObject;
        corner.gameObject.SetActive(false);
    }

    /// <summary>
    /// Takes the finished LevelSelectView, so LevelScreen has to run first. The returned back
    /// button is the same one that is wired to the back key.
    /// </summary>
    private static (UIView View, Button Back) EpisodeScreen(Canvas canvas, EpisodesDatabase catalogue, LevelSelectView levelSelect)
    {
        UIView view = MenuKit.View(canvas, EpisodeViewName);
        view.hideOnGameEvents.Add(OpenLevelsEvent);
        MenuKit.Backdrop(view);
        TextElement title = MenuKit.Label(Group(view, new Vector2(0.5f, 0.9f), new Vector2(1400f, 120f)), "EPISODES", 80f, 120f, PromptStyle.Accent, bold: true);
        title.alignment = TextAnchor.MiddleCenter;

        RectTransform area = Group(view, new Vector2(0.5f, 0.56f), new Vector2(1800f, 480f));
        Carousel carousel = area.gameObject.AddComponent<Carousel>();
        carousel.cellInterval = 0.42f;
        carousel.loop = false;
        carousel.cellTemplate = EpisodeCard(area);

        RectTransform stepperBox = Group(view, new Vector2(0.5f, 0.24f), new Vector2(1300f, 200f));
        ValueStepper stepper = Stepper(stepperBox);
        RectTransform dots = Group(view, new Vector2(0.5f, 0.13f), new Vector2(600f, 40f));
        // The dots read their steps from the stepper, so the stepper has to exist before this
        // call.
        Dots(dots, stepper);

        EpisodeSelectView select = view.gameObject.AddComponent<EpisodeSelectView>();
        select.EpisodesDatabase = catalogue;
        select.Scroller = carousel;
        select.Stepper = stepper;
        select.LevelSelectView = levelSelect;
        select.NextViewGameEvent = OpenLevelsEvent;

        // The professor presents his episodes from the corner over the way back, clear of the cards' row.
        AgentFigures.OnPanel<SwapProfessorAgentCanvas>("Professor", view, AgentFigures.ProfessorSkeleton, SwapProfessorAgentCanvas.HappySkin,
            Vector2.Zero, new Vector2(200f, 240f), new Vector2(240f, 250f));

        Button back = BackButton(view);
        BackKeyButton backKey = view.gameObject.AddComponent<BackKeyButton>();
        backKey.View = view;
        backKey.Button = back;
        return (view, back);
    }

    /// <summary>
    /// Makes the pattern for the carousel's cards. The frame is the button's target graphic, and
    /// the icon and lock badge lie over it with raycasts off, so a press on them still reaches the
    /// button.
    /// </summary>
    private static EpisodeCellBehaviour EpisodeCard(RectTransform area)
    {
        PromptStyle style = PromptStyle.Current;
        RectTransform rect = PromptStyle.Box("EpisodeCard", area, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(680f, 440f));
        Image frame = style.Panel(rect.gameObject, PromptStyle.Night);
        Button button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;
        button.buttonName = "Episode";
        // With anchors stretched over the card, a size of -28 means 28 less than the parent: the
        // 680 by 440 card gets a 652 by 412 icon, which leaves a rim of 14 on each side.
        RectTransform iconBox = PromptStyle.Box("Icon", rect, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-28f, -28f));
        Image icon = iconBox.gameObject.AddComponent<Image>();
        icon.sprite = style.Rounded;
        icon.type = ImageType.Sliced;
        icon.border = new Vector4(20f);
        icon.color = Color.White;
        icon.raycastTarget = false;

        RectTransform badge = PromptStyle.Box("LockBadge", rect, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(260f, 72f));
        style.Panel(badge.gameObject, new Color(0.05f, 0.06f, 0.1f, 0.85f)).raycastTarget = false;
        TextElement price = PromptStyle.Text(badge, 38f, PromptStyle.Accent, style.Bold);

        EpisodeCellBehaviour cell = rect.gameObject.AddComponent<EpisodeCellBehaviour>();
        cell.Button = button;
        cell.Image = icon;
        cell.PugCoinsPriceText = price;
        // The whole badge object is handed over, not just its text, so the dark plate and the
        // price on it show and hide together.
        cell.LockBadge = badge.gameObject;
        cell.Group = rect.gameObject.AddComponent<CanvasGroup>();
        FocusLook focus = rect.gameObject.AddComponent<FocusLook>();
        focus.Grows = false;
        focus.Ring = MenuKit.FocusRing(rect);
        rect.gameObject.AddComponent<MenuSounds>();
        // Left inactive because this is the carousel's template and must not appear as a card
        // itself.
        rect.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>
    /// The LevelSelectView is returned beside the view because the episode screen has to be linked
    /// to it.
    /// </summary>
    private static (UIView View, LevelSelectView Select, Button Back) LevelScreen(Canvas canvas)
    {
        UIView view = MenuKit.View(canvas, LevelViewName);
        view.showOnGameEvents.Add(OpenLevelsEvent);
        MenuKit.Backdrop(view);

        // The pages cover 12 to 78 percent of the view's height. The header starts at 80 percent
        // and the dots are centred on 7 percent, so moving one of these bands means checking the
        // others.
        RectTransform viewport = PromptStyle.Box("Pages", view, new Vector2(0.05f, 0.12f), new Vector2(0.95f, 0.78f), Vector2.Zero, Vector2.Zero);
        viewport.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.2f);
        // Clips the pages to the viewport, so that neighbouring pages do not show beyond its edges
        // while scrolling sideways.
        viewport.gameObject.AddComponent<RectMask>();
        ListScroller scroller = viewport.gameObject.AddComponent<ListScroller>();
        scroller.scrollDirection = ScrollDirection.Horizontal;
        scroller.snapping = true;
        scroller.paging = true;
        scroller.snapWatchOffset = 0.5f;
        scroller.snapJumpToOffset = 0f;
        scroller.snapCellCenterOffset = 0f;

        LevelSelectView select = view.gameObject.AddComponent<LevelSelectView>();
        select.Scroller = scroller;
        select.DimensionPageTemplate = Page(view);

        // The header, dots and arrows are each given select, so they come after it has been added.
        Header(view, select);
        RectTransform dots = Group(view, new Vector2(0.5f, 0.07f), new Vector2(400f, 40f));
        Dots(dots, select);
        PageArrow(view, select, "PreviousPage", new Vector2(0.02f, 0.44f), "\u25C0", -1);
        PageArrow(view, select, "NextPage", new Vector2(0.98f, 0.44f), "\u25B6", 1);

        Button back = BackButton(view);
        BackKeyButton backKey = view.gameObject.AddComponent<BackKeyButton>();
        backKey.View = view;
        backKey.Button = back;
        PracticeSwitch(view);
        return (view, select, back);
    }

    /// <summary>
    /// Builds the band above the pages, then adds one small component per figure or graphic that
    /// has to follow the current page, each holding the element it updates.
    /// </summary>
    private static void Header(UIView view, LevelSelectView select)
    {
        PromptStyle style = PromptStyle.Current;
        RectTransform header = PromptStyle.Box("Header", view, new Vector2(0.04f, 0.8f), new Vector2(0.96f, 0.96f), Vector2.Zero, Vector2.Zero);
        Image band = style.Panel(header.gameObject, Color.White);
        band.raycastTarget = false;
        // The shade covers the band that LevelSelectTintChanger recolours. At an alpha of 0.78 it
        // lets 22 percent of the tint through: a white band comes out near (0.26, 0.27, 0.31). The
        // icon and texts are created later and so draw above it.
        RectTransform shade = PromptStyle.Box("Shade", header, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        style.Panel(shade.gameObject, new Color(0.05f, 0.06f, 0.12f, 0.78f)).raycastTarget = false;

        RectTransform iconBox = PromptStyle.Box("Icon", header, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(120f, 120f));
        iconBox.gameObject.AddComponent<SizeToParentHeight>();
        // The scale applies on top of the box's own size, so the icon shows at three quarters of
        // whatever the box measures; 120 units appear as 90.
        iconBox.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
        Image icon = iconBox.gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;

        // With a centred pivot the offset of 190 and size of -190 put the left edge at 190 + 95 =
        // 285 and the right edge 95 past the header's middle. The icon's box, 120 wide and centred
        // on 100, ends at 160.
        TextElement title = PromptStyle.Text(PromptStyle.Box("Title", header, new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(190f, 0f), new Vector2(-190f, 0f)), 64f, PromptStyle.Ink, style.Bold);
        title.alignment = TextAnchor.MiddleLeft;
        title.autoSize = true;
        title.minFontSize = 28f;
        title.maxFontSize = 64f;
        title.gameObject.AddComponent<LocalizedFont>();

        // The three figures stand 0.14 of the header's width apart and are 240 wide, so they keep
        // clear of one another while the header is at least 240 / 0.14, about 1714 units, wide.
        TextElement percent = Stat(header, 0.62f, "COMPLETE");
        TextElement levels = Stat(header, 0.76f, "LEVELS");
        TextElement coins = Stat(header, 0.9f, "PURPLE_COINS");

        header.gameObject.AddComponent<LevelSelectTitleChanger>().Text = title;
        header.gameObject.AddComponent<LevelSelectIconChanger>().IconImage = icon;
        header.gameObject.AddComponent<LevelSelectTintChanger>().TintGraphics = [band];
        header.gameObject.AddComponent<LevelSelectProgressText>().ProgressText = percent;
        header.gameObject.AddComponent<LevelSelectCompletedLevelsText>().ProgressText = levels;
        header.gameObject.AddComponent<LevelSelectPurpleCoinsText>().ProgressText = coins;
        // Finds the parts by their base type, so this loop must stay after the AddComponent calls
        // above. A new part deriving from LevelSelectHeader gets its View without further wiring
        // if it is added before the loop.
        foreach (LevelSelectHeader part in header.GetComponents<LevelSelectHeader>())
        {
            part.View = select;
        }
    }

    /// <summary>A figure of the header with its translated caption under it.</summary>
    private static TextElement Stat(RectTransform header, float x, string captionKey)
    {
        RectTransform box = PromptStyle.Box(captionKey, header, new Vector2(x, 0.5f), new Vector2(x, 0.5f), Vector2.Zero, new Vector2(240f, 150f));
        // The figure takes the upper 60 percent of the box, 90 of 150 units, and the caption the
        // lower 60 units.
        TextElement value = PromptStyle.Text(PromptStyle.Box("Value", box, new Vector2(0f, 0.4f), Vector2.One, Vector2.Zero, Vector2.Zero), 52f, PromptStyle.Ink, PromptStyle.Current.Bold);
        TextElement caption = PromptStyle.Text(PromptStyle.Box("Caption", box, Vector2.Zero, new Vector2(1f, 0.4f), Vector2.Zero, Vector2.Zero), 26f, PromptStyle.Ink.WithAlpha(0.7f));
        caption.autoSize = true;
        caption.minFontSize = 14f;
        caption.maxFontSize = 26f;
        caption.gameObject.AddComponent<LocalizedText>().SetText(captionKey);
        // Only the figure goes back to the caller, since the caption's text is already set from
        // its key.
        return value;
    }

    /// <summary>
    /// Makes the pattern for one page: an optional background picture under a centred grid whose
    /// cells come from a nested template.
    /// </summary>
    private static DimensionCellBehaviour Page(UIView view)
    {
        RectTransform rect = PromptStyle.Box("DimensionPage", view, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1700f, 720f));
        RectTransform backgroundBox = PromptStyle.Box("Background", rect, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image background = backgroundBox.gameObject.AddComponent<Image>();
        background.raycastTarget = false;
        // Disabled because no picture is assigned here; the image goes to DimensionCellBehaviour
        // through BackgroundImage.
        background.enabled = false;

        // The width is (360 + 40) * 4 = 1600. Four cells and three gaps need 1560, and the spare
        // 40 is shared by the centring. Two rows take 640 of the 700 height, while three would
        // need 980.
        RectTransform grid = PromptStyle.Box("Levels", rect, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2((CellSize.X + 40f) * Columns, 700f));
        GridLayoutGroup layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = Columns;
        layout.cellSize = CellSize;
        layout.spacing = new Vector2(40f, 40f);
        layout.childAlignment = TextAnchor.MiddleCenter;

        DimensionCellBehaviour page = rect.gameObject.AddComponent<DimensionCellBehaviour>();
        page.ElementsParent = grid;
        page.BackgroundImage = background;
        // The cell template is parented to the view and not to the grid, so it is not a child of
        // ElementsParent and does not mix with the page's real cells.
        page.LevelCellTemplate = LevelCell(view);
        rect.gameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Makes the pattern for one level cell. Children draw in the order they are created, so the
    /// badges built after the slate lie on top of it, and the play badge and price tag come above
    /// those.
    /// </summary>
    private static LevelCellBehaviour LevelCell(UIView view)
    {
        PromptStyle style = PromptStyle.Current;
        RectTransform rect = PromptStyle.Box("LevelCell", view, Vector2.Zero, Vector2.Zero, Vector2.Zero, CellSize);
        Image frame = style.Panel(rect.gameObject, PromptStyle.Night);
        Button button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = frame;
        button.buttonName = "Level";

        // The positive size lets the marker reach past the cell, 372 by 312 against 360 by 300, so
        // 6 units show on each side.
        RectTransform marker = PromptStyle.Box("Selection", rect, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(12f, 12f));
        style.Panel(marker.gameObject, PromptStyle.Accent).raycastTarget = false;
        // First among the siblings means drawn first, which keeps the accent colour beneath the
        // slate, name and badges.
        marker.transform.SetAsFirstSibling();

        // The slate fills the upper 70 percent less 24 units: 336 wide and 210 - 24 = 186 high, 12
        // in from each side. The name takes the lower 30 percent.
        RectTransform slateBox = PromptStyle.Box("Slate", rect, new Vector2(0f, 0.3f), Vector2.One, Vector2.Zero, new Vector2(-24f, -24f));
        Image slate = slateBox.gameObject.AddComponent<Image>();
        slate.sprite = style.Rounded;
        slate.type = ImageType.Sliced;
        slate.border = new Vector4(20f);
        slate.raycastTarget = false;

        TextElement name = PromptStyle.Text(PromptStyle.Box("Name", rect, Vector2.Zero, new Vector2(1f, 0.3f), Vector2.Zero, new Vector2(-24f, 0f)), 32f, PromptStyle.Ink, style.Bold);
        name.autoSize = true;
        name.minFontSize = 16f;
        name.maxFontSize = 32f;
        name.gameObject.AddComponent<LocalizedFont>();

        // A 64-unit badge centred 44 from each edge begins 44 - 32 = 12 units in, level with the
        // slate's corner. The star mirrors it on the right.
        RectTransform kindBox = PromptStyle.Box("Kind", rect, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(44f, -44f), new Vector2(64f, 64f));
        Image kind = kindBox.gameObject.AddComponent<Image>();
        kind.preserveAspect = true;
        kind.raycastTarget = false;

        RectTransform starBox = PromptStyle.Box("Deathless", rect, Vector2.One, Vector2.One, new Vector2(-44f, -44f), new Vector2(64f, 64f));
        Image star = starBox.gameObject.AddComponent<Image>();
        star.preserveAspect = true;
        star.raycastTarget = false;

        RectTransform coinsBox = PromptStyle.Box("PurpleCoins", rect, new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.3f), new Vector2(0f, 30f), new Vector2(140f, 44f));
        style.Panel(coinsBox.gameObject, new Color(0.05f, 0.06f, 0.1f, 0.8f)).raycastTarget = false;
        TextElement coins = PromptStyle.Text(coinsBox, 28f, new Color(0.8f, 0.6f, 1f), style.Bold);

        RectTransform attemptsBox = PromptStyle.Box("Attempts", rect, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(200f, 40f));
        style.Panel(attemptsBox.gameObject, new Color(0.05f, 0.06f, 0.1f, 0.8f)).raycastTarget = false;
        TextElement attempts = PromptStyle.Text(attemptsBox, 22f, PromptStyle.Ink, style.Bold);
        attempts.autoSize = true;
        attempts.minFontSize = 12f;
        attempts.maxFontSize = 22f;
        attempts.gameObject.AddComponent<LocalizedFont>();

        GameObject play = PlayBadge(rect);
        (GameObject unlock, TextElement price) = PriceTag(rect);

        LevelCellBehaviour cell = rect.gameObject.AddComponent<LevelCellBehaviour>();
        cell.Button = button;
        cell.LevelTypeImage = kind;
        cell.EndLevelSprite = MenuArt.Badge("end-level");
        cell.LockedSprite = MenuArt.Badge("lock");
        cell.PerfectLevelImage = star;
        star.sprite = MenuArt.Badge("deathless-star");
        cell.SlateImage = slate;
        cell.LevelName = name;
        cell.SelectionMarker = marker.gameObject;
        cell.PlayButton = play;
        cell.UnlockButton = unlock;
        rect.gameObject.AddComponent<LevelCellCollectedPurpleCoins>().Text = coins;
        // Refers to the box and not the text, so the dark plate disappears together with the
        // number. The attempts plate below is passed on in the same way.
        rect.GetComponent<LevelCellCollectedPurpleCoins>()!.ShownWithCoins = coinsBox.gameObject;
        rect.gameObject.AddComponent<LevelCellPugCoinsPrice>().Text = price;
        LevelCellAttempts tries = rect.gameObject.AddComponent<LevelCellAttempts>();
        tries.Text = attempts;
        tries.ShownWithAttempts = attemptsBox.gameObject;
        rect.gameObject.AddComponent<FocusLook>().Grows = false;
        rect.GetComponent<FocusLook>()!.Ring = MenuKit.FocusRing(rect);
        rect.gameObject.AddComponent<MenuSounds>();
        rect.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>A round arrow at a side of the pages that scrolls one page that way.</summary>
    private static void PageArrow(UIView view, LevelSelectView select, string name, Vector2 anchor, string glyph, int step)
    {
        RectTransform box = Group(view, anchor, new Vector2(100f, 100f));
        Button arrow = MenuKit.Button(box, name, string.Empty, MenuKit.Dark, new Vector2(90f, 90f));
        // Inactive children are included so that the label is found whether or not its object is
        // switched on. The null-forgiving operator relies on MenuKit.Button having made a label,
        // as the next line would throw on null.
        TextElement label = arrow.GetComponentInChildren<TextElement>(includeInactive: true)!;
        label.text = glyph;
        label.font = Font.Default;
        // Index is read at the moment of the press, so the step counts from the page then current
        // and not from the one at build time. On page 0 the left arrow asks for page -1, which
        // leaves the limits to ScrollToPage.
        arrow.onClick.AddListener(() => select.ScrollToPage(select.Index + step));
    }

    /// <summary>The play badge at the slate's lower right, shown on the selected open level.</summary>
    private static GameObject PlayBadge(RectTransform cell)
    {
        // In a 360-wide cell the badge runs from 252 to 356, just clear of the coins plate, which
        // ends at 250. Widening either one makes them overlap.
        RectTransform rect = PromptStyle.Box("Play", cell, new Vector2(1f, 0.3f), new Vector2(1f, 0.3f), new Vector2(-56f, 40f), new Vector2(104f, 104f));
        Image image = rect.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.preserveAspect = true;
        if (MenuArt.Badge("play") is { } sprite)
        {
            image.sprite = sprite;
        }
        else
        {
            // Without the badge picture, a plain accent-coloured block stands in, so the selected
            // level still carries a visible mark.
            image.color = PromptStyle.Accent;
        }

        return rect.gameObject;
    }

    /// <summary>The price to unlock a locked level: a pug coin and the number, on a dark tag.</summary>
    private static (GameObject Tag, TextElement Price) PriceTag(RectTransform cell)
    {
        PromptStyle style = PromptStyle.Current;
        RectTransform rect = PromptStyle.Box("Unlock", cell, new Vector2(1f, 0.3f), new Vector2(1f, 0.3f), new Vector2(-86f, 34f), new Vector2(148f, 60f));
        style.Panel(rect.gameObject, new Color(0.05f, 0.06f, 0.1f, 0.9f)).raycastTarget = false;
        RectTransform coinBox = PromptStyle.Box("Coin", rect, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(48f, 48f));
        Image coin = coinBox.gameObject.AddComponent<Image>();
        coin.preserveAspect = true;
        coin.raycastTarget = false;
        coin.sprite = MenuArt.Badge("pug-coin");
        // Without the coin picture the image is switched off, and the tag shows just the number.
        coin.enabled = coin.sprite is not null;
        // The text box is 148 - 60 = 88 wide and centred on 74 + 26 = 100, so it runs from 56 to
        // 144 and begins exactly where the 48-wide coin, centred on 32, ends.
        TextElement price = PromptStyle.Text(PromptStyle.Box("Price", rect, Vector2.Zero, Vector2.One, new Vector2(26f, 0f), new Vector2(-60f, 0f)), 34f, new Color(1f, 0.85f, 0.35f), style.Bold);
        return (rect.gameObject, price);
    }

    /// <summary>
    /// Builds the two arrows, the name and the description inside the given box, then hands all
    /// four to a ValueStepper on that box, which is also what the dots read from.
    /// </summary>
    private static ValueStepper Stepper(RectTransform box)
    {
        Vector2 arrow = new(110f, 110f);
        Button previous = MenuKit.Button(box, "Previous", string.Empty, MenuKit.Dark, arrow);
        // Half the arrow's width, 55, moves it inward so that its outer edge meets the edge of the
        // box; the next button uses the same distance with the sign reversed.
        Place(previous, new Vector2(0f, 0.5f), new Vector2(arrow.X / 2f, 0f), "\u25C0");
        Button next = MenuKit.Button(box, "Next", string.Empty, MenuKit.Dark, arrow);
        Place(next, new Vector2(1f, 0.5f), new Vector2(-arrow.X / 2f, 0f), "\u25B6");
        // The -280 keeps 140 units free on each side: 110 for the arrow and 30 for a gap. In the
        // 1300-wide box that leaves 1020 for the name and the description.
        TextElement name = PromptStyle.Text(PromptStyle.Box("Name", box, new Vector2(0f, 0.55f), Vector2.One, Vector2.Zero, new Vector2(-280f, 0f)), 54f, PromptStyle.Ink, PromptStyle.Current.Bold);
        name.autoSize = true;
        name.minFontSize = 24f;
        name.maxFontSize = 54f;
        name.gameObject.AddComponent<LocalizedFont>();
        TextElement description = PromptStyle.Text(PromptStyle.Box("Description", box, Vector2.Zero, new Vector2(1f, 0.55f), Vector2.Zero, new Vector2(-280f, 0f)), 32f, PromptStyle.Ink.WithAlpha(0.8f));
        description.wrap = true;
        description.autoSize = true;
        description.minFontSize = 16f;
        description.maxFontSize = 32f;
        description.gameObject.AddComponent<LocalizedFont>();
        ValueStepper stepper = box.gameObject.AddComponent<ValueStepper>();
        stepper.PreviousButton = previous;
        stepper.NextButton = next;
        stepper.Text = name;
        stepper.DescriptionText = description;
        return stepper;
    }

    /// <summary>
    /// Pins an existing button to a single point of its parent. Equal minimum and maximum anchors
    /// keep its size independent of the parent's, and the label's text is replaced by the glyph.
    /// </summary>
    private static void Place(Button button, Vector2 anchor, Vector2 offset, string glyph)
    {
        RectTransform rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = offset;
        TextElement label = button.GetComponentInChildren<TextElement>(includeInactive: true)!;
        label.text = glyph;
        label.font = Font.Default;
    }

    /// <summary>
    /// Shared by both screens: one passes its ValueStepper, the other its LevelSelectView. The
    /// parameter accepts any Component, so the compiler will not catch one that
    /// CurrentStepIndicator cannot read steps from.
    /// </summary>
    private static void Dots(RectTransform box, Component steps)
    {
        HorizontalLayoutGroup row = box.gameObject.AddComponent<HorizontalLayoutGroup>();
        // With 26-unit dots and gaps of 18, n dots need 44n - 18 units. The level screen's
        // 400-wide row holds nine (378) and the episode screen's 600-wide row holds fourteen
        // (598).
        row.spacing = 18f;
        row.childAlignment = TextAnchor.MiddleCenter;
        // Keeps the dots bunched in the middle instead of spreading them over the full width of
        // the row.
        row.childForceExpandWidth = false;
        RectTransform template = PromptStyle.Box("Dot", box, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(26f, 26f));
        Image ring = PromptStyle.Current.Panel(template.gameObject, PromptStyle.Ink.WithAlpha(0.3f));
        // The border is half of the 26-unit dot, so the sliced corners meet with no straight
        // stretch between them. Change it together with the dot's size, here and on the fill.
        ring.border = new Vector4(13f);
        RectTransform fillBox = PromptStyle.Box("Fill", template, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image fill = PromptStyle.Current.Panel(fillBox.gameObject, PromptStyle.Accent);
        fill.border = new Vector4(13f);
        ValueStepperCircleIndicatorElement dot = template.gameObject.AddComponent<ValueStepperCircleIndicatorElement>();
        dot.FillImage = fill;
        // The template sits in the row itself, so it has to be inactive or it would show as an
        // extra dot.
        template.gameObject.SetActive(false);
        CurrentStepIndicator indicator = box.gameObject.AddComponent<CurrentStepIndicator>();
        indicator.InterfaceImplementer = steps;
        indicator.Container = box;
        indicator.DotTemplate = dot;
    }

    /// <summary>Bottom right, opposite the way back: the switch that makes the next level chosen a practice run.</summary>
    private static void PracticeSwitch(UIView view)
    {
        RectTransform corner = PromptStyle.Box("PracticeCorner", view, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-220f, 60f), new Vector2(340f, 90f));
        Button button = MenuKit.Button(corner, "Practice", "PRACTICE", MenuKit.Dark, new Vector2(320f, 84f));
        // The tick is 40 wide and centred 34 from the button's left edge, so it occupies 14 to 54.
        TextElement tick = PromptStyle.Text(PromptStyle.Box("Tick", button, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(40f, 60f)), 40f, PromptStyle.ButtonInk, PromptStyle.Current.Bold);
        tick.text = "\u2713";
        PracticeChoice choice = button.gameObject.AddComponent<PracticeChoice>();
        choice.Button = button;
        // Only the tick is given for showing and hiding, while the button and its caption stay. No
        // starting state is set here; that is left to PracticeChoice.
        choice.Tick = tick.gameObject;
    }

    private static Button BackButton(UIView view)
    {
        RectTransform corner = PromptStyle.Box("BackCorner", view, Vector2.Zero, Vector2.Zero, new Vector2(200f, 60f), new Vector2(300f, 90f));
        // The object's name comes from the constant in GameUIController, so the back buttons of
        // both screens follow any change made there.
        Button back = MenuKit.Button(corner, Frontend.InGame.GameUIController.BackButtonName, "BACK", MenuKit.Dark, new Vector2(280f, 84f));
        return back;
    }

    /// <summary>
    /// Pins a fixed-size box to one point of its parent, given as fractions: (0.5, 0.9) is centred
    /// and nine tenths of the way up. The size does not follow the parent's.
    /// </summary>
    private static RectTransform Group(Component parent, Vector2 anchor, Vector2 size) =>
        PromptStyle.Box("Group", parent, anchor, anchor, Vector2.Zero, size);
}
