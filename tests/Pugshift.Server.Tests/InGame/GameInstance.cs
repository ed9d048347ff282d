using System.Diagnostics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Store;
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
    private OnlineClient? _client;
    private HeadlessRunner? _run;

    public GameInstance(TestService service) => _settings = service.ClientSettings;

    public LocalServiceSwitches Switches { get; } = new();

    public string Folder => _folder;

    public HeadlessRunner Run => _run ?? throw new InvalidOperationException("the game is not running");

    public OnlineClient Client => _client ?? throw new InvalidOperationException("the game is not running");

    public IAPSystem Iap => Run.Runtime.Get<IAPSystem>();

    public LocalPurchaseStore Store => (LocalPurchaseStore)Run.Runtime.Get<IPurchaseStore>();

    public PlayerProfile Profile => Run.Runtime.Get<ProfileSaveSystem>().ActiveProfile;

    public OnlineSignInService SignIn => (OnlineSignInService)Run.Runtime.Get<ISignInService>();

    /// <summary>Starts the game on this device's folder (quitting it first when it runs).</summary>
    public GameInstance Start()
    {
        Quit();
        DataDirectory.Override(_folder);
        KeyValueStore.Reload();
        _run = new HeadlessRunner();
        LocalServices.Install(Switches);
        _client = OnlineServices.Install(_settings);
        IAPSystem.AutoInitialize(EngineRuntime.Current.Get<IPurchaseStore>());
        ServicesInstaller.BeforeFirstScene();
        ProfileInstaller.BeforeFirstScene();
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

    public void SignUp(string name, bool newAccount = true)
    {
        SignIn.SetCredentials(name, Harness.Client.Password, newAccount);
        PlatformResult? result = null;
        SignIn.SignIn(false, r => result = r);
        Assert.True(RunUntil(() => result is not null, TimeSpan.FromSeconds(20)), "the sign-in never answered");
        Assert.True(result!.Value.IsSuccess, result.Value.Error);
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
