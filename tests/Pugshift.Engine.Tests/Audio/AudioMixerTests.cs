/*
 * Checks how a mixer made by CreateGeneral turns exposed volume parameters in decibels into linear
 * group gains, and which settings it turns down.
 */
using Pugshift.Engine.Audio;

namespace Pugshift.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Gain is 10^(dB / 20), so -20 gives 0.1. At -80 that would be 0.0001, but the floor counts as
    /// true silence; 60 is clamped to 20, hence 10.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-40f, 0.01f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(60f, 10f)]
    public void AnExposedLevelInDecibelsBecomesLinearGainWithMinus80AsSilence(float decibels, float expectedGain)
    {
        AudioMixer mixer = AudioMixer.CreateGeneral();

        Assert.True(mixer.SetFloat("SoundsVolume", decibels));

        Assert.Equal(expectedGain, mixer.FindGroup("SFX")!.gain, 4);
        Assert.True(mixer.GetFloat("SoundsVolume", out float stored));
        Assert.Equal(Math.Clamp(decibels, Decibels.Silence, Decibels.Max), stored);
    }

    [Fact]
    public void AGroupIsScaledByItsParentsAndOnlyKnownParametersAreSet()
    {
        AudioMixer mixer = AudioMixer.CreateGeneral();
        mixer.SetFloat("MusicVolume", -20f);
        mixer.SetFloat("MasterVolume", -6.0206f);

        // Gains multiply down the tree: 0.1 for music times 0.5 for the master is 0.05.
        Assert.Equal(0.05f, mixer.FindGroup("Music")!.gain, 4);
        Assert.Equal(0.5f, mixer.FindGroup("SFX")!.gain, 4);
        Assert.False(mixer.SetFloat("SFXVolume", 0f));
        // NaN is refused and the earlier -20 stays in force.
        Assert.False(mixer.SetFloat("MusicVolume", float.NaN));
        Assert.True(mixer.GetFloat("MusicVolume", out float music));
        Assert.Equal(-20f, music);
        Assert.False(mixer.GetFloat("Nope", out _));
    }
}
