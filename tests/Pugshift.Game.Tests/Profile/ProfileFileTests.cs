/*
 * Checks how a PlayerProfile turns into JSON and back, and the rules its currencies, stats and hat
 * selection keep. The disk tests first open a TempDataDirectory, in which PlayerData.json is then
 * written or read, and go through ProfileSaveSystem.SaveNow or TryLoadPlayerProfile. Loading a
 * file is lenient, since a bad member falls back to its default and the rest is kept, while
 * Override refuses bad text as a whole. The remaining tests work in memory and compare serialised
 * text, recorded events or captured log messages.
 */
using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Profile;

public class ProfileFileTests
{
    /// <summary>
    /// Episode, dimension and level identifiers, which become the keys of the nested Episodes,
    /// _dimensions and _levels dictionaries in the saved JSON.
    /// </summary>
    private static readonly LevelReference Lab1 = new("ep1", "lab", "lab-1");

    [Fact]
    public void ProfileIsWrittenByteForByteInTheSaveFormatAndReadsBack()
    {
        using var data = new TempDataDirectory();
        var profile = new PlayerProfile("PlayerData");
        profile.FMusicVolume = 0.5f;
        profile.CurrentLanguage = Language.German;
        profile.GetPlayerProfileData().GetEpisodeData(Lab1).IsUnlocked = true;
        profile.SetLevelProgress(Lab1, 12.5f);
        profile.SetLevelUnlocked(Lab1);
        profile.SetLevelState(Lab1, SavedLevelState.Completed);
        SavedLevelData level = profile.GetPlayerProfileData().GetLevelData(Lab1);
        level.PurpleCoinsCollected.Add(0);
        level.PurpleCoinsCollected.Add(2);
        level.Died = true;
        level.Attempts = 3;
        level.BestPercent = 41.5f;
        level.DeathsAlong.AddRange([0, 2, 1]);
        var cap = new ScriptablePugAspect { Name = "Cap" };
        profile.AddOwnedAspect(cap);
        profile.SetActiveAspect(cap);
        profile.TotalGenericCoinsCollected = 30;
        profile.TotalPurpleCoinsCollected = 2;
        profile.TotalDeaths = 1;
        profile.TotalJumps = 14;
        profile.TotalSwitches = 6;
        profile.TotalDistance = 40.25f;
        // The three amounts differ, so a currency written under another one's member would change
        // the bytes compared below.
        profile.AddCurrency(CurrencyType.Coin, 25);
        profile.AddCurrency(CurrencyType.PurpleCoin, 2);
        profile.AddCurrency(CurrencyType.PugCoin, 3);
        profile.AddSpentCurrency(CurrencyType.Coin, 5);

        new ProfileSaveSystem(profile).SaveNow();

        string golden = Golden.Read("PlayerData.golden.json");
        // Compares raw bytes, not parsed JSON: a changed member order, number format or line
        // ending fails here even if the data would still load. GetBytes adds no byte-order mark,
        // so the file may not start with one either.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(golden), File.ReadAllBytes(data.File("PlayerData.json")));
        Assert.True(ProfileSaveSystem.TryLoadPlayerProfile("PlayerData", out PlayerProfile? loaded));
        // Serialising the loaded data again must give the same text, which catches a member that
        // is written but lost on reading.
        Assert.Equal(golden, JsonUtility.ToJson(loaded!.GetPlayerProfileData()));
        Assert.True(loaded.HasCollectedCoin(Lab1, 2));
        // The loaded profile was built from text, so it must recognise the cap by what the file
        // kept and not by object reference.
        Assert.True(loaded.IsAspectActive(cap));
    }

