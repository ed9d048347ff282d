/*
 * Runs lab-2 without any input, so the pug fails on its own, and compares camera and pug positions
 * before the death, during the death sequence and after a retry.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Levels;

public class PlayCameraTests
{
    [Fact]
    public void TheCameraFollowsThePugHoldsStillOverADeathAndIsBackOnThePugAfterARetry()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-2");
        run.Runner.RunSeconds(1);
        Transform camera = Camera.main!.transform;
        float lead = camera.position.X - run.Player.transform.position.X;
        Assert.InRange(lead, 2.5f, 4.5f); // the pug sits left of centre, the view looks ahead

        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        Vector3 atDeath = camera.position;
        // Stops a tenth of a second short of the sequence's end, so the exact comparison falls
        // while the camera must still be held.
        run.Runner.RunSeconds(GameManager.DeathSequenceSeconds - 0.1);
        Assert.Equal(atDeath, camera.position);

        run.Runner.RunSeconds(0.5);
        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        // Gives the camera one frame to settle on the respawned pug.
        run.Runner.RunFrames(1);

        Vector3 pug = run.Player.transform.position;
        Assert.InRange(camera.position.X - pug.X, 3.5f, 4.5f);
        Assert.InRange(camera.position.Y - pug.Y, 0f, 2f);
    }
}
