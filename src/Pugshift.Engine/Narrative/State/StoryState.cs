/*
 * Holds the changing state of one story and lets it be tried out ahead without a full copy.
 * CopyAndStartPatching makes a second state with its own call stack and lists, but with the same
 * variables object and count tables. Count changes on that copy go into its Patch, reads look
 * there first, and ApplyPatch writes them into the shared tables. Without a patch, changes go
 * straight to the tables. Loading replaces the contents of this same object.
 */
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>
/// Everything that changes while a story plays: the call stack, the output and evaluation
/// stacks, the choices on offer, visit and turn counts and the random seed. Save and load
/// it with <see cref="ToJson"/> and <see cref="LoadJson"/>.
/// </summary>
public sealed class StoryState
{
    private readonly Story _story;
    /// <summary>
    /// Shared with states copied from this one, so while a patch is active the methods below write
    /// to the patch and leave this table alone.
    /// </summary>
    private Dictionary<Container, int> _visitCounts = [];
    private Dictionary<Container, int> _turnIndices = [];

    internal StoryState(Story story)
    {
        _story = story;
        CallStack = new CallStack(story.Root);
        // Gets the same call stack object, because temporary variables are looked up through it.
        VariablesState = new VariablesState(story.Lists, CallStack);
        // Gives a starting seed from 0 to 99.
        storySeed = new Random().Next() % 100;
    }

    /// <summary>
    /// The lists are copied, though the objects in them are shared; VariablesState and both count
    /// tables are shared outright. With a stored visit count of 2, an increment on the copy puts 3
    /// in its patch while the source still reads 2. VariablesState keeps the CallStack and Patch it
    /// had, since neither is set here.
    /// </summary>
    private StoryState(StoryState source)
    {
        _story = source._story;
        CallStack = source.CallStack.Copy();
        VariablesState = source.VariablesState;
        OutputStream.AddRange(source.OutputStream);
        EvaluationStack.AddRange(source.EvaluationStack);
        GeneratedChoices.AddRange(source.GeneratedChoices);
        _visitCounts = source._visitCounts;
        _turnIndices = source._turnIndices;
        CurrentTurnIndex = source.CurrentTurnIndex;
        storySeed = source.storySeed;
        PreviousRandom = source.PreviousRandom;
        DivertedPointer = source.DivertedPointer;
        DidSafeExit = source.DidSafeExit;
        Patch = new StatePatch();
    }

    /// <summary>Seed of RANDOM and shuffles; set it for repeatable runs.</summary>
    public int storySeed { get; set; }

    /// <summary>Turns taken so far minus one (-1 before the first choice).</summary>
    public int currentTurnIndex => CurrentTurnIndex;

    internal int CurrentTurnIndex { get; set; } = -1;

    internal int PreviousRandom { get; set; }

    internal CallStack CallStack { get; set; }

    internal VariablesState VariablesState { get; }

    internal List<RuntimeObject> OutputStream { get; } = [];

    internal List<RuntimeObject> EvaluationStack { get; } = [];

    internal List<Choice> GeneratedChoices { get; } = [];

    internal Pointer DivertedPointer { get; set; } = Pointer.Null;

    internal bool DidSafeExit { get; set; }

    internal StatePatch? Patch { get; private set; }

    /// <summary>
    /// Belongs to the current call-stack element, so pushing or popping a frame changes which
    /// pointer this reads and writes.
    /// </summary>
    internal Pointer CurrentPointer
    {
        get => CallStack.CurrentElement.CurrentPointer;
        set => CallStack.CurrentElement.CurrentPointer = value;
    }

    /// <summary>
    /// Kept per thread and not per frame, unlike CurrentPointer.
    /// </summary>
    internal Pointer PreviousPointer
    {
        get => CallStack.CurrentThread.PreviousPointer;
        set => CallStack.CurrentThread.PreviousPointer = value;
    }

    internal bool InExpressionEvaluation
    {
        get => CallStack.CurrentElement.InExpressionEvaluation;
        set => CallStack.CurrentElement.InExpressionEvaluation = value;
    }

    /// <summary>
    /// Shows the shared table only; use VisitCount to see patched values as well.
    /// </summary>
    internal IReadOnlyDictionary<Container, int> VisitCounts => _visitCounts;