    [Fact]
    public void MissingMembersKeepDefaultsAndUnknownOnesAreIgnored()
    {
        using var data = new TempDataDirectory();
        // FutureThing and Extra are unknown at two depths, the volumes and language are absent,
        // and HatsOwned lists the same key twice.
        File.WriteAllText(data.File("PlayerData.json"), """
            {"Coins":7,"FutureThing":{"x":[1,2]},"Episodes":{"keys":["ep1"],"values":[{"IsUnlocked":true,"Extra":1}]},
             "HatsOwned":{"keys":["Cap","Cap"]}}
            """);

        Assert.True(ProfileSaveSystem.TryLoadPlayerProfile("PlayerData", out PlayerProfile? profile));

        PlayerProfileData loaded = profile!.GetPlayerProfileData();
        Assert.Equal(7, profile.GetCurrency(CurrencyType.Coin));
        Assert.Equal((1f, 1f, Language.English, string.Empty), (profile.FMusicVolume, profile.FSoundVolume, profile.CurrentLanguage, loaded.SelectedHatId));
        Assert.True(loaded.GetEpisodeData(new EpisodeReference("ep1")).IsUnlocked);
        // The repeated key collapses into one entry instead of failing the load.
        Assert.Equal(["Cap"], profile.HatsOwned);
    }

