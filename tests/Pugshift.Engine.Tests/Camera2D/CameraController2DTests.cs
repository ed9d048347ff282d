/*
 * Places targets, runs frames and reads the position that CameraController2D gives the camera. The
 * tests cover the weighted average of targets plus offset, smoothing and the instant move that
 * skips it, and the gradual blending in of a target. Where smoothness is 0 the camera lands on its
 * goal within a frame, so exact positions can be expected.
 */
using System.Numerics;
using Pugshift.Engine.Camera2D;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Camera2D;

public class CameraController2DTests
{
    [Fact]
    public void FollowsWeightedTargetsWithOffsetsAndKeepsItsDepth()
    {
        using var run = new HeadlessRunner();
        var camera = new GameObject("Main Camera");
        camera.transform.position = new Vector3(0, 0, -10);
        var controller = camera.AddComponent<CameraController2D>();
        controller.HorizontalFollowSmoothness = 0f;
        controller.VerticalFollowSmoothness = 0f;
        controller.OffsetX = 4f;
        controller.OffsetY = 1.5f;
        var pug = new GameObject("Pug").transform;
        var track = new GameObject("Track").transform;
        pug.position = new Vector3(10, 2, 0);
        track.position = new Vector3(12, 2, 0);
        controller.AddCameraTarget(pug);
        // With a vertical influence of 0 the track counts fully in the X average and not at all in
        // Y.
        controller.AddCameraTarget(track, horizontalInfluence: 1f, verticalInfluence: 0f);

        run.RunFrames(1);
        // X is (10 + 12) / 2 + 4 = 15, and Y is 2 + 1.5 = 3.5 from the pug alone.
        Assert.Equal(new Vector3(15, 3.5f, -10), camera.transform.position);

        EngineObject.Destroy(track.gameObject);
        // The track is destroyed only at the end of the first frame, so the second is the first
        // sure to run without it: 10 + 4 = 14.
        run.RunFrames(2);
        Assert.Equal(new Vector3(14, 3.5f, -10), camera.transform.position);
        Assert.Single(controller.Targets);
    }

    [Fact]
    public void SmoothingClosesTheGapOverTimeAndAnInstantMoveSkipsIt()
    {
        using var run = new HeadlessRunner();
        var camera = new GameObject("Main Camera");
        var controller = camera.AddComponent<CameraController2D>();
        controller.VerticalFollowSmoothness = 0.5f;
        controller.HorizontalFollowSmoothness = 0f;
        var pug = new GameObject("Pug").transform;
        pug.position = new Vector3(0, 10, 0);
        controller.AddCameraTarget(pug);

        run.RunSeconds(0.5);
        float y = camera.transform.position.Y;
        Assert.InRange(y, 5.5f, 7.5f); // about 63% of the way after one smoothing time

        controller.MoveCameraInstantlyToPosition(new Vector2(3, 10));
        // The target has to be at the new point too; otherwise the next frame would draw the
        // camera back toward the pug's old place at X 0.
        pug.position = new Vector3(3, 10, 0);
        run.RunFrames(1);
        Assert.Equal(new Vector3(3, 10, 0), camera.transform.position);
    }

    [Fact]
    public void ABlendedTargetPullsGraduallyAndAPausedClockFreezesTheCamera()
    {
        using var run = new HeadlessRunner();
        var camera = new GameObject("Main Camera");
        var controller = camera.AddComponent<CameraController2D>();
        controller.HorizontalFollowSmoothness = 0f;
        controller.VerticalFollowSmoothness = 0f;
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        b.position = new Vector3(10, 0, 0);
        controller.AddCameraTarget(a);
        controller.AddCameraTarget(b, blendDuration: 1f);

        run.RunSeconds(0.5);
        Assert.InRange(camera.transform.position.X, 3f, 3.7f); // weight of b near 0.5: 10 * 0.5 / 1.5
        run.RunSeconds(1);
        // After 1.5 s the one-second blend is complete and both targets weigh 1: (0 + 10) / 2 = 5.
        Assert.Equal(5f, camera.transform.position.X, 3);

        Time.timeScale = 0f;
        b.position = new Vector3(30, 0, 0);
        // The goal is now (0 + 30) / 2 = 15. Smoothness must be above 0 here, since at 0 the
        // camera would go to its goal without needing any time to pass.
        controller.VerticalFollowSmoothness = 0.2f;
        controller.HorizontalFollowSmoothness = 0.2f;
        run.RunFrames(10);
        Assert.Equal(5f, camera.transform.position.X, 3);
    }
}
