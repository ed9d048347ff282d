/*
 * Plays a game on two data folders against one service and checks what the account's cloud save
 * does to each profile. A test changes a profile through Progress or AddCurrency, lets the device
 * settle so the save is written and sent, and then looks at the other device or at the service's
 * own copy. Only one device may run at a time, so each is quit before the other starts. The
 * helpers at the end reach the service directly over HTTP with a session of their own, apart from
 * the devices' sign-ins.
 */
using System.Net;
using System.Text;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.GameClient;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.InGame;

/// <summary>Two devices (two data folders) on one account on the real service: the cloud copy carries progress across and merges without loss.</summary>
public sealed class CloudSaveTests : IClassFixture<SqliteBackend>, IDisposable
{
    private static readonly LevelReference Lab1 = new("ep1", "lab", "lab-1");
    private static readonly LevelReference Lab2 = new("ep1", "lab", "lab-2");

    private readonly TestService _service;
    private readonly GameInstance _first;
    private readonly GameInstance _second;

    public CloudSaveTests(SqliteBackend backend)
    {
        // The service comes first because each device takes its client settings, address included,
        // from it.
        _service = new TestService(backend);
        _first = new GameInstance(_service);
        _second = new GameInstance(_service);
    }

    [Fact]
    public void ProgressMadeOnOneDeviceIsOnTheOtherAfterItSignsIn()
    {
        string name = Client.NewName();
        _first.Start().SignUp(name);
        Progress(_first, Lab1, SavedLevelState.CompletedNoDeaths, coins: 120, hat: "HAT_CROWN", purpleCoin: 2);
        _first.Settle();
        _first.Quit();

        _second.Start();
        // The second folder starts without a completed level, so whatever is found after the
        // sign-in came from the cloud.
        Assert.DoesNotContain(_second.Profile.GetPlayerProfileData().GetAllSavedLevels(), l => l.IsComplete());
        _second.SignUp(name, newAccount: false);

        PlayerProfileData data = _second.Profile.GetPlayerProfileData();
        Assert.Equal(SavedLevelState.CompletedNoDeaths, data.GetLevelData(Lab1).LevelState);
        Assert.Contains(2, data.GetLevelData(Lab1).PurpleCoinsCollected);
        Assert.Contains("HAT_CROWN", data.HatsOwned);
        Assert.Equal(120, _second.Profile.GetCurrency(CurrencyType.Coin));

        // Staying signed in, later saves go up without another download laid over them.
        _second.Profile.AddCurrency(CurrencyType.Coin, 5);
        _second.Save.MarkDirty();
        _second.Settle();
        Assert.Equal(125, _second.Profile.GetCurrency(CurrencyType.Coin));
        // Read from the service, not the device: 120 + 5 = 125 shows that the later save went up
        // too.
        Assert.Equal(125, System.Text.Json.JsonDocument.Parse(Cloud(name)).RootElement.GetProperty("Coins").GetInt32());
    }

    [Fact]
    public void TheCloudCopyIsLoadedOncePerSignInAndAnUnchangedSaveDoesNotGoUp()
    {
        // Capturing begins before the game starts, so the counts below include the first load and
        // upload.
        using var log = new LogCapture();
        string name = Client.NewName();
        _first.Start().SignUp(name);
        _first.Profile.AddCurrency(CurrencyType.Coin, 5);
        _first.Save.MarkDirty();
        _first.Settle();
        int uploads = Count(log, "Saved game to cloud.");
        // The sign-up settles once and the added coins settle again, hence at least two; the exact
        // number only serves as the baseline for the next check.
        Assert.True(uploads >= 2, $"{uploads} uploads");

        // Marked dirty with nothing changed, twice: the save runs, but the upload count must stay
        // where it was.
        _first.Save.MarkDirty();
        _first.Settle();
        _first.Save.MarkDirty();
        _first.Settle();
        Assert.Equal(uploads, Count(log, "Saved game to cloud."));
        Assert.Equal(1, Count(log, "Loading save from cloud."));

        Assert.True(_first.Await(_first.Session.SignOutAsync(CancellationToken.None)));
        // A new sign-in to the same account loads the cloud copy again, which takes the count from
        // 1 to 2.
        _first.SignUp(name, newAccount: false);
        Assert.Equal(2, Count(log, "Loading save from cloud."));
    }

