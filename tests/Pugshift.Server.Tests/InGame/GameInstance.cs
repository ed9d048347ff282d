using System.Diagnostics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Online.CloudSave;
using Pugshift.Game.Online.SignIn;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services;
using Pugshift.Server.Tests.GameClient;
using Pugshift.Services.Local;
using Pugshift.Services.Online;

namespace Pugshift.Server.Tests.InGame;

/// <summary>
/// The game started headless on a data folder of its own, with the local test store and the
/// online services of <see cref="TestService"/>, as the executable starts them. Several instances
/// are several devices: one runs at a time (the engine has one current world), the others' folders wait.
/// </summary>
public sealed class GameInstance : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pugshift-device-").FullName;
    private readonly OnlineSettings _settings;
    private OnlineConnection? _client;
    private HeadlessRunner? _run;

    public GameInstance(TestService service) => _settings = service.ClientSettings;

    public LocalServiceSwitches Switches { get; } = new();

    public string Folder => _folder;

    public HeadlessRunner Run => _run ?? throw new InvalidOperationException("the game is not running");

    public OnlineClient Client => _client?.Client ?? throw new InvalidOperationException("the game is not on a service");

    public OnlineConnection Connection => _client ?? throw new InvalidOperationException("the game is not running");

    public IAPSystem Iap => Run.Runtime.Get<IAPSystem>();

    public LocalPurchaseStore Store => (LocalPurchaseStore)Run.Runtime.Get<IPurchaseStore>();

    public PlayerProfile Profile => Run.Runtime.Get<ProfileSaveSystem>().ActiveProfile;

    public OnlineSignInService SignIn => (OnlineSignInService)Run.Runtime.Get<ISignInService>();

    public SignInSession Session => SignInSession.Of(Run.Runtime);

    public CloudProfileSave Cloud { get; private set; } = null!;

    public ProfileSaveSystem Save => Run.Runtime.Get<ProfileSaveSystem>();

    /// <summary>Starts the game on this device's folder (quitting it first when it runs), on the test service or (<paramref name="onService"/> false) on none.</summary>
    public GameInstance Start(bool onService = true)
    {
        Quit();
        DataDirectory.Override(_folder);
        KeyValueStore.Reload();
        _run = new HeadlessRunner();
        LocalServices.Install(Switches);
        _client = OnlineConnection.Install(onService ? _settings.Server : null, _ => _settings);
        IAPSystem.AutoInitialize(EngineRuntime.Current.Get<IPurchaseStore>());
        ServicesInstaller.BeforeFirstScene();
        ProfileInstaller.BeforeFirstScene();
        Cloud = CloudProfileSave.Create(EngineRuntime.Current);
        ProfileInstaller.AfterFirstScene();
        Cloud.Start();
        return this;
    }

    public void Quit()
    {
        _client?.Dispose();
        _client = null;
        _run?.Dispose();
        _run = null;
        DataDirectory.Reset();
    }

    /// <summary>Signs up (or in) as the game's sign-in screen does, and lets the cloud copy be merged and the profile go up.</summary>
    public void SignUp(string name, bool newAccount = true)
    {
        SignIn.SetCredentials(name, Harness.Client.Password, newAccount);
        Assert.True(Await(Session.SignInAsync(silent: false, CancellationToken.None)).IsSuccess);
        Settle();
    }

    /// <summary>The quiet sign-in of a start with the kept token.</summary>
    public PlatformResult SignInQuietly()
    {
        PlatformResult result = Await(Session.SignInAsync(silent: true, CancellationToken.None));
        Settle();
        return result;
    }

    /// <summary>Frames until the cloud save and the uploads are done with what is under way.</summary>
    public void Settle()
    {
        Assert.True(
            RunUntil(() => !Cloud.Loading && !Cloud.Saving && !Save.IsDirty && !Save.IsSaving && Client.PendingUploads == 0, TimeSpan.FromSeconds(20)),
            "the cloud save never settled");
        Run.RunFrames(10);
    }

    /// <summary>Frames while the service is away: the saves are written and wait in the offline queue.</summary>
    public void SettleOffline()
    {
        Assert.True(RunUntil(() => !Cloud.Saving && !Save.IsDirty && !Save.IsSaving, TimeSpan.FromSeconds(20)), "the save never finished");
        Run.RunFrames(10);
    }

    public T Await<T>(Task<T> task)
    {
        Assert.True(RunUntil(() => task.IsCompleted, TimeSpan.FromSeconds(30)), "the call never finished");
        return task.Result;
    }

    /// <summary>Opens the main menu, as the splash does.</summary>
    public void OpenMainMenu()
    {
        GameScenes.RegisterAll(EpisodesDatabase.Load()!);
        SceneManager.LoadScene(MainMenuScene.Name);
        Assert.True(RunUntil(() => SceneManager.GetActiveScene().name == MainMenuScene.Name, TimeSpan.FromSeconds(20)), "the main menu never opened");
        Run.RunFrames(30);
    }

    /// <summary>Connects to the test store, buys the product and lets the grant be written.</summary>
    public void Buy(string product)
    {
        Task<bool> connect = Iap.CheckConnectionAsync(CancellationToken.None);
        Assert.True(RunUntil(() => connect.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.True(Iap.TryAddPayment(Store.Products.Single(p => p.Identifier == product)));
        Assert.True(RunUntil(() => !Iap.IsPurchasing, TimeSpan.FromSeconds(10)), "the purchase never settled");
    }

    /// <summary>Frames in real time until the condition holds, so the network has time to answer.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < limit)
        {
            Run.RunFrames(1);
            if (condition())
            {
                return true;
            }

            Thread.Sleep(2);
        }

        return false;
    }

    public void Dispose()
    {
        Quit();
        Directory.Delete(_folder, recursive: true);
    }
}
