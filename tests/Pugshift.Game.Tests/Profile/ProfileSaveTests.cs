/*
 * Runs the profile save system inside a headless runtime, from start-up through background saves
 * to focus loss and quit. ProfileInstaller.BeforeFirstScene loads or creates PlayerData.json, and
 * AfterFirstScene starts the loop that turns dirty marks into saves as frames run. Time passes
 * only when a test runs frames, so the tests decide when a save begins and when its result is
 * noticed. Saved texts are gathered in a shared list through ActiveProfileSaved where a test
 * counts or inspects them.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Profile;

public sealed class ProfileSaveTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order and before the constructor, so the data directory is in
    /// place before the runner and the services start.
    /// </summary>
    private readonly TempDataDirectory _data = new();
    private readonly HeadlessRunner _run = new();
    private readonly List<string> _saved = [];

    public ProfileSaveTests() => ServicesInstaller.BeforeFirstScene();

    /// <summary>
    /// Looked up on every use, because BeforeFirstScene may run more than once in a test and an
    /// older reference could be stale.
    /// </summary>
    private ProfileSaveSystem Save => _run.Runtime.Get<ProfileSaveSystem>();

    public void Dispose()
    {
        // The runner goes first, so the directory still exists while the runtime shuts down.
        _run.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void FirstStartWritesADefaultProfileBeforeTheFirstScene()
    {
        Assert.Null(_run.Runtime.Find<ProfileSaveSystem>());
        Assert.Null(_run.Runtime.Find<LevelResults>());

        ProfileInstaller.BeforeFirstScene();

        Assert.Equal(60, Time.targetFrameRate);
        Assert.Equal("PlayerData", Save.ActiveProfile.ProfileName);
        Assert.NotNull(_run.Runtime.Find<LevelResults>());
        Assert.Equal(Golden.Read("PlayerData.default.golden.json"), File.ReadAllText(_data.File("PlayerData.json")));
        // The object that saves on focus loss must sit in the persistent scene, or the first scene
        // change would remove it.
        Assert.Equal("DontDestroyOnLoad", GameObject.Find("ProfileSaveOnUnfocus")!.scene.name);
    }

    [Fact]
    public void DamagedFileIsKeptAsideAndAFreshProfileStarts()
    {
        using var log = new LogCapture();
        File.WriteAllText(_data.File("PlayerData.json"), "{\"Coins\":5,");

        ProfileInstaller.BeforeFirstScene();

        Assert.Equal(0, Save.ActiveProfile.GetCurrency(CurrencyType.Coin));
        Assert.Equal("{\"Coins\":5,", File.ReadAllText(_data.File("PlayerData.json.bad")));
        Assert.Equal(Golden.Read("PlayerData.default.golden.json"), File.ReadAllText(_data.File("PlayerData.json")));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("PlayerData.json.bad"));

        // A second damaged file arrives while PlayerData.json.bad is already taken. It must get a
        // name of its own, so the first copy is not overwritten.
        File.WriteAllText(_data.File("PlayerData.json"), """{"Episodes":{"keys":["a"],"values":[]}}""");
        ProfileInstaller.BeforeFirstScene();

        // The pattern needs a further part between .json. and .bad, so it does not match
        // PlayerData.json.bad itself.
        Assert.Single(Directory.GetFiles(_data.Path, "PlayerData.json.*.bad"));
        Assert.Equal("{\"Coins\":5,", File.ReadAllText(_data.File("PlayerData.json.bad")));
    }

    [Fact]
    public void ExistingFileBecomesTheActiveProfile()
    {
        File.WriteAllText(_data.File("PlayerData.json"), """{"PugCoins":12}""");

        ProfileInstaller.BeforeFirstScene();

        Assert.Equal(12, Save.ActiveProfile.GetCurrency(CurrencyType.PugCoin));
    }

    [Fact]
    public void ManyMarksInAFrameMakeOneSaveAndAMarkDuringASaveMakesAnother()
    {
        var profile = new PlayerProfile("PlayerData");
        ProfileSaveSystem save = _run.UseProfile(profile);
        save.ActiveProfileSaved += _saved.Add;
        ProfileInstaller.AfterFirstScene();
        // Calling this twice must not double the saving; the single entry expected after the three
        // marks below would show it.
        ProfileInstaller.AfterFirstScene();

        save.MarkDirty();
        save.MarkDirty();
        save.MarkDirty();
        Assert.True(_run.RunUntilSaved());
        Assert.Single(_saved);

        profile.AddCurrency(CurrencyType.Coin, 1);
        save.MarkDirty();
        // One frame starts the save, which takes its text with one coin. The coin added next comes
        // too late for it, and the new mark must survive the end of the running save.
        _run.RunFrames(1);
        Assert.True(save.IsSaving);
        profile.AddCurrency(CurrencyType.Coin, 1);
        save.MarkDirty();
        Assert.True(_run.RunUntilSaved());

        // One save for the three marks, one with 1 coin and one with 2 coins. The last must also
        // be what is left on disk, so an older write may not land after it.
        Assert.Equal(3, _saved.Count);
        Assert.Contains("\"Coins\":1,", _saved[1]);
        Assert.Contains("\"Coins\":2,", _saved[2]);
        Assert.Equal(_saved[2], File.ReadAllText(_data.File("PlayerData.json")));
    }

    [Fact]
    public void ExitWriteWaitsForARunningSaveAndKeepsTheLatestData()
    {
        ProfileInstaller.BeforeFirstScene();
        PlayerProfile profile = Save.ActiveProfile;
        ProfileInstaller.AfterFirstScene();

        Save.MarkDirty();
        _run.RunFrames(1);
        // Changed while a write is under way and without a dirty mark, so only the write on exit
        // can bring 99 into the file.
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
        // No mark is set and no frame runs afterwards, so the count reaches the file only if the
        // focus handler writes before it returns.
        Save.ActiveProfile.TotalJumps = 5;

        _run.Host.NotifyFocus(false);

        Assert.Contains("\"TotalJumps\":5,", File.ReadAllText(_data.File("PlayerData.json")));
    }

    [Fact]
    public async Task MarkDirtyAsyncCompletesOnceSavedAndHonoursCancellation()
    {
        ProfileSaveSystem save = _run.UseProfile(new PlayerProfile("PlayerData"));
        save.ActiveProfileSaved += _saved.Add;
        ProfileInstaller.AfterFirstScene();

        Task marked = save.MarkDirtyAsync(CancellationToken.None);
        Assert.False(marked.IsCompleted);
        Assert.True(_run.RunUntilSaved());
        // The waiting task sees the cleared flag in a frame. Without this one the await could
        // hang, as nothing else advances the runtime.
        _run.RunFrames(1);
        await marked;
        Assert.Single(_saved);

        // With the save loop gone nothing clears the flag, so only the token can end the wait.
        EngineObject.Destroy(EngineObject.FindObjectOfType<ProfileSaveLoop>()!.gameObject);
        _run.RunFrames(1);
        using var cancel = new CancellationTokenSource();
        Task cancelled = save.MarkDirtyAsync(cancel.Token);
        cancel.Cancel();
        _run.RunFrames(2);
        Assert.True(cancelled.IsCanceled);
    }

    [Fact]
    public void FailedSaveIsLoggedClearsTheFlagsAndRaisesNothing()
    {
        using var log = new LogCapture();
        // A directory at the file's path makes the write fail.
        Directory.CreateDirectory(_data.File("PlayerData.json"));
        ProfileSaveSystem save = _run.UseProfile(new PlayerProfile("PlayerData"));
        save.ActiveProfileSaved += _saved.Add;
        ProfileInstaller.AfterFirstScene();

        save.MarkDirty();
        // Returns true only if the failed save cleared its flags; otherwise the helper would use
        // up its frames and return false.
        Assert.True(_run.RunUntilSaved());

        Assert.Empty(_saved);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Saving the player profile 'PlayerData'"));
    }
}
