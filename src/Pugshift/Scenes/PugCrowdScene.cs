/*
 * Fills a fixed view with a grid of pugs that differ in skin, clip and speed, so that many
 * different poses are animated at once while FrameTimeProbe on the camera measures the frames.
 * Build does all the work in one pass, and each variation is derived from the pug's index, so
 * every run has the same load.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Scenes;

/// <summary>
/// Fifty animated pugs, every clip and both skins, unpaced, with a frame-time probe: the animation
/// layer's frame-budget check (the time is logged when the run ends).
/// </summary>
internal static class PugCrowdScene
{
    public const string Name = "pug-crowd";

    public const int Count = 50;

    public static void Build(Scene scene)
    {
        // Zero leaves the frame rate uncapped; a cap would hide the real cost of a frame.
        Time.targetFrameRate = 0;
        var cameraObject = new GameObject("Main Camera");
        Camera view = cameraObject.AddComponent<Camera>();
        view.tag = Camera.MainCameraTag;
        view.orthographicSize = 4.2f;
        view.backgroundColor = new Color(0.55f, 0.78f, 0.93f);
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<FrameTimeProbe>();

        string[] clips = ["Pug_Idle", "Pug_Running", "Pug_Jump", "Pug_Falling"];
        const int columns = 10;
        for (int i = 0; i < Count; i++)
        {
            int row = i / columns, column = i % columns;
            var go = new GameObject($"Pug {i}");
            // Columns run from -6.75 to 6.75, centred on the camera. Pug 23 is row 2, column 3, so
            // it stands at (-2.25, -0.6).
            go.transform.position = new Vector3(-6.75f + (column * 1.5f), 2.6f - (row * 1.6f), 0f);
            SkeletonRenderer pug = go.AddComponent<SkeletonRenderer>();
            // Adding the row makes a checkerboard. With ten columns, the index alone would tie
            // each clip to a single skin.
            pug.initialSkin = (i + row) % 2 == 0 ? "GoodPug" : "BadPug";
            pug.initialClip = clips[i % clips.Length];
            pug.initialTimeScale = 0.8f + (0.1f * (i % 5));
            pug.skeletonPath = PugRunScene.PugFile;
        }
    }
}
