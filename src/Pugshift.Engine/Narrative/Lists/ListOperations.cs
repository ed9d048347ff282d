/*
 * Computes set results and orderings for list values. Operations that yield a list fill a new
 * InkList and return it. Where a result starts empty, WithOrigins first copies the origin names,
 * so they outlast the items and All and Invert can still look up the definitions. Comparisons read
 * only the counts and the lowest and highest values.
 */
namespace Pugshift.Engine.Narrative;

/// <summary>The set operations and comparisons of list values.</summary>
internal static class ListOperations
{
    public static InkList Union(InkList a, InkList b)
    {
        var result = new InkList(a);
        foreach ((InkListItem item, int value) in b)
        {
            result.Add(item, value);
        }

        // Origins of b are added even when b has no items, so a later All still covers the LISTs b
        // came from.
        foreach (string origin in b.OriginNames)
        {
            result.AddOriginName(origin);
        }

        return result;
    }

    public static InkList Without(InkList a, InkList b)
    {
        var result = new InkList(a);
        foreach ((InkListItem item, _) in b)
        {
            result.Remove(item);
        }

        return result;
    }

    public static InkList Intersect(InkList a, InkList b)
    {
        var result = WithOrigins(a);
        foreach ((InkListItem item, int value) in a)
        {
            if (b.Contains(item))
            {
                result.Add(item, value);
            }
        }

        return result;
    }

    /// <summary>"?": every item of b is in a; an empty list on either side never matches.</summary>
    public static bool ContainsAll(InkList a, InkList b)
    {
        if (a.Count == 0 || b.Count == 0)
        {
            return false;
        }

        foreach ((InkListItem item, _) in b)
        {
            if (!a.Contains(item))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The whole of a must lie above b: values (2, 3) are greater than (1) but not than (2). The
    /// count checks come first because the forced reads of MinItem and MaxItem need items.
    /// </summary>
    public static bool GreaterThan(InkList a, InkList b) =>
        a.Count != 0 && (b.Count == 0 || a.MinItem!.Value.Value > b.MaxItem!.Value.Value);

    public static bool LessThan(InkList a, InkList b) =>
        b.Count != 0 && (a.Count == 0 || a.MaxItem!.Value.Value < b.MinItem!.Value.Value);

    /// <summary>
    /// Compares low with low and high with high, so it is not the negation of LessThan: for values
    /// (1, 3) against (2) both are false. Two empty lists also give false.
    /// </summary>
    public static bool GreaterOrEqual(InkList a, InkList b) =>
        a.Count != 0 && (b.Count == 0
            || (a.MinItem!.Value.Value >= b.MinItem!.Value.Value && a.MaxItem!.Value.Value >= b.MaxItem!.Value.Value));

    public static bool LessOrEqual(InkList a, InkList b) =>
        b.Count != 0 && (a.Count == 0
            || (a.MaxItem!.Value.Value <= b.MaxItem!.Value.Value && a.MinItem!.Value.Value <= b.MinItem!.Value.Value));

    /// <summary>Every item of every LIST this value comes from.</summary>
    public static InkList All(InkList list, ListDefinitions definitions)
    {
        var result = WithOrigins(list);
        foreach (string origin in list.OriginNames)
        {
            // An origin without a definition adds nothing.
            if (definitions.Find(origin) is { } definition)
            {
                foreach ((InkListItem item, int value) in definition.Items)
                {
                    result.Add(item, value);
                }
            }
        }

        return result;
    }

    /// <summary>
    /// For a LIST of red, green and blue, inverting (green) gives (red, blue).
    /// </summary>
    public static InkList Invert(InkList list, ListDefinitions definitions) => Without(All(list, definitions), list);

    /// <summary>
    /// A null pair gives an empty list that still remembers its origins.
    /// </summary>
    public static InkList Single(KeyValuePair<InkListItem, int>? pair, InkList origins)
    {
        var result = WithOrigins(origins);
        if (pair is { } p)
        {
            result.Add(p.Key, p.Value);
        }

        return result;
    }

    /// <summary>"list + n": each item moved n values along its own LIST; items that fall off are dropped.</summary>
    public static InkList Shift(InkList list, int by, ListDefinitions definitions)
    {
        var result = WithOrigins(list);
        foreach ((InkListItem item, int value) in list)
        {
            // The shift counts values, not positions: with values 1, 2 and 5, moving 2 by 1 asks
            // for 3, finds no item and drops it.
            if (definitions.Find(item.OriginName) is { } definition
                && definition.TryGetItemWithValue(value + by, out InkListItem moved))
            {
                result.Add(moved, value + by);
            }
        }

        return result;
    }

    /// <summary>
    /// Both bounds are inclusive; min above max gives an empty list.
    /// </summary>
    public static InkList SubRange(InkList list, int min, int max)
    {
        var result = WithOrigins(list);
        foreach ((InkListItem item, int value) in list)
        {
            if (value >= min && value <= max)
            {
                result.Add(item, value);
            }
        }

        return result;
    }

    private static InkList WithOrigins(InkList source)
    {
        var result = new InkList();
        foreach (string origin in source.OriginNames)
        {
            result.AddOriginName(origin);
        }

        return result;
    }
}