    [Fact]
    public void ProgressMadeOfflineOnBothDevicesMergesWithNothingLostOrCountedTwice()
    {
        string name = Client.NewName();
        _first.Start().SignUp(name);
        // The shared starting point is 100 coins and 10 pug coins, which both devices hold before
        // they part.
        _first.Profile.AddCurrency(CurrencyType.Coin, 100);
        _first.Profile.AddCurrency(CurrencyType.PugCoin, 10);
        _first.Save.MarkDirty();
        _first.Settle();
        _first.Quit();
        _second.Start().SignUp(name, newAccount: false);
        Assert.Equal(100, _second.Profile.GetCurrency(CurrencyType.Coin));
        _second.Quit();

        // Both play while the service is away; each device's save waits in its queue.
        _service.Stop();
        // The result is not asserted, since the service is stopped and the sign-in has nobody to
        // answer it.
        _first.Start().SignInQuietly();
        Progress(_first, Lab1, SavedLevelState.Completed, coins: 40, hat: "HAT_CROWN", purpleCoin: 0);
        // Spending is part of the merge as well: 10 - 4 must end as 6 on both devices.
        _first.Profile.AddCurrency(CurrencyType.PugCoin, -4);
        // Settle would wait for an empty upload queue, which cannot come about while the service
        // is away.
        _first.SettleOffline();
        _first.Quit();
        _second.Start().SignInQuietly();
        Progress(_second, Lab2, SavedLevelState.CompletedNoDeaths, coins: 25, hat: "HAT_PROPELLER", purpleCoin: 1);
        _second.SettleOffline();
        _second.Quit();

        // The restart uses the same address and database settings, so the devices find their
        // account again.
        _service.Start();
        // The first device goes twice: its first turn sends its own progress, the second device
        // then merges that with its own, and the last turn brings the result back to the first.
        foreach (GameInstance device in new[] { _first, _second, _first })
        {
            device.Start();
            Assert.True(device.SignInQuietly().IsSuccess);
            device.Settle();
            device.Quit();
        }

        foreach (GameInstance device in new[] { _first, _second })
        {
            device.Start();
            Assert.True(device.SignInQuietly().IsSuccess);
            PlayerProfileData data = device.Profile.GetPlayerProfileData();
            Assert.Equal(SavedLevelState.Completed, data.GetLevelData(Lab1).LevelState);
            Assert.Equal(SavedLevelState.CompletedNoDeaths, data.GetLevelData(Lab2).LevelState);
            Assert.Contains(1, data.GetLevelData(Lab2).PurpleCoinsCollected);
            // The expected hats come first and must all be owned; further hats do not fail the
            // check.
            Assert.Subset(new HashSet<string>(["HAT_CROWN", "HAT_PROPELLER"]), data.HatsOwned.ToHashSet());
            // 100 + 40 + 25 = 165 coins. Counting the first device's 40 twice would give 205, and
            // losing them 125.
            Assert.Equal((165, 6), (device.Profile.GetCurrency(CurrencyType.Coin), device.Profile.GetCurrency(CurrencyType.PugCoin)));
            device.Quit();
        }
    }

    /// <summary>
    /// Each case is valid JSON but no profile: an array, an empty object, an object with foreign
    /// fields and a bare string.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("""{"saves":[1,2,3],"game":"another one"}""")]
    [InlineData("\"just text\"")]
    public void ASnapshotThatIsNoProfileIsKeptAsideAndTheProfileStaysAndGoesUp(string snapshot)
    {
        string name = Client.NewName();
        _first.Start().SignUp(name);
        Progress(_first, Lab1, SavedLevelState.Completed, coins: 70, hat: "HAT_CROWN", purpleCoin: 0);
        _first.Settle();
        _first.Quit();
        // Done after the first device has quit, so it cannot send its own save over the planted
        // snapshot.
        Replace(name, snapshot);

        using var log = new LogCapture();
        _second.Start();
        Progress(_second, Lab2, SavedLevelState.Completed, coins: 30, hat: "HAT_PROPELLER", purpleCoin: 0);
        _second.Settle();
        _second.SignUp(name, newAccount: false);

        PlayerProfileData data = _second.Profile.GetPlayerProfileData();
        // The first device's level and 70 coins were in the copy that was replaced, so the second
        // keeps just its own 30 coins, not 100.
        Assert.Equal((SavedLevelState.NotCompleted, 30), (data.GetLevelData(Lab1).LevelState, _second.Profile.GetCurrency(CurrencyType.Coin)));
        // Exactly one file is expected, and it must hold the snapshot's text unchanged.
        string aside = Assert.Single(Directory.GetFiles(_second.Folder, "GameSave.json.cloud.*.bad"));
        Assert.Equal(snapshot, File.ReadAllText(aside));
        Assert.Contains(log.Entries, e => e.Message.Contains("is not a profile of this game", StringComparison.Ordinal));
        // The service now holds the second device's profile in place of the planted snapshot.
        Assert.Contains("HAT_PROPELLER", Cloud(name), StringComparison.Ordinal);
    }

