using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>The pause menu's view; without a view it shows nothing and reports itself hidden.</summary>
public sealed class PauseGameView : Behaviour
{
    public UIView? View;

    public bool IsVisible => View is not null && View.IsVisible;

    /// <summary>Shown or still fading in: the back key resumes from then on.</summary>
    public bool IsUp => View is not null && View.IsUp;

    public void Show(bool instant) => View?.Show(instant);

    public void Hide(bool instant) => View?.Hide(instant);
}
