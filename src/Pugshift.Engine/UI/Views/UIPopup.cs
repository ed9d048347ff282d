using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// A named, pre-made panel fetched from <see cref="UIPopupManager"/>, shown over everything.
/// A modal popup blocks pointers behind it (its overlay takes them) and keys and gamepad only
/// reach its own controls; only one modal is up at a time, later ones wait their turn. Each of the
/// self-dismissal switches hides it on its own trigger; <see cref="destroyAfterHide"/> removes it
/// once hidden.
/// </summary>
public sealed class UIPopup : Behaviour
{
    [SerializeField]
    private string _popupName = string.Empty;

    [SerializeField]
    private bool _modal = true;

    [SerializeField]
    private RectTransform? _container;

    [SerializeField]
    private Image? _overlay;

    [SerializeField]
    private bool _hideOnOverlayClick;

    [SerializeField]
    private bool _hideOnAnyButton;

    [SerializeField]
    private bool _hideOnBackButton = true;

    [SerializeField]
    private bool _hideOnClickAnywhere;

    [SerializeField]
    private bool _hideOnClickContainer;

    [SerializeField]
    private bool _destroyAfterHide = true;

    [SerializeField]
    private float _showDuration = 0.2f;

    [SerializeField]
    private float _hideDuration = 0.15f;

    private UITransition? _transition;
    private bool _hiddenOnce;

    public string popupName
    {
        get => _popupName;
        set => _popupName = value ?? string.Empty;
    }

    public bool modal
    {
        get => _modal;
        set => _modal = value;
    }

    /// <summary>The panel that scales in; clicks on it (not on its controls) are container clicks.</summary>
    public RectTransform? container
    {
        get => _container;
        set => _container = value;
    }

    /// <summary>The dimmed full-screen image behind the container; it takes the pointers a modal blocks.</summary>
    public Image? overlay
    {
        get => _overlay;
        set => _overlay = value;
    }

    public bool hideOnOverlayClick
    {
        get => _hideOnOverlayClick;
        set => _hideOnOverlayClick = value;
    }

    public bool hideOnAnyButton
    {
        get => _hideOnAnyButton;
        set => _hideOnAnyButton = value;
    }

    public bool hideOnBackButton
    {
        get => _hideOnBackButton;
        set => _hideOnBackButton = value;
    }

    public bool hideOnClickAnywhere
    {
        get => _hideOnClickAnywhere;
        set => _hideOnClickAnywhere = value;
    }

    public bool hideOnClickContainer
    {
        get => _hideOnClickContainer;
        set => _hideOnClickContainer = value;
    }

    public bool destroyAfterHide
    {
        get => _destroyAfterHide;
        set => _destroyAfterHide = value;
    }

    public float showDuration
    {
        get => _showDuration;
        set => _showDuration = Math.Max(0f, value);
    }

    public float hideDuration
    {
        get => _hideDuration;
        set => _hideDuration = Math.Max(0f, value);
    }

    public UIVisibility visibility => _transition?.Visibility ?? UIVisibility.Hidden;

    public bool IsVisible => visibility == UIVisibility.Visible;

    public bool IsShowing => visibility == UIVisibility.Showing;

    /// <summary>Waiting for the modal in front of it to go.</summary>
    public bool IsQueued => UiSystem.Current.Popups.IsQueued(this);

    public UiEvent onShown { get; } = new();

    public UiEvent onHidden { get; } = new();

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>Turns off every self-dismissal: only code hides it (the loading overlay).</summary>
    public void DisableSelfDismissal()
    {
        _hideOnOverlayClick = false;
        _hideOnAnyButton = false;
        _hideOnBackButton = false;
        _hideOnClickAnywhere = false;
        _hideOnClickContainer = false;
        _destroyAfterHide = false;
    }

    public void Show(bool instant = false) => UiSystem.Current.Popups.Show(this, instant);

    public void Hide(bool instant = false) => UiSystem.Current.Popups.Hide(this, instant);

    internal bool IsUp => visibility is UIVisibility.Showing or UIVisibility.Visible;

    internal void StartShow(bool instant)
    {
        gameObject.SetActive(true);
        _hiddenOnce = false;
        Transition().Show(instant, _showDuration, Vector2.Zero, 0.85f, onShown.Invoke);
    }

    internal void StartHide(bool instant, Action hidden)
    {
        Transition().Hide(instant, _hideDuration, Vector2.Zero, 0.85f, () =>
        {
            if (_hiddenOnce)
            {
                return;
            }

            _hiddenOnce = true;
            onHidden.Invoke();
            hidden();
            if (IsDestroyed)
            {
                return;
            }

            if (_destroyAfterHide)
            {
                Destroy(gameObject);
            }
            else
            {
                gameObject.SetActive(false);
            }
        });
    }

    internal void Clicked(PopupClickArea area)
    {
        if (!IsVisible)
        {
            return;
        }

        if ((area == PopupClickArea.Overlay && _hideOnOverlayClick) || (area == PopupClickArea.Container && _hideOnClickContainer))
        {
            Hide();
        }
    }

    protected internal override void OnDestroy()
    {
        _transition?.Kill();
        UiSystem.Current.Popups.Forget(this);
    }

    private UITransition Transition()
    {
        if (_transition is null)
        {
            RectTransform moved = _container ?? rectTransform;
            CanvasGroup group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
            _transition = new UITransition(moved, group);
        }

        return _transition;
    }
}
