using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Services.Input;

/// <summary>
/// A named input channel shared by reference: pressed while at least one press handle is alive.
/// The two "just" flags last until the end of the frame of the transition.
/// </summary>
public sealed class ScriptableInput
{
    private readonly RoutineRunner _routines;
    private RefCounter _counter = new();
    private Coroutine? _routine;

    /// <param name="routines">Runs the end-of-frame reset of the "just" flags.</param>
    public ScriptableInput(string name, RoutineRunner routines)
    {
        this.Name = name;
        _routines = routines;
        Enable();
    }

    public string Name { get; }

    public bool IsPressed { get; private set; }

    public bool JustPressed { get; private set; }

    public bool JustReleased { get; private set; }

    public event Action? Pressed;

    public event Action? Released;

    /// <summary>A new press on this channel; dispose it to let go.</summary>
    public RefCounter.Handle GetPressHandle() => _counter.GetHandle();

    /// <summary>Starts fresh: flags cleared and a new counter, so handles of before no longer count.</summary>
    public void Enable()
    {
        _counter.CountChanged -= CountChanged;
        IsPressed = false;
        JustPressed = false;
        JustReleased = false;
        _counter = new RefCounter();
        _counter.CountChanged += CountChanged;
    }

    public void Disable() => _counter.CountChanged -= CountChanged;

    public override string ToString() => Name;

    private void CountChanged(RefCounter counter, uint count)
    {
        bool pressedNow = count > 0;
        if (pressedNow == IsPressed)
        {
            return;
        }

        IsPressed = pressedNow;
        if (pressedNow)
        {
            JustPressed = true;
            Pressed?.Invoke();
        }
        else
        {
            JustReleased = true;
            Released?.Invoke();
        }

        // The runner is gone only while the world ends and lets go of held keys; nobody reads the flags then.
        if (_routines)
        {
            _routines.StopCoroutine(_routine);
            _routine = _routines.StartCoroutine(ResetJustVarsInput());
        }
    }

    private IEnumerator ResetJustVarsInput()
    {
        yield return WaitForEndOfFrame.Instance;
        JustPressed = false;
        JustReleased = false;
        _routine = null;
    }
}
