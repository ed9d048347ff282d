/*
 * Plays levels against the silent audio device and checks which music sounds when: the menu
 * playlist hands over to the level's track, the track lasts through a pause and a retry, a
 * cutscene holds it, and leaving the level returns to the menu music. Four tests begin with
 * FromTheMenus, so the menu music is known to be playing before a level starts; the catalogue test
 * needs no play and only loads clips. Track, MenuMusic and Device are looked up afresh at every
 * use, so they follow scene loads but need their object to exist at that moment. WithLab1Track
 * supplies an edited catalogue for the levels that have no playable track.
 */
using System.Text.Json.Nodes;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Story;
using Pugshift.Game.Story.Music;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Map;

namespace Pugshift.Game.Tests.Levels;

public class LevelTrackTests
{
    /// <summary>
    /// The cast holds only while the silent device is the current one; with another device each
    /// test that reads it fails here.
    /// </summary>
    private static SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.Current.Device;

    /// <summary>
    /// Throws when no LevelTrack object is in the scene, so read it only after a level has started.
    /// </summary>
    private static AudioSource Track => GameObject.Find("LevelTrack")!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Counts starts over the whole life of the device, so a count still at 1 late in a test proves
    /// the clip was never started again.
    /// </summary>
    private static int Starts(string clip) => Device.Started.Count(s => s == clip);

    private static PlaylistController MenuMusic => AudioManager.Current!.controllers[PlayLevelTrackBehaviour.MenuMusicController];

    /// <summary>A game whose menu music is playing, as it is when a level is picked from the menus.</summary>
    private static LevelRun FromTheMenus()
    {
        var run = new LevelRun();
        SoundManager sound = run.Runner.Runtime.Get<SoundManager>();
        sound.Initialize();
        sound.PlayPlaylist(MainMenuScene.MenuPlaylist);
        // The playlist gets one frame to begin. Asserting it here keeps the later checks that the
        // menu music stopped from passing on music that never played.
        run.Runner.RunFrames(1);
        Assert.True(MenuMusic.isPlaying);
        return run;
    }

    [Fact]
    public void TheWorldsTrackTakesOverFromTheMenuMusicAndRidesOutAPauseAndARetry()
    {
        using LevelRun run = FromTheMenus();
        run.StartPlaying("lab-1");

        Assert.True(Track.isPlaying);
        Assert.Equal("lab", Track.clip!.name);
        Assert.True(Track.clip.streamed);
        Assert.Same(AudioSystem.Current.Mixer.FindGroup("Music"), Track.outputAudioMixerGroup);
        Assert.False(MenuMusic.isPlaying);
        Assert.Equal(1, Starts("lab"));

        GameManager game = run.Game;
        // A second of play moves the track well off zero, so a restart would show as a drop in its
        // time.
        run.Runner.RunSeconds(1);
        float beforePause = Track.time;
        Assert.True(game.Pause.TryPause());
        run.Runner.RunSeconds(0.5);
        game.Pause.TryUnPause();
        Assert.True(run.RunUntil(GameManager.GameState.Playing));
        Assert.True(Track.isPlaying);
        // The pause itself lasted half a second and must count: a track paused at 1.0 s has to be
        // past 1.5 s now, so one that was merely held would fail.
        Assert.True(Track.time > beforePause + 0.5f, $"the track went back to {Track.time} s");

        float beforeRetry = Track.time;
        game.PlayerDie();
        run.Runner.RunSeconds(1.5);
        Task retry = game.RetryLevel(fromStart: true);
        // The retry advances only as the runner steps the game, so its task is polled here instead
        // of awaited.
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        Assert.Equal(GameManager.GameState.Playing, game.State);
        Assert.True(Track.isPlaying);
        Assert.True(Track.time > beforeRetry + 1.5f, $"the track went back to {Track.time} s");
        Assert.Equal(1, Starts("lab"));
    }

    [Fact]
    public void ACutsceneHoldsTheTrackAndPlayTakesItUpWhereItStopped()
    {
        using LevelRun run = FromTheMenus();
        run.StartPlaying("steam-1");
        run.Runner.RunSeconds(1);
        DialogueRunner dialogue = EngineRuntime.Current.Get<DialogueRunner>();

        dialogue.StartCutscene();
        // Read after the cutscene has begun, so it is the position the track must still have two
        // seconds later.
        float held = Track.time;
        run.Runner.RunSeconds(2);
        Assert.False(Track.isPlaying);
        Assert.Equal(held, Track.time, 3);

        dialogue.FinishCutscene();
        Assert.Equal(GameManager.GameState.Playing, run.Game.State);
        Assert.True(Track.isPlaying);
        run.Runner.RunSeconds(0.5);
        // Half a second of play should add about 0.5 s, with room for frame steps. A track that
        // had run on silently through the cutscene would be at about held + 2.5.
        Assert.InRange(Track.time, held + 0.4f, held + 0.7f);
        Assert.Equal(1, Starts("steam"));
    }

