/*
 * Holds the behaviour that the local and online platform services must share, written once against
 * their interfaces. The abstract class owns the stage and the tests; each sealed class supplies
 * three services, a way to make a save fail and, for the online one, credentials. A test normally
 * signs in through SignInNow, then works through the Load, Save, Report and LoadProgress helpers,
 * which turn callbacks into return values.
 */
using System.Text;
using Pugshift.Engine.Platform;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;
using Pugshift.Services.Local;
using Pugshift.Services.Online;

namespace Pugshift.Server.Tests.GameClient;

/// <summary>
/// What every implementation of the platform services must do, run against the local ones and
/// the online ones on the real service. Every call goes through <see cref="ServiceStage.Answer{T}"/>,
/// which also checks it answers once, on the main thread.
/// </summary>
public abstract class ServiceContractTests : IDisposable
{
    protected const string Slot = "GameSave.json";

    /// <summary>
    /// Runs before the derived constructors' bodies, so the data folder and the world exist when
    /// those create their services. Derived field initializers run even earlier and must not need
    /// the stage.
    /// </summary>
    protected ServiceContractTests()
    {
        Stage = new ServiceStage();
    }

    protected ServiceStage Stage { get; }

    protected abstract ISignInService SignIn { get; }

    protected abstract ISavedGamesService Saves { get; }

    protected abstract IAchievementsService Achievements { get; }

    /// <summary>Makes the next save fail and gives its bytes.</summary>
    protected abstract byte[] FailingSave();

    /// <summary>Gives the account the next non-silent sign-in uses, where the implementation asks for one.</summary>
    protected virtual void PrepareSignIn()
    {
    }

    [Fact]
    public void SignsInAndOutAndASilentSignInAfterTheSignOutFails()
    {
        PrepareSignIn();
        Assert.True(Stage.Answer<PlatformResult>(done => SignIn.SignIn(false, done)).IsSuccess);
        Assert.True(SignIn.IsSignedIn);
        Assert.NotEmpty(SignIn.PlayerName);
        // A silent sign-in succeeds while signed in; the same call must fail after the sign-out
        // below, so signing out has to forget whatever made it work.
        Assert.True(Stage.Answer<PlatformResult>(done => SignIn.SignIn(true, done)).IsSuccess);

        SignIn.SignOut();
        Assert.False(SignIn.IsSignedIn);
        Assert.Empty(SignIn.PlayerName);
        Assert.True(Stage.Answer<PlatformResult>(done => SignIn.SignIn(true, done)).HasError);
        Assert.False(SignIn.IsSignedIn);
    }

    [Fact]
    public void ASlotLoadsEmptyThenAsSavedAndAFailedSaveLeavesTheOldSnapshot()
    {
        SignInNow();
        // A slot never saved is a success with no bytes, not an error.
        Assert.Empty(Load());

        byte[] first = Encoding.UTF8.GetBytes("""{"currency":[120,3,0],"language":"Español"}""");
        Assert.True(Save(first).IsSuccess);
        Assert.Equal(first, Load());

        byte[] second = Encoding.UTF8.GetBytes("""{"currency":[90,3,0]}""");
        Assert.True(Save(second).IsSuccess);
        Assert.Equal(second, Load());

        // FailingSave runs before Save is called, so any switch it sets is in place in time. The
        // load after it must still give the second snapshot whole.
        Assert.True(Save(FailingSave()).HasError);
        Assert.Equal(second, Load());
    }

    [Fact]
    public void ProgressNeverGoesDown()
    {
        SignInNow();
        Assert.True(Report("SwitchDimension", 50).IsSuccess);
        // A lower value is accepted without an error but must leave the stored 50 as it is.
        Assert.True(Report("SwitchDimension", 20).IsSuccess);
        Assert.True(Report("DieInTutorial", 100).IsSuccess);

        IReadOnlyDictionary<string, double> progress = LoadProgress();
        Assert.Equal(50, progress["SwitchDimension"]);
        Assert.Equal(100, progress["DieInTutorial"]);

        Assert.True(Report("SwitchDimension", 100).IsSuccess);
        Assert.Equal(100, LoadProgress()["SwitchDimension"]);
    }

