/*
 * Takes two handles from a counter and checks the count and its change events as they are
 * disposed.
 */
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Utilities;

public class RefCounterTests
{
    [Fact]
    public void DisposingAHandleTwiceReleasesOnce()
    {
        var counter = new RefCounter();
        var seen = new List<(RefCounter, uint)>();
        counter.CountChanged += (c, n) => seen.Add((c, n));

        RefCounter.Handle first = counter.GetHandle();
        RefCounter.Handle second = counter.GetHandle();
        first.Dispose();
        first.Dispose();

        Assert.Equal(1u, counter.RefCount);
        // Three events for two handles taken and two disposals of the first: the repeated one
        // raises none.
        Assert.Equal([(counter, 1u), (counter, 2u), (counter, 1u)], seen);

        second.Dispose();
        Assert.Equal(0u, counter.RefCount);
    }
}
