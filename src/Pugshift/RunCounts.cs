namespace Pugshift;

/// <summary>
/// The run report's counts by their keys, for input scripts' "count" steps (docs/input.md): a
/// script can wait for the first checkpoint, a death or a number of coins as a report would show it.
/// </summary>
internal static class RunCounts
{
    public static IReadOnlyCollection<string> Names { get; } = ["deaths", "retries", "jumps", "switches", "coins", "purpleCoins", "checkpoints", "powerUps", "triggers", "dialogues", "videos", "boss", "achievements", "prompts"];

    public static int Of(LevelRunRecorder run, string name) => name switch
    {
        "deaths" => run.Deaths.Count,
        "retries" => run.Retries,
        "jumps" => run.Jumps,
        "switches" => run.Switches,
        "coins" => run.Coins,
        "purpleCoins" => run.PurpleCoins,
        "checkpoints" => run.Checkpoints.Count,
        "powerUps" => run.PowerUps.Count,
        "triggers" => run.Triggers.Count,
        "dialogues" => run.Dialogues.Count,
        "videos" => run.Videos.Count,
        "boss" => run.Boss.Count,
        "achievements" => run.Achievements.Count,
        "prompts" => run.Prompts.Count,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "not one of the run's counts"),
    };
}
