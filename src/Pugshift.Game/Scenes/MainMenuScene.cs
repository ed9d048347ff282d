using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Economy.Hats;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Frontend.Menus;
using Pugshift.Game.Frontend.ScreenParts;
using Pugshift.Game.Frontend.SignIn;
using Pugshift.Game.Frontend.Store;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Story.Agents;
using Pugshift.Game.Story.Music;
using Pugshift.Game.World.Backdrop;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Scenes;

/// <summary>
/// "MainMenuScene": the pug running under the night sky behind the title and the main buttons
/// (play, continue, profile, settings, the website and the credits, quit), the balance with the Store and the hat shop under it, the settings page with the reset, the version, and the
/// menu music.
/// </summary>
public static class MainMenuScene
{
    public const string MainViewName = "MainMenuView";
    public const string SettingsViewName = "SettingsView";
    public const string MenuPlaylist = "menu";
    public const string MusicController = "Music";
    public const string WebsiteUrl = "https://pugshift.game/";
    public const string PugFile = "characters/pug/pug.json";
    public const string ShopHatPicture = "sprites/hats/top-hat";

    public static readonly Vector2 EntrySize = new(520f, 84f);
    public static readonly Vector2 AccountButtonSize = new(420f, 96f);

    private const float AccountButtonOffset = 224f;

    private const float StarBandWidth = 11f;
    private const float FloorSeamSpacing = 3.2f;

    /// <summary>Skyline widths a second: about half a unit a second, far behind the floor.</summary>
    private const float SkylineSpeed = 0.02f;

    public static string Name => GameManager.MainMenuScene;

    public static void Build(Scene scene)
    {
        Log.Info("Main menu loaded.");
        // A world without a purchase system (no store configured) shows no Store, and the select
        // screens then only say the pug coins are short.
        bool store = EngineRuntime.Current.Find<IAPSystem>() is not null;
        if (store)
        {
            StorePopup.Register();
        }

        Backdrop();

        Canvas canvas = MenuKit.Canvas("MainMenu", 5);
        UIView main = MainView(canvas, store, out Button playButton, out Button profileButton, out Button shopButton, out Button settingsButton);
        UIView settings = SettingsView(canvas);
        UIView profile = ProfileScreen.Build(canvas);
        MainMenuPages pages = canvas.gameObject.AddComponent<MainMenuPages>();
        pages.MainView = main;
        pages.Links.Add((settingsButton, settings));
        pages.Parents.Add((settings, main));
        pages.Links.Add((profileButton, profile));
        pages.Parents.Add((profile, main));
        UIView shop = HatShopScreen.Build(canvas);
        CollectAspectPopup.Register();
        canvas.gameObject.AddComponent<ClaimAspectBehaviour>();
        SignInPopup.Register();
        canvas.gameObject.AddComponent<PlayerAuthenticator>();
        pages.Links.Add((shopButton, shop));
        pages.Parents.Add((shop, main));
        if (EpisodesDatabase.Load() is { } catalogue)
        {
            (UIView episodes, _, UIView levels, _) = SelectScreens.Build(canvas, catalogue);
            pages.Links.Add((playButton, episodes));
            pages.Parents.Add((episodes, main));
            pages.Parents.Add((levels, episodes));
        }

        StartPlaylistBehaviour music = canvas.gameObject.AddComponent<StartPlaylistBehaviour>();
        music.PlayList = MenuPlaylist;
        music.PlaylistController = MusicController;
    }

