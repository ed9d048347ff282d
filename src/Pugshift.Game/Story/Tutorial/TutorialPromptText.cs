using System.Globalization;
using Pugshift.Engine.Input;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.Story.Tutorial;

/// <summary>
/// The words of a press prompt: the control's first bound key (else its first gamepad button) in
/// the player's language, named as every hint names it (<see cref="ControlPrompts"/>) and read
/// from the bindings in use when the prompt comes up, so a rebound key is the one named; with
/// nothing bound, the touch screen's half that presses it.
/// </summary>
public static class TutorialPromptText
{
    public const string JumpKey = "TUTORIAL_JUMP";
    public const string JumpTouchKey = "TUTORIAL_JUMP_TOUCH";
    public const string SwitchKey = "TUTORIAL_SWITCH";
    public const string SwitchTouchKey = "TUTORIAL_SWITCH_TOUCH";

    public static string Press(TutorialAction action, InputBindings? bindings, Func<string, string> translate)
    {
        (string channel, string key, string touchKey) = action switch
        {
            TutorialAction.Jump => (InputChannels.Jump, JumpKey, JumpTouchKey),
            TutorialAction.Switch => (InputChannels.Switch, SwitchKey, SwitchTouchKey),
            _ => throw new ArgumentOutOfRangeException(nameof(action), action, "Only a control has a press prompt."),
        };

        string? control = bindings is not null && bindings.Contains(channel) ? ControlName(bindings.Get(channel)) : null;
        return control is null ? translate(touchKey) : string.Format(CultureInfo.InvariantCulture, translate(key), control);
    }

    private static string? ControlName(InputChannelBinding binding) => binding switch
    {
        { Keys: [KeyCode key, ..] } => ControlPrompts.KeyName(key),
        { Buttons: [GamepadButton button, ..] } => ControlPrompts.ButtonName(button),
        _ => null,
    };
}
