using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Settings;

/// <summary>
/// The settings card's two further pages, controls and display: a button for each on the
/// card, opening its page over the settings page's place; a page's back button (or the back
/// key) returns to the settings. Both menus (main and pause) get them the same way.
/// </summary>
public sealed class SettingsPages : Behaviour
{
    public const string ControlsViewName = "ControlsView";
    public const string DisplayViewName = "DisplayView";
    public const string PageBackName = "SettingsPageBack";

    private const float EntryHeight = 80f;

    public UIView? Settings;

    /// <summary>Each button on the settings card and the page it opens.</summary>
    public List<(Button Button, UIView Page)> Links = [];

    /// <summary>Adds the page buttons to a settings card and builds the pages beside its view.</summary>
    public static void AddTo(RectTransform card)
    {
        UIView settings = card.GetComponentInParent<UIView>(true) ?? throw new InvalidOperationException("A settings card must sit in a view.");
        Component canvas = settings.transform.parent ?? throw new InvalidOperationException("A settings view must sit on a canvas.");
        Button controls = Entry(card, "Controls", "CONTROLS");
        Button display = Entry(card, "Display", "DISPLAY");
        // On the canvas: the settings view goes inactive while a page is up, and the page's back must still be heard.
        SettingsPages pages = canvas.gameObject.AddComponent<SettingsPages>();
        pages.Settings = settings;
        pages.Links.Add((controls, ControlsPage.Build(canvas)));
        pages.Links.Add((display, DisplayPage.Build(canvas)));
    }

    protected override void OnEnable() => UIView.buttonMessage += ButtonPressed;

    protected override void OnDisable() => UIView.buttonMessage -= ButtonPressed;

    /// <summary>A full-width button in a row of its own, lower than the others so both fit the card, and straight above and below its neighbours for the arrows.</summary>
    private static Button Entry(RectTransform card, string name, string key)
    {
        var size = new Vector2(MenuKit.ButtonSize.X, EntryHeight);
        RectTransform row = MenuKit.Row(card, name + "Row", size.Y);
        return MenuKit.Button(row, name, key, MenuKit.Dark, size);
    }

    private void ButtonPressed(UIButtonMessage message)
    {
        foreach ((Button button, UIView page) in Links)
        {
            if (message.button == button)
            {
                Settings?.Hide();
                page.Show();
                return;
            }

            if (message.buttonName == PageBackName && page.IsVisible && message.button.transform.IsChildOf(page.transform))
            {
                page.Hide();
                Settings?.Show();
                return;
            }
        }
    }
}
