/*
 * Checks the sound manager against a silent device that records what was started and which voices
 * are playing. The volume and mute tests read decibels from the mixer, and the rest count clips on
 * the device. The services must be started first in each test, and Initialize must follow before
 * any sound can play. Two components that play sounds by themselves, on a timer and on an input
 * press, are tested the same way.
 */
using System.Globalization;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Sound;

public class SoundManagerTests
{
    /// <summary>
    /// Device and Sound are looked up on each access, because every test builds its own world and a
    /// cached object would belong to an earlier one. The cast holds as long as the headless world
    /// uses the silent device.
    /// </summary>
    private static SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.Current.Device;

    private static SoundManager Sound => EngineRuntime.Current.Get<SoundManager>();

    private static float Level(string parameter)
    {
        // An unknown parameter must fail here: its out value could otherwise pass for 0 decibels,
        // which is also the reading at full volume.
        Assert.True(Sound.GeneralMixer.GetFloat(parameter, out float decibels));
        return decibels;
    }

    /// <summary>
    /// The volume is clamped to 0 to 1 and then mapped as -80 + 80 × volume. So 0.25 gives -60,
    /// while 1.5 is treated as 1 and gives 0, and -1 is treated as 0 and gives -80.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.25f, -60f)]
    [InlineData(0.5f, -40f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, -80f)]
    public void TheProfileVolumesMapLinearlyToDecibelsAtStartUpAndOnEachChange(float volume, float decibels)
    {
        using var data = new TempDataDirectory();
        using var run = new HeadlessRunner();
        // Must be written before the profile is installed, which reads it. The invariant culture
        // keeps the decimal point that JSON needs. Music gets the complement, for instance 0.75
        // beside 0.25, so that mixing up the two parameters shows.
        File.WriteAllText(data.File("PlayerData.json"), string.Create(CultureInfo.InvariantCulture, $$"""{"SoundVolume":{{volume}},"MusicVolume":{{1f - volume}}}"""));
        ServicesInstaller.BeforeFirstScene();
        // With the services alone the mixer still stands at 0, so the levels below come from the
        // profile.
        Assert.Equal(0f, Level("SoundsVolume"));

        ProfileInstaller.BeforeFirstScene();

        Assert.Equal(decibels, Level("SoundsVolume"), 4);
        Assert.Equal(SoundManager.ToDecibels(1f - volume), Level("MusicVolume"), 4);
        Assert.Equal(0f, Level("MasterVolume"));

        PlayerProfile profile = run.Runtime.Get<ProfileSaveSystem>().ActiveProfile;
        // The values are now swapped between the two channels. No frame is run before the checks,
        // so a change has to reach the mixer at once.
        profile.FMusicVolume = volume;
        profile.FSoundVolume = 1f - volume;
        Assert.Equal(decibels, Level("MusicVolume"), 4);
        Assert.Equal(SoundManager.ToDecibels(1f - volume), Level("SoundsVolume"), 4);
    }

    [Fact]
    public void MutingLastsUntilTheLastHandleIsDisposed()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        RefCounter.Handle video = Sound.Mute();
        RefCounter.Handle popup = Sound.Mute();
        Assert.Equal(-80f, Level("MasterVolume"));

        video.Dispose();
        // The second disposal of the same handle must not count. Two mutes less one leaves one, so
        // the sound stays off until the popup's handle goes too.
        video.Dispose();
        Assert.Equal(-80f, Level("MasterVolume"));

        popup.Dispose();
        Assert.Equal(0f, Level("MasterVolume"));
        // Shows that the count starts afresh after it has fallen to zero.
        using (Sound.Mute())
        {
            Assert.Equal(-80f, Level("MasterVolume"));
        }

