using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// The worlds' art for a designer: for each world, in dimension A then B, its background panning
/// slowly with its tile set and decorations, then the same spot of a level in that world with
/// the pug on it. A page lasts <see cref="WorldsGallery.PageSeconds"/>; the arrow keys and jump page by hand.
/// </summary>
internal static class WorldsGalleryScene
{
    public const string Name = "worlds";

    /// <summary>The play camera's normal size, so the pages look as the levels do.</summary>
    public const float CameraSize = 5.5f;

    public static void Build(Scene scene)
    {
        Time.targetFrameRate = 60;
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = new Color(0.11f, 0.12f, 0.2f);
        cameraObject.AddComponent<WorldsGallery>();
    }
}
