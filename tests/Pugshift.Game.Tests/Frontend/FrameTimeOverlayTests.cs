/*
 * Checks the frame time overlay over a running level: hidden at first, shown by one tap of its key
 * and hidden by the next. In between, two seconds of frames fill its figures, which are parsed
 * back from the shown text with a regular expression.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Game.Frontend.ScreenParts;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Frontend;

public partial class FrameTimeOverlayTests
{
    [Fact]
    public void F3ShowsTheLastSecondsFrameTimesOverALevelAndHidesThemAgain()
    {
        using var run = new LevelRun();
        FrameTimeOverlay overlay = FrameTimeOverlay.Create();
        run.StartPlaying("lab-1");
        Assert.False(overlay.IsShown);

        Tap(run, FrameTimeOverlay.ToggleKey);
        run.Runner.RunSeconds(2);

        Assert.True(overlay.IsShown);
        Match figures = Readout().Match(overlay.Shown);
        Assert.True(figures.Success, overlay.Shown);
        double mean = Number(figures, "mean");
        double p99 = Number(figures, "p99");
        double max = Number(figures, "max");
        Assert.InRange(mean, 0.001, max);
        // The 99th percentile can never exceed the maximum; half the mean is a loose lower limit.
        Assert.InRange(p99, mean * 0.5, max);
        // Headless frames advance 1/60 s each: the last second holds 60 of them.
        Assert.Equal(60, Number(figures, "fps"));

        Tap(run, FrameTimeOverlay.ToggleKey);
        Assert.False(overlay.IsShown);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so a second tap counts as a new
    /// press.
    /// </summary>
    private static void Tap(LevelRun run, KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        run.Runner.RunFrames(1);
        InputState.Current.SetKey(key, false);
        run.Runner.RunFrames(1);
    }

    private static double Number(Match match, string name) => double.Parse(match.Groups[name].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Anchored at both ends, so any change to the wording, spacing or two decimals of the readout
    /// fails the match.
    /// </summary>
    [GeneratedRegex(@"^frame (?<mean>\d+\.\d\d) ms  p99 (?<p99>\d+\.\d\d)  max (?<max>\d+\.\d\d)  (?<fps>\d+) fps$")]
    private static partial Regex Readout();
}
