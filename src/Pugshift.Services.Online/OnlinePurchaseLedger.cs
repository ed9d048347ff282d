using Pugshift.Engine.Platform;

namespace Pugshift.Services.Online;

/// <summary>
/// The purchase ledger on the online service. A report goes up through the offline queue like a
/// save; the service grants a transaction id once per account, so a retry, a restart or a second
/// report of one transaction is one entry. A report made while nobody is signed in waits for the
/// next account that signs in on this device.
/// </summary>
public sealed class OnlinePurchaseLedger(OnlineClient client) : IPurchaseLedger
{
    public void Report(string store, StoreTransaction transaction, Action<PlatformResult> answer)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(store);
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(answer);
        client.Queue.Add(
            new Upload
            {
                Id = Guid.NewGuid().ToString("N"),
                AccountId = client.Account?.AccountId ?? 0,
                Store = store,
                TransactionId = transaction.TransactionId,
                ProductId = transaction.ProductIdentifier,
            },
            answer);
    }
}
