using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Prompts;

/// <summary>
/// Builds the "LoadingPopup" popup in code: a dimmed screen that takes every pointer, and a
/// small night-blue card with the line and its dots. The dots have a fixed width, so the line
/// stays put while they count.
/// </summary>
public static class LoadingPopupMaker
{
    public static readonly Vector2 CardSize = new(700f, 150f);
    private const float DotsWidth = 70f;

    public static UIPopup Make()
    {
        PromptStyle style = PromptStyle.Current;
        var go = new GameObject(LoadingPopup.PopupName);
        RectTransform root = go.AddComponent<RectTransform>();
        UIPopup popup = go.AddComponent<UIPopup>();
        popup.DisableSelfDismissal();
        popup.overlay = SimplePopupBoxMaker.Overlay(root);
        (RectTransform card, TextElement text, TextElement dots) = BuildCard(root, style);
        popup.container = card;

        LoadingPopupView view = go.AddComponent<LoadingPopupView>();
        view.Popup = popup;
        view.Text = text;
        view.Dots = dots;
        return popup;
    }

    /// <summary>The card centred in the parent, with the line and the dots after it.</summary>
    public static (RectTransform Card, TextElement Text, TextElement Dots) BuildCard(Component parent, PromptStyle style)
    {
        RectTransform card = PromptStyle.Box("Panel", parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        style.Panel(card.gameObject, PromptStyle.Night);
        RectTransform line = PromptStyle.Box("Line", card, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-60f, 0f));
        HorizontalLayoutGroup row = line.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.controlChildWidth = true;
        row.childForceExpandWidth = false;

        TextElement text = PromptStyle.Text(line, 44f, PromptStyle.Ink, style.Bold);
        text.alignment = TextAnchor.MiddleRight;
        TextElement dots = PromptStyle.Text(line, 44f, PromptStyle.Ink, style.Bold);
        dots.alignment = TextAnchor.MiddleLeft;
        dots.gameObject.AddComponent<LayoutElement>().preferredWidth = DotsWidth;
        return (card, text, dots);
    }
}
