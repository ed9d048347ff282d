/*
 * Switches the children of its object on or off by looking up the run's state in States, once in
 * Start and then at each state change until it is destroyed.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>Keeps its children shown only while the run is in one of the given states.</summary>
public sealed class ShowInStates : Behaviour
{
    public GameManager.GameState[] States = [];

    private GameManager? _game;

    protected override void Start()
    {
        _game = world.Find<GameManager>();
        if (_game is not null)
        {
            _game.GameStateChanged += Show;
            Show(_game.State);
        }
    }

    protected override void OnDestroy()
    {
        if (_game != null)
        {
            _game.GameStateChanged -= Show;
        }
    }

    private void Show(GameManager.GameState state)
    {
        // An empty list matches no state, so the children stay hidden. Only children are switched,
        // never this object itself.
        bool shown = Array.IndexOf(States, state) >= 0;
        for (int i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.SetActive(shown);
        }
    }
}
