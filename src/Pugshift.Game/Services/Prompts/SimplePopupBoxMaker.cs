using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using static Pugshift.Game.Services.Prompts.SimplePopupBox;

namespace Pugshift.Game.Services.Prompts;

/// <summary>
/// Builds the "SimplePopupBox" popup in code: a dimmed, blurred screen behind a rounded card
/// with the title, the message and a row for the buttons, and one button template per kind
/// (the "yes" kinds in the accent colour, the "no" kinds in teal). Only the box's answer hides
/// it: no overlay, button or back-key dismissal.
/// </summary>
public static class SimplePopupBoxMaker
{
    public static readonly Vector2 CardSize = new(940f, 480f);
    public static readonly Vector2 ButtonSize = new(280f, 88f);

    private static readonly ButtonType[] Kinds = Enum.GetValues<ButtonType>();

    /// <summary>The translation key of each kind's label.</summary>
    public static string LabelKey(ButtonType type) => type switch
    {
        ButtonType.Sure => "PROMPT_BUTTON_SURE",
        ButtonType.Yes => "PROMPT_BUTTON_YES",
        ButtonType.NoThanks => "PROMPT_BUTTON_NO_THANKS",
        ButtonType.No => "PROMPT_BUTTON_NO",
        ButtonType.Ok => "PROMPT_BUTTON_OK",
        ButtonType.Collect => "PROMPT_BUTTON_COLLECT",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public static UIPopup Make()
    {
        PromptStyle style = PromptStyle.Current;
        var go = new GameObject(PopupName);
        RectTransform root = go.AddComponent<RectTransform>();
        UIPopup popup = go.AddComponent<UIPopup>();
        popup.DisableSelfDismissal();
        popup.destroyAfterHide = true;
        go.AddComponent<BlurBehind>();
        popup.overlay = Overlay(root);

        PromptCard card = BuildCard(root, style);
        popup.container = card.Panel;
        SimplePopupBox box = go.AddComponent<SimplePopupBox>();
        box.Title = card.Title;
        box.Description = card.Message;
        box.ButtonsParent = card.Buttons;

        RectTransform templates = PromptStyle.Box("Templates", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        box.Definitions = [.. Kinds.Select(kind => new ButtonDefinition
        {
            Type = kind,
            ButtonTemplate = Template(BuildButton(templates, kind, style)),
            LabelKey = LabelKey(kind),
        })];
        return popup;
    }

    /// <summary>The dimmed full-screen image a modal's blocked pointers land on.</summary>
    public static Image Overlay(RectTransform root)
    {
        RectTransform overlay = PromptStyle.Box("Overlay", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        Image image = overlay.gameObject.AddComponent<Image>();
        image.color = PromptStyle.Overlay;
        return image;
    }

    /// <summary>The rounded card, centred in the parent: title on top, message in the middle, the buttons' row at the bottom.</summary>
    public static PromptCard BuildCard(Component parent, PromptStyle style)
    {
        RectTransform panel = PromptStyle.Box("Panel", parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        style.Panel(panel.gameObject, PromptStyle.Card);

        RectTransform titleBox = PromptStyle.Box("Title", panel, new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -70f), new Vector2(-80f, 80f));
        TextElement title = PromptStyle.Text(titleBox, 50f, PromptStyle.CardInk, style.Bold);
        title.autoSize = true;
        title.minFontSize = 24f;
        title.maxFontSize = 50f;

        RectTransform messageBox = PromptStyle.Box("Message", panel, Vector2.Zero, Vector2.One, new Vector2(0f, 30f), new Vector2(-100f, -260f));
        TextElement message = PromptStyle.Text(messageBox, 36f, PromptStyle.MessageInk);
        message.wrap = true;
        message.autoSize = true;
        message.minFontSize = 18f;
        message.maxFontSize = 36f;

        RectTransform buttons = PromptStyle.Box("Buttons", panel, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 80f), new Vector2(-60f, ButtonSize.Y));
        HorizontalLayoutGroup row = buttons.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 36f;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        return new PromptCard(panel, title, message, buttons);
    }

    /// <summary>A rounded button of the kind's colour with its label.</summary>
    public static Button BuildButton(Component parent, ButtonType kind, PromptStyle style)
    {
        RectTransform rect = PromptStyle.Box(kind.ToString(), parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, ButtonSize);
        Image image = style.Panel(rect.gameObject, kind is ButtonType.No or ButtonType.NoThanks ? PromptStyle.Teal : PromptStyle.Accent);
        Button button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.buttonName = kind.ToString();
        TextElement label = PromptStyle.Text(PromptStyle.Box("Label", rect, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-24f, 0f)), 34f, PromptStyle.ButtonInk, style.Bold);
        label.autoSize = true;
        label.minFontSize = 16f;
        label.maxFontSize = 34f;
        return button;
    }

    private static Button Template(Button button)
    {
        button.gameObject.SetActive(false);
        return button;
    }
}
