using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Profile;

public sealed class ProfileSaveTests : IDisposable
{
    private readonly TempDataDirectory _data = new();
    private readonly HeadlessRunner _run = new();
    private readonly List<string> _saved = [];

    public ProfileSaveTests()
    {
        ServicesInstaller.BeforeFirstScene();
        ProfileSaveSystem.ActiveProfileSaved += _saved.Add;
    }

    public void Dispose()
    {
        ProfileSaveSystem.ActiveProfileSaved -= _saved.Add;
        PlayerProfile.ActiveProfile = null;
        _run.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void FirstStartWritesADefaultProfileBeforeTheFirstScene()
    {
        ProfileInstaller.BeforeFirstScene();

        Assert.Equal(60, Time.targetFrameRate);
        Assert.Equal("PlayerData", PlayerProfile.ActiveProfile!.ProfileName);
        Assert.Equal(Golden.Read("PlayerData.default.golden.json"), File.ReadAllText(_data.File("PlayerData.json")));
        Assert.Equal("DontDestroyOnLoad", GameObject.Find("ProfileSaveOnUnfocus")!.scene.name);
    }

    [Fact]
    public void DamagedFileIsKeptAsideAndAFreshProfileStarts()
    {
        using var log = new LogCapture();
        File.WriteAllText(_data.File("PlayerData.json"), "{\"Coins\":5,");

        ProfileInstaller.BeforeFirstScene();

        Assert.Equal(0, PlayerProfile.ActiveProfile!.GetCurrency(CurrencyType.Coin));
        Assert.Equal("{\"Coins\":5,", File.ReadAllText(_data.File("PlayerData.json.bad")));
        Assert.Equal(Golden.Read("PlayerData.default.golden.json"), File.ReadAllText(_data.File("PlayerData.json")));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("PlayerData.json.bad"));

        File.WriteAllText(_data.File("PlayerData.json"), """{"Episodes":{"keys":["a"],"values":[]}}""");
        ProfileInstaller.BeforeFirstScene();

        Assert.Single(Directory.GetFiles(_data.Path, "PlayerData.json.*.bad"));
        Assert.Equal("{\"Coins\":5,", File.ReadAllText(_data.File("PlayerData.json.bad")));
    }

    [Fact]
    public void ExistingFileBecomesTheActiveProfile()
    {
        File.WriteAllText(_data.File("PlayerData.json"), """{"PugCoins":12}""");

        ProfileInstaller.BeforeFirstScene();

        Assert.Equal(12, PlayerProfile.ActiveProfile!.GetCurrency(CurrencyType.PugCoin));
    }

    [Fact]
    public void ManyMarksInAFrameMakeOneSaveAndAMarkDuringASaveMakesAnother()
    {
        var profile = new PlayerProfile("PlayerData");
        PlayerProfile.ActiveProfile = profile;
        ProfileInstaller.AfterFirstScene();
        ProfileInstaller.AfterFirstScene();

        ProfileSaveSystem.MarkDirty();
        ProfileSaveSystem.MarkDirty();
        ProfileSaveSystem.MarkDirty();
        Assert.True(_run.RunUntilSaved());
        Assert.Single(_saved);

        profile.AddCurrency(CurrencyType.Coin, 1);
        ProfileSaveSystem.MarkDirty();
        _run.RunFrames(1);
        Assert.True(ProfileSaveSystem.IsSaving);
        profile.AddCurrency(CurrencyType.Coin, 1);
        ProfileSaveSystem.MarkDirty();
        Assert.True(_run.RunUntilSaved());

        Assert.Equal(3, _saved.Count);
        Assert.Contains("\"Coins\":1,", _saved[1]);
        Assert.Contains("\"Coins\":2,", _saved[2]);
        Assert.Equal(_saved[2], File.ReadAllText(_data.File("PlayerData.json")));
    }

    [Fact]
    public void ExitWriteWaitsForARunningSaveAndKeepsTheLatestData()
    {
        ProfileInstaller.BeforeFirstScene();
        PlayerProfile profile = PlayerProfile.ActiveProfile!;
        ProfileInstaller.AfterFirstScene();

        ProfileSaveSystem.MarkDirty();
        _run.RunFrames(1);
        profile.AddCurrency(CurrencyType.PugCoin, 99);
        _run.Host.NotifyFocus(false);
        _run.Host.Quit();

        Assert.Contains("\"PugCoins\":99,", File.ReadAllText(_data.File("PlayerData.json")));
    }

    [Fact]
    public void FocusLossWritesTheProfileAtOnce()
    {
        File.WriteAllText(_data.File("PlayerData.json"), "{}");
        ProfileInstaller.BeforeFirstScene();
        PlayerProfile.ActiveProfile!.TotalJumps = 5;

        _run.Host.NotifyFocus(false);

        Assert.Contains("\"TotalJumps\":5,", File.ReadAllText(_data.File("PlayerData.json")));
    }

    [Fact]
    public async Task MarkDirtyAsyncCompletesOnceSavedAndHonoursCancellation()
    {
        PlayerProfile.ActiveProfile = new PlayerProfile("PlayerData");
        ProfileInstaller.AfterFirstScene();

        Task marked = _run.StartOnMainThread(() => ProfileSaveSystem.MarkDirtyAsync(CancellationToken.None));
        Assert.False(marked.IsCompleted);
        Assert.True(_run.RunUntilSaved());
        _run.RunFrames(1);
        await marked;
        Assert.Single(_saved);

        PlayerProfile.ActiveProfile = null;
        using var cancel = new CancellationTokenSource();
        Task cancelled = _run.StartOnMainThread(() => ProfileSaveSystem.MarkDirtyAsync(cancel.Token));
        cancel.Cancel();
        _run.RunFrames(2);
        Assert.True(cancelled.IsCanceled);
    }

    [Fact]
    public void FailedSaveIsLoggedClearsTheFlagsAndRaisesNothing()
    {
        using var log = new LogCapture();
        Directory.CreateDirectory(_data.File("PlayerData.json"));
        PlayerProfile.ActiveProfile = new PlayerProfile("PlayerData");
        ProfileInstaller.AfterFirstScene();

        ProfileSaveSystem.MarkDirty();
        Assert.True(_run.RunUntilSaved());

        Assert.Empty(_saved);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Saving the player profile 'PlayerData'"));
    }
}
