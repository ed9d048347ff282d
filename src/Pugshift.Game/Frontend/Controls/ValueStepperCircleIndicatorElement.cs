using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Controls;

/// <summary>One page dot: its fill shows when it is the current step.</summary>
public sealed class ValueStepperCircleIndicatorElement : Behaviour
{
    public Image? FillImage;

    public void SetState(bool filled)
    {
        if (FillImage is not null)
        {
            FillImage.enabled = filled;
        }
    }
}
