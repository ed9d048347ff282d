/*
 * Turns the current touches into UI handler calls. Process picks Press, Move or Release by the
 * phase of each touch. What must last between frames sits in one PointerEventData per finger id;
 * handlers receive the same object, so its fields are set before a call and cleared only after the
 * last one. Press looks up the targets by raycast, Move decides when distance becomes a drag, and
 * Release sends the closing events. Handler calls go through UiHandlers.Run, which logs an
 * exception, so the steps after a failing handler still happen.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Sends each finger's press, drag and release to the UI. A press goes to the top-most element
/// under it and stops there: the nearest pointer-down handler at or above the hit gets it. A click
/// comes only when the same pointer is released over the element that got the press and no drag
/// took over. Moving past <see cref="EventSystem.dragThreshold"/> starts a drag on the nearest drag
/// handler; when that is not the pressed element, the press is released without a click (a list
/// scrolled by dragging over its buttons).
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// These delegates capture nothing and are held in static fields, so sending an event allocates
    /// no closure.
    /// </summary>
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);

    private readonly UiSystem _system;
    /// <summary>
    /// Keyed by finger id. An entry is made when an id first appears and is reused by its later
    /// presses.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> _pointers = [];

    public PointerRouter(UiSystem system)
    {
        _system = system;
    }

    /// <summary>True while the pointer went down on a UI element and has not come up.</summary>
    public bool IsPressOnUi(int pointerId) => _pointers.TryGetValue(pointerId, out PointerEventData? d) && d.IsDown && d.pointerPressRaycast is not null;

    public void Process()
    {
        int height = RenderWorld.Current.ScreenHeight;
        int count = Input.Input.touchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Input.Input.GetTouch(i);
            PointerEventData data = DataFor(touch.fingerId);
            Vector2 position = Input.Input.ToYUp(touch.position, height);
            // Must run before position is overwritten. A pointer that is not down gets zero,
            // because its stored position belongs to an earlier press.
            data.delta = data.IsDown ? position - data.position : Vector2.Zero;
            data.position = position;
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    Press(data);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Move(data);
                    break;
                case TouchPhase.Ended:
                    // The last movement is handled before the release, so a threshold crossed on
                    // this very frame still starts a drag and can take the click away.
                    Move(data);
                    Release(data, canceled: false);
                    break;
                case TouchPhase.Canceled:
                    Release(data, canceled: true);
                    break;
            }
        }
    }

    private PointerEventData DataFor(int fingerId)
    {
        if (!_pointers.TryGetValue(fingerId, out PointerEventData? data))
        {
            data = new PointerEventData(fingerId);
            _pointers[fingerId] = data;
        }

        return data;
    }

    private void Press(PointerEventData data)
    {
        // A new press while the old one is still open closes the old one as cancelled, so its
        // handlers get their up and end-drag calls.
        if (data.IsDown)
        {
            Release(data, canceled: true);
        }

        // Clear leaves position alone, which is why pressPosition can be read from it, but it
        // resets IsDown, so that is set afterwards.
        data.Clear();
        data.IsDown = true;
        data.pressPosition = data.position;
        GameObject? hit = UiRaycaster.Raycast(_system, data.position);
        data.pointerPressRaycast = hit;
        data.eligibleForClick = true;
        // The pointer stays down with no targets: Move then does nothing and IsPressOnUi reports
        // false.
        if (hit is null)
        {
            return;
        }

        _system.Navigation.PointerUsed();
        IPointerDownHandler? down = UiHandlers.Find<IPointerDownHandler>(hit, out GameObject? downOwner);
        IPointerClickHandler? click = UiHandlers.Find<IPointerClickHandler>(hit, out GameObject? clickOwner);
        // The object with the down handler comes first; the click handler's object stands in, so
        // an element that only handles clicks can still be pressed.
        data.pointerPress = downOwner ?? clickOwner;
        data.pointerDrag = UiHandlers.Find<IDragHandler>(hit, out GameObject? dragOwner) is null ? null : dragOwner;
        // Selection changes before the down handler runs, so the handler sees the new one.
        // Pressing anything else leaves the selection as it was.
        if (data.pointerPress?.GetComponent<Selectable>() is { } selectable && selectable.IsInteractable())
        {
            EventSystem.SetSelectedGameObject(data.pointerPress);
        }

        UiHandlers.Run(down, data, Down);
    }

    private void Move(PointerEventData data)
    {
        // Without a drag target the press stays eligible for a click however far the pointer
        // moves.
        if (!data.IsDown || data.pointerDrag is null)
        {
            return;
        }

        // Measured in a straight line from the press point: with a threshold of 10, moving from
        // (0, 0) to (6, 8) is exactly 10 and starts the drag.
        if (!data.dragging && Vector2.Distance(data.position, data.pressPosition) >= EventSystem.dragThreshold)
        {
            data.dragging = true;
            // Clearing pointerPress after the up call keeps Release from sending a second one.
            // When the pressed element is also the dragged one, it keeps the press and may still
            // be clicked.
            if (!ReferenceEquals(data.pointerPress, data.pointerDrag) && data.pointerPress is not null)
            {
                UiHandlers.Run(UiHandlers.On<IPointerUpHandler>(data.pointerPress), data, Up);
                data.eligibleForClick = false;
                data.pointerPress = null;
            }

            UiHandlers.Run(UiHandlers.On<IBeginDragHandler>(data.pointerDrag), data, BeginDrag);
        }

        // Runs on the starting frame too, right after OnBeginDrag, with only that frame's
        // movement. A pointer held still sends nothing.
        if (data.dragging && data.delta != Vector2.Zero)
        {
            UiHandlers.Run(UiHandlers.On<IDragHandler>(data.pointerDrag), data, Drag);
        }
    }

    private void Release(PointerEventData data, bool canceled)
    {
        if (!data.IsDown)
        {
            return;
        }

        GameObject? press = data.pointerPress;
        UiHandlers.Run(UiHandlers.On<IPointerUpHandler>(press), data, Up);
        // Checked after the up call, since that handler may have deactivated the pressed object.
        if (!canceled && data.eligibleForClick && press is not null && press.activeInHierarchy)
        {
            // The search climbs from whatever is under the pointer now, so a release over a child
            // of the pressed element counts unless a nearer click handler is found first.
            GameObject? hit = UiRaycaster.Raycast(_system, data.position);
            if (UiHandlers.Find<IPointerClickHandler>(hit, out GameObject? owner) is { } click && ReferenceEquals(owner, press))
            {
                UiHandlers.Run(click, data, Click);
            }
        }

        // The end of a drag comes after up and click, and is sent for cancelled pointers as well.
        if (data.dragging)
        {
            UiHandlers.Run(UiHandlers.On<IEndDragHandler>(data.pointerDrag), data, EndDrag);
        }

        data.Clear();
    }
}
