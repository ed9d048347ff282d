namespace Pugshift.Game.Services.Utilities;

public static class ListExtensions
{
    /// <summary>Index of the first item equal to <paramref name="element"/> (default equality), or -1.</summary>
    public static int IndexOf<T>(this IReadOnlyList<T> list, T element)
    {
        ArgumentNullException.ThrowIfNull(list);
        EqualityComparer<T> comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < list.Count; i++)
        {
            if (comparer.Equals(list[i], element))
            {
                return i;
            }
        }

        return -1;
    }
}
