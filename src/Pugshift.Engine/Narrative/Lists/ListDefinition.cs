/*
 * Indexes one LIST in both directions, item to value and value to item, the second being what lets
 * ListOperations.Shift step along it.
 */
namespace Pugshift.Engine.Narrative;

/// <summary>A LIST declaration: its items and their values.</summary>
internal sealed class ListDefinition
{
    private readonly Dictionary<int, InkListItem> _byValue = [];

    public ListDefinition(string name, IEnumerable<KeyValuePair<string, int>> items)
    {
        Name = name;
        foreach ((string itemName, int value) in items)
        {
            var item = new InkListItem(name, itemName);
            Items[item] = value;
            // With a = 1 and b = 1, the first item declared keeps the reverse entry, so looking up
            // 1 gives a.
            _byValue.TryAdd(value, item);
        }
    }

    public string Name { get; }

    public OrderedDictionary<InkListItem, int> Items { get; } = [];

    public bool TryGetItemWithValue(int value, out InkListItem item) => _byValue.TryGetValue(value, out item);
}
