namespace Pugshift.Engine.Platform;

/// <summary>
/// The platform's in-app purchase store. Outcomes of payments arrive as transaction updates at
/// the observer; the store delivers an unfinished transaction again (at the next start, say)
/// until the game finishes it, so the game finishes one only once its grant is saved.
/// </summary>
public interface IPurchaseStore
{
    /// <summary>True once connected to the store.</summary>
    bool IsConnected { get; }

    /// <summary>A store that takes no money (a developer's or a tester's): the game says so on every purchase prompt.</summary>
    bool IsTestStore { get; }

    /// <summary>The products on sale with their display prices; empty until connected.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Installs the one observer; unfinished transactions are delivered to it again.</summary>
    void SetTransactionObserver(IStoreObserver observer);

    /// <summary>Connects; <paramref name="answer"/> is called once.</summary>
    void Connect(Action<PlatformResult> answer);

    /// <summary>Starts the store's purchase of the product; the outcome is a transaction update.</summary>
    void AddPayment(string productIdentifier);

    /// <summary>The store stops delivering the transaction.</summary>
    void FinishTransaction(StoreTransaction transaction);

    /// <summary>Delivers earlier purchases again, in the restored state, then reports the restore complete.</summary>
    void RestoreCompletedTransactions();
}
