using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Services.Input;

namespace Pugshift.Game.Frontend.Kit;

/// <summary>
/// While its view is on screen, the back key presses the view's back button (a settings page goes
/// back to where it came from). A popup over the view takes the back key for itself.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class BackKeyButton : Behaviour
{
    public UIView? View;
    public Button? Button;

    private ScriptableInput? _back;

    protected override void Awake() => _back = world.Get<InputChannels>().Get(InputChannels.Back);

    protected override void Update()
    {
        if (_back is { JustPressed: true } && View is { IsVisible: true } && Button is { } button && UIPopupManager.visiblePopups.Count == 0)
        {
            button.Click();
        }
    }
}
