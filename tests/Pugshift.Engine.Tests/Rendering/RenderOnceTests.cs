/*
 * Runs headless frames and reads the current draw list after each one, to show that one-time
 * requests last for a single list. One test asks cameras to render by hand, the other releases a
 * render texture, and both run a second frame to see the request gone.
 */
using System.Numerics;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

/// <summary>A camera drawn once on request, and render textures given up.</summary>
public sealed class RenderOnceTests
{
    [Fact]
    public void ADisabledCameraAskedToRenderDrawsInTheNextFrameOnlyAndAnEnabledOneStillDrawsOnce()
    {
        using var run = new HeadlessRunner();
        AddCamera("Screen");
        // The cameras stand 50 units apart with a size of 5, so the sprite at x 50 is seen by this
        // one only.
        Camera off = AddCamera("Off", position: new Vector3(50f, 0f, -10f));
        off.targetTexture = new RenderTexture(64, 64);
        off.enabled = false;
        Camera on = AddCamera("On", position: new Vector3(-50f, 0f, -10f));
        on.targetTexture = new RenderTexture(64, 64);
        AddSprite("Far", new Vector3(50f, 0f, 0f));

        off.RenderWithoutUIUpdate();
        // This camera is enabled and would draw anyway; the request must not give it a second
        // pass.
        on.RenderWithoutUIUpdate();
        run.RunFrames(1);
        Camera?[] drawn = [.. DrawList.Current.Passes.ToArray().Select(p => p.Camera)];

        Assert.Equal(1, drawn.Count(c => c == off));
        Assert.Equal(1, drawn.Count(c => c == on));
        Assert.Equal(["Far"], DrawnNames(DrawList.Current, DrawList.Current.Passes.ToArray().Single(p => p.Camera == off)));
        Assert.True(DrawList.Current.LaysOutUi);

        run.RunFrames(1);
        Assert.DoesNotContain(DrawList.Current.Passes.ToArray(), p => p.Camera == off);
        Assert.Contains(DrawList.Current.Passes.ToArray(), p => p.Camera == on);
    }

    [Fact]
    public void AReleasedTextureIsHandedToTheBackendWithOneListOnly()
    {
        using var run = new HeadlessRunner();
        var texture = new RenderTexture(8, 8);
        texture.Release();
        // The second release must not queue the texture again, as the list is expected to hold it
        // once.
        texture.Release();

        run.RunFrames(1);
        Assert.Equal([texture], DrawList.Current.ReleasedTextures);
        Assert.True(texture.released);

        run.RunFrames(1);
        Assert.Empty(DrawList.Current.ReleasedTextures);
    }
}
