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
        SceneManager.Register("Other", 0, _ => { });
        int steps = 0;
        Coroutine routine = RoutineRunner.StartRoutineStatic(Count());

        run.RunFrames(2);
        SceneManager.LoadScene("Other");
        run.RunFrames(2);
        int beforeStop = steps;
        RoutineRunner.StopRoutineStatic(routine);
        run.RunFrames(3);

        Assert.True(beforeStop >= 4);
        Assert.Equal(beforeStop, steps);
        Assert.True(routine.IsDone);

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void RunnerIsOneHiddenPersistentObjectPerRuntime()
    {
        using (var run = new HeadlessRunner())
        {
            RoutineRunner.YieldAnCallback(null, () => { });
            RoutineRunner.YieldAnCallback(null, () => { });
            Assert.Single(EngineObject.FindObjectsOfType<RoutineRunner>());
            Assert.Null(GameObject.Find("RoutineRunner"));
            Assert.Equal("DontDestroyOnLoad", EngineObject.FindObjectOfType<RoutineRunner>()!.gameObject.scene.name);
        }

        using var fresh = new HeadlessRunner();
        bool called = false;
        RoutineRunner.YieldAnCallback(null, () => called = true);
        fresh.RunFrames(1);
        Assert.True(called);
    }

    [Fact]
    public void YieldAnCallbackWaitsForItsYieldThenCalls()
    {
        using var run = new HeadlessRunner();
        float calledAt = -1;
        RoutineRunner.YieldAnCallback(new WaitForSeconds(0.5f), () => calledAt = Time.time);

        run.RunSeconds(0.4);
        Assert.Equal(-1, calledAt);
        run.RunSeconds(0.2);
        Assert.InRange(calledAt, 0.5f, 0.55f);
    }

    [Fact]
    public void YieldAnCallbackWithoutActionFailsAndStartsNothing()
    {
        using var run = new HeadlessRunner();
        ArgumentNullException e = Assert.Throws<ArgumentNullException>(() => RoutineRunner.YieldAnCallback(null, null!));
        Assert.Equal("action", e.ParamName);
        Assert.Empty(EngineObject.FindObjectsOfType<RoutineRunner>());
    }
}
