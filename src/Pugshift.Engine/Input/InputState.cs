using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Input;

/// <summary>
/// The input of one runtime: what is held now and what went down or up this frame. Backends feed
/// it at frame step 1 (the desktop poll, a headless script) and call <see cref="EndFrame"/> at
/// step 8; <see cref="Input"/> and <see cref="InputBindings"/> read it.
/// </summary>
public sealed class InputState
{
    public const int MaxGamepads = 4;

    /// <summary>Left, right and middle.</summary>
    public const int MouseButtonCount = 3;

    /// <summary>The finger id the mouse takes when it stands in for a touch.</summary>
    public const int MouseFingerId = 0;

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly ButtonSet _keys = new(KeyCount);
    private readonly ButtonSet _mouseButtons = new(MouseButtonCount);
    private readonly ButtonSet[] _pads = new ButtonSet[MaxGamepads];
    private readonly float[,] _axes = new float[MaxGamepads, AxisCount];
    private readonly bool[] _padConnected = new bool[MaxGamepads];
    private readonly TouchTracker _touches = new();
    private readonly System.Text.StringBuilder _typed = new();

    private InputState()
    {
        for (int i = 0; i < MaxGamepads; i++)
        {
            _pads[i] = new ButtonSet(ButtonCount);
        }
    }

    /// <summary>The state of the current runtime; a fresh runtime starts with nothing held.</summary>
    public static InputState Current => EngineRuntime.Current.Services.GetOrAdd(static () => new InputState());

    /// <summary>Screen pixels, origin top-left.</summary>
    public Vector2 MousePosition { get; private set; }

    public int TouchCount => _touches.Count;

    /// <summary>Any key, mouse button or gamepad button went down this frame.</summary>
    public bool AnyKeyDown => _keys.AnyDown || _mouseButtons.AnyDown || AnyPad(static p => p.AnyDown);

    /// <summary>Any key, mouse button or gamepad button is held.</summary>
    public bool AnyKey => _keys.AnyHeld || _mouseButtons.AnyHeld || AnyPad(static p => p.AnyHeld);

    /// <summary>The text typed this frame, in order ('\n' ends a line); keys still show as keys too.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>Characters typed this frame (a keyboard's text, a script's typing).</summary>
    public void AddTypedText(string text) => _typed.Append(text);

    public void SetKey(KeyCode key, bool pressed)
    {
        if (key == KeyCode.None)
        {
            throw new ArgumentException("KeyCode.None is not a key.", nameof(key));
        }

        _keys.Set(KeyIndex(key), pressed);
    }

    /// <summary>Moves the mouse; the mouse touch follows while its button is down.</summary>
    public void SetMousePosition(Vector2 position)
    {
        MousePosition = position;
        _touches.Move(MouseFingerId, position, fromMouse: true);
    }

    /// <summary>0 left, 1 right, 2 middle. The left button also drives touch 0 while no real finger is down.</summary>
    public void SetMouseButton(int button, bool pressed)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(button, MouseButtonCount);
        if (!_mouseButtons.Set(button, pressed) || button != 0)
        {
            return;
        }

