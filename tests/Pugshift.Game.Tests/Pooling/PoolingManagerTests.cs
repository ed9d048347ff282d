/*
 * Checks how the pool lends, takes back and drops objects, first in a real level and then in a
 * world that has no pool. The first test is one long story on a single pool: each block depends on
 * which instances the blocks before it left lent, idle or destroyed. The second uses the static
 * calls, which look the pool up in the runtime and have to cope with finding none.
 */
using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Pooling;

namespace Pugshift.Game.Tests.Pooling;

/// <summary>The gameplay scene's pool, with a template of the test's own.</summary>
public sealed class PoolingManagerTests
{
    [Fact]
    public void ThePoolLendsReusesMakesMoreOnlyWhenNoneIsIdleAndTakesEverythingBackAtARetry()
    {
        using var level = new CheckpointLevel([]);
        LevelRun run = level.Run;
        // The pool is fetched from the runtime after play has started, since it belongs to the
        // gameplay scene.
        run.StartPlaying("lab-2");
        PoolingManager pool = run.Runner.Runtime.Get<PoolingManager>();
        GameObject template = Resources.CreateTemplate("tests/Missile", "Missile");
        pool.AddTemplate(template);

        GameObject first = pool.GetObject("Missile", new Vector3(1f, 2f, 0f))!;
        GameObject second = pool.GetObject("Missile", new Vector3(3f, 4f, 0f), new Vector3(2f, 2f, 1f))!;
        Assert.NotSame(first, second);
        // A lent object carries the template's plain name, is active and sits at the scene root,
        // not under the pool.
        Assert.All([first, second], o => Assert.Equal(("Missile", true, (Transform?)null), (o.name, o.activeInHierarchy, o.transform.parent)));
        Assert.Equal((new Vector3(3f, 4f, 0f), new Vector3(2f, 2f, 1f)), (second.transform.position, second.transform.localScale));

        Assert.True(pool.ReturnToPool(first));
        Assert.Equal((false, pool.transform), (first.activeSelf, first.transform.parent));
        Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        Assert.Same(first, pool.GetObject("Missile", new Vector3(5f, 6f, 0f), turned));
        Assert.Equal((true, (Transform?)null, new Vector3(5f, 6f, 0f)), (first.activeSelf, first.transform.parent, first.transform.position));
        // The dot product of two unit quaternions is 1 for the same rotation, so this allows for
        // rounding.
        Assert.True(Quaternion.Dot(turned, first.transform.rotation) > 0.9999f);

        // Gone from the world, an instance is never lent again; removing the template stops new ones.
        EngineObject.Destroy(second);
        // The frame lets the destroy take effect before the pool is asked again.
        run.Runner.RunFrames(1);
        pool.ReturnToPool(first);
        Assert.Same(first, pool.GetObject("Missile", Vector3.Zero));
        GameObject third = pool.GetObject("Missile", Vector3.Zero)!;
        // The list holds lent objects as well as idle ones, and the destroyed second one has left
        // it.
        Assert.Equal([first, third], pool.PooledObjects);
        pool.RemoveTemplate(template);
        using (var log = new LogCapture())
        {
            // Both instances are out on loan, so a "Missile" could come just from the template,
            // which is now gone.
            Assert.Null(pool.GetObject("Missile", Vector3.Zero));
            Assert.Null(pool.GetObject("Nothing", Vector3.Zero));
            Assert.Null(pool.GetObject(string.Empty, Vector3.Zero));
            Assert.Equal(
                ["Failed to get object from pool with name 'Missile'", "Failed to get object from pool with name 'Nothing'", "A pooled object was requested without a name; nothing was made."],
                log.Messages(LogLevel.Error));
        }

        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        run.Runner.RunSeconds(1.5);
        // The retry is not awaited: it needs frames to finish, and this thread is the one that
        // runs them.
        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        // Nobody returned the first and third objects, so finding them switched off under the pool
        // shows that the retry took them back.
        Assert.All(pool.PooledObjects, o => Assert.Equal((false, pool.transform), (o.activeSelf, o.transform.parent)));
    }

    [Fact]
    public void WithoutAPoolARequestGivesNoneAndAReturnOnlySwitchesTheObjectOff()
    {
        using var runner = new HeadlessRunner();
        var missile = new GameObject("Missile");
        using var log = new LogCapture();
        Assert.Null(PoolingManager.Get(runner.Runtime, "Missile", Vector3.Zero, Quaternion.Identity));
        // False means the object was not put in a pool, yet it is still switched off so that it
        // leaves play.
        Assert.False(PoolingManager.Return(runner.Runtime, missile));
        Assert.False(missile.activeSelf);
        Assert.Equal(
            ["WARNING: Pool Manager instance is null, 'Missile' was not spawned", "WARNING: Pool Manager instance is null, 'Missile' will not be parented to anything"],
            log.Messages(LogLevel.Warning));
    }
}
