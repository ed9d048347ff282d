using System.Collections;

namespace Pugshift.Engine.Core;

/// <summary>
/// A component with an enabled flag, lifecycle hooks and routines. The engine calls the hooks
/// on the main thread, at the frame steps noted on each.
/// </summary>
public abstract class Behaviour : Component
{
    [SerializeField]
    private bool _enabled = true;

    [NonSerialized]
    private bool _awakened;

    [NonSerialized]
    private bool _running;

    [NonSerialized]
    private bool _started;

    [NonSerialized]
    private bool _startQueued;

    [NonSerialized]
    private bool _destroyed;

    [NonSerialized]
    internal int RunningSlot = -1;

    [NonSerialized]
    internal int UpdateSlot = -1;

    [NonSerialized]
    internal int FixedUpdateSlot = -1;

    [NonSerialized]
    internal int LateUpdateSlot = -1;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            RefreshState();
        }
    }

    /// <summary>Enabled, and its object is active in the hierarchy: the hooks are running.</summary>
    public bool isActiveAndEnabled => _running;

    internal bool HasStarted => _started;

    internal bool IsStartQueued
    {
        get => _startQueued;
        set => _startQueued = value;
    }

    internal BehaviourHooks Hooks => BehaviourHooks.For(GetType());

    /// <summary>Makes this behaviour its world's <typeparamref name="T"/> until it is destroyed (call it in Awake).</summary>
    protected void ProvideService<T>()
        where T : class => EngineRuntime.Current.Services.Add((T)(object)this, this);

    /// <summary>Once, when the object is first active in the hierarchy (even if this component is disabled).</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Each time the component becomes enabled with its object active. Awake has run.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first FixedUpdate or Update after the component was enabled; every Awake of the same load has run.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Each fixed step (0.02 s of scaled time), before the physics step.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Each frame, after the fixed steps.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Each frame, after every Update, the routines and the main-thread continuations.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>When the component stops running: disabled, deactivated or about to be destroyed.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Once, when the component is removed for good (only if Awake ran).</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The window lost (false) or regained (true) the focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    /// <summary>The game was paused by the system (minimised) or resumed.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The game is closing; the last moment to save.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: '{name}' is inactive.");
            return Coroutine.Finished;
        }

        return EngineRuntime.Current.Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            EngineRuntime.Current.Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => EngineRuntime.Current.Routines.StopAll(this);

    internal override void RefreshState()
    {
        if (_destroyed)
        {
            return;
        }

        bool active = gameObject.activeInHierarchy;
        if (active && !_awakened)
        {
            _awakened = true;
            LifecycleCalls.Awake(this);
            active = gameObject.activeInHierarchy && !_destroyed;
        }

        bool shouldRun = active && _enabled && !_destroyed;
        if (shouldRun && !_running)
        {
            _running = true;
            EngineRuntime.Current.Behaviours.Add(this);
            LifecycleCalls.OnEnable(this);
        }
        else if (!shouldRun && _running)
        {
            _running = false;
            EngineRuntime.Current.Behaviours.Remove(this);
            LifecycleCalls.OnDisable(this);
        }

        if (!active)
        {
            // Deactivating the object stops its routines; disabling only the component does not.
            EngineRuntime.Current.Routines.StopAll(this);
        }
    }

    internal void MarkStarted() => _started = true;

    internal override void Teardown()
    {
        if (_destroyed)
        {
            return;
        }

        if (_running)
        {
            _running = false;
            EngineRuntime.Current.Behaviours.Remove(this);
            LifecycleCalls.OnDisable(this);
        }

        _destroyed = true;
        EngineRuntime.Current.Routines.StopAll(this);
        if (_awakened)
        {
            LifecycleCalls.OnDestroy(this);
        }

        EngineRuntime.Current.Services.RemoveOwnedBy(this);
    }
}
