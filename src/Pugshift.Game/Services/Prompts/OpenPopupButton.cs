/*
 * Looks the popup up by name at click time, so a name changed after Start still counts, and a name
 * that yields no popup makes the click do nothing.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Prompts;

/// <summary>A button that opens a named popup (with its transition) each time it is clicked.</summary>
public sealed class OpenPopupButton : Behaviour
{
    [SerializeField]
    private string _popupName = string.Empty;

    [SerializeField]
    private Button? _button;

    public string PopupName
    {
        get => _popupName;
        set => _popupName = value ?? string.Empty;
    }

    public Button? Button
    {
        get => _button;
        set => _button = value;
    }

    protected override void Start()
    {
        // A button assigned beforehand wins over the one on this object.
        _button ??= GetComponent<Button>();
        _button?.onClick.AddListener(Open);
    }

    protected override void OnDestroy()
    {
        if (_button)
        {
            _button!.onClick.RemoveListener(Open);
        }
    }

    private void Open() => UIPopupManager.GetPopup(_popupName)?.Show();
}
