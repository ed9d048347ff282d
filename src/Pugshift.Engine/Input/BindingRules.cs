namespace Pugshift.Engine.Input;

/// <summary>
/// Which channels a player rebinds and which of them must not share a key or button: the ones
/// the game reads at the same moment. Jump, switch and back are read together in play; continue
/// and back (a dialogue's skip) in a dialogue. Skip shares keys with jump and continue on purpose:
/// it is read only while a video plays.
/// </summary>
public static class BindingRules
{
    public static readonly IReadOnlyList<string> Rebindable = ["jump", "switch", "back", "continue", "skip"];

    /// <summary>F11 toggles full screen and F12 opens the console: a channel on them would fire with those.</summary>
    public static readonly IReadOnlyList<KeyCode> ReservedKeys = [KeyCode.F11, KeyCode.F12];

    // In each group the earlier channel keeps an input it shares with a later one.
    private static readonly string[][] ReadTogether = [["jump", "switch", "back"], ["back", "continue"]];

    internal static IReadOnlyList<string[]> Groups => ReadTogether;

    /// <summary>True when the two channels are read at the same moment, so one input on both would press both.</summary>
    public static bool Clash(string a, string b) =>
        !a.Equals(b, StringComparison.OrdinalIgnoreCase)
        && Array.Exists(ReadTogether, g => Contains(g, a) && Contains(g, b));

    private static bool Contains(string[] group, string channel) =>
        Array.Exists(group, c => c.Equals(channel, StringComparison.OrdinalIgnoreCase));
}
