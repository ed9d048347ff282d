using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// A named screen or panel that is shown and hidden, at once or with its transition (a fade, and a
/// slide from <see cref="showOffset"/> and a scale from <see cref="showScale"/> if set). A hidden
/// view's object is inactive. Views are found by name, react to named game events, and hear the
/// global button messages.
/// </summary>
public class UIView : Behaviour
{
    [SerializeField]
    private string _viewName = string.Empty;

    [SerializeField]
    private bool _startHidden;

    [SerializeField]
    private float _showDuration = 0.25f;

    [SerializeField]
    private float _hideDuration = 0.2f;

    [SerializeField]
    private Vector2 _showOffset;

    [SerializeField]
    private float _showScale = 1f;

    [SerializeField]
    private List<string> _showOnGameEvents = [];

    [SerializeField]
    private List<string> _hideOnGameEvents = [];

    private UITransition? _transition;
    private UiSystem? _system;

    /// <summary>Every button click in the current world: the button and its name.</summary>
    public static event Action<UIButtonMessage> buttonMessage
    {
        add => UiSystem.Current.ButtonMessage += value;
        remove => UiSystem.Current.ButtonMessage -= value;
    }

    /// <summary>A view of the current world started to show (run reports and input scripts follow the menus by it).</summary>
    public static event Action<UIView> viewShown
    {
        add => UiSystem.Current.ViewShown += value;
        remove => UiSystem.Current.ViewShown -= value;
    }

    public string viewName
    {
        get => _viewName.Length > 0 ? _viewName : gameObject.name;
        set => _viewName = value ?? string.Empty;
    }

    /// <summary>Hidden at once when it wakes (most menus start closed).</summary>
    public bool startHidden
    {
        get => _startHidden;
        set => _startHidden = value;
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

    public Vector2 showOffset
    {
        get => _showOffset;
        set => _showOffset = value;
    }

    public float showScale
    {
        get => _showScale;
        set => _showScale = value;
    }

    public List<string> showOnGameEvents => _showOnGameEvents;

    public List<string> hideOnGameEvents => _hideOnGameEvents;

    public UIVisibility visibility => Transition.Visibility;

    public bool IsVisible => visibility == UIVisibility.Visible;

    public bool IsShowing => visibility == UIVisibility.Showing;

    public bool IsHiding => visibility == UIVisibility.Hiding;

    public bool IsHidden => visibility == UIVisibility.Hidden;

    /// <summary>Up on screen: fully shown or still fading in.</summary>
    public bool IsUp => IsVisible || IsShowing;

    public UiEvent onShown { get; } = new();

    public UiEvent onHidden { get; } = new();

    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    private UITransition Transition => _transition ??= new UITransition(rectTransform, gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>());

    /// <summary>The views with this name in the current world.</summary>
    public static List<UIView> GetViews(string name)
    {
        var found = new List<UIView>();
        foreach (UIView v in UiSystem.Current.Views)
        {
            if (v.viewName == name)
            {
                found.Add(v);
            }
        }

        return found;
    }

    public static void ShowView(string name, bool instant = false)
    {
        foreach (UIView v in GetViews(name))
        {
            v.Show(instant);
        }
    }

    public static void HideView(string name, bool instant = false)
    {
        foreach (UIView v in GetViews(name))
        {
            v.Hide(instant);
        }
    }

    /// <summary>Shows the views listening for this event, then hides those told to hide on it.</summary>
    public static void SendGameEvent(string gameEvent)
    {
        UIView[] views = [.. UiSystem.Current.Views];
        foreach (UIView v in views)
        {
            if (v._showOnGameEvents.Contains(gameEvent))
            {
                v.Show();
            }
        }

        foreach (UIView v in views)
        {
            if (v._hideOnGameEvents.Contains(gameEvent))
            {
                v.Hide();
            }
        }
    }

    public void Show(bool instant = false)
    {
        if (IsDestroyed || (!instant && IsUp))
        {
            return;
        }

        bool wasUp = IsUp;
        gameObject.SetActive(true);
        Transition.Show(instant, _showDuration, _showOffset, _showScale, onShown.Invoke);
        if (!wasUp)
        {
            UiSystem.Current.RaiseViewShown(this);
        }
    }

    public void Hide(bool instant = false)
    {
        if (IsDestroyed || (!instant && (IsHidden || IsHiding)))
        {
            return;
        }

        Transition.Hide(instant, _hideDuration, _showOffset, _showScale, () =>
        {
            if (!IsDestroyed)
            {
                gameObject.SetActive(false);
            }

            onHidden.Invoke();
        });
    }

    protected internal override void Awake()
    {
        _system = UiSystem.Current;
        _system.Views.Add(this);
        if (_startHidden)
        {
            Hide(instant: true);
        }
    }

    protected internal override void OnDestroy()
    {
        _transition?.Kill();
        _system?.Views.Remove(this);
    }
}
