using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Frontend.Menus;
using Pugshift.Game.Frontend.Settings;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Scenes;

/// <summary>The settings page both the main menu and the pause menu show: the two volumes, the language, the ghost, the controls and display pages and the way back.</summary>
public static class SettingsPanel
{
    /// <summary>Fills a card; returns its back button (named "Back", which the menus go back on).</summary>
    /// <param name="extra">Adds rows of the caller's own above the back button (the main menu's reset).</param>
    public static Button Fill(RectTransform card, Action<RectTransform>? extra = null)
    {
        MenuKit.Label(card, "SETTINGS", 72f, 110f, PromptStyle.Ink, bold: true);
        VolumeSettingsBehaviour volumes = card.gameObject.AddComponent<VolumeSettingsBehaviour>();
        volumes.MusicSlider = MenuKit.Slider(card, "Music", "MUSIC_VOLUME");
        volumes.SoundSlider = MenuKit.Slider(card, "Sound", "SOUND_VOLUME");
        card.gameObject.AddComponent<ActiveLanguageStepper>().ValueStepper = MenuKit.Stepper(card, "Language", "LANGUAGE");
        card.gameObject.AddComponent<GhostSettingStepper>().ValueStepper = MenuKit.Stepper(card, "Ghost", "GHOST_SETTING");
        SettingsPages.AddTo(card);
        extra?.Invoke(card);
        MenuKit.Row(card, "Gap", 12f);
        RectTransform row = MenuKit.Row(card, "BackRow", MenuKit.ButtonSize.Y);
        return MenuKit.Button(row, Frontend.InGame.GameUIController.BackButtonName, "BACK", PromptStyle.Accent);
    }
}
