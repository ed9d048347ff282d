namespace Pugshift.Engine.Core;

/// <summary>
/// The state of one running game: clock, scenes, running behaviours, routines, waits and the
/// main-thread context. There is one current runtime; the static facades (Time, SceneManager)
/// read it, and a host or a test makes a fresh one.
/// </summary>
public sealed class EngineRuntime
{
    private static EngineRuntime? _current;

    private readonly List<IFixedStepSystem> _fixedStepSystems = [];

    public EngineRuntime()
    {
        Clock = new FrameClock();
        Scenes = new SceneRegistry();
        Behaviours = new BehaviourRegistry();
        Routines = new RoutineScheduler(Clock);
        Destruction = new DestructionQueue(Clock);
        Waits = new AwaitQueue(Clock);
        MainThread = new MainThreadContext();
        Services = new ServiceRegistry();
    }

    public static EngineRuntime Current
    {
        get => _current ??= new EngineRuntime();
        private set => _current = value;
    }

    public MainThreadContext MainThread { get; }

    /// <summary>This world's services, one per type.</summary>
    public ServiceRegistry Services { get; }

    public bool QuitRequested { get; internal set; }

    public IReadOnlyList<IFixedStepSystem> FixedStepSystems => _fixedStepSystems;

    internal FrameClock Clock { get; }

    internal SceneRegistry Scenes { get; }

    internal BehaviourRegistry Behaviours { get; }

    internal RoutineScheduler Routines { get; }

    internal DestructionQueue Destruction { get; }

    internal AwaitQueue Waits { get; }

    /// <summary>The service of type <typeparamref name="T"/>; throws when there is none.</summary>
    public T Get<T>()
        where T : class => Services.Get<T>();

    /// <summary>The service of type <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>()
        where T : class => Services.Find<T>();

    /// <summary>Starts a fresh world and makes it current (the old one is dropped as it is).</summary>
    public static EngineRuntime Reset()
    {
        Current = new EngineRuntime();
        return Current;
    }

    /// <summary>Adds a system stepped once per fixed step after FixedUpdate (physics).</summary>
    public void AddFixedStepSystem(IFixedStepSystem system)
    {
        if (!_fixedStepSystems.Contains(system))
        {
            _fixedStepSystems.Add(system);
        }
    }

    public void RemoveFixedStepSystem(IFixedStepSystem system) => _fixedStepSystems.Remove(system);

    /// <summary>Gets the system of a type, making and adding it the first time.</summary>
    public T GetOrAddFixedStepSystem<T>(Func<T> create)
        where T : IFixedStepSystem
    {
        foreach (IFixedStepSystem s in _fixedStepSystems)
        {
            if (s is T found)
            {
                return found;
            }
        }

        T made = create();
        _fixedStepSystems.Add(made);
        return made;
    }

    /// <summary>Sends a notification to every running behaviour, each failure logged on its own.</summary>
    internal void Broadcast(string hook, Action<Behaviour> call)
    {
        foreach (Behaviour b in Behaviours.Running.ToArray())
        {
            if (b.isActiveAndEnabled)
            {
                LifecycleCalls.Run(b, hook, () => call(b));
            }
        }
    }
}
