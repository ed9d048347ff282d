/*
 * Builds AudioManager objects from JSON set-ups and checks which sounds their groups and playlists
 * start, on which bus, and how wrong names and wrong set-ups are reported. Tests that need a
 * manager first open an AudioRun, then call Make, which parses the JSON against the sounds folder
 * and creates the manager. What was played is read from the silent device's Voices and Started
 * lists. Errors in the JSON itself are tested on the parser alone.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tests.Audio.Manager;

public class AudioManagerTests
{
    // test_beep.wav lasts 0.25 s (15 frames), test_hum.wav 1 s (60 frames).
    private const string Setup = """
        {
          "controllers": ["Music", "Dialogue"],
          "soundGroups": {
            "Beep": { "variations": [ { "file": "test_beep.wav" }, { "file": "test_hum.wav", "volume": 0.5 } ] },
            "Hum": { "variations": [ { "file": "test_hum.wav" } ] }
          },
          "playlists": {
            "Pair": { "loop": true, "clips": [ { "name": "first", "file": "test_beep.wav" }, { "name": "second", "file": "test_hum.wav" } ] },
            "Once": { "loop": false, "clips": [ { "name": "only", "file": "test_beep.wav" } ] }
          }
        }
        """;

    private static string SoundsFolder => Path.Combine(ContentRoot.Path, "sounds");

    /// <summary>
    /// The last argument of Parse is the name that its error messages open with. An
    /// InvalidDataException passes straight through to the test.
    /// </summary>
    private static AudioManager Make(string json = Setup) =>
        AudioManager.Create(AudioManagerFile.Parse(json, SoundsFolder, "test set-up"));

    [Fact]
    public void AGroupNeverPlaysTheSameVariationTwiceRunningAndStopsAllItsInstances()
    {
        using var run = new AudioRun();
        AudioManager manager = Make();

        for (int i = 0; i < 12; i++)
        {
            Assert.True(manager.PlaySound("Beep"));
        }

        // Only neighbours in the start order are compared. With two variations this means strict
        // alternation, whichever one comes first.
        for (int i = 1; i < run.Device.Started.Count; i++)
        {
            Assert.NotEqual(run.Device.Started[i - 1], run.Device.Started[i]);
        }

        // No frame has run since the first start, so no voice can have ended by itself and the
        // count is exact.
        Assert.Equal(12, run.Device.Voices.Count);
        manager.StopAllOfSound("Beep");
        Assert.Empty(run.Device.Voices);
    }

    [Fact]
    public void GroupsFeedTheEffectsBusAndControllersTheMusicBus()
    {
        using var run = new AudioRun();
        AudioManager manager = Make();
        // Silencing the effects bus alone tells the two routes apart: a voice at gain 0 goes
        // through it, and a voice at gain 1 does not.
        run.Audio.Mixer.SetFloat("SoundsVolume", -80f);

        manager.PlaySound("Hum");
        manager.StartPlaylist("Music", "Pair");

        // The Hum group plays test_hum and the Pair playlist opens with test_beep, so the clip
        // name identifies each voice.
        SilentVoice effect = run.Device.Voices.Single(v => v.Clip.name == "test_hum");
        SilentVoice music = run.Device.Voices.Single(v => v.Clip.name == "test_beep");
        Assert.Equal(0f, effect.Gain);
        Assert.Equal(1f, music.Gain);
    }

    [Fact]
    public void UnknownNamesPlayNothingAndWarnOnce()
    {
        using var run = new AudioRun();
        using var log = new LogCapture();
        AudioManager manager = Make();

        Assert.False(manager.PlaySound("Nope"));
        Assert.False(manager.PlaySound("Nope"));
        Assert.False(manager.StartPlaylist("Music", "Nope"));
        Assert.False(manager.StartPlaylist("Radio", "Pair"));
        Assert.False(manager.TriggerPlaylistClip("Music", "first")); // no playlist on it yet

        Assert.Empty(run.Device.Started);
        // The playlist warning may also hold 'Nope', so the filter asks for "sound group" as well.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("'Nope'", StringComparison.Ordinal) && m.Contains("sound group", StringComparison.Ordinal));
        // Five refused calls leave four warnings: the repeated sound group counts once, and the
        // unknown playlist, the unknown controller and the controller without a playlist count
        // once each.
        Assert.Equal(4, log.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void APlaylistPlaysItsTracksInOrderLoopsAndJumpsToANamedTrack()
    {
        using var run = new AudioRun();
        AudioManager manager = Make();
        PlaylistController music = manager.controllers["Music"];

        Assert.True(manager.StartPlaylist("Music", "Pair"));
        Assert.Equal("first", music.currentClip?.Name);
        // The first track lasts 15 frames, so 17 reach the second with a little room for the
        // change-over. The next 61 outlast the 60 frames of test_hum and loop back to the first.
        run.Runner.RunFrames(17);
        Assert.Equal("second", music.currentClip?.Name);
        run.Runner.RunFrames(61);
        Assert.Equal("first", music.currentClip?.Name);

        // The jump cuts off the track that is playing and starts the named one afresh, which adds
        // the fourth name to Started.
        Assert.True(manager.TriggerPlaylistClip("Music", "second"));
        Assert.Equal("second", music.currentClip?.Name);
        Assert.Equal(["test_beep", "test_hum", "test_beep", "test_hum"], run.Device.Started);
        Assert.Null(manager.controllers["Dialogue"].currentClip);

        manager.StopPlaylist("Music");
        Assert.Empty(run.Device.Voices);
        // The extra frames show that the stop holds: the controller must not take the ended voice
        // for a finished track and move on.
        run.Runner.RunFrames(5);
        Assert.Null(music.currentClip);
    }

    [Fact]
    public void APlaylistThatDoesNotLoopEndsAfterItsLastTrack()
    {
        using var run = new AudioRun();
        AudioManager manager = Make();

        manager.StartPlaylist("Dialogue", "Once");
        // 20 frames go past the 15 of the only track, leaving time in which a wrong second start
        // would show up in Started.
        run.Runner.RunFrames(20);

        Assert.Null(manager.controllers["Dialogue"].currentClip);
        Assert.Equal(["test_beep"], run.Device.Started);
    }

    [Fact]
    public void AOneTrackLoopingPlaylistLoopsTheTrackWithoutRestartingIt()
    {
        using var run = new AudioRun();
        // "loop" is left out here, so the test also depends on playlists looping by default.
        AudioManager manager = Make("""{ "controllers": ["Music"], "playlists": { "Hum": { "clips": [ { "name": "hum", "file": "test_hum.wav" } ] } } }""");

        manager.StartPlaylist("Music", "Hum");
        run.Runner.RunFrames(150);

        // 150 frames are 2.5 lengths of test_hum. A restart at each end would have listed the name
        // three times; a single entry means that the voice itself loops.
        Assert.Equal(["test_hum"], run.Device.Started);
        Assert.True(manager.controllers["Music"].isPlaying);
    }

    [Fact]
    public void AMissingFilePlaysSilenceWithAWarningAndTheRestStillWorks()
    {
        using var run = new AudioRun();
        using var log = new LogCapture();
        AudioManager manager = Make("""{ "soundGroups": { "Gone": { "variations": [ { "file": "no_such.wav" } ] }, "Hum": { "variations": [ { "file": "test_hum.wav" } ] } } }""");

        // A missing file does not prevent the manager from being made. The group exists, but
        // playing it returns false because nothing starts.
        Assert.False(manager.PlaySound("Gone"));
        Assert.True(manager.PlaySound("Hum"));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("no_such.wav", StringComparison.Ordinal));
    }

    [Fact]
    public void ANewManagerReplacesTheOldOneAndADestroyedOneIsGone()
    {
        using var run = new AudioRun();
        AudioManager first = Make();
        AudioManager second = Make();
        // Destruction waits for the end of a frame, so one has to run before the replaced manager
        // counts as gone.
        run.Runner.RunFrames(1);

        // The == operator of engine objects is true for a destroyed object although the C#
        // reference is still set. Assert.Null looks at the reference itself and would fail here.
        Assert.True(first == null);
        Assert.Same(second, AudioManager.Current);
        EngineObject.Destroy(second.gameObject);
        run.Runner.RunFrames(1);
        // Current has to give a real null once its manager is destroyed, not a reference to the
        // dead object.
        Assert.Null(AudioManager.Current);
    }

    /// <summary>
    /// Each row pairs one faulty set-up with a part of the message it must cause. Messages give the
    /// path to the member, as in soundGroups.A.variations[0].volume. File names that climb out of
    /// the folder and absolute paths are both refused, and the last row is JSON that breaks off
    /// early.
    /// </summary>
    [Theory]
    [InlineData("""{ "soundGroups": { "A": { "variations": [] } } }""", "soundGroups.A.variations must be a list of at least one sound")]
    [InlineData("""{ "soundGroups": { "A": { "variations": [ { "file": "../../etc/passwd.wav" } ] } } }""", "soundGroups.A.variations[0].file '../../etc/passwd.wav' is outside")]
    [InlineData("""{ "soundGroups": { "A": { "variations": [ { "file": "/tmp/x.wav" } ] } } }""", "is outside the set-up's folder")]
    [InlineData("""{ "soundGroups": { "A": { "variations": [ { "file": "a.wav", "volume": 2 } ] } } }""", "soundGroups.A.variations[0].volume must be a number from 0 to 1")]
    [InlineData("""{ "playlists": { "P": { "clips": [ { "file": "a.wav" } ] } } }""", "playlists.P.clips[0] needs \"name\"")]
    [InlineData("""{ "controllers": ["M", "M"] }""", "controllers: 'M' is named twice")]
    [InlineData("""{ "controllers": ["M"], "defaultController": "D" }""", "defaultController: 'D' is not one of the controllers")]
    [InlineData("""{ "soundGroups": { "A": { "variations": [ { "file": "a.wav" } ] }, "A": { "variations": [ { "file": "a.wav" } ] } } }""", "soundGroups: 'A' is named twice")]
    [InlineData("""{ "soundGroups": [] }""", "soundGroups must be an object")]
    [InlineData("""{ "soundGroups": """, "not valid JSON")]
    public void AWrongSetupNamesTheFileAndTheMember(string json, string expected)
    {
        // No AudioRun is open, so the parser must find these errors without a running engine.
        var e = Assert.Throws<InvalidDataException>(() => AudioManagerFile.Parse(json, SoundsFolder, "mine.json"));

        Assert.StartsWith("mine.json: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASetupNamingAnUnknownMixerGroupMakesNoManager()
    {
        using var run = new AudioRun();

        var e = Assert.Throws<InvalidDataException>(() => Make("""{ "soundGroups": { "A": { "bus": "Voices", "variations": [ { "file": "test_beep.wav" } ] } } }"""));

        Assert.Contains("'Voices'", e.Message, StringComparison.Ordinal);
        // A frame is run so that anything destroyed on the way out is really gone. Neither the
        // manager nor its game object may be left behind.
        run.Runner.RunFrames(1);
        Assert.Null(AudioManager.Current);
        Assert.Null(GameObject.Find(AudioManager.ObjectName));
    }
}