    /// <summary>
    /// 1e39 is valid JSON but beyond the float maximum of about 3.4e38, and 1e400 is beyond double
    /// as well. The escaped quotes put NaN and the infinities into the file as JSON strings. The
    /// sound value 0.25 in the first case shows that a good volume beside a bad one is kept.
    /// </summary>
    [Theory]
    [InlineData("1e39", "0.25")]
    [InlineData("\"NaN\"", "\"-Infinity\"")]
    [InlineData("\"Infinity\"", "1e400")]
    public void AVolumeThatIsNoNumberLoadsAsFullVolume(string music, string sound)
    {
        using var data = new TempDataDirectory();
        using var log = new LogCapture();
        // With two dollar signs only doubled braces interpolate, so the single ones stay literal
        // JSON.
        File.WriteAllText(data.File("PlayerData.json"), $$"""{"MusicVolume":{{music}},"SoundVolume":{{sound}},"Coins":3}""");

        Assert.True(ProfileSaveSystem.TryLoadPlayerProfile("PlayerData", out PlayerProfile? profile));

        Assert.Equal(1f, profile!.FMusicVolume);
        // Of the three sound values 0.25 is the one usable number; the other two must fall back to
        // 1.
        Assert.Equal(sound == "0.25" ? 0.25f : 1f, profile.FSoundVolume);
        Assert.Equal(3, profile.GetCurrency(CurrencyType.Coin));
        Assert.NotEmpty(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Looking up a level has a side effect: the question creates the episode, dimension and level
    /// on the way, and the next save writes them. Code that merely asks about progress therefore
    /// still changes the profile data.
    /// </summary>
    [Fact]
    public void AskingAboutAnUnknownLevelAddsAnEmptyEntryToTheFile()
    {
        using var data = new TempDataDirectory();
        var profile = new PlayerProfile("PlayerData");

        Assert.False(profile.HasCompletedLevel(new LevelReference("ep9", "moon", "m-1")));
        new ProfileSaveSystem(profile).SaveNow();

        // Dictionaries are stored as parallel keys and values lists, one pair of lists per nesting
        // depth. The expected text stops inside the first level member, so later members can
        // change without failing this test.
        Assert.Contains("""{"Episodes":{"keys":["ep9"],"values":[{"_dimensions":{"keys":["moon"],"values":[{"_levels":{"keys":["m-1"],"values":[{"FurthestDistance":0""", File.ReadAllText(data.File("PlayerData.json")));
    }

    [Fact]
    public void DictionaryWithUnevenListsFailsItsOwnReadAndTheRestLoads()
    {
        using var data = new TempDataDirectory();
        using var log = new LogCapture();
        // Two keys against one value cannot be paired up, so Episodes is dropped with a single
        // warning, while Coins, which comes after it, is still read.
        File.WriteAllText(data.File("PlayerData.json"), """{"Episodes":{"keys":["a","b"],"values":[{}]},"Coins":4}""");

        Assert.True(ProfileSaveSystem.TryLoadPlayerProfile("PlayerData", out PlayerProfile? profile));

        Assert.Empty(profile!.GetPlayerProfileData().Episodes);
        Assert.Equal(4, profile.GetCurrency(CurrencyType.Coin));
        Assert.Contains("there are 2 keys and 1 values after deserialization. Make sure that both key and value types are serializable.", Assert.Single(log.Messages(LogLevel.Warning)), StringComparison.Ordinal);
    }

    [Fact]
    public void OverrideReplacesOnlyPresentMembersAndRaisesTheDisplayAndVolumeEvents()
    {
        var profile = new PlayerProfile("PlayerData");
        profile.TotalSwitches = 3;
        profile.AddCurrency(CurrencyType.Coin, 10);
        profile.AddCurrency(CurrencyType.PugCoin, 4);
        profile.CurrentLanguage = Language.French;
        // The handlers are attached after the set-up calls, so the list holds just what Override
        // raises.
        var events = new List<string>();
        profile.TotalSwitchesChanged += n => events.Add($"switches {n}");
        profile.CurrencyChanged += (c, n) => events.Add($"{c} {n}");
        // The invariant culture keeps 0.25 from being written as 0,25 on a machine with a comma
        // locale.
        profile.VolumesChanged += () => events.Add(string.Create(CultureInfo.InvariantCulture, $"volumes {profile.FSoundVolume} {profile.FMusicVolume}"));

        ProfileSaveSystem.Override(profile, """{"Coins":20,"PurpleCoins":2,"MusicVolume":0.25}""");

        // The events report current values, not differences: switches 3 and PugCoin 4 are raised
        // although the text names neither. Coin goes from 10 to 20, so the value is replaced and
        // not added, and the absent sound volume stays at 1.
        Assert.Equal(["switches 3", "volumes 1 0.25", "Coin 20", "PurpleCoin 2", "PugCoin 4"], events);
        Assert.Equal(Language.French, profile.CurrentLanguage);
    }

    [Fact]
    public void OverrideWithBrokenTextChangesNothing()
    {
        var profile = new PlayerProfile("PlayerData");
        profile.AddCurrency(CurrencyType.Coin, 10);
        profile.GetPlayerProfileData().GetEpisodeData(new EpisodeReference("ep1")).IsUnlocked = true;
        string before = JsonUtility.ToJson(profile.GetPlayerProfileData());
        int events = 0;
        profile.CurrencyChanged += (_, _) => events++;

        // Coins stands before the uneven Episodes, so reading straight into the live data would
        // leave 99 behind when the failure comes. The same kind of damage in a loaded file costs
        // just the one dictionary.
        Assert.Throws<InvalidDataException>(() => ProfileSaveSystem.Override(profile, """{"Coins":99,"Episodes":{"keys":["a"],"values":[]}}"""));
        Assert.Throws<InvalidDataException>(() => ProfileSaveSystem.Override(profile, "not json"));

        Assert.Equal(before, JsonUtility.ToJson(profile.GetPlayerProfileData()));
        // Listeners must not hear of a rejected override, or they would show values that the
        // profile never took.
        Assert.Equal(0, events);
    }

    [Theory]
    [InlineData("add")]
    [InlineData("get")]
    [InlineData("addSpent")]
    [InlineData("getSpent")]
    public void CurrencyOutsideTheTypeThrowsAndChangesNothing(string operation)
    {
        var profile = new PlayerProfile("PlayerData");
        string before = JsonUtility.ToJson(profile.GetPlayerProfileData());
        int events = 0;
        profile.CurrencyChanged += (_, _) => events++;
        // C# lets any integer be cast to an enum, so an undefined currency can reach these methods
        // and has to be rejected at run time.
        var bad = (CurrencyType)3;

        ArgumentOutOfRangeException e = Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            switch (operation)
            {
                case "add": profile.AddCurrency(bad, 5); break;
                case "get": profile.GetCurrency(bad); break;
                case "addSpent": profile.AddSpentCurrency(bad, 5); break;
                default: profile.GetSpentCurrency(bad); break;
            }
        });

        Assert.Equal("currencyType", e.ParamName);
        // Equal text proves that the check comes before any write, for the add operations as well
        // as the reads.
        Assert.Equal(before, JsonUtility.ToJson(profile.GetPlayerProfileData()));
        Assert.Equal(0, events);
    }

