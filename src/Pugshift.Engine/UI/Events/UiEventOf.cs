/*
 * Keeps callbacks in the order they were added and hands each the value given to Invoke, which
 * walks a copy of the list held in a reused array.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _calling = [];

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>
    /// Removes one entry, so a listener added twice is still called once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        int count = _listeners.Count;
        if (_calling.Length < count)
        {
            // Grows at least twofold: 5 listeners with room for 4 give 8 slots.
            _calling = new Action<T>[Math.Max(count, _calling.Length * 2)];
        }

        _listeners.CopyTo(_calling);
        for (int i = 0; i < count; i++)
        {
            Action<T> listener = _calling[i];
            // Emptied so the reused array does not keep a removed listener alive.
            _calling[i] = null!;
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "A UI event listener");
            }
        }
    }
}
