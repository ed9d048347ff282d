using System.Numerics;

namespace Pugshift.Engine.Input;

/// <summary>
/// The current runtime's input as game code reads it. Down/Up answers are true only during the
/// frame of the change; held answers last as long as the key or button is held.
/// </summary>
public static class Input
{
    /// <summary>The keys and buttons that make the device back key.</summary>
    public static readonly IReadOnlyList<KeyCode> BackKeys = [KeyCode.Escape];

    public static readonly IReadOnlyList<GamepadButton> BackButtons = [GamepadButton.Start];

    private static InputState State => InputState.Current;

    public static bool anyKey => State.AnyKey;

    /// <summary>Any key, mouse button or gamepad button went down this frame.</summary>
    public static bool anyKeyDown => State.AnyKeyDown;

    /// <summary>Screen pixels, origin top-left.</summary>
    public static Vector2 mousePosition => State.MousePosition;

    public static int touchCount => State.TouchCount;

    /// <summary>The device back key (Escape or a gamepad's Start) is held.</summary>
    public static bool backButton => BackState.IsPressed;

    /// <summary>The device back key went down this frame.</summary>
    public static bool backButtonDown => BackState.JustPressed;

    /// <summary>The device back key went up this frame.</summary>
    public static bool backButtonUp => BackState.JustReleased;

    private static ChannelState BackState => State.ReadChannel(BackKeys, BackButtons);

    /// <summary>The text typed this frame.</summary>
    public static string inputString => State.TypedText;

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>Touch <paramref name="index"/> of <see cref="touchCount"/>; the mouse is touch 0 while no real finger is down.</summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);

    /// <summary>A top-left screen point in y-up screen coordinates (origin bottom-left).</summary>
    public static Vector2 ToYUp(Vector2 screenPoint, float screenHeight) => new(screenPoint.X, screenHeight - screenPoint.Y);

    public static bool IsGamepadConnected(int pad) => State.IsGamepadConnected(pad);

    /// <summary>The button is held on any pad.</summary>
    public static bool GetButton(GamepadButton button) => State.GetButtonOnAnyPad(button, static (s, i) => s.Held(i));

    public static bool GetButtonDown(GamepadButton button) => State.GetButtonOnAnyPad(button, static (s, i) => s.Down(i));

    public static bool GetButtonUp(GamepadButton button) => State.GetButtonOnAnyPad(button, static (s, i) => s.Up(i));

    public static bool GetButton(int pad, GamepadButton button) => State.GetButton(pad, button);

    public static bool GetButtonDown(int pad, GamepadButton button) => State.GetButtonDown(pad, button);

    public static bool GetButtonUp(int pad, GamepadButton button) => State.GetButtonUp(pad, button);

    public static float GetAxis(int pad, GamepadAxis axis) => State.GetAxis(pad, axis);

    /// <summary>The axis of whichever pad pushes it furthest.</summary>
    public static float GetAxis(GamepadAxis axis)
    {
        float best = 0f;
        for (int pad = 0; pad < InputState.MaxGamepads; pad++)
        {
            float v = State.GetAxis(pad, axis);
            if (Math.Abs(v) > Math.Abs(best))
            {
                best = v;
            }
        }

        return best;
    }
}
