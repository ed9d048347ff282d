/*
 * Covers the move of saved progress, and of the stored desired level, from a renamed dimension to
 * its new identifiers. The first test starts the game on a fixture file, checks the merged levels,
 * lets the save loop write the result and then starts again to prove that the move is not
 * repeated. The second calls LevelManager directly and reads the reference back from
 * KeyValueStore. The services are installed in the constructor, before either kind of move can
 * run.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Profile;

/// <summary>Progress saved while the steam world was still "city" arrives under its new identifiers, once.</summary>
public sealed class RenamedWorldTests : IDisposable
{
    private static readonly LevelReference Steam1 = new("ep1", "steam", "steam-1");
    private static readonly LevelReference Steam2 = new("ep1", "steam", "steam-2");
    /// <summary>
    /// Belongs to a dimension that is not renamed, so its progress must come through untouched.
    /// </summary>
    private static readonly LevelReference Lab4 = new("ep1", "lab", "lab-4");

    private readonly TempDataDirectory _data = new();
    private readonly HeadlessRunner _run = new();

    public RenamedWorldTests() => ServicesInstaller.BeforeFirstScene();

    private ProfileSaveSystem Save => _run.Runtime.Get<ProfileSaveSystem>();

    public void Dispose()
    {
        // The runner is disposed before the directory, which has to exist as long as the runtime
        // may still use it.
        _run.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void CityProgressMovesToSteamAtLoadMergedWithSteamProgressAndOnlyOnce()
    {
        // The fixture has city-1 and city-2 played, and a later steam-2 run (Played, further, another coin).
        File.WriteAllText(_data.File("PlayerData.json"), Golden.Read("PlayerData.city.json"));
        using (var log = new LogCapture())
        {
            ProfileInstaller.BeforeFirstScene();
            // Both levels are reported in one message for the dimension, not one message per
            // level.
            string moved = Assert.Single(log.Messages(LogLevel.Info), m => m.Contains("ep1/city", StringComparison.Ordinal));
            Assert.Contains("(2 levels) moved to ep1/steam", moved, StringComparison.Ordinal);
            Assert.Empty(log.Messages(LogLevel.Warning));
        }

        PlayerProfile profile = Save.ActiveProfile;
        PlayerProfileData data = profile.GetPlayerProfileData();
        Assert.Equal(["lab", "steam"], data.Episodes["ep1"].Dimensions.Keys);
        // steam-2 was already there and keeps its place; steam-1 is new to the dimension and is
        // appended. The order matters because the dictionaries are written out as ordered lists.
        Assert.Equal(["steam-2", "steam-1"], data.Episodes["ep1"].Dimensions["steam"].Levels.Keys);

        SavedLevelData first = data.GetLevelData(Steam1);
        // No steam-1 entry existed to merge with, so these are the values of city-1 carried over
        // whole.
        Assert.Equal((SavedLevelState.CompletedNoDeaths, true, 61.5f, 4), (first.LevelState, first.IsUnlocked, first.FurthestDistance, first.CoinsCollected));
        Assert.Equal([0, 2], first.PurpleCoinsCollected.Order());

        // Completed beats Played though Played's stored value is higher; the further distance and every coin stay.
        SavedLevelData second = data.GetLevelData(Steam2);
        Assert.Equal((SavedLevelState.Completed, true, 55.25f, 2), (second.LevelState, second.IsUnlocked, second.FurthestDistance, second.CoinsCollected));
        // The purple coins of both runs are joined as a set. Order sorts them first, because the
        // merge promises no order.
        Assert.Equal([1, 2], second.PurpleCoinsCollected.Order());
        Assert.True(second.Died && second.PlayedIntro);

        Assert.True(profile.HasCompletedLevelDeathless(Lab4));
        // The currency balance is separate from the coins recorded per level, so merging levels
        // must not pay out or take back any.
        Assert.Equal(6, profile.GetCurrency(CurrencyType.PurpleCoin));

        // The move is saved, so the next start finds nothing to move and says nothing.
        Assert.True(Save.IsDirty);
        ProfileInstaller.AfterFirstScene();
        Assert.True(_run.RunUntilSaved());
        Assert.DoesNotContain("city", File.ReadAllText(_data.File("PlayerData.json")), StringComparison.Ordinal);
        using var again = new LogCapture();
        ProfileInstaller.BeforeFirstScene();
        Assert.DoesNotContain(again.Messages(LogLevel.Info), m => m.Contains("city", StringComparison.Ordinal));
        // A start with nothing to move must leave the profile clean, or every launch would cause a
        // needless save.
        Assert.False(Save.IsDirty);
        Assert.Equal(SavedLevelState.Completed, Save.ActiveProfile.GetLevelState(Steam2));
    }

    /// <summary>
    /// A level identifier that carries the old dimension's prefix is renamed, as city-2 becomes
    /// steam-2. One without it, such as bonus, keeps its name and just changes dimension. The lab
    /// case must be left alone and return false.
    /// </summary>
    [Theory]
    [InlineData("city", "city-2", "steam", "steam-2", true)]
    [InlineData("city", "bonus", "steam", "bonus", true)]
    [InlineData("lab", "lab-3", "lab", "lab-3", false)]
    public void ADesiredLevelInTheOldDimensionIsStoredAgainUnderTheNewOne(string dimension, string level, string newDimension, string newLevel, bool moves)
    {
        LevelManager.SetDesiredLevelReference(new LevelReference("ep1", dimension, level), loadDynamic: true);
        using var log = new LogCapture();

        Assert.Equal(moves, LevelManager.MoveDesiredLevelOutOfRenamedDimensions(RenamedDimension.All));

        // Reloading drops what is held in memory, so the reference read next shows that the move
        // was really stored.
        KeyValueStore.Reload();
        Assert.True(LevelManager.TryGetDesiredLevelReference(out LevelReference? stored, out bool loadDynamic));
        Assert.Equal(new LevelReference("ep1", newDimension, newLevel), stored);
        Assert.True(loadDynamic);
        // A move logs one message; a reference that stays logs none.
        Assert.Equal(moves ? 1 : 0, log.Messages(LogLevel.Info).Count());
    }
}
