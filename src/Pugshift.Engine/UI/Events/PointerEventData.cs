using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// One pointer (a finger, or the mouse as touch 0) as the UI sees it. Positions are screen pixels
/// from the bottom-left, y up, like the screen-space canvases. One instance per finger is reused.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId)
    {
        this.pointerId = pointerId;
    }

    public int pointerId { get; }

    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The top-most element that took the pointer when it went down.</summary>
    public GameObject? pointerPressRaycast { get; internal set; }

    /// <summary>The element that got the press (and gets the click).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The element that gets the drag.</summary>
    public GameObject? pointerDrag { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>False once a drag took the pointer over: releasing it then clicks nothing.</summary>
    public bool eligibleForClick { get; internal set; }

    internal bool IsDown { get; set; }

    internal void Clear()
    {
        pointerPressRaycast = null;
        pointerPress = null;
        pointerDrag = null;
        dragging = false;
        eligibleForClick = false;
        IsDown = false;
        delta = Vector2.Zero;
    }
}
