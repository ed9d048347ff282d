/*
 * Loads each cinematic's committed video and compares its properties with the scene's own
 * definition, so changing a scene's length fails here until its video matches again.
 */
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Video;
using Pugshift.Scenes;

namespace Pugshift.EndToEnd;

/// <summary>The committed story videos against the scenes they were recorded from (tools/video/make_cinematic.sh).</summary>
public sealed class CinematicClipTests
{
    [Fact]
    public void Each_story_video_is_its_scene_recorded_at_its_length_with_its_sound()
    {
        using var log = new LogCapture();
        Assert.All(CinematicScene.All, cinematic =>
        {
            VideoClip clip = Assert.IsType<VideoClip>(VideoClip.Load(Path.Combine(ContentRoot.Path, "video", cinematic.Name)));
            Assert.Equal(cinematic.FrameCount, clip.frameCount);
            Assert.Equal(24f, clip.frameRate);
            // Compared to two decimals, as whole pixel sizes rarely give 16:9 exactly; 854 by 480
            // still passes as 1.78.
            Assert.Equal(16f / 9f, clip.width / (float)clip.height, 2);
            Assert.NotNull(clip.soundPath);
        });
        Assert.Empty(log.Entries);
    }
}
