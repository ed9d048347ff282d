namespace Pugshift.Engine.Core;

/// <summary>
/// The running behaviours, in the lists of the hooks each one overrides, one list per update
/// phase, run in phase order. Removal leaves a hole that is compacted after the next pass, so the
/// tree may change while it runs and switching many objects off costs nothing per object searched.
/// </summary>
internal sealed class BehaviourRegistry
{
    private static readonly int PhaseCount = Enum.GetValues<UpdatePhase>().Length;

    private readonly PhasedList _update = new(PhaseCount);
    private readonly PhasedList _fixedUpdate = new(PhaseCount);
    private readonly PhasedList _lateUpdate = new(PhaseCount);
    private readonly List<Behaviour> _pendingStart = [];

    // In the order they were enabled, with holes where some stopped: a level switching thousands
    // of its objects off at once must not search the list for each.
    private readonly List<Behaviour?> _running = [];
    private int _runningHoles;
    private int _passDepth;
    private bool _holes;

    /// <summary>Every running behaviour, in the order they were enabled, for the application notifications.</summary>
    public IEnumerable<Behaviour> Running => _running.OfType<Behaviour>();

    public int RunningCount => _running.Count - _runningHoles;

    public void Add(Behaviour b)
    {
        b.RunningSlot = _running.Count;
        _running.Add(b);
        if (!b.HasStarted)
        {
            if (!b.IsStartQueued)
            {
                b.IsStartQueued = true;
                _pendingStart.Add(b);
            }

            return;
        }

        Enlist(b);
    }

    public void Remove(Behaviour b)
    {
        if (b.RunningSlot >= 0)
        {
            _running[b.RunningSlot] = null;
            b.RunningSlot = -1;
            if (++_runningHoles > _running.Count / 2)
            {
                Compact(_running, static b => ref b.RunningSlot);
                _runningHoles = 0;
            }
        }

        int phase = (int)b.Hooks.Phase;
        Unlist(_update[phase], ref b.UpdateSlot);
        Unlist(_fixedUpdate[phase], ref b.FixedUpdateSlot);
        Unlist(_lateUpdate[phase], ref b.LateUpdateSlot);
    }

    /// <summary>Before each fixed step and at frame step 3: Start for behaviours enabled since the last call.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        Behaviour[] batch = [.. _pendingStart];
        _pendingStart.Clear();
        foreach (Behaviour b in batch)
        {
            b.IsStartQueued = false;
            if (!b.isActiveAndEnabled || b.HasStarted)
            {
                continue;
            }

            b.MarkStarted();
            LifecycleCalls.Start(b);
            if (b.isActiveAndEnabled)
            {
                Enlist(b);
            }
        }
    }

    public void RunFixedUpdate()
    {
        BeginPass();
        for (int phase = 0; phase < PhaseCount; phase++)
        {
            List<Behaviour?> list = _fixedUpdate[phase];
            int count = list.Count;
            for (int i = 0; i < count; i++)
            {
                if (list[i] is { } b)
                {
                    LifecycleCalls.FixedUpdate(b);
                }
            }
        }

        EndPass();
    }

    public void RunUpdate()
    {
        BeginPass();
        for (int phase = 0; phase < PhaseCount; phase++)
        {
            List<Behaviour?> list = _update[phase];
            int count = list.Count;
            for (int i = 0; i < count; i++)
            {
                if (list[i] is { } b)
                {
                    LifecycleCalls.Update(b);
                }
            }
        }

        EndPass();
    }

    public void RunLateUpdate()
    {
        BeginPass();
        for (int phase = 0; phase < PhaseCount; phase++)
        {
            List<Behaviour?> list = _lateUpdate[phase];
            int count = list.Count;
            for (int i = 0; i < count; i++)
            {
                if (list[i] is { } b)
                {
                    LifecycleCalls.LateUpdate(b);
                }
            }
        }

        EndPass();
    }

    private static void Enlist(List<Behaviour?> list, ref int slot, Behaviour b)
    {
        if (slot >= 0)
        {
            return;
        }

        slot = list.Count;
        list.Add(b);
    }

    private void Enlist(Behaviour b)
    {
        BehaviourHooks hooks = b.Hooks;
        int phase = (int)hooks.Phase;
        if (hooks.HasUpdate)
        {
            Enlist(_update[phase], ref b.UpdateSlot, b);
        }

        if (hooks.HasFixedUpdate)
        {
            Enlist(_fixedUpdate[phase], ref b.FixedUpdateSlot, b);
        }

        if (hooks.HasLateUpdate)
        {
            Enlist(_lateUpdate[phase], ref b.LateUpdateSlot, b);
        }
    }

    private void Unlist(List<Behaviour?> list, ref int slot)
    {
        if (slot < 0)
        {
            return;
        }

        list[slot] = null;
        slot = -1;
        _holes = true;
    }

    private void BeginPass() => _passDepth++;

    private void EndPass()
    {
        _passDepth--;
        if (_passDepth == 0 && _holes)
        {
            Compact();
        }
    }

    private void Compact()
    {
        for (int phase = 0; phase < PhaseCount; phase++)
        {
            Compact(_update[phase], static b => ref b.UpdateSlot);
            Compact(_fixedUpdate[phase], static b => ref b.FixedUpdateSlot);
            Compact(_lateUpdate[phase], static b => ref b.LateUpdateSlot);
        }

        _holes = false;
    }

    private delegate ref int SlotOf(Behaviour b);

    private static void Compact(List<Behaviour?> list, SlotOf slotOf)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            if (list[read] is { } b)
            {
                list[write] = b;
                slotOf(b) = write;
                write++;
            }
        }

        list.RemoveRange(write, list.Count - write);
    }

    /// <summary>One hook's behaviours, a list per phase.</summary>
    private sealed class PhasedList(int phases)
    {
        private readonly List<Behaviour?>[] _lists = [.. Enumerable.Range(0, phases).Select(_ => new List<Behaviour?>())];

        public List<Behaviour?> this[int phase] => _lists[phase];
    }
}
