using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// A control that clicks: when a pointer goes down and comes up on it (without a drag taking
/// over), or when it is submitted while selected. Each click runs <see cref="onClick"/> and goes
/// out as a global button message with <see cref="buttonName"/>. A button that is not
/// interactable shows its disabled look and does nothing.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    [SerializeField]
    private string _buttonName = string.Empty;

    public UiEvent onClick { get; } = new();

    public UiEvent onPointerDown { get; } = new();

    public UiEvent onPointerUp { get; } = new();

    /// <summary>The name in the global button messages (the object's name when not set).</summary>
    public string buttonName
    {
        get => _buttonName.Length > 0 ? _buttonName : gameObject.name;
        set => _buttonName = value ?? string.Empty;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            onPointerDown.Invoke();
        }
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        bool wasPressed = isPressed;
        base.OnPointerUp(eventData);
        if (wasPressed)
        {
            onPointerUp.Invoke();
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    public void OnSubmit() => Click();

    /// <summary>Clicks it from code, as a tap would (nothing happens when it is not usable).</summary>
    public void Click()
    {
        if (!isActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        onClick.Invoke();
        UiSystem.Current.SendButtonMessage(this);
    }
}
