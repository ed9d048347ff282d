/*
 * Plays a story one object at a time. Continue loops over ContinueSingleStep, which has Step
 * perform the object under State.CurrentPointer and NextContent move on, by a divert, to a sibling
 * or back to a caller. Look-ahead swaps whole states: TakeSnapshot keeps the old one and plays on
 * in a copy, then Restore returns to it or Discard keeps the copy. Every swap must also point
 * VariablesState at the live call stack and patch. Problems collect in Errors, and CanContinue is
 * false while it holds one.
 */
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.State;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative;

/// <summary>
/// Walks the story tree: one Continue runs steps until a whole line is out. Past a newline
/// it keeps going in a patched copy of the state, to see whether glue joins the next text
/// onto this line; when real text follows instead, it rewinds to the newline.
/// </summary>
internal sealed class Interpreter
{
    private readonly Story _story;
    private readonly FlowControl _flow;
    private readonly HashSet<Container> _previousContainers = [];
    /// <summary>
    /// Non-null only during look-ahead. The text and tag count below belong to the same moment and
    /// mean nothing while this is null.
    /// </summary>
    private StoryState? _snapshot;
    private string _snapshotText = string.Empty;
    private int _snapshotTagCount;

    public Interpreter(Story story)
    {
        _story = story;
        State = new StoryState(story);
        _flow = new FlowControl(story, this);
    }

    public StoryState State { get; private set; }

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public bool HasLookahead => _snapshot is not null;

    /// <summary>Set by an external function that must not run during look-ahead: rewind now.</summary>
    public bool SawUnsafeExternalAfterNewline { get; set; }

    public bool CanContinue => !State.CurrentPointer.IsNull && Errors.Count == 0;

    /// <summary>
    /// The loop body runs once before CanContinue is tested, so check CanContinue before calling.
    /// With a stepLimit of 1000, the 1001st step that leaves the line unfinished adds the error.
    /// </summary>
    public void Continue(int stepLimit)
    {
        State.DidSafeExit = false;
        State.OutputStream.Clear();
        State.VariablesState.StartBatch();
        SawUnsafeExternalAfterNewline = false;
        int steps = 0;
        do
        {
            try
            {
                if (ContinueSingleStep())
                {
                    break;
                }
            }
            catch (StoryException exception)
            {
                Errors.Add(exception.Message);
                break;
            }
            catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or InvalidCastException or ArithmeticException or IndexOutOfRangeException or NullReferenceException or KeyNotFoundException)
            {
                // Malformed story content must end the flow with an error, never throw out of Continue.
                Errors.Add($"The story content is malformed at '{State.CurrentPointer.Container?.PathString}': {exception.GetType().Name}: {exception.Message}");
                break;
            }

            if (++steps > stepLimit)
            {
                Errors.Add($"Continue ran {stepLimit} steps without finishing a line; the story may loop forever (at '{State.CurrentPointer.Container?.PathString}').");
                break;
            }
        }
        while (CanContinue);

        // A snapshot is left here when the loop stopped in mid look-ahead, for example on an
        // error. What was played past the newline is dropped, but Errors belongs to the
        // interpreter and survives the rewind.
        if (_snapshot is not null)
        {
            Restore();
        }

        // Comes after the rewind, because the restored state may have content left even though the
        // look-ahead ran out. It reads DidSafeExit, so the flag can be cleared only below.
        if (!CanContinue && Errors.Count == 0)
        {
            CheckEndOfContent();
        }

