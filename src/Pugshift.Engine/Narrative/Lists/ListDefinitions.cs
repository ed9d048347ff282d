namespace Pugshift.Engine.Narrative;

/// <summary>Every LIST of the story, for list values to find their origins.</summary>
internal sealed class ListDefinitions
{
    private readonly Dictionary<string, ListDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InkList> _singleItemLists = new(StringComparer.Ordinal);

    public ListDefinitions(IEnumerable<ListDefinition> definitions)
    {
        foreach (ListDefinition definition in definitions)
        {
            _byName[definition.Name] = definition;
            foreach ((InkListItem item, int value) in definition.Items)
            {
                var single = new InkList();
                single.Add(item, value);
                _singleItemLists[item.FullName] = single;
                _singleItemLists.TryAdd(item.ItemName, single);
            }
        }
    }

    public ListDefinition? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>A list item named as a variable ("red" or "colours.red"), as a one-item list.</summary>
    public InkList? FindSingleItemList(string name) =>
        _singleItemLists.TryGetValue(name, out InkList? list) ? new InkList(list) : null;
}
