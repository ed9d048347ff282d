/*
 * Follows the end portal and the fail flag through completion, failure and retry. The run tests
 * start "lab-2" from a CheckpointLevel, find the marker by its object name and step frames between
 * checks, so their assertions depend on the timing of each phase. Positions and distances are
 * captured at the moment of the event and compared with what the marker shows later. A separate
 * test covers the flag's distance text under a culture with a decimal comma.
 */
using System.Globalization;
using System.Numerics;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Portals;

namespace Pugshift.Game.Tests.Levels;

/// <summary>The gameplay scene's end portal and fail flag, in real runs of a level (see <see cref="CheckpointLevel"/>).</summary>
public sealed class LevelEndMarkerTests
{
    [Fact]
    public void TheEndPortalPullsThePugInAndHidesItAfterCompletionAndOpensAgainOnARetry()
    {
        using var level = new CheckpointLevel([], pit: false);
        LevelRun run = level.Run;
        run.Runner.Runtime.Get<SoundManager>().Initialize();
        var device = (SilentAudioDevice)AudioSystem.Current.Device;
        run.StartPlaying("lab-2");
        EndPortal portal = GameObject.Find("EndPortal")!.GetComponent<EndPortal>()!;
        Vector3 end = EngineRuntime.Current.Get<LevelManager>().ActiveSceneData!.LevelEnd!.position;
        Assert.Equal(end + EndPortal.EndOffset, portal.transform.position);

        Assert.True(run.RunUntil(GameManager.GameState.GameCompleted));
        // Measured at the moment of completion, as the starting value for the pull check below.
        float gap = Vector3.Distance(run.Player.transform.position, portal.transform.position);
        // Stops just 0.05 seconds after the close delay, while the pug is still visible but must
        // already be nearer to the portal. A second later it is hidden and the portal has shrunk
        // to nothing.
        run.Runner.RunSeconds(EndPortal.CloseDelay + 0.05);
        Assert.True(Vector3.Distance(run.Player.transform.position, portal.transform.position) < gap, "the pug is pulled towards the portal");
        Assert.True(run.Player.activeSelf);

        run.Runner.RunSeconds(1);
        Assert.False(run.Player.activeSelf);
        Assert.Contains(EndPortal.OutSound, device.Started);
        Assert.Equal(Vector3.Zero, portal.transform.localScale);
        Assert.False(portal.IsClosing);

        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        // The retry has to undo what closing did: the pug is active again and the portal is back
        // at its open scale and idle state.
        Assert.True(run.Player.activeSelf);
        Assert.Equal(new Vector3(EndPortal.OpenScale), portal.transform.localScale);
        Assert.Equal(EndPortal.IdleTrigger, portal.GetComponent<Engine.Animation.Animator>()!.currentStateName);
    }

    [Theory]
    [InlineData(12.34f, "12.34m")]
    [InlineData(0f, "0.00m")]
    [InlineData(7f, "7.00m")]
    [InlineData(-1.5f, "-1.50m")]
    [InlineData(1234.567f, "1234.57m")]
    public void TheFailFlagShowsTheDistanceWithTwoDecimalsInAnyLanguage(float distance, string shown)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting with the current culture would give
            // "12,34m" where "12.34m" is expected. The 1234.567 row also shows rounding to two
            // decimals and no thousands separator.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(shown, FailFlag.FormatDistance(distance));
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests, so it is
            // restored even when the assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void TheFailFlagMarksTheFailureStaysThroughARetryFollowingThePugsHeightAndGoesOnCompletion()
    {
        using var level = new CheckpointLevel([]);
        LevelRun run = level.Run;
        run.StartPlaying("lab-2");
        FailFlag flag = GameObject.Find("FailFlag")!.GetComponent<FailFlag>()!;
        LineRenderer line = flag.GetComponent<LineRenderer>()!;
        Assert.False(flag.State);
        Assert.False(flag.Flag!.activeSelf);
        Assert.False(line.enabled);

        // NaN stands for "no failure seen", so a missed event cannot pass for a distance of 0.
        float distance = float.NaN;
        Vector3 camera = default;
        // Distance and camera position are read inside the state change, because both can move on
        // before the assertions run.
        run.Game.GameStateChanged += s =>
        {
            if (s == GameManager.GameState.GameFailed)
            {
                distance = run.Game.DistanceRun;
                camera = Camera.main!.transform.position;
            }
        };
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        run.Runner.RunFrames(1);

        Assert.True(flag.State);
        Assert.True(flag.Flag.activeSelf && flag.Text!.gameObject.activeSelf && line.enabled);
        Assert.Equal(FailFlag.FormatDistance(distance), flag.Text.text);
        // The flag takes the camera's x and y at the failure, but its own fixed depth.
        Assert.Equal(new Vector3(camera.X, camera.Y, FailFlag.Depth), flag.transform.position);
        run.Runner.RunSeconds(1);
        Assert.InRange(line.GetPosition(1).Y, FailFlag.LineBottom.Y, 0f); // dropped from above

        Task retry = run.Game.RetryLevel(fromStart: true);
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted, 120));
        run.Runner.RunSeconds(0.5);
        Assert.True(flag.State);
        // After the retry x stays where the attempt failed, compared exactly, while y follows the
        // pug's present height to three decimals.
        Assert.Equal(camera.X, flag.transform.position.X);
        Assert.Equal(run.Player.transform.position.Y, flag.transform.position.Y, 3);

        // Completion is called directly, since this level's run ends in a failure. The retry above
        // brought the game back into play, and the flag must be gone as soon as the call returns.
        run.Game.LevelCompleted();
        Assert.False(flag.State);
        Assert.False(flag.Flag.activeSelf || flag.Text.gameObject.activeSelf || line.enabled);
    }
}
