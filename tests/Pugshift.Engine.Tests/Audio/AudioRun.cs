/*
 * Wraps one HeadlessRunner for an audio test: the constructor brings it up and Dispose shuts it
 * down, so tests hold the object in a using declaration.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Audio;

/// <summary>A headless run (the host updates the audio system at frame step 8) with the test sounds at hand.</summary>
internal sealed class AudioRun : IDisposable
{
    public AudioRun()
    {
        Runner = new HeadlessRunner();
    }

    public HeadlessRunner Runner { get; }

    public AudioSystem Audio => AudioSystem.Current;

    /// <summary>
    /// The cast throws InvalidCastException on any other kind of device, so tests can read Voices
    /// and Started directly.
    /// </summary>
    public SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.Current.Device;

    public static string TestSound(string fileName) => Path.Combine(ContentRoot.Path, "sounds", fileName);

    public AudioSource MakeSource(string fileName, bool streamed = false)
    {
        var go = new GameObject("speaker");
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = Audio.LoadClip(TestSound(fileName), streamed);
        return source;
    }

    public void Dispose() => Runner.Dispose();
}
