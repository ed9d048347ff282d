/*
 * Drives the online client through stale saves, lost answers, outages, restarts and a silent
 * server. The client runs inside a ServiceStage, whose frames deliver its callbacks, while a real
 * TestService answers on loopback. A second "device" is played by plain HTTP calls, which show
 * what the service holds without touching the client's state. Tests get clients from Connect, and
 * everything passed to Own is released in Dispose; Restart ends the clients but leaves the service
 * and the data folder in place.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;
using Pugshift.Services.Online;

namespace Pugshift.Server.Tests.GameClient;

/// <summary>What only the online client must do: versions, kept tokens, retries, the offline queue, timeouts.</summary>
public sealed class OnlineClientTests(SqliteBackend backend) : IClassFixture<SqliteBackend>, IDisposable
{
    private const string Slot = OnlineSavedGamesService.Slot;

    private readonly ServiceStage _stage = new();
    /// <summary>
    /// Kept in order of creation, because Dispose releases from the end.
    /// </summary>
    private readonly List<IDisposable> _owned = [];

    [Fact]
    public void AStaleSaveIsRefusedWithTheServiceVersionAndGoesUpAfterALoad()
    {
        TestService service = Own(new TestService(backend));
        (OnlineClient client, OnlineSignInService signIn) = Connect(service.ClientSettings);
        string name = SignUp(signIn);
        var saves = new OnlineSavedGamesService(client);
        Assert.True(Save(saves, """{"device":"this","round":1}""").IsSuccess);

        // Another device of the same account saves twice meanwhile.
        Session other = SignInElsewhere(service, name);
        // The number is the version the upload builds on. The first save made version 1, so these
        // two move the service to 2 and then 3, while the client under test still knows only 1.
        ServiceStage.Sync(async () => (await service.Http.UploadAsync(other.Token, 1, """{"device":"other"}""")).Dispose());
        ServiceStage.Sync(async () => (await service.Http.UploadAsync(other.Token, 2, """{"device":"other","round":2}""")).Dispose());

        PlatformResult stale = Save(saves, """{"device":"this","round":2}""");
        Assert.True(stale.IsConflict, stale.Error);
        Assert.Equal(3, stale.ServerVersion);
        // The load also brings the client up to version 3, which is why the merged save after it
        // is accepted.
        Assert.Equal("""{"device":"other","round":2}""", Load(saves));
        Assert.True(Save(saves, """{"device":"merged"}""").IsSuccess);
        Assert.Equal("""{"device":"merged"}""", Download(service, other));
    }

    [Fact]
    public void TheDeviceTokenSignsInSilentlyAfterARestartAndNoSecretIsLoggedOrKept()
    {
        TestService service = Own(new TestService(backend));
        using var log = new LogCapture();
        (_, OnlineSignInService signIn) = Connect(service.ClientSettings);
        string name = SignUp(signIn);

        // The new sign-in service is given no credentials, so the silent sign-in can only succeed
        // with what the data folder kept.
        Restart();
        (_, signIn) = Connect(service.ClientSettings);
        Assert.False(signIn.IsSignedIn);
        Assert.True(_stage.Answer<PlatformResult>(done => signIn.SignIn(true, done)).IsSuccess);
        Assert.Equal(name, signIn.PlayerName);

        using var kept = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_stage.Folder, "OnlineAccount.json")));
        string token = kept.RootElement.GetProperty("token").GetString()!;
        // An empty log would let the next check pass without proving anything.
        Assert.NotEmpty(log.Entries);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Client.Password, StringComparison.Ordinal) || e.Message.Contains(token, StringComparison.Ordinal));
        // Only the password is searched for here, since the token is meant to be in
        // OnlineAccount.json.
        Assert.All(Directory.EnumerateFiles(_stage.Folder, "*", SearchOption.AllDirectories),
            file => Assert.DoesNotContain(Client.Password, File.ReadAllText(file), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Fault.Unavailable)]
    [InlineData(Fault.TooManyRequests)]
    [InlineData(Fault.LostAnswer)]
    public void AFailedCallIsTriedAgainAndCountsOnce(Fault fault)
    {
        TestService service = Own(new TestService(backend));
        // Only the first request ending in "/increment" fails, so the sign-up before it and the
        // retry after it go through.
        var incrementNetwork = new FaultyNetwork(fault, "/increment");
        (OnlineClient client, OnlineSignInService signIn) = Connect(service.ClientSettings, incrementNetwork);
        string name = SignUp(signIn);
        var achievements = new OnlineAchievementsService(client);

        Assert.True(_stage.Answer<PlatformResult>(done => achievements.ReportProgress("SwitchDimension", 30, done)).IsSuccess);
        Assert.True(_stage.Answer<PlatformResult>(done => achievements.ReportProgress("SwitchDimension", 45, done)).IsSuccess);

        // Three requests: the first report, its retry, and the second report. Each entry is the
        // method followed by the path, hence the match on the ending.
        Assert.True(3 == incrementNetwork.Requests.Count(r => r.EndsWith("/increment", StringComparison.Ordinal)), string.Join("; ", incrementNetwork.Requests));
        Session other = SignInElsewhere(service, name);
        // Progress is reported as a running total, so 30 then 45 must end at 45. With LostAnswer
        // the service has already counted the first request, and counting its retry too would give
        // more.
        Assert.Equal(45, Steps(service, other, "SwitchDimension"));
    }

    [Fact]
    public void ASaveWhoseAnswerWasLostIsNotTakenForAnotherDevicesSave()
    {
        // The answer to the first "/v1/save" request is dropped after the service has handled it.
        // The client then resends work that is already done, and must neither report a conflict
        // nor lose track of the version the second save builds on.
        TestService service = Own(new TestService(backend));
        (OnlineClient client, OnlineSignInService signIn) = Connect(service.ClientSettings, new FaultyNetwork(Fault.LostAnswer, "/v1/save"));
        SignUp(signIn);
        var saves = new OnlineSavedGamesService(client);

        PlatformResult first = Save(saves, """{"round":1}""");
        Assert.True(first.IsSuccess, first.Error);
        PlatformResult second = Save(saves, """{"round":2}""");
        Assert.True(second.IsSuccess, second.Error);
        Assert.Equal("""{"round":2}""", Load(saves));
    }

    [Fact]
    public void ASignUpWhoseAnswerWasLostSignsInToTheAccountItMadeAndATakenNameIsRefused()
    {
        TestService service = Own(new TestService(backend));
        (_, OnlineSignInService signIn) = Connect(service.ClientSettings, new FaultyNetwork(Fault.LostAnswer, "/v1/accounts"));
        // SignUp asserts success, so this line already proves the recovery: the account exists
        // when the client tries again.
        string name = SignUp(signIn);
        Assert.Equal(name, signIn.PlayerName);

        Restart();
        (_, OnlineSignInService stranger) = Connect(service.ClientSettings);
        // The password has to differ. A taken name with the matching password is what a lost
        // sign-up looks like, and that case signs in.
        stranger.SetCredentials(name, "another password", newAccount: true);
        PlatformResult taken = _stage.Answer<PlatformResult>(done => stranger.SignIn(false, done));
        Assert.Equal("That name is taken.", taken.Error);
        Assert.False(stranger.IsSignedIn);
    }

    [Fact]
    public void UploadsWaitOutTheServiceAndARestartThenGoUpInOrderWithTheNewestSave()
    {
        TestService service = Own(new TestService(backend));
        (OnlineClient client, OnlineSignInService signIn) = Connect(service.ClientSettings);
        string name = SignUp(signIn);
        var saves = new OnlineSavedGamesService(client);
        var achievements = new OnlineAchievementsService(client);
        Assert.True(Save(saves, """{"round":1}""").IsSuccess);

        // From here on nothing reaches the service, so each upload has to be answered as queued.
        service.Stop();
        PlatformResult queued = _stage.Answer<PlatformResult>(done => achievements.ReportProgress("BuyHats", 100, done));
        Assert.True(queued.IsQueued, queued.Error);
        Assert.True(Save(saves, """{"round":2}""").IsQueued);
        Assert.True(Save(saves, """{"round":3}""").IsQueued);
        // Two, not three: round 3 takes the place of round 2 in the queue, beside the one
        // achievement report.
        Assert.Equal(2, client.PendingUploads);
        // With the service down, a load gives the newest queued save and not the older one the
        // service holds.
        Assert.Equal("""{"round":3}""", Load(saves));

        // The clients are gone before the service returns, so the uploads can only come from the
        // queue kept on disk.
        Restart();
        service.Start();
        (client, _) = Connect(service.ClientSettings);
        // No sign-in is called on the new client; it has to empty the queue by itself.
        Assert.True(_stage.RunUntil(() => client.PendingUploads == 0, TimeSpan.FromSeconds(30)));

        Session other = SignInElsewhere(service, name);
        Assert.Equal("""{"round":3}""", Download(service, other));
        // The 100 percent reported for BuyHats is ten steps on the service.
        Assert.Equal(10, Steps(service, other, "BuyHats"));
    }

    [Fact]
    public void AServiceThatNeverAnswersIsAFailureWithinTheTimeout()
    {
        // Port 0 lets the system pick a free port, which the settings below read back.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        List<Socket> held = [];
        // Accepts connections and never writes to them, so the client connects and then waits. The
        // list keeps the sockets referenced and open. The loop ends when disposing the listener
        // makes the accept throw.
        _ = Task.Run(async () =>
        {
            while (true)
            {
                Socket socket = await silent.AcceptSocketAsync();
                lock (held)
                {
                    held.Add(socket);
                }
            }
        });
        var settings = new OnlineSettings(new Uri($"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}/"))
        {
            CallTimeout = TimeSpan.FromSeconds(1),
        };
        (_, OnlineSignInService signIn) = Connect(settings);
        signIn.SetCredentials("pug-hung", Client.Password);

        var clock = Stopwatch.StartNew();
        // The 10 seconds allowed here exceed the 4 checked below, so a somewhat late answer fails
        // with its measured time.
        PlatformResult result = _stage.Answer<PlatformResult>(done => signIn.SignIn(false, done), TimeSpan.FromSeconds(10));
        Assert.True(result.HasError);
        Assert.Contains("no answer within 1 s", result.Error, StringComparison.Ordinal);
        Assert.True(clock.Elapsed < settings.CallTimeout + TimeSpan.FromSeconds(3), $"answered after {clock.Elapsed}");
        // The accept loop may still be adding sockets on another thread.
        lock (held)
        {
            held.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public void ADamagedQueueFileIsMovedAsideAndTheClientStartsEmpty()
    {
        string queue = Path.Combine(_stage.Folder, "OnlineQueue.json");
        // JSON cut off in the middle, written before Connect so that the client finds it when it
        // is created.
        File.WriteAllText(queue, """{"uploads":[{"id":""");
        using var log = new LogCapture();

        (OnlineClient client, _) = Connect(new OnlineSettings(new Uri("http://127.0.0.1:9/")));

        Assert.Equal(0, client.PendingUploads);
        Assert.False(File.Exists(queue));
        // The damaged file must survive under a new name, and the error log has to say where it
        // went.
        string aside = Assert.Single(Directory.GetFiles(_stage.Folder, "OnlineQueue.json.*.bad"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains(aside, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // In reverse, clients stop before the service they talk to. The stage goes last because it
        // deletes the data folder the clients use.
        foreach (IDisposable owned in Enumerable.Reverse(_owned))
        {
            owned.Dispose();
        }

        _stage.Dispose();
    }

    /// <summary>The game quits (its clients stop) and starts again on the same data folder.</summary>
    private void Restart()
    {
        // Disposed clients stay in the owned list and are disposed again at the end, so
        // OnlineClient must accept repeated disposal.
        foreach (OnlineClient client in _owned.OfType<OnlineClient>())
        {
            client.Dispose();
        }

        _stage.Restart();
    }

    private T Own<T>(T owned)
        where T : IDisposable
    {
        _owned.Add(owned);
        return owned;
    }

    /// <summary>
    /// Each call makes a separate client with its own sign-in state. A network handler, when given,
    /// sits between the client and the service.
    /// </summary>
    private (OnlineClient Client, OnlineSignInService SignIn) Connect(OnlineSettings settings, HttpMessageHandler? network = null)
    {
        OnlineClient client = Own(new OnlineClient(settings, network));
        return (client, new OnlineSignInService(client));
    }

    /// <summary>
    /// Leaves the account with Client.Password, which SignInElsewhere relies on when it signs in by
    /// name alone.
    /// </summary>
    private string SignUp(OnlineSignInService signIn)
    {
        string name = Client.NewName();
        signIn.SetCredentials(name, Client.Password, newAccount: true);
        PlatformResult result = _stage.Answer<PlatformResult>(done => signIn.SignIn(false, done));
        Assert.True(result.IsSuccess, result.Error);
        return name;
    }

    /// <summary>
    /// Returns the result unchecked, because tests also expect conflicts and queued saves.
    /// </summary>
    private PlatformResult Save(OnlineSavedGamesService saves, string json) =>
        _stage.Answer<PlatformResult>(done => saves.Save(Slot, Encoding.UTF8.GetBytes(json), done));

    private string Load(OnlineSavedGamesService saves)
    {
        (PlatformResult result, byte[] data) = _stage.Answer<(PlatformResult, byte[])>(done => saves.Load(Slot, (r, d) => done((r, d))));
        Assert.True(result.IsSuccess, result.Error);
        return Encoding.UTF8.GetString(data);
    }

    /// <summary>
    /// Signs in over plain HTTP, giving the account a second session beside the client's own.
    /// </summary>
    private static Session SignInElsewhere(TestService service, string name) => ServiceStage.Sync(async () =>
    {
        using HttpResponseMessage response = await service.Http.SignInAsync(name);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var body = await response.JsonAsync();
        return new Session(body.GetProperty("accountId").GetInt64(), name, body.GetProperty("token").GetString()!);
    });

    private static string Download(TestService service, Session session) => ServiceStage.Sync(async () =>
    {
        using HttpResponseMessage response = await service.Http.DownloadAsync(session.Token);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return await response.Content.ReadAsStringAsync();
    });

    /// <summary>
    /// Reads the raw step count, not a percentage. Single throws if the id is missing or listed
    /// twice.
    /// </summary>
    private static long Steps(TestService service, Session session, string id) => ServiceStage.Sync(async () =>
    {
        using HttpResponseMessage response = await service.Http.SendAsync(HttpMethod.Get, "/v1/achievements", session.Token);
        var body = await response.JsonAsync();
        return body.GetProperty("achievements").EnumerateArray().Single(a => a.GetProperty("id").GetString() == id).GetProperty("steps").GetInt64();
    });
}
