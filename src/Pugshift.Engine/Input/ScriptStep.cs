namespace Pugshift.Engine.Input;

/// <summary>One line of an input script: when (a frame, the pug's x, a menu view on screen or a count of the run reaching <see cref="AtLeast"/>), what, which key or button (or the text typed), and for a press how long it is held (seconds, or until released).</summary>
internal sealed record ScriptStep(int? Frame, float? X, ScriptAction Action, KeyCode Key, GamepadButton? Button, float? Hold = null, string? View = null, string? Count = null, int AtLeast = 1, string? Text = null)
{
    public void Apply(InputState state, bool pressed)
    {
        if (Action == ScriptAction.Type)
        {
            state.AddTypedText(Text + "\n");
        }
        else if (Button is GamepadButton button)
        {
            state.SetGamepadButton(0, button, pressed);
        }
        else
        {
            state.SetKey(Key, pressed);
        }
    }
}
