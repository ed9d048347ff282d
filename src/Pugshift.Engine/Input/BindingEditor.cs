namespace Pugshift.Engine.Input;

/// <summary>
/// The edits of the bindings on one device at a time: the repair of a loaded file (inputs shared
/// by channels read together, reserved keys, channels left with nothing) and a rebind with its
/// move of the input away from a clashing channel. Inputs are handled as their enum values so
/// keys and buttons share one code path.
/// </summary>
internal static class BindingEditor
{
    public static void Repair(Dictionary<string, InputChannelBinding> channels, InputBindings defaults, InputDevice device, List<BindingFix> fixes)
    {
        if (device == InputDevice.Keyboard)
        {
            foreach (string channel in BindingRules.Rebindable)
            {
                List<int> inputs = Inputs(channels[channel], device);
                foreach (KeyCode key in BindingRules.ReservedKeys)
                {
                    if (inputs.Remove((int)key))
                    {
                        fixes.Add(new BindingFix(BindingFixKind.Reserved, device, channel, null, key.ToString(), []));
                    }
                }

                channels[channel] = With(channels[channel], device, inputs);
            }
        }

        foreach (string[] group in BindingRules.Groups)
        {
            var owners = new Dictionary<int, string>();
            foreach (string channel in group)
            {
                List<int> kept = [];
                foreach (int input in Inputs(channels[channel], device))
                {
                    if (owners.TryGetValue(input, out string? owner))
                    {
                        fixes.Add(new BindingFix(BindingFixKind.Shared, device, owner, channel, Name(device, input), []));
                    }
                    else
                    {
                        owners[input] = channel;
                        kept.Add(input);
                    }
                }

                channels[channel] = With(channels[channel], device, kept);
            }
        }

        foreach (string channel in BindingRules.Rebindable)
        {
            if (Inputs(channels[channel], device).Count > 0)
            {
                continue;
            }

            List<int> back = Inputs(defaults.Get(channel), device).Where(i => !UsedByClash(channels, device, channel, i)).ToList();
            if (back.Count == 0)
            {
                back = TakeDefaultBack(channels, defaults, device, channel);
            }

            if (back.Count > 0)
            {
                channels[channel] = With(channels[channel], device, back);
                fixes.Add(new BindingFix(BindingFixKind.Unbound, device, channel, null, string.Empty, Names(device, back)));
            }
        }
    }

    /// <summary>
    /// Binds <paramref name="input"/> alone to the channel. A clashing channel that had it loses
    /// it; if that leaves it with nothing, it takes the channel's old first input (a swap).
    /// </summary>
    public static List<BindingFix> Rebind(Dictionary<string, InputChannelBinding> channels, string channel, InputDevice device, int input)
    {
        List<int> old = Inputs(channels[channel], device);
        channels[channel] = With(channels[channel], device, [input]);
        var moves = new List<BindingFix>();
        foreach (string other in BindingRules.Rebindable)
        {
            List<int> theirs = Inputs(channels[other], device);
            if (!BindingRules.Clash(channel, other) || !theirs.Remove(input))
            {
                continue;
            }

            if (theirs.Count == 0)
            {
                theirs.AddRange(old.Where(i => i != input && !UsedByClash(channels, device, other, i)).Take(1));
            }

            channels[other] = With(channels[other], device, theirs);
            moves.Add(new BindingFix(BindingFixKind.Moved, device, channel, other, Name(device, input), Names(device, theirs)));
        }

        return moves;
    }

    /// <summary>Every default of the channel is on a channel read with it: one is taken back from a channel that keeps another input.</summary>
    private static List<int> TakeDefaultBack(Dictionary<string, InputChannelBinding> channels, InputBindings defaults, InputDevice device, string channel)
    {
        foreach (int input in Inputs(defaults.Get(channel), device))
        {
            foreach (string other in BindingRules.Rebindable)
            {
                List<int> theirs = Inputs(channels[other], device);
                if (BindingRules.Clash(channel, other) && theirs.Count > 1 && theirs.Remove(input))
                {
                    channels[other] = With(channels[other], device, theirs);
                    return [input];
                }
            }
        }

        return [];
    }

    public static List<int> Inputs(InputChannelBinding binding, InputDevice device) =>
        device == InputDevice.Keyboard ? binding.Keys.Select(k => (int)k).ToList() : binding.Buttons.Select(b => (int)b).ToList();

    private static InputChannelBinding With(InputChannelBinding binding, InputDevice device, List<int> inputs) =>
        device == InputDevice.Keyboard
            ? new InputChannelBinding(binding.Name, inputs.Select(i => (KeyCode)i).ToList(), binding.Buttons)
            : new InputChannelBinding(binding.Name, binding.Keys, inputs.Select(i => (GamepadButton)i).ToList());

    private static bool UsedByClash(Dictionary<string, InputChannelBinding> channels, InputDevice device, string channel, int input) =>
        BindingRules.Rebindable.Any(other => BindingRules.Clash(channel, other) && Inputs(channels[other], device).Contains(input));

    private static string Name(InputDevice device, int input) =>
        device == InputDevice.Keyboard ? ((KeyCode)input).ToString() : ((GamepadButton)input).ToString();

    private static List<string> Names(InputDevice device, List<int> inputs) => inputs.Select(i => Name(device, i)).ToList();
}
