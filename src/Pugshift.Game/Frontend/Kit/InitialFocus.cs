using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Kit;

/// <summary>Gives the focus to the control a player most likely wants when its view opens (Retry, Next, Resume).</summary>
public sealed class InitialFocus : Behaviour
{
    public Selectable? Target;

    protected override void OnEnable()
    {
        if (Target is not null)
        {
            EventSystem.SetSelectedGameObject(Target.gameObject);
        }
    }
}
