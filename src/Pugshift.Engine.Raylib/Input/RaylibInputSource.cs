using System.Numerics;
using Pugshift.Engine.Input;
using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Pugshift.Engine.Raylib.Input;

/// <summary>
/// Feeds the current runtime's <see cref="InputState"/> from Raylib: keyboard, mouse (also as
/// touch 0), touch points and gamepads 0..3. Subscribe <see cref="Poll"/> to the backend's frame
/// step 1 and <see cref="EndFrame"/> to its step 8; the window must be open.
/// </summary>
public sealed class RaylibInputSource
{
    // Raylib keeps at most this many touch points.
    private const int MaxTouchPoints = 8;

    private static readonly Dictionary<int, KeyCode> KeyByRaylib =
        RaylibKeyMap.Keys.ToDictionary(k => (int)k.Raylib, k => k.Key);

    private readonly TouchPoint[] _touches = new TouchPoint[MaxTouchPoints];
    private bool _exitKeyCleared;

    /// <summary>Frame step 1: reads what Raylib polled at the end of the previous frame.</summary>
    public void Poll()
    {
        if (!_exitKeyCleared)
        {
            // Raylib closes the window on Escape by default, but Escape is the game's back key.
            // InitWindow sets that default, so this waits for the first frame.
            RaylibApi.SetExitKey(KeyboardKey.Null);
            _exitKeyCleared = true;
        }

        InputState state = InputState.Current;
        PollKeyboard(state);
        PollMouse(state);
        PollTouches(state);
        PollGamepads(state);
    }

    /// <summary>Frame step 8: this frame's down/up flags end.</summary>
    private static void PollKeyboard(InputState state)
    {
        // Keys in the pressed queue went down since the last poll, even if they are up again already:
        // pressing them first keeps a quick tap from falling between two polls.
        for (int raylibKey = RaylibApi.GetKeyPressed(); raylibKey != 0; raylibKey = RaylibApi.GetKeyPressed())
        {
            if (KeyByRaylib.TryGetValue(raylibKey, out KeyCode tapped))
            {
                state.SetKey(tapped, true);
            }
        }

        foreach ((KeyboardKey raylib, KeyCode key) in RaylibKeyMap.Keys)
        {
            state.SetKey(key, RaylibApi.IsKeyDown(raylib));
        }

        for (int character = RaylibApi.GetCharPressed(); character != 0; character = RaylibApi.GetCharPressed())
        {
            state.AddTypedText(char.ConvertFromUtf32(character));
        }
    }

    private static void PollMouse(InputState state)
    {
        state.SetMousePosition(RaylibApi.GetMousePosition());
        state.SetMouseButton(0, RaylibApi.IsMouseButtonDown(MouseButton.Left));
        state.SetMouseButton(1, RaylibApi.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, RaylibApi.IsMouseButtonDown(MouseButton.Middle));
    }

    private void PollTouches(InputState state)
    {
        int count = Math.Min(RaylibApi.GetTouchPointCount(), MaxTouchPoints);
        Vector2 mouse = RaylibApi.GetMousePosition();
        if (count == 1 && RaylibApi.IsMouseButtonDown(MouseButton.Left) && RaylibApi.GetTouchPosition(0) == mouse)
        {
            // Desktop Raylib mirrors the mouse as touch point 0; the mouse already is touch 0.
            count = 0;
        }

        for (int i = 0; i < count; i++)
        {
            _touches[i] = new TouchPoint(RaylibApi.GetTouchPointId(i), RaylibApi.GetTouchPosition(i));
        }

        state.SetTouches(_touches.AsSpan(0, count));
    }

    private static void PollGamepads(InputState state)
    {
        for (int pad = 0; pad < InputState.MaxGamepads; pad++)
        {
            bool available = RaylibApi.IsGamepadAvailable(pad);
            state.SetGamepadConnected(pad, available);
            if (!available)
            {
                continue;
            }

            foreach ((Raylib_cs.GamepadButton raylib, Engine.Input.GamepadButton button) in RaylibGamepadMap.Buttons)
            {
                state.SetGamepadButton(pad, button, RaylibApi.IsGamepadButtonDown(pad, raylib));
            }

            foreach ((Raylib_cs.GamepadAxis raylib, Engine.Input.GamepadAxis axis) in RaylibGamepadMap.Axes)
            {
                float value = RaylibApi.GetGamepadAxisMovement(pad, raylib);

                // Raylib's triggers rest at -1; ours rest at 0.
                state.SetGamepadAxis(pad, axis, RaylibGamepadMap.IsTrigger(axis) ? (value + 1f) / 2f : value);
            }
        }
    }
}
