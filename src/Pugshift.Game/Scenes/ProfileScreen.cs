/*
 * Builds the profile screen in code: a card with a title, a row of tabs, an area for the pages and
 * a back button. Build makes a page and a tab for each episode in the catalogue, then one of each
 * for statistics and achievements, and gives the list of tabs to ProfileView, which opens the
 * pages. The page methods lay out boxes and attach components that are told what to show, so
 * figures are left empty here. Nearly all page text goes through Text, where the key decides
 * between a translated label and a figure.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Frontend.Progress;
using Pugshift.Game.Online.Achievements;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.World.Photographs;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The main menu's profile screen: the pug's photograph by the title, a tab per episode (a card per dimension, the completion icons
/// and the total), a statistics tab and an achievements tab, stepped through with the arrows beside the tabs, and the
/// way back.
/// </summary>
public static class ProfileScreen
{
    public const string ViewName = "ProfileView";
    public const string StatisticsViewName = "ProfileStatistics";
    public const string AchievementsViewName = "ProfileAchievements";
    /// <summary>
    /// Joined with the episode's UniqueId to name its page, which keeps the pages of different
    /// episodes apart.
    /// </summary>
    public const string EpisodeViewPrefix = "ProfileProgress-";
    public const string PhotoName = "PugPhoto";

    /// <summary>The statistics shown, in order; each name is also the key of its row's label.</summary>
    public static readonly string[] Statistics =
    [
        "TOTAL_DISTANCE_STAT",
        "TOTAL_JUMPS_STAT",
        "TOTAL_SWITCHES_STAT",
        "TOTAL_DEATHS_STAT",
        "DEATHLESS_RUNS",
        "TOTAL_COLLECTED_COINS_STAT",
        "TOTAL_COLLECTED_PURPLE_COINS_STAT",
        "SPENT_COINS_STAT",
        "SPENT_PUG_COINS_STAT",
    ];

    private static readonly Color CardColour = new(0.2f, 0.24f, 0.36f, 0.9f);
    /// <summary>
    /// White at 0.3 opacity, given to the completion icons as the colour for a dimension not yet
    /// completed.
    /// </summary>
    private static readonly Color Incomplete = Color.White.WithAlpha(0.3f);
    /// <summary>
    /// The widest a tab can be. TabSizeFor narrows the width when there are many tabs, but the
    /// height stays at 88.
    /// </summary>
    private static readonly Vector2 TabSize = new(560f, 88f);
    /// <summary>
    /// Room for the tabs and their gaps together. It is narrower than the 1640 card so that the
    /// arrows at the row's ends stay clear.
    /// </summary>
    private const float TabRowWidth = 1300f;
    private const float TabSpacing = 28f;
    private const float CardWidth = 620f;
    /// <summary>
    /// Room for an episode's dimension cards and their gaps, inside the 1640 wide card.
    /// </summary>
    private const float CardRowWidth = 1540f;
    private const float CardSpacing = 36f;
    private static readonly Vector2 ArrowSize = new(88f, 88f);
    /// <summary>
    /// Sets just the height of the photograph; PugPhoto works out the width from the texture's
    /// proportions.
    /// </summary>
    private const float PhotoHeight = 130f;

    /// <summary>The profile view of the shipped catalogue, hidden until shown, on <paramref name="canvas"/>.</summary>
    public static UIView Build(Component canvas) => Build(canvas, EpisodesDatabase.Load());

    /// <summary>The profile view of <paramref name="catalogue"/>; without one, only the statistics.</summary>
    public static UIView Build(Component canvas, EpisodesDatabase? catalogue)
    {
        // The rows are stacked on the card in the order they are created: title, tabs, pages,
        // back. Moving a call here moves that row on the screen.
        UIView view = MenuKit.View(canvas, ViewName);
        MenuKit.Backdrop(view);
        RectTransform card = MenuKit.Card(view, new Vector2(1640f, 980f), Vector2.Zero, spacing: 16f);
        TextElement title = MenuKit.Label(card, "PROFILE", 72f, 100f, PromptStyle.Ink, bold: true);
        PugPhoto(title.rectTransform);

        RectTransform tabRow = MenuKit.Row(card, "Tabs", TabSize.Y + 24f);
        RectTransform pages = MenuKit.Row(card, "Pages", 590f);
        var tabs = new List<ProfileTab>();
        // A null catalogue becomes an empty list, so the loop adds nothing and the statistics and
        // achievements tabs are the two that remain.
        IReadOnlyList<EpisodeConfiguration> episodes = catalogue?.Episodes ?? [];
        // The 2 stands for the statistics and achievements tabs added after the loop, and has to
        // change if another fixed tab is added. Two tabs would get (1300 - 28) / 2 = 636 and are
        // held to 560; three get (1300 - 56) / 3, about 415; four get (1300 - 84) / 4 = 304.
        Vector2 tabSize = TabSizeFor(episodes.Count + 2);
        foreach (EpisodeConfiguration episode in episodes)
        {
            // The page is made before its tab, because the tab keeps a reference to the page it
            // opens. The order of the episodes becomes the order of the tabs.
            UIView page = Page(pages, EpisodeViewPrefix + episode.UniqueId);
            EpisodePage(page, episode);
            tabs.Add(Tab(tabRow, "Tab " + episode.UniqueId, episode.PublicNameTranslationKey, page, tabSize));
        }

        UIView statistics = Page(pages, StatisticsViewName);
        StatisticsPage(statistics);
        tabs.Add(Tab(tabRow, "Tab Statistics", "STATISTICS", statistics, tabSize));

        UIView achievements = Page(pages, AchievementsViewName);
        AchievementsPage(achievements);
        tabs.Add(Tab(tabRow, "Tab Achievements", "ACHIEVEMENTS", achievements, tabSize));

        ProfileView profile = view.gameObject.AddComponent<ProfileView>();
        profile.Tabs = [.. tabs];
        // Built after the tabs since it needs their final number. The arrows go in the same row
        // but are taken out of its layout.
        profile.TabStepper = Stepper(tabRow, tabs.Count);

        RectTransform backRow = MenuKit.Row(card, "BackRow", MenuKit.ButtonSize.Y);
        Button back = MenuKit.Button(backRow, GameUIController.BackButtonName, "BACK", PromptStyle.Accent);
        // The same back button takes the first focus and is tied to the back key through
        // BackKeyButton below.
        view.gameObject.AddComponent<InitialFocus>().Target = back;
        BackKeyButton backKey = view.gameObject.AddComponent<BackKeyButton>();
        backKey.View = view;
        backKey.Button = back;
        return view;
    }

    /// <summary>The profile's pug left of the title, clear of the tab arrows below it.</summary>
    private static void PugPhoto(RectTransform titleRow)
    {
        ObjectRenderer.RenderSettings settings = ProfilePugPhoto.Settings;
        // The width follows the texture's proportions. The sum starts from a float, so
        // whole-number texture sizes lose no fraction: a 400 by 300 texture would give 130 * 400 /
        // 300, about 173.
        float height = PhotoHeight, width = height * settings.TextureWidth / settings.TextureHeight;
        // The box is anchored at the row's left end and placed by its centre, hence the half
        // width. Its left edge is then 88 + 40 = 128 whatever the width, which is 40 past the
        // right edge of the arrow below.
        RectTransform box = PromptStyle.Box(PhotoName, titleRow, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(ArrowSize.X + 40f + (width / 2f), 0f), new Vector2(width, height));
        RawImage image = box.gameObject.AddComponent<RawImage>();
        image.raycastTarget = false;
        box.gameObject.AddComponent<ProfilePugPhoto>().Image = image;
    }

    /// <summary>The tab buttons in a centred row, each with the accent bar under it that marks the open tab.</summary>
    private static ProfileTab Tab(RectTransform row, string name, string labelKey, UIView page, Vector2 size)
    {
        // The first tab adds the layout group and later ones find it, so the row gets a single
        // group however many tabs there are.
        HorizontalLayoutGroup layout = row.gameObject.GetComponent<HorizontalLayoutGroup>() ?? TabLayout(row);
        Button button = MenuKit.Button(layout, name, labelKey, MenuKit.Dark, size);
        // The marker spans the middle 80 percent of the button's width. It is centred 14 below the
        // button's lower edge and 8 high, so it lies 10 to 18 under it.
        RectTransform marker = PromptStyle.Box("Marker", button, new Vector2(0.1f, 0f), new Vector2(0.9f, 0f), new Vector2(0f, -14f), new Vector2(0f, 8f));
        PromptStyle.Current.Panel(marker.gameObject, PromptStyle.Accent).raycastTarget = false;
        // Ties the button, its marker and its page together so that ProfileView can switch them as
        // one.
        return new ProfileTab { Button = button, Marker = marker.gameObject, View = page };
    }

    /// <summary>The tabs keep their width until they would run under the arrows, then share the row.</summary>
    private static Vector2 TabSizeFor(int count) =>
        new(MathF.Min(TabSize.X, (TabRowWidth - (TabSpacing * (count - 1))) / count), TabSize.Y);

    /// <summary>
    /// Expansion is off in both directions: the tabs keep the size from TabSizeFor and gather in
    /// the middle instead of spreading over the row.
    /// </summary>
    private static HorizontalLayoutGroup TabLayout(RectTransform row)
    {
        HorizontalLayoutGroup layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = TabSpacing;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        return layout;
    }

    /// <summary>Previous and next arrows at the row's ends that step through the tabs, wrapping.</summary>
    private static ValueStepper Stepper(RectTransform row, int tabCount)
    {
        ValueStepper stepper = row.gameObject.AddComponent<ValueStepper>();
        stepper.PreviousButton = Arrow(row, "PreviousTab", "\u25C0", 0f);
        stepper.NextButton = Arrow(row, "NextTab", "\u25B6", 1f);
        // Wrapping is allowed just when there is another tab to go to; with one tab the stepper
        // stops at its ends.
        stepper.Loop = tabCount > 1;
        return stepper;
    }

    /// <summary>
    /// The side is 0 for the row's left end and 1 for its right end, and is used directly as the
    /// horizontal anchor.
    /// </summary>
    private static Button Arrow(RectTransform row, string name, string glyph, float side)
    {
        Button arrow = MenuKit.Button(row, name, string.Empty, MenuKit.Dark, ArrowSize);
        // The row's layout group would otherwise line the arrow up among the tabs and override the
        // anchors set below. This relies on MenuKit.Button giving the button a LayoutElement.
        arrow.GetComponent<LayoutElement>()!.ignoreLayout = true;
        RectTransform rect = arrow.GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(side, 0.5f);
        rect.anchorMax = new Vector2(side, 0.5f);
        // Half the arrow's width, turned inwards: +44 at the left end and -44 at the right, so the
        // arrow lies wholly inside the row. The exact comparison works because the callers pass
        // the literals 0f and 1f.
        rect.anchoredPosition = new Vector2(side == 0f ? ArrowSize.X / 2f : -ArrowSize.X / 2f, 0f);
        TextElement label = arrow.GetComponentInChildren<TextElement>(includeInactive: true)!;
        // The button was made with an empty label key because the glyph is the same in every
        // language, so it is written directly and shown in the default font.
        label.text = glyph;
        label.font = Font.Default;
        return arrow;
    }

    /// <summary>A tab's page, filling the pages area; the profile view opens one at a time.</summary>
    private static UIView Page(RectTransform pages, string name)
    {
        UIView page = MenuKit.View(pages, name);
        // ProfileView decides which page is open, so a page must not hide itself at the start.
        page.startHidden = false;
        page.showScale = 1f;
        return page;
    }

    /// <summary>
    /// Divides the page into two bands that together fill the 590 high pages row: 470 for the cards
    /// at the top and 120 for the footer. Changing one height, or that of the row, means adjusting
    /// the others. The cards and the completion icons are filled in by components that are given
    /// the episode.
    /// </summary>
    private static void EpisodePage(UIView page, EpisodeConfiguration episode)
    {
        // Anchored along the page's top edge and placed by its centre, so -235 is half of the
        // height of 470.
        RectTransform cards = PromptStyle.Box("Cards", page, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -235f), new Vector2(0f, 470f));
        HorizontalLayoutGroup row = cards.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = CardSpacing;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        ProgressView progress = page.gameObject.AddComponent<ProgressView>();
        progress.ElementsParent = cards;
        progress.EpisodeConfiguration = episode;
        // Added to the same container that ProgressView uses as its parent, and sized for the full
        // number of dimensions, so that the copies fit beside it.
        progress.CardTemplate = DimensionCard(cards, episode.Configurations.Count);

        // Anchored along the bottom edge, with 60 as half of its height of 120. The width is cut
        // by 80, which leaves 40 free on each side.
        RectTransform footer = PromptStyle.Box("Footer", page, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 60f), new Vector2(-80f, 120f));
        RectTransform icons = PromptStyle.Box("CompletedDimensions", footer, Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        HorizontalLayoutGroup iconRow = icons.gameObject.AddComponent<HorizontalLayoutGroup>();
        iconRow.spacing = 20f;
        iconRow.childAlignment = TextAnchor.MiddleLeft;
        iconRow.childForceExpandWidth = false;
        iconRow.childForceExpandHeight = false;
        ProgressCompletedDimensions completed = icons.gameObject.AddComponent<ProgressCompletedDimensions>();
        completed.StoryConfiguration = episode;
        completed.ElementsContainer = icons;
        completed.IconTemplate = CompletionIcon(icons);

        // The caption's box ends at 0.8 of the footer, where the figure's begins. Both are aligned
        // right, so the caption ends next to the figure's area.
        Text(footer, "TOTAL_PROGRESS", 40f, PromptStyle.Ink, new Vector2(0.45f, 0f), new Vector2(0.8f, 1f), TextAnchor.MiddleRight);
        TextElement total = Text(footer, null, 64f, PromptStyle.Accent, new Vector2(0.8f, 0f), Vector2.One, TextAnchor.MiddleRight, bold: true);
        TotalProgressText totalText = footer.gameObject.AddComponent<TotalProgressText>();
        totalText.Text = total;
        totalText.Episode = episode;
    }

    /// <summary>
    /// A dimension's card, the first of the row; the view copies it for the other dimensions. The
    /// cards keep 620 wide until the episode's dimensions would run off the screen, then share the row.
    /// </summary>
    private static ProgressViewElement DimensionCard(RectTransform cards, int dimensions)
    {
        // Counting at least one dimension avoids a division by zero for an empty episode, which
        // then gets 620. Two dimensions would have (1540 - 36) / 2 = 752 and are held to 620;
        // three get (1540 - 72) / 3, about 489.
        float width = MathF.Min(CardWidth, (CardRowWidth - (CardSpacing * (Math.Max(dimensions, 1) - 1))) / Math.Max(dimensions, 1));
        RectTransform card = PromptStyle.Box("DimensionCard", cards, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, 460f));
        PromptStyle.Current.Panel(card.gameObject, CardColour).raycastTarget = false;
        ProgressViewElement element = card.gameObject.AddComponent<ProgressViewElement>();

        // Centred at 84 with a size of 104, the icon covers 32 to 136 from the card's left edge
        // and 26 to 130 below its top.
        RectTransform iconBox = PromptStyle.Box("Icon", card, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(84f, -78f), new Vector2(104f, 104f));
        element.Icon = iconBox.gameObject.AddComponent<Image>();
        element.Icon.raycastTarget = false;
        // The title stretches with the card. An inset of 178 takes 89 off each side and the offset
        // of 75 moves the box right, so it starts 164 from the left, 28 past the icon, and ends 14
        // before the right edge. It shares the icon's vertical centre and height.
        TextElement title = Text(card, string.Empty, 46f, PromptStyle.Ink, new Vector2(0f, 1f), Vector2.One, TextAnchor.MiddleLeft, bold: true, offset: new Vector2(75f, -78f), inset: new Vector2(-178f, 104f));
        // Found because the title was made with an empty key: Text adds LocalizedText for any key
        // that isn't null. With a null key there would be no such component to get here.
        element.TitleText = title.gameObject.GetComponent<LocalizedText>();

        element.PassedLevelsText = Line(card, 0, "LEVELS_PASSED");
        element.NoDieLevelsText = Line(card, 1, "LEVELS_DEATHLESS");
        element.CollectedPurpleCoinsText = Line(card, 2, "PROGRESS_PURPLE_COINS");
        element.OwnedHatsText = Line(card, 3, "HATS");
        // A figure with no key, in a band from 10 to 90 above the card's lower edge. The last line
        // ends 340 below the top of the 460 high card, so 30 remains between them.
        element.ProgressText = Text(card, null, 56f, PromptStyle.Accent, Vector2.Zero, new Vector2(1f, 0f), TextAnchor.MiddleRight, bold: true, offset: new Vector2(0f, 50f), inset: new Vector2(-56f, 80f));
        return element;
    }

    /// <summary>A line of the card: its name on the left, the figure on the right.</summary>
    private static TextElement Line(RectTransform card, int index, string labelKey)
    {
        float y = -165f - (index * 50f);
        RectTransform line = PromptStyle.Box("Line " + labelKey, card, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, y), new Vector2(-80f, 50f));
        Text(line, labelKey, 34f, PromptStyle.Ink.WithAlpha(0.8f), Vector2.Zero, new Vector2(0.7f, 1f), TextAnchor.MiddleLeft);
        // The figure's box starts at 0.6 although the label's runs to 0.7. They share that strip,
        // with the text aligned to opposite ends; the figure is returned for the caller to store.
        return Text(line, null, 36f, PromptStyle.Ink, new Vector2(0.6f, 0f), Vector2.One, TextAnchor.MiddleRight, bold: true);
    }

    /// <summary>
    /// Makes one icon for the row as the template held by ProgressCompletedDimensions. The two
    /// colours are stored on the element, so it can show either state without knowing the screen's
    /// palette.
    /// </summary>
    private static ProgressCompletedDimensionsElement CompletionIcon(RectTransform row)
    {
        RectTransform box = PromptStyle.Box("CompletedDimension", row, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        ProgressCompletedDimensionsElement element = box.gameObject.AddComponent<ProgressCompletedDimensionsElement>();
        element.Image = box.gameObject.AddComponent<Image>();
        element.Image.raycastTarget = false;
        element.CompleteColor = PromptStyle.Accent;
        element.IncompleteColor = Incomplete;
        return element;
    }

    /// <summary>The statistics in two columns: each row its translated name and the value.</summary>
    private static void StatisticsPage(UIView page)
    {
        // The nine statistics make five rows of 96 with four gaps of 20, 560 in all. They start 20
        // below the page's top and end at 580 of its 590, so a tenth would fill the last row and
        // an eleventh would need smaller cells.
        RectTransform grid = PromptStyle.Box("Statistics", page, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-80f, -40f));
        GridLayoutGroup layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(720f, 96f);
        layout.spacing = new Vector2(40f, 20f);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 2;
        layout.childAlignment = TextAnchor.UpperCenter;
        foreach (string stat in Statistics)
        {
            // Anchors and size are left at zero because the grid layout gives its children their
            // place and cell size.
            RectTransform row = PromptStyle.Box("Stat " + stat, grid, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            PromptStyle.Current.Panel(row.gameObject, CardColour).raycastTarget = false;
            // Offset and inset work together: 28 comes off each side and the box moves right by
            // 28, so the label starts 56 in and its right edge stays at 0.68 of the row. The value
            // below mirrors this with an offset of -28, ending 56 before the right edge.
            Text(row, stat, 34f, PromptStyle.Ink.WithAlpha(0.85f), Vector2.Zero, new Vector2(0.68f, 1f), TextAnchor.MiddleLeft, offset: new Vector2(28f, 0f), inset: new Vector2(-56f, 0f));
            TextElement value = Text(row, null, 40f, PromptStyle.Ink, new Vector2(0.6f, 0f), Vector2.One, TextAnchor.MiddleRight, bold: true, offset: new Vector2(-28f, 0f), inset: new Vector2(-56f, 0f));
            ProfileStatText text = row.gameObject.AddComponent<ProfileStatText>();
            // The same string serves as label key and statistic name, so an entry in Statistics
            // has to be valid as both.
            text.StatName = stat;
            text.Text = value;
        }
    }

    /// <summary>Every achievement in two columns: its badge, its name over what it asks, and how far a counted one has come.</summary>
    private static void AchievementsPage(UIView page)
    {
        // The grid is 580 high and seven rows take 7 * 76 + 6 * 7 = 574, so there is room for 14
        // achievements in two columns. More than that needs smaller cells or gaps.
        RectTransform grid = PromptStyle.Box("Achievements", page, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-80f, -10f));
        GridLayoutGroup layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(740f, 76f);
        layout.spacing = new Vector2(28f, 7f);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 2;
        layout.childAlignment = TextAnchor.UpperCenter;
        // The entries come from the enum itself, sorted by their numeric values, so a new member
        // appears here without a change to the list. Its value decides its place in the grid.
        foreach (Achievement achievement in Enum.GetValues<Achievement>())
        {
            RectTransform row = PromptStyle.Box("Achievement " + achievement, grid, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            PromptStyle.Current.Panel(row.gameObject, CardColour).raycastTarget = false;
            AchievementEntry entry = row.gameObject.AddComponent<AchievementEntry>();
            entry.Achievement = achievement;
            // The badge is centred at 44 and 68 wide, so it covers 10 to 78 from the row's left
            // edge.
            RectTransform badge = PromptStyle.Box("Badge", row, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(44f, 0f), new Vector2(68f, 68f));
            entry.Badge = badge.gameObject.AddComponent<Image>();
            entry.Badge.raycastTarget = false;
            // The name takes the upper half of the row and the description the lower. In both, an
            // inset of 92 with an offset of 46 puts the whole cut on the left, so the text starts
            // at 92, 14 past the badge.
            entry.Name = Text(row, AchievementTexts.NameKey(achievement), 30f, PromptStyle.Ink, new Vector2(0f, 0.5f), new Vector2(0.78f, 1f), TextAnchor.MiddleLeft, bold: true, offset: new Vector2(46f, -2f), inset: new Vector2(-92f, 0f));
            // The key is null, so no translation component is attached and AchievementEntry is
            // handed a plain element for the text.
            entry.Description = Text(row, null, 22f, PromptStyle.Ink.WithAlpha(0.85f), Vector2.Zero, new Vector2(1f, 0.5f), TextAnchor.MiddleLeft, offset: new Vector2(46f, 4f), inset: new Vector2(-92f, 0f));
            entry.Count = Text(row, null, 26f, PromptStyle.Accent, new Vector2(0.75f, 0.5f), Vector2.One, TextAnchor.MiddleRight, bold: true, offset: new Vector2(-16f, -2f), inset: new Vector2(-16f, 0f));
        }
    }

    /// <summary>
    /// A text over a part of its parent: translated from <paramref name="key"/> (an empty key is
    /// set later), or for a null key a figure whose font still follows the language.
    /// </summary>
    private static TextElement Text(
        RectTransform parent,
        string? key,
        float size,
        Color colour,
        Vector2 anchorMin,
        Vector2 anchorMax,
        TextAnchor alignment,
        bool bold = false,
        Vector2? offset = null,
        Vector2? inset = null)
    {
        // The offset moves the box from the centre of its anchored area and the inset is added to
        // its size, so negative insets shrink it by half on each side. Leaving both out fills the
        // area exactly. A null or an empty key gives the object the bare name "Text ".
        RectTransform box = PromptStyle.Box("Text " + key, parent, anchorMin, anchorMax, offset ?? Vector2.Zero, inset ?? Vector2.Zero);
        TextElement text = PromptStyle.Text(box, size, colour, bold ? PromptStyle.Current.Bold : null);
        text.alignment = alignment;
        // Text too long for its box shrinks to fit, down to half the requested size: 34 can fall
        // to 17. Translations of different lengths can therefore share one layout.
        text.autoSize = true;
        text.minFontSize = size * 0.5f;
        text.maxFontSize = size;
        // Null and empty differ on purpose: null means a figure written straight to the element,
        // with just its font following the language, while an empty key still attaches
        // LocalizedText so that a key can be set later.
        if (key is null)
        {
            text.gameObject.AddComponent<LocalizedFont>();
        }
        else
        {
            text.gameObject.AddComponent<LocalizedText>().SetText(key);
        }

        return text;
    }
}
