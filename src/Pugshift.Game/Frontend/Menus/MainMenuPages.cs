using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.InGame;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>The main menu's two pages: the first fades in as the menu opens, its settings button opens the settings page, whose "Back" button returns.</summary>
public sealed class MainMenuPages : Behaviour
{
    public UIView? MainView;
    public UIView? SettingsView;
    public Button? SettingsButton;

    protected override void OnEnable() => UIView.buttonMessage += ButtonPressed;

    protected override void Start() => MainView?.Show();

    protected override void OnDisable() => UIView.buttonMessage -= ButtonPressed;

    private void ButtonPressed(UIButtonMessage message)
    {
        if (SettingsButton is not null && message.button == SettingsButton)
        {
            MainView?.Hide();
            SettingsView?.Show();
        }
        else if (message.buttonName == GameUIController.BackButtonName && SettingsView is { IsVisible: true })
        {
            SettingsView.Hide();
            MainView?.Show();
        }
    }
}
