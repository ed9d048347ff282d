/*
 * Keeps one number within a range and lays out two optional rectangles by it. Pointer input
 * becomes a fraction of an area's length in SetFromPointer, and moves along the axis become steps
 * of keyStep in Move; both end in SetValue, as do the value, range and step setters. SetValue
 * clamps, snaps, stores, redraws through UpdateVisuals and only then raises onValueChanged. The
 * direction and rectangle setters change just the look, so they call UpdateVisuals alone.
 */
using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (0..1 unless set), set by
/// pressing or dragging along it, or step by step with the keys or a gamepad along its axis.
/// With <see cref="numberOfSteps"/> of 2 or more the value only takes that many evenly spaced
/// values. The fill and handle rectangles follow the value through their anchors.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private const float DefaultKeyStep = 0.1f;

    [SerializeField]
    private float _minValue;

    [SerializeField]
    private float _maxValue = 1f;

    [SerializeField]
    private float _value;

    [SerializeField]
    private int _numberOfSteps;

    [SerializeField]
    private SliderDirection _direction = SliderDirection.LeftToRight;

    [SerializeField]
    private RectTransform? _fillRect;

    [SerializeField]
    private RectTransform? _handleRect;

    public UiEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => _minValue;
        set
        {
            // The value is clamped against the other bound at once, so order matters: from the
            // defaults, setting this to 5 before the maximum gives the range 1 to 5 and moves the
            // value to 1, raising the event.
            _minValue = value;
            SetValue(_value, notify: true);
        }
    }

    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            SetValue(_value, notify: true);
        }
    }

    public float value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>0 at the minimum, 1 at the maximum.</summary>
    public float normalizedValue
    {
        // Equal bounds would divide by zero, so they count as 0. A minimum above the maximum still
        // works: from 10 down to 0, a value of 10 gives 0 / -10 = 0.
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => this.value = _minValue + ((_maxValue - _minValue) * value);
    }

    /// <summary>0 or 1: any value; 2 or more: only that many values from minimum to maximum.</summary>
    public int numberOfSteps
    {
        get => _numberOfSteps;
        set
        {
            _numberOfSteps = Math.Max(0, value);
            // Snaps the current value at once: 0.6 in 0..1 with 3 steps becomes 0.5 and raises the
            // event.
            SetValue(_value, notify: true);
        }
    }

    public SliderDirection direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>How far one key press moves the value: one step, or a tenth of the range.</summary>
    public float keyStep => (_maxValue - _minValue) * (_numberOfSteps >= 2 ? 1f / (_numberOfSteps - 1) : DefaultKeyStep);

    private bool Horizontal => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData.position);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            SetFromPointer(eventData.position);
        }
    }

    internal override void Move(MoveDirection direction, Transform? scope)
    {
        bool along = Horizontal
            ? direction is MoveDirection.Left or MoveDirection.Right
            : direction is MoveDirection.Up or MoveDirection.Down;
        // A move across the axis goes to the base class; one along it stops here, even when the
        // value is already at its end.
        if (!along)
        {
            base.Move(direction, scope);
            return;
        }

        bool increase = direction is MoveDirection.Right or MoveDirection.Up;
        if (Reversed)
        {
            increase = !increase;
        }

        // With bounds swapped keyStep is negative, so an increase still heads for maxValue.
        // SetValue stops the result at the ends.
        value = _value + (increase ? keyStep : -keyStep);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Serialized fields are filled without the setters, so the anchors are brought in line
        // here.
        UpdateVisuals();
    }

    private void SetValue(float newValue, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are ordered first.
        float low = MathF.Min(_minValue, _maxValue), high = MathF.Max(_minValue, _maxValue);
        float v = Math.Clamp(newValue, low, high);
        if (_numberOfSteps >= 2 && high > low)
        {
            float step = (high - low) / (_numberOfSteps - 1);
            // Rounds to the nearest step counted from the low end: 0.6 in 0..1 with 5 steps is 2.4
            // steps of 0.25, so 2 steps, 0.5.
            v = low + (MathF.Round((v - low) / step) * step);
        }

        if (v == _value)
        {
            // An unchanged value can still sit at another fraction after a bound changed, so the
            // rectangles are laid out again, without an event.
            UpdateVisuals();
            return;
        }

        // Stored and drawn before the event, so listeners that read the slider see the new value.
        _value = v;
        UpdateVisuals();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // The handle's anchors are fractions of its parent, so measuring in that parent puts the
        // handle where the pointer is.
        RectTransform area = _handleRect?.parentRect ?? _fillRect?.parentRect ?? rectTransform;
        Canvas? canvas = gameObject.GetComponentInParent<Canvas>();
        Vector2 world = canvas?.ScreenToWorld(screenPoint) ?? screenPoint;
        // NaN would pass through every clamp and become the value.
        if (float.IsNaN(world.X))
        {
            return;
        }

        Rect r = area.rect;
        Vector2 local = area.WorldToLocal(world);
        float t = Horizontal
            ? (r.Width > 0f ? (local.X - r.XMin) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.YMin) / r.Height : 0f);
        // Right to left, a press 50 into a width of 200 gives 0.25, turned into 0.75.
        normalizedValue = Reversed ? 1f - Math.Clamp(t, 0f, 1f) : Math.Clamp(t, 0f, 1f);
    }

    private void UpdateVisuals()
    {
        float n = Math.Clamp(normalizedValue, 0f, 1f);
        int axis = Horizontal ? 0 : 1;
        if (_fillRect is not null)
        {
            // The fill spans its parent, then one edge moves in: at 0.3 it covers 0 to 0.3, or 0.7
            // to 1 when reversed.
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (Reversed)
            {
                min = SetAxis(min, axis, 1f - n);
            }
            else
            {
                max = SetAxis(max, axis, n);
            }

            _fillRect.anchorMin = min;
            _fillRect.anchorMax = max;
        }

        if (_handleRect is not null)
        {
            float at = Reversed ? 1f - n : n;
            // Both anchors meet at one point along the axis and span the parent across it.
            _handleRect.anchorMin = SetAxis(Vector2.Zero, axis, at);
            _handleRect.anchorMax = SetAxis(Vector2.One, axis, at);
        }
    }

    private static Vector2 SetAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
