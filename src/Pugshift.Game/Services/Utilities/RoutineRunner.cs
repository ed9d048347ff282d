using System.Collections;
using System.Runtime.CompilerServices;
using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Utilities;

/// <summary>
/// The run-wide host of routines that belong to no scene object. Its object is made on first
/// use, kept across scene loads and hidden from finds by name, so no designer lookup hits it.
/// </summary>
public sealed class RoutineRunner : Behaviour
{
    private const string ObjectName = "RoutineRunner";

    // One runner per engine world: a fresh runtime (a new host, a test) gets its own.
    private static readonly ConditionalWeakTable<EngineRuntime, RoutineRunner> Runners = [];

    public static Coroutine StartRoutineStatic(IEnumerator routine) => GetOrCreate().StartCoroutine(routine);

    public static void StopRoutineStatic(Coroutine? routine)
    {
        if (Runners.TryGetValue(EngineRuntime.Current, out RoutineRunner? runner) && runner)
        {
            runner.StopCoroutine(routine);
        }
    }

    /// <summary>Waits once for <paramref name="toYield"/> (null for a frame, a wait, an operation or a task), then calls <paramref name="action"/>.</summary>
    public static Coroutine YieldAnCallback(object? toYield, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return StartRoutineStatic(WaitThenCall(toYield, action));
    }

    private static IEnumerator WaitThenCall(object? toYield, Action action)
    {
        yield return toYield;
        action();
    }

    private static RoutineRunner GetOrCreate()
    {
        EngineRuntime runtime = EngineRuntime.Current;
        if (Runners.TryGetValue(runtime, out RoutineRunner? existing) && existing)
        {
            return existing;
        }

        var go = new GameObject(ObjectName) { hideFlags = HideFlags.HideInHierarchy };
        DontDestroyOnLoad(go);
        RoutineRunner runner = go.AddComponent<RoutineRunner>();
        Runners.AddOrUpdate(runtime, runner);
        return runner;
    }
}
