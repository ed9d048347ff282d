namespace Pugshift.Engine.Platform;

/// <summary>Receives every transaction change of the store, on the main thread.</summary>
public interface IStoreObserver
{
    void OnTransactionUpdated(StoreTransaction transaction);

    /// <summary>After a restore has delivered every earlier purchase.</summary>
    void OnRestoreTransactionsComplete(PlatformResult result);
}
