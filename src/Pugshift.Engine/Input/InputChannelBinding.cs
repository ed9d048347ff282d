namespace Pugshift.Engine.Input;

/// <summary>The keys and gamepad buttons (on any pad) that press one named input channel.</summary>
public sealed class InputChannelBinding(string name, IReadOnlyList<KeyCode> keys, IReadOnlyList<GamepadButton> buttons)
{
    public string Name { get; } = name;

    public IReadOnlyList<KeyCode> Keys { get; } = keys;

    public IReadOnlyList<GamepadButton> Buttons { get; } = buttons;

    public bool IsBound => Keys.Count > 0 || Buttons.Count > 0;
}
