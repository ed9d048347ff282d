namespace Pugshift.Engine.Input;

/// <summary>The two kinds of input a channel is bound to.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
}
