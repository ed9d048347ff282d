/*
 * Builds the display settings view on a canvas: a card of steppers, a message line and a back
 * button, with a DisplayScreen on the view that receives the controls and does the work.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Settings;

/// <summary>The display page: steppers for the mode, the window size, vertical sync, the frame-rate cap and the UI scale, a line for what the start fixed, and the way back.</summary>
public static class DisplayPage
{
    public static UIView Build(Component canvas)
    {
        UIView view = MenuKit.View(canvas, SettingsPages.DisplayViewName);
        MenuKit.Backdrop(view);
        RectTransform card = MenuKit.Card(view, new Vector2(1200f, 1000f), Vector2.Zero, spacing: 18f);
        MenuKit.Label(card, "DISPLAY", 64f, 92f, PromptStyle.Ink, bold: true);
        DisplayScreen screen = view.gameObject.AddComponent<DisplayScreen>();
        screen.Mode = MenuKit.Stepper(card, "Mode", "DISPLAY_MODE");
        screen.Size = MenuKit.Stepper(card, "Size", "DISPLAY_SIZE");
        screen.VSync = MenuKit.Stepper(card, "VSync", "DISPLAY_VSYNC");
        screen.FrameRate = MenuKit.Stepper(card, "FrameRate", "DISPLAY_FPS");
        screen.UiScale = MenuKit.Stepper(card, "UiScale", "DISPLAY_UI_SCALE");
        // Starts empty because DisplayScreen writes it; wrapped, since the list of fixes can hold
        // long lines.
        TextElement message = MenuKit.Label(card, string.Empty, 30f, 120f, PromptStyle.Teal);
        message.wrap = true;
        screen.Message = message;

        RectTransform row = MenuKit.Row(card, "BackRow", MenuKit.ButtonSize.Y);
        // SettingsPages finds this button by the name PageBackName and by its place under the
        // page, so another name would break the way back.
        Button back = MenuKit.Button(row, SettingsPages.PageBackName, "BACK", PromptStyle.Accent);
        // Reads the Mode stepper's button, so the steppers must be made first.
        view.gameObject.AddComponent<InitialFocus>().Target = screen.Mode.PreviousButton;
        BackKeyButton backKey = view.gameObject.AddComponent<BackKeyButton>();
        backKey.View = view;
        backKey.Button = back;
        return view;
    }
}
