/*
 * Builds a bare menu scene in one call from two objects, a camera cleared to the gameplay sky
 * colour and a fixed title text, with no buttons or input.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.Scenes;

/// <summary>The main menu's place until the menus exist: the title over the night sky.</summary>
public static class MainMenuPlaceholderScene
{
    public static void Build(Scene scene)
    {
        Log.Info("Main menu (placeholder) loaded.");
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        // The title below is given no position, so this z offset is what separates the camera from
        // it.
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5.5f;
        camera.backgroundColor = PlayScene.Sky;

        var title = new GameObject("Title");
        TextRenderer text = title.AddComponent<TextRenderer>();
        text.text = "Pugshift";
        text.size = 1.2f;
        text.color = Color.White;
    }

    /// <summary>
    /// MainMenuScene returns this same name, so the name alone cannot tell the two scenes apart.
    /// </summary>
    public static string Name => GameManager.MainMenuScene;
}
