/*
 * Executes story instructions one at a time against the interpreter's current state. Perform
 * dispatches on the object's type; operands are popped from the evaluation stack and results are
 * pushed back, so the pop order must mirror the order in which the story pushed them. A divert
 * does not jump by itself: it sets State.DivertedPointer, and function and tunnel calls also push
 * a call stack frame. Strings and choice tags are collected by leaving a begin marker in the
 * output stream and later cutting back to it. MakeChoice is a separate entry point that turns a
 * choice point into a Choice or null.
 */
using System.Text;
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.State;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative;

/// <summary>Carries out the instructions of the story: diverts, commands, variables, operators, choices.</summary>
internal sealed class FlowControl(Story story, Interpreter interpreter)
{
    /// <summary>
    /// ShuffleIndex builds a list with one entry per element, so the count is checked against this
    /// limit before anything is allocated.
    /// </summary>
    private const int MaxShuffleElements = 10_000;

    /// <summary>
    /// Read through the interpreter on each access rather than cached, so a state object swapped in
    /// there is picked up at once.
    /// </summary>
    private StoryState State => interpreter.State;

    /// <summary>Runs the object if it is an instruction; false for content that goes to the output.</summary>
    public bool Perform(RuntimeObject? obj)
    {
        // A null object matches no case and returns false, just like plain content.
        switch (obj)
        {
            case Divert divert:
                PerformDivert(divert);
                return true;
            case ControlCommand command:
                PerformCommand(command);
                return true;
            case VariableAssignment assignment:
                Value assigned = PopValue("an assignment to " + assignment.Name);
                State.VariablesState.Assign(assignment.Name, assigned, assignment.IsNewDeclaration, assignment.IsGlobal);
                return true;
            case VariableReference reference:
                State.PushEvaluation(ReadReference(reference));
                return true;
            case NativeCall call:
                var args = new Value[call.Arity];
                // The last operand is on top of the stack, so the array is filled from the end.
                // For 8 - 3 the 3 is popped into args[1] and then the 8 into args[0].
                for (int i = call.Arity - 1; i >= 0; i--)
                {
                    args[i] = PopValue($"operation '{call.Name}'. Did you forget to 'return' a value from a function you called here?");
                }

                State.PushEvaluation(NativeFunctions.Call(call, args, story.Lists));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Pops the condition, then the choice-only text, then the start text, as far as the point has
    /// them. Returns null when the choice must not be offered.
    /// </summary>
    public Choice? MakeChoice(ChoicePoint point)
    {
        bool show = true;
        // A false condition only clears the flag. Returning here would leave the choice's texts on
        // the stack, where a later instruction would pop them as its own operands.
        if (point.HasCondition && !Truthy(State.PopEvaluation()))
        {
            show = false;
        }

        var tags = new List<string>();
        string choiceOnly = point.HasChoiceOnlyContent ? PopChoiceText(tags) : string.Empty;
        string start = point.HasStartContent ? PopChoiceText(tags) : string.Empty;
        // The container found is stored on the point, so the path is looked up only until it first
        // resolves.
        Container target = point.ResolvedTarget ??= PathResolver.Resolve(story.Root, point, point.TargetPath) as Container
            ?? throw new StoryException($"Choice target '{point.TargetPath}' does not exist.");
        // A once-only choice is spent as soon as its target container has been visited.
        if (point.IsOnceOnly && State.VisitCount(target) > 0)
        {
            show = false;
        }

        if (!show)
        {
            return null;
        }

        // The start text was popped second but reads first, hence start + choiceOnly. Forking the
        // thread now keeps the call stack as it is at this moment, so that choosing later can
        // resume from it.
        return new Choice(target)
        {
            text = (start + choiceOnly).Trim(' ', '\t'),
            tags = tags,
            targetPath = target.PathString,
            sourcePath = point.PathString,
            IsInvisibleDefault = point.IsInvisibleDefault,
            ThreadAtGeneration = State.CallStack.ForkThread(),
        };
    }

    /// <summary>
    /// An object that is not a Value throws instead of counting as false.
    /// </summary>
    private static bool Truthy(RuntimeObject obj) =>
        obj is Value value ? value.IsTruthy : throw new StoryException("Expected a value for a condition.");

    private Value PopValue(string forWhat) => State.PopValue(forWhat);

    private string PopChoiceText(List<string> tags)
    {
        var text = State.PopEvaluation() as StringValue ?? throw new StoryException("Expected the text of a choice.");

        // A choice's tags were evaluated before its text and sit under it on the stack.
        while (State.EvaluationStack.Count > 0 && State.PeekEvaluation() is LegacyTag tag)
        {
            State.PopEvaluation();
            // Tags come off the stack last first, so inserting at the front restores their order:
            // pushed a, b, popped b, a, stored a, b. The same list is passed again for the start
            // text, whose tags therefore land ahead of the choice-only ones.
            tags.Insert(0, tag.Text);
        }

        return text.Value;
    }

    /// <summary>
    /// Covers two kinds of reference: a count path yields the visit count of a container, otherwise
    /// the name is looked up as a variable. A missing variable is not fatal; it adds a warning and
    /// reads as 0.
    /// </summary>
    private Value ReadReference(VariableReference reference)
    {
        if (reference.CountPath is { } path)
        {
            Container container = reference.ResolvedCountContainer ??= PathResolver.Resolve(story.Root, reference, path) as Container
                ?? throw new StoryException($"Read count target '{path}' does not exist.");
            return new IntValue(CheckedVisitCount(container));
        }

        if (State.VariablesState.Get(reference.Name!, -1) is { } value)
        {
            return value;
        }

        interpreter.Warnings.Add($"Variable not found: '{reference.Name}'. Using default value of 0 (false).");
        return new IntValue(0);
    }

    private void PerformDivert(Divert divert)
    {
        // The condition is popped whether or not the divert is taken. When it is false,
        // DivertedPointer stays as it was.
        if (divert.IsConditional && !Truthy(State.PopEvaluation()))
        {
            return;
        }

        // Handled before the target lookup because an external call carries a function name
        // instead of a path. It also skips the frame push at the end; CallExternal pushes a frame
        // itself when it uses an ink fallback.
        if (divert.Kind == DivertKind.External)
        {
            CallExternal(divert.ExternalName!, divert.ExternalArgumentCount);
            return;
        }

        if (divert.VariableName is { } variable)
        {
            Value target = State.VariablesState.Get(variable, -1)
                ?? throw new StoryException($"Tried to divert using a target from a variable that could not be found ({variable})");
            if (target is not DivertTargetValue divertTarget)
            {
                throw new StoryException($"Tried to divert to a target from a variable, but the variable ({variable}) didn't contain a divert target, it contained {target}");
            }

            // Resolved anew each time, unlike the fixed path below, because the variable may hold
            // another target on the next run.
            State.DivertedPointer = PointerAt(divertTarget.Target);
        }
        else
        {
            // The result is cached on the divert, even when the lookup gave a null pointer, so the
            // null check below has to run on cached results too.
            divert.ResolvedTarget ??= PathResolver.PointerAt(story.Root, divert, divert.TargetPath!);
            State.DivertedPointer = divert.ResolvedTarget.Value;
            if (State.DivertedPointer.IsNull)
            {
                throw new StoryException($"Divert target doesn't exist: '{divert.TargetPath}'.");
            }
        }

        // Reached only once the target is known to exist, so a failed divert leaves the call stack
        // unchanged. The frame receives the output length at the time of the call, which marks
        // where the callee's output begins.
        if (divert.Kind is DivertKind.Function or DivertKind.Tunnel)
        {
            State.CallStack.Push(divert.Kind == DivertKind.Function ? PushPopType.Function : PushPopType.Tunnel, State.OutputStream.Count);
        }
    }

    /// <summary>
    /// Resolves the path with the story root as its starting point. Throws on a null pointer, so
    /// callers can assign the result without checking it.
    /// </summary>
    private Pointer PointerAt(InkPath path)
    {
        Pointer pointer = PathResolver.PointerAt(story.Root, story.Root, path);
        return pointer.IsNull ? throw new StoryException($"Failed to find content at path '{path}'.") : pointer;
    }

    private void CallExternal(string name, int argumentCount)
    {
        if (!story.Externals.TryGetValue(name, out ExternalFunction? function))
        {
            // With fallbacks allowed, an ink container of the same name at the root stands in for
            // the function. The arguments are deliberately still on the evaluation stack, where
            // the ink function can take them.
            if (story.allowExternalFunctionFallbacks && story.Root.Named.GetValueOrDefault(name) is Container fallback)
            {
                State.CallStack.Push(PushPopType.Function, State.OutputStream.Count);
                State.DivertedPointer = Pointer.StartOf(fallback);
                return;
            }

            throw new StoryException(story.allowExternalFunctionFallbacks
                ? $"Trying to call EXTERNAL function '{name}' which has not been bound, and fallback ink function could not be found."
                : $"Trying to call EXTERNAL function '{name}' which has not been bound (and ink fallbacks disabled).");
        }

        // Leaves before popping arguments or pushing a result, so the evaluation stack is
        // untouched and the flag is the only trace of the skipped call.
        if (!function.LookaheadSafe && interpreter.HasLookahead)
        {
            interpreter.SawUnsafeExternalAfterNewline = true;
            return;
        }

        var args = new object?[argumentCount];
        // The last argument is on top, so the array is filled backwards. The error text counts
        // from 1: i = 0 is reported as argument 1.
        for (int i = argumentCount - 1; i >= 0; i--)
        {
            args[i] = PopValue($"argument {i + 1} of EXTERNAL function '{name}'").BoxedValue;
        }

        object? result;
        // Exceptions from the game function are turned into a StoryException that names the
        // function; a StoryException passes through unchanged.
        try
        {
            result = function.Function(args);
        }
        catch (Exception exception) when (exception is not StoryException)
        {
            throw new StoryException($"EXTERNAL function '{name}' failed: {exception.Message}");
        }

        // A null result becomes void, so a completed call still leaves one item on the stack for
        // the instruction that follows.
        if (result is null)
        {
            State.PushEvaluation(VoidValue.Instance);
            return;
        }

        State.PushEvaluation(Value.FromObject(result)
            ?? throw new StoryException($"EXTERNAL function '{name}' returned a {result.GetType().Name}, which ink can't use."));
    }

    private void PerformCommand(ControlCommand command)
    {
        switch (command.Kind)
        {
            case CommandKind.EvalStart:
                State.InExpressionEvaluation = true;
                break;
            case CommandKind.EvalEnd:
                State.InExpressionEvaluation = false;
                break;
            case CommandKind.EvalOutput:
                // An empty stack is tolerated. The top object is popped even when it is not a
                // Value, in which case nothing is printed.
                if (State.EvaluationStack.Count > 0 && State.PopEvaluation() is Value output)
                {
                    OutputStream.Push(State, new StringValue(output.ToString()));
                }

                break;
            case CommandKind.NoOp:
            case CommandKind.StartThread:
                break;
            case CommandKind.Duplicate:
                State.PushEvaluation(State.PeekEvaluation());
                break;
            case CommandKind.PopEvaluatedValue:
                State.PopEvaluation();
                break;
            case CommandKind.PopFunction:
            case CommandKind.PopTunnel:
                PopFrame(command.Kind == CommandKind.PopFunction ? PushPopType.Function : PushPopType.Tunnel);
                break;
            case CommandKind.BeginString:
                // The marker tells EndString where the string starts. Evaluation mode is switched
                // off so that the following content goes to the output stream, where EndString
                // gathers it.
                OutputStream.Push(State, command);
                State.InExpressionEvaluation = false;
                break;
            case CommandKind.EndString:
                EndString();
                break;
            case CommandKind.ChoiceCount:
                State.PushEvaluation(new IntValue(State.GeneratedChoices.Count));
                break;
            case CommandKind.Turns:
                // The turn index counts from zero, so index 0 is reported as 1.
                State.PushEvaluation(new IntValue(State.CurrentTurnIndex + 1));
                break;
            case CommandKind.TurnsSince:
            case CommandKind.ReadCount:
                State.PushEvaluation(new IntValue(CountFor(command.Kind == CommandKind.TurnsSince)));
                break;
            case CommandKind.Random:
                State.PushEvaluation(new IntValue(Random()));
                break;
            case CommandKind.SeedRandom:
                var seed = PopValue("SEED_RANDOM") as IntValue ?? throw new StoryException("Invalid value passed to SEED_RANDOM");
                State.storySeed = seed.Value;
                // NextRandom seeds from the story seed plus the previous draw, so clearing that
                // draw makes the same seed replay the same numbers.
                State.PreviousRandom = 0;
                State.PushEvaluation(VoidValue.Instance);
                break;
            case CommandKind.VisitIndex:
                // Turns the visit count into a zero-based index: the first visit, with count 1,
                // gives 0.
                State.PushEvaluation(new IntValue(State.VisitCount(State.CurrentPointer.Container!) - 1));
                break;
            case CommandKind.SequenceShuffleIndex:
                State.PushEvaluation(new IntValue(ShuffleIndex()));
                break;
            case CommandKind.Done:
                // Inside a forked thread this ends only that thread and the flow carries on in the
                // one beneath. Otherwise the exit is recorded as intended and the null pointer
                // stops the flow.
                if (State.CallStack.CanPopThread)
                {
                    State.CallStack.PopThread();
                }
                else
                {
                    State.DidSafeExit = true;
                    State.CurrentPointer = Pointer.Null;
                }

                break;
            case CommandKind.End:
                State.ForceEnd();
                break;
            case CommandKind.ListFromInt:
                State.PushEvaluation(ListFromInt());
                break;
            case CommandKind.ListRange:
                State.PushEvaluation(ListRange());
                break;
            case CommandKind.ListRandom:
                State.PushEvaluation(ListRandom());
                break;
            case CommandKind.BeginTag:
                OutputStream.Push(State, command);
                break;
            case CommandKind.EndTag:
                EndTag(command);
                break;
            default:
                throw new StoryException($"Unhandled instruction {command.Name}.");
        }
    }

    /// <summary>
    /// Leaves a function or tunnel after checking that the current frame is of that type. A
    /// function's return value is not touched here and stays on the stack for the caller; only a
    /// tunnel pops an operand.
    /// </summary>
    private void PopFrame(PushPopType type)
    {
        DivertTargetValue? onwards = null;
        if (type == PushPopType.Tunnel)
        {
            // "->-> target" leaves its target on the stack; a plain "->->" leaves void.
            RuntimeObject popped = State.PopEvaluation();
            onwards = popped as DivertTargetValue;
            if (onwards is null && popped is not VoidValue)
            {
                throw new StoryException("Expected void if ->-> doesn't override target");
            }
        }

        CallStack stack = State.CallStack;
        if (!stack.CanPopType(type))
        {
            // These strings serve the error message alone: they name the return statement found
            // and the one the current frame calls for.
            string found = type == PushPopType.Function ? "function return statement (~ return)" : "tunnel onwards statement (->->)";
            string expected = !stack.CanPop
                ? "end of flow (-> END or choice)"
                : stack.CurrentElement.Type == PushPopType.Function ? "function return statement (~ return)" : "tunnel onwards statement (->->)";
            throw new StoryException($"Found {found}, when expected {expected}");
        }

        interpreter.PopCallStack();
        // The override is set after the tunnel's frame has been popped, so the flow goes to the
        // target instead of back to the place of the call.
        if (onwards is not null)
        {
            State.DivertedPointer = PointerAt(onwards.Target);
        }
    }

    /// <summary>
    /// Walks back through the output to the BeginString marker, joins the text found on the way and
    /// pushes it as one string value. Tags are put back into the output; objects that are neither
    /// text nor tag are dropped.
    /// </summary>
    private void EndString()
    {
        List<RuntimeObject> output = State.OutputStream;
        var parts = new List<string>();
        var keptTags = new List<RuntimeObject>();
        int start = output.Count - 1;
        for (; start >= 0; start--)
        {
            RuntimeObject obj = output[start];
            if (obj is ControlCommand { Kind: CommandKind.BeginString })
            {
                break;
            }

            if (obj is LegacyTag)
            {
                keptTags.Add(obj);
            }
            else if (obj is StringValue text)
            {
                parts.Add(text.Value);
            }
        }

        // Removes the marker and what follows it. With output x, marker, "a", "b" the start is 1
        // and three entries go, leaving x. Without a marker start is -1 and is raised to 0, which
        // clears the whole stream.
        output.RemoveRange(Math.Max(start, 0), output.Count - Math.Max(start, 0));
        // The tags were collected last first, so pushing them from the end restores their order.
        for (int i = keptTags.Count - 1; i >= 0; i--)
        {
            OutputStream.Push(State, keptTags[i]);
        }

        parts.Reverse();
        // BeginString switched evaluation off; it has to be on again because the string is now an
        // operand of the surrounding expression.
        State.InExpressionEvaluation = true;
        State.PushEvaluation(new StringValue(string.Concat(parts)));
    }

    private void EndTag(ControlCommand command)
    {
        List<RuntimeObject> output = State.OutputStream;
        // Outside a string the end marker simply joins its BeginTag in the output stream, and
        // nothing is extracted.
        if (!OutputStream.InStringEvaluation(output))
        {
            OutputStream.Push(State, command);
            return;
        }

        // A tag inside choice text: its text goes on the evaluation stack for the choice to take.
        var text = new StringBuilder();
        int start = output.Count - 1;
        for (; start >= 0; start--)
        {
            RuntimeObject obj = output[start];
            if (obj is ControlCommand other)
            {
                // The nearest command going backwards must be the tag's own start. Another one,
                // such as BeginString, means the markers are not properly nested.
                if (other.Kind != CommandKind.BeginTag)
                {
                    throw new StoryException("Unexpected ControlCommand while extracting tag from choice");
                }

                break;
            }

            if (obj is StringValue part)
            {
                // The scan runs backwards, so inserting each piece at the front keeps the reading
                // order.
                text.Insert(0, part.Value);
            }
        }

        output.RemoveRange(Math.Max(start, 0), output.Count - Math.Max(start, 0));
        // PopChoiceText later finds this tag beneath the choice's text and moves it into the
        // choice's tag list.
        State.PushEvaluation(new LegacyTag(OutputText.CleanWhitespace(text.ToString())));
    }

    /// <summary>
    /// Answers both TURNS_SINCE and READ_COUNT for a divert target popped from the stack. A target
    /// that resolves to no container only adds a warning and gives -1 for turns or 0 for reads.
    /// </summary>
    private int CountFor(bool turnsSince)
    {
        RuntimeObject target = State.PopEvaluation();
        if (target is not DivertTargetValue divertTarget)
        {
            string hint = target is IntValue ? ". Did you accidentally pass a read count ('knot_name') instead of a target ('-> knot_name')?" : string.Empty;
            throw new StoryException($"TURNS_SINCE / READ_COUNT expected a divert target (knot, stitch, label name), but saw {target}{hint}");
        }

        if (PathResolver.Resolve(story.Root, story.Root, divertTarget.Target) is not Container container)
        {
            interpreter.Warnings.Add($"Failed to find container for {(turnsSince ? "TURNS_SINCE" : "READ_COUNT")} lookup at {divertTarget.Target}");
            return turnsSince ? -1 : 0;
        }

        if (!turnsSince)
        {
            return CheckedVisitCount(container);
        }

        // Without this check, a container that records no turns could be mistaken for one that was
        // never visited.
        if (!container.CountsTurns)
        {
            throw new StoryException($"TURNS_SINCE() for target ({container.PathString}) unknown. The story may need to be compiled with countAllVisits flag (-c).");
        }

        // Last visited on turn 3 and now on turn 5 gives 2; visited on the current turn gives 0;
        // no recorded visit gives -1.
        return State.TurnIndexOf(container) is { } index ? State.CurrentTurnIndex - index : -1;
    }

    /// <summary>
    /// Throws for a container that does not count visits, rather than handing the story a number
    /// that was never tracked.
    /// </summary>
    private int CheckedVisitCount(Container container)
    {
        if (!container.CountsVisits)
        {
            throw new StoryException($"Read count for target ({container.PathString}) unknown. The story may need to be compiled with countAllVisits flag (-c).");
        }

        return State.VisitCount(container);
    }

    /// <summary>
    /// Creates a new generator per draw, seeded with the story seed plus the last result, so the
    /// whole random state is two integers and a run can be repeated from them. The sum is made in
    /// long because two large ints could overflow.
    /// </summary>
    private int NextRandom()
    {
        int next = new InkRandom((long)State.storySeed + State.PreviousRandom).Next();
        State.PreviousRandom = next;
        return next;
    }

    private int Random()
    {
        // The maximum was pushed last, so it is popped first.
        var max = PopValue("RANDOM") as IntValue ?? throw new StoryException("Invalid value for maximum parameter of RANDOM(min, max)");
        var min = PopValue("RANDOM") as IntValue ?? throw new StoryException("Invalid value for minimum parameter of RANDOM(min, max)");
        // Both ends are included: RANDOM(1, 6) has a range of 6, and equal bounds give 1. The long
        // arithmetic keeps a wide span such as -1 to int.MaxValue from wrapping, so the next check
        // can reject it.
        long range = (long)max.Value - min.Value + 1;
        if (range <= 0 || range > int.MaxValue)
        {
            throw new StoryException($"RANDOM was called with minimum as {min.Value} and maximum as {max.Value}. The maximum must be larger");
        }

        // For RANDOM(1, 6) a draw of 20 gives 20 % 6 = 2, plus 1, so 3.
        return (int)(NextRandom() % range) + min.Value;
    }

    /// <summary>
    /// The element a shuffle shows this time: a fixed permutation per pass through the
    /// shuffle, drawn from a seed made of the story seed, the pass and the shuffle's path.
    /// </summary>
    private int ShuffleIndex()
    {
        // The element count is on top of the stack, with the number of earlier visits beneath it.
        int count = (PopValue("a shuffle") as IntValue)?.Value ?? throw new StoryException("Expected the number of shuffle elements.");
        int seen = (PopValue("a shuffle") as IntValue)?.Value ?? throw new StoryException("Expected the shuffle's visit count.");
        if (count <= 0)
        {
            throw new StoryException("A shuffle needs at least one element.");
        }

        // The count is the compiled sequence's own length; a damaged story's huge one would allocate without end.
        if (count > MaxShuffleElements || seen < 0)
        {
            throw new StoryException($"A shuffle of {count} elements seen {seen} times is not one a story can hold (at most {MaxShuffleElements} elements).");
        }

        // loop selects the pass and iteration the position within it: 3 elements seen 7 times give
        // loop 2 and iteration 1, the second pick of the third pass.
        int loop = seen / count;
        int iteration = seen % count;
        int hash = 0;
        // Adds up the character codes of the path, so "ab" gives 97 + 98 = 195. This lets shuffles
        // at different paths start from different seeds.
        foreach (char c in State.CurrentPointer.Container!.PathString)
        {
            hash += c;
        }

        // The seed stays the same throughout a pass, so the picks can be replayed without storing
        // them. PreviousRandom is not involved, so a shuffle does not disturb the RANDOM sequence.
        var random = new InkRandom((long)hash + loop + State.storySeed);
        var unpicked = Enumerable.Range(0, count).ToList();
        // Replays the earlier picks of this pass and removes them, so no element repeats before
        // the pass is over. The loop needs no end condition: iteration is below count, so it
        // returns before the list runs empty.
        for (int i = 0; ; i++)
        {
            int chosen = random.Next() % unpicked.Count;
            int index = unpicked[chosen];
            unpicked.RemoveAt(chosen);
            if (i == iteration)
            {
                return index;
            }
        }
    }

    private ListValue ListFromInt()
    {
        var value = PopValue("a list item number") as IntValue ?? throw new StoryException("Expected an integer for a list item.");
        string name = PopValue("a list name").ToString();
        ListDefinition definition = story.Lists.Find(name) ?? throw new StoryException($"Failed to find LIST called {name}");
        var list = new InkList();
        // Set before the lookup, so the list keeps its origin even when no item has the number and
        // it is returned empty.
        list.AddOriginName(name);
        if (definition.TryGetItemWithValue(value.Value, out InkListItem item))
        {
            list.Add(item, value.Value);
        }

        return new ListValue(list);
    }

    private ListValue ListRange()
    {
        // Popped in reverse of LIST_RANGE(list, min, max).
        Value max = PopValue("LIST_RANGE");
        Value min = PopValue("LIST_RANGE");
        if (PopValue("LIST_RANGE") is not ListValue target)
        {
            throw new StoryException("Expected list, minimum and maximum for LIST_RANGE");
        }

        // A bound may be a number or a list; a list counts as the value of its lowest item. An
        // empty list, which has no such item, and other types fall back to 0.
        int low = min switch
        {
            IntValue i => i.Value,
            ListValue { List.Count: > 0 } l => l.List.MinItem!.Value.Value,
            _ => 0,
        };
        // Mirrors the lower bound with the highest item's value. The fallback is int.MaxValue,
        // which leaves the range open at the top.
        int high = max switch
        {
            IntValue i => i.Value,
            ListValue { List.Count: > 0 } l => l.List.MaxItem!.Value.Value,
            _ => int.MaxValue,
        };
        return new ListValue(ListOperations.SubRange(target.List, low, high));
    }

    private ListValue ListRandom()
    {
        if (PopValue("LIST_RANDOM") is not ListValue source)
        {
            throw new StoryException("Expected list for LIST_RANDOM");
        }

        // Avoids a remainder by zero below, and since no number is drawn the random sequence stays
        // where it was.
        if (source.List.Count == 0)
        {
            return new ListValue(new InkList());
        }

        // The draw is folded into the list's size: 7 with 3 items gives index 1, counted in the
        // list's enumeration order.
        int index = NextRandom() % source.List.Count;
        KeyValuePair<InkListItem, int> picked = source.List.ElementAt(index);
        var result = new InkList();
        result.Add(picked.Key, picked.Value);
        return new ListValue(result);
    }
}