        State.DidSafeExit = false;
        SawUnsafeExternalAfterNewline = false;
        State.VariablesState.EndBatch();
    }

    /// <summary>Moves to a new place (a chosen choice, a path the game asked for) and counts the visit.</summary>
    public void ChoosePath(Pointer target, bool incrementTurn)
    {
        State.GeneratedChoices.Clear();
        // VisitChangedContainersDueToDivert counts nothing for an index of -1, so such a target
        // becomes the container's first item.
        State.CurrentPointer = target.Index == -1 ? target with { Index = 0 } : target;
        if (incrementTurn)
        {
            State.CurrentTurnIndex++;
        }

        VisitChangedContainersDueToDivert();
    }

    /// <summary>
    /// Drops the look-ahead too, so that a later rewind can't bring the replaced state back.
    /// </summary>
    public void ReplaceState(StoryState state)
    {
        _snapshot = null;
        State = state;
        State.VariablesState.CallStack = state.CallStack;
        State.VariablesState.Patch = null;
    }

    /// <summary>
    /// Step passes true because it enters from the top; a jump works atStart out for each
    /// container. With CountsAtStartOnly, an entry in the middle counts neither as a visit nor as a
    /// turn.
    /// </summary>
    public void VisitContainer(Container container, bool atStart)
    {
        if (container.CountsAtStartOnly && !atStart)
        {
            return;
        }

        if (container.CountsVisits)
        {
            State.IncrementVisitCount(container);
        }

        if (container.CountsTurns)
        {
            State.RecordTurnIndex(container);
        }
    }

    public void PopCallStack()
    {
        if (State.CallStack.CurrentElement.Type == PushPopType.Function)
        {
            OutputStream.TrimFunctionEnd(State);
        }

        State.CallStack.Pop();
    }

    /// <summary>
    /// Returns true only after rewinding to a finished line; false lets Continue go on stepping
    /// while CanContinue holds.
    /// </summary>
    private bool ContinueSingleStep()
    {
        Step();
        if (!CanContinue)
        {
            TryFollowDefaultInvisibleChoice();
        }

        // Text gathered for a string expression is not line output, so a newline in it must not
        // start or end a look-ahead.
        if (OutputStream.InStringEvaluation(State.OutputStream))
        {
            return false;
        }

        if (_snapshot is not null)
        {
            NewlineChange change = CompareWithSnapshot();
            if (change == NewlineChange.ExtendedBeyondNewline || SawUnsafeExternalAfterNewline)
            {
                Restore();
                return true;
            }

            if (change == NewlineChange.NewlineRemoved)
            {
                // The line is open again, so the look-ahead becomes the real state and the next
                // newline can start a new snapshot.
                Discard();
            }
        }

        if (OutputStream.EndsInNewline(State.OutputStream))
        {
            if (CanContinue)
            {
                if (_snapshot is null)
                {
                    TakeSnapshot();
                }
            }
            else
            {
                // Nothing can follow this newline, so there is no reason to rewind and the steps
                // taken past it are kept.
                Discard();
            }
        }

        return false;
    }

    private void Step()
    {
        Pointer pointer = State.CurrentPointer;
        if (pointer.IsNull)
        {
            return;
        }

        // Entering containers counts their visits, down to the first real content.
        var enter = pointer.Resolve() as Container;
        // Stops at a non-container or an empty container. In the second case the pointer stays on
        // the empty container, which is not output below, and NextContent moves past it.
        while (enter is not null)
        {
            VisitContainer(enter, atStart: true);
            if (enter.Content.Count == 0)
            {
                break;
            }

            pointer = Pointer.StartOf(enter);
            enter = pointer.Resolve() as Container;
        }

        State.CurrentPointer = pointer;
        RuntimeObject? current = pointer.Resolve();
        bool handled = _flow.Perform(current);
        if (State.CurrentPointer.IsNull)
        {
            return;
        }

        if (current is ChoicePoint choicePoint)
        {
            if (_flow.MakeChoice(choicePoint) is { } choice)
            {
                State.GeneratedChoices.Add(choice);
            }
        }
        else if (!handled && current is not null and not Container)
        {
            // A context of -1 is still unresolved. It is looked up in the call stack of this
            // moment, and a new value is made so that the one in the story tree can resolve
            // differently next time.
            if (current is VariablePointerValue { ContextIndex: -1 } unresolved)
            {
                current = new VariablePointerValue(unresolved.Name, State.CallStack.ContextForVariableNamed(unresolved.Name));
            }

            if (State.InExpressionEvaluation)
            {
                State.PushEvaluation(current);
            }
            else
            {
                OutputStream.Push(State, current);
            }
        }

        NextContent();

        // The thread starts after the increment, so that it returns past the divert that follows.
        if (current is ControlCommand { Kind: CommandKind.StartThread })
        {
            State.CallStack.PushThread();
        }
    }

    private void NextContent()
    {
        // Saved before the jump, since visit counting compares the containers around the old place
        // with those around the new one.
        State.PreviousPointer = State.CurrentPointer;
        if (!State.DivertedPointer.IsNull)
        {
            State.CurrentPointer = State.DivertedPointer;
            State.DivertedPointer = Pointer.Null;
            VisitChangedContainersDueToDivert();
            if (!State.CurrentPointer.IsNull)
            {
                return;
            }
        }

        if (IncrementContentPointer())
        {
            return;
        }

        // Off the end of a function or a thread: return to the caller.
        bool popped = false;
        // Running off the end of a tunnel does not pop it; CheckEndOfContent reports that case.
        if (State.CallStack.CanPopType(PushPopType.Function))
        {
            PopCallStack();
            if (State.InExpressionEvaluation)
            {
                State.PushEvaluation(VoidValue.Instance);
            }

            popped = true;
        }
        else if (State.CallStack.CanPopThread)
        {
            State.CallStack.PopThread();
            popped = true;
        }

        // The caller's pointer still stands on the item it left from, so it must advance too. The
        // recursion handles a caller that is itself at its end.
        if (popped && !State.CurrentPointer.IsNull)
        {
            NextContent();
        }
    }

    /// <summary>
    /// Climbs while a container is used up. From the last item (index 3 of 4) of a container at
    /// index 2 in its parent, index 4 is past the end, so the parent's index 3 is tried next.
    /// </summary>
    private bool IncrementContentPointer()
    {
        Pointer pointer = State.CurrentPointer;
        Container container = pointer.Container!;
        int index = pointer.Index + 1;
        while (index >= container.Content.Count)
        {
            // Named-only content (a knot) has no next sibling: the flow just stops there.
            if (container.Parent is not { } parent || container.IndexInParent < 0)
            {
                State.CurrentPointer = Pointer.Null;
                return false;
            }

            index = container.IndexInParent + 1;
            container = parent;
        }

        State.CurrentPointer = new Pointer(container, index);
        return true;
    }

    /// <summary>After a jump, count the containers newly entered on the way down to the target.</summary>
    private void VisitChangedContainersDueToDivert()
    {
        Pointer previous = State.PreviousPointer;
        Pointer pointer = State.CurrentPointer;
        if (pointer.IsNull || pointer.Index == -1)
        {
            return;
        }

        _previousContainers.Clear();
        if (!previous.IsNull)
        {
            Container? ancestor = previous.Resolve() as Container ?? previous.Container;
            while (ancestor is not null)
            {
                _previousContainers.Add(ancestor);
                ancestor = ancestor.Parent;
            }
        }

        RuntimeObject? child = pointer.Resolve();
        if (child is null)
        {
            return;
        }

        // Starts at the parent, because Step counts the target itself if that is a container. The
        // climb ends at the first container the flow was already in, unless that one has
        // CountsAtStartOnly: jumping back to its start counts again.
        Container? container = child.Parent;
        bool allAtStart = true;
        while (container is not null && (!_previousContainers.Contains(container) || container.CountsAtStartOnly))
        {
            // Holds only along an unbroken chain of first items. With the target at index 0 of A,
            // and A at index 1 of B, A is entered at its start, but B and all containers above it
            // are not.
            bool atStart = container.Content.Count > 0 && container.Content[0] == child && allAtStart;
            allAtStart = atStart;
            VisitContainer(container, atStart);
            child = container;
            container = container.Parent;
        }
    }

    /// <summary>
    /// Acts only when all generated choices are invisible defaults, since a visible one is for the
    /// player to decide. It takes the first and leaves the turn count alone.
    /// </summary>
    private void TryFollowDefaultInvisibleChoice()
    {
        List<Choice> choices = State.GeneratedChoices;
        Choice? fallback = null;
        foreach (Choice choice in choices)
        {
            if (!choice.IsInvisibleDefault)
            {
                return;
            }

            fallback ??= choice;
        }

        if (fallback is null)
        {
            return;
        }

        // A copy: a rewind may bring the choice back, and it must find its thread untouched.
        State.CallStack.CurrentThread = fallback.ThreadAtGeneration.Copy();
        ChoosePath(Pointer.StartOf(fallback.Target), incrementTurn: false);
    }

    /// <summary>
    /// A leftover thread is reported without stopping the later checks. Waiting choices or a safe
    /// exit make running out legitimate; otherwise the call stack decides which single error is
    /// added.
    /// </summary>
    private void CheckEndOfContent()
    {
        CallStack stack = State.CallStack;
        if (stack.CanPopThread)
        {
            Errors.Add("Thread available to pop, threads should always be flat by the end of evaluation?");
        }

        if (State.GeneratedChoices.Count > 0 || State.DidSafeExit)
        {
            return;
        }

        if (stack.CanPopType(PushPopType.Tunnel))
        {
            Errors.Add("unexpectedly reached end of content for a tunnel. Do you need a '->->' to return from a tunnel?");
        }
        else if (stack.CanPopType(PushPopType.Function))
        {
            Errors.Add("unexpectedly reached end of content. Do you need a '~ return'?");
        }
        else if (!stack.CanPop)
        {
            Errors.Add("ran out of content. Do you need a '-> DONE' or '-> END'?");
        }
        else
        {
            Errors.Add("unexpectedly reached end of content for unknown reason.");
        }
    }

    /// <summary>
    /// The current state object becomes the snapshot, so its text and tag count are recorded here
    /// for comparison after each later step.
    /// </summary>
    private void TakeSnapshot()
    {
        _snapshot = State;
        _snapshotText = OutputText.Text(State.OutputStream);
        _snapshotTagCount = OutputText.Tags(State.OutputStream).Count;
        State = State.CopyAndStartPatching();
        State.VariablesState.CallStack = State.CallStack;
        State.VariablesState.Patch = State.Patch;
    }

    private void Restore()
    {
        State = _snapshot!;
        _snapshot = null;
        State.VariablesState.CallStack = State.CallStack;
        State.VariablesState.Patch = null;
    }

    private void Discard()
    {
        if (_snapshot is null)
        {
            return;
        }

        State.ApplyPatch();
        State.VariablesState.Patch = null;
        _snapshot = null;
    }

    /// <summary>
    /// Take "Hello\n" as the earlier text, with its newline at index 5. "Hello world" has a space
    /// there, so the newline was removed; "Hello\n  " adds only blanks, which is no change;
    /// "Hello\nBye" extends beyond it.
    /// </summary>
    private NewlineChange CompareWithSnapshot()
    {
        string before = _snapshotText;
        string now = OutputText.Text(State.OutputStream);
        int tagsNow = OutputText.Tags(State.OutputStream).Count;
        bool newlineStillThere = now.Length >= before.Length && before.Length > 0 && now[before.Length - 1] == '\n';
        if (tagsNow == _snapshotTagCount && now.Length == before.Length && newlineStillThere)
        {
            return NewlineChange.NoChange;
        }

        if (!newlineStillThere)
        {
            return NewlineChange.NewlineRemoved;
        }

        // A new tag counts as the next line's content even without text. This follows the newline
        // test, because once the newline is gone a tag belongs to the current line.
        if (tagsNow > _snapshotTagCount)
        {
            return NewlineChange.ExtendedBeyondNewline;
        }

        for (int i = before.Length; i < now.Length; i++)
        {
            if (now[i] is not (' ' or '\t'))
            {
                return NewlineChange.ExtendedBeyondNewline;
            }
        }

        return NewlineChange.NoChange;
    }
}
