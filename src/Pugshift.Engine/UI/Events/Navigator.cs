using Pugshift.Engine.Core;
using Pugshift.Engine.Input;

namespace Pugshift.Engine.UI;

/// <summary>
/// Keyboard and gamepad control of the UI: arrows, the d-pad or the left stick move the selection
/// between selectables (repeating while held), Enter, Space or A submit to the selected one, Escape
/// or B cancel. A move goes first to an <see cref="IMoveHandler"/> on the selected object. While a
/// modal popup is up, only its controls can be selected. The first direction pressed with nothing
/// selected selects the scope's first control.
/// </summary>
internal sealed class Navigator
{
    private const float StickThreshold = 0.5f;
    private const float FirstRepeat = 0.4f;
    private const float NextRepeat = 0.12f;

    private readonly UiSystem _system;
    private MoveDirection? _held;
    private float _repeatAt;

    public Navigator(UiSystem system)
    {
        _system = system;
    }

    /// <summary>True after a key or button moved the selection, until a pointer is used again: the selected look shows only then.</summary>
    public bool IsNavigating { get; private set; }

    public bool KeysCaptured { get; set; }

    public void PointerUsed() => IsNavigating = false;

    public void Process()
    {
        Transform? scope = _system.Popups.ModalScope();
        GameObject? selected = _system.Selected;
        if (selected != null && (!selected.activeInHierarchy || (scope is not null && !selected.transform.IsChildOf(scope))))
        {
            EventSystem.SetSelectedGameObject(null);
            selected = null;
        }

        if (KeysCaptured)
        {
            _held = null;
            return;
        }

        if (ReadDirection() is { } direction)
        {
            IsNavigating = true;
            if (selected?.GetComponent<Selectable>() is { } current && current.IsInteractable())
            {
                if (!Moved(selected, direction))
                {
                    current.Move(direction, scope);
                }
            }
            else if (Selectable.FirstIn(_system, scope) is { } first)
            {
                EventSystem.SetSelectedGameObject(first.gameObject);
            }
        }

        if (Input.Input.GetKeyDown(KeyCode.Return) || Input.Input.GetKeyDown(KeyCode.KeypadEnter) || Input.Input.GetKeyDown(KeyCode.Space)
            || Input.Input.GetButtonDown(GamepadButton.A))
        {
            if (_system.Selected is { } target && UiHandlers.On<ISubmitHandler>(target) is { } submit)
            {
                IsNavigating = true;
                Call(() => submit.OnSubmit());
            }
        }

        if (Input.Input.GetKeyDown(KeyCode.Escape) || Input.Input.GetButtonDown(GamepadButton.B))
        {
            if (UiHandlers.Find<ICancelHandler>(_system.Selected, out _) is { } cancel)
            {
                Call(() => cancel.OnCancel());
            }
            else
            {
                _system.Popups.BackPressed();
            }
        }
    }

    private static bool Moved(GameObject selected, MoveDirection direction)
    {
        if (UiHandlers.On<IMoveHandler>(selected) is not { } handler)
        {
            return false;
        }

        try
        {
            return handler.OnMove(direction);
        }
        catch (Exception e)
        {
            Log.Exception(e, "A UI move handler");
            return true;
        }
    }

    private static void Call(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "A UI submit or cancel handler");
        }
    }

    /// <summary>A direction on the frame it is pressed, then again after a pause and at a steady rate while held.</summary>
    private MoveDirection? ReadDirection()
    {
        MoveDirection? now = HeldDirection();
        if (now is null)
        {
            _held = null;
            return null;
        }

        float time = Time.unscaledTime;
        if (now != _held)
        {
            _held = now;
            _repeatAt = time + FirstRepeat;
            return now;
        }

        if (time >= _repeatAt)
        {
            _repeatAt = time + NextRepeat;
            return now;
        }

        return null;
    }

    private static MoveDirection? HeldDirection()
    {
        if (Input.Input.GetKey(KeyCode.UpArrow) || Input.Input.GetButton(GamepadButton.DPadUp) || Input.Input.GetAxis(GamepadAxis.LeftY) < -StickThreshold)
        {
            return MoveDirection.Up;
        }

        if (Input.Input.GetKey(KeyCode.DownArrow) || Input.Input.GetButton(GamepadButton.DPadDown) || Input.Input.GetAxis(GamepadAxis.LeftY) > StickThreshold)
        {
            return MoveDirection.Down;
        }

        if (Input.Input.GetKey(KeyCode.LeftArrow) || Input.Input.GetButton(GamepadButton.DPadLeft) || Input.Input.GetAxis(GamepadAxis.LeftX) < -StickThreshold)
        {
            return MoveDirection.Left;
        }

        if (Input.Input.GetKey(KeyCode.RightArrow) || Input.Input.GetButton(GamepadButton.DPadRight) || Input.Input.GetAxis(GamepadAxis.LeftX) > StickThreshold)
        {
            return MoveDirection.Right;
        }

        return null;
    }
}