        Assert.Equal(0f, Level("MasterVolume"));
    }

    [Fact]
    public void NothingPlaysWithoutANameOrWithoutTheAudioManager()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();

        Assert.False(Sound.PlaySound("SFX_Jump"));
        // Gives no result to check here; the empty list of started clips at the end covers this
        // call as well.
        Sound.PlayPlaylist("menu");
        Sound.Initialize();
        Assert.False(Sound.PlaySound(""));
        Assert.Empty(Device.Started);
    }

    [Fact]
    public void EveryShippedSoundAndTrackPlays()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        ServicesInstaller.BeforeFirstScene();
        Sound.Initialize();

        // Uses the shipped names, so a renamed or missing clip fails, with its name as the
        // message.
        foreach (string sound in new[] { "SFX_Jump", "SFX_Switch", "SFX_Coin", "SFX_PurpleCoin", "SFX_Portal_Transition", "SFX_Portal_Out", "SFX_Bark_0" })
        {
            Assert.True(Sound.PlaySound(sound), sound);
        }

        Sound.PlayPlaylist("menu");
        Sound.StartPlaylistControllerAndPlay("Dialogue", "DIALOGUE");
        Sound.SetPlaylistClip("Dialogue", "DIALOGUE_NEGATIVE");
        Sound.StartPlaylistControllerAndPlay("Music", "CREDITS");
        // Leaves out the effects and keeps the order of the tracks. The dialogue playlist begins
        // with its positive clip, and setting the clip then starts the negative one, which is why
        // three playlists give four entries.
        Assert.Equal(["menu", "dialogue_positive", "dialogue_negative", "credits"], Device.Started.Where(s => !s.StartsWith("SFX_", StringComparison.Ordinal)));
        Assert.All(AudioManager.Current!.playlists.Values.SelectMany(p => p.clips), c => Assert.True(c.Clip.loaded && c.Clip.length >= 40f, c.Name));
        // An empty log means that no lookup or load complained, even where the call itself
        // returned nothing.
        Assert.Empty(log.Entries);

        Sound.StopAllSounds("SFX_Portal_Transition");
        Sound.StopPlaylist("Music");
        Assert.DoesNotContain(Device.Voices, v => v.Clip.name is "SFX_Portal_Transition" or "credits");
    }

    [Fact]
    public void ARepeatingSoundPlaysEveryRateSecondsWhileItsObjectIsActive()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        Sound.Initialize();
        var go = new GameObject("alarm");
        // The object is switched off while the component is added and set up, so that the timer
        // begins with these values and not with the defaults.
        go.SetActive(false);
        PlaySoundFX fx = go.AddComponent<PlaySoundFX>();
        fx.Sound = "SFX_Coin";
        fx.Rate = 2f;
        fx.Delay = 0.5f;
        int Plays() => Device.Started.Count(s => s == "SFX_Coin");

        go.SetActive(true);
        run.RunSeconds(0.4);
        Assert.Equal(0, Plays());
        // Brings the total to 4.6 s since activation, just past the third play and well before a
        // fourth at 6.5 s.
        run.RunSeconds(4.2);
        Assert.Equal(3, Plays()); // at 0.5, 2.5 and 4.5 s

        go.SetActive(false);
        // Five more seconds would have covered the plays due at 6.5 and 8.5 s, so an unchanged
        // count shows that the timer stopped with the object.
        run.RunSeconds(5);
        Assert.Equal(3, Plays());
        Assert.DoesNotContain(Device.Voices, v => v.Clip.name == "SFX_Coin");
    }

    [Fact]
    public void ASoundOnInputPlaysOnEachPressWhileEnabled()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        Sound.Initialize();
        ScriptableInput bark = run.Runtime.Get<InputChannels>().Get(InputChannels.Continue);
        var go = new GameObject("barker");
        PlaySoundOnInput onInput = go.AddComponent<PlaySoundOnInput>();
        onInput.SoundName = "SFX_Bark_0";
        onInput.Input = bark;

        bark.GetPressHandle().Dispose();
        // Two overlapping handles are a single press, because the second comes while the input is
        // already held. With the press above that makes two sounds, and the press after disabling
        // adds none.
        using (bark.GetPressHandle())
        using (bark.GetPressHandle())
        {
        }

        onInput.enabled = false;
        bark.GetPressHandle().Dispose();

        Assert.Equal(2, Device.Started.Count(s => s == "SFX_Bark_0"));
    }
}
