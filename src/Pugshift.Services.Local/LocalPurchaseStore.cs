using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Local;

/// <summary>
/// A test store for desktops: it sells the products of <see cref="StoreCatalogue"/>, charges
/// nothing, and keeps its transactions in "StoreReceipts.json" in the data folder, written before
/// any is delivered, so a purchase it confirmed survives a crash and is delivered again at the
/// next start until the game finishes it. A restore replays every purchase, finished or not.
/// Switches: "store.connect", "store.purchase" (the delivery of a confirmed purchase; hang keeps
/// it confirmed but undelivered), "store.finish" and "store.restore".
/// </summary>
public sealed class LocalPurchaseStore : IPurchaseStore
{
    public const string FileName = "StoreReceipts.json";
    public const string ConnectCall = "store.connect";
    public const string PurchaseCall = "store.purchase";
    public const string FinishCall = "store.finish";
    public const string RestoreCall = "store.restore";

    private readonly LocalServiceSwitches _switches;
    private readonly IReadOnlyList<StoreProduct> _catalogue;
    private readonly Receipts _receipts;
    private IStoreObserver? _observer;

    public LocalPurchaseStore(LocalServiceSwitches switches, IReadOnlyList<StoreProduct> catalogue)
    {
        _switches = switches;
        _catalogue = catalogue;
        _receipts = LocalStateFile.Read<Receipts>(FileName);
    }

    public bool IsConnected { get; private set; }

    public bool IsTestStore => true;

    public IReadOnlyList<StoreProduct> Products => IsConnected ? _catalogue : [];

    /// <summary>Every transaction the store holds, oldest first (tests and reports read them).</summary>
    public IReadOnlyList<Receipt> Transactions => _receipts.Transactions;

    public void SetTransactionObserver(IStoreObserver observer)
    {
        _observer = observer;
        List<Receipt> open = _receipts.Transactions.FindAll(r => !r.Finished);
        if (open.Count > 0)
        {
            Log.Info($"Local store: {open.Count} unfinished transaction(s) delivered again.");
            LocalAnswer.NextFrame(() => open.ForEach(r => Deliver(r.ToTransaction(r.State))));
        }
    }

    public void Connect(Action<PlatformResult> answer)
    {
        LocalAnswer.Deliver(
            _switches,
            ConnectCall,
            () =>
            {
                IsConnected = true;
                answer(PlatformResult.Success);
            },
            error => answer(PlatformResult.Failure($"The test store could not connect: {error}.")));
    }

    public void AddPayment(string productIdentifier)
    {
        string id = Guid.NewGuid().ToString("N");
        if (!IsConnected || !_catalogue.Any(p => p.Identifier == productIdentifier))
        {
            string error = IsConnected ? $"the store sells no product '{productIdentifier}'" : "the store is not connected";
            Record(new Receipt(id, productIdentifier, TransactionState.Failed, Finished: false, error));
            return;
        }

        if (_switches[PurchaseCall] == ServiceSwitch.Fail)
        {
            Record(new Receipt(id, productIdentifier, TransactionState.Failed, Finished: false, $"'{PurchaseCall}' is switched to fail"));
            return;
        }

        // Confirmed and on disk first: from here on the purchase is owed to the player.
        var receipt = new Receipt(id, productIdentifier, TransactionState.Purchased, Finished: false, string.Empty);
        _receipts.Transactions.Add(receipt);
        Save();
        Log.Info($"Local store: test purchase of '{productIdentifier}' confirmed as {id} (nothing is charged).");
        LocalAnswer.Deliver(_switches, PurchaseCall, () => Deliver(receipt.ToTransaction(TransactionState.Purchased)), _ => { });
    }

    public void FinishTransaction(StoreTransaction transaction)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        LocalAnswer.Deliver(
            _switches,
            FinishCall,
            () =>
            {
                int index = _receipts.Transactions.FindIndex(r => r.Id == transaction.TransactionId);
                if (index < 0)
                {
                    Log.Warning($"Local store: no transaction {transaction.TransactionId} to finish.");
                    return;
                }

                _receipts.Transactions[index] = _receipts.Transactions[index] with { Finished = true };
                Save();
            },
            error => Log.Error($"Local store: transaction {transaction.TransactionId} was not finished ({error}); it will be delivered again."));
    }

    public void RestoreCompletedTransactions()
    {
        LocalAnswer.Deliver(
            _switches,
            RestoreCall,
            () =>
            {
                foreach (Receipt receipt in _receipts.Transactions.FindAll(r => r.State == TransactionState.Purchased))
                {
                    Deliver(receipt.ToTransaction(TransactionState.Restored));
                }

                _observer?.OnRestoreTransactionsComplete(PlatformResult.Success);
            },
            error => _observer?.OnRestoreTransactionsComplete(PlatformResult.Failure($"The restore failed: {error}.")));
    }

    private void Record(Receipt failed)
    {
        _receipts.Transactions.Add(failed);
        Save();
        Log.Info($"Local store: the purchase of '{failed.Product}' failed: {failed.Error}.");
        LocalAnswer.NextFrame(() => Deliver(failed.ToTransaction(TransactionState.Failed)));
    }

    private void Deliver(StoreTransaction transaction) => _observer?.OnTransactionUpdated(transaction);

    private void Save() => LocalStateFile.Write(FileName, _receipts);

    /// <summary>One transaction as the store keeps it.</summary>
    public sealed record Receipt(string Id, string Product, TransactionState State, bool Finished, string Error)
    {
        public StoreTransaction ToTransaction(TransactionState state) => new(Id, Product, state, Error);
    }

    private sealed class Receipts
    {
        public List<Receipt> Transactions { get; set; } = [];
    }
}
