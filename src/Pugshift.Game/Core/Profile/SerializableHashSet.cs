/*
 * Works on a hash set and uses the list just for storage: OnBeforeSerialize fills the list from
 * the set, and OnAfterDeserialize refills the set from the list.
 */
using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Core.Profile;

/// <summary>A set of distinct values saved as one list, "keys".</summary>
[Serializable]
public sealed class SerializableHashSet<T> : IReadOnlyCollection<T>, ISerializationCallbackReceiver
{
    [StoredName("keys")]
    [SerializeField]
    private List<T> _keys = [];

    private readonly HashSet<T> _items = [];

    public int Count => _items.Count;

    public bool Contains(T item) => _items.Contains(item);

    /// <summary>False when the value was already there.</summary>
    public bool Add(T item) => _items.Add(item);

    public bool Remove(T item) => _items.Remove(item);

    public void Clear() => _items.Clear();

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void OnBeforeSerialize() => _keys = [.. _items];

    public void OnAfterDeserialize()
    {
        _items.Clear();
        // A value stored twice collapses here: 3, 5, 3 loads as two items.
        foreach (T item in _keys)
        {
            _items.Add(item);
        }

        // The set holds the values from here on, and the next write builds a new list from it.
        _keys = [];
    }
}
