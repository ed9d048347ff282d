/*
 * Selects the pass and the test that resume a routine.
 */
namespace Pugshift.Engine.Core;

internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    FixedStep,
    Instruction,
    Routine,
    Task,
}