    internal IReadOnlyDictionary<Container, int> TurnIndices => _turnIndices;

    /// <summary>The whole state as JSON, to save a game.</summary>
    public string ToJson() => StateJsonWriter.Write(this);

    /// <summary>Restores a state written by <see cref="ToJson"/> for the same story.</summary>
    public void LoadJson(string json) => StateJsonReader.Read(this, _story, json);

    internal StoryState CopyAndStartPatching() => new(this);

    /// <summary>
    /// Patched entries are complete new counts, not differences, so they overwrite: a stored 2 with
    /// a patched 3 becomes 3. Without a patch this does nothing. Clearing Patch afterwards sends
    /// later changes directly to the tables.
    /// </summary>
    internal void ApplyPatch()
    {
        if (Patch is null)
        {
            return;
        }

        foreach ((Container container, int count) in Patch.VisitCounts)
        {
            _visitCounts[container] = count;
        }

        foreach ((Container container, int index) in Patch.TurnIndices)
        {
            _turnIndices[container] = index;
        }

        VariablesState.ApplyPatch(Patch);
        Patch = null;
    }

    internal int VisitCount(Container container)
    {
        if (Patch is not null && Patch.VisitCounts.TryGetValue(container, out int patched))
        {
            return patched;
        }

        // A container that was never visited has no entry and counts as 0.
        return _visitCounts.GetValueOrDefault(container);
    }

    internal void IncrementVisitCount(Container container)
    {
        // Reads through VisitCount so that a second increment under the same patch builds on the
        // patched number and not on the stored one.
        int count = VisitCount(container) + 1;
        if (Patch is not null)
        {
            Patch.VisitCounts[container] = count;
        }
        else
        {
            _visitCounts[container] = count;
        }
    }

    internal int? TurnIndexOf(Container container)
    {
        if (Patch is not null && Patch.TurnIndices.TryGetValue(container, out int patched))
        {
            return patched;
        }

        // Null means no turn was recorded. It cannot be a number such as -1, because -1 is a real
        // turn index before the first choice.
        return _turnIndices.TryGetValue(container, out int index) ? index : null;
    }

    internal void RecordTurnIndex(Container container)
    {
        if (Patch is not null)
        {
            Patch.TurnIndices[container] = CurrentTurnIndex;
        }
        else
        {
            _turnIndices[container] = CurrentTurnIndex;
        }
    }

    /// <summary>
    /// Swaps in new tables instead of refilling the old ones, so another state that shares the old
    /// tables keeps its counts.
    /// </summary>
    internal void ReplaceCounts(Dictionary<Container, int> visits, Dictionary<Container, int> turns)
    {
        _visitCounts = visits;
        _turnIndices = turns;
    }

    internal void PushEvaluation(RuntimeObject obj) => EvaluationStack.Add(obj);

    internal RuntimeObject PopEvaluation()
    {
        if (EvaluationStack.Count == 0)
        {
            throw new StoryException("Tried to pop from an empty evaluation stack.");
        }

        // The end of the list is the top of the stack, so removal shifts no other elements.
        RuntimeObject top = EvaluationStack[^1];
        EvaluationStack.RemoveAt(EvaluationStack.Count - 1);
        return top;
    }

    /// <summary>
    /// The object is taken off the stack before its type is checked, so it is gone even when this
    /// throws.
    /// </summary>
    internal Value PopValue(string forWhat) =>
        PopEvaluation() as Value ?? throw new StoryException($"Expected a value for {forWhat}.");

    internal RuntimeObject PeekEvaluation() =>
        EvaluationStack.Count > 0 ? EvaluationStack[^1] : throw new StoryException("Tried to read the top of an empty evaluation stack.");

    /// <summary>Ends the flow: no frames, no choices, nothing to continue.</summary>
    internal void ForceEnd()
    {
        // The reset must come first: the two pointer setters below write into whichever frame and
        // thread are current at that moment. The output and evaluation stacks are left as they
        // are.
        CallStack.Reset(_story.Root);
        GeneratedChoices.Clear();
        CurrentPointer = Pointer.Null;
        PreviousPointer = Pointer.Null;
        DidSafeExit = true;
    }
}
