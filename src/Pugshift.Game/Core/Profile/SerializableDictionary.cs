using System.Collections;
using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// An insertion-ordered dictionary saved as two parallel lists, "keys" and "values", which are
/// rebuilt from the live entries before writing and read back into them after reading.
/// </summary>
[Serializable]
public sealed class SerializableDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>, ISerializationCallbackReceiver
    where TKey : notnull
{
    [StoredName("keys")]
    [SerializeField]
    private List<TKey> _keys = [];

    [StoredName("values")]
    [SerializeField]
    private List<TValue> _values = [];

    private readonly OrderedDictionary<TKey, TValue> _entries = [];

    public int Count => _entries.Count;

    public IEnumerable<TKey> Keys => _entries.Keys;

    public IEnumerable<TValue> Values => _entries.Values;

    public TValue this[TKey key]
    {
        get => _entries[key];
        set => _entries[key] = value;
    }

    public bool ContainsKey(TKey key) => _entries.ContainsKey(key);

    public bool TryGetValue(TKey key, out TValue value) => _entries.TryGetValue(key, out value!);

    /// <summary>The value under <paramref name="key"/>, inserting a new one (at the end) when there is none.</summary>
    public TValue GetOrAdd(TKey key, Func<TValue> create)
    {
        if (!_entries.TryGetValue(key, out TValue? value))
        {
            value = create();
            _entries.Add(key, value);
        }

        return value;
    }

    public bool Remove(TKey key, out TValue value) => _entries.Remove(key, out value!);

    public void Clear() => _entries.Clear();

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void OnBeforeSerialize()
    {
        _keys = [.. _entries.Keys];
        _values = [.. _entries.Values];
    }

    public void OnAfterDeserialize()
    {
        if (_keys.Count != _values.Count)
        {
            throw new InvalidDataException(string.Format(
                CultureInfo.InvariantCulture,
                "there are {0} keys and {1} values after deserialization. Make sure that both key and value types are serializable.",
                _keys.Count,
                _values.Count));
        }

        _entries.Clear();
        for (int i = 0; i < _keys.Count; i++)
        {
            _entries[_keys[i]] = _values[i];
        }

        // The live entries are the truth from here on; stale lists must not pair with a later partial read.
        _keys = [];
        _values = [];
    }
}
