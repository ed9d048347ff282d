/*
 * Checks that a sprite renderer's isSeen flag and its visibility callbacks follow what the cameras
 * draw. Each test starts a HeadlessRunner, builds a small scene, steps frames and then compares
 * the flag with the calls that a Watcher on the same object has recorded in order.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

public class VisibilityTests
{
    [Fact]
    public void A_renderer_hears_once_each_time_cameras_start_and_stop_seeing_it()
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera();
        SpriteRenderer s = AddSprite("coin", Vector3.Zero);
        Watcher watcher = s.gameObject.AddComponent<Watcher>();

        run.RunFrames(2);
        Assert.True(s.isSeen);
        Assert.Equal(["visible"], watcher.Heard);

        // The sprite stays at the origin, so moving the camera 50 units aside takes it out of view
        // without touching the renderer.
        camera.transform.position = new Vector3(50f, 0f, -10f);
        run.RunFrames(2);
        Assert.False(s.isSeen);

        camera.transform.position = new Vector3(0f, 0f, -10f);
        run.RunFrames(1);
        // The camera still faces the sprite here, so the fourth entry can only come from the
        // deactivation.
        s.gameObject.SetActive(false);
        run.RunFrames(1);

        Assert.False(s.isSeen);
        Assert.Equal(["visible", "invisible", "visible", "invisible"], watcher.Heard);
    }

    [Fact]
    public void A_renderer_on_a_layer_no_camera_draws_is_never_seen()
    {
        using var run = new HeadlessRunner();
        // Mask 1 has only bit 0 set, which leaves out layer 8 although the sprite stands in view.
        AddCamera().cullingMask = 1;
        SpriteRenderer s = AddSprite("hud", Vector3.Zero, layer: 8);
        Watcher watcher = s.gameObject.AddComponent<Watcher>();

        run.RunFrames(2);

        Assert.False(s.isSeen);
        Assert.Empty(watcher.Heard);
    }

    private sealed class Watcher : Behaviour, IVisibilityHandler
    {
        public List<string> Heard { get; } = [];

        public void OnBecameVisible() => Heard.Add("visible");

        public void OnBecameInvisible() => Heard.Add("invisible");
    }
}
