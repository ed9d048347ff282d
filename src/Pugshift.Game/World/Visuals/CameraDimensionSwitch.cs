/*
 * Shows the camera's tape effect between the start and the end of a dimension switch. Awake finds
 * the world's dimension state and builds the two handlers, Start subscribes them and looks up the
 * effect, and OnDestroy unsubscribes them.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Effects;

namespace Pugshift.Game.World.Visuals;

/// <summary>On the camera: the tape effect is on for the length of each switch's freeze.</summary>
public sealed class CameraDimensionSwitch : Behaviour
{
    private VhsEffect? _tape;
    private DimensionState _state = null!;
    /// <summary>
    /// Held in fields because OnDestroy must remove the very delegates Start added; a newly written
    /// lambda would not match them.
    /// </summary>
    private Action? _onBegin;
    private Action? _onEnd;

    protected override void Awake()
    {
        _state = DimensionState.Of(world);
        _onBegin = () => SetTape(true);
        _onEnd = () => SetTape(false);
    }

    protected override void Start()
    {
        _state.BeginSwitch += _onBegin;
        _state.EndSwitch += _onEnd;
        _tape = GetComponent<VhsEffect>();
        SetTape(false);
    }

    protected override void OnDestroy()
    {
        _state.BeginSwitch -= _onBegin;
        _state.EndSwitch -= _onEnd;
    }

    private void SetTape(bool on)
    {
        if (_tape is not null)
        {
            _tape.enabled = on;
        }
    }
}