    private static UIView MainView(Canvas canvas, bool store, out Button play, out Button profile, out Button shop, out Button settings)
    {
        UIView view = MenuKit.View(canvas, MainViewName);
        view.gameObject.AddComponent<MainMenuView>();
        view.gameObject.AddComponent<PreventScreenDimming>();
        RectTransform column = PromptStyle.Box("Column", view, new Vector2(0.06f, 0.1f), new Vector2(0.46f, 0.92f), Vector2.Zero, Vector2.Zero);
        VerticalLayoutGroup stack = column.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 18f;
        stack.childAlignment = TextAnchor.UpperLeft;
        stack.controlChildWidth = true;
        stack.childForceExpandWidth = true;
        stack.childForceExpandHeight = false;

        TextElement title = MenuKit.Label(column, "GAME_TITLE", 160f, 180f, PromptStyle.Accent, bold: true);
        title.alignment = TextAnchor.MiddleLeft;
        TextElement tagline = MenuKit.Label(column, "MENU_TAGLINE", 40f, 70f, PromptStyle.Ink);
        tagline.alignment = TextAnchor.MiddleLeft;
        MenuKit.Row(column, "Gap", 12f);

        play = Entry(column, "Play", "PLAY", PromptStyle.Accent);
        Button resume = Entry(column, "Continue", "CONTINUE", PromptStyle.Teal);
        resume.gameObject.AddComponent<PlayButton>();
        profile = Entry(column, "Profile", "PROFILE", MenuKit.Dark);
        settings = Entry(column, "Settings", "SETTINGS", MenuKit.Dark);
        (Button website, Button credits) = HalfEntries(column, "Links", ("Website", "WEBSITE"), ("Credits", "CREDITS_BUTTON"));
        website.gameObject.AddComponent<UrlButton>().Url = WebsiteUrl;
        credits.gameObject.AddComponent<OpenSceneButton>().SceneName = CreditsScene.Name;
        Button quit = Entry(column, "Quit", "QUIT", MenuKit.Dark);
        quit.gameObject.AddComponent<QuitButton>();
        view.gameObject.AddComponent<InitialFocus>().Target = play;

        RectTransform versionBox = PromptStyle.Box("Version", view, Vector2.Zero, Vector2.Zero, new Vector2(160f, 44f), new Vector2(260f, 48f));
        TextElement version = PromptStyle.Text(versionBox, 28f, PromptStyle.Ink.WithAlpha(0.6f));
        version.alignment = TextAnchor.MiddleLeft;
        version.gameObject.AddComponent<AppVersionText>().Text = version;
        Balance(view, store);
        shop = ShopEntry(view, store);
        return view;
    }

    /// <summary>The player's coins, pug coins and purple coins at the top right, and the Store under them when there is one.</summary>
    private static void Balance(UIView view, bool store)
    {
        RectTransform bar = BalanceBar.Build(view, "Balance", Vector2.One, new Vector2(-336f, -78f), 96f, CurrencyType.Coin, CurrencyType.PugCoin, CurrencyType.PurpleCoin);
        if (!store)
        {
            return;
        }

        Button entry = MenuKit.Button(view, StorePopup.PopupName, "STORE", PromptStyle.Accent, new Vector2(300f, 84f));
        RectTransform rect = entry.GetComponent<RectTransform>()!;
        rect.anchorMin = Vector2.One;
        rect.anchorMax = Vector2.One;
        rect.anchoredPosition = new Vector2(-36f - 150f, bar.anchoredPosition.Y - 112f);
        entry.gameObject.AddComponent<OpenPopupButton>().PopupName = StorePopup.PopupName;
    }

    /// <summary>
    /// The hat shop's entry under the balance (under the Store when there is one, so up from Play
    /// still reaches the Store and right from Play the shop), with a hat by its label.
    /// </summary>
    private static Button ShopEntry(UIView view, bool belowStore)
    {
        var size = new Vector2(300f, 84f);
        Button shop = MenuKit.Button(view, "Shop", "SHOP", PromptStyle.Accent, size);
        RectTransform rect = shop.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = Vector2.One;
        rect.anchoredPosition = new Vector2(-36f - (size.X / 2f), -78f - 112f - (belowStore ? size.Y + 20f : 0f));
        RectTransform hatBox = PromptStyle.Box("ShopHat", shop, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(56f, -16f), new Vector2(84f, 84f));
        Image hat = hatBox.gameObject.AddComponent<Image>();
        hat.sprite = Resources.Load<Sprite>(ShopHatPicture);
        hat.preserveAspect = true;
        hat.raycastTarget = false;
        return shop;
    }

