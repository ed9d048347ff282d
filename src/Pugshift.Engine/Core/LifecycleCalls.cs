/*
 * Runs each behaviour hook inside its own try block and passes anything thrown to Report, which
 * logs it as an error. Control then returns to the caller as if the hook had finished, with no
 * result to show that it failed. The per-hook methods call straight through without a delegate,
 * while Run takes an action and a hook name for any other call.
 */
namespace Pugshift.Engine.Core;

/// <summary>
/// Calls a behaviour's hooks so that an exception is logged with the object's name and never
/// stops the frame loop or the other components.
/// </summary>
internal static class LifecycleCalls
{
    /// <summary>
    /// A throw undoes nothing: whatever the hook did before it stays done, and the behaviour is not
    /// disabled here.
    /// </summary>
    public static void Awake(Behaviour b)
    {
        try
        {
            b.Awake();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.Awake), e);
        }
    }

    public static void OnEnable(Behaviour b)
    {
        try
        {
            b.OnEnable();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.OnEnable), e);
        }
    }

    public static void Start(Behaviour b)
    {
        try
        {
            b.Start();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.Start), e);
        }
    }

    public static void FixedUpdate(Behaviour b)
    {
        try
        {
            b.FixedUpdate();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.FixedUpdate), e);
        }
    }

    public static void Update(Behaviour b)
    {
        try
        {
            b.Update();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.Update), e);
        }
    }

    public static void LateUpdate(Behaviour b)
    {
        try
        {
            b.LateUpdate();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.LateUpdate), e);
        }
    }

    public static void OnDisable(Behaviour b)
    {
        try
        {
            b.OnDisable();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.OnDisable), e);
        }
    }

    public static void OnDestroy(Behaviour b)
    {
        try
        {
            b.OnDestroy();
        }
        catch (Exception e)
        {
            Report(b, nameof(Behaviour.OnDestroy), e);
        }
    }

    /// <summary>
    /// The hook argument is only the label for the log; what runs is decided by the action.
    /// </summary>
    public static void Run(Behaviour b, string hook, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(b, hook, e);
        }
    }

    /// <summary>
    /// GetType gives the run-time class, so a Door on an object called Gate logs "Awake of Door on
    /// 'Gate'", followed by the exception.
    /// </summary>
    public static void Report(EngineObject source, string hook, Exception e) =>
        Log.Exception(e, $"{hook} of {source.GetType().Name} on '{source.name}'");
}
