using Pugshift.Engine.Core;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>
/// The story's global variables as the game sees them: read and write by name, and observe
/// changes. Changes made during a Continue are reported once, at its end, with the final value.
/// </summary>
public sealed class VariablesState
{
    private const int MaxPointerHops = 1000;

    private readonly Dictionary<string, Value> _globals = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Action<string, object?>>> _observers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly ListDefinitions _lists;
    private Dictionary<string, Value> _defaults = new(StringComparer.Ordinal);
    private bool _batching;

    internal VariablesState(ListDefinitions lists, CallStack callStack)
    {
        _lists = lists;
        CallStack = callStack;
    }

    internal CallStack CallStack { get; set; }

    internal StatePatch? Patch { get; set; }

    /// <summary>Names of all global variables, in declaration order.</summary>
    public IEnumerable<string> GlobalNames => _globals.Keys;

    /// <summary>A global's value (int, double, bool, string, InkList or a divert path), null if unknown.</summary>
    public object? this[string name]
    {
        get => GetGlobal(name)?.BoxedValue;
        set
        {
            if (!_defaults.ContainsKey(name))
            {
                throw new StoryException($"Cannot assign to a variable ({name}) that hasn't been declared in the story");
            }

            SetGlobal(name, Value.FromObject(value)
                ?? throw new StoryException($"Invalid value passed to variable '{name}': {value}"));
        }
    }

    /// <summary>Calls the observer whenever the global changes (after the Continue that changed it).</summary>
    public void Observe(string name, Action<string, object?> observer)
    {
        if (!_defaults.ContainsKey(name))
        {
            throw new StoryException($"Cannot observe variable '{name}' because it wasn't declared in the ink story.");
        }

        if (!_observers.TryGetValue(name, out List<Action<string, object?>>? list))
        {
            _observers[name] = list = [];
        }

        list.Add(observer);
    }

    public void RemoveObserver(string name, Action<string, object?> observer)
    {
        if (_observers.TryGetValue(name, out List<Action<string, object?>>? list))
        {
            list.Remove(observer);
        }
    }

    internal IReadOnlyDictionary<string, Value> Globals => _globals;

    internal Value? GetGlobal(string name)
    {
        if (Patch is not null && Patch.Globals.TryGetValue(name, out Value? patched))
        {
            return patched;
        }

        return _globals.GetValueOrDefault(name);
    }

    internal bool GlobalExists(string name) => _globals.ContainsKey(name) || _defaults.ContainsKey(name);

    internal void SetGlobal(string name, Value value)
    {
        Value? old = GetGlobal(name);
        value = ListOrigins.Retain(old, value);
        if (Patch is not null)
        {
            Patch.Globals[name] = value;
        }
        else
        {
            _globals[name] = value;
        }

        // Like the reference runtime, any assignment of another value object counts as a
        // change, even an equal one; only "x = x" (the same object) is not reported.
        if (ReferenceEquals(old, value))
        {
            return;
        }

        if (!_batching)
        {
            Notify(name, value);
        }
        else if (Patch is not null)
        {
            Patch.ChangedVariables.Add(name);
        }
        else
        {
            _changed.Add(name);
        }
    }

    /// <summary>The value a variable holds, following variable pointers (ref parameters).</summary>
    internal Value? Get(string name, int contextIndex)
    {
        // A damaged story can hold pointers that point back at themselves; following them for ever
        // would overflow the stack, so a chain longer than any story nests its references is an error.
        Value? value = GetRaw(name, contextIndex);
        for (int hops = 0; value is VariablePointerValue pointer; hops++)
        {
            if (hops == MaxPointerHops)
            {
                throw new StoryException($"The variable '{name}' refers to itself through {MaxPointerHops} variable pointers");
            }

            value = GetRaw(pointer.Name, pointer.ContextIndex);
        }

        return value;
    }

    internal Value? GetRaw(string name, int contextIndex)
    {
        if (contextIndex is 0 or -1)
        {
            if (GetGlobal(name) is { } global)
            {
                return global;
            }

            if (_lists.FindSingleItemList(name) is { } item)
            {
                return new ListValue(item);
            }
        }

        return CallStack.GetTemporary(name, contextIndex);
    }

    internal void Assign(string name, Value value, bool isNewDeclaration, bool isGlobal)
    {
        int contextIndex = -1;
        bool setGlobal = isNewDeclaration ? isGlobal : GlobalExists(name);
        if (isNewDeclaration)
        {
            if (value is VariablePointerValue pointer)
            {
                value = ResolvePointer(pointer);
            }
        }
        else
        {
            // Assigning through a ref parameter writes the variable it points at.
            while (GetRaw(name, contextIndex) is VariablePointerValue existing)
            {
                name = existing.Name;
                contextIndex = existing.ContextIndex;
                setGlobal = contextIndex == 0;
            }
        }

        if (setGlobal)
        {
            SetGlobal(name, value);
        }
        else
        {
            CallStack.SetTemporary(name, value, isNewDeclaration, contextIndex);
        }
    }

    internal VariablePointerValue ResolvePointer(VariablePointerValue pointer)
    {
        int context = pointer.ContextIndex;
        if (context == -1)
        {
            context = GlobalExists(pointer.Name) ? 0 : CallStack.CurrentElementIndex + 1;
        }

        return GetRaw(pointer.Name, context) is VariablePointerValue doubleRef
            ? doubleRef
            : new VariablePointerValue(pointer.Name, context);
    }

    /// <summary>Folds a look-ahead's changes in once the look-ahead is kept.</summary>
    internal void ApplyPatch(StatePatch patch)
    {
        foreach ((string name, Value value) in patch.Globals)
        {
            _globals[name] = value;
        }

        foreach (string name in patch.ChangedVariables)
        {
            _changed.Add(name);
        }
    }

    internal void SnapshotDefaults() => _defaults = new Dictionary<string, Value>(_globals, StringComparer.Ordinal);

    internal void ReplaceAll(IReadOnlyDictionary<string, Value> values)
    {
        _globals.Clear();
        foreach ((string name, Value value) in _defaults)
        {
            _globals[name] = values.TryGetValue(name, out Value? loaded) ? loaded : value;
        }
    }

    internal void StartBatch()
    {
        _batching = true;
        _changed.Clear();
    }

    /// <summary>Ends a Continue: each variable changed during it is reported once, with its value now.</summary>
    internal void EndBatch()
    {
        _batching = false;
        if (_changed.Count == 0)
        {
            return;
        }

        string[] names = [.. _changed];
        _changed.Clear();
        foreach (string name in names)
        {
            if (GetGlobal(name) is { } value)
            {
                Notify(name, value);
            }
        }
    }

    private void Notify(string name, Value value)
    {
        if (!_observers.TryGetValue(name, out List<Action<string, object?>>? observers))
        {
            return;
        }

        foreach (Action<string, object?> observer in observers.ToArray())
        {
            try
            {
                observer(name, value.BoxedValue);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Observer of story variable '{name}'");
            }
        }
    }
}
