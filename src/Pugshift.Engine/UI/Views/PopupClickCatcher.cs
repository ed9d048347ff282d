using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>Tells its popup that its overlay or its container (not a control on it) was clicked.</summary>
public sealed class PopupClickCatcher : Behaviour, IPointerClickHandler
{
    [SerializeField]
    private bool _isContainer;

    public bool isContainer
    {
        get => _isContainer;
        set => _isContainer = value;
    }

    public void OnPointerClick(PointerEventData eventData) =>
        gameObject.GetComponentInParent<UIPopup>()?.Clicked(_isContainer ? PopupClickArea.Container : PopupClickArea.Overlay);
}
