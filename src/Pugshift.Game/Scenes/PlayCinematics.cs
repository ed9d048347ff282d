using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Engine.Video;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Kit;
using Pugshift.Game.Frontend.Splash;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Story.Cinematics;

namespace Pugshift.Game.Scenes;

/// <summary>
/// The level's intro and outro videos in "Play": one player, drawn full screen over the level
/// and its menus (letterboxed on black to keep the clip's shape), the tap area with the skip
/// hint, the game's sound muted underneath while the video's own sound plays. The credits show
/// the game's ending on the same screen.
/// </summary>
public static class PlayCinematics
{
    public const string ScreenName = "VideoScreen";

    /// <summary>Over the HUD, the menus and the dialogue; under the loading screen.</summary>
    public const int SortingOrder = 60;

    /// <summary>Seconds the skip hint stays up after a tap.</summary>
    public const float HintSeconds = 2.5f;

    private static readonly Vector2 Reference = new(1280f, 720f);

    public static void Build(LevelManager levelManager, GameManager gameManager)
    {
        var cinematics = new GameObject("Cinematics");
        (VideoPlayer player, ScriptableInput skip) = Player(cinematics);
        PlayIntroVideoBehaviour intro = cinematics.AddComponent<PlayIntroVideoBehaviour>();
        intro.VideoPlayer = player;
        intro.SkipInput = skip;
        intro.LevelManager = levelManager;
        PlayOutroVideoBehaviour outro = cinematics.AddComponent<PlayOutroVideoBehaviour>();
        outro.VideoPlayer = player;
        outro.SkipInput = skip;
        outro.GameManager = gameManager;
        Show(player, skip);
    }

    /// <summary>A video player on <paramref name="host"/>, its sound on the video's own mixer, and the skip input that stops it.</summary>
    public static (VideoPlayer Player, ScriptableInput Skip) Player(GameObject host)
    {
        VideoPlayer player = host.AddComponent<VideoPlayer>();
        if (EngineRuntime.Current.Find<SoundManager>() is { } sound)
        {
            player.audioSource.outputAudioMixerGroup = sound.VideoMixer.master;
        }

        return (player, EngineRuntime.Current.Get<InputChannels>().Get(InputChannels.Skip));
    }

    /// <summary>The full-screen video with its tap area and skip hint, shown while the player plays, over the game's muted sound.</summary>
    public static void Show(VideoPlayer player, ScriptableInput skip)
    {
        player.gameObject.AddComponent<MuteGameWhileVideo>().VideoPlayer = player;
        ShowObjectsDuringVideo shown = player.gameObject.AddComponent<ShowObjectsDuringVideo>();
        shown.VideoPlayer = player;
        shown.Objects.Add(Screen(player, skip).gameObject);
    }

    private static Canvas Screen(VideoPlayer player, ScriptableInput skip)
    {
        Canvas canvas = MenuKit.Canvas(ScreenName, SortingOrder);
        canvas.referenceResolution = Reference;
        canvas.gameObject.AddComponent<LetterboxCanvas>();

        RectTransform backdrop = PromptStyle.Box("TapArea", canvas, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        backdrop.gameObject.AddComponent<Image>().color = Color.Black;

        RectTransform frame = PromptStyle.Box("Frame", canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Reference);
        RectTransform pictureRect = PromptStyle.Box("Picture", frame, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Reference);
        RawImage picture = pictureRect.gameObject.AddComponent<RawImage>();
        picture.raycastTarget = false;
        VideoScreen screen = canvas.gameObject.AddComponent<VideoScreen>();
        screen.VideoPlayer = player;
        screen.Picture = picture;

        // The tap area scales this holder; the button's own focus look keeps its own scale.
        var hintSize = new Vector2(300f, 84f);
        RectTransform holder = PromptStyle.Box("SkipHint", frame, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-190f, 72f), hintSize);
        Button hint = MenuKit.Button(holder, "Skip", string.Empty, MenuKit.Dark, hintSize);
        hint.navigation = NavigationMode.None;
        TextElement label = hint.GetComponentInChildren<TextElement>(includeInactive: true)!;
        label.gameObject.AddComponent<LocalizedFont>();
        SkipHint skipHint = hint.gameObject.AddComponent<SkipHint>();
        skipHint.Button = hint;
        skipHint.Label = label;
        skipHint.SkipInput = skip;

        SkipBehaviour tap = backdrop.gameObject.AddComponent<SkipBehaviour>();
        tap.ToShow = holder.transform;
        tap.ShowTime = HintSeconds;
        return canvas;
    }
}
