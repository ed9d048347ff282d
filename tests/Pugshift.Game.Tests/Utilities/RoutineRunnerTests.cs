/*
 * Checks that the routine runner keeps its coroutines going through a scene load, can stop them,
 * and belongs to one runtime only. Create has to be called while a headless runner is live, since
 * it registers the runner as that runtime's service.
 */
using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Utilities;

public class RoutineRunnerTests
{
    [Fact]
    public void RoutineRunsFrameByFrameAcrossASceneLoadAndCanBeStopped()
    {
        using var run = new HeadlessRunner();
        RoutineRunner runner = RoutineRunner.Create();
        SceneManager.Register("Other", 0, _ => { });
        int steps = 0;
        Coroutine routine = runner.StartCoroutine(Count());

        run.RunFrames(2);
        SceneManager.LoadScene("Other");
        run.RunFrames(2);
        int beforeStop = steps;
        // Found through the runtime after the scene load, which shows that the service outlived
        // the old scene.
        run.Runtime.Get<RoutineRunner>().StopCoroutine(routine);
        run.RunFrames(3);

        // Two frames before the load and two after give at least four steps; a lower count would
        // mean that the load had interrupted the routine.
        Assert.True(beforeStop >= 4);
        Assert.Equal(beforeStop, steps);
        Assert.True(routine.IsDone);

        IEnumerator Count()
        {
            // Never ends by itself, so only the stop can make the routine done.
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void TheRunnerIsAHiddenPersistentObjectThatIsItsWorldsService()
    {
        using (var run = new HeadlessRunner())
        {
            Assert.Null(run.Runtime.Find<RoutineRunner>());
            RoutineRunner runner = RoutineRunner.Create();

            Assert.Same(runner, run.Runtime.Get<RoutineRunner>());
            // A search by name does not see the hidden object; it is reached through the runtime
            // instead.
            Assert.Null(GameObject.Find("RoutineRunner"));
            Assert.Equal("DontDestroyOnLoad", runner.gameObject.scene.name);
        }

        // The first runtime was disposed with its block, and its runner must not carry over into a
        // new one.
        using var fresh = new HeadlessRunner();
        Assert.Null(fresh.Runtime.Find<RoutineRunner>());
    }
}
