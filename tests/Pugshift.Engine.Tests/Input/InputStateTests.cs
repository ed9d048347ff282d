/*
 * Checks how raw device changes become per-frame input: held states, down and up edges, touches
 * and gamepad values. The tests set Feed to write into the input state at a given frame and Sample
 * to read it later in that frame as a short string. Running the frames then yields one string per
 * frame, which is compared with the expected list. The EngineInput alias is needed because the
 * plain name Input would mean this test namespace here.
 */
using System.Numerics;
using Pugshift.Engine.Input;
using EngineInput = Pugshift.Engine.Input.Input;

namespace Pugshift.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Gives a fixed three-place string: "HD-" is the frame of the press, "H--" a later held frame
    /// and "--U" the frame of the release.
    /// </summary>
    private static string Flags(bool held, bool down, bool up) => $"{(held ? "H" : "-")}{(down ? "D" : "-")}{(up ? "U" : "-")}";

    [Fact]
    public void KeyDownAndUpLastOneFrameWhileTheHeldStatePersists()
    {
        using var run = new InputRun();
        run.Feed = frame =>
        {
            if (frame == 2)
            {
                run.State.SetKey(KeyCode.Space, true);
            }
            else if (frame == 4)
            {
                run.State.SetKey(KeyCode.Space, false);
            }
            else if (frame == 6)
            {
                // Pressed and released between two polls: the frame still sees both edges.
                run.State.SetKey(KeyCode.Space, true);
                run.State.SetKey(KeyCode.Space, false);
            }
        };
        // The star marks anyKeyDown, which follows the down edge and not the held state: it shows
        // in frame 2 but not in frame 3.
        run.Sample = () => Flags(EngineInput.GetKey(KeyCode.Space), EngineInput.GetKeyDown(KeyCode.Space), EngineInput.GetKeyUp(KeyCode.Space))
            + (EngineInput.anyKeyDown ? "*" : " ");

        run.Runner.RunFrames(7);

        Assert.Equal(["--- ", "HD-*", "H-- ", "--U ", "--- ", "-DU*", "--- "], run.Samples);
    }

    /// <summary>
    /// Either source must drive the same back button; pad index 3 shows that it does not have to be
    /// the first gamepad.
    /// </summary>
    [Theory]
    [InlineData("escape")]
    [InlineData("start")]
    public void EscapeAndGamepadStartAreTheDeviceBackKey(string source)
    {
        using var run = new InputRun();
        run.Feed = frame =>
        {
            if (frame is 2 or 4)
            {
                // Frame 2 presses and frame 4 releases, so frame 3 shows the button held without
                // any new change.
                bool down = frame == 2;
                if (source == "escape")
                {
                    run.State.SetKey(KeyCode.Escape, down);
                }
                else
                {
                    run.State.SetGamepadButton(3, GamepadButton.Start, down);
                }
            }
        };
        run.Sample = () => Flags(EngineInput.backButton, EngineInput.backButtonDown, EngineInput.backButtonUp);

        run.Runner.RunFrames(5);

        Assert.Equal(["---", "HD-", "H--", "--U", "---"], run.Samples);
    }

    /// <summary>
    /// The back button is held while either device holds it. Start joining in frame 2 gives no
    /// second down edge, and Escape leaving in frame 3 gives no up edge; that comes in frame 4,
    /// when the last one lets go.
    /// </summary>
    [Fact]
    public void BackKeyHeldOnTwoDevicesIsReleasedOnlyWhenBothLetGo()
    {
        using var run = new InputRun();
        run.Feed = frame =>
        {
            switch (frame)
            {
                case 1:
                    run.State.SetKey(KeyCode.Escape, true);
                    break;
                case 2:
                    run.State.SetGamepadButton(0, GamepadButton.Start, true);
                    break;
                case 3:
                    run.State.SetKey(KeyCode.Escape, false);
                    break;
                case 4:
                    run.State.SetGamepadButton(0, GamepadButton.Start, false);
                    break;
            }
        };
        run.Sample = () => Flags(EngineInput.backButton, EngineInput.backButtonDown, EngineInput.backButtonUp);

        run.Runner.RunFrames(4);

        Assert.Equal(["HD-", "H--", "H--", "--U"], run.Samples);
    }

    [Fact]
    public void TheMouseIsTouchZeroWithPhasesThroughAPress()
    {
        using var run = new InputRun();
        run.Feed = frame =>
        {
            switch (frame)
            {
                case 1:
                    run.State.SetPointer(new Vector2(10, 20), down: true);
                    break;
                case 3:
                    // Moving from x = 10 to x = 15 gives Moved with a delta of 5. In frame 2
                    // nothing changed, so the phase there was Stationary.
                    run.State.SetMousePosition(new Vector2(15, 20));
                    break;
                case 4:
                    // The touch is still listed for the frame of the release, as Ended with a
                    // delta of 0, and is gone in frame 5.
                    run.State.SetMouseButton(0, false);
                    break;
                case 6:
                    // A click inside one frame: Began now, Ended next frame.
                    run.State.SetPointer(new Vector2(50, 60), down: true);
                    // A touch has one phase per frame, so unlike a key, which shows both edges at
                    // once, the release is carried over to frame 7.
                    run.State.SetMouseButton(0, false);
                    break;
            }
        };
        run.Sample = () => EngineInput.touchCount == 0
            ? "none"
            : $"{EngineInput.GetTouch(0).fingerId}:{EngineInput.GetTouch(0).phase}@{EngineInput.GetTouch(0).position.X},{EngineInput.GetTouch(0).deltaPosition.X}";

        run.Runner.RunFrames(8);

        Assert.Equal(
            ["0:Began@10,0", "0:Stationary@10,0", "0:Moved@15,5", "0:Ended@15,0", "none", "0:Began@50,0", "0:Ended@50,0", "none"],
            run.Samples);
    }

    [Fact]
    public void ARealTouchCancelsTheMouseStandInAndEndsWhenThePlatformStopsReportingIt()
    {
        using var run = new InputRun();
        run.Feed = frame =>
        {
            switch (frame)
            {
                case 1:
                    // The mouse button is not released anywhere in this test, yet touch 0 does not
                    // come back after the real touch has ended.
                    run.State.SetPointer(new Vector2(1, 1), down: true);
                    break;
                case 2:
                    // In this frame both touches are listed: the mouse touch as Canceled and
                    // finger 7 as Began.
                    run.State.SetTouches([new TouchPoint(7, new Vector2(100, 200))]);
                    break;
                case 3:
                    // The same id at the same position continues the touch as Stationary instead
                    // of starting a new one.
                    run.State.SetTouches([new TouchPoint(7, new Vector2(100, 200))]);
                    break;
                case 4:
                    // An empty list means finger 7 was lifted: it is reported as Ended once and is
                    // gone in frame 5.
                    run.State.SetTouches([]);
                    break;
            }
        };
        run.Sample = () => string.Join(" ", Enumerable.Range(0, EngineInput.touchCount).Select(i => $"{EngineInput.GetTouch(i).fingerId}:{EngineInput.GetTouch(i).phase}"));

        run.Runner.RunFrames(5);

        Assert.Equal(["0:Began", "0:Canceled 7:Began", "7:Stationary", "7:Ended", ""], run.Samples);
    }

    [Fact]
    public void ADisconnectedGamepadReleasesItsButtons()
    {
        using var run = new InputRun();
        run.Feed = frame =>
        {
            if (frame == 1)
            {
                // Writing a button is enough to make gamepad 1 count as connected; no separate
                // connect call is made.
                run.State.SetGamepadButton(1, GamepadButton.A, true);
                run.State.SetGamepadAxis(1, GamepadAxis.LeftX, 0.5f);
            }
            else if (frame == 2)
            {
                // Disconnecting acts like letting go: button A gives an up edge in this frame and
                // the axis falls from 0.5 to 0.
                run.State.SetGamepadConnected(1, false);
            }
        };
        run.Sample = () => $"{EngineInput.IsGamepadConnected(1)} {Flags(EngineInput.GetButton(GamepadButton.A), EngineInput.GetButtonDown(1, GamepadButton.A), EngineInput.GetButtonUp(GamepadButton.A))} {EngineInput.GetAxis(GamepadAxis.LeftX)}";

        run.Runner.RunFrames(2);

        Assert.Equal(["True HD- 0.5", "False --U 0"], run.Samples);
    }

    [Fact]
    public void EachRuntimeStartsWithFreshInput()
    {
        using (var first = new InputRun())
        {
            first.State.SetKey(KeyCode.A, true);
            // The held state can be read right after SetKey, without running a frame.
            Assert.True(EngineInput.GetKey(KeyCode.A));
        }

        // The first run ended with A still held, so a state shared between runtimes would show the
        // key as pressed here.
        using var second = new InputRun();
        Assert.False(EngineInput.GetKey(KeyCode.A));
    }
}
