/*
 * Checks that a sound loaded by resource path is streamed, has a length and can be played in two
 * runtimes, one after the other. The content root points to a temporary folder holding a single
 * track for the length of the test.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Tests.Storage;

namespace Pugshift.Engine.Tests.Audio;

public class TrackResourceTests
{
    [Fact]
    public void ATrackNamedByResourcePathStreamsAndPlaysInEveryRuntimeThatLoadsIt()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("music"));
        File.Copy(Path.Combine(ContentRoot.Path, "sounds", "test_hum.wav"), content.File("music/hum.wav"));
        ContentRoot.Override(content.Path);
        try
        {
            // A clip belongs to the runtime whose device loaded it; a later runtime needs its own.
            AudioClip? earlier = null;
            for (int i = 0; i < 2; i++)
            {
                using var run = new HeadlessRunner();
                AudioClip? clip = Resources.Load<AudioClip>("music/hum");
                Assert.True(clip is { loaded: true, streamed: true, length: > 0f });
                // A clip kept in the resource cache from the first pass would be the same object
                // and fail here.
                Assert.NotSame(earlier, clip);
                Assert.NotEqual(0, AudioSystem.Current.Device.Play(clip!, 1f, 1f, loop: true));
                earlier = clip;
            }
        }
        finally
        {
            // Content root and resource cache are static and outlive the test, so they are put
            // back even when an assert throws.
            ContentRoot.Reset();
            Resources.ClearCache();
        }
    }
}
