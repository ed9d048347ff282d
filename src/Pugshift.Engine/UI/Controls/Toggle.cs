/*
 * Holds an on/off flag and shows it by enabling an optional graphic. Clicks and submits pass
 * through Flip, which ignores them unless the control is active and interactable, while isOn and
 * SetIsOnWithoutNotify reach Set without that check.
 */
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>An on/off control: a click or submit flips it; <see cref="graphic"/> (the check mark) is shown only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    [SerializeField]
    private bool _isOn;

    [SerializeField]
    private Graphic? _graphic;

    public UiEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowMark();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Flip();

    public void OnSubmit() => Flip();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    private void Flip()
    {
        if (isActiveAndEnabled && IsInteractable())
        {
            isOn = !_isOn;
        }
    }

    private void Set(bool value, bool notify)
    {
        // Setting the same value raises no event, so two toggles that copy each other's state
        // settle instead of looping.
        if (value == _isOn)
        {
            return;
        }

        // Flag and mark are updated before the event, so listeners see the new state.
        _isOn = value;
        ShowMark();
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowMark()
    {
        if (_graphic is not null)
        {
            _graphic.enabled = _isOn;
        }
    }
}
