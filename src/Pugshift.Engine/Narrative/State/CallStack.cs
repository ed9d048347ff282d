using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>
/// The threads of the flow, each a stack of frames. The bottom frame of a thread is a tunnel
/// frame at the story root; functions and tunnels push frames, threads copy the whole stack.
/// </summary>
internal sealed class CallStack
{
    private readonly List<CallStackThread> _threads = [];

    public CallStack(Container root)
    {
        Reset(root);
    }

    private CallStack()
    {
    }

    public int ThreadCounter { get; set; }

    public IReadOnlyList<CallStackThread> Threads => _threads;

    public CallStackThread CurrentThread
    {
        get => _threads[^1];
        set
        {
            // A chosen choice carries the thread it was made in; it replaces the whole set.
            _threads.Clear();
            _threads.Add(value);
        }
    }

    public List<CallStackElement> Elements => CurrentThread.Elements;

    public CallStackElement CurrentElement => Elements[^1];

    public int CurrentElementIndex => Elements.Count - 1;

    public bool CanPop => Elements.Count > 1;

    public bool CanPopThread => _threads.Count > 1;

    public bool CanPopType(PushPopType type) => CanPop && CurrentElement.Type == type;

    public void Reset(Container root)
    {
        _threads.Clear();
        var thread = new CallStackThread();
        thread.Elements.Add(new CallStackElement(PushPopType.Tunnel, Pointer.StartOf(root)));
        _threads.Add(thread);
        ThreadCounter = 0;
    }

    public void Push(PushPopType type, int outputLength)
    {
        Elements.Add(new CallStackElement(type, CurrentElement.CurrentPointer)
        {
            FunctionStartInOutput = type == PushPopType.Function ? outputLength : -1,
        });
    }

    public void Pop()
    {
        if (!CanPop)
        {
            throw new StoryException("Mismatched push and pop in the call stack.");
        }

        Elements.RemoveAt(Elements.Count - 1);
    }

    public void PushThread()
    {
        CallStackThread thread = CurrentThread.Copy();
        ThreadCounter++;
        thread.Index = ThreadCounter;
        _threads.Add(thread);
    }

    public void PopThread()
    {
        if (!CanPopThread)
        {
            throw new StoryException("Can't pop the last thread.");
        }

        _threads.RemoveAt(_threads.Count - 1);
    }

    /// <summary>A copy of the current thread under a new index, for a choice to keep.</summary>
    public CallStackThread ForkThread()
    {
        CallStackThread fork = CurrentThread.Copy();
        ThreadCounter++;
        fork.Index = ThreadCounter;
        return fork;
    }

    public void AddThread(CallStackThread thread) => _threads.Add(thread);

    public void ClearThreads() => _threads.Clear();

    public CallStack Copy()
    {
        var copy = new CallStack { ThreadCounter = ThreadCounter };
        foreach (CallStackThread thread in _threads)
        {
            copy._threads.Add(thread.Copy());
        }

        return copy;
    }

    /// <summary>Context 0 is the globals; n is the temporaries of frame n-1 (the current frame when -1).</summary>
    public Value? GetTemporary(string name, int contextIndex)
    {
        int index = contextIndex <= 0 ? CurrentElementIndex : contextIndex - 1;
        return index < Elements.Count && Elements[index].TemporaryVariables.TryGetValue(name, out Value? value) ? value : null;
    }

    public void SetTemporary(string name, Value value, bool declareNew, int contextIndex)
    {
        int index = contextIndex <= 0 ? CurrentElementIndex : contextIndex - 1;
        CallStackElement element = Elements[index];
        element.TemporaryVariables.TryGetValue(name, out Value? old);
        if (!declareNew && old is null)
        {
            throw new StoryException($"Could not find temporary variable to set: {name}");
        }

        element.TemporaryVariables[name] = ListOrigins.Retain(old, value);
    }

    public int ContextForVariableNamed(string name) =>
        CurrentElement.TemporaryVariables.ContainsKey(name) ? CurrentElementIndex + 1 : 0;
}
