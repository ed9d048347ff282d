using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Online.CloudSave;

namespace Pugshift.Game.Tests.Online;

/// <summary>The cloud merge: every side's gains since the agreed copy counted once, nothing earned lost.</summary>
public sealed class ProfileMergeTests
{
    private static readonly LevelReference Lab1 = new("ep1", "lab", "lab-1");

    [Theory]
    // local, cloud, agreed (-1: none) → coins, total coins collected
    [InlineData(150, 120, 100, 170, 170)]   // +50 here, +20 there
    [InlineData(60, 130, 100, 90, 130)]     // 40 spent here, +30 there; the total never drops below the cloud's
    [InlineData(100, 100, 100, 100, 100)]   // nothing new on either side
    [InlineData(30, 200, -1, 230, 230)]     // no agreed copy: a fresh device's coins add to the account's
    [InlineData(10, 20, 500, 0, 20)]        // an agreed copy above both (a reset): no balance below 0, no total below either side
    public void BalancesAndTotalsCountEachSidesChangeSinceTheAgreedCopyOnce(int local, int cloud, int agreed, int coins, int collected)
    {
        PlayerProfileData merged = ProfileMerge.Merge(Coins(local), Coins(cloud), agreed < 0 ? null : Coins(agreed));

        Assert.Equal((coins, collected), (merged.Coins, merged.TotalCoinsCollected));
    }

    [Fact]
    public void LevelsHatsAndTransactionsOfBothSidesAreKeptAndSettingsFollowTheCloud()
    {
        var local = new PlayerProfileData { MusicVolume = 0.2f, SelectedHatId = "HAT_CROWN" };
        local.GetLevelData(Lab1).LevelState = SavedLevelState.CompletedNoDeaths;
        local.GetLevelData(Lab1).PurpleCoinsCollected.Add(0);
        local.HatsOwned.Add("HAT_CROWN");
        local.GrantedTransactions.Add("t-local");
        var cloud = new PlayerProfileData { MusicVolume = 0.7f };
        cloud.GetLevelData(Lab1).LevelState = SavedLevelState.Completed;
        cloud.GetLevelData(Lab1).PurpleCoinsCollected.Add(2);
        cloud.GetLevelData(new LevelReference("ep1", "lab", "lab-2")).IsUnlocked = true;
        cloud.HatsOwned.Add("HAT_PROPELLER");
        cloud.GrantedTransactions.Add("t-cloud");

        PlayerProfileData merged = ProfileMerge.Merge(local, cloud, null);

        Assert.Equal(SavedLevelState.CompletedNoDeaths, merged.GetLevelData(Lab1).LevelState);
        Assert.Equal([0, 2], merged.GetLevelData(Lab1).PurpleCoinsCollected.Order());
        Assert.True(merged.GetLevelData(new LevelReference("ep1", "lab", "lab-2")).IsUnlocked);
        Assert.Equal(["HAT_CROWN", "HAT_PROPELLER"], merged.HatsOwned.Order());
        Assert.Equal(["t-cloud", "t-local"], merged.GrantedTransactions.Order());
        Assert.Equal((0.7f, "HAT_CROWN"), (merged.MusicVolume, merged.SelectedHatId));
        Assert.Equal(SavedLevelState.Completed, cloud.GetLevelData(Lab1).LevelState);
    }

    private static PlayerProfileData Coins(int coins) => new() { Coins = coins, TotalCoinsCollected = coins };
}
