/*
 * Runs CameraFollowPlayer in a headless engine: one test moves the tagged player between two
 * frames and reads the camera's position, the other takes the player away and reads the captured
 * warnings.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.World.View;

namespace Pugshift.Game.Tests.View;

public sealed class CameraFollowPlayerTests
{
    [Fact]
    public void TheCameraFollowsThePlayersXAtTheHeightFourAboveWhereItStarted()
    {
        using var run = new HeadlessRunner();
        var player = new GameObject("Pug") { tag = "Player" };
        player.transform.position = new Vector3(2f, 1f, 0f);
        CameraFollowPlayer follow = new GameObject("Camera").AddComponent<CameraFollowPlayer>();
        run.RunFrames(1);

        // Y falls by 4 here, yet the camera must stay at 1 + 4 = 5, the height taken from the
        // player's first position; tracking Y would give 1.
        player.transform.position = new Vector3(9f, -3f, 0f);
        run.RunFrames(1);

        Assert.Equal(new Vector3(9f, 5f, -10f), follow.transform.position);
    }

    [Fact]
    public void WithNoPlayerOrAPlayerGoneItWarnsOnceAndTurnsItselfOff()
    {
        using var run = new HeadlessRunner();
        using var log = new LogCapture();
        CameraFollowPlayer lonely = new GameObject("Camera").AddComponent<CameraFollowPlayer>();
        run.RunFrames(2);
        Assert.False(lonely.enabled);
        Assert.Equal([CameraFollowPlayer.NoPlayerWarning], log.Messages(LogLevel.Warning));

        var player = new GameObject("Pug") { tag = "Player" };
        CameraFollowPlayer follow = new GameObject("Camera 2").AddComponent<CameraFollowPlayer>();
        run.RunFrames(1);
        EngineObject.Destroy(player);
        // Three frames but one new warning. The capture still holds the first camera's, so the
        // list below has two.
        run.RunFrames(3);

        Assert.False(follow.enabled);
        Assert.Equal([CameraFollowPlayer.NoPlayerWarning, CameraFollowPlayer.NotInitialisedWarning], log.Messages(LogLevel.Warning));
    }
}
