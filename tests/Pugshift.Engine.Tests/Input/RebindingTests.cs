using Pugshift.Engine.Core;
using Pugshift.Engine.Input;

namespace Pugshift.Engine.Tests.Input;

public class RebindingTests
{
    private static string Describe(InputBindings b, string channel) =>
        string.Join(",", b.Get(channel).Keys) + "|" + string.Join(",", b.Get(channel).Buttons);

    public static TheoryData<string, string, string, string> HandEditedFiles => new()
    {
        // A channel bound to nothing gets its defaults back on both devices.
        { """{ "jump": { "keys": [], "gamepad": [] } }""", "jump", "Space,UpArrow,W|A", "Unbound:jump,Unbound:jump" },
        // Two channels read together on one key: the first keeps it; the other, left with nothing, gets its defaults.
        { """{ "jump": { "keys": ["Space"], "gamepad": ["A"] }, "switch": { "keys": ["Space"], "gamepad": ["X"] } }""", "switch", "LeftShift,DownArrow,S|X", "Shared:jump,Unbound:switch" },
        // The back key shared with continue, which a dialogue reads with it.
        { """{ "continue": { "keys": ["Escape", "Return"], "gamepad": ["A"] } }""", "continue", "Return|A", "Shared:back" },
        { """{ "jump": { "keys": ["F12", "J"], "gamepad": ["A"] } }""", "jump", "J|A", "Reserved:jump" },
        // Every default of the switch taken by the jump: one comes back, as the jump keeps others.
        { """{ "jump": { "keys": ["LeftShift", "DownArrow", "S", "Space"], "gamepad": ["A"] }, "switch": { "keys": [], "gamepad": ["X"] } }""", "switch", "LeftShift|X", "Unbound:switch" },
        // Skip is read only in videos: sharing Space with the jump is fine.
        { """{ "skip": { "keys": ["Space"], "gamepad": ["A"] } }""", "skip", "Space|A", "" },
    };

    [Theory]
    [MemberData(nameof(HandEditedFiles))]
    public void AHandEditedFileStartsWithSaneBindingsAWarningAndTheFixesListedButIsLeftAsWritten(string json, string channel, string expected, string fixes)
    {
        using var dir = new TempDirectory();
        string path = dir.File(InputBindings.FileName);
        File.WriteAllText(path, json);
        using var log = new LogCapture();

        InputBindings b = InputBindings.Load(dir.Path);

        Assert.Equal(expected, Describe(b, channel));
        Assert.Equal(fixes, string.Join(",", b.Fixes.Select(f => $"{f.Kind}:{f.Channel}")));
        Assert.Equal(fixes.Length > 0, log.Messages(LogLevel.Warning).Any(m => m.Contains(InputBindings.FileName)));
        Assert.Equal(json, File.ReadAllText(path));
        foreach (string rebindable in BindingRules.Rebindable)
        {
            Assert.True(b.Get(rebindable).Keys.Count > 0 && b.Get(rebindable).Buttons.Count > 0, rebindable);
        }
    }

    [Fact]
    public void ARebindTakesTheKeyFromAChannelReadTogetherAndSwapsWhenThatLeavesItNothing()
    {
        InputBindings b = InputBindings.CreateDefaults();
        int changes = 0;
        b.Changed += () => changes++;

        // Jump keeps its other keys.
        BindingFix moved = Assert.Single(b.Rebind("switch", KeyCode.Space));
        Assert.Equal((BindingFixKind.Moved, "switch", "jump", "Space"), (moved.Kind, moved.Channel, moved.Other, moved.Input));
        Assert.Equal("Space|X", Describe(b, "switch"));
        Assert.Equal("UpArrow,W|A", Describe(b, "jump"));

        // Skip is not read with the jump: nothing moves.
        Assert.Empty(b.Rebind("skip", KeyCode.W));
        Assert.Equal("UpArrow,W|A", Describe(b, "jump"));

        // Jump's only key taken: jump gets the switch's old key.
        b.Rebind("jump", KeyCode.J);
        BindingFix swap = Assert.Single(b.Rebind("switch", KeyCode.J));
        Assert.Equal(["Space"], swap.Inputs);
        Assert.Equal("Space|A", Describe(b, "jump"));
        Assert.Equal("J|X", Describe(b, "switch"));

        // Buttons the same way: A leaves jump and continue keeps it (continue is not read with switch).
        b.Rebind("switch", GamepadButton.A);
        Assert.Equal("Space|X", Describe(b, "jump"));
        Assert.Equal("Return|A", Describe(b, "continue"));

        Assert.Throws<ArgumentException>(() => b.Rebind("jump", KeyCode.F11));
        Assert.Throws<ArgumentException>(() => b.Rebind("complete", KeyCode.C));
        Assert.Equal(5, changes);

        b.ResetToDefaults();
        Assert.Equal("Space,UpArrow,W|A", Describe(b, "jump"));
    }

    [Fact]
    public void ARebindSavedAtOnceIsWhatTheNextStartLoadsAndPresses()
    {
        using var dir = new TempDirectory();
        InputBindings first = InputBindings.Load(dir.Path);
        first.Rebind("jump", KeyCode.J);
        first.Rebind("switch", GamepadButton.Y);
        Assert.True(first.Save(dir.Path));
        Assert.DoesNotContain(Directory.GetFiles(dir.Path), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        InputBindings again = InputBindings.Load(dir.Path);

        Assert.Equal("J|A", Describe(again, "jump"));
        Assert.Equal("LeftShift,DownArrow,S|Y", Describe(again, "switch"));
        Assert.Empty(again.Fixes);
        using var run = new InputRun();
        run.Feed = frame => run.State.SetKey(frame == 1 ? KeyCode.Space : KeyCode.J, true);
        run.Sample = () => again.IsPressed("jump") ? "J" : "-";
        run.Runner.RunFrames(2);
        Assert.Equal(["-", "J"], run.Samples);
    }
}
