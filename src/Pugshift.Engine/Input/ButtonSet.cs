namespace Pugshift.Engine.Input;

/// <summary>
/// Held state and this frame's down/up flags of a set of buttons (keys, mouse buttons, one pad's
/// buttons). The flags stay set until <see cref="EndFrame"/>, so a press and release inside one
/// frame shows both.
/// </summary>
internal sealed class ButtonSet(int count)
{
    private readonly bool[] _held = new bool[count];
    private readonly bool[] _heldAtFrameStart = new bool[count];
    private readonly bool[] _down = new bool[count];
    private readonly bool[] _up = new bool[count];

    public int Count => _held.Length;

    public bool AnyHeld => Array.IndexOf(_held, true) >= 0;

    public bool AnyDown => Array.IndexOf(_down, true) >= 0;

    public bool Held(int i) => _held[i];

    public bool HeldAtFrameStart(int i) => _heldAtFrameStart[i];

    public bool Down(int i) => _down[i];

    public bool Up(int i) => _up[i];

    /// <summary>Applies a new held state; false when it was already so.</summary>
    public bool Set(int i, bool pressed)
    {
        if (_held[i] == pressed)
        {
            return false;
        }

        _held[i] = pressed;
        if (pressed)
        {
            _down[i] = true;
        }
        else
        {
            _up[i] = true;
        }

        return true;
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < _held.Length; i++)
        {
            Set(i, false);
        }
    }

    public void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Copy(_held, _heldAtFrameStart, _held.Length);
    }
}
