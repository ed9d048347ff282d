using System.Collections;
using System.Text;

namespace Pugshift.Engine.Narrative;

/// <summary>
/// A list value: a set of list items with their values. Items keep the order they were
/// added in (LIST_RANDOM picks by that order); printing sorts by value. An empty list still
/// knows which LISTs it came from, so LIST_ALL and LIST_INVERT work on it.
/// </summary>
public sealed class InkList : IEnumerable<KeyValuePair<InkListItem, int>>
{
    private readonly OrderedDictionary<InkListItem, int> _items = [];
    private readonly List<string> _originNames = [];

    public InkList()
    {
    }

    public InkList(InkList other)
    {
        foreach ((InkListItem item, int value) in other._items)
        {
            _items.Add(item, value);
        }

        _originNames.AddRange(other._originNames);
    }

    public int Count => _items.Count;

    /// <summary>Names of the LISTs this value draws from: its items' and any it was declared with.</summary>
    public IReadOnlyList<string> OriginNames
    {
        get
        {
            foreach (InkListItem item in _items.Keys)
            {
                if (!_originNames.Contains(item.OriginName))
                {
                    _originNames.Add(item.OriginName);
                }
            }

            return _originNames;
        }
    }

    public bool Contains(InkListItem item) => _items.ContainsKey(item);

    /// <summary>True when an item with this name (plain or "list.item") is in the list.</summary>
    public bool ContainsItemNamed(string name)
    {
        foreach (InkListItem item in _items.Keys)
        {
            if (item.ItemName == name || item.FullName == name)
            {
                return true;
            }
        }

        return false;
    }

    public IEnumerator<KeyValuePair<InkListItem, int>> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Items sorted by value, then by origin: the order printing and the transcript use.</summary>
    public IReadOnlyList<KeyValuePair<InkListItem, int>> Ordered
    {
        get
        {
            var ordered = _items.ToList();
            ordered.Sort((a, b) => a.Value != b.Value
                ? a.Value.CompareTo(b.Value)
                : string.CompareOrdinal(a.Key.OriginName, b.Key.OriginName));
            return ordered;
        }
    }

    public override string ToString()
    {
        var builder = new StringBuilder();
        foreach ((InkListItem item, _) in Ordered)
        {
            if (builder.Length > 0)
            {
                builder.Append(", ");
            }

            builder.Append(item.ItemName);
        }

        return builder.ToString();
    }

    internal void Add(InkListItem item, int value) => _items[item] = value;

    internal void Remove(InkListItem item) => _items.Remove(item);

    internal void AddOriginName(string name)
    {
        if (!_originNames.Contains(name))
        {
            _originNames.Add(name);
        }
    }

    internal KeyValuePair<InkListItem, int>? MinItem => Extreme(min: true);

    internal KeyValuePair<InkListItem, int>? MaxItem => Extreme(min: false);

    internal bool SetEquals(InkList other)
    {
        if (other.Count != Count)
        {
            return false;
        }

        foreach (InkListItem item in _items.Keys)
        {
            if (!other._items.ContainsKey(item))
            {
                return false;
            }
        }

        return true;
    }

    private KeyValuePair<InkListItem, int>? Extreme(bool min)
    {
        KeyValuePair<InkListItem, int>? best = null;
        foreach (KeyValuePair<InkListItem, int> pair in _items)
        {
            if (best is null || (min ? pair.Value < best.Value.Value : pair.Value > best.Value.Value))
            {
                best = pair;
            }
        }

        return best;
    }
}
