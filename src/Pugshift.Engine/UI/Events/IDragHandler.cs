namespace Pugshift.Engine.UI;

/// <summary>The dragging pointer moved; the element takes the drag when a pointer moves past the threshold.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
