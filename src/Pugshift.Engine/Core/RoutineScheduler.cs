/*
 * Drives each routine as a stack of enumerators with one current wait. Start advances it to its
 * first wait and lists it if unfinished. Each resume call then passes over the list, picks the
 * waits it serves, tests them with IsReady and calls Advance. Advance runs on until the routine
 * ends or yields something to wait for, which SetWait turns into a kind and a target. Ending,
 * stopping and failing all set IsDone, and a Resume pass clears the slot.
 */
using System.Collections;

namespace Pugshift.Engine.Core;

/// <summary>
/// Runs routines: the first step at once, later steps at the frame step matching what they
/// yielded (next frame, scaled or real seconds, end of frame, fixed step, a condition,
/// another routine, an asynchronous operation or a task).
/// </summary>
internal sealed class RoutineScheduler(FrameClock clock)
{
    /// <summary>
    /// Null marks a finished routine's slot until the end of the running pass.
    /// </summary>
    private readonly List<Coroutine?> _routines = [];
    private bool _hasHoles;

    /// <summary>
    /// Includes stopped routines that no pass has cleared yet.
    /// </summary>
    public int Count => _routines.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        co.Frames.Push(routine);
        Advance(co);
        // A routine that finishes in its first step is returned already done and never enters the
        // list.
        if (!co.IsDone)
        {
            _routines.Add(co);
        }

        return co;
    }

    /// <summary>
    /// Only marks the routine, so it can be called in the middle of a pass. A routine that stops
    /// itself still runs to its next yield.
    /// </summary>
    public void Stop(Coroutine co) => co.IsDone = true;

    public void StopAll(Behaviour owner)
    {
        foreach (Coroutine? co in _routines)
        {
            // The cast forces a comparison by reference, whatever equality the owner's type
            // defines.
            if (co is not null && co.Owner == (object)owner)
            {
                co.IsDone = true;
            }
        }
    }

    /// <summary>Frame step 4: resumes everything but end-of-frame and fixed-step waits.</summary>
    public void ResumeFrameWaits() => Resume(except: RoutineWait.EndOfFrame);

    /// <summary>Frame step 8.</summary>
    public void ResumeEndOfFrame() => Resume(only: RoutineWait.EndOfFrame);

    /// <summary>After each physics step.</summary>
    public void ResumeFixedStep() => Resume(only: RoutineWait.FixedStep);

    private void Resume(RoutineWait? only = null, RoutineWait? except = null)
    {
        // The count is fixed first, so routines started during this pass are appended behind it
        // and wait for a later one.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine? co = _routines[i];
            if (co is null)
            {
                continue;
            }

            // Checked before the wait filter, so any pass clears a stopped routine whatever it was
            // waiting for.
            if (co.IsDone)
            {
                _routines[i] = null;
                _hasHoles = true;
                continue;
            }

            // With only set, just that kind passes. Without it, fixed-step waits are skipped as
            // well as the excepted kind, which leaves them to ResumeFixedStep.
            if ((only is { } o && co.Wait != o) || (except is { } e && co.Wait == e) || (only is null && co.Wait == RoutineWait.FixedStep))
            {
                continue;
            }

            if (IsReady(co))
            {
                Advance(co);
                if (co.IsDone)
                {
                    _routines[i] = null;
                    _hasHoles = true;
                }
            }
        }

        // Slots are removed after the loop, because removing them inside it would shift the
        // indexes still to be visited.
        if (_hasHoles)
        {
            _routines.RemoveAll(static c => c is null);
            _hasHoles = false;
        }
    }

    /// <summary>
    /// End-of-frame and fixed-step waits reach the default arm, since the pass itself is their
    /// condition. A routine waited for also counts as done when stopped or failed, and a task when
    /// faulted or cancelled.
    /// </summary>
    private bool IsReady(Coroutine co) => co.Wait switch
    {
        RoutineWait.NextFrame => clock.FrameCount >= co.WaitTarget,
        RoutineWait.ScaledTime => clock.HasReached(co.WaitTarget),
        RoutineWait.RealTime => clock.HasReachedUnscaled(co.WaitTarget),
        RoutineWait.Instruction => !Poll((CustomYieldInstruction)co.WaitObject!, co),
        RoutineWait.Routine => ((Coroutine)co.WaitObject!).IsDone,
        RoutineWait.Task => ((Task)co.WaitObject!).IsCompleted,
        _ => true,
    };

    private static bool Poll(CustomYieldInstruction instruction, Coroutine co)
    {
        try
        {
            return instruction.keepWaiting;
        }
        catch (Exception e)
        {
            ReportFailure(co, e);
            co.IsDone = true;
            // False makes IsReady true; Advance then does nothing on a done routine, and Resume
            // clears its slot in the same pass.
            return false;
        }
    }

    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            IEnumerator top = co.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                ReportFailure(co, e);
                // Ends the whole stack: a failure in a nested routine is not passed to the outer
                // one.
                co.IsDone = true;
                return;
            }

            // The step may have stopped its own routine, in which case what it yielded is ignored.
            if (co.IsDone)
            {
                return;
            }

            if (!moved)
            {
                // The outer enumerator continues in the same call, so returning from a nested
                // routine costs no extra frame.
                co.Frames.Pop();
                if (co.Frames.Count == 0)
                {
                    co.IsDone = true;
                    return;
                }

                continue;
            }

            // A yielded enumerator starts at once, on top of the one that yielded it.
            if (top.Current is IEnumerator nested)
            {
                co.Frames.Push(nested);
                continue;
            }

            SetWait(co, top.Current);
            return;
        }
    }

    /// <summary>
    /// Targets are absolute and fixed at the moment of the yield: at time 12.5, waiting 2 seconds
    /// sets 14.5.
    /// </summary>
    private void SetWait(Coroutine co, object? yielded)
    {
        co.WaitObject = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.Wait = RoutineWait.ScaledTime;
                co.WaitTarget = clock.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                co.Wait = RoutineWait.RealTime;
                co.WaitTarget = clock.UnscaledTime + w.Seconds;
                break;
            case WaitForEndOfFrame:
                co.Wait = RoutineWait.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                co.Wait = RoutineWait.FixedStep;
                break;
            case CustomYieldInstruction instruction:
                co.Wait = RoutineWait.Instruction;
                co.WaitObject = instruction;
                break;
            case Coroutine other:
                co.Wait = RoutineWait.Routine;
                co.WaitObject = other;
                break;
            case Task task:
                co.Wait = RoutineWait.Task;
                co.WaitObject = task;
                break;
            // Null and any unrecognised value wait one frame: yielded in frame 10, the routine
            // resumes in frame 11.
            default:
                co.Wait = RoutineWait.NextFrame;
                co.WaitTarget = clock.FrameCount + 1;
                break;
        }
    }

    private static void ReportFailure(Coroutine co, Exception e) =>
        Log.Exception(e, co.Owner is { } owner ? $"routine of {owner.GetType().Name} on '{owner.name}'" : "routine");
}
