using Pugshift.Engine.Narrative.Runtime;

namespace Pugshift.Engine.Narrative.State;

/// <summary>A thread: its own stack of frames. Choices remember the thread they were made in.</summary>
internal sealed class CallStackThread
{
    public List<CallStackElement> Elements { get; } = [];

    public int Index { get; set; }

    public Pointer PreviousPointer { get; set; } = Pointer.Null;

    public CallStackThread Copy()
    {
        var copy = new CallStackThread { Index = Index, PreviousPointer = PreviousPointer };
        foreach (CallStackElement element in Elements)
        {
            copy.Elements.Add(element.Copy());
        }

        return copy;
    }
}
