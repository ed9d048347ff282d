using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Store;

/// <summary>
/// The popup "Store": the store screen over a dimmed, blurred menu, with the player's coins and
/// pug coins, the packs, the restore button and a close button (the back key closes it too).
/// Opened from the main menu's Store button and by anything that finds the pug coins short;
/// each opening makes it afresh. It is not modal, so the purchase prompts can show over it
/// (a modal popup would hold them back until it closed); its overlay still takes the pointer.
/// </summary>
public static class StorePopup
{
    public const string PopupName = "Store";
    public const string TitleKey = "STORE_TITLE";
    public const string NoConnectionKey = "STORE_NO_CONNECTION";
    public const string RestoreKey = "STORE_RESTORE";
    public const string CloseKey = "STORE_CLOSE";
    public const string CloseButtonName = "CloseStore";

    public static readonly Vector2 CardSize = new(1560f, 860f);

    public static void Register()
    {
        StoreEntryMaker.Register();
        UIPopupManager.Register(PopupName, Make);
    }

    public static UIPopup Make()
    {
        PromptStyle style = PromptStyle.Current;
        var go = new GameObject(PopupName);
        RectTransform root = go.AddComponent<RectTransform>();
        UIPopup popup = go.AddComponent<UIPopup>();
        popup.DisableSelfDismissal();
        popup.hideOnBackButton = true;
        popup.modal = false;
        popup.destroyAfterHide = true;
        go.AddComponent<BlurBehind>();
        popup.overlay = SimplePopupBoxMaker.Overlay(root);

        RectTransform card = PromptStyle.Box("Card", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        style.Panel(card.gameObject, PromptStyle.Night.WithAlpha(1f));
        popup.container = card;

        RectTransform titleBox = PromptStyle.Box("Title", card, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(340f, -70f), new Vector2(600f, 90f));
        TextElement title = MenuKit.Label(titleBox, TitleKey, 72f, 90f, PromptStyle.Accent, bold: true);
        title.alignment = TextAnchor.MiddleLeft;
        BalanceBar.Build(card, "Balance", Vector2.One, new Vector2(-260f, -70f), 84f, CurrencyType.Coin, CurrencyType.PugCoin);

        RectTransform entries = PromptStyle.Box("Entries", card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(CardSize.X - 80f, StoreEntryMaker.Size.Y));
        HorizontalLayoutGroup row = entries.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 28f;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;

        RectTransform offline = PromptStyle.Box("NoConnection", card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(1100f, 200f));
        TextElement notice = MenuKit.Label(offline, NoConnectionKey, 44f, 200f, PromptStyle.Ink);
        notice.wrap = true;
        offline.gameObject.SetActive(false);

        RectTransform buttons = PromptStyle.Box("Buttons", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(1100f, MenuKit.ButtonSize.Y));
        HorizontalLayoutGroup buttonRow = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        buttonRow.spacing = 40f;
        buttonRow.childAlignment = TextAnchor.MiddleCenter;
        buttonRow.childForceExpandWidth = false;
        buttonRow.childForceExpandHeight = false;
        Button restore = MenuKit.Button(buttons, "Restore", RestoreKey, PromptStyle.Teal, new Vector2(440f, 88f));
        restore.gameObject.AddComponent<RestorePurchasesButton>().Button = restore;
        Button close = MenuKit.Button(buttons, CloseButtonName, CloseKey, MenuKit.Dark, new Vector2(440f, 88f));
        close.onClick.AddListener(() => popup.Hide());

        StoreView view = go.AddComponent<StoreView>();
        view.ElementsParent = entries;
        view.NoConnection = offline.gameObject;
        view.Footer.AddRange([restore, close]);
        go.AddComponent<InitialFocus>().Target = close;
        return popup;
    }
}
