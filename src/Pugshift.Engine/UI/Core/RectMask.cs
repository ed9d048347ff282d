using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.UI;

/// <summary>
/// Clips its children to its rectangle, both when drawn and when hit by a pointer: nothing
/// outside it can be seen or pressed. Under rotation the clip is the upright box around it.
/// </summary>
public sealed class RectMask : Behaviour
{
    public RectTransform rectTransform => UiParts.RectOf(gameObject);

    /// <summary>True when a world point lies inside the mask (children outside it take no pointer).</summary>
    public bool Contains(Vector2 worldPoint) => rectTransform.GetWorldRect().Contains(worldPoint);

    internal void PushClip(DrawList list)
    {
        Rect r = rectTransform.GetWorldRect();
        list.PushClip(r.Min, r.Max);
    }

    protected internal override void Awake() => UiParts.RectOf(gameObject);
}