    /// <summary>
    /// Fields and computed stats are reached through the same name lookup. DEATHLESS_RUNS gives 1
    /// because, of the two levels set below, lab-1 is CompletedNoDeaths and lab-2 is merely
    /// Completed.
    /// </summary>
    [Theory]
    [InlineData("TOTAL_DEATHS_STAT", "4")]
    [InlineData("TOTAL_DISTANCE_STAT", "12.5")]
    [InlineData("SPENT_PUG_COINS_STAT", "2")]
    [InlineData("DEATHLESS_RUNS", "1")]
    public void StatsAreReadByNameAndConvertToText(string name, string expected)
    {
        var profile = new PlayerProfile("PlayerData");
        profile.TotalDeaths = 4;
        profile.TotalDistance = 12.5f;
        profile.AddSpentCurrency(CurrencyType.PugCoin, 2);
        profile.SetLevelState(Lab1, SavedLevelState.CompletedNoDeaths);
        profile.SetLevelState(new LevelReference("ep1", "lab", "lab-2"), SavedLevelState.Completed);

        Assert.True(profile.GetPlayerProfileData().TryGetStat(name, out string text));
        Assert.Equal(expected, text);
    }

    [Fact]
    public void StatsKeepTheirTypeAndUnknownNamesFail()
    {
        var data = new PlayerProfileData { TotalJumps = 9 };

        Assert.True(data.TryGetStat("TOTAL_JUMPS_STAT", out int jumps));
        Assert.Equal(9, jumps);
        Assert.False(data.TryGetStat("TOTAL_NAPS_STAT", out int naps));
        Assert.Equal(0, naps);
        // The name exists, but an int cannot be given out as a list, so the lookup fails with the
        // default value, just as it does for an unknown name.
        Assert.False(data.TryGetStat("TOTAL_JUMPS_STAT", out List<int>? list));
        Assert.Null(list);
    }

    [Fact]
    public void ComputedStatWithParametersIsSkippedWithAnError()
    {
        using var log = new LogCapture();

        // Building the table must survive a badly declared stat: the method is left out and logged
        // under its method name, not its stat name, and no exception is thrown.
        Dictionary<string, Func<PlayerProfileData, object?>> table = ProfileStats.Build(typeof(StatsWithParameters));

        Assert.Empty(table);
        Assert.Equal(["Distance should have 0 params!"], log.Messages(LogLevel.Error));
    }

    [Fact]
    public void SelectedHatIsFoundByNameAcrossGroups()
    {
        var cap = new ScriptablePugAspect { Name = "Cap" };
        var crown = new ScriptablePugAspect { Name = "Crown" };
        var free = new ScriptablePugAspect { Name = "Bow", Flags = AspectFlags.IsFree };
        // Crown is second in the second group, so its zero-based position is group 1, index 1.
        var database = new PugAspectDatabase(new PugAspectsGroup(cap), new PugAspectsGroup(free, crown));
        var profile = new PlayerProfile("PlayerData");

        Assert.False(profile.TryGetSelectedAspect(database, out int g, out int h, out ScriptablePugAspect? none));
        Assert.Equal((-1, -1, null), (g, h, none));
        // Crown was not added to the owned aspects, so selecting and finding a hat does not depend
        // on owning it.
        profile.SetActiveAspect(crown);
        Assert.True(profile.TryGetSelectedAspect(database, out g, out h, out ScriptablePugAspect? found));
        Assert.Equal((1, 1, crown), (g, h, found));

        // A free aspect counts as owned until the caller skips the free check; then the profile's
        // own list decides, and Bow is not on it.
        Assert.True(profile.AspectIsOwned(free, skipFreeCheck: false));
        Assert.False(profile.AspectIsOwned(free, skipFreeCheck: true));
        // An aspect whose Name was not set counts as owned even with the free check skipped.
        Assert.True(profile.AspectIsOwned(new ScriptablePugAspect(), skipFreeCheck: true));
    }

    private sealed class StatsWithParameters
    {
        [ProfileStat("DISTANCE_TO")]
        public int Distance(int x) => x;
    }
}
