/*
 * Drives AudioSource through whole frames and checks what reaches the silent device: the live
 * voices, their gains and the names of started clips. Each test opens its own AudioRun, and time
 * moves only through RunFrames, so play positions are multiples of 1/60 s. The last two tests turn
 * to loading, with broken files that warn and stay silent and with lengths read from file headers.
 */
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Tests.Audio;

public class AudioSourceTests
{
    // test_beep.wav lasts 0.25 s: 15 frames of 1/60 s.
    private const int BeepFrames = 15;

    [Fact]
    public void APlayedClipEndsAfterItsLengthEvenWhileTheGameIsPaused()
    {
        using var run = new AudioRun();
        AudioSource source = run.MakeSource("test_beep.wav");
        // Scaled game time now stands still, so the clip can only end if voices advance by
        // unscaled frame time.
        Time.timeScale = 0f;

        source.Play();
        run.Runner.RunFrames(BeepFrames - 1);
        Assert.True(source.isPlaying);
        // 14 / 60 = 0.2333 s is still short of 0.25 s; the fifteenth frame reaches the end.
        Assert.Equal(14f / 60f, source.time, 4);

        run.Runner.RunFrames(1);
        Assert.False(source.isPlaying);
        Assert.Empty(run.Device.Voices);
        Assert.Equal(["test_beep"], run.Device.Started);
    }

    [Fact]
    public void ALoopedClipWrapsAroundAndStopsOnlyWhenStopped()
    {
        using var run = new AudioRun();
        AudioSource source = run.MakeSource("test_beep.wav");
        source.loop = true;

        source.Play();
        run.Runner.RunFrames(20);
        Assert.True(source.isPlaying);
        // 20 frames are 0.3333 s; less one clip length of 0.25 s, that is 0.0833 s into the second
        // pass.
        Assert.Equal((20f / 60f) - source.clip!.length, source.time, 4);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Empty(run.Device.Voices);
    }

