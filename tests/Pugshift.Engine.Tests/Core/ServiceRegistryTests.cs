/*
 * Checks how services are registered in a runtime and looked up again. Scoreboard registers itself
 * in Awake, which runs inside AddComponent, so a lookup works on the next line without a frame.
 * Clock is a plain class that goes straight into the Services registry.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Core;

public class ServiceRegistryTests
{
    private sealed class Scoreboard : Behaviour
    {
        protected internal override void Awake() => ProvideService<Scoreboard>();
    }

    private sealed class Clock
    {
    }

    [Fact]
    public void AProvidedServiceIsFoundUntilItsOwnerIsDestroyed()
    {
        using var run = new HeadlessRunner();
        var board = new GameObject("board").AddComponent<Scoreboard>();
        Assert.Same(board, run.Runtime.Get<Scoreboard>());

        // The owner is gone once a frame has run; then Find gives null, while Get throws and names
        // the type.
        EngineObject.Destroy(board.gameObject);
        run.RunFrames(1);

        Assert.Null(run.Runtime.Find<Scoreboard>());
        InvalidOperationException missing = Assert.Throws<InvalidOperationException>(() => run.Runtime.Get<Scoreboard>());
        Assert.Contains(nameof(Scoreboard), missing.Message);
    }

    [Fact]
    public void AReloadedSceneTakesOverAndTheOldOwnerLeavingKeepsTheNewOne()
    {
        using var run = new HeadlessRunner();
        var old = new GameObject("old").AddComponent<Scoreboard>();
        // The later Awake replaces the earlier entry, so destroying the old owner must not remove
        // an entry it no longer holds.
        var fresh = new GameObject("new").AddComponent<Scoreboard>();
        Assert.Same(fresh, run.Runtime.Get<Scoreboard>());

        EngineObject.Destroy(old.gameObject);
        run.RunFrames(1);

        Assert.Same(fresh, run.Runtime.Get<Scoreboard>());
    }

    [Fact]
    public void EachWorldHasItsOwnServices()
    {
        Clock first;
        using (var run = new HeadlessRunner())
        {
            first = run.Runtime.Services.GetOrAdd(static () => new Clock());
            // An existing instance wins over the factory, so the first Clock comes back.
            Assert.Same(first, run.Runtime.Services.GetOrAdd(static () => new Clock()));
        }

        using var next = new HeadlessRunner();
        Assert.Null(next.Runtime.Find<Clock>());
        Assert.NotSame(first, next.Runtime.Services.GetOrAdd(static () => new Clock()));
    }
}