    private static UIView SettingsView(Canvas canvas)
    {
        UIView view = MenuKit.View(canvas, SettingsViewName);
        MenuKit.Backdrop(view);
        RectTransform card = MenuKit.Card(view, new Vector2(1040f, 1040f), Vector2.Zero, spacing: 24f);
        Button back = SettingsPanel.Fill(card, extra: panel =>
        {
            RectTransform row = MenuKit.Row(panel, "ResetRow", MenuKit.ButtonSize.Y);
            Button reset = MenuKit.Button(row, "Reset", "RESET_GAME", MenuKit.Dark, AccountButtonSize);
            reset.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-AccountButtonOffset, 0f);
            reset.gameObject.AddComponent<ResetGameButton>();
            AccountButtons(row, reset);
        });

        LinkAccountRow(card, back);

        // The pug keeps the player company in the card's corner beside the way back; a tap wakes it.
        AgentFigures.OnPanel<SwapPugMenuAgentCanvas>("Pug", card, AgentFigures.PugSkeleton, AgentFigures.PugSkin,
            Vector2.Zero, new Vector2(125f, 115f), new Vector2(190f, 140f), tappable: true);
        view.gameObject.AddComponent<InitialFocus>().Target = back;
        BackKeyButton backKey = view.gameObject.AddComponent<BackKeyButton>();
        backKey.View = view;
        backKey.Button = back;
        return view;
    }

    /// <summary>
    /// Beside Reset: Sign in while signed out, Sign out while signed in, one place for both. The
    /// arrows from the pair go straight up to the row above and down to Back, as from a full-width row.
    /// </summary>
    private static void AccountButtons(RectTransform row, Button reset)
    {
        Button signIn = MenuKit.Button(row, "SignIn", SignInPopup.SignInKey, PromptStyle.Teal, AccountButtonSize);
        signIn.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(AccountButtonOffset, 0f);
        signIn.gameObject.AddComponent<LogInButton>().LeftNeighbour = reset;
        Button signOut = MenuKit.Button(row, "SignOut", "SIGN_OUT", MenuKit.Dark, AccountButtonSize);
        signOut.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(AccountButtonOffset, 0f);
        signOut.gameObject.AddComponent<LogOutButton>().LeftNeighbour = reset;
        foreach (Button button in new[] { reset, signIn, signOut })
        {
            button.navigation = NavigationMode.Explicit;
        }

        signIn.selectOnLeft = reset;
        signOut.selectOnLeft = reset;
    }

    /// <summary>Up from Reset and the account pair to the row above, down to Back, and up from Back to Reset.</summary>
    private static void LinkAccountRow(RectTransform card, Button back)
    {
        Transform resetRow = card.transform.Find("ResetRow") ?? throw new InvalidOperationException("The settings card has no ResetRow.");
        Selectable? above = null;
        for (int i = 0; i < card.transform.childCount && card.transform.GetChild(i) != resetRow; i++)
        {
            above = card.transform.GetChild(i).GetComponentInChildren<Selectable>(true) ?? above;
        }

        Button[] pair = resetRow.GetComponentsInChildren<Button>(true);
        foreach (Button button in pair)
        {
            button.selectOnUp = above;
            button.selectOnDown = back;
        }

        // Up from Back goes to Reset, not past the half-width pair to the row above it.
        back.navigation = NavigationMode.Explicit;
        back.selectOnUp = pair[0];
    }

    private static Button Entry(RectTransform column, string name, string labelKey, Color colour)
    {
        RectTransform row = MenuKit.Row(column, name + "Row", EntrySize.Y);
        Button button = MenuKit.Button(row, name, labelKey, colour, EntrySize);
        RectTransform rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(0f, 0.5f);
        rect.anchorMax = new Vector2(0f, 0.5f);
        rect.anchoredPosition = new Vector2(EntrySize.X / 2f, 0f);
        return button;
    }

    /// <summary>Two buttons side by side in one entry's room, left first.</summary>
    private static (Button Left, Button Right) HalfEntries(RectTransform column, string name, (string Name, string Key) left, (string Name, string Key) right)
    {
        const float gap = 18f;
        var size = new Vector2((EntrySize.X - gap) / 2f, EntrySize.Y);
        RectTransform row = MenuKit.Row(column, name + "Row", EntrySize.Y);
        Button Half((string Name, string Key) entry, float x)
        {
            Button button = MenuKit.Button(row, entry.Name, entry.Key, MenuKit.Dark, size);
            RectTransform rect = button.GetComponent<RectTransform>()!;
            rect.anchorMin = new Vector2(0f, 0.5f);
            rect.anchorMax = new Vector2(0f, 0.5f);
            rect.anchoredPosition = new Vector2(x + (size.X / 2f), 0f);
            return button;
        }

        return (Half(left, 0f), Half(right, size.X + gap));
    }

    /// <summary>The night sky with its stars, a strip of lab floor and the pug running on it.</summary>
    private static void Backdrop()
    {
        NightSky.AddCamera();
        var random = new Random(7);
        Sprite star = NightSky.StarSprite();
        var starsRoot = new GameObject("StarBand");
        starsRoot.transform.position = new Vector3(-11f, 0f, 2f);
        var starGroups = new Transform[3];
        for (int g = 0; g < starGroups.Length; g++)
        {
            var group = new GameObject("Stars");
            group.transform.SetParent(starsRoot.transform, worldPositionStays: false);
            group.transform.localPosition = new Vector3(g * StarBandWidth, 0f, 0f);
            for (int i = 0; i < 30; i++)
            {
                var position = new Vector3((float)(random.NextDouble() * StarBandWidth), (float)((random.NextDouble() * 8.5) - 2.5), 0f);
                NightSky.AddStar(group.transform, position, star, random, 0.25f, 0.5f);
            }

            starGroups[g] = group.transform;
        }

        // The lab's tanks and pipes standing on the floor, flowing by slower than its seams.
        NightSky.AddLabSkyline(-3.3f, new Color(0.3f, 0.33f, 0.45f, 0.85f), SkylineSpeed);

        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -4.4f, 1f);
        ground.AddComponent<SpriteRenderer>().sprite = PlaceholderLook.Box(new Vector2(24f, 2.2f), new Color(0.3f, 0.32f, 0.4f));
        var edge = new GameObject("GroundEdge");
        edge.transform.position = new Vector3(0f, -3.3f, 0.9f);
        edge.AddComponent<SpriteRenderer>().sprite = PlaceholderLook.Box(new Vector2(24f, 0.12f), new Color(0.62f, 0.66f, 0.78f));

        // Seams in the floor that slide by as the pug runs, so the run reads as motion.
        Sprite seam = PlaceholderLook.Box(new Vector2(0.08f, 2f), new Color(0.24f, 0.26f, 0.33f));
        var seamsRoot = new GameObject("FloorSeams");
        seamsRoot.transform.position = new Vector3(-12f, -4.45f, 0.95f);
        var seams = new Transform[8];
        for (int i = 0; i < seams.Length; i++)
        {
            var line = new GameObject("FloorSeam");
            line.transform.SetParent(seamsRoot.transform, worldPositionStays: false);
            line.transform.localPosition = new Vector3(i * FloorSeamSpacing, 0f, 0f);
            line.AddComponent<SpriteRenderer>().sprite = seam;
            seams[i] = line.transform;
        }

        var scroller = new GameObject("Backdrop").AddComponent<BackgroundScroller>();
        scroller.Layers =
        [
            new ScrollingLayer(starGroups, 0.25f, StarBandWidth),
            new ScrollingLayer(seams, 4.2f, FloorSeamSpacing),
        ];

        var pug = new GameObject("Pug");
        pug.transform.position = new Vector3(4.6f, -3.3f, 0f);
        pug.transform.localScale = new Vector3(2.2f, 2.2f, 1f);
        SkeletonRenderer skeleton = pug.AddComponent<SkeletonRenderer>();
        skeleton.skeletonPath = PugFile;
        skeleton.initialSkin = "GoodPug";
        skeleton.initialClip = "Pug_Running";
        EquipableHat.Dress(skeleton);
    }
}
