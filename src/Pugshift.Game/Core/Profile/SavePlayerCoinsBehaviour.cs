/*
 * Moves the coins of a completed run into the profile's currencies and lifetime totals, then marks
 * the profile as changed. Without an active level and profile, or without a coin tally, it returns
 * before changing anything.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>On completion: banks the run's gold coins, and each purple coin only the first time the profile gets it.</summary>
public sealed class SavePlayerCoinsBehaviour : LevelRunListener
{
    protected override void OnRunCompleted()
    {
        if (!TryGetActive(out LevelConfiguration level, out PlayerProfile profile))
        {
            return;
        }

        IRunCoinTally? coins = FindObjectOfType<IRunCoinTally>();
        if (coins is null)
        {
            Log.Error($"{nameof(SavePlayerCoinsBehaviour)} found no coin tally ({nameof(IRunCoinTally)}); no coins banked.");
            return;
        }

        int gold = coins.CollectedCoinCount;
        profile.AddCurrency(CurrencyType.Coin, gold);
        profile.TotalGenericCoinsCollected += gold;

        SerializableHashSet<int> banked = profile.GetPlayerProfileData().GetLevelData(level.GetReference()).PurpleCoinsCollected;
        foreach (int index in coins.CollectedPurpleCoinIndices)
        {
            // Add records the index and tells whether it was new: with 0 and 2 banked, a run
            // holding 0, 1 and 2 pays one purple coin, for 1.
            if (banked.Add(index))
            {
                profile.AddCurrency(CurrencyType.PurpleCoin, 1);
                profile.TotalPurpleCoinsCollected += 1;
            }
        }

        MarkDirty();
        if (gold > 0)
        {
            Results?.Banked(level, gold);
        }
    }
}
