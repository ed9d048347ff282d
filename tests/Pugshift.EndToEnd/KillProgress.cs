/*
 * Compares two readings of a data folder's PlayerData.json and names the first thing that went
 * backwards. Read flattens the episode, dimension and level tree into two dictionaries and keeps
 * the raw profile for its totals; Losses is then called on the later reading with the earlier one
 * as argument. Gains and new entries pass, as the checks walk what the earlier reading held.
 */
using Pugshift.Game.Core.Profile;

namespace Pugshift.EndToEnd;

/// <summary>What a data folder's profile holds that a run must never take back: level states, unlocks, purple coins, balances, hats and totals.</summary>
internal sealed class Progress
{
    private readonly Dictionary<string, SavedLevelData> _levels = [];
    private readonly Dictionary<string, bool> _episodes = [];
    private readonly PlayerProfileData? _data;

    private Progress(PlayerProfileData? data)
    {
        _data = data;
        // With no profile the dictionaries stay empty, so Completed answers false and Losses goes
        // by the null check of _data.
        if (data is null)
        {
            return;
        }

        foreach ((string episode, SavedEpisodeData saved) in data.Episodes)
        {
            _episodes[episode] = saved.IsUnlocked;
            foreach ((string dimension, SavedDimensionData levels) in saved.Dimensions)
            {
                foreach ((string level, SavedLevelData state) in levels.Levels)
                {
                    _levels[$"{episode}/{dimension}/{level}"] = state;
                }
            }
        }
    }

    /// <summary>The folder's profile as it is on disk; nothing when there is none (or it does not load, which the store check reports).</summary>
    public static Progress Read(string data) => new(ProfileFile.Read(Path.Combine(data, "PlayerData.json")).Data);

    /// <summary>
    /// The key has the episode/dimension/level form built in the constructor; a level that is not
    /// in the profile counts as not completed.
    /// </summary>
    public bool Completed(string level) => _levels.TryGetValue(level, out SavedLevelData? saved) && saved.IsComplete();

    /// <summary>Null when everything <paramref name="before"/> held is still here; otherwise the first loss.</summary>
    public string? Losses(Progress before)
    {
        // An earlier reading without a profile had nothing to lose, even if the later one has none
        // either.
        if (before._data is not { } was)
        {
            return null;
        }

        if (_data is not { } now)
        {
            return "the profile is gone";
        }

        foreach ((string level, SavedLevelData old) in before._levels)
        {
            if (!_levels.TryGetValue(level, out SavedLevelData? saved))
            {
                return $"{level} is gone";
            }

            // Played after Completed is a loss (rank 1 after 2), while a finish without a death
            // after Completed is not. Purple coins are compared by membership, so extra coins or
            // another order pass.
            if (Rank(saved.LevelState) < Rank(old.LevelState) || (old.IsUnlocked && !saved.IsUnlocked) || (old.Died && !saved.Died)
                || !old.PurpleCoinsCollected.All(saved.PurpleCoinsCollected.Contains) || saved.FurthestDistance < old.FurthestDistance)
            {
                return $"{level} went back from {Describe(old)} to {Describe(saved)}";
            }
        }

        // An episode missing from the later reading defaults to false, so it counts as locked.
        if (before._episodes.Any(e => e.Value && !(_episodes.GetValueOrDefault(e.Key))))
        {
            return "an episode was locked again";
        }

        (string Name, double Was, double Now)[] totals =
        [
            ("Coins", was.Coins, now.Coins), ("PurpleCoins", was.PurpleCoins, now.PurpleCoins), ("PugCoins", was.PugCoins, now.PugCoins),
            ("TotalCoinsCollected", was.TotalCoinsCollected, now.TotalCoinsCollected), ("TotalPurpleCoinsCollected", was.TotalPurpleCoinsCollected, now.TotalPurpleCoinsCollected),
            ("TotalDeaths", was.TotalDeaths, now.TotalDeaths), ("TotalJumps", was.TotalJumps, now.TotalJumps), ("TotalSwitches", was.TotalSwitches, now.TotalSwitches),
            ("TotalDistance", was.TotalDistance, now.TotalDistance),
        ];
        // The filter keeps totals that fell and the body returns at once, so the first in array
        // order is named. Coins, PurpleCoins and PugCoins are balances, so spending between the
        // two readings would show up here.
        foreach ((string name, double old, double current) in totals.Where(t => t.Now < t.Was))
        {
            return $"{name} fell from {old} to {current}";
        }

        return was.HatsOwned.All(now.HatsOwned.Contains) ? null : "an owned hat is gone";
    }

    // Progress order: never entered, entered, finished, finished without a death.
    private static int Rank(SavedLevelState state) => state switch
    {
        SavedLevelState.NotCompleted => 0,
        SavedLevelState.Played => 1,
        SavedLevelState.Completed => 2,
        _ => 3,
    };

    private static string Describe(SavedLevelData level) =>
        $"({level.LevelState}, unlocked {level.IsUnlocked}, purple [{string.Join(",", level.PurpleCoinsCollected)}], furthest {level.FurthestDistance})";
}
