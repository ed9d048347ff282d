using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.InGame;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>
/// The main menu's pages: the first fades in as the menu opens; a link button hides its page and
/// shows the page it leads to; a "Back" button hides the page on screen and shows its parent.
/// </summary>
public sealed class MainMenuPages : Behaviour
{
    public UIView? MainView;

    /// <summary>Each button and the page it opens.</summary>
    public List<(Button Button, UIView Page)> Links = [];

    /// <summary>Each page and the page its back button returns to.</summary>
    public List<(UIView Page, UIView Parent)> Parents = [];

    protected override void OnEnable() => UIView.buttonMessage += ButtonPressed;

    protected override void Start() => MainView?.Show();

    protected override void OnDisable() => UIView.buttonMessage -= ButtonPressed;

    private void ButtonPressed(UIButtonMessage message)
    {
        foreach ((Button button, UIView page) in Links)
        {
            if (message.button == button)
            {
                button.GetComponentInParent<UIView>(true)?.Hide();
                page.Show();
                return;
            }
        }

        if (message.buttonName != GameUIController.BackButtonName)
        {
            return;
        }

        foreach ((UIView page, UIView parent) in Parents)
        {
            if (page.IsVisible)
            {
                page.Hide();
                parent.Show();
                return;
            }
        }
    }
}
