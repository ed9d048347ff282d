namespace Pugshift.Engine.Input;

/// <summary>One line of an input script: when (a frame or the pug's x), what, and which key or button.</summary>
internal sealed record ScriptStep(int? Frame, float? X, ScriptAction Action, KeyCode Key, GamepadButton? Button)
{
    public void Apply(InputState state, bool pressed)
    {
        if (Button is GamepadButton button)
        {
            state.SetGamepadButton(0, button, pressed);
        }
        else
        {
            state.SetKey(Key, pressed);
        }
    }
}
