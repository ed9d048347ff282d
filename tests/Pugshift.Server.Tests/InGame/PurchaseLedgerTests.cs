/*
 * Buys a coin pack in the local test store and compares three things: the coins in the profile,
 * the reports still waiting on the device and the purchases the service lists for the account. The
 * grant is paid on the device at once, while its report goes through the upload queue, so a test
 * waits for that queue to empty before it reads the ledger. Repeated deliveries come from
 * restoring the store's completed transactions.
 */
using System.Net;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Profile;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.GameClient;
using Pugshift.Server.Tests.Harness;

namespace Pugshift.Server.Tests.InGame;

/// <summary>The store's grants reported to the account's ledger on the real service: once each, and never a second payment.</summary>
public sealed class PurchaseLedgerTests : IClassFixture<SqliteBackend>, IDisposable
{
    private const string CoinPack = "pugshift.desktop.coins_1000";

    private readonly TestService _service;
    private readonly GameInstance _device;

    public PurchaseLedgerTests(SqliteBackend backend)
    {
        _service = new TestService(backend);
        _device = new GameInstance(_service);
    }

    [Fact]
    public void AGrantIsRecordedOnceHoweverOftenTheStoreDeliversIt()
    {
        _device.Start();
        string name = Client.NewName();
        _device.SignUp(name);
        _device.Buy(CoinPack);
        // Delivered again twice, first to the running game and then after a restart on the same
        // folder, so the record of what was paid must outlast the process state.
        _device.Store.RestoreCompletedTransactions();
        _device.Run.RunSeconds(1);
        _device.Start();
        _device.Store.RestoreCompletedTransactions();
        _device.Run.RunSeconds(1);

        Assert.True(_device.RunUntil(() => _device.Client.PendingUploads == 0, TimeSpan.FromSeconds(10)));
        Assert.Equal(1000, _device.Profile.GetCurrency(CurrencyType.Coin));
        string transaction = Assert.Single(_device.Store.Transactions).Id;
        // Comparing the whole list checks the count as well as the content: a second entry would
        // fail it.
        Assert.Equal([(transaction, CoinPack)], Ledger(name));
    }

    [Fact]
    public void AGrantMadeOfflineOrSignedOutWaitsAndGoesUpToTheNextAccountSignedIn()
    {
        _device.Start();
        _service.Stop();
        _device.Buy(CoinPack);
        Assert.Equal(1000, _device.Profile.GetCurrency(CurrencyType.Coin));
        // One report waits, though the coins are already in the profile and nobody has signed in.
        Assert.Equal(1, _device.Client.PendingUploads);

        // The waiting report survives the next start, and the service coming back.
        _device.Start();
        _service.Start();
        string name = Client.NewName();
        _device.SignUp(name);

        Assert.True(_device.RunUntil(() => _device.Client.PendingUploads == 0, TimeSpan.FromSeconds(10)));
        Assert.Equal([(Assert.Single(_device.Store.Transactions).Id, CoinPack)], Ledger(name));
        Assert.Equal(1000, _device.Profile.GetCurrency(CurrencyType.Coin));
    }

    [Fact]
    public void ALedgerThatRefusesTheTransactionTakesNothingBackAndPaysNothingTwice()
    {
        _device.Start();
        string first = Client.NewName();
        _device.SignUp(first);
        _device.Buy(CoinPack);
        Assert.True(_device.RunUntil(() => _device.Client.PendingUploads == 0, TimeSpan.FromSeconds(10)));

        // Another account on this device is told the transaction is the first one's.
        _device.SignIn.SignOut();
        _device.SignUp(Client.NewName());
        using var log = new LogCapture();
        // The same transaction is now reported under the second account.
        _device.Store.RestoreCompletedTransactions();
        // The log line is awaited because it shows that the refusal has arrived before the balance
        // is checked.
        Assert.True(_device.RunUntil(() => log.Entries.Any(e => e.Message.Contains("was not recorded", StringComparison.Ordinal)), TimeSpan.FromSeconds(10)));

        // Still 1000: a withdrawn grant would leave 0, a second payment 2000.
        Assert.Equal(1000, _device.Profile.GetCurrency(CurrencyType.Coin));
        Assert.Single(Ledger(first));
    }

    public void Dispose()
    {
        _device.Dispose();
        _service.Dispose();
    }

    /// <summary>
    /// Signs in over HTTP by itself, so it can read any account's ledger whoever is signed in on
    /// the device.
    /// </summary>
    private List<(string Transaction, string Product)> Ledger(string name) => ServiceStage.Sync(async () =>
    {
        using HttpResponseMessage signIn = await _service.Http.SignInAsync(name);
        Assert.Equal(HttpStatusCode.OK, signIn.StatusCode);
        string token = (await signIn.JsonAsync()).GetProperty("token").GetString()!;
        using HttpResponseMessage list = await _service.Http.SendAsync(HttpMethod.Get, "/v1/purchases", token);
        return (await list.JsonAsync()).GetProperty("purchases").EnumerateArray()
            .Select(p => (p.GetProperty("transactionId").GetString()!, p.GetProperty("productId").GetString()!)).ToList();
    });
}
