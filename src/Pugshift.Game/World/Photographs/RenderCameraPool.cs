using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Game.World.Photographs;

/// <summary>
/// The cameras that take photographs, one world's worth: a camera is free while it has no target
/// texture. Each sits at its own place far below the levels, so no two see each other's subject.
/// </summary>
public sealed class RenderCameraPool
{
    public const string CameraName = "RenderCamera";

    /// <summary>Where the first camera stands; each next one <see cref="ObjectRenderer.IndexOffset"/> further.</summary>
    public static readonly Vector3 Origin = new(0f, -100f, 0f);

    private readonly List<Camera> _cameras = [];

    public IReadOnlyList<Camera> Cameras => _cameras;

    public static RenderCameraPool Of(EngineRuntime runtime) => runtime.Services.GetOrAdd(static () => new RenderCameraPool());

    /// <summary>A free camera, placed at its pool index's spot (a new one when all are taken), still disabled.</summary>
    public Camera Take()
    {
        Camera? found = null;
        int index = -1;
        for (int i = _cameras.Count - 1; i >= 0; i--)
        {
            if (_cameras[i] == null)
            {
                // Destroyed (its scene went or someone destroyed it): forget it.
                _cameras.RemoveAt(i);
                continue;
            }

            if (found is null && _cameras[i].targetTexture is null)
            {
                found = _cameras[i];
                index = i;
            }
        }

        if (found is not null)
        {
            // Entries below the one found may have shifted down as destroyed ones went.
            index = _cameras.IndexOf(found);
        }
        else
        {
            found = Create();
            index = _cameras.Count;
            _cameras.Add(found);
        }

        found.transform.position = Origin + (ObjectRenderer.IndexOffset * index);
        return found;
    }

    private static Camera Create()
    {
        var go = new GameObject(CameraName);
        EngineObject.DontDestroyOnLoad(go);
        Camera camera = go.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.enabled = false;
        return camera;
    }
}
