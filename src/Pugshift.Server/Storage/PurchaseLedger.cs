/*
 * Records store purchases so that each store transaction is granted once, and lists an account's
 * grants. GrantAsync tries to insert the row and lets the primary key (store, transaction_id)
 * decide; when the row is already there, it reads that row and classifies the claim. The insert
 * and the read share one write transaction.
 */
using Dapper;

namespace Pugshift.Server.Storage;

/// <summary>The store transactions granted so far. A transaction (store and id) is granted once, to
/// one account: a retry finds the earlier grant, and another account claiming it is refused.</summary>
internal sealed class PurchaseLedger(Database database)
{
    /// <summary>
    /// Newest grant first; transaction_id settles the order of grants made at the same time.
    /// </summary>
    public Task<IReadOnlyList<PurchaseRow>> ListAsync(long accountId, CancellationToken cancellation) =>
        database.ReadAsync(async connection => (IReadOnlyList<PurchaseRow>)(await connection.QueryAsync<PurchaseRow>(
            new CommandDefinition("""
                SELECT store, transaction_id, account_id, product_id, granted_at FROM purchases
                WHERE account_id = @accountId ORDER BY granted_at DESC, transaction_id
                """, new { accountId }, cancellationToken: cancellation))).AsList(), cancellation);

    public Task<GrantOutcome> GrantAsync(PurchaseRow purchase, CancellationToken cancellation) =>
        database.WriteAsync(async (connection, transaction) =>
        {
            // The key leaves the account out, so a claim by a second account conflicts too.
            // Inserting first, rather than looking first, leaves no gap in which two requests
            // could both find the transaction free.
            var inserted = await connection.ExecuteAsync(new CommandDefinition("""
                INSERT INTO purchases (store, transaction_id, account_id, product_id, granted_at)
                VALUES (@Store, @TransactionId, @AccountId, @ProductId, @GrantedAt)
                ON CONFLICT (store, transaction_id) DO NOTHING
                """, purchase, transaction, cancellationToken: cancellation));
            if (inserted == 1)
            {
                return new GrantOutcome(GrantResult.Granted, purchase);
            }

            // The conflict shows that the row exists, so exactly one is expected.
            var earlier = await connection.QuerySingleAsync<PurchaseRow>(new CommandDefinition("""
                SELECT store, transaction_id, account_id, product_id, granted_at FROM purchases
                WHERE store = @Store AND transaction_id = @TransactionId
                """, purchase, transaction, cancellationToken: cancellation));
            // The account is compared before the product: if account 7 holds the transaction and
            // account 9 claims it for another product, the result is OtherAccount, not
            // OtherProduct.
            var result = earlier.AccountId != purchase.AccountId ? GrantResult.OtherAccount
                : earlier.ProductId != purchase.ProductId ? GrantResult.OtherProduct
                : GrantResult.AlreadyGranted;
            return new GrantOutcome(result, earlier);
        }, cancellation);
}

internal sealed class PurchaseRow
{
    public string Store { get; set; } = "";

    public string TransactionId { get; set; } = "";

    public long AccountId { get; set; }

    public string ProductId { get; set; } = "";

    public long GrantedAt { get; set; }
}

internal enum GrantResult
{
    Granted,
    AlreadyGranted,
    OtherAccount,
    OtherProduct,
}

/// <summary>
/// Purchase is the caller's row when Granted; otherwise it is the stored one, with the first
/// grant's account, product and time.
/// </summary>
internal sealed record GrantOutcome(GrantResult Result, PurchaseRow Purchase);
