/*
 * Plays small JSON input scripts through a simulated run and checks what the game would read in
 * each frame. RunWith hooks the script's Apply to the backend's input phase. Each test then sets a
 * Sample function that turns the input state into a short string, runs some frames and compares
 * the collected strings with one expected entry per frame. Steps that wait for a view, a count or
 * a position ask a delegate the test supplies, and the test changes the value behind it between or
 * during frames.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using EngineInput = Pugshift.Engine.Input.Input;

namespace Pugshift.Engine.Tests.Input;

public class ScriptedInputTests
{
    /// <summary>
    /// Shared by the scripts and the samples of these tests. None of them rebinds a channel, and a
    /// test that did would change what the others parse and read.
    /// </summary>
    private static readonly InputBindings Bindings = InputBindings.CreateDefaults();

    /// <summary>
    /// Builds a run in which the script's due steps are applied in each frame's input phase. The
    /// caller owns the run and disposes it.
    /// </summary>
    private static InputRun RunWith(ScriptedInput script)
    {
        var run = new InputRun();
        run.Runner.Backend.InputPhase += script.Apply;
        return run;
    }

    [Fact]
    public void APressAtFrameNAndAReleaseAtFrameMHoldTheChannelBetween()
    {
        ScriptedInput script = ScriptedInput.Parse("""
            [
              { "frame": 3, "press": "jump" },
              { "frame": 5, "release": "jump" },
              { "frame": 7, "tap": "Escape" }
            ]
            """, Bindings);
        using InputRun run = RunWith(script);
        // Three characters a frame: J while jump is held, ! in the frame it went down, and B while
        // back reads as pressed.
        run.Sample = () => (Bindings.IsPressed("jump") ? "J" : "-") + (Bindings.WasPressedThisFrame("jump") ? "!" : " ")
            + (EngineInput.backButton ? "B" : "-");

        run.Runner.RunFrames(9);

        // Frames count from 1, so the third entry is frame 3. The release in frame 5 already reads
        // as up in that frame, which leaves jump held for frames 3 and 4, and the tap shows in
        // frame 7 alone.
        Assert.Equal(["- -", "- -", "J!-", "J -", "- -", "- -", "- B", "- -", "- -"], run.Samples);
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void ATypedLineIsTheFramesTextEndedByALineBreakAndPressesNoKey()
    {
        ScriptedInput script = ScriptedInput.Parse("""[ { "frame": 2, "type": "SetGameSpeed 2" } ]""", Bindings);
        using InputRun run = RunWith(script);
        // The "+key" suffix would show up in frame 2 if the typed text also counted as a key
        // press.
        run.Sample = () => EngineInput.inputString + (EngineInput.anyKey ? "+key" : string.Empty);

        run.Runner.RunFrames(3);

        Assert.Equal(["", "SetGameSpeed 2\n", ""], run.Samples);
    }

    [Fact]
    public void APressWithAHoldLetsGoByItselfAfterThatManySeconds()
    {
        // The switch has no hold and no release step, so it stays down from frame 3 to the end of
        // the run.
        ScriptedInput script = ScriptedInput.Parse("""[ { "frame": 2, "press": "jump", "hold": 0.05 }, { "frame": 3, "press": "switch" } ]""", Bindings);
        using InputRun run = RunWith(script);
        run.Sample = () => (Bindings.IsPressed("jump") ? "J" : "-") + (Bindings.IsPressed("switch") ? "S" : "-");

        run.Runner.RunFrames(3);
        // Both steps have fired by now, but the release that jump's hold still owes keeps the
        // script unfinished.
        Assert.False(script.IsFinished);
        run.Runner.RunFrames(4);

        // 0.05 s is three frames of 1/60 s: held in frames 2, 3 and 4.
        Assert.Equal(["--", "J-", "JS", "JS", "-S", "-S", "-S"], run.Samples);
        // The switch is still down here: a press without a hold does not keep a script open.
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void StepsByViewFireInTheFirstFrameThatViewIsUp()
    {
        ScriptedInput script = ScriptedInput.Parse("""[ { "view": "PauseGameView", "tap": "Return" } ]""", Bindings);
        string? up = null;
        // The lambda reads the variable at each call, so assigning it between two RunFrames calls
        // changes the view the script sees.
        script.ViewUp = name => name == up;
        using InputRun run = RunWith(script);
        run.Sample = () => Bindings.WasPressedThisFrame("continue") ? "C" : "-";

        run.Runner.RunFrames(2);
        up = "GameLostView";
        run.Runner.RunFrames(2);
        up = "PauseGameView";
        run.Runner.RunFrames(3);

        // Two frames without a view and two with another one pass before the tap in frame 5. The
        // view stays up in frames 6 and 7, yet the step does not fire again.
        Assert.Equal(["-", "-", "-", "-", "C", "-", "-"], run.Samples);
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void StepsByCountFireInTheFirstFrameTheCountReachesTheirsAndUnknownCountsAreRefused()
    {
        // The second step gives no "atLeast" and fires once its count reaches 1.
        ScriptedInput script = ScriptedInput.Parse("""[ { "count": "coins", "atLeast": 2, "tap": "Return" }, { "count": "deaths", "tap": "Return" } ]""", Bindings);
        var counts = new Dictionary<string, int> { ["coins"] = 0, ["deaths"] = 0 };
        script.RunCount = name => counts[name];
        using InputRun run = RunWith(script);
        run.Sample = () => Bindings.WasPressedThisFrame("continue") ? "C" : "-";

        run.Runner.RunFrames(1);
        counts["coins"] = 1;
        run.Runner.RunFrames(1);
        counts["coins"] = 2;
        run.Runner.RunFrames(2);
        counts["deaths"] = 1;
        run.Runner.RunFrames(2);

        // One coin in frame 2 is not enough; the second coin fires the first step in frame 3, and
        // the first death fires the other in frame 5.
        Assert.Equal(["-", "-", "C", "-", "C", "-"], run.Samples);
        // Parsing accepts any count name; CheckCounts is what compares the names with those the
        // run offers. Steps are numbered from 1 in the message, so "hats" is step 2.
        var e = Assert.Throws<InvalidDataException>(() => ScriptedInput.Parse("""[ { "frame": 1, "tap": "jump" }, { "count": "hats", "tap": "jump" } ]""", Bindings).CheckCounts(["coins"], "run.json"));
        Assert.Equal("run.json, step 2: \"count\" names 'hats'; the run's counts are coins", e.Message);
    }

    [Fact]
    public void StepsByXFireWhenThePugReachesThatX()
    {
        ScriptedInput script = ScriptedInput.Parse("""[ { "x": 2.5, "tap": "switch" } ]""", Bindings);
        float? pugX = null;
        script.PlayerX = () => pugX;
        using InputRun run = RunWith(script);
        // No position in frames 1 and 2, then x is 1, 2 and 3 in frames 3, 4 and 5. The feed has
        // to set x before the script looks at it: the other way round, the tap would come in frame
        // 6, at x 4.
        run.Feed = frame => pugX = frame < 3 ? null : frame - 2;
        run.Sample = () => Bindings.WasPressedThisFrame("switch") ? $"switch@{pugX}" : ".";

        run.Runner.RunFrames(7);

        // x never equals 2.5: it goes from 2 to 3, and being at or past the target is enough.
        Assert.Equal([".", ".", ".", ".", "switch@3", ".", "."], run.Samples);
    }

    [Fact]
    public void StepsByXAlsoFireBetweenTheFixedStepsOfAFrame()
    {
        ScriptedInput script = ScriptedInput.Parse("""[ { "x": 3, "press": "jump" } ]""", Bindings);
        int steps = 0;
        script.PlayerX = () => steps;
        using InputRun run = RunWith(script);
        // Handlers run in the order they subscribe, so the script must be hooked up before the
        // handler below that records whether jump is pressed.
        run.Runner.Host.FixedStepStarting += script.ApplyBeforeStep;
        var pressedAtStep = new List<bool>();
        run.Runner.Host.FixedStepStarting += () => pressedAtStep.Add(Bindings.IsPressed("jump"));
        // Moves x by one in each fixed step, after the handlers above have run: they see 0, 1 and
        // 2 before the first three steps and 3 before the fourth, where the press appears.
        run.Runner.Runtime.AddFixedStepSystem(new StepCounter(() => steps++));
        run.Runner.Backend.FrameSeconds = 0.04; // two fixed steps a frame

        run.Runner.RunFrames(3);

        // The step that brought x to 3 is the first of frame 2; its second step already sees the press.
        Assert.Equal([false, false, false, true, true, true], pressedAtStep);
    }

    [Fact]
    public void StepsByXWithoutAPositionSourceWarnOnceAndNeverFire()
    {
        ScriptedInput script = ScriptedInput.Parse("""[ { "x": 1, "press": "jump" } ]""", Bindings);
        using var log = new LogCapture();
        using InputRun run = RunWith(script);

        run.Runner.RunFrames(3);

        Assert.False(Bindings.IsPressed("jump"));
        // The script meets the step in three frames, but a single warning is logged.
        Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("pug's position"));
    }

    /// <summary>
    /// Each case breaks one rule of the script format and names a part of the message it must give.
    /// "fly" is no known name at all, while "complete" is a channel that has nothing bound to
    /// press.
    /// </summary>
    [Theory]
    [InlineData("{}", "list of steps")]
    [InlineData("""[ { "frame": 1, "press": "jump" }, { "press": "jump" } ]""", "step 2")]
    [InlineData("""[ { "frame": 1, "x": 3, "press": "jump" } ]""", "exactly one of \"frame\", \"x\", \"view\" or \"count\"")]
    [InlineData("""[ { "count": "coins", "atLeast": 0, "press": "jump" } ]""", "\"atLeast\" must be a whole number of at least 1")]
    [InlineData("""[ { "frame": 2, "atLeast": 3, "press": "jump" } ]""", "\"atLeast\" goes with \"count\" only")]
    [InlineData("""[ { "frame": 0, "press": "jump" } ]""", "at least 1")]
    [InlineData("""[ { "frame": 1, "press": "jump", "tap": "jump" } ]""", "exactly one of \"press\"")]
    [InlineData("""[ { "frame": 1, "press": "fly" } ]""", "'fly' is neither")]
    [InlineData("""[ { "frame": 1, "press": "complete" } ]""", "no key or button bound")]
    [InlineData("""[ { "frame": 1, "keep": "jump" } ]""", "unknown member \"keep\"")]
    [InlineData("""[ { "frame": 1, "tap": "jump", "hold": 1 } ]""", "\"hold\" goes with \"press\" only")]
    [InlineData("""[ { "frame": 1, "press": "jump", "hold": 0 } ]""", "\"hold\" must be a number of seconds above 0")]
    [InlineData("""[ { "frame": 1, "type": "" } ]""", "\"type\" must be one line of text")]
    [InlineData("""[ { "frame": 1, "type": "God 1", "tap": "jump" } ]""", "exactly one of \"press\", \"release\", \"tap\" or \"type\"")]
    [InlineData("""[ { "frame": 1, "type": "God 1", "hold": 1 } ]""", "\"hold\" goes with \"press\" only")]
    public void AWrongScriptIsRefusedSayingWhereAndWhy(string json, string expected)
    {
        var e = Assert.Throws<InvalidDataException>(() => ScriptedInput.Parse(json, Bindings, "run.json"));
        // The name handed to Parse opens the message, so whoever wrote the script can tell which
        // one is wrong.
        Assert.StartsWith("run.json", e.Message);
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Lets a test run a callback in each fixed step. The step length is ignored, so the callback
    /// counts steps and not time.
    /// </summary>
    private sealed class StepCounter(Action onStep) : IFixedStepSystem
    {
        public void Step(float deltaSeconds) => onStep();
    }
}
