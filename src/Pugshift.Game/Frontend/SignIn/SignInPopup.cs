/*
 * Makes and opens the sign-in popup. Register hands Make to the popup manager under PopupName, and
 * must have run before OpenAsync, which gets a popup by that name, shows it and waits for its
 * view's Outcome. Make lays out the fields, status line and buttons in code, gives them to a
 * SignInPopupView and then calls Link on it. The view holds the behaviour and completes the
 * Outcome; this class holds only layout and the opening.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Online.SignIn;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.SignIn;

/// <summary>
/// The popup "SignIn": the account's name, its password (masked) and the game service's address,
/// with Sign in, Sign up and Cancel. Not modal, so the loading overlay and prompts show over it;
/// its overlay takes the pointer and its controls navigate only among themselves. Each opening
/// makes it afresh.
/// </summary>
public static class SignInPopup
{
    /// <summary>
    /// Serves both as the key in the popup manager and as the name of the root object.
    /// </summary>
    public const string PopupName = "SignIn";
    public const string TitleKey = "SIGN_IN_TITLE";
    public const string NameKey = "SIGN_IN_NAME";
    public const string PasswordKey = "SIGN_IN_PASSWORD";
    public const string ServerKey = "SIGN_IN_SERVER";
    public const string SignInKey = "SIGN_IN";
    public const string SignUpKey = "SIGN_UP";
    public const string CancelKey = "SIGN_IN_CANCEL";

    public static readonly Vector2 CardSize = new(1240f, 900f);

    /// <summary>
    /// Passes the method itself rather than a finished popup, so the manager can make one when it
    /// needs it.
    /// </summary>
    public static void Register() => UIPopupManager.Register(PopupName, Make);

    /// <summary>Shows the popup; true once the player signed in with it, false when it was closed without.</summary>
    public static async Task<bool> OpenAsync(CancellationToken cancellationToken)
    {
        UIPopup popup = UIPopupManager.GetPopup(PopupName) ?? throw new InvalidOperationException($"The popup '{PopupName}' is not registered.");
        // Make puts the view on the popup's own root object, so the lookup relies on that and
        // takes no null.
        SignInPopupView view = popup.GetComponent<SignInPopupView>()!;
        popup.Show();
        try
        {
            // Cancelling the token ends this wait with an OperationCanceledException, not with
            // false; the popup is still hidden by the finally block.
            return await view.Outcome.WaitAsync(cancellationToken);
        }
        finally
        {
            // The view hides the popup itself on success and on Cancel, and a hidden popup is
            // destroyed, so it may be gone by now.
            if (popup)
            {
                popup.Hide();
            }
        }
    }

    public static UIPopup Make()
    {
        PromptStyle style = PromptStyle.Current;
        var go = new GameObject(PopupName);
        RectTransform root = go.AddComponent<RectTransform>();
        UIPopup popup = go.AddComponent<UIPopup>();
        popup.DisableSelfDismissal();
        popup.modal = false;
        // A view's Outcome can complete only once, so a popup cannot be used for a second opening.
        // Destroying it also runs the view's OnDestroy, which settles an Outcome still open.
        popup.destroyAfterHide = true;
        go.AddComponent<BlurBehind>();
        popup.overlay = SimplePopupBoxMaker.Overlay(root);

        RectTransform card = PromptStyle.Box("Card", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        style.Panel(card.gameObject, PromptStyle.Night.WithAlpha(1f));
        popup.container = card;
        RectTransform titleBox = PromptStyle.Box("Title", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1000f, 100f));
        MenuKit.Label(titleBox, TitleKey, 72f, 100f, PromptStyle.Accent, bold: true);

        SignInPopupView view = go.AddComponent<SignInPopupView>();
        view.Popup = popup;
        // The fields stand 130 apart (210, 80, -50) and are 96 high, which leaves 34 between them.
        // The last argument is the character limit.
        view.NameField = Field(card, "Name", NameKey, 210f, 32);
        view.PasswordField = Field(card, "Password", PasswordKey, 80f, 128);
        view.PasswordField.masked = true;
        view.ServerField = Field(card, "Server", ServerKey, -50f, 256);

        RectTransform statusBox = PromptStyle.Box("Status", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(1100f, 110f));
        // The view writes text here that is already translated, so the element gets the localised
        // font but no key.
        TextElement status = PromptStyle.Text(statusBox, 34f, PromptStyle.Accent);
        status.wrap = true;
        status.gameObject.AddComponent<LocalizedFont>();
        view.Status = status;

        RectTransform buttons = PromptStyle.Box("Buttons", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(1100f, 88f));
        HorizontalLayoutGroup row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 36f;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        // Three buttons of 340 and two gaps of 36 take 1092 of the row's 1100, so a wider button
        // or a fourth one needs a new layout.
        var size = new Vector2(340f, 88f);
        view.SignInButton = MenuKit.Button(buttons, "SignInSubmit", SignInKey, PromptStyle.Accent, size);
        view.SignUpButton = MenuKit.Button(buttons, "SignUp", SignUpKey, PromptStyle.Teal, size);
        view.CancelButton = MenuKit.Button(buttons, "CancelSignIn", CancelKey, MenuKit.Dark, size);
        // Link uses the fields and buttons set above, so it must come after the last of them.
        view.Link();
        go.AddComponent<InitialFocus>().Target = view.NameField;
        return popup;
    }

    /// <summary>A label on the left and a text field on the right, at a height from the card's centre.</summary>
    private static TextField Field(RectTransform card, string name, string labelKey, float y, int limit)
    {
        // The label is 380 wide around -390 and the field 720 wide around 210, so the label ends
        // at -200 and the field starts at -150, a gap of 50. The field's right edge at 570 stays
        // within the card's half width of 620.
        RectTransform labelBox = PromptStyle.Box(name + "Label", card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-390f, y), new Vector2(380f, 96f));
        TextElement label = MenuKit.Label(labelBox, labelKey, 42f, 96f, PromptStyle.Ink);
        label.alignment = TextAnchor.MiddleRight;

        RectTransform box = PromptStyle.Box(name, card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(210f, y), new Vector2(720f, 96f));
        Image background = PromptStyle.Current.Panel(box.gameObject, MenuKit.Dark);
        TextField field = box.gameObject.AddComponent<TextField>();
        field.targetGraphic = background;
        // Selected and pressed share one colour; the focus ring added below marks the field that
        // has the keys.
        field.colors = ColorBlock.Default with { selectedColor = Color.White, pressedColor = Color.White };
        field.characterLimit = limit;
        field.textComponent.fontSize = 42f;
        field.textComponent.color = PromptStyle.Ink;
        field.placeholder.fontSize = 38f;
        field.placeholder.color = PromptStyle.Ink.WithAlpha(0.4f);
        // Each label key needs a partner for the hint: SIGN_IN_NAME takes its hint from
        // SIGN_IN_NAME_HINT.
        field.placeholder.gameObject.AddComponent<LocalizedText>().SetText(labelKey + "_HINT");
        // The typed text is the player's own, so it gets the font for the language and no
        // translation key.
        field.textComponent.gameObject.AddComponent<LocalizedFont>();
        box.gameObject.AddComponent<FocusLook>().Ring = MenuKit.FocusRing(box);
        box.gameObject.AddComponent<MenuSounds>();
        return field;
    }
}