    [Fact]
    public void AFailedSignInChangesNothingAndNoPasswordOrTokenIsLogged()
    {
        string name = Client.NewName();
        using var log = new LogCapture();
        _first.Start().SignUp(name);
        // Taken while signed in, so the log can be searched below for the real token.
        string token = Token(File.ReadAllText(Path.Combine(_first.Folder, "OnlineAccount.json")));
        _first.SignIn.SignOut();
        _first.SignIn.SetCredentials(name, "not the password at all", newAccount: false);
        Progress(_first, Lab1, SavedLevelState.Completed, coins: 10, hat: "HAT_CROWN", purpleCoin: 0);
        _first.Settle();

        // A refused sign-in completes with an unsuccessful result rather than an exception, which
        // Await would pass on.
        Assert.False(_first.Await(_first.Session.SignInAsync(silent: false, CancellationToken.None)).IsSuccess);
        Assert.False(_first.Session.LoggingIn);
        Assert.Equal(10, _first.Profile.GetCurrency(CurrencyType.Coin));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Failed to sign in: ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Client.Password, StringComparison.Ordinal)
            || e.Message.Contains("not the password", StringComparison.Ordinal) || e.Message.Contains(token, StringComparison.Ordinal));
        // Looks through every file the device wrote, in subfolders too, for the password.
        Assert.All(Directory.EnumerateFiles(_first.Folder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(Client.Password, File.ReadAllText(file), StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // The devices quit before the service they talk to is stopped.
        _first.Dispose();
        _second.Dispose();
        _service.Dispose();
    }

    /// <summary>
    /// Compares whole messages, so a changed log text makes the count 0.
    /// </summary>
    private static int Count(LogCapture log, string message) => log.Entries.Count(e => e.Message == message);

    private static string Token(string accountFile) =>
        System.Text.Json.JsonDocument.Parse(accountFile).RootElement.GetProperty("token").GetString()!;

    /// <summary>
    /// Edits the live profile in place and marks it dirty; the caller must settle the device before
    /// quitting or looking at the cloud copy. Coins are added to the balance, while the level state
    /// is overwritten.
    /// </summary>
    private static void Progress(GameInstance device, LevelReference level, SavedLevelState state, int coins, string hat, int purpleCoin)
    {
        PlayerProfileData data = device.Profile.GetPlayerProfileData();
        SavedLevelData saved = data.GetLevelData(level);
        saved.IsUnlocked = true;
        saved.LevelState = state;
        saved.PurpleCoinsCollected.Add(purpleCoin);
        data.HatsOwned.Add(hat);
        device.Profile.AddCurrency(CurrencyType.Coin, coins);
        device.Save.MarkDirty();
    }

    private string Cloud(string name) => ServiceStage.Sync(async () =>
    {
        using HttpResponseMessage download = await _service.Http.DownloadAsync(await TokenOf(name));
        Assert.Equal(HttpStatusCode.OK, download.StatusCode);
        return await download.Content.ReadAsStringAsync();
    });

    private void Replace(string name, string snapshot) => ServiceStage.Sync(async () =>
    {
        // One token serves both calls, and the version just downloaded goes into the upload, so it
        // replaces exactly that copy.
        string token = await TokenOf(name);
        using HttpResponseMessage current = await _service.Http.DownloadAsync(token);
        using HttpResponseMessage upload = await _service.Http.UploadAsync(token, current.Version(), new StringContent(snapshot, Encoding.UTF8, "application/json"));
        Assert.True(upload.IsSuccessStatusCode, await upload.Content.ReadAsStringAsync());
    });

    /// <summary>
    /// Uses the default password, the same one the devices sign up with; a refused sign-in has no
    /// token and fails here.
    /// </summary>
    private async Task<string> TokenOf(string name)
    {
        using HttpResponseMessage signIn = await _service.Http.SignInAsync(name);
        return (await signIn.JsonAsync()).GetProperty("token").GetString()!;
    }
}
