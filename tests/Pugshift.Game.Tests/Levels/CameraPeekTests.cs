/*
 * Drives a real level run through a trigger zone placed ahead of the pug and reads the camera's
 * forward focus inside the zone and after it. The zone is added once play has started, so its
 * place can be taken from the pug's own position.
 */
using System.Numerics;
using Pugshift.Engine.Camera2D;
using Pugshift.Engine.Core;
using Pugshift.Engine.Physics;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.World.View;

namespace Pugshift.Game.Tests.Levels;

public sealed class CameraPeekTests
{
    [Theory]
    [InlineData(-1, CameraPeek.PeekFocus)]
    [InlineData(1, CameraPeek.RestFocus)]
    public void ThePugRunningThroughAPeekZoneMakesTheCameraLookAheadUntilItLeaves(int peekDir, float inside)
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-1");
        float x = run.Player.transform.position.X;
        var zone = new GameObject("Peek");
        // Centred 4 ahead and 3 wide, the zone spans x + 2.5 to x + 5.5, so the pug starts outside
        // and has to enter it.
        zone.transform.position = new Vector3(x + 4f, run.Player.transform.position.Y, 0f);
        BoxCollider2D box = zone.AddComponent<BoxCollider2D>();
        box.size = new Vector2(3f, 6f);
        box.isTrigger = true;
        zone.AddComponent<CameraPeek>().PeekDir = peekDir;
        CameraController2D camera = Camera.main!.GetComponent<CameraController2D>()!;

        Assert.True(run.Runner.RunUntil(() => run.Player.transform.position.X > x + 4f, 300));
        Assert.Equal(inside, camera.ForwardFocusTop);
        Assert.Equal(inside, camera.ForwardFocusBottom);
        // At x + 7 the pug's centre is 1.5 past the zone's far edge, clear of the trigger.
        Assert.True(run.Runner.RunUntil(() => run.Player.transform.position.X > x + 7f, 300));
        run.Runner.RunFrames(2);
        Assert.Equal(CameraPeek.RestFocus, camera.ForwardFocusTop);
        Assert.Equal(GameManager.GameState.Playing, run.Game.State);
    }
}
