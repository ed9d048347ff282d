using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Visuals;

/// <summary>On the camera: the video-noise effect is on for the length of each switch's freeze.</summary>
public sealed class CameraDimensionSwitch : Behaviour
{
    private ScreenEffect? _noise;
    private DimensionState _state = null!;
    private Action? _onBegin;
    private Action? _onEnd;

    protected override void Awake()
    {
        _state = DimensionState.Of(world);
        _onBegin = () => SetNoise(true);
        _onEnd = () => SetNoise(false);
    }

    protected override void Start()
    {
        _state.BeginSwitch += _onBegin;
        _state.EndSwitch += _onEnd;
        foreach (ScreenEffect effect in GetComponents<ScreenEffect>())
        {
            if (effect.shaderName == ScreenEffect.VideoNoise)
            {
                _noise = effect;
            }
        }

        SetNoise(false);
    }

    protected override void OnDestroy()
    {
        _state.BeginSwitch -= _onBegin;
        _state.EndSwitch -= _onEnd;
    }

    private void SetNoise(bool on)
    {
        if (_noise is not null)
        {
            _noise.enabled = on;
        }
    }
}
