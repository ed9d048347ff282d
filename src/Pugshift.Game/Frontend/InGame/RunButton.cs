using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>A menu button that acts on the level's run: it finds the run when it starts and listens to its button until destroyed.</summary>
public abstract class RunButton : Behaviour
{
    public Button? Button;

    protected GameManager? Game { get; private set; }

    protected override void Start()
    {
        Game = world.Find<GameManager>();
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
