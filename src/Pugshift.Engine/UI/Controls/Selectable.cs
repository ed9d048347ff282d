/*
 * Gives UI controls their usable and pressed state, a look for it, and a way to find the next
 * control for a navigation move. OnEnable adds the control to the UiSystem's Selectables list,
 * which FirstIn and FindSelectable search, and OnDisable removes it. The state is computed on
 * demand from interactability, press and selection. LateUpdate compares it with the state last
 * shown and fades the graphic's StateTint, so the pointer handlers need only set a flag.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Base of the controls: interactable or not (also off under a canvas group that is not
/// interactable), a look per state on <see cref="targetGraphic"/>, and a place in keyboard and
/// gamepad navigation.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField]
    private bool _interactable = true;

    [SerializeField]
    private Graphic? _targetGraphic;

    [SerializeField]
    private SelectableTransition _transition = SelectableTransition.ColorTint;

    [SerializeField]
    private ColorBlock _colors = ColorBlock.Default;

    [SerializeField]
    private SpriteState _sprites;

    [SerializeField]
    private NavigationMode _navigation = NavigationMode.Automatic;

    [SerializeField]
    private Selectable? _selectOnUp;

    [SerializeField]
    private Selectable? _selectOnDown;

    [SerializeField]
    private Selectable? _selectOnLeft;

    [SerializeField]
    private Selectable? _selectOnRight;

    /// <summary>
    /// The system joined in OnEnable, kept so that OnDisable leaves that same one even if
    /// UiSystem.Current has changed.
    /// </summary>
    private UiSystem? _system;
    /// <summary>
    /// A fade runs from _tintFrom to _tintTo, starting at _tintStart in unscaled seconds; ShowState
    /// sets the three together when the state changes.
    /// </summary>
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintStart;
    /// <summary>
    /// Null differs from every state, so the next ShowState that finds a graphic applies the look
    /// afresh.
    /// </summary>
    private SelectionState? _shownState;

    /// <summary>
    /// Setting this touches no graphic; the look follows at the next LateUpdate.
    /// </summary>
    public bool interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>The graphic that shows the state (the object's own graphic when not set).</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic ?? gameObject.GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public SelectableTransition transition
    {
        get => _transition;
        set => _transition = value;
    }

    /// <summary>
    /// The target tint is taken when the state changes, so new colours show from the next change
    /// on, while a new fadeDuration counts at once.
    /// </summary>
    public ColorBlock colors
    {
        get => _colors;
        set => _colors = value;
    }

    public SpriteState sprites
    {
        get => _sprites;
        set => _sprites = value;
    }

    public NavigationMode navigation
    {
        get => _navigation;
        set => _navigation = value;
    }

    public Selectable? selectOnUp
    {
        get => _selectOnUp;
        set => _selectOnUp = value;
    }

    public Selectable? selectOnDown
    {
        get => _selectOnDown;
        set => _selectOnDown = value;
    }

    public Selectable? selectOnLeft
    {
        get => _selectOnLeft;
        set => _selectOnLeft = value;
    }

    public Selectable? selectOnRight
    {
        get => _selectOnRight;
        set => _selectOnRight = value;
    }

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>A pointer went down on it and has not come up.</summary>
    public bool isPressed { get; private set; }

    public bool isSelected => ReferenceEquals(EventSystem.currentSelectedGameObject, gameObject);

    public UiEvent onSelect { get; } = new();

    public UiEvent onDeselect { get; } = new();

    /// <summary>
    /// The order sets the priority: a control switched off during a press shows Disabled although
    /// isPressed is still true. Selected shows only while navigating, so otherwise a selected
    /// control looks Normal.
    /// </summary>
    public SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : isPressed ? SelectionState.Pressed
        : isSelected && EventSystem.isNavigating ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>Interactable, and no canvas group above it says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }

        // Walks from this object to the root. One enabled, non-interactable group is enough to
        // block the control; an interactable group nearer to it does not override that. A disabled
        // group is ignored.
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { enabled: true, interactable: false })
            {
                return false;
            }
        }

        return true;
    }

    public void Select() => EventSystem.SetSelectedGameObject(gameObject);

    /// <summary>The control a move in <paramref name="direction"/> goes to, or null.</summary>
    public Selectable? FindSelectable(MoveDirection direction) => FindSelectable(direction, UiSystem.Current.Popups.ModalScope());

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isPressed = true;
        }
    }

    /// <summary>
    /// Clears without asking IsInteractable, so a control switched off during a press does not stay
    /// pressed.
    /// </summary>
    public virtual void OnPointerUp(PointerEventData eventData) => isPressed = false;

    /// <summary>A navigation move while this is selected; sliders use the moves along their axis themselves.</summary>
    internal virtual void Move(MoveDirection direction, Transform? scope)
    {
        if (FindSelectable(direction, scope) is { } next)
        {
            next.Select();
        }
    }

    internal void NotifySelection(bool selected) => (selected ? onSelect : onDeselect).Invoke();

    /// <summary>The top-left-most control that can be selected inside the scope (everywhere when null).</summary>
    internal static Selectable? FirstIn(UiSystem system, Transform? scope)
    {
        Selectable? best = null;
        Vector2 bestAt = default;
        foreach (Selectable s in system.Selectables)
        {
            if (!s.CanBeNavigatedTo(scope))
            {
                continue;
            }

            Vector2 at = s.rectTransform.GetWorldRect().Center;
            // Y grows upwards. Centres within 0.5 of each other count as one row, where the
            // smaller X wins: (50, 100) beats (200, 100.3), though it is slightly lower.
            if (best is null || at.Y > bestAt.Y + 0.5f || (MathF.Abs(at.Y - bestAt.Y) <= 0.5f && at.X < bestAt.X))
            {
                best = s;
                bestAt = at;
            }
        }

        return best;
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);

    protected internal override void OnEnable()
    {
        _system = UiSystem.Current;
        _system.Selectables.Add(this);
        // OnDisable turned the tint white, so forgetting the shown state makes the next call apply
        // the look again, at once and without a fade.
        _shownState = null;
        ShowState(instant: true);
    }

    protected internal override void OnDisable()
    {
        _system?.Selectables.Remove(this);
        _system = null;
        // A press does not outlive being disabled, so the control comes back unpressed.
        isPressed = false;
        if (targetGraphic is { } g)
        {
            g.StateTint = Color.White;
        }
    }

    /// <summary>
    /// Polled each frame, because a canvas group above or the selection can change the state
    /// without a call to this control.
    /// </summary>
    protected internal override void LateUpdate() => ShowState(instant: false);

    private Selectable? FindSelectable(MoveDirection direction, Transform? scope)
    {
        // Explicit links do not fall back to the search: an unset or unusable link gives null, and
        // Move then leaves the selection where it is.
        if (_navigation == NavigationMode.Explicit)
        {
            Selectable? target = direction switch
            {
                MoveDirection.Up => _selectOnUp,
                MoveDirection.Down => _selectOnDown,
                MoveDirection.Left => _selectOnLeft,
                _ => _selectOnRight,
            };
            return target is not null && target.CanBeNavigatedTo(scope) ? target : null;
        }

        Vector2 dir = direction switch
        {
            MoveDirection.Up => Vector2.UnitY,
            MoveDirection.Down => -Vector2.UnitY,
            MoveDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Vector2 from = rectTransform.GetWorldRect().Center;
        Selectable? best = null;
        float bestScore = 0f;
        foreach (Selectable s in UiSystem.Current.Selectables)
        {
            if (ReferenceEquals(s, this) || !s.CanBeNavigatedTo(scope))
            {
                continue;
            }

            Vector2 to = s.rectTransform.GetWorldRect().Center - from;
            float along = Vector2.Dot(dir, to);
            // Skips controls behind or exactly level with this one. It also drops one with the
            // same centre, whose zero distance would make the score 0 / 0.
            if (along <= 0f)
            {
                continue;
            }

            // Nearer and straighter in the direction wins: along / distance squared.
            float score = along / to.LengthSquared();
            // Moving right, an offset of (100, 0) scores 100 / 10000 = 0.01 and (40, 80) scores 40
            // / 8000 = 0.005, so the first wins. On a tie, such as (50, 50) at 0.01, the control
            // earlier in the list stays.
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }

        return best;
    }

    /// <summary>
    /// A null scope sets no limit. Explicit links pass this test too, so mode None also blocks
    /// them.
    /// </summary>
    private bool CanBeNavigatedTo(Transform? scope) =>
        isActiveAndEnabled && _navigation != NavigationMode.None && IsInteractable() && (scope is null || transform.IsChildOf(scope));

    private void ShowState(bool instant)
    {
        SelectionState state = currentSelectionState;
        Graphic? graphic = targetGraphic;
        // Returns before _shownState is set, so the state is still applied if a graphic turns up
        // later.
        if (graphic is null)
        {
            return;
        }

        float now = Time.unscaledTime;
        if (state != _shownState)
        {
            _shownState = state;
            if (_transition == SelectableTransition.SpriteSwap && graphic is Image image)
            {
                image.overrideSprite = _sprites.For(state);
            }

            // Starts from the tint now on screen, so a change in the middle of a fade carries on
            // without a jump.
            _tintFrom = graphic.StateTint;
            _tintTo = _transition == SelectableTransition.ColorTint ? _colors.For(state) : Color.White;
            // Negative infinity makes the elapsed time infinite, which clamps to t = 1 and shows
            // the end tint at once.
            _tintStart = instant ? float.NegativeInfinity : now;
        }

        float duration = _colors.fadeDuration;
        // A zero duration is handled apart, as the frame of the change would otherwise divide 0 by
        // 0. With 0.1 seconds, t is 0.5 after 0.05.
        float t = duration <= 0f ? 1f : Math.Clamp((now - _tintStart) / duration, 0f, 1f);
        // Written on each call, even after the fade has ended, so a StateTint set elsewhere lasts
        // only until the next LateUpdate.
        graphic.StateTint = Color.Lerp(_tintFrom, _tintTo, t);
    }
}
