/*
 * Builds one flat list of key pairs when the class is first used. RaylibInputSource walks it to
 * ask Raylib whether each key is down, and also indexes it by Raylib key to translate the queue of
 * pressed keys. That index comes from ToDictionary, which throws on a repeated key, so a Raylib
 * key may appear only once across the hand-written pairs and the runs.
 */
using Pugshift.Engine.Input;
using Raylib_cs;

namespace Pugshift.Engine.Raylib.Input;

/// <summary>Which Raylib key is which of our key codes.</summary>
internal static class RaylibKeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, KeyCode Key)> Keys = Build();

    /// <summary>
    /// Pairs keys by hand where they stand alone, then appends the runs. A key in neither part is
    /// ignored by the keyboard poll.
    /// </summary>
    private static (KeyboardKey, KeyCode)[] Build()
    {
        var map = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Apostrophe, KeyCode.Quote),
            (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Minus, KeyCode.Minus),
            (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Equal, KeyCode.Equals),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket),
            (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.RightBracket, KeyCode.RightBracket),
            (KeyboardKey.Grave, KeyCode.BackQuote),
            (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.KpDecimal, KeyCode.KeypadPeriod),
            (KeyboardKey.KpDivide, KeyCode.KeypadDivide),
            (KeyboardKey.KpMultiply, KeyCode.KeypadMultiply),
            (KeyboardKey.KpSubtract, KeyCode.KeypadMinus),
            (KeyboardKey.KpAdd, KeyCode.KeypadPlus),
            (KeyboardKey.KpEnter, KeyCode.KeypadEnter),
            (KeyboardKey.KpEqual, KeyCode.KeypadEquals),
            (KeyboardKey.CapsLock, KeyCode.CapsLock),
            (KeyboardKey.ScrollLock, KeyCode.ScrollLock),
            (KeyboardKey.NumLock, KeyCode.Numlock),
            (KeyboardKey.PrintScreen, KeyCode.Print),
            (KeyboardKey.Pause, KeyCode.Pause),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.LeftSuper, KeyCode.LeftCommand),
            (KeyboardKey.RightSuper, KeyCode.RightCommand),
            (KeyboardKey.KeyboardMenu, KeyCode.Menu),
        };

        // The runs of letters, digits, function keys and keypad digits are contiguous on both sides.
        AddRun(map, KeyboardKey.A, KeyCode.A, 26);
        // Covers the top-row digits, Zero to Nine onto Alpha0 to Alpha9; the keypad digits have
        // their own run below.
        AddRun(map, KeyboardKey.Zero, KeyCode.Alpha0, 10);
        // Ends at F12, so higher function keys are not mapped.
        AddRun(map, KeyboardKey.F1, KeyCode.F1, 12);
        AddRun(map, KeyboardKey.Kp0, KeyCode.Keypad0, 10);
        return [.. map];
    }

    /// <summary>
    /// Pairs count consecutive values from the two starting keys. Enum arithmetic is unchecked
    /// against the defined names, so a gap in either enum, or too large a count, would give wrong
    /// pairs without an error.
    /// </summary>
    private static void AddRun(List<(KeyboardKey, KeyCode)> map, KeyboardKey firstRaylib, KeyCode firstKey, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // From A with i = 2 this pairs Raylib's C with the engine's C.
            map.Add((firstRaylib + i, firstKey + i));
        }
    }
}
