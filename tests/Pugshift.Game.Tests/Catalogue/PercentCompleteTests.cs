/*
 * Works through PercentComplete for a dimension of four levels with 3 purple coins each. Level
 * states are set through the profile and coins straight on its data, then the share is compared
 * with figures worked out by hand, first for partial progress and then with everything done.
 */
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Tests.Catalogue;

public class PercentCompleteTests
{
    [Fact]
    public void CompletedLevelsAndPurpleCoinsCountOverTwoPointsPerLevelPlusCoins()
    {
        DimensionConfiguration lab = EpisodesDatabase.Parse("""
            {"_episodes":[{"_uniqueId":"e","_configurations":[{"_uniqueId":"lab","_levelConfigurations":[
              {"_uniqueId":"a"},{"_uniqueId":"b"},{"_uniqueId":"c"},{"_uniqueId":"d"}]}]}]}
            """).Episodes[0].Configurations[0];
        var profile = new PlayerProfile("PlayerData");
        LevelReference[] levels = [.. lab.LevelConfigurations.Select(l => l.GetReference())];
        profile.SetLevelState(levels[0], SavedLevelState.Completed);
        // Both completed states count as one point, whether or not the pug died; Played, on the
        // third level, counts as none.
        profile.SetLevelState(levels[1], SavedLevelState.CompletedNoDeaths);
        profile.SetLevelState(levels[2], SavedLevelState.Played);
        // Fetched once and used to the end: the states set later in the loop must show through it,
        // so it is the profile's live data and not a snapshot.
        PlayerProfileData data = profile.GetPlayerProfileData();
        data.GetLevelData(levels[0]).PurpleCoinsCollected.Add(0);
        data.GetLevelData(levels[0]).PurpleCoinsCollected.Add(1);
        data.GetLevelData(levels[1]).PurpleCoinsCollected.Add(2);

        // 4 levels of 3 purple coins (the default): (2 completed + 3 coins) / (12 + 2 x 4).
        Assert.Equal(25f, lab.PercentComplete(data.GetDimensionData(lab.GetReference())));

        // Coins 0 and 1 of the first level and 2 of the second are added again here and must not
        // count twice. The result is 4 levels + 12 coins = 16 of 20 points, or 80 percent.
        foreach (LevelReference level in levels)
        {
            profile.SetLevelState(level, SavedLevelState.CompletedNoDeaths);
            for (int coin = 0; coin < 3; coin++)
            {
                data.GetLevelData(level).PurpleCoinsCollected.Add(coin);
            }
        }

        Assert.Equal(16f / 20f * 100f, lab.PercentComplete(data.GetDimensionData(lab.GetReference())));
    }
}
