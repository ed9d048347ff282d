/*
 * Turns one JSON object of an input script into a ScriptStep that is ready to fire. Read takes the
 * members in whatever order they come and checks each value as it meets it; rules that span
 * members wait until the loop has seen them all. Resolve then turns the target into one key or one
 * gamepad button through the bindings. No state is kept between steps, and ScriptedInput.Parse
 * catches the FormatException to add the source and step number.
 */
using System.Text.Json;

namespace Pugshift.Engine.Input;

/// <summary>Reads one step of an input script; throws <see cref="FormatException"/> saying what is wrong.</summary>
internal static class ScriptStepReader
{
    public static ScriptStep Read(JsonElement element, InputBindings bindings)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("a step must be an object");
        }

        // Null stands for "member absent" in all of these, and the checks after the loop rely on
        // it.
        int? frame = null;
        float? x = null;
        ScriptAction? action = null;
        string? target = null;
        float? hold = null;
        string? view = null;
        string? count = null;
        int? atLeast = null;
        string? text = null;
        foreach (JsonProperty p in element.EnumerateObject())
        {
            switch (p.Name)
            {
                case "frame":
                    frame = ReadFrame(p.Value);
                    break;
                case "x":
                    x = ReadX(p.Value);
                    break;
                case "view":
                    // GetString throws InvalidOperationException on a number or an object, so
                    // other kinds become null here and end in the FormatException below.
                    view = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                    if (string.IsNullOrEmpty(view))
                    {
                        throw new FormatException("\"view\" must name a menu view");
                    }

                    break;
                case "count":
                    count = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                    if (string.IsNullOrEmpty(count))
                    {
                        throw new FormatException("\"count\" must name one of the run's counts");
                    }

                    break;
                case "atLeast":
                    if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out int least) || least < 1)
                    {
                        throw new FormatException("\"atLeast\" must be a whole number of at least 1");
                    }

                    atLeast = least;
                    break;
                case "hold":
                    hold = ReadHold(p.Value);
                    break;
                case "press":
                case "release":
                case "tap":
                    if (action is not null)
                    {
                        throw new FormatException("a step has exactly one of \"press\", \"release\", \"tap\" or \"type\"");
                    }

                    // The case labels let through only names that match enum members when case is
                    // ignored, so "tap" gives ScriptAction.Tap. Renaming a member would still
                    // compile but fail here at run time.
                    action = Enum.Parse<ScriptAction>(p.Name, ignoreCase: true);
                    target = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                    if (string.IsNullOrEmpty(target))
                    {
                        throw new FormatException($"\"{p.Name}\" must name a channel or a key");
                    }

                    break;
                case "type":
                    if (action is not null)
                    {
                        throw new FormatException("a step has exactly one of \"press\", \"release\", \"tap\" or \"type\"");
                    }

                    action = ScriptAction.Type;
                    text = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : null;
                    // ScriptStep.Apply adds the line break itself, so one inside the text would
                    // end two lines.
                    if (string.IsNullOrWhiteSpace(text) || text.Contains('\n', StringComparison.Ordinal))
                    {
                        throw new FormatException("\"type\" must be one line of text");
                    }

                    break;
                default:
                    throw new FormatException($"unknown member \"{p.Name}\"");
            }
        }

        // Counts the triggers present: "frame" with "x" gives 2, none gives 0, and both are
        // refused.
        if ((frame is null ? 0 : 1) + (x is null ? 0 : 1) + (view is null ? 0 : 1) + (count is null ? 0 : 1) != 1)
        {
            throw new FormatException("a step has exactly one of \"frame\", \"x\", \"view\" or \"count\"");
        }

        // Checked after the loop because "atLeast" may stand before "count"; the default of 1 is
        // filled in only when the step is built.
        if (atLeast is not null && count is null)
        {
            throw new FormatException("\"atLeast\" goes with \"count\" only");
        }

        if (action is null || (target is null && action != ScriptAction.Type))
        {
            throw new FormatException("a step needs \"press\", \"release\", \"tap\" or \"type\"");
        }

        if (hold is not null && action != ScriptAction.Press)
        {
            throw new FormatException("\"hold\" goes with \"press\" only");
        }

        // A typing step has no key or button; KeyCode.None is harmless because ScriptStep.Apply
        // looks at the action first.
        if (action == ScriptAction.Type)
        {
            return new ScriptStep(frame, x, ScriptAction.Type, KeyCode.None, null, null, view, count, atLeast ?? 1, text);
        }

        (KeyCode key, GamepadButton? button) = Resolve(target!, bindings);
        // The key or button is fixed now, so a rebind after parsing does not alter the step.
        return new ScriptStep(frame, x, action.Value, key, button, hold, view, count, atLeast ?? 1);
    }

    /// <summary>A channel presses its first key (or, with no keys, its first gamepad button on pad 0).</summary>
    private static (KeyCode Key, GamepadButton? Button) Resolve(string target, InputBindings bindings)
    {
        // Channels are looked up first, ignoring case, so a channel hides a key of the same name.
        if (bindings.Contains(target))
        {
            InputChannelBinding channel = bindings.Get(target);
            if (channel.Keys.Count > 0)
            {
                // With the default bindings "jump" presses Space alone, not UpArrow or W.
                return (channel.Keys[0], null);
            }

            if (channel.Buttons.Count > 0)
            {
                return (KeyCode.None, channel.Buttons[0]);
            }

            throw new FormatException($"channel '{target}' has no key or button bound, so nothing can press it");
        }

        // Only key names are tried here, so a script reaches a gamepad button through a channel.
        if (BindingsFile.TryParseName(target, out KeyCode key))
        {
            return (key, null);
        }

        throw new FormatException($"'{target}' is neither a channel nor a key name");
    }

    private static int ReadFrame(JsonElement value)
    {
        // The kind test comes first because TryGetInt32 throws on a non-number; for 2.5 it returns
        // false.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int frame) || frame < 1)
        {
            throw new FormatException("\"frame\" must be a whole number of at least 1 (the first frame is 1)");
        }

        return frame;
    }

    private static float ReadHold(JsonElement value)
    {
        // A value beyond float range can parse as infinity, and such a hold would never be
        // released.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float seconds) || !float.IsFinite(seconds) || seconds <= 0f)
        {
            throw new FormatException("\"hold\" must be a number of seconds above 0");
        }

        return seconds;
    }

    private static float ReadX(JsonElement value)
    {
        // Zero and negative positions are valid; the step fires once the pug's x is at or past the
        // value.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float x) || !float.IsFinite(x))
        {
            throw new FormatException("\"x\" must be a number");
        }

        return x;
    }
}
