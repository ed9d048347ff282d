using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// The background object's driver: each frame it passes the camera's x move (in the background's
/// local units) to its layers and keeps their rows spanning the view. A level shows its dimension
/// at once when it starts; later changes fade. NEUTRAL (before the first respawn) shows A.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class ParallaxBackground : DimensionSwitcher
{
    public const string NoCameraError = "Parallex Background Error: There is no camera in the scene - aborting parallex camera function.";

    /// <summary>The world whose art the layers show.</summary>
    public string World = WorldArt.Lab;

    /// <summary>The height of a layer picture in local units; <see cref="BackgroundTrackCamera"/> scales it to the view.</summary>
    public float ViewHeight = 1f;

    private readonly List<ParallaxLayer> _layers = [];
    private Camera? _camera;

    public IReadOnlyList<ParallaxLayer> ParallaxLayers => _layers;

    public Vector3 CamLastPosition { get; private set; }

    public override void DimensionChanged(WorldDimension dimension)
    {
        bool toLight = dimension switch
        {
            WorldDimension.A or WorldDimension.Neutral => true,
            WorldDimension.B => false,
            _ => throw new ArgumentOutOfRangeException("obj", dimension, "Unknown world dimension."),
        };
        foreach (ParallaxLayer layer in _layers)
        {
            layer.FadeTo(toLight);
        }
    }

    public void SwitchDimensionImmediately(bool toLight)
    {
        foreach (ParallaxLayer layer in _layers)
        {
            layer.SwitchDimensionImmediately(toLight);
        }
    }

    protected override void Start()
    {
        _camera = Camera.main;
        if (_camera is null)
        {
            Log.Error(NoCameraError);
            enabled = false;
            return;
        }

        _layers.AddRange(GetComponentsInChildren<ParallaxLayer>(includeInactive: true));
        CamLastPosition = _camera.transform.position;
        Cover();
        SwitchDimensionImmediately(DimensionState.Of(world).Dimension != WorldDimension.B);
        base.Start();
    }

    /// <summary>After the camera's step, so the rows sit where the camera draws from this frame.</summary>
    protected override void LateUpdate()
    {
        if (_camera is null)
        {
            return;
        }

        Vector3 p = _camera.transform.position;
        if (p != CamLastPosition)
        {
            float dx = (p.X - CamLastPosition.X) / BackgroundTrackCamera.ScaleFor(_camera, ViewHeight);
            foreach (ParallaxLayer layer in _layers)
            {
                layer.Move(dx);
            }

            CamLastPosition = p;
        }

        Cover();
    }

    private void Cover()
    {
        float viewWidth = _camera!.aspect * ViewHeight;
        foreach (ParallaxLayer layer in _layers)
        {
            layer.Cover(viewWidth);
        }
    }
}
