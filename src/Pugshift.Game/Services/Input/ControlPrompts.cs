using Pugshift.Engine.Core;
using Pugshift.Engine.Input;

namespace Pugshift.Game.Services.Input;

/// <summary>
/// The keys and buttons actually bound to each channel, as hints and prompts name them ("Jump:
/// Space"). Reads the bindings the run plays with, so a rebind shows at once; <see cref="Changed"/>
/// tells a text shown meanwhile to redraw. One per world.
/// </summary>
public sealed class ControlPrompts
{
    private readonly EngineRuntime _world;

    private ControlPrompts(EngineRuntime world) => _world = world;

    /// <summary>Raised after a rebind or a reset of the controls.</summary>
    public event Action? Changed
    {
        add
        {
            if (Bindings is { } bindings)
            {
                bindings.Changed += value;
            }
        }

        remove
        {
            if (Bindings is { } bindings)
            {
                bindings.Changed -= value;
            }
        }
    }

    /// <summary>The bindings in play, or null in a world without the bindings bridge (some tests).</summary>
    public InputBindings? Bindings => _world.Find<BindingsInputBridge>()?.Bindings;

    public static ControlPrompts Of(EngineRuntime world) => world.Services.GetOrAdd(() => new ControlPrompts(world));

    /// <summary>How a key reads in a hint: the few whose names read oddly are spelled as on the keyboard.</summary>
    public static string KeyName(KeyCode key) => key switch
    {
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((char)('0' + (key - KeyCode.Alpha0))).ToString(),
        _ => key.ToString(),
    };

    /// <summary>How a gamepad button reads in a hint (Xbox names).</summary>
    public static string ButtonName(GamepadButton button) => button switch
    {
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        GamepadButton.DPadUp => "D-pad Up",
        GamepadButton.DPadDown => "D-pad Down",
        GamepadButton.DPadLeft => "D-pad Left",
        GamepadButton.DPadRight => "D-pad Right",
        _ => button.ToString(),
    };

    /// <summary>The channel's first key as a hint names it, or null when no key is bound.</summary>
    public string? KeyFor(string channel) =>
        Bindings is { } b && b.Contains(channel) && b.Get(channel).Keys is [KeyCode first, ..] ? KeyName(first) : null;

    /// <summary>The channel's first gamepad button as a hint names it, or null when none is bound.</summary>
    public string? ButtonFor(string channel) =>
        Bindings is { } b && b.Contains(channel) && b.Get(channel).Buttons is [GamepadButton first, ..] ? ButtonName(first) : null;

    /// <summary>Every key of the channel, then every button, for the controls screen ("Space, Up, W").</summary>
    public static string List(InputChannelBinding binding, InputDevice device) => device == InputDevice.Keyboard
        ? string.Join(", ", binding.Keys.Select(KeyName))
        : string.Join(", ", binding.Buttons.Select(ButtonName));
}
