using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Frontend.InGame;

/// <summary>
/// While practising: <see cref="DropKey"/> drops a flag where the pug is, in the dimension it is
/// in, and <see cref="RemoveKey"/> takes the last one away. Fixed keys, clear of every default
/// binding, so they never need a row on the controls page.
/// </summary>
[UpdateOrder(UpdatePhase.Input)]
public sealed class PracticeKeys : Behaviour
{
    public const KeyCode DropKey = KeyCode.C;
    public const KeyCode RemoveKey = KeyCode.X;

    private GameManager? _game;

    /// <summary>Drops a flag at the living pug; false outside practice or while not playing.</summary>
    public static bool DropAtPug(GameManager game)
    {
        if (!game.IsPlaying || game.Player is not { } pug)
        {
            return false;
        }

        return game.Practice.Drop(pug.transform.position, DimensionState.Of(EngineRuntime.Current).Dimension);
    }

    protected override void Start() => _game = world.Find<GameManager>();

    protected override void Update()
    {
        if (_game is not { Practice.Active: true })
        {
            return;
        }

        if (Input.GetKeyDown(DropKey))
        {
            DropAtPug(_game);
        }
        else if (Input.GetKeyDown(RemoveKey) && _game.IsPlaying)
        {
            _game.Practice.RemoveLast();
        }
    }
}
