/*
 * Pairs Raylib's gamepad buttons and axes with the engine's own in two tables, which
 * RaylibInputSource walks for each connected pad on each poll. A control without a pair here is
 * not read.
 */
using Pugshift.Engine.Input;
using RlAxis = Raylib_cs.GamepadAxis;
using RlButton = Raylib_cs.GamepadButton;

namespace Pugshift.Engine.Raylib.Input;

/// <summary>Raylib names buttons by position (right face down = A on an Xbox pad).</summary>
internal static class RaylibGamepadMap
{
    /// <summary>
    /// The triggers numbered 1 are the shoulder buttons. Those numbered 2 are the analogue
    /// triggers, which appear here as on/off buttons and again in Axes as values.
    /// </summary>
    public static readonly IReadOnlyList<(RlButton Raylib, GamepadButton Button)> Buttons =
    [
        (RlButton.RightFaceDown, GamepadButton.A),
        (RlButton.RightFaceRight, GamepadButton.B),
        (RlButton.RightFaceLeft, GamepadButton.X),
        (RlButton.RightFaceUp, GamepadButton.Y),
        (RlButton.LeftTrigger1, GamepadButton.LeftShoulder),
        (RlButton.RightTrigger1, GamepadButton.RightShoulder),
        (RlButton.LeftTrigger2, GamepadButton.LeftTrigger),
        (RlButton.RightTrigger2, GamepadButton.RightTrigger),
        (RlButton.MiddleLeft, GamepadButton.Back),
        (RlButton.Middle, GamepadButton.Guide),
        (RlButton.MiddleRight, GamepadButton.Start),
        (RlButton.LeftThumb, GamepadButton.LeftStick),
        (RlButton.RightThumb, GamepadButton.RightStick),
        (RlButton.LeftFaceUp, GamepadButton.DPadUp),
        (RlButton.LeftFaceDown, GamepadButton.DPadDown),
        (RlButton.LeftFaceLeft, GamepadButton.DPadLeft),
        (RlButton.LeftFaceRight, GamepadButton.DPadRight),
    ];

    public static readonly IReadOnlyList<(RlAxis Raylib, GamepadAxis Axis)> Axes =
    [
        (RlAxis.LeftX, GamepadAxis.LeftX),
        (RlAxis.LeftY, GamepadAxis.LeftY),
        (RlAxis.RightX, GamepadAxis.RightX),
        (RlAxis.RightY, GamepadAxis.RightY),
        (RlAxis.LeftTrigger, GamepadAxis.LeftTrigger),
        (RlAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];

    /// <summary>
    /// Tells the poll which axes to rescale from -1..1 to 0..1 by (value + 1) / 2: a half-pulled
    /// trigger goes from 0 to 0.5, while stick axes pass through unchanged.
    /// </summary>
    public static bool IsTrigger(GamepadAxis axis) => axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
}
