/*
 * Tells waits apart by what ends them: a frame, a clock or the frame's end.
 */
namespace Pugshift.Engine.Core;

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
}
