/*
 * Checks how named input channels are held and let go through counted press handles, and how touch
 * areas, the back key and key bindings drive them. A test starts a HeadlessRunner and calls
 * ServicesInstaller.BeforeFirstScene before it looks up a channel. Handles taken directly change a
 * channel at once, while device input is written to InputState.Current and takes effect when
 * frames run. FlagProbe records the flags late in each frame, as a consumer would see them.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Game.Services;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Tests.Input;

public class InputChannelTests
{
    /// <summary>
    /// Looked up on each use and not stored, because each test has its own runtime and a kept
    /// instance would belong to an ended one.
    /// </summary>
    private static InputChannels Channels => EngineRuntime.Current.Get<InputChannels>();

    [Fact]
    public void TwoProducersHoldOneChannelAndOnlyTheLastToLetGoReleasesIt()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        ScriptableInput jump = Channels.Get(InputChannels.Jump);
        var events = new List<string>();
        jump.Pressed += () => events.Add("pressed");
        jump.Released += () => events.Add("released");

        // The hold count goes 0, 1, 2, and Pressed is raised on the step from 0 to 1 alone.
        RefCounter.Handle touch = jump.GetPressHandle();
        RefCounter.Handle key = jump.GetPressHandle();
        run.RunFrames(1);
        touch.Dispose();
        // A second Dispose of the same handle must not count. If it did, the count would go 2, 1,
        // 0 and the channel would be released while the key still holds it.
        touch.Dispose();
        Assert.True(jump.IsPressed);
        Assert.False(jump.JustReleased);
        Assert.Equal(["pressed"], events);

        // The last hold goes, 1 to 0, which is the step that raises Released.
        key.Dispose();
        Assert.False(jump.IsPressed);
        Assert.True(jump.JustReleased);
        Assert.Equal(["pressed", "released"], events);
    }

    [Fact]
    public void APressAndAReleaseInOneFrameShowBothFlagsUntilThatFrameEnds()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        ScriptableInput jump = Channels.Get(InputChannels.Jump);
        var seen = new List<string>();
        // The handlers read the flags while the event is being raised, which pins the order: the
        // flag is set first, then the event goes out.
        jump.Pressed += () => seen.Add($"pressed just={jump.JustPressed}");
        jump.Released += () => seen.Add($"released just={jump.JustReleased}");
        var probe = new GameObject("probe").AddComponent<FlagProbe>();
        probe.channel = jump;
        probe.onUpdate = () =>
        {
            if (Time.frameCount == 3)
            {
                // Press and release both happen inside one Update, so the channel is never held at
                // a frame boundary and just the two flags can tell that something happened.
                jump.GetPressHandle().Dispose();
            }
        };

        run.RunFrames(4);

        Assert.Equal(["pressed just=True", "released just=True"], seen);
        // Entry 0 belongs to frame 1, so the range covers frames 2 to 4. "-PR" means not held but
        // both pressed and released in this frame; by frame 4 the flags are cleared.
        Assert.Equal(["f2 ---", "f3 -PR", "f4 ---"], probe.late.GetRange(1, 3));
        Assert.False(jump.IsPressed);
    }

    [Fact]
    public void AfterEnablingAgainHandlesOfBeforeNoLongerCount()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        ScriptableInput skip = Channels.Get(InputChannels.Skip);
        RefCounter.Handle old = skip.GetPressHandle();

        // Enabling drops the holds counted so far, so the channel reads as released although the
        // old handle has not been disposed.
        skip.Enable();
        Assert.False(skip.IsPressed);
        using RefCounter.Handle fresh = skip.GetPressHandle();
        // The stale handle must not lower the new count: it stays at 1 from the fresh handle. Were
        // it to drop to 0, the channel would be released under its new holder.
        old.Dispose();

        Assert.True(skip.IsPressed);
        Assert.Same(skip, Channels.Get(InputChannels.Skip));
    }

    [Fact]
    public void EveryChannelTheGameNamesHasItsAssetFile()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        using var log = new LogCapture();

        foreach (string name in InputChannels.All)
        {
            Assert.Equal(name, Channels.Get(name).Name);
        }

        // An unknown name is reported as an error and does not throw. Because the whole error list
        // is compared, this also proves that the loop above logged none.
        Channels.Get("fly");
        Assert.Equal(["Input channel 'fly' has no asset file 'data/input/fly.json'."], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheLeftHalfOfTheViewJumpsAndTheRightHalfSwitches()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        TouchControls.Create();
        ScriptableInput jump = Channels.Get(InputChannels.Jump);
        ScriptableInput switcher = Channels.Get(InputChannels.Switch);
        // Taken as shares of the screen, 0.2 and 0.8 of the width, so the points fall on either
        // side of the middle at whatever size the runner uses.
        var left = new Vector2(Screen.width * 0.2f, Screen.height * 0.5f);
        var right = new Vector2(Screen.width * 0.8f, Screen.height * 0.3f);

        InputState.Current.SetPointer(left, down: true);
        run.RunFrames(2);
        Assert.True(jump.IsPressed);
        Assert.False(switcher.IsPressed);

        // Released wherever the pointer ends up: a finger sliding off the area must not stay pressed.
        InputState.Current.SetPointer(right, down: false);
        run.RunFrames(2);
        Assert.False(jump.IsPressed);
        Assert.False(switcher.IsPressed);

        InputState.Current.SetPointer(right, down: true);
        run.RunFrames(2);
        Assert.True(switcher.IsPressed);
        Assert.False(jump.IsPressed);
    }

    [Fact]
    public void DisablingAHeldTouchAreaReleasesItsChannelsAtOnce()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        GameObject controls = TouchControls.Create();
        ScriptableInput jump = Channels.Get(InputChannels.Jump);
        int released = 0;
        jump.Released += () => released++;
        // Ten pixels from the corner lies in the left half, so this holds JumpArea.
        InputState.Current.SetPointer(new Vector2(10f, 10f), down: true);
        run.RunFrames(2);
        Assert.True(jump.IsPressed);

        // No frame runs between this and the asserts, so the release has to happen within the
        // disabling itself and not in a later update.
        controls.transform.Find("JumpArea")!.GetComponent<ScriptableInputButton>()!.enabled = false;

        Assert.False(jump.IsPressed);
        Assert.Equal(1, released);
    }

    [Fact]
    public void TheBackKeyHoldsTheBackInputsWhileItIsDown()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();
        MobileBackButton button = MobileBackButton.AutoInitialize()!;
        ScriptableInput back = Channels.Get(InputChannels.Back);
        int pressed = 0;
        back.Pressed += () => pressed++;
        Assert.Equal([back], button.ScriptableInputs);

        InputState.Current.SetKey(KeyCode.Escape, true);
        // Three frames with the key down still count as one press; the total of 2 at the end
        // depends on that.
        run.RunFrames(3);
        Assert.True(back.IsPressed);
        InputState.Current.SetKey(KeyCode.Escape, false);
        run.RunFrames(1);
        Assert.False(back.IsPressed);

        // Down and up between two frames: pressed and let go within that frame.
        InputState.Current.SetKey(KeyCode.Escape, true);
        // By the time the frame runs the key is up again, so looking at the current state alone
        // would miss it. The press must still be counted, taking the total from 1 to 2.
        InputState.Current.SetKey(KeyCode.Escape, false);
        run.RunFrames(1);
        Assert.False(back.IsPressed);
        Assert.Equal(2, pressed);
    }

    [Fact]
    public void WithNoBackInputsThereIsNoBackKeyObject()
    {
        using var run = new HeadlessRunner();
        ServicesInstaller.BeforeFirstScene();

        // A folder without channels gives null, and no object is left in the scene.
        Assert.Null(MobileBackButton.AutoInitialize("data/input/NoSuchFolder"));
        Assert.Null(GameObject.Find(nameof(MobileBackButton)));
    }

    [Fact]
    public void AKeyHeldWhileTheWorldEndsLetsGoQuietly()
    {
        // Opened before the runner and closed after it, so that whatever is logged while the world
        // is torn down is captured.
        using var log = new LogCapture();
        using (var run = new HeadlessRunner())
        {
            ServicesInstaller.BeforeFirstScene();
            BindingsInputBridge.Create(InputBindings.CreateDefaults());
            InputState.Current.SetKey(KeyCode.Space, true);
            run.RunFrames(2);
            // Makes sure that the key really holds the channel when the block ends; otherwise the
            // empty log would prove nothing.
            Assert.True(Channels.Get(InputChannels.Jump).IsPressed);
        }

        Assert.Empty(log.Entries);
    }

    /// <summary>Writes what a consumer sees of a channel after all frame updates.</summary>
    private sealed class FlagProbe : Behaviour
    {
        public readonly List<string> late = [];
        /// <summary>
        /// Must be set before the first frame ends, since LateUpdate reads it without a null check.
        /// </summary>
        public ScriptableInput? channel;
        public Action? onUpdate;

        protected override void Update() => onUpdate?.Invoke();

        /// <summary>
        /// Three places after the frame number stand for held, just pressed and just released, with
        /// "-" where the flag is off. LateUpdate runs after the Update calls of the frame, so it
        /// sees what onUpdate did.
        /// </summary>
        protected override void LateUpdate() =>
            late.Add($"f{Time.frameCount} {(channel!.IsPressed ? "H" : "-")}{(channel.JustPressed ? "P" : "-")}{(channel.JustReleased ? "R" : "-")}");
    }
}
