using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Visuals;

/// <summary>On the camera: the sky takes each dimension's colour, blending over a fraction of a second after a switch.</summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class DimensionSky : DimensionSwitcher
{
    public Color SkyA = new(0.11f, 0.12f, 0.2f);

    public Color SkyB = new(0.22f, 0.09f, 0.07f);

    /// <summary>Seconds the sky takes to reach the new colour.</summary>
    public float BlendSeconds = 0.25f;

    private Camera? _camera;
    private Color _from;
    private Color _to;
    private float _blend = 1f;

    public DimensionSky() => SwitchOnStart = true;

    public override void DimensionChanged(WorldDimension dimension)
    {
        if (_camera is null)
        {
            return;
        }

        _from = _camera.backgroundColor;
        _to = dimension == WorldDimension.B ? SkyB : SkyA;
        _blend = BlendSeconds > 0f ? 0f : 1f;
        _camera.backgroundColor = BlendSeconds > 0f ? _from : _to;
    }

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        base.Start();
    }

    protected override void Update()
    {
        if (_blend >= 1f || _camera is null)
        {
            return;
        }

        _blend = Math.Min(1f, _blend + (Time.deltaTime / BlendSeconds));
        _camera.backgroundColor = _blend >= 1f ? _to : Color.Lerp(_from, _to, _blend);
    }
}
