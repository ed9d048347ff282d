namespace Pugshift.Engine.Narrative.Values;

internal static class ListOrigins
{
    /// <summary>
    /// Assigning an empty list to a list variable keeps the variable's LISTs, so that
    /// LIST_ALL of it still knows them. The value is copied: content literals are shared.
    /// </summary>
    public static Value Retain(Value? old, Value value)
    {
        if (old is not ListValue oldList || value is not ListValue { List.Count: 0 } newList)
        {
            return value;
        }

        var list = new InkList(newList.List);
        foreach (string origin in oldList.List.OriginNames)
        {
            list.AddOriginName(origin);
        }

        return new ListValue(list);
    }
}