    [Fact]
    public void PauseHoldsTheVoiceAndUnPauseCarriesOnFromThere()
    {
        using var run = new AudioRun();
        AudioSource source = run.MakeSource("test_beep.wav");

        source.Play();
        run.Runner.RunFrames(6);
        source.Pause();
        run.Runner.RunFrames(60);
        Assert.False(source.isPlaying);
        // The six frames before the pause make 0.1 s, and the 60 paused frames add nothing.
        Assert.Equal(0.1f, source.time, 4);

        source.UnPause();
        // 15 - 6 - 1 = 8 frames bring the played total to 14, one short of the end.
        run.Runner.RunFrames(BeepFrames - 6 - 1);
        Assert.True(source.isPlaying);
        run.Runner.RunFrames(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void AVoiceIsHeardAtSourceVolumeTimesItsGroupAndMasterAndFollowsTheMixer()
    {
        using var run = new AudioRun();
        AudioSource source = run.MakeSource("test_hum.wav", streamed: true);
        source.volume = 0.5f;
        source.outputAudioMixerGroup = run.Audio.Mixer.FindGroup("Music");
        // A change of -6.0206 dB is a linear factor of one half, as 20 * log10(0.5) = -6.0206.
        run.Audio.Mixer.SetFloat("MusicVolume", -6.0206f);

        source.Play();
        source.PlayOneShot(run.Audio.LoadClip(AudioRun.TestSound("test_beep.wav")), 0.5f);
        // The clip's voice has 0.5 source volume * 0.5 group = 0.25, and the one-shot's own 0.5
        // halves that to 0.125. Sorting from loud to soft keeps the check free of the order in
        // which the device lists its voices.
        Assert.Equal([0.25f, 0.125f], run.Device.Voices.Select(v => v.Gain).Order().Reverse(), new FloatEq());

        run.Audio.Mixer.SetFloat("MasterVolume", Decibels.Silence);
        run.Runner.RunFrames(1);
        Assert.All(run.Device.Voices, v => Assert.Equal(0f, v.Gain));

        // 0 dB is full gain, so the zero gains checked next can only come from mute.
        run.Audio.Mixer.SetFloat("MasterVolume", 0f);
        source.mute = true;
        run.Runner.RunFrames(1);
        Assert.All(run.Device.Voices, v => Assert.Equal(0f, v.Gain));

        // Both voices are still running here, so an empty list shows that Stop ends the one-shot
        // as well as the clip.
        source.Stop();
        Assert.Empty(run.Device.Voices);
    }

    [Fact]
    public void PlayOnAwakePlaysWhenEnabledAndDisablingStopsForGood()
    {
        using var run = new AudioRun();
        var go = new GameObject("jingle");
        // The object is made inactive before the component is added, so the source wakes only once
        // its clip is set.
        go.SetActive(false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = run.Audio.LoadClip(AudioRun.TestSound("test_hum.wav"));

        go.SetActive(true);
        Assert.True(source.isPlaying);

        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.Empty(run.Device.Voices);

        // A disabled source that started would have nothing left to stop it.
        using var log = new LogCapture();
        source.Play();
        source.PlayOneShot(source.clip!);
        Assert.Empty(run.Device.Voices);
        // Play and PlayOneShot each warn once and name the game object, which makes two.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m.Contains("jingle")));
    }

    /// <summary>
    /// Each row gives a file name, the text to write into it (null leaves the file missing) and a
    /// part of the expected warning.
    /// </summary>
    [Theory]
    [InlineData("missing.wav", null, "file not found")]
    [InlineData("garbage.wav", "this is not a sound", "not a RIFF/WAVE file")]
    [InlineData("garbage.ogg", "OggS but nothing after it at all", "not an Ogg Vorbis file")]
    [InlineData("song.mp3", "ID3", "not supported")]
    public void AMissingOrBrokenFileWarnsNamingItAndStaysSilent(string fileName, string? content, string reason)
    {
        using var run = new AudioRun();
        using var dir = new Input.TempDirectory();
        string path = dir.File(fileName);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        using var log = new LogCapture();
        AudioClip clip = run.Audio.LoadClip(path);
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        source.Play();
        source.PlayOneShot(clip);
        run.Runner.RunFrames(2);

        Assert.False(clip.loaded);
        Assert.False(source.isPlaying);
        Assert.Empty(run.Device.Started);
        // One load and two attempts to play give a single warning, so playing a clip that did not
        // load adds none of its own.
        string warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(path, warning);
        Assert.Contains(reason, warning);
    }

    [Fact]
    public void ClipLengthsComeFromTheFileHeaders()
    {
        using var run = new AudioRun();
        using var dir = new Input.TempDirectory();
        string ogg = dir.File("two_seconds.ogg");
        File.WriteAllBytes(ogg, OggHeaders(sampleRate: 44100, lastGranule: 88200));

        Assert.Equal(0.25f, run.Audio.LoadClip(AudioRun.TestSound("test_beep.wav")).length, 4);
        Assert.Equal(1f, run.Audio.LoadClip(AudioRun.TestSound("test_hum.wav"), streamed: true).length, 4);
        Assert.Equal(2f, run.Audio.LoadClip(ogg).length, 4);
        // A second load of the same path must return the same clip object, not an equal copy.
        Assert.Same(run.Audio.LoadClip(ogg), run.Audio.LoadClip(ogg));
    }

    /// <summary>An Ogg Vorbis file reduced to what the length reader looks at: the identification page and a last page.</summary>
    private static byte[] OggHeaders(uint sampleRate, long lastGranule)
    {
        var bytes = new List<byte>();
        // Writes one Ogg page: capture pattern, version, flags, 64-bit granule position, 12 zero
        // bytes where serial number, sequence number and checksum go, then a segment table with
        // one entry. That entry is a single byte and 255 would mean that the packet goes on, so a
        // packet must stay below 255 bytes.
        void Page(long granule, byte[] packet)
        {
            bytes.AddRange("OggS"u8.ToArray());
            bytes.Add(0);
            bytes.Add(0);
            bytes.AddRange(BitConverter.GetBytes(granule));
            bytes.AddRange(new byte[12]);
            bytes.Add(1);
            bytes.Add((byte)packet.Length);
            bytes.AddRange(packet);
        }

        // Packet type 1, the "vorbis" tag, version 0, two channels and the sample rate take 16
        // bytes; the 14 zero bytes bring the packet to the 30 bytes of an identification header.
        var ident = new List<byte> { 1 };
        ident.AddRange("vorbis"u8.ToArray());
        ident.AddRange(BitConverter.GetBytes(0u));
        ident.Add(2);
        ident.AddRange(BitConverter.GetBytes(sampleRate));
        ident.AddRange(new byte[14]);
        Page(0, [.. ident]);
        // A Vorbis granule position counts samples, so the last page gives the length: 88200 /
        // 44100 = 2 s.
        Page(lastGranule, [0, 0, 0, 0]);
        return [.. bytes];
    }

    private sealed class FloatEq : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Floats that Equals accepts may have different bits and so different hash codes; one
        /// constant keeps the two methods consistent.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
