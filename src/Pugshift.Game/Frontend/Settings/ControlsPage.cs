/*
 * Builds the view tree of the rebinding page from top to bottom and hands its live parts to a
 * ControlsScreen, which does the listening, binding and saving. The Rows table decides which
 * channels get a row, and ControlsScreen reads the same table to name channels in its messages.
 * The private helpers place headings and cells by fractions of the row's width, so the two sets of
 * numbers have to agree.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Settings;

/// <summary>The controls page: a row per channel with its keys and its gamepad buttons, a line for what happened, the reset and the way back.</summary>
public static class ControlsPage
{
    /// <summary>The translated names of the rebindable channels, in the page's order.</summary>
    public static readonly IReadOnlyList<(string Channel, string Key)> Rows =
    [
        (InputChannels.Jump, "CONTROL_JUMP"),
        (InputChannels.Switch, "CONTROL_SWITCH"),
        (InputChannels.Back, "CONTROL_BACK"),
        (InputChannels.Continue, "CONTROL_CONTINUE"),
        (InputChannels.Skip, "CONTROL_SKIP"),
    ];

    /// <summary>
    /// The height is also the row height. Cell centres lie 0.36 of a row apart (0.47 and 0.83), so
    /// a row must be wider than about 1222 for cells 440 wide not to overlap.
    /// </summary>
    private static readonly Vector2 CellSize = new(440f, 84f);

    public static UIView Build(Component canvas)
    {
        UIView view = MenuKit.View(canvas, SettingsPages.ControlsViewName);
        MenuKit.Backdrop(view);
        RectTransform card = MenuKit.Card(view, new Vector2(1400f, 1020f), Vector2.Zero, spacing: 14f);
        MenuKit.Label(card, "CONTROLS", 64f, 92f, PromptStyle.Ink, bold: true);
        // Added before the rows so the loop can register cells on it. Its Start attaches click
        // listeners to what Cells, Reset and Back hold by then, so they are filled within this
        // call.
        ControlsScreen screen = view.gameObject.AddComponent<ControlsScreen>();
        screen.View = view;

        RectTransform header = MenuKit.Row(card, "Header", 52f);
        // Each heading's span is centred over its column of cells: (0.3 + 0.64) / 2 = 0.47, and
        // (0.66 + 1) / 2 = 0.83 for the gamepad.
        ColumnLabel(header, "CONTROLS_KEYBOARD", 0.3f, 0.64f);
        ColumnLabel(header, "CONTROLS_GAMEPAD", 0.66f, 1f);
        Button? first = null;
        foreach ((string channel, string key) in Rows)
        {
            RectTransform row = MenuKit.Row(card, "Row " + channel, CellSize.Y);
            RectTransform name = PromptStyle.Box("Name", row, Vector2.Zero, new Vector2(0.28f, 1f), Vector2.Zero, Vector2.Zero);
            TextElement label = PromptStyle.Text(name, 36f, PromptStyle.Ink);
            label.alignment = TextAnchor.MiddleLeft;
            label.gameObject.AddComponent<LocalizedText>().SetText(key);
            Button keys = Cell(row, channel + " keys", 0.47f);
            Button buttons = Cell(row, channel + " gamepad", 0.83f);
            // Only the first pass sets this, so the initial focus lands on the keyboard cell of
            // the first row.
            first ??= keys;
            screen.Cells.Add(new ControlsScreen.Cell(channel, InputDevice.Keyboard, keys, Label(keys)));
            screen.Cells.Add(new ControlsScreen.Cell(channel, InputDevice.Gamepad, buttons, Label(buttons)));
        }

        TextElement message = MenuKit.Label(card, string.Empty, 30f, 130f, PromptStyle.Teal);
        // The screen can join several repair or swap lines into this one text.
        message.wrap = true;
        screen.Message = message;
        RectTransform actions = MenuKit.Row(card, "Actions", MenuKit.ButtonSize.Y);
        Button reset = MenuKit.Button(actions, "ResetControls", "CONTROLS_RESET", MenuKit.Dark);
        // Half a button plus 16 to each side of the middle leaves a gap of 32 between the two
        // buttons.
        reset.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-(MenuKit.ButtonSize.X / 2f) - 16f, 0f);
        Button back = MenuKit.Button(actions, SettingsPages.PageBackName, "BACK", PromptStyle.Accent);
        back.GetComponent<RectTransform>()!.anchoredPosition = new Vector2((MenuKit.ButtonSize.X / 2f) + 16f, 0f);
        screen.Reset = reset;
        // The screen also clicks this button itself when the back channel is pressed and no cell
        // is waiting.
        screen.Back = back;
        view.gameObject.AddComponent<InitialFocus>().Target = first;
        return view;
    }

    private static void ColumnLabel(RectTransform row, string key, float from, float to)
    {
        RectTransform box = PromptStyle.Box(key, row, new Vector2(from, 0f), new Vector2(to, 1f), Vector2.Zero, Vector2.Zero);
        TextElement text = PromptStyle.Text(box, 30f, PromptStyle.Ink.WithAlpha(0.7f));
        text.gameObject.AddComponent<LocalizedText>().SetText(key);
    }

    private static Button Cell(RectTransform row, string name, float centre)
    {
        Button button = MenuKit.Button(row, name, string.Empty, MenuKit.Dark, CellSize);
        RectTransform rect = button.GetComponent<RectTransform>()!;
        // Both anchors on one point keep the cell at its fixed size instead of stretching it with
        // the row.
        rect.anchorMin = rect.anchorMax = new Vector2(centre, 0.5f);
        return button;
    }

    private static TextElement Label(Button button)
    {
        TextElement text = button.GetComponentInChildren<TextElement>(includeInactive: true)!;
        // The screen writes input names here itself, so the text gets no translation key, unlike
        // the row's name label.
        text.gameObject.AddComponent<LocalizedFont>();
        return text;
    }
}
