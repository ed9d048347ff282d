using System.Numerics;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;

namespace Pugshift.Game.World.Parallax;

/// <summary>
/// The background of a level: the far, middle and near layers of its world's art behind the
/// ground. It follows the camera and is scaled to the camera's view height, so the layers fill
/// the view at every zoom and only the pictures in view are drawn; each camera move slides the
/// layers at their own rates. It fades them to the B pictures in dimension B and back to A
/// otherwise. A world without art leaves the camera's plain sky.
/// </summary>
[UpdateOrder(UpdatePhase.Presentation)]
public sealed class LevelBackground : DimensionSwitcher
{
    /// <summary>The layers, farthest first: picture name, rate, and depth behind the level (larger z draws first).</summary>
    public static readonly IReadOnlyList<(string Picture, float MoveSpeed, float Depth)> Layers =
    [
        ("bg-far", 0.1f, 30f),
        ("bg-mid", 0.3f, 20f),
        ("bg-near", 0.55f, 10f),
    ];

    /// <summary>The world whose art is shown, one of <see cref="WorldArt.Worlds"/>.</summary>
    public string World = WorldArt.Lab;

    /// <summary>The folder of the worlds' art: relative to the content folder, or absolute.</summary>
    public string ArtRoot = WorldArt.Folder;

    private readonly List<LevelParallaxLayer> _layers = [];
    private Camera? _camera;
    private Vector3 _lastCameraPosition;
    private bool _shown;

    public LevelBackground() => SwitchOnStart = true;

    public IReadOnlyList<LevelParallaxLayer> ParallaxLayers => _layers;

    /// <summary>Every layer fades to the look of <paramref name="dimension"/>; the first look, when the level starts, is set at once.</summary>
    public override void DimensionChanged(WorldDimension dimension)
    {
        bool toB = dimension == WorldDimension.B;
        foreach (LevelParallaxLayer layer in _layers)
        {
            if (_shown)
            {
                layer.FadeTo(toB);
            }
            else
            {
                layer.SetImmediately(toB);
            }
        }

        _shown = true;
    }

    /// <summary>The camera exists by now: the gameplay scene makes it before any level loads.</summary>
    protected override void Start()
    {
        _camera = Camera.main;
        if (_camera is null)
        {
            Log.Error($"Level background of '{World}': there is no camera in the scene; no background is shown.");
            enabled = false;
            return;
        }

        string? worldFolder = ContentRoot.ResolveFile($"{ArtRoot}/{World}");
        if (worldFolder is null || !Directory.Exists(worldFolder))
        {
            Log.Warning($"Level background: world '{World}' has no art in '{ArtRoot}/{World}'; the plain sky shows.");
            enabled = false;
            return;
        }

        for (int i = 0; i < Layers.Count; i++)
        {
            // The far layer is the sky: it hides the camera's plain colour.
            _layers.Add(MakeLayer(Layers[i].Picture, Layers[i].MoveSpeed, Layers[i].Depth, opaque: i == 0));
        }

        _lastCameraPosition = _camera.transform.position;
        Follow();
        base.Start();
    }

    /// <summary>After the camera's step, so the layers sit where the camera is drawn from this frame.</summary>
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_camera is null)
        {
            return;
        }

        Vector3 p = _camera.transform.position;
        float scale = 2f * _camera.orthographicSize / LevelParallaxLayer.PictureSize.Y;
        transform.position = new Vector3(p.X, p.Y, 0f);
        transform.localScale = new Vector3(scale, scale, 1f);
        float dx = (p.X - _lastCameraPosition.X) / scale;
        float viewWidth = _camera.aspect * LevelParallaxLayer.PictureSize.Y;
        foreach (LevelParallaxLayer layer in _layers)
        {
            if (dx != 0f)
            {
                layer.Move(dx);
            }

            layer.Cover(viewWidth);
        }

        _lastCameraPosition = p;
    }

    private LevelParallaxLayer MakeLayer(string picture, float moveSpeed, float depth, bool opaque)
    {
        var go = new GameObject(picture);
        go.transform.SetParent(transform, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0f, 0f, depth);
        LevelParallaxLayer layer = go.AddComponent<LevelParallaxLayer>();
        layer.MoveSpeed = moveSpeed;
        layer.Opaque = opaque;
        layer.SetPictures(Load(picture, dimensionB: false), Load(picture, dimensionB: true));
        return layer;
    }

    /// <summary>Through the world's texture cache, so a reloaded level reuses the textures; a missing file gives the magenta stand-in and a warning naming it.</summary>
    private Sprite Load(string picture, bool dimensionB) =>
        Sprite.Create(Texture2D.Load(WorldArt.LayerPicture(ArtRoot, World, dimensionB, picture)), Sprite.DefaultPixelsPerUnit);
}
