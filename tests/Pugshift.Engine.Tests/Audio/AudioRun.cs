using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Audio;

/// <summary>A headless run with the audio system updated at frame step 8, as the hosts wire it.</summary>
internal sealed class AudioRun : IDisposable
{
    public AudioRun()
    {
        Runner = new HeadlessRunner();
        Runner.Backend.EndFramePhase += AudioSystem.Current.Update;
    }

    public HeadlessRunner Runner { get; }

    public AudioSystem Audio => AudioSystem.Current;

    public SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.Current.Device;

    /// <summary>The committed test sounds live in content/sounds at the repository root.</summary>
    public static string TestSound(string fileName)
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pugshift.slnx")))
            {
                return Path.Combine(dir.FullName, "content", "sounds", fileName);
            }
        }

        throw new DirectoryNotFoundException("The repository root (Pugshift.slnx) is not above the test binaries.");
    }

    public AudioSource MakeSource(string fileName, bool streamed = false)
    {
        var go = new GameObject("speaker");
        AudioSource source = go.AddComponent<AudioSource>();
        source.clip = Audio.LoadClip(TestSound(fileName), streamed);
        return source;
    }

    public void Dispose() => Runner.Dispose();
}
