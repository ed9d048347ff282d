using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Online.CloudSave;

/// <summary>
/// Lays the cloud copy over the local profile without losing what either side earned. The base
/// is the copy both last agreed on (the one this device last loaded or saved for the account; a
/// new profile when there is none), so each side's gains since then are told apart and counted once:
/// <list type="bullet">
/// <item>levels, purple coins, hats, bought episodes and store transactions: the union, each level the better of both;</item>
/// <item>balances (coins, purple coins, pug coins): the cloud's plus what this device gained or spent since the base, never below 0;</item>
/// <item>totals and statistics: the cloud's plus this device's growth since the base, never below either side;</item>
/// <item>settings and the worn hat: the cloud's, as the cloud copy is laid over (the worn hat only when owned).</item>
/// </list>
/// </summary>
public static class ProfileMerge
{
    private static readonly Counter[] Balances =
    [
        new(d => d.Coins, (d, v) => d.Coins = v),
        new(d => d.PurpleCoins, (d, v) => d.PurpleCoins = v),
        new(d => d.PugCoins, (d, v) => d.PugCoins = v),
    ];

    private static readonly Counter[] Totals =
    [
        new(d => d.TotalCoinsCollected, (d, v) => d.TotalCoinsCollected = v),
        new(d => d.TotalPurpleCoinsCollected, (d, v) => d.TotalPurpleCoinsCollected = v),
        new(d => d.TotalPlaytime, (d, v) => d.TotalPlaytime = v),
        new(d => d.TotalDeaths, (d, v) => d.TotalDeaths = v),
        new(d => d.TotalJumps, (d, v) => d.TotalJumps = v),
        new(d => d.TotalSwitches, (d, v) => d.TotalSwitches = v),
        new(d => d.TotalBarks, (d, v) => d.TotalBarks = v),
        new(d => d.GameStarted, (d, v) => d.GameStarted = v),
        new(d => d.SpentCoins, (d, v) => d.SpentCoins = v),
        new(d => d.SpentPurpleCoins, (d, v) => d.SpentPurpleCoins = v),
        new(d => d.SpentPugCoins, (d, v) => d.SpentPugCoins = v),
    ];

    /// <summary>The merged profile; none of the three is changed.</summary>
    public static PlayerProfileData Merge(PlayerProfileData local, PlayerProfileData cloud, PlayerProfileData? agreed)
    {
        ArgumentNullException.ThrowIfNull(local);
        ArgumentNullException.ThrowIfNull(cloud);
        PlayerProfileData origin = agreed ?? new PlayerProfileData();
        PlayerProfileData merged = Copy(cloud);

        foreach ((string episodeId, SavedEpisodeData episode) in local.Episodes)
        {
            SavedEpisodeData target = merged.Episodes.GetOrAdd(episodeId, static () => new SavedEpisodeData());
            target.IsUnlocked |= episode.IsUnlocked;
            foreach ((string dimensionId, SavedDimensionData dimension) in episode.Dimensions)
            {
                SavedDimensionData into = target.GetDimensionData(new DimensionReference(episodeId, dimensionId));
                foreach ((string levelId, SavedLevelData level) in dimension.Levels)
                {
                    into.MergeLevel(levelId, Copy(level));
                }
            }
        }

        foreach (string hat in local.HatsOwned)
        {
            merged.HatsOwned.Add(hat);
        }

        foreach (string transaction in local.GrantedTransactions)
        {
            merged.GrantedTransactions.Add(transaction);
        }

        if (!merged.HatsOwned.Contains(merged.SelectedHatId) && local.HatsOwned.Contains(local.SelectedHatId))
        {
            merged.SelectedHatId = local.SelectedHatId;
        }

        foreach (Counter balance in Balances)
        {
            balance.Set(merged, Math.Max(0, Add(balance.Get(cloud), balance.Get(local) - balance.Get(origin))));
        }

        foreach (Counter total in Totals)
        {
            int grown = Add(total.Get(cloud), Math.Max(0, total.Get(local) - total.Get(origin)));
            total.Set(merged, Math.Max(grown, Math.Max(total.Get(cloud), total.Get(local))));
        }

        float distance = cloud.TotalDistance + Math.Max(0f, local.TotalDistance - origin.TotalDistance);
        merged.TotalDistance = Math.Max(distance, Math.Max(cloud.TotalDistance, local.TotalDistance));
        return merged;
    }

    private static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static T Copy<T>(T value) => JsonUtility.FromJson<T>(JsonUtility.ToJson(value!))!;

    private sealed record Counter(Func<PlayerProfileData, int> Get, Action<PlayerProfileData, int> Set);
}
