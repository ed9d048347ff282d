/*
 * Starts the profile system on files that are damaged, sound or impossible to read, and checks
 * what was loaded, what was logged and what is left on disk. Each test prepares PlayerData.json in
 * a temporary folder before it calls ProfileInstaller.BeforeFirstScene, which does the loading. A
 * partly damaged file is copied aside and play goes on with what could be read; an unreadable one
 * is left alone and the run keeps its progress in memory only.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Profile;

/// <summary>A profile file that reads in part or not at all never costs the player what could be read, nor the file itself.</summary>
public sealed class ProfileDamageTests : IDisposable
{
    /// <summary>
    /// LevelState 2 is what HasCompletedLevelDeathless answers true to, which is how the test sees
    /// that this progress survived.
    /// </summary>
    private const string Lab2Done = """{"_dimensions":{"keys":["lab"],"values":[{"_levels":{"keys":["lab-2"],"values":[{"LevelState":2}]}}]},"IsUnlocked":true}""";

    private static readonly LevelReference Lab2 = new("ep2", "lab", "lab-2");

    private readonly TempDataDirectory _data = new();
    private readonly HeadlessRunner _run = new();

    public ProfileDamageTests() => ServicesInstaller.BeforeFirstScene();

    /// <summary>
    /// Looked up on each use, so after a second BeforeFirstScene it gives the service that is
    /// registered then.
    /// </summary>
    private ProfileSaveSystem Save => _run.Runtime.Get<ProfileSaveSystem>();

    private string ProfileFile => _data.File("PlayerData.json");

    public void Dispose()
    {
        _run.Dispose();
        _data.Dispose();
    }

    // Fragments are written with ' for ", so the table reads as the JSON it makes.
    public static TheoryData<string, string, bool> PartlyDamaged => new()
    {
        // The damaged part, what the warning names, and whether ep2's progress survives.
        { "'Episodes':5", "PlayerProfileData.Episodes'", false },
        { "'Episodes':{'keys':[null,'ep2'],'values':[{},LAB2]}", "PlayerProfileData.Episodes.keys[0]'", true },
        { "'Episodes':{'keys':['ep1','ep2'],'values':[LAB2]}", "there are 2 keys and 1 values", false },
        { "'Episodes':{'keys':['ep2'],'values':[LAB2]},'MusicVolume':'NaN'", "MusicVolume NaN is not a volume", true },
        { "'Episodes':{'keys':['ep2'],'values':[LAB2]},'SoundVolume':7.5", "SoundVolume 7.5 is not a volume from 0 to 1; it is set to 1", true },
        { "'Episodes':{'keys':['ep2'],'values':[LAB2]},'CurrentLanguage':99", "CurrentLanguage 99 is not a language of the game", true },
        { "'Episodes':{'keys':['ep2'],'values':[LAB2]},'HatsOwned':{'keys':['Cap',7]}", "PlayerProfileData.HatsOwned.keys[1]'", true },
    };

    [Theory]
    [MemberData(nameof(PartlyDamaged))]
    public void AProfileThatLoadsInPartIsKeptAsideWithAWarningNamingTheFileAndWhatLoadedStays(string damage, string named, bool keepsLab2)
    {
        // LAB2 is filled in before the quotes are swapped. The coins come after the damage, so
        // they also show that reading goes on past it: the first row becomes
        // {"Episodes":5,"Coins":42,"PugCoins":3}.
        string text = "{" + damage.Replace("LAB2", Lab2Done, StringComparison.Ordinal).Replace('\'', '"') + ",\"Coins\":42,\"PugCoins\":3}";
        File.WriteAllText(ProfileFile, text);
        using var log = new LogCapture();

        ProfileInstaller.BeforeFirstScene();

        PlayerProfile profile = Save.ActiveProfile;
        Assert.True(Save.WritesFile);
        Assert.Equal((42, 3), (profile.GetCurrency(CurrencyType.Coin), profile.GetCurrency(CurrencyType.PugCoin)));
        Assert.Equal(keepsLab2, profile.HasCompletedLevelDeathless(Lab2));
        // The copy must hold the text exactly as it was, including the parts that couldn't be
        // loaded.
        Assert.Equal(text, File.ReadAllText(_data.File("PlayerData.json.bad")));
        // One warning has to carry it all: the file, the copy and the damaged part.
        string warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(ProfileFile, warning, StringComparison.Ordinal);
        Assert.Contains("PlayerData.json.bad", warning, StringComparison.Ordinal);
        Assert.Contains(named, warning, StringComparison.Ordinal);
        Assert.Empty(log.Messages(LogLevel.Error));

        // A second damaged start keeps the first copy and makes a stamped one.
        File.WriteAllText(ProfileFile, text);
        // The name PlayerData.json.bad is taken by now. The pattern below needs something between
        // .json. and .bad, so it finds the second copy but not the first.
        ProfileInstaller.BeforeFirstScene();
        Assert.Equal(text, File.ReadAllText(_data.File("PlayerData.json.bad")));
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(_data.Path, "PlayerData.json.*.bad"))));
    }

    [Fact]
    public void ACleanProfileLoadsWithoutAWordOrACopy()
    {
        var profile = new PlayerProfile("PlayerData");
        profile.SetLevelState(Lab2, SavedLevelState.Completed);
        profile.GetPlayerProfileData().GetLevelData(Lab2).PurpleCoinsCollected.Add(1);
        profile.AddOwnedAspect(new ScriptablePugAspect { Name = "Cap" });
        // Written by the save system itself, so the test also shows that the game's own output
        // loads without complaint. The log is opened only afterwards, to catch the messages of the
        // load alone.
        new ProfileSaveSystem(profile).SaveNow();
        using var log = new LogCapture();

        ProfileInstaller.BeforeFirstScene();

        Assert.True(Save.ActiveProfile.HasCollectedCoin(Lab2, 1));
        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Empty(Directory.GetFiles(_data.Path, "*.bad"));
    }

    /// <summary>
    /// The device case needs /dev/zero, so it runs on Linux only.
    /// </summary>
    public static TheoryData<string> NotReadable => OperatingSystem.IsLinux() ? new() { "folder", "device" } : new() { "folder" };

    [Theory]
    [MemberData(nameof(NotReadable))]
    public void AProfileThatCannotBeReadIsLeftAsItIsAndTheRunPlaysOnInMemory(string kind)
    {
        if (kind == "folder")
        {
            // A folder under the profile's name exists on disk but can't be opened as a file.
            Directory.CreateDirectory(ProfileFile);
        }
        else
        {
            // /dev/zero never comes to an end, so a loader that simply read on to the last byte
            // would not return.
            File.CreateSymbolicLink(ProfileFile, "/dev/zero");
        }

        var announced = new List<string>();
        using var log = new LogCapture();

        ProfileInstaller.BeforeFirstScene();
        ProfileInstaller.AfterFirstScene();
        Save.ActiveProfileSaved += announced.Add;
        Save.ActiveProfile.AddCurrency(CurrencyType.Coin, 5);
        Save.MarkDirty();
        // The save cycle still runs to its end and clears the dirty flag, though nothing reaches
        // the disk.
        Assert.True(_run.RunUntilSaved());
        // Losing focus and quitting are gone through as well, so that neither puts a file in the
        // profile's place.
        _run.Host.NotifyFocus(false);
        _run.Host.Quit();

        Assert.False(Save.WritesFile);
        Assert.Equal(5, Save.ActiveProfile.GetCurrency(CurrencyType.Coin));
        // No save is announced, since none was written.
        Assert.Empty(announced);
        Assert.Equal(kind == "folder", Directory.Exists(ProfileFile));
        // LinkTarget is null for anything but a link, so this holds for the folder case and shows
        // that the link is still in place in the other.
        Assert.Equal(kind == "device" ? "/dev/zero" : null, new FileInfo(ProfileFile).LinkTarget);
        string error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith($"Progress will not be saved this run: the profile '{ProfileFile}' cannot be read", error, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_data.Path, "*.bad"));
    }
}
