using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>A tab of the profile screen: its button, the marker shown while it is the open tab, and its page.</summary>
[Serializable]
public sealed class ProfileTab
{
    public Button? Button;
    public GameObject? Marker;
    public UIView? View;
}
