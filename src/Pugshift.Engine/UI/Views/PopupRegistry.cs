/*
 * Creates popups and decides when each may appear. Get builds a hidden instance; Show either puts
 * it on top of _up or, for a modal behind another modal, parks it in _waiting. Hide starts the
 * closing animation, whose end calls Gone to drop the popup and let the next waiting one in.
 * Forget does the same for a popup destroyed while still listed. Back presses, taps and button
 * clicks all end in the popup's own Hide, which leads back here.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;

namespace Pugshift.Engine.UI;

/// <summary>
/// The popups of one world: their makers by name, the canvas they show on, the ones up (last on
/// top) and the modals waiting for the one in front to go.
/// </summary>
internal sealed class PopupRegistry
{
    public const int CanvasSortingOrder = 1000;

    /// <summary>
    /// Names are case-sensitive, and registering one again replaces its maker.
    /// </summary>
    private readonly Dictionary<string, Func<UIPopup>> _makers = new(StringComparer.Ordinal);
    /// <summary>
    /// A popup stays listed while it fades out, so being in here doesn't mean that IsUp is true.
    /// </summary>
    private readonly List<UIPopup> _up = [];
    private readonly List<(UIPopup Popup, bool Instant)> _waiting = [];
    private Canvas? _canvas;
    private bool _listening;

    public IReadOnlyList<UIPopup> Up => _up;

    public void Register(string name, Func<UIPopup> maker)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(maker);
        _makers[name] = maker;
    }

    public bool IsRegistered(string name) => _makers.ContainsKey(name);

    public UIPopup? Get(string name)
    {
        if (!_makers.TryGetValue(name, out Func<UIPopup>? maker))
        {
            Log.Error($"There is no popup named '{name}'.");
            return null;
        }

        UIPopup popup = maker();
        popup.popupName = name;
        popup.transform.SetParent(Canvas().transform, worldPositionStays: false);
        popup.rectTransform.Stretch();
        // Stays inactive until StartShow turns the object on.
        popup.gameObject.SetActive(false);
        EnsureListening();
        return popup;
    }

    public bool IsQueued(UIPopup popup) => _waiting.Exists(w => ReferenceEquals(w.Popup, popup));

    public void Show(UIPopup popup, bool instant)
    {
        if (popup.IsDestroyed || popup.IsUp || IsQueued(popup))
        {
            return;
        }

        if (popup.modal && TopModal() is not null)
        {
            _waiting.Add((popup, instant));
            return;
        }

        // A popup shown again while fading out is still listed, so it is taken out first; it then
        // moves to the top instead of appearing twice.
        _up.Remove(popup);
        _up.Add(popup);
        popup.transform.SetAsLastSibling();
        popup.StartShow(instant);
    }

    public void Hide(UIPopup popup, bool instant)
    {
        // A popup that is still waiting was never started, so leaving the queue is enough: no
        // animation runs and onHidden isn't raised.
        int waiting = _waiting.FindIndex(w => ReferenceEquals(w.Popup, popup));
        if (waiting >= 0)
        {
            _waiting.RemoveAt(waiting);
            return;
        }

        if (!popup.IsUp)
        {
            return;
        }

        // UIPopup calls Gone before it destroys itself, so the later Forget finds nothing left to
        // remove and doesn't advance the queue a second time.
        popup.StartHide(instant, () => Gone(popup));
    }

    public void Forget(UIPopup popup)
    {
        _waiting.RemoveAll(w => ReferenceEquals(w.Popup, popup));
        if (_up.Remove(popup))
        {
            ShowNextWaiting();
        }
    }

    /// <summary>The top modal's object while one is up: navigation stays inside it.</summary>
    public Transform? ModalScope() => TopModal()?.transform;

    public void BackPressed()
    {
        for (int i = _up.Count - 1; i >= 0; i--)
        {
            UIPopup p = _up[i];
            if (p.IsVisible)
            {
                if (p.hideOnBackButton)
                {
                    p.Hide();
                }

                // The topmost fully shown popup takes the press even if it doesn't hide on it, so
                // nothing below it closes.
                return;
            }
        }
    }

    /// <summary>Hide-on-tap-anywhere: a pointer that came up this frame closes the popups that ask for it.</summary>
    public void ProcessDismissal()
    {
        if (_up.Count == 0 || !PointerReleasedThisFrame())
        {
            return;
        }

        // Goes backwards because a hide with zero duration removes the popup from _up at once; the
        // lower indexes stay valid, and a waiting popup let in by it is added at the end.
        for (int i = _up.Count - 1; i >= 0; i--)
        {
            if (_up[i] is { IsVisible: true, hideOnClickAnywhere: true } p)
            {
                p.Hide();
            }
        }
    }

    private static bool PointerReleasedThisFrame()
    {
        for (int i = 0; i < Input.Input.touchCount; i++)
        {
            if (Input.Input.GetTouch(i).phase == TouchPhase.Ended)
            {
                return true;
            }
        }

        return false;
    }

    private UIPopup? TopModal()
    {
        for (int i = _up.Count - 1; i >= 0; i--)
        {
            // IsUp leaves out modals that are fading out, so those no longer hold back others or
            // confine navigation.
            if (_up[i].modal && _up[i].IsUp)
            {
                return _up[i];
            }
        }

        return null;
    }

    private void Gone(UIPopup popup)
    {
        _up.Remove(popup);
        ShowNextWaiting();
    }

    private void ShowNextWaiting()
    {
        if (_waiting.Count > 0 && TopModal() is null)
        {
            (UIPopup next, bool instant) = _waiting[0];
            // Must come before Show, which returns early for a popup that is still queued.
            _waiting.RemoveAt(0);
            Show(next, instant);
        }
    }

    private Canvas Canvas()
    {
        // Made on the first fetch and kept across scene loads, so the popups under it outlive the
        // scene they were fetched in.
        if (_canvas == null)
        {
            var go = new GameObject("[Popups]");
            EngineObject.DontDestroyOnLoad(go);
            _canvas = go.AddComponent<Canvas>();
            _canvas.sortingOrder = CanvasSortingOrder;
        }

        return _canvas;
    }

    private void EnsureListening()
    {
        // Subscribes once; a second subscription would run OnButton twice for each click.
        if (_listening)
        {
            return;
        }

        _listening = true;
        UiSystem.Current.ButtonMessage += OnButton;
    }

    private void OnButton(UIButtonMessage message)
    {
        for (int i = _up.Count - 1; i >= 0; i--)
        {
            UIPopup p = _up[i];
            // Only buttons inside the popup's own tree count, so a click elsewhere doesn't close
            // it.
            if (p.hideOnAnyButton && p.IsVisible && message.button.transform.IsChildOf(p.transform))
            {
                p.Hide();
            }
        }
    }
}
