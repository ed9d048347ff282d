using System.Collections;

namespace Pugshift.Engine.Core;

/// <summary>A running routine: a stack of iterators (nested routines) and what it waits for.</summary>
public sealed class Coroutine
{
    internal static readonly Coroutine Finished = new(null) { IsDone = true };

    private readonly Stack<IEnumerator> _frames = new();

    internal Coroutine(Behaviour? owner) => Owner = owner;

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal Behaviour? Owner { get; }

    internal Stack<IEnumerator> Frames => _frames;

    internal RoutineWait Wait { get; set; }

    internal double WaitTarget { get; set; }

    internal object? WaitObject { get; set; }
}
