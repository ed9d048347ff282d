/*
 * Checks that the silent device's list of started clips stays bounded over many starts, keeping
 * the latest names in order.
 */
using Pugshift.Engine.Audio;

namespace Pugshift.Engine.Tests.Audio;

public class SilentAudioDeviceTests
{
    [Fact]
    public void AnHourOfStartsKeepsOnlyTheLatestNamesInOrder()
    {
        using var run = new AudioRun();
        AudioClip beep = AudioClip.Load(AudioRun.TestSound("test_beep.wav"));
        AudioClip hum = AudioClip.Load(AudioRun.TestSound("test_hum.wav"));
        // Even i plays beep and odd i plays hum. The list can only end in hum, beep if this total
        // is odd, which requires StartedKept to be even.
        const int starts = (5 * SilentAudioDevice.StartedKept) + 3;

        for (int i = 0; i < starts; i++)
        {
            run.Device.Stop(run.Device.Play(i % 2 == 0 ? beep : hum, 1f, 1f, loop: false));
        }

        IReadOnlyList<string> started = run.Device.Started;
        Assert.InRange(started.Count, SilentAudioDevice.StartedKept, 2 * SilentAudioDevice.StartedKept);
        Assert.Equal(["test_hum", "test_beep"], started.Skip(started.Count - 2));
        for (int i = 1; i < started.Count; i++)
        {
            Assert.NotEqual(started[i - 1], started[i]);
        }
    }
}
