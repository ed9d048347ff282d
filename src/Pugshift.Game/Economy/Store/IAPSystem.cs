using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Economy.Store;

/// <summary>
/// The game's side of the purchase store, a run-wide service: the one transaction observer,
/// installed at start-up (<see cref="AutoInitialize"/>) so purchases the store delivers at any time
/// are granted; the rewards database, loaded once; one purchase in flight at a time under the
/// "PROCESSING_PURCHASE" overlay. A transaction is finished with the store only after its grant
/// is saved; one whose grant could not be saved stays open and comes again.
/// </summary>
public sealed class IAPSystem : IStoreObserver
{
    public const string ResourcesPath = "RewardsDatabase";
    public const string ProcessingPurchaseKey = "PROCESSING_PURCHASE";

    private const int PollMilliseconds = 100;

    private readonly IPurchaseStore _store;
    private Task<IAPRewardsDatabase>? _getRewardsDatabase;
    private string _activeId = string.Empty;
    private RefCounter.Handle? _processHandle;

    private IAPSystem(IPurchaseStore store) => _store = store;

    /// <summary>Raised after each transaction update is dealt with; <c>requested</c> when it answered the purchase the player asked for.</summary>
    public event Action<StoreTransaction, PurchaseOutcome, bool>? TransactionProcessed;

    /// <summary>Raised when the store has replayed earlier purchases.</summary>
    public event Action<PlatformResult>? RestoreCompleted;

    public IPurchaseStore Store => _store;

    /// <summary>True from a payment request until the store answers it.</summary>
    public bool IsPurchasing => _activeId.Length > 0;

    /// <summary>Start-up, first of all: the world's purchase system, observing the store from now on.</summary>
    public static IAPSystem AutoInitialize(IPurchaseStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var system = new IAPSystem(store);
        EngineRuntime.Current.Services.Add(system);
        store.SetTransactionObserver(system);
        return system;
    }

    public async Task<bool> CheckConnectionAsync(CancellationToken cancellationToken)
    {
        if (_store.IsConnected)
        {
            return true;
        }

        PlatformResult? answer = null;
        _store.Connect(result => answer = result);
        while (answer is null)
        {
            await Awaitable.DelayRealtimeAsync(PollMilliseconds, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }

        if (answer.Value.HasError)
        {
            Log.Error(answer.Value.Error);
        }

        return answer.Value.IsSuccess;
    }

    public void LoadDatabase() => _getRewardsDatabase ??= LoadDatabaseAsync();

    public Task<IAPRewardsDatabase> GetRewardsDatabaseAsync()
    {
        LoadDatabase();
        return _getRewardsDatabase!;
    }

    public async Task<IAPReward?> TryGetRewardAsync(string identifier)
    {
        IAPRewardsDatabase database = await GetRewardsDatabaseAsync();
        foreach (IAPReward reward in database.Rewards)
        {
            if (reward.CanHandle(identifier))
            {
                return reward;
            }
        }

        return null;
    }

    public async Task<bool> ProcessTransactionAsync(StoreTransaction transaction)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        try
        {
            IAPRewardsDatabase database = await GetRewardsDatabaseAsync();
            foreach (IAPReward reward in database.Rewards)
            {
                if (await reward.TryHandleAsync(transaction, CancellationToken.None))
                {
                    return true;
                }
            }
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }

        Log.Error("Transaction could not be processed, check you r rewards!");
        return false;
    }

    /// <summary>Asks the store for the product; false while not connected or while another purchase is in flight.</summary>
    public bool TryAddPayment(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (!_store.IsConnected || IsPurchasing)
        {
            return false;
        }

        _store.AddPayment(product.Identifier);
        _activeId = product.Identifier;
        _processHandle = EngineRuntime.Current.Get<LoadingPopup>().ShowBox(ProcessingPurchaseKey, true);
        return true;
    }

    public async void OnTransactionUpdated(StoreTransaction transaction)
    {
        bool requested = IsPurchasing && _activeId == transaction.ProductIdentifier;
        PurchaseOutcome? outcome = null;
        try
        {
            outcome = await HandleAsync(transaction);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"the store transaction {transaction.TransactionId}");
        }
        finally
        {
            _activeId = string.Empty;
            _processHandle?.Dispose();
            _processHandle = null;
        }

        if (outcome is { } done)
        {
            TransactionProcessed?.Invoke(transaction, done, requested);
        }
    }

    public void OnRestoreTransactionsComplete(PlatformResult result) => RestoreCompleted?.Invoke(result);

    private async Task<PurchaseOutcome?> HandleAsync(StoreTransaction transaction)
    {
        switch (transaction.State)
        {
            case TransactionState.Purchased:
            case TransactionState.Restored:
                if (!await ProcessTransactionAsync(transaction))
                {
                    return PurchaseOutcome.NotGranted;
                }

                _store.FinishTransaction(transaction);
                ReportToLedger(transaction);
                return PurchaseOutcome.Granted;
            case TransactionState.Failed:
                Log.Info($"Purchase of '{transaction.ProductIdentifier}' failed: {transaction.Error}");
                _store.FinishTransaction(transaction);
                return PurchaseOutcome.Failed;
            case TransactionState.Pending:
                Log.Info("Transaction pending! " + transaction.ProductIdentifier);
                return PurchaseOutcome.Pending;
            default:
                return null;
        }
    }

    /// <summary>
    /// The grant is saved before this, so what the ledger answers never changes it: a refusal is
    /// only logged. Without a ledger (no game service configured) nothing is reported.
    /// </summary>
    private void ReportToLedger(StoreTransaction transaction)
    {
        if (EngineRuntime.Current.Find<IPurchaseLedger>() is not { } ledger)
        {
            return;
        }

        ledger.Report(LedgerStoreName, transaction, result =>
        {
            if (result.IsSuccess)
            {
                Log.Info($"Purchase {transaction.TransactionId} is recorded in the account's ledger.");
            }
            else if (!result.IsQueued)
            {
                Log.Warning($"Purchase {transaction.TransactionId} was not recorded in the account's ledger: {result.Error}");
            }
        });
    }

    private string LedgerStoreName => _store.IsTestStore ? "test-store" : Device.platform switch
    {
        RuntimePlatform.IPhone or RuntimePlatform.MacOS => "app-store",
        RuntimePlatform.Android => "google-play",
        _ => "desktop-store",
    };

    private static async Task<IAPRewardsDatabase> LoadDatabaseAsync()
    {
        ResourceRequest request = Resources.LoadAsync<TextAsset>(ResourcesPath);
        while (!request.isDone)
        {
            await Awaitable.DelayRealtimeAsync(PollMilliseconds);
        }

        if (request.asset is not TextAsset file)
        {
            throw new InvalidOperationException("Could not find IAPRewardsDatabase");
        }

        return IAPRewardsDatabase.Parse(file.text);
    }
}
