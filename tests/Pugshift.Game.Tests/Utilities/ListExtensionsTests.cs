
/*
 * Checks that IndexOf gives the first match by case-sensitive equality, and -1 for an empty list
 * or no match.
 */
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Utilities;

public class ListExtensionsTests
{
    [Theory]
    [InlineData(new string[0], "a", -1)]
    [InlineData(new[] { "a", "b", "a" }, "a", 0)]
    [InlineData(new[] { "a", "b", "a" }, "b", 1)]
    [InlineData(new[] { "a", "b" }, "A", -1)]
    public void IndexOfFindsTheFirstEqualItem(string[] items, string element, int expected)
    {
        // Typed as the interface, which has no IndexOf of its own, so the call goes to the
        // extension.
        IReadOnlyList<string> list = items;
        Assert.Equal(expected, list.IndexOf(element));
    }
}
