namespace Pugshift.Engine.UI;

/// <summary>A pointer that went down on the element moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