    [Fact]
    public void LeavingTheLevelStopsItsTrackAndTheMenusStartTheirMusicAgain()
    {
        using LevelRun run = FromTheMenus();
        run.StartPlaying("lab-6");
        Assert.Equal("lab_boss", Track.clip!.name);

        run.Game.LeaveGame();
        Assert.True(run.Runner.RunUntil(() => SceneManager.GetActiveScene().name == MainMenuScene.Name && MenuMusic.isPlaying, 600));
        // Asks the device for voices by clip name, so the check does not depend on the level's
        // track object outliving its scene.
        Assert.DoesNotContain(Device.Voices, v => v.Clip.name == "lab_boss");
    }

    /// <summary>
    /// Null leaves the level with no track entry, which is allowed and gives no warning about it; a
    /// name that cannot be loaded must be warned about.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("sounds/music/not_composed", true)]
    public void ALevelWithoutAPlayableTrackRunsInSilence(string? track, bool warned)
    {
        using LevelRun run = FromTheMenus();
        using var log = new LogCapture();
        EpisodesDatabase catalogue = WithLab1Track(track);
        // Subscribed before the level starts, because the swap has to happen as the play scene
        // loads, before the level's track is chosen. Other scenes keep their catalogue.
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name == PlayScene.Name)
            {
                EngineRuntime.Current.Get<LevelManager>().EpisodesDatabase = catalogue;
            }
        };

        run.StartPlaying("lab-1");
        run.Runner.RunSeconds(1);

        Assert.False(Track.isPlaying);
        Assert.False(MenuMusic.isPlaying);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
        // Only warnings that mention the missing clip count, so an unrelated warning does not fail
        // the null case.
        Assert.Equal(warned, log.Messages(LogLevel.Warning).Any(m => m.Contains("not_composed", StringComparison.Ordinal)));
    }

    [Fact]
    public void EveryLevelNamesAComposedTrackOfItsWorldAndTheBossLevelsItsBossVariant()
    {
        using var run = new LevelRun();
        using var log = new LogCapture();
        foreach (LevelConfiguration level in GameScenes.Levels(run.Catalogue))
        {
            Assert.True(level.LevelAudioClip.IsValid, $"{level} has no track");
            AudioClip? clip = level.LevelAudioClip.Load<AudioClip>();
            Assert.True(clip is { loaded: true, length: >= 60f }, $"{level}: {level.LevelAudioClip} is not a track of a minute or more");
            // A world's dimension is named after it; the tutorial plays in the look (and to the music) of the world its map names.
            string world = Engine.Assets.Tiled.TiledMapReader.ReadFile(Path.Combine(ContentRoot.Path, LevelScenes.MapPath(level.SceneName)))
                .Properties.GetString(LevelMapBuilder.WorldProperty, string.Empty);
            // For the world "lab" this expects "lab" on an ordinary level and "lab_boss" on a boss
            // level.
            Assert.Equal(world + (level.IsBossLevel ? "_boss" : string.Empty), clip!.name);
        }

        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Edits the shipped catalogue as JSON and parses it again, so everything but the track of
    /// lab-1 stays as shipped.
    /// </summary>
    private static EpisodesDatabase WithLab1Track(string? track)
    {
        // The JSON parser rejects comments unless told to skip them.
        JsonNode root = JsonNode.Parse(Resources.Load<TextAsset>(EpisodesDatabase.ResourcePath)!.text, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        // Single makes the test fail loudly if the id lab-1 is missing or appears twice.
        JsonObject lab1 = root["_episodes"]!.AsArray().SelectMany(e => e!["_configurations"]!.AsArray()).SelectMany(d => d!["_levelConfigurations"]!.AsArray())
            .Select(l => l!.AsObject()).Single(l => (string?)l["_uniqueId"] == "lab-1");
        lab1.Remove("_levelAudioClip");
        if (track is not null)
        {
            // The object name is the last part of the path: "sounds/music/not_composed" gives
            // "not_composed".
            lab1["_levelAudioClip"] = new JsonObject { ["_guid"] = track, ["_objectName"] = Path.GetFileName(track) };
        }

        return EpisodesDatabase.Parse(root.ToJsonString());
    }
}