    public virtual void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// PrepareSignIn has to come first, since the online service needs its credentials before a
    /// non-silent sign-in.
    /// </summary>
    protected void SignInNow()
    {
        PrepareSignIn();
        Assert.True(Stage.Answer<PlatformResult>(done => SignIn.SignIn(false, done)).IsSuccess);
    }

    protected byte[] Load()
    {
        (PlatformResult result, byte[] data) = Stage.Answer<(PlatformResult, byte[])>(done => Saves.Load(Slot, (r, d) => done((r, d))));
        Assert.True(result.IsSuccess, result.Error);
        return data;
    }

    protected PlatformResult Save(byte[] data) => Stage.Answer<PlatformResult>(done => Saves.Save(Slot, data, done));

    protected PlatformResult Report(string id, double percent) =>
        Stage.Answer<PlatformResult>(done => Achievements.ReportProgress(id, percent, done));

    protected IReadOnlyDictionary<string, double> LoadProgress()
    {
        (PlatformResult result, IReadOnlyDictionary<string, double> progress) =
            Stage.Answer<(PlatformResult, IReadOnlyDictionary<string, double>)>(done => Achievements.LoadProgress((r, p) => done((r, p))));
        Assert.True(result.IsSuccess, result.Error);
        return progress;
    }
}

/// <summary>
/// Runs the contract on the local services, which share one set of switches so that a test can make
/// a chosen call fail.
/// </summary>
public sealed class LocalServiceContractTests : ServiceContractTests
{
    private readonly LocalServiceSwitches _switches = new();

    public LocalServiceContractTests()
    {
        SignIn = new LocalSignInService(_switches);
        Saves = new LocalSavedGamesService(_switches);
        Achievements = new LocalAchievementsService(_switches);
    }

    protected override ISignInService SignIn { get; }

    protected override ISavedGamesService Saves { get; }

    protected override IAchievementsService Achievements { get; }

    protected override byte[] FailingSave()
    {
        // The bytes are an ordinary small save; the switch alone makes it fail.
        _switches[LocalSavedGamesService.SaveCall] = ServiceSwitch.Fail;
        return """{"currency":[0,0,0]}"""u8.ToArray();
    }
}

public sealed class OnlineServiceContractTests : ServiceContractTests, IClassFixture<SqliteBackend>
{
    /// <summary>
    /// Set as the service's snapshot limit and used to exceed it: FailingSave pads with 4096
    /// characters, and the JSON around them adds 14 bytes, giving 4110.
    /// </summary>
    private const int SnapshotLimit = 4096;

    private readonly TestService _service;
    private readonly OnlineClient _client;
    private readonly OnlineSignInService _signIn;
    private readonly string _name = Client.NewName();
    /// <summary>
    /// Tells PrepareSignIn whether the account was already asked for.
    /// </summary>
    private bool _signedUp;

    public OnlineServiceContractTests(SqliteBackend backend)
    {
        _service = new TestService(backend, new Dictionary<string, string> { ["Pugshift:Limits:MaxSnapshotBytes"] = $"{SnapshotLimit}" });
        _client = new OnlineClient(_service.ClientSettings);
        _signIn = new OnlineSignInService(_client);
        Saves = new OnlineSavedGamesService(_client);
        Achievements = new OnlineAchievementsService(_client);
    }

    protected override ISignInService SignIn => _signIn;

    protected override ISavedGamesService Saves { get; }

    protected override IAchievementsService Achievements { get; }

    // The service refuses a snapshot over its limit: nothing of it may replace the old one.
    protected override byte[] FailingSave() => Encoding.UTF8.GetBytes($$"""{"padding":"{{new string('x', SnapshotLimit)}}"}""");

    protected override void PrepareSignIn()
    {
        // The first call creates the account and later ones sign in to it, so a test may sign in
        // more than once under the same name.
        _signIn.SetCredentials(_name, Client.Password, newAccount: !_signedUp);
        _signedUp = true;
    }

    public override void Dispose()
    {
        // The world ends first, then the client, and the service last, so the service outlives
        // everything that calls it.
        base.Dispose();
        _client.Dispose();
        _service.Dispose();
    }
}
