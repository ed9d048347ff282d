namespace Pugshift.Engine.Input;

/// <summary>Gamepad axes: sticks run from -1 to 1 (y down is positive), triggers from 0 (rest) to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
