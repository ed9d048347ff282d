/*
 * Builds the splash scene in code: a black-backed camera, a letterboxed canvas holding one centred
 * picture, and an object that plays the ident. The video's texture is the link between the two
 * halves, handed from the player to the picture. SplashScreen then receives the video and the
 * index of the main menu as the scene to load next, with SplashSkip beside it on the same object.
 */
using System.Numerics;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Engine.Video;
using Pugshift.Game.Frontend.Splash;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Scenes;

/// <summary>The first scene: the studio ident full screen (letterboxed on black), then the main menu.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public const string IdentPath = "video/ident";

    private static readonly Vector2 Reference = new(1280f, 720f);

    public static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().backgroundColor = Color.Black;

        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.referenceResolution = Reference;
        canvas.gameObject.AddComponent<LetterboxCanvas>();
        RectTransform frame = PromptStyle.Box("Ident", canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Reference);
        RawImage picture = frame.gameObject.AddComponent<RawImage>();
        // Black stays in place if preparing the video yields no texture, so the frame then matches
        // the camera's background.
        picture.color = Color.Black;

        var splashObject = new GameObject("Splash");
        VideoPlayer ident = splashObject.AddComponent<VideoPlayer>();
        ident.clip = VideoClip.Load(IdentPath);
        // The ident is a sound effect: the player's sound volume applies to it.
        if (EngineRuntime.Current.Find<SoundManager>()?.GeneralMixer.FindGroup("SFX") is { } effects)
        {
            ident.audioSource.outputAudioMixerGroup = effects;
        }

        // Has to come after the clip is set and before the texture is read; the picture turns
        // white only once there is a texture to show.
        ident.Prepare();
        if (ident.texture is { } texture)
        {
            picture.texture = texture;
            picture.color = Color.White;
        }

        SplashScreen splash = splashObject.AddComponent<SplashScreen>();
        splash.IdentVideo = ident;
        splash.NextLevelToLoad = GameScenes.MainMenuIndex;
        splashObject.AddComponent<SplashSkip>();
    }
}
