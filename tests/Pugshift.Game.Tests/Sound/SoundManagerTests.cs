using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Sound;

public class SoundManagerTests
{
    private static SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.Current.Device;

    private static float Level(string parameter)
    {
        Assert.True(SoundManager.GeneralMixer.GetFloat(parameter, out float decibels));
        return decibels;
    }

    [Theory]
    [InlineData(0f, -80f)]
    [InlineData(0.25f, -60f)]
    [InlineData(0.5f, -40f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    [InlineData(-1f, -80f)]
    public void TheProfileVolumesMapLinearlyToDecibelsOneFrameAfterStartUp(float volume, float decibels)
    {
        using var run = new HeadlessRunner();
        PlayerProfile? before = PlayerProfile.ActiveProfile;
        PlayerProfile.ActiveProfile = new PlayerProfile("test") { FSoundVolume = volume, FMusicVolume = 1f - volume };
        try
        {
            SoundManager.Initialize();
            Assert.Equal(0f, Level("SoundsVolume"));
            run.RunFrames(2);

            Assert.Equal(decibels, Level("SoundsVolume"), 4);
            Assert.Equal(SoundManager.ToDecibels(1f - volume), Level("MusicVolume"), 4);
            Assert.Equal(0f, Level("MasterVolume"));
        }
        finally
        {
            PlayerProfile.ActiveProfile = before;
        }
    }

    [Fact]
    public void MutingLastsUntilTheLastHandleIsDisposed()
    {
        using var run = new HeadlessRunner();
        RefCounter.Handle video = SoundManager.Mute();
        RefCounter.Handle popup = SoundManager.Mute();
        Assert.Equal(-80f, Level("MasterVolume"));

        video.Dispose();
        video.Dispose();
        Assert.Equal(-80f, Level("MasterVolume"));

        popup.Dispose();
        Assert.Equal(0f, Level("MasterVolume"));
        using (SoundManager.Mute())
        {
            Assert.Equal(-80f, Level("MasterVolume"));
        }

        Assert.Equal(0f, Level("MasterVolume"));
    }

    [Fact]
    public void NothingPlaysWithoutANameOrWithoutTheAudioManager()
    {
        using var run = new HeadlessRunner();

        Assert.False(SoundManager.PlaySound("SFX_Jump"));
        SoundManager.PlayPlaylist("ep1_lab");
        SoundManager.Initialize();
        Assert.False(SoundManager.PlaySound(""));
        Assert.Empty(Device.Started);
    }

    [Fact]
    public void EveryShippedSoundAndTrackPlays()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        SoundManager.Initialize();

        foreach (string sound in new[] { "SFX_Jump", "SFX_Switch", "SFX_Coin", "SFX_PurpleCoin", "SFX_Portal_Transition", "SFX_Portal_Out", "SFX_Bark_0" })
        {
            Assert.True(SoundManager.PlaySound(sound), sound);
        }

        SoundManager.PlayPlaylist("ep1_lab");
        SoundManager.StartPlaylistControllerAndPlay("Dialogue", "ep1_city");
        Assert.Contains("ep1_lab", Device.Started);
        Assert.Contains("ep1_city", Device.Started);
        Assert.All(AudioManager.Current!.playlists.Values, p => Assert.InRange(p.clips[0].Clip.length, 20f, 30f));
        Assert.Empty(log.Entries);

        SoundManager.StopAllSounds("SFX_Portal_Transition");
        SoundManager.StopPlaylist("Music");
        Assert.DoesNotContain(Device.Voices, v => v.Clip.name is "SFX_Portal_Transition" or "ep1_lab");
    }

    [Fact]
    public void ARepeatingSoundPlaysEveryRateSecondsWhileItsObjectIsActive()
    {
        using var run = new HeadlessRunner();
        SoundManager.Initialize();
        var go = new GameObject("alarm");
        go.SetActive(false);
        PlaySoundFX fx = go.AddComponent<PlaySoundFX>();
        fx.Sound = "SFX_Coin";
        fx.Rate = 2f;
        fx.Delay = 0.5f;
        int Plays() => Device.Started.Count(s => s == "SFX_Coin");

        go.SetActive(true);
        run.RunSeconds(0.4);
        Assert.Equal(0, Plays());
        run.RunSeconds(4.2);
        Assert.Equal(3, Plays()); // at 0.5, 2.5 and 4.5 s

        go.SetActive(false);
        run.RunSeconds(5);
        Assert.Equal(3, Plays());
        Assert.DoesNotContain(Device.Voices, v => v.Clip.name == "SFX_Coin");
    }

    [Fact]
    public void ASoundOnInputPlaysOnEachPressWhileEnabled()
    {
        using var run = new HeadlessRunner();
        SoundManager.Initialize();
        ScriptableInput bark = InputChannels.Get(InputChannels.Continue);
        var go = new GameObject("barker");
        PlaySoundOnInput onInput = go.AddComponent<PlaySoundOnInput>();
        onInput.SoundName = "SFX_Bark_0";
        onInput.Input = bark;

        bark.GetPressHandle().Dispose();
        using (bark.GetPressHandle())
        using (bark.GetPressHandle())
        {
        }

        onInput.enabled = false;
        bark.GetPressHandle().Dispose();

        Assert.Equal(2, Device.Started.Count(s => s == "SFX_Bark_0"));
    }
}
