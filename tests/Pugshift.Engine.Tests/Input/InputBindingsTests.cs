/*
 * Checks how InputBindings loads its channels from a file and how a channel behaves as input. The
 * loading tests work in a temporary directory and compare channels through Describe, which turns
 * one into a "keys|buttons" string. The last test feeds key and button changes into an InputRun
 * and samples one channel per frame.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;

namespace Pugshift.Engine.Tests.Input;

public class InputBindingsTests
{
    private static string Describe(InputBindings b, string channel) =>
        string.Join(",", b.Get(channel).Keys) + "|" + string.Join(",", b.Get(channel).Buttons);

    [Fact]
    public void AMissingFileIsWrittenWithTheDefaultsAndReadsBackTheSame()
    {
        using var dir = new TempDirectory();
        // This folder does not exist yet, so Load has to create it together with the file.
        string data = Path.Combine(dir.Path, "new-player");

        InputBindings first = InputBindings.Load(data);
        Assert.True(File.Exists(Path.Combine(data, InputBindings.FileName)));
        InputBindings again = InputBindings.Load(data);

        foreach (InputBindings b in new[] { first, again })
        {
            Assert.Equal("Space,UpArrow,W|A", Describe(b, "jump"));
            Assert.Equal("LeftShift,DownArrow,S|X", Describe(b, "switch"));
            Assert.Equal("Escape|Start,B", Describe(b, "back"));
            Assert.Equal("Return|A", Describe(b, "continue"));
            Assert.Equal("Space,Return|A", Describe(b, "skip"));
            // A channel without keys or buttons still exists: Get returns it, and IsBound is
            // false.
            Assert.False(b.Get("complete").IsBound);
        }
    }

    [Fact]
    public void TheFileOverridesItsChannelsKeepsTheOthersAndNamesUnknownKeys()
    {
        using var dir = new TempDirectory();
        // The comment and the trailing comma must be accepted, and "j" must match J despite its
        // case. "Spacebar" and "Z" name no known key or button, so they are dropped while the rest
        // of their channel is kept.
        File.WriteAllText(dir.File(InputBindings.FileName), """
            {
              // the player moved jump to J and the right shoulder
              "jump": { "keys": ["j", "Spacebar"], "gamepad": ["RightShoulder", "Z"] },
              "complete": { "keys": ["F5"], "gamepad": [] },
            }
            """);
        using var log = new LogCapture();

        InputBindings b = InputBindings.Load(dir.Path);

        Assert.Equal("J|RightShoulder", Describe(b, "jump"));
        Assert.Equal("F5|", Describe(b, "complete"));
        Assert.Equal("LeftShift,DownArrow,S|X", Describe(b, "switch"));
        // Both unknown names are reported in a single warning.
        string warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("'Spacebar'", warning);
        Assert.Contains("'Z'", warning);
    }

    /// <summary>
    /// The cases are truncated JSON, a root that is not an object, a channel that is not an object,
    /// keys that are not a list, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ \"jump\": ")]
    [InlineData("[]")]
    [InlineData("{ \"jump\": [\"Space\"] }")]
    [InlineData("{ \"jump\": { \"keys\": \"Space\" } }")]
    [InlineData("")]
    public void ABrokenFileIsKeptAsideAndTheDefaultsAreUsed(string broken)
    {
        using var dir = new TempDirectory();
        string path = dir.File(InputBindings.FileName);
        File.WriteAllText(path, broken);
        using var log = new LogCapture();

        InputBindings b = InputBindings.Load(dir.Path);

        Assert.Equal("Space,UpArrow,W|A", Describe(b, "jump"));
        // The broken text is preserved next to the original path, so the player's edits are not
        // lost.
        Assert.Equal(broken, File.ReadAllText(path + ".bad"));
        // A second load must give the defaults again.
        Assert.Equal("Space,UpArrow,W|A", Describe(InputBindings.Load(dir.Path), "jump"));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("broken") && m.Contains(".bad"));
    }

    /// <summary>
    /// The channel goes down with its first key or button and up with its last. W starts it in
    /// frame 1, A joins in frame 2 without a new down edge, and letting go of W in frame 3 changes
    /// nothing because A still holds it. The up edge comes in frame 4.
    /// </summary>
    [Fact]
    public void AChannelIsOneSwitchOverAllItsKeysAndButtons()
    {
        using var run = new InputRun();
        InputBindings b = InputBindings.CreateDefaults();
        run.Feed = frame =>
        {
            switch (frame)
            {
                case 1:
                    run.State.SetKey(KeyCode.W, true);
                    break;
                case 2:
                    run.State.SetGamepadButton(2, GamepadButton.A, true);
                    break;
                case 3:
                    run.State.SetKey(KeyCode.W, false);
                    break;
                case 4:
                    run.State.SetGamepadButton(2, GamepadButton.A, false);
                    break;
                case 5:
                    // Pressed and released in the same frame, the channel shows both edges but is
                    // not held: "-DU".
                    run.State.SetKey(KeyCode.UpArrow, true);
                    run.State.SetKey(KeyCode.UpArrow, false);
                    break;
            }
        };
        run.Sample = () =>
            $"{(b.IsPressed("jump") ? "H" : "-")}{(b.WasPressedThisFrame("jump") ? "D" : "-")}{(b.WasReleasedThisFrame("jump") ? "U" : "-")}";

        run.Runner.RunFrames(6);

        Assert.Equal(["HD-", "H--", "H--", "--U", "-DU", "---"], run.Samples);
        // A misspelled channel name throws instead of reading as not pressed.
        Assert.Throws<KeyNotFoundException>(() => b.IsPressed("jupm"));
    }
}
