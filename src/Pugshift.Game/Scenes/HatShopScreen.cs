/*
 * Assembles the hat shop's object tree once and hands its parts to a HatSelectionView, which
 * drives them afterwards. Build lays the card's rows from top to bottom and calls one helper per
 * area; each helper creates its objects and most store them straight into the shop's fields, so
 * the shop component has to exist before they run. Buttons, labels, images and templates thus
 * reach the view as references, not by name lookups. No state is kept here: every call to Build
 * makes a fresh view and returns it.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Hats;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Frontend.Store;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The main menu's hat shop, "HatSelectionView": the group buttons over the group's name and owned
/// count, the shop's pug between the neighbouring hats and the flip arrows, the hat's name and
/// description, Wear or the buy buttons, the balances and the robot shopkeeper, and the way back.
/// </summary>
public static class HatShopScreen
{
    public const string ViewName = "HatSelectionView";
    public const string PugImageName = "ShopPugImage";
    public const string NextName = "NextHat";
    public const string PreviousName = "PreviousHat";
    public const string WearName = "WearHat";

    /// <summary>Just over the main menu's canvas, under the prompts.</summary>
    private const int RobotOrder = 6;

    /// <summary>
    /// The height has to hold the laid-out rows: 80 + 100 + 50 + 380 + 56 + 44 + 100 = 810, plus
    /// six gaps of 10 and 64 of padding, makes 934 of the 1000. Raising a row by more than the
    /// remaining 66 overflows the card.
    /// </summary>
    private static readonly Vector2 CardSize = new(1760f, 1000f);
    private static readonly Vector2 PugSize = new(380f, 380f);
    private static readonly Vector2 NeighbourSize = new(190f, 190f);
    private static readonly Vector2 ArrowSize = new(96f, 96f);
    private static readonly Vector2 GroupSize = new(120f, 96f);
    /// <summary>
    /// The height is shared by the Wear button and the worn label too, and sets the height of the
    /// actions row, so all the states of that row line up.
    /// </summary>
    private static readonly Vector2 BuySize = new(250f, 96f);

    /// <summary>
    /// Sets the left-to-right order of the buy buttons. The balance bar in Build names its
    /// currencies separately, so a new currency has to be added in both places.
    /// </summary>
    private static readonly CurrencyType[] Currencies = [CurrencyType.Coin, CurrencyType.PugCoin, CurrencyType.PurpleCoin];

    /// <summary>
    /// The order of the calls matters: rows stack in the card in the order they are created, and
    /// the shop component must come before anything that is wired to it.
    /// </summary>
    public static UIView Build(Component canvas)
    {
        UIView view = MenuKit.View(canvas, ViewName);
        MenuKit.Backdrop(view);
        RectTransform card = MenuKit.Card(view, CardSize, Vector2.Zero, spacing: 10f);
        card.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset(56, 56, 32, 32);
        HatSelectionView shop = view.gameObject.AddComponent<HatSelectionView>();
        view.gameObject.AddComponent<Online.Achievements.BuyHatsAchievementTracker>().HatSelectionView = shop;

        RectTransform top = MenuKit.Row(card, "TitleRow", 80f);
        TextElement title = MenuKit.Label(top, "HATS", 68f, 80f, PromptStyle.Ink, bold: true);
        title.alignment = TextAnchor.MiddleLeft;
        OwnedHatsText owned = OwnedTotal(top);
        // The total is a separate component from the shop, so it is told to recount after each
        // purchase; the event's arguments are not needed for that.
        shop.Purchased += (_, _) => owned.Refresh();
        BalanceBar.Build(top, "Balance", new Vector2(1f, 0.5f), new Vector2(-300f, 0f), 72f, CurrencyType.Coin, CurrencyType.PugCoin, CurrencyType.PurpleCoin);

        RectTransform groups = MenuKit.Row(card, "Groups", GroupSize.Y + 4f);
        HorizontalLayoutGroup row = groups.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 26f;
        row.childAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the buttons keep their own size and stand together in the
        // middle, 26 apart, however many groups there are.
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        shop.SelectDimensionParent = groups;
        shop.GenericButton = GroupButton(groups, "Group Generic");
        shop.SelectDimensionElementTemplate = GroupButton(groups, "GroupTemplate");
        // The template sits in the same row as the real buttons, so it is switched off to keep it
        // from showing and from taking up a place beside the generic one.
        shop.SelectDimensionElementTemplate.gameObject.SetActive(false);

        RectTransform groupLine = MenuKit.Row(card, "GroupLine", 50f);
        shop.CurrentDimensionText = MenuKit.Label(groupLine, string.Empty, 44f, 50f, PromptStyle.Accent, bold: true);
        // The box is 200 wide and centred 330 right of the middle, so its left-aligned count
        // starts 230 right of the middle. A longer group name, which is centred in the same row,
        // would run into it.
        RectTransform countBox = PromptStyle.Box("GroupOwned", groupLine, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(330f, 0f), new Vector2(200f, 50f));
        shop.CurrentDimensionOwnedHats = PromptStyle.Text(countBox, 34f, PromptStyle.Ink.WithAlpha(0.8f));
        shop.CurrentDimensionOwnedHats.alignment = TextAnchor.MiddleLeft;

        RectTransform stage = MenuKit.Row(card, "Stage", PugSize.Y);
        Button next = Stage(stage, shop);

        HatSelectionActiveHatInfoDisplay info = view.gameObject.AddComponent<HatSelectionActiveHatInfoDisplay>();
        info.View = shop;
        info.HatNameText = MenuKit.Label(card, string.Empty, 48f, 56f, PromptStyle.Ink, bold: true);
        info.HatDescriptionText = MenuKit.Label(card, string.Empty, 32f, 44f, PromptStyle.Ink.WithAlpha(0.85f));

        RectTransform actions = MenuKit.Row(card, "Actions", BuySize.Y + 4f);
        Actions(actions, shop);

        Button back = MenuKit.Button(card, GameUIController.BackButtonName, "BACK", MenuKit.Dark, new Vector2(300f, 88f));
        RectTransform backRect = back.GetComponent<RectTransform>()!;
        // Taken out of the card's vertical layout, which would otherwise stack it under the
        // actions, so that the corner anchor and position below take effect.
        back.GetComponent<LayoutElement>()!.ignoreLayout = true;
        backRect.anchorMin = backRect.anchorMax = new Vector2(0f, 0f);
        // Measured to the button's centre: 56 of card padding plus half of the 300 width, and 32
        // of padding plus 48, a little over half of the 88 height.
        backRect.anchoredPosition = new Vector2(56f + 150f, 32f + 48f);

        HatViewFeedback feedback = view.gameObject.AddComponent<HatViewFeedback>();
        feedback.HatSelectionView = shop;
        Robot(card, shop);

        view.gameObject.AddComponent<InitialFocus>().Target = next;
        // Ties the back key to the same button that is clicked, so both ways out share one
        // handler.
        BackKeyButton backKey = view.gameObject.AddComponent<BackKeyButton>();
        backKey.View = view;
        backKey.Button = back;
        return view;
    }

    /// <summary>
    /// Builds both the generic group's button and the template for the others, so they look alike.
    /// The icon box stretches with its button, less 24 by 16, which leaves 96 by 80 of the 120 by
    /// 96. The icon ignores raycasts so that clicks on it land on the button.
    /// </summary>
    private static HatSelectionDimensionSelectElement GroupButton(RectTransform row, string name)
    {
        Button button = MenuKit.Button(row, name, string.Empty, MenuKit.Dark, GroupSize);
        RectTransform icon = PromptStyle.Box("Icon", button, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-24f, -16f));
        Image image = icon.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.preserveAspect = true;
        image.sprite = Resources.Load<Sprite>("sprites/hats/top-hat");
        HatSelectionDimensionSelectElement element = button.gameObject.AddComponent<HatSelectionDimensionSelectElement>();
        element.Icon = image;
        element.Button = button;
        element.SelectedColor = PromptStyle.Accent;
        element.DeselectedColor = MenuKit.Dark;
        return element;
    }

    /// <summary>The pug, its neighbours and the arrows; gives the next arrow, where the focus starts.</summary>
    private static Button Stage(RectTransform stage, HatSelectionView shop)
    {
        RectTransform pugBox = PromptStyle.Box(PugImageName, stage, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, PugSize);
        RawImage pug = pugBox.gameObject.AddComponent<RawImage>();
        pug.raycastTarget = false;
        // The picture gets a material of its own because the effect amount is a property of the
        // material; on a shared one, dimming a locked hat would dim whatever else used it. It
        // starts at 0, with no effect, and the view is given 0.45 as the amount for locked hats.
        pug.material = new Material("UIEffect");
        pug.material.SetFloat(HatSelectionView.EffectAmountProperty, 0f);
        ShopPug photo = pugBox.gameObject.AddComponent<ShopPug>();
        photo.Image = pug;
        shop.PlayersHat = photo;
        shop.Renderers = [pug];
        shop.LockedEffectAmount = 0.45f;

        RectTransform lockBox = PromptStyle.Box("Lock", pugBox, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-40f, 60f), new Vector2(84f, 84f));
        Image lockImage = lockBox.gameObject.AddComponent<Image>();
        lockImage.sprite = Resources.Load<Sprite>("sprites/menu/badges/lock");
        lockImage.preserveAspect = true;
        lockImage.raycastTarget = false;
        shop.LockImage = lockImage;

        shop.PreviousHatImage = Neighbour(stage, "PreviousHatImage", -1f);
        shop.NextHatImage = Neighbour(stage, "NextHatImage", 1f);
        Button previous = Arrow(stage, PreviousName, "\u25C0", -1f);
        Button next = Arrow(stage, NextName, "\u25B6", 1f);
        previous.onClick.AddListener(shop.Previous);
        next.onClick.AddListener(shop.Next);

        RectTransform flyer = PromptStyle.Box("FlyingHat", stage, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, NeighbourSize);
        Image flying = flyer.gameObject.AddComponent<Image>();
        flying.raycastTarget = false;
        flying.preserveAspect = true;
        // Only a pattern for the flying hat pictures; left active it would sit in the middle of
        // the stage, on top of the pug.
        flyer.gameObject.SetActive(false);
        shop.AnimatedImageTemplate = flying;
        return next;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right. At 360 from the middle a 190 wide picture covers
    /// 265 to 455, between the pug's edge at 190 and the arrow, which begins at 492.
    /// </summary>
    private static Image Neighbour(RectTransform stage, string name, float side)
    {
        RectTransform box = PromptStyle.Box(name, stage, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(side * 360f, 40f), NeighbourSize);
        Image image = box.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        image.preserveAspect = true;
        return image;
    }

    /// <summary>
    /// Uses the same -1 or 1 for the side. The button is made without text, then the glyph and the
    /// default font are set on its label; the search includes inactive objects so that the label is
    /// found even if it is switched off.
    /// </summary>
    private static Button Arrow(RectTransform stage, string name, string glyph, float side)
    {
        Button arrow = MenuKit.Button(stage, name, string.Empty, MenuKit.Dark, ArrowSize);
        arrow.GetComponent<LayoutElement>()!.ignoreLayout = true;
        RectTransform rect = arrow.GetComponent<RectTransform>()!;
        rect.anchoredPosition = new Vector2(side * 540f, 0f);
        TextElement label = arrow.GetComponentInChildren<TextElement>(includeInactive: true)!;
        label.text = glyph;
        label.font = Font.Default;
        return arrow;
    }

    /// <summary>
    /// Puts three alternatives in one row: the Wear button, the "worn" label and the group of buy
    /// buttons. They share the same space and nothing is hidden here, so the view, which receives
    /// each as an object, has to decide which one shows.
    /// </summary>
    private static void Actions(RectTransform actions, HatSelectionView shop)
    {
        Button wear = MenuKit.Button(actions, WearName, "HAT_EQUIP", PromptStyle.Teal, new Vector2(360f, BuySize.Y));
        shop.SelectObject = wear.gameObject;
        shop.SelectButton = wear;

        RectTransform worn = PromptStyle.Box("Wearing", actions, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, BuySize.Y));
        TextElement wearing = MenuKit.Label(worn, "HAT_EQUIPPED", 44f, BuySize.Y, PromptStyle.Teal, bold: true);
        wearing.alignment = TextAnchor.MiddleCenter;
        shop.SelectedObject = worn.gameObject;

        RectTransform purchase = PromptStyle.Box("Purchase", actions, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        HorizontalLayoutGroup row = purchase.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 30f;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        shop.PurchaseObject = purchase.gameObject;
        // The collection expression runs the query at once, which is what creates the buttons.
        // Kept as a lazy query, it would create them again on each enumeration. Three of 250 with
        // gaps of 30 take 810 across.
        shop.PriceEntries = [.. Currencies.Select(c => BuyButton(purchase, c))];
    }

    /// <summary>
    /// The object's name comes from the currency, as in "BuyCoin". The icon is centred 62 from the
    /// left edge and 66 wide, so it ends at 95; the price's left edge is moved to 100 to stay clear
    /// of it. The price text itself is left for the view to fill in.
    /// </summary>
    private static PurchaseEntry BuyButton(RectTransform row, CurrencyType currency)
    {
        Button button = MenuKit.Button(row, "Buy" + currency, string.Empty, PromptStyle.Accent, BuySize);
        RectTransform iconBox = PromptStyle.Box("Icon", button, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(66f, 66f));
        Image image = iconBox.gameObject.AddComponent<Image>();
        image.sprite = CurrencyIcons.Of(currency);
        image.preserveAspect = true;
        image.raycastTarget = false;
        TextElement price = button.GetComponentInChildren<TextElement>(includeInactive: true)!;
        price.rectTransform.offsetMin = new Vector2(100f, 0f);
        price.alignment = TextAnchor.MiddleCenter;
        return new PurchaseEntry { Parent = button.gameObject, Currency = currency, Button = button, PriceText = price };
    }

    /// <summary>The robot shopkeeper at the card's right, beside the next arrow, over the card.</summary>
    private static void Robot(RectTransform card, HatSelectionView shop)
    {
        RectTransform box = PromptStyle.Box("HatRobot", card, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-200f, 150f), new Vector2(10f, 10f));
        // The card's layout would otherwise treat the robot as one more row and ignore its corner
        // position.
        box.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        SkeletonCanvasRenderer look = box.gameObject.AddComponent<SkeletonCanvasRenderer>();
        look.skeletonPath = SwapHatRobotAgent.File;
        look.initialClip = SwapHatRobotAgent.IdleClip;
        look.pixelsPerUnit = 300f;
        look.screenSpaceOrder = RobotOrder;
        SwapHatRobotAgent robot = box.gameObject.AddComponent<SwapHatRobotAgent>();
        robot.R = look;
        robot.View = shop;
    }

    /// <summary>"owned/total" over every hat, under the title's right end.</summary>
    private static OwnedHatsText OwnedTotal(RectTransform top)
    {
        // Anchored to the row's left edge and centred 330 along it, the 200 wide box starts at
        // 230, which leaves that much room for the title.
        RectTransform box = PromptStyle.Box("OwnedHats", top, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(330f, 0f), new Vector2(200f, 80f));
        TextElement text = PromptStyle.Text(box, 40f, PromptStyle.Ink.WithAlpha(0.8f));
        text.alignment = TextAnchor.MiddleLeft;
        OwnedHatsText owned = box.gameObject.AddComponent<OwnedHatsText>();
        owned.Text = text;
        return owned;
    }
}
