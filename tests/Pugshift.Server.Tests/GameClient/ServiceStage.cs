using System.Diagnostics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;

namespace Pugshift.Server.Tests.GameClient;

/// <summary>
/// A headless game world over a data folder that outlives it (<see cref="Restart"/> is the next
/// run of the game on the same folder). Calls are answered in its frames, which run in real time
/// so the network has time to answer.
/// </summary>
public sealed class ServiceStage : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-client-tests-").FullName;

    public ServiceStage()
    {
        DataDirectory.Override(_folder);
        Run = new HeadlessRunner();
    }

    public HeadlessRunner Run { get; private set; }

    public string Folder => _folder;

    /// <summary>Blocks on async harness work (the service starting) without the world's main-thread context.</summary>
    public static T Sync<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    public static void Sync(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>The world ends and a new one starts on the same data folder.</summary>
    public void Restart()
    {
        Run.Dispose();
        DataDirectory.Override(_folder);
        Run = new HeadlessRunner();
    }

    /// <summary>
    /// Makes the call and runs frames until it answers; fails unless the answer comes once, on the
    /// main thread, within <paramref name="within"/>.
    /// </summary>
    public T Answer<T>(Action<Action<T>> call, TimeSpan? within = null)
    {
        var answers = new List<(T Value, bool OnMainThread)>();
        call(value => answers.Add((value, EngineRuntime.Current.MainThread.IsMainThread)));
        Assert.True(RunUntil(() => answers.Count > 0, within ?? TimeSpan.FromSeconds(30)), "the call never answered");
        Run.RunFrames(5);
        (T value, bool onMainThread) = Assert.Single(answers);
        Assert.True(onMainThread, "answered off the main thread");
        return value;
    }

    /// <summary>Frames in real time until the condition holds.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            Run.RunFrames(1);
            if (condition())
            {
                return true;
            }

            Thread.Sleep(2);
        }

        return false;
    }

    public void Dispose()
    {
        Run.Dispose();
        DataDirectory.Reset();
        Directory.Delete(_folder, recursive: true);
    }
}
