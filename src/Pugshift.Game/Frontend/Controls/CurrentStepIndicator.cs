/*
 * Shows a row of dots that follows any control implementing IIndicateStep. Awake finds that
 * control, collects the dots already in the container and subscribes to its two events.
 * RefreshIndex lays the row out again, while IndexChanged only changes which dot is marked. Dots
 * are pooled: a hidden one is free for reuse, and a new one is copied from the template when none
 * is left.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Controls;

/// <summary>Page dots under a stepper or a paged list: one dot per step, the current one filled.</summary>
public sealed class CurrentStepIndicator : Behaviour
{
    /// <summary>The component whose steps the dots show; it must implement <see cref="IIndicateStep"/>.</summary>
    public Component? InterfaceImplementer;
    public RectTransform? Container;
    public ValueStepperCircleIndicatorElement? DotTemplate;

    /// <summary>
    /// The pool, in the order the dots are handed out. Active dots are the steps shown, and their
    /// order here gives their step numbers.
    /// </summary>
    private readonly List<ValueStepperCircleIndicatorElement> _elements = [];
    private IIndicateStep? _steps;

    public IReadOnlyList<ValueStepperCircleIndicatorElement> Dots => _elements;

    protected override void Awake()
    {
        // Null both when no component is set and when it lacks the interface. Rebuild then returns
        // early and no events are subscribed to.
        _steps = InterfaceImplementer as IIndicateStep;
        if (_steps is null)
        {
            Log.Error($"{InterfaceImplementer?.GetType().Name ?? "(none)"} does not implement IIndicateIndex");
            return;
        }

        if (Container is not null)
        {
            foreach (ValueStepperCircleIndicatorElement dot in Container.GetComponentsInChildren<ValueStepperCircleIndicatorElement>(includeInactive: true))
            {
                // The template may sit in the container itself; pooling it would let it be used up
                // as a step.
                if (dot != DotTemplate)
                {
                    _elements.Add(dot);
                    dot.gameObject.SetActive(false);
                }
            }
        }

        _steps.RefreshIndex += Rebuild;
        _steps.IndexChanged += Move;
    }

    /// <summary>
    /// OnDisable hid the dots and the index may have moved since, so the row is built afresh from
    /// the control.
    /// </summary>
    protected override void OnEnable() => Rebuild();

    protected override void OnDisable()
    {
        foreach (ValueStepperCircleIndicatorElement dot in _elements)
        {
            dot.gameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_steps is not null)
        {
            _steps.RefreshIndex -= Rebuild;
            _steps.IndexChanged -= Move;
        }
    }

    private void Rebuild()
    {
        if (_steps is null)
        {
            return;
        }

        // Hiding all of them first frees the pool, so step n takes the nth dot. With five pooled
        // and three steps, two stay hidden; with seven steps, two more are made.
        foreach (ValueStepperCircleIndicatorElement dot in _elements)
        {
            dot.gameObject.SetActive(false);
        }

        for (int step = 0; step < _steps.MaxValue; step++)
        {
            ValueStepperCircleIndicatorElement dot = FirstHidden() ?? MakeDot();
            // Must happen before the next pass, or FirstHidden would return this same dot again.
            dot.gameObject.SetActive(true);
            dot.SetState(step == _steps.Index);
        }
    }

    private void Move(int index)
    {
        // Counts visible dots only, so the index is matched to a dot's place in the row. An index
        // past the last one leaves no dot marked.
        int shown = 0;
        foreach (ValueStepperCircleIndicatorElement dot in _elements)
        {
            if (dot.gameObject.activeSelf)
            {
                dot.SetState(shown == index);
                shown++;
            }
        }
    }

    private ValueStepperCircleIndicatorElement? FirstHidden() => _elements.FirstOrDefault(d => !d.gameObject.activeSelf);

    private ValueStepperCircleIndicatorElement MakeDot()
    {
        GameObject made = Instantiate(DotTemplate!.gameObject);
        // Keeps the copy's local placement under its new parent instead of its world position.
        made.transform.SetParent(Container!.transform, worldPositionStays: false);
        made.transform.localScale = System.Numerics.Vector3.One;
        ValueStepperCircleIndicatorElement dot = made.GetComponent<ValueStepperCircleIndicatorElement>()!;
        _elements.Add(dot);
        return dot;
    }
}
