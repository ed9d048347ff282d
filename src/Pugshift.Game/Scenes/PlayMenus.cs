/*
 * Builds the in-game menus in code on a single canvas and wires them to the controller that shows
 * them. Build creates the canvas, adds GameUIController, then fills its view slots from one
 * private method per view; PlayScene calls it before the progress bar, which looks up the playing
 * view by PlayingViewName. The buttons get their actions from small components added beside them,
 * except the pause card's settings button, which is handed to the controller. SlidingButton,
 * SlideIn and Centered hold the layout that several views share.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Frontend.Hud;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Frontend.Menus;
using Pugshift.Game.Frontend.ScreenParts;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The gameplay scene's menus on one canvas under the HUD texts: the playing view (the pause
/// button), the pause menu and its settings page, the completed and the failed views, with
/// the controller that switches them by the run's state and the back key's pause.
/// </summary>
public static class PlayMenus
{
    public const string PlayingViewName = "PlayingView";
    public const string PauseViewName = "PauseGameView";
    public const string SettingsViewName = "SettingsView";
    public const string CompletedViewName = "GameCompletedView";
    public const string LostViewName = "GameLostView";

    /// <summary>The pause card's hint of the key that resumes ("Esc: resume").</summary>
    public const string PauseKeyText = "PAUSE_KEY_HINT";

    /// <summary>
    /// Size shared by the buttons of the pause, completed and lost views. Its height also sets the
    /// height of the rows that hold them, so changing it moves the rest of each card.
    /// </summary>
    private static readonly Vector2 CardButton = new(560f, 100f);

    /// <summary>
    /// Needs EngineRuntime.Current to hold InputChannels already, because the back channel is
    /// fetched here. The returned controller is the same one that PauseGameController receives.
    /// </summary>
    public static GameUIController Build()
    {
        Canvas canvas = MenuKit.Canvas("InGameMenus", 5);
        GameUIController controller = canvas.gameObject.AddComponent<GameUIController>();
        canvas.gameObject.AddComponent<PreventScreenDimming>();

        controller.PlayingView = PlayingView(canvas);
        // The settings button is made deep inside the pause card, yet the controller has to know
        // it to open the settings page, so it comes out as an out parameter.
        controller.PausedView = PauseView(canvas, out Button settingsButton);
        controller.GoToOptionsButton = settingsButton;
        controller.SettingsView = SettingsView(canvas);
        controller.CompletedView = CompletedView(canvas);
        controller.LostView = LostView(canvas);

        PauseGameController pause = canvas.gameObject.AddComponent<PauseGameController>();
        pause.BackInput = EngineRuntime.Current.Get<InputChannels>().Get(InputChannels.Back);
        pause.GameUIController = controller;
        return controller;
    }

    /// <summary>While playing: a pause button in the top-left corner, out of the keys' way (it cannot take the focus).</summary>
    private static UIView PlayingView(Canvas canvas)
    {
        UIView view = MenuKit.View(canvas, PlayingViewName);
        view.showScale = 1f;
        Button pause = MenuKit.Button(view, "Pause", string.Empty, MenuKit.Dark, new Vector2(112f, 112f));
        RectTransform rect = pause.GetComponent<RectTransform>()!;
        // Both anchors sit on the top-left corner, which fixes the offset from that corner at any
        // screen size. With a centred pivot, a 112 button at 96 leaves a margin of 96 - 56 = 40 on
        // both sides.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(0f, 1f);
        rect.anchoredPosition = new Vector2(96f, -96f);
        pause.navigation = NavigationMode.None;
        pause.GetComponentInChildren<TextElement>(includeInactive: true)!.text = "II";
        pause.gameObject.AddComponent<PauseButton>();
        PracticeStrip(view);
        return view;
    }

    /// <summary>While practising, under the pause button: the flag button to tap, and the badge with its keys beside it.</summary>
    private static void PracticeStrip(UIView view)
    {
        // The strip lines up with the pause button: its left edge is 266 - 226 = 40, and its top
        // is 224 - 56 = 168 below the screen's top, 16 under the pause button's lower edge at 96 +
        // 56 = 152. Moving or resizing one means working out the other again.
        RectTransform strip = PromptStyle.Box("Practice", view, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(266f, -224f), new Vector2(452f, 112f));
        strip.gameObject.AddComponent<PracticeHud>();
        strip.gameObject.AddComponent<PracticeKeys>();
        Button flag = MenuKit.Button(strip, "DropFlag", string.Empty, MenuKit.Dark, new Vector2(112f, 112f));
        RectTransform flagRect = flag.GetComponent<RectTransform>()!;
        flagRect.anchorMin = new Vector2(0f, 0.5f);
        flagRect.anchorMax = new Vector2(0f, 0.5f);
        // Half the button's width of 112, so the button lies flush with the strip's left edge.
        flagRect.anchoredPosition = new Vector2(56f, 0f);
        flag.navigation = NavigationMode.None;
        flag.GetComponentInChildren<TextElement>(includeInactive: true)!.text = "+";
        flag.gameObject.AddComponent<DropFlagButton>();

        // Stretched over the strip, then cut by 136 in width and moved right by 68, half of that.
        // The whole cut therefore falls on the left: the badge runs from 136 to the strip's right
        // edge at 452, leaving 24 after the flag button, which ends at 112.
        RectTransform badge = PromptStyle.Box("Badge", strip, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(68f, 0f), new Vector2(-136f, -12f));
        // The panel is decoration, so it must not catch taps meant for the game beneath it.
        PromptStyle.Current.Panel(badge.gameObject, MenuKit.Dark).raycastTarget = false;
        TextElement title = MenuKit.Label(badge, "PRACTICE", 36f, 48f, PromptStyle.Accent, bold: true);
        title.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 20f);
        TextElement hint = MenuKit.Label(badge, string.Empty, 24f, 36f, PromptStyle.Ink);
        hint.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, -24f);
        // The label is made with an empty key because PracticeKeysHint is given the element to
        // write to.
        hint.gameObject.AddComponent<PracticeKeysHint>().Label = hint;
    }

    /// <summary>
    /// Returns the PauseGameView that wraps the view, unlike the other builders, which return the
    /// UIView itself. The settings button gets no action component here, since the controller holds
    /// it instead.
    /// </summary>
    private static PauseGameView PauseView(Canvas canvas, out Button settings)
    {
        UIView view = MenuKit.View(canvas, PauseViewName);
        MenuKit.Backdrop(view);
        RectTransform card = MenuKit.Card(view, new Vector2(720f, 920f), Vector2.Zero);
        MenuKit.Label(card, "PAUSED", 72f, 110f, PromptStyle.Ink, bold: true);
        Button resume = SlidingButton(card, "Resume", "RESUME", PromptStyle.Accent);
        resume.gameObject.AddComponent<ResumeGameButton>();
        Button restart = SlidingButton(card, "Restart", "RESTART", PromptStyle.Teal);
        // FromStart is true here and on the completed card, but false on the lost view's retry, so
        // the same component serves both kinds of replay.
        restart.gameObject.AddComponent<ReplayGameButton>().FromStart = true;
        settings = SlidingButton(card, "Settings", "SETTINGS", PromptStyle.Teal);
        Button leave = SlidingButton(card, "Leave", "LEAVE_LEVEL", MenuKit.Dark);
        leave.gameObject.AddComponent<LeaveGameButton>();
        Button practice = SlidingButton(card, "Practice", "PRACTICE", PromptStyle.Teal);
        practice.gameObject.AddComponent<PracticeButton>();
        // Created empty; BoundKeyLabel gets the back channel, the text key and the element, so the
        // hint depends on the key bound to that channel and not on a fixed name.
        TextElement hint = MenuKit.Label(card, string.Empty, 30f, 44f, PromptStyle.Ink.WithAlpha(0.7f));
        BoundKeyLabel keyHint = hint.gameObject.AddComponent<BoundKeyLabel>();
        keyHint.Channel = InputChannels.Back;
        keyHint.TextKey = PauseKeyText;
        keyHint.Label = hint;
        // The buttons are listed in the order they were added to the card, top to bottom. A new
        // button on this card has to be added here too if it is to slide in with the rest.
        SlideIn(view, resume, restart, settings, leave, practice);
        view.gameObject.AddComponent<InitialFocus>().Target = resume;

        PauseGameView pause = view.gameObject.AddComponent<PauseGameView>();
        pause.View = view;
        return pause;
    }

    /// <summary>
    /// SettingsPanel.Fill puts the contents on the card and returns its back button. That one
    /// button then serves as the first focus and as the button tied to the back key, so pointer and
    /// key leave the page the same way.
    /// </summary>
    private static UIView SettingsView(Canvas canvas)
    {
        UIView view = MenuKit.View(canvas, SettingsViewName);
        MenuKit.Backdrop(view);
        RectTransform card = MenuKit.Card(view, new Vector2(1040f, 980f), Vector2.Zero, spacing: 30f);
        Button back = SettingsPanel.Fill(card);
        view.gameObject.AddComponent<InitialFocus>().Target = back;
        BackKeyButton backKey = view.gameObject.AddComponent<BackKeyButton>();
        backKey.View = view;
        backKey.Button = back;
        return view;
    }

    private static UIView CompletedView(Canvas canvas)
    {
        UIView view = MenuKit.View(canvas, CompletedViewName);
        MenuKit.Backdrop(view);
        RectTransform card = MenuKit.Card(view, new Vector2(820f, 780f), Vector2.Zero, spacing: 22f);
        MenuKit.Label(card, "LEVEL_COMPLETED", 70f, 104f, PromptStyle.Accent, bold: true);
        TextElement levelName = MenuKit.Label(card, string.Empty, 44f, 64f, PromptStyle.Ink);
        // The level name needs both components on the same element: LocalizedText does the
        // translating, and InGameActiveLevelName holds it as its Label.
        levelName.gameObject.AddComponent<InGameActiveLevelName>().Label = levelName.gameObject.AddComponent<LocalizedText>();

        RectTransform markRow = MenuKit.Row(card, "DeathlessRow", 64f);
        TextElement mark = MenuKit.Label(markRow, "DEATHLESS", 38f, 64f, PromptStyle.Teal, bold: true);
        // The behaviour sits on the row and the badge is the label inside it. Hiding the badge
        // therefore leaves the behaviour active, and the row keeps its place on the card.
        markRow.gameObject.AddComponent<DeathlessRunBehaviour>().DeathlessBadge = mark.gameObject;

        Button next = SlidingButton(card, "Next", "NEXT_LEVEL", PromptStyle.Accent);
        next.gameObject.AddComponent<NextLevelButton>();
        Button replay = SlidingButton(card, "Replay", "REPLAY", PromptStyle.Teal);
        replay.gameObject.AddComponent<ReplayGameButton>().FromStart = true;
        Button leave = SlidingButton(card, "Leave", "LEAVE_LEVEL", MenuKit.Dark);
        leave.gameObject.AddComponent<LeaveGameButton>();
        SlideIn(view, next, replay, leave);
        view.gameObject.AddComponent<InitialFocus>().Target = next;
        return view;
    }

    /// <summary>After a death: the HUD shows the level and the distance run; this adds the title, the level's attempts and best, and the way on.</summary>
    private static UIView LostView(Canvas canvas)
    {
        UIView view = MenuKit.View(canvas, LostViewName);
        MenuKit.Backdrop(view);
        // The three groups hang at 0.8, 0.41 and 0.26 of the screen's height, which leaves the
        // band between the title and the attempts line free for the HUD's texts.
        RectTransform title = Centered(view, new Vector2(0.5f, 0.8f), new Vector2(1200f, 140f));
        MenuKit.Label(title, "LEVEL_FAILED", 96f, 140f, PromptStyle.Accent, bold: true);

        RectTransform attempts = Centered(view, new Vector2(0.5f, 0.41f), new Vector2(1200f, 60f));
        TextElement attemptsLine = MenuKit.Label(attempts, string.Empty, 40f, 60f, PromptStyle.Ink);
        attemptsLine.gameObject.AddComponent<RunAttemptsText>().Label = attemptsLine;

        RectTransform row = Centered(view, new Vector2(0.5f, 0.26f), new Vector2(1200f, CardButton.Y));
        HorizontalLayoutGroup buttons = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        buttons.spacing = 40f;
        // The buttons keep their own width and gather round the middle, since the group may not
        // stretch them over the 1200 wide row.
        buttons.childAlignment = Engine.Rendering.TextAnchor.MiddleCenter;
        buttons.childForceExpandWidth = false;
        Button retry = MenuKit.Button(row, "Retry", "RETRY", PromptStyle.Accent, CardButton);
        // False here, where the two replay buttons on the pause and completed cards pass true.
        retry.gameObject.AddComponent<ReplayGameButton>().FromStart = false;
        Button leave = MenuKit.Button(row, "Leave", "LEAVE_LEVEL", PromptStyle.Teal, CardButton);
        leave.gameObject.AddComponent<LeaveGameButton>();
        view.gameObject.AddComponent<InitialFocus>().Target = retry;
        return view;
    }

    /// <summary>
    /// Passing one anchor as both minimum and maximum makes the size absolute, so the box keeps its
    /// dimensions and just its centre follows the screen.
    /// </summary>
    private static RectTransform Centered(Component parent, Vector2 anchor, Vector2 size) =>
        PromptStyle.Box("Group", parent, anchor, anchor, Vector2.Zero, size);

    /// <summary>A button centred in its own row of the card, so the slide-in can move it sideways.</summary>
    private static Button SlidingButton(RectTransform card, string name, string labelKey, Engine.Core.Color colour)
    {
        RectTransform row = MenuKit.Row(card, name + "Row", CardButton.Y);
        return MenuKit.Button(row, name, labelKey, colour, CardButton);
    }

    /// <summary>
    /// Hands the buttons' rectangles to the slide-in on the view. The horizontal target of 0 is the
    /// middle of each button's own row, so this works for buttons made by SlidingButton; in a
    /// shared row they would end up on top of one another.
    /// </summary>
    private static void SlideIn(UIView view, params Button[] buttons)
    {
        ButtonsSlideIn slide = view.gameObject.AddComponent<ButtonsSlideIn>();
        slide.Rects = [.. buttons.Select(b => b.GetComponent<RectTransform>()!)];
        slide.TargetHorizontal = 0f;
        slide.Spacing = 140f;
        slide.Speed = 14f;
        slide.Lerp = true;
    }
}