        if (!pressed)
        {
            _touches.Lift(MouseFingerId, fromMouse: true);
        }
        else if (!_touches.HasRealTouch)
        {
            _touches.Press(MouseFingerId, MousePosition, fromMouse: true);
        }
    }

    /// <summary>The primary pointer: the mouse position and its left button (what a scripted tap uses).</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        SetMousePosition(position);
        SetMouseButton(0, down);
    }

    /// <summary>
    /// The real fingers the platform reports as down now. Fingers no longer listed end; when the
    /// first real finger comes down, the mouse stand-in is cancelled.
    /// </summary>
    public void SetTouches(ReadOnlySpan<TouchPoint> points)
    {
        foreach (int finger in _touches.LiveRealFingers())
        {
            if (!Contains(points, finger))
            {
                _touches.Lift(finger, fromMouse: false);
            }
        }

        if (points.Length > 0)
        {
            _touches.CancelMouse();
        }

        foreach (TouchPoint p in points)
        {
            _touches.Press(p.FingerId, p.Position, fromMouse: false);
        }
    }

    public void SetGamepadConnected(int pad, bool connected)
    {
        CheckPad(pad);
        if (_padConnected[pad] == connected)
        {
            return;
        }

        _padConnected[pad] = connected;
        if (!connected)
        {
            // A pad pulled out mid-press must not leave its buttons held.
            _pads[pad].ReleaseAll();
            for (int a = 0; a < AxisCount; a++)
            {
                _axes[pad, a] = 0f;
            }
        }
    }

    /// <summary>Sets a button of a pad, marking the pad connected.</summary>
    public void SetGamepadButton(int pad, GamepadButton button, bool pressed)
    {
        SetGamepadConnected(pad, true);
        _pads[pad].Set(ButtonIndex(button), pressed);
    }

    /// <summary>Sets an axis of a pad (clamped to -1..1), marking the pad connected.</summary>
    public void SetGamepadAxis(int pad, GamepadAxis axis, float value)
    {
        SetGamepadConnected(pad, true);
        _axes[pad, AxisIndex(axis)] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }

    /// <summary>Frame step 8: this frame's down/up flags end and finished touches go.</summary>
    public void EndFrame()
    {
        _keys.EndFrame();
        _mouseButtons.EndFrame();
        foreach (ButtonSet pad in _pads)
        {
            pad.EndFrame();
        }

        _touches.EndFrame();
        _typed.Clear();
    }

    public bool GetKey(KeyCode key) => _keys.Held(KeyIndex(key));

    public bool GetKeyDown(KeyCode key) => _keys.Down(KeyIndex(key));

    public bool GetKeyUp(KeyCode key) => _keys.Up(KeyIndex(key));

    public bool GetMouseButton(int button) => _mouseButtons.Held(MouseIndex(button));

    public bool GetMouseButtonDown(int button) => _mouseButtons.Down(MouseIndex(button));

    public bool GetMouseButtonUp(int button) => _mouseButtons.Up(MouseIndex(button));

    public Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _touches.Count);
        return _touches.Get(index);
    }

    public bool IsGamepadConnected(int pad)
    {
        CheckPad(pad);
        return _padConnected[pad];
    }

    public bool GetButton(int pad, GamepadButton button)
    {
        CheckPad(pad);
        return _pads[pad].Held(ButtonIndex(button));
    }

    public bool GetButtonDown(int pad, GamepadButton button)
    {
        CheckPad(pad);
        return _pads[pad].Down(ButtonIndex(button));
    }

    public bool GetButtonUp(int pad, GamepadButton button)
    {
        CheckPad(pad);
        return _pads[pad].Up(ButtonIndex(button));
    }

    public float GetAxis(int pad, GamepadAxis axis)
    {
        CheckPad(pad);
        return _axes[pad, AxisIndex(axis)];
    }

    internal bool GetButtonOnAnyPad(GamepadButton button, Func<ButtonSet, int, bool> query)
    {
        int i = ButtonIndex(button);
        foreach (ButtonSet pad in _pads)
        {
            if (query(pad, i))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads keys and buttons (on any pad) as one switch.</summary>
    public ChannelState ReadChannel(IReadOnlyList<KeyCode> keys, IReadOnlyList<GamepadButton> buttons)
    {
        bool held = false;
        bool heldAtStart = false;
        bool down = false;
        bool up = false;
        // Index loops: foreach over the interface would box an enumerator on every read.
        for (int k = 0; k < keys.Count; k++)
        {
            int i = KeyIndex(keys[k]);
            Accumulate(_keys, i, ref held, ref heldAtStart, ref down, ref up);
        }

        for (int b = 0; b < buttons.Count; b++)
        {
            int i = ButtonIndex(buttons[b]);
            foreach (ButtonSet pad in _pads)
            {
                Accumulate(pad, i, ref held, ref heldAtStart, ref down, ref up);
            }
        }

        return new ChannelState(held, down && !heldAtStart, up && !held);
    }

    private bool AnyPad(Func<ButtonSet, bool> test)
    {
        foreach (ButtonSet pad in _pads)
        {
            if (test(pad))
            {
                return true;
            }
        }

        return false;
    }

    private static void Accumulate(ButtonSet set, int i, ref bool held, ref bool heldAtStart, ref bool down, ref bool up)
    {
        held |= set.Held(i);
        heldAtStart |= set.HeldAtFrameStart(i);
        down |= set.Down(i);
        up |= set.Up(i);
    }

    private static bool Contains(ReadOnlySpan<TouchPoint> points, int finger)
    {
        foreach (TouchPoint p in points)
        {
            if (p.FingerId == finger)
            {
                return true;
            }
        }

        return false;
    }

    private static int KeyIndex(KeyCode key)
    {
        int i = (int)key;
        if (i < 0 || i >= KeyCount)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Not a key code.");
        }

        return i;
    }

    private static int ButtonIndex(GamepadButton button)
    {
        int i = (int)button;
        if (i < 0 || i >= ButtonCount)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Not a gamepad button.");
        }

        return i;
    }

    private static int AxisIndex(GamepadAxis axis)
    {
        int i = (int)axis;
        if (i < 0 || i >= AxisCount)
        {
            throw new ArgumentOutOfRangeException(nameof(axis), axis, "Not a gamepad axis.");
        }

        return i;
    }

    private static int MouseIndex(int button)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(button);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(button, MouseButtonCount);
        return button;
    }

    private static void CheckPad(int pad)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pad);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(pad, MaxGamepads);
    }
}
