using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Photographs;

/// <summary>
/// A photograph of an object for the UI (the pug on the profile screen, a hat in the shop): the
/// object is moved in front of a pooled camera, which draws it into <see cref="Texture"/> every
/// frame until <see cref="StopRendering"/> puts it back where it was and frees the camera.
/// </summary>
public sealed class ObjectRenderer
{
    /// <summary>How far apart the pool's cameras stand.</summary>
    public static readonly Vector3 IndexOffset = new(0f, -15f, 0f);

    private readonly GameObject _target;
    private readonly Vector3 _position;
    private readonly Quaternion _rotation;
    private readonly bool _wasActive;

    private ObjectRenderer(GameObject target, RenderTexture texture, Camera camera)
    {
        _target = target;
        _position = target.transform.position;
        _rotation = target.transform.rotation;
        _wasActive = target.activeSelf;
        Texture = texture;
        RenderingCamera = camera;
    }

    public RenderTexture Texture { get; }

    public Camera? RenderingCamera { get; private set; }

    /// <summary>True from the start until <see cref="StopRendering"/>.</summary>
    public bool IsValid => RenderingCamera is not null;

    public GameObject Target => _target;

    public static ObjectRenderer StartRendering(GameObject target, RenderSettings settings)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(settings);
        Camera camera = RenderCameraPool.Of(EngineRuntime.Current).Take();
        var texture = new RenderTexture(settings.TextureWidth, settings.TextureHeight, "ObjectRenderer");
        var renderer = new ObjectRenderer(target, texture, camera);

        // Upright and unturned: a flat picture faces the camera only square on.
        target.SetActive(true);
        target.transform.position = camera.transform.position + settings.ToCameraOffset;
        target.transform.rotation = Quaternion.Identity;

        camera.orthographicSize = settings.ViewHeight / 2f;
        camera.targetTexture = texture;
        camera.enabled = true;
        camera.RenderWithoutUIUpdate();
        return renderer;
    }

    /// <summary>Puts the object back as it was, frees the texture and returns the camera to the pool; again does nothing.</summary>
    public void StopRendering()
    {
        if (RenderingCamera is not { } camera)
        {
            return;
        }

        if (_target != null)
        {
            _target.transform.position = _position;
            _target.transform.rotation = _rotation;
            _target.SetActive(_wasActive);
        }

        if (camera != null)
        {
            camera.targetTexture = null;
            camera.enabled = false;
        }

        Texture.Release();
        RenderingCamera = null;
    }

    /// <summary>What a photograph frames and how large it is.</summary>
    public sealed record RenderSettings
    {
        /// <summary>Where the object stands from the camera: below its centre, so its feet are near the picture's bottom.</summary>
        public Vector3 ToCameraOffset { get; init; } = new(0f, -1.2f, 1.2f);

        public int TextureWidth { get; init; } = 300;

        public int TextureHeight { get; init; } = 480;

        /// <summary>World units the picture shows from bottom to top (its width follows the texture's shape).</summary>
        public float ViewHeight { get; init; } = 3f;
    }
}
