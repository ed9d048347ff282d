using Pugshift.Engine.Core;

namespace Pugshift.Game.Services.Utilities;

/// <summary>
/// The run-wide host of routines that belong to no scene object (<see cref="Behaviour.StartCoroutine"/>
/// on the service). Made once per world at start-up, kept across scene loads and hidden from
/// finds by name, so no designer lookup hits it.
/// </summary>
public sealed class RoutineRunner : Behaviour
{
    private const string ObjectName = "RoutineRunner";

    /// <summary>Start-up: the hidden persistent object, which provides itself as its world's runner.</summary>
    public static RoutineRunner Create()
    {
        var go = new GameObject(ObjectName) { hideFlags = HideFlags.HideInHierarchy };
        DontDestroyOnLoad(go);
        return go.AddComponent<RoutineRunner>();
    }

    protected override void Awake() => ProvideService<RoutineRunner>();
}
