using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>A menu button's behaviour: it listens to its button from start until destroyed.</summary>
public abstract class MenuButton : Behaviour
{
    public Button? Button;

    protected override void Start()
    {
        Button ??= GetComponent<Button>();
        Button?.onClick.AddListener(Clicked);
    }

    protected override void OnDestroy()
    {
        if (Button != null)
        {
            Button.onClick.RemoveListener(Clicked);
        }
    }

    protected abstract void Clicked();
}
