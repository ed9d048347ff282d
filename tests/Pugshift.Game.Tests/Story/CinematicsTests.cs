/*
 * Plays levels in the gameplay scene without a window and checks when the intro and outro start,
 * how they are skipped, what is heard under them and which views follow. The constructor puts a
 * known profile into the run and subscribes to scene loading, so that on each load of the play
 * scene the clip names started there are added to one list the tests read. Levels are played
 * either from the shipped catalogue or from a copy with lab-1's scene and videos replaced. A
 * smaller group of tests covers the deathless badge on the completed view.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Engine.Video;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Story.Cinematics;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.Tests.Menus;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Story;

/// <summary>The intro and outro videos in the real gameplay scene, headless: clips play by their timing there.</summary>
public sealed class CinematicsTests : IDisposable
{
    private readonly LevelRun _run = new();
    private readonly PlayerProfile _profile = new("PlayerData");
    private readonly List<string> _videos = [];

    public CinematicsTests()
    {
        // The tests keep this same profile object, so they can set up level data before a start
        // and read back what the game wrote to it.
        _run.Runner.Runtime.Services.Add(new ProfileSaveSystem(_profile));
        SceneManager.sceneLoaded += WatchVideos;
    }

    /// <summary>
    /// Looked up on every use, because playing a level again loads the scene again and a stored
    /// player could belong to the earlier one.
    /// </summary>
    private static VideoPlayer Player => GameObject.Find("Cinematics")!.GetComponent<VideoPlayer>()!;

    /// <summary>
    /// A mixer without the parameter makes GetFloat return false and so counts as not muted.
    /// Otherwise the master volume must be at or below the muted level.
    /// </summary>
    private static bool GameMuted =>
        EngineRuntime.Current.Get<SoundManager>().GeneralMixer.GetFloat("MasterVolume", out float decibels) && decibels <= SoundManager.MutedDecibels;

    private static bool Shown(string view) => MenuRun.View(view).IsVisible;

    public void Dispose()
    {
        // The event is static, so a handler left behind would go on recording for later tests.
        // xUnit builds a new instance of the class for each test case, so this runs after each
        // one.
        SceneManager.sceneLoaded -= WatchVideos;
        _run.Dispose();
    }

    [Fact]
    public void SkippingTheIntroOnItsFirstFrameStartsTheLevelAndItNeverPlaysAgain()
    {
        LevelConfiguration lab1 = _run.Level("lab-1");
        Assert.True(lab1.IntroOnce);
        Play(lab1);
        Assert.True(_run.Runner.RunUntil(() => _videos.Count == 1, 60), "the intro never started");
        Assert.Equal(["intro"], _videos);
        Assert.True(Player.isPlaying);
        Assert.False(_profile.GetPlayerProfileData().GetLevelData(lab1.GetReference()).PlayedIntro);

        // Taking the handle and disposing it at once is a press and release with no frame between.
        // The player must therefore have stopped before the next frame runs, while the played flag
        // in the profile is only checked one frame later.
        EngineRuntime.Current.Get<InputChannels>().Get(InputChannels.Skip).GetPressHandle().Dispose();
        Assert.False(Player.isPlaying);
        _run.Runner.RunFrames(1);
        Assert.True(_profile.GetPlayerProfileData().GetLevelData(lab1.GetReference()).PlayedIntro);
        Assert.True(_run.RunUntil(GameManager.GameState.Playing, 600), "the level did not start after the skipped intro");

        // The same profile again: straight into the level.
        Play(lab1);
        Assert.True(_run.RunUntil(GameManager.GameState.Playing, 600));
        // The list still holds the single entry from the first run, so the second start played no
        // intro.
        Assert.Equal(["intro"], _videos);
    }

    [Fact]
    public void ATapOverTheVideoPopsUpTheHintNamingTheSkipKeyItHidesAgainAndATapOnItSkips()
    {
        BindingsInputBridge.Create(InputBindings.CreateDefaults());
        Play(_run.Level("lab-1"));
        Assert.True(_run.Runner.RunUntil(() => _videos.Count == 1, 60));
        _run.Runner.RunSeconds(0.1);
        Transform hint = GameObject.Find("SkipHint")!.transform;
        // The hint exists from the start but is scaled to zero. The checks below follow the scale:
        // growing shortly after the tap, 1 after the animation time, and 0 again once the hint
        // time and the closing animation have passed.
        Assert.Equal(Vector3.Zero, hint.localScale);
        Assert.Equal("Skip: Space", hint.gameObject.GetComponentInChildren<TextElement>()!.text);

        Click(new Vector2(200f, 200f));
        _run.Runner.RunSeconds(0.1);
        Assert.InRange(hint.localScale.X, 0.75f, 1f);
        _run.Runner.RunSeconds(SkipBehaviour.DefaultAnimateTime);
        Assert.Equal(1f, hint.localScale.X, 3);
        _run.Runner.RunSeconds(PlayCinematics.HintSeconds + SkipBehaviour.DefaultAnimateTime + 0.1);
        Assert.Equal(0f, hint.localScale.X, 3);
        // The first tap only brought up the hint. The video must still be running after the hint
        // has gone, or the second half would prove nothing.
        Assert.True(Player.isPlaying);

        Click(new Vector2(200f, 200f));
        _run.Runner.RunSeconds(0.5);
        // The button's rectangle is read right after this, so the layout is brought up to date
        // first.
        Canvas.ForceUpdateCanvases();
        Vector2 centre = hint.gameObject.GetComponentInChildren<Button>()!.GetComponent<RectTransform>()!.GetWorldRect().Center;
        // The rectangle and the pointer measure Y from opposite edges, so it is flipped: on a
        // screen 1,080 high, a centre at Y 100 is clicked at 980.
        Click(new Vector2(centre.X, Screen.height - centre.Y));
        Assert.False(Player.isPlaying);
        Assert.True(_run.RunUntil(GameManager.GameState.Playing, 600));
    }

    [Theory]
    [InlineData("video/not_made", "not_made")]
    [InlineData("damaged", "damaged")]
    public void AnIntroThatCannotBeReadIsWarnedAboutAndTheLevelStarts(string clip, string named)
    {
        using var damaged = new DamagedClip();
        using var log = new LogCapture();
        // The damaged clip is passed as a full folder path and the missing one as a resource path.
        // WithVideos takes the last segment as the object name, and that is the text the warning
        // is searched for.
        Play(WithVideos("lab-2", intro: clip == "damaged" ? damaged.Folder : clip, outro: null));
        Assert.True(_run.RunUntil(GameManager.GameState.Playing, 600), "the level did not start");

        Assert.Empty(_videos);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains(named, StringComparison.Ordinal));
    }

    [Fact]
    public void TheOutroPlaysOnCompletionOverAMutedGameAndTheCompletedViewFollowsIt()
    {
        Play(WithVideos("lab-1", intro: null, outro: "video/lab-outro"));
        Assert.True(_run.RunUntil(GameManager.GameState.Playing, 600));
        Assert.False(GameMuted);
        Assert.Empty(_videos);

        Assert.True(_run.RunUntil(GameManager.GameState.GameCompleted));
        Assert.Equal(["lab-outro"], _videos);
        PlayOutroVideoBehaviour outro = EngineRuntime.Current.Get<PlayOutroVideoBehaviour>();
        Assert.Same(EngineRuntime.Current.Get<SoundManager>().VideoMixer.master, Player.audioSource.outputAudioMixerGroup);
        // Both flags gather over the whole outro, since a single look at the end would miss a view
        // that flashed up or a moment of sound. One starts false and can only turn true, the other
        // starts true and can only turn false.
        bool viewUnderVideo = false;
        bool mutedThroughout = true;
        Assert.True(_run.Runner.RunUntil(
            () =>
            {
                viewUnderVideo |= outro.Playing && Shown(PlayMenus.CompletedViewName);
                // Once the outro is over the first half is true, so the moment at which the sound
                // comes back is not counted against it.
                mutedThroughout &= !outro.Playing || (GameMuted && Player.audioSource.outputAudioMixerGroup!.gain > 0.99f);
                return !outro.Playing;
            },
            600));
        Assert.False(viewUnderVideo, "the completed view came up under the outro");
        Assert.True(mutedThroughout, "the game was heard under the outro, or the outro was not");

        // The view is given up to 200 further frames, as it need not appear in the same frame in
        // which the outro ends.
        Assert.True(_run.Runner.RunUntil(() => Shown(PlayMenus.CompletedViewName), 200), "the completed view did not follow the outro");
        Assert.False(GameMuted);
        Assert.False(outro.MovedOn);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheDeathlessBadgeShowsOnlyForALevelNeverFailed(bool failedInAnEarlierRun, bool failedInThisRun)
    {
        LevelConfiguration lab2 = _run.Level("lab-2");
        // Written before the level starts, this stands for a failure in an earlier session. The
        // other failing case dies and retries within this run, so each source of a failure is
        // tested alone.
        _profile.GetPlayerProfileData().GetLevelData(lab2.GetReference()).Died = failedInAnEarlierRun;
        _run.StartPlaying("lab-2");
        GameManager game = EngineRuntime.Current.Get<GameManager>();
        if (failedInThisRun)
        {
            game.PlayerDie();
            Assert.True(_run.RunUntil(GameManager.GameState.GameFailed, 120));
            Task retry = game.RetryLevel(fromStart: true);
            // The finished task alone is not enough: completing the level below needs the game to
            // be back in the playing state as well.
            Assert.True(_run.Runner.RunUntil(() => retry.IsCompleted && game.State == GameManager.GameState.Playing, 600));
        }

        game.CompleteGameInput!.GetPressHandle().Dispose();
        Assert.True(_run.RunUntil(GameManager.GameState.GameCompleted, 120));
        Assert.True(_run.Runner.RunUntil(() => Shown(PlayMenus.CompletedViewName), 200));

        GameObject badge = EngineObject.FindObjectOfType<DeathlessRunBehaviour>()!.DeathlessBadge!;
        Assert.Equal(!failedInAnEarlierRun && !failedInThisRun, badge.activeSelf);
    }

    [Fact]
    public void ABadgeWithoutATrackerSaysSoAndIsLeftAsItIs()
    {
        var badge = new GameObject("Badge");
        var view = new GameObject("View");
        // The view is inactive while the component is added and given its badge, and the log
        // capture is opened before it is activated. The component's start-up therefore sees the
        // badge, and its error is captured.
        view.SetActive(false);
        view.AddComponent<DeathlessRunBehaviour>().DeathlessBadge = badge;
        using var log = new LogCapture();

        view.SetActive(true);

        Assert.Contains(DeathlessRunBehaviour.MissingTracker, log.Messages(LogLevel.Error));
        Assert.True(badge.activeSelf);
    }

    private static void Play(LevelConfiguration level) => GameScenes.Play(level);

    /// <summary>
    /// Holds the pointer down for one frame and releases it in the next, so the interface sees both
    /// edges of the click. The point is in pointer coordinates, which the caller has to convert
    /// from a rectangle's.
    /// </summary>
    private void Click(Vector2 screenPoint)
    {
        InputState.Current.SetPointer(screenPoint, true);
        _run.Runner.RunFrames(1);
        InputState.Current.SetPointer(screenPoint, false);
        _run.Runner.RunFrames(1);
    }

    /// <summary>
    /// Plays lab-1 from a replaced catalogue. The handler is added before the play starts, so the
    /// scene's level manager has the replacement as soon as the scene is loaded, and what it looks
    /// up there comes from the same catalogue as the level.
    /// </summary>
    private static void Play(EpisodesDatabase catalogue)
    {
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name == PlayScene.Name)
            {
                EngineRuntime.Current.Get<LevelManager>().EpisodesDatabase = catalogue;
            }
        };
        Play(GameScenes.Levels(catalogue).First(l => l.UniqueId == "lab-1"));
    }

    private void WatchVideos(Scene scene, LoadSceneMode mode)
    {
        // Other scenes are passed over, because the two video behaviours are fetched straight
        // after this and belong to the play scene.
        if (scene.name != PlayScene.Name)
        {
            return;
        }

        EngineRuntime.Current.Get<PlayIntroVideoBehaviour>().VideoStarted += c => _videos.Add(c.name);
        EngineRuntime.Current.Get<PlayOutroVideoBehaviour>().VideoStarted += c => _videos.Add(c.name);
    }

    /// <summary>The shipped catalogue with lab-1's videos replaced; it plays <paramref name="level"/>'s scene in lab-1's place.</summary>
    private static EpisodesDatabase WithVideos(string level, string? intro, string? outro)
    {
        JsonNode root = JsonNode.Parse(Resources.Load<TextAsset>(EpisodesDatabase.ResourcePath)!.text)!;
        // Flattens the three nested arrays, episodes, their configurations and the levels in
        // those, into one list, so that levels can be found by identifier wherever they are.
        JsonObject[] levels = [.. root["_episodes"]!.AsArray().SelectMany(e => e!["_configurations"]!.AsArray()).SelectMany(d => d!["_levelConfigurations"]!.AsArray()).Select(l => l!.AsObject())];
        JsonObject lab1 = levels.Single(l => (string?)l["_uniqueId"] == "lab-1");
        // A JSON node can have only one parent, and assigning one that is already in the tree
        // throws, so the scene is cloned. This also holds when the level is lab-1 itself.
        lab1["_scene"] = levels.Single(l => (string?)l["_uniqueId"] == level)["_scene"]!.DeepClone();
        lab1["_flags"] = 0;
        // Removed first and added back only when given, so null leaves the level without the key
        // at all. For "video/lab-outro" the new entry gets that path as its guid and "lab-outro"
        // as its name.
        lab1.Remove("_introVideoClip");
        lab1.Remove("_outroVideoClip");
        if (intro is not null)
        {
            lab1["_introVideoClip"] = new JsonObject { ["_guid"] = intro, ["_objectName"] = Path.GetFileName(intro) };
        }

        if (outro is not null)
        {
            lab1["_outroVideoClip"] = new JsonObject { ["_guid"] = outro, ["_objectName"] = Path.GetFileName(outro) };
        }

        return EpisodesDatabase.Parse(root.ToJsonString());
    }

    /// <summary>A clip folder whose manifest names three frames and holds one.</summary>
    private sealed class DamagedClip : IDisposable
    {
        public DamagedClip()
        {
            // The folder sits inside a fresh temporary directory, so cases cannot collide, while
            // its own name stays "damaged", which is what the test looks for in the warning.
            Folder = Path.Combine(Directory.CreateTempSubdirectory("pugshift-clip-").FullName, "damaged");
            Directory.CreateDirectory(Path.Combine(Folder, "frames"));
            File.WriteAllText(Path.Combine(Folder, "clip.json"), """{ "format": 1, "width": 4, "height": 4, "frameRate": 24, "frameCount": 3, "frameType": "png", "sound": "" }""");
            File.Copy(Path.Combine(ContentRoot.Path, "video", "ident", "frames", "0001.jpg"), Path.Combine(Folder, "frames", "0001.png"));
        }

        public string Folder { get; }

        /// <summary>
        /// Deletes the parent, which is the temporary directory that was created; deleting Folder
        /// alone would leave it behind.
        /// </summary>
        public void Dispose() => Directory.Delete(Path.GetDirectoryName(Folder)!, recursive: true);
    }
}
