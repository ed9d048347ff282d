namespace Pugshift.Engine.UI;

/// <summary>A pointer went down and came up on the element, and no drag took it over in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
