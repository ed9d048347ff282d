using Pugshift.Engine.Hosting;
using Pugshift.Engine.Platform;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Store;
using Pugshift.Game.Services;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Store;

/// <summary>
/// The game's start-up over a fresh data folder with the local test store and the purchase
/// system observing it; <see cref="Restart"/> starts the game again on the same folder, as the next run.
/// </summary>
internal sealed class StoreStage : IDisposable
{
    public const string CoinPack = "pugshift.desktop.coins_1000";
    public const string PugCoinPack = "pugshift.desktop.pugcoins_60";

    private readonly IReadOnlyList<StoreProduct>? _catalogue;

    public StoreStage(IReadOnlyList<StoreProduct>? catalogue = null)
    {
        _catalogue = catalogue;

        // The local store needs no network, but the store screen follows the machine's reachability.
        Device.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        Data = new TempDataDirectory();
        Run = Boot();
    }

    public TempDataDirectory Data { get; }

    public LocalServiceSwitches Switches { get; } = new();

    public HeadlessRunner Run { get; private set; }

    public LocalPurchaseStore Store { get; private set; } = null!;

    public IAPSystem Iap { get; private set; } = null!;

    public PlayerProfile Profile => Run.Runtime.Get<ProfileSaveSystem>().ActiveProfile;

    /// <summary>The balance as the profile file holds it.</summary>
    public int Saved(CurrencyType currency)
    {
        ProfileFileRead read = ProfileFile.Read(Data.File("PlayerData.json"));
        Assert.Equal(ProfileFileState.Loaded, read.State);
        return new PlayerProfile("PlayerData", read.Data!).GetCurrency(currency);
    }

    /// <summary>The game quits and starts again on the same data folder.</summary>
    public void Restart()
    {
        Run.Dispose();
        Run = Boot();
    }

    public bool Connect()
    {
        Task<bool> connect = Iap.CheckConnectionAsync(CancellationToken.None);
        Assert.True(Run.RunUntil(() => connect.IsCompleted, 600));
        return connect.Result;
    }

    /// <summary>Connects, asks for the product and lets the store and the grant answer.</summary>
    public bool Buy(string identifier)
    {
        Assert.True(Connect());
        StoreProduct product = Store.Products.Single(p => p.Identifier == identifier);
        bool asked = Iap.TryAddPayment(product);
        Settle();
        return asked;
    }

    /// <summary>Frames enough for every answer, the database load and the grant's write.</summary>
    public void Settle() => Run.RunSeconds(1);

    public void Dispose()
    {
        Run.Dispose();
        Data.Dispose();
        Device.Reset();
    }

    private HeadlessRunner Boot()
    {
        var run = new HeadlessRunner();
        Store = new LocalPurchaseStore(Switches, _catalogue ?? StoreCatalogue.Load());
        Iap = IAPSystem.AutoInitialize(Store);
        ServicesInstaller.BeforeFirstScene();
        ProfileInstaller.BeforeFirstScene();
        return run;
    }
}
