/*
 * Records store transactions for accounts and lists what an account was granted. GrantAsync checks
 * the form of the request, then leaves the decision to PurchaseLedger, whose result picks the
 * status code. Both endpoints build their answer from ledger rows through Grant, so a repeated
 * report shows the stored grant and not the values just sent.
 */
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Pugshift.Server.Accounts;
using Pugshift.Server.Api;
using Pugshift.Server.Storage;

namespace Pugshift.Server.Purchases;

/// <summary>The purchase ledger: a store transaction is granted once, to the account that first
/// reports it. The answer's "new" says whether this request made the grant.</summary>
internal static partial class PurchaseEndpoints
{
    public static void Map(RouteGroupBuilder v1)
    {
        var purchases = v1.MapGroup("/purchases").RequireAuthorization();
        purchases.MapGet("", ListAsync);
        purchases.MapPost("", GrantAsync);
    }

    /// <summary>
    /// The null leaves "new" out of the listed purchases, since listing grants nothing.
    /// </summary>
    private static async Task<IResult> ListAsync(HttpContext context, PurchaseLedger ledger, CancellationToken cancellation) =>
        Results.Json(new PurchaseList((await ledger.ListAsync(context.User.AccountId(), cancellation))
            .Select(row => Grant(row, null)).ToList()));

    private static async Task<IResult> GrantAsync(GrantRequest request, HttpContext context, PurchaseLedger ledger,
        TimeProvider clock, ILogger<PurchaseLedger> log, CancellationToken cancellation)
    {
        // Upper case is refused, not converted, so "App-Store" gets a 400 and cannot stand beside
        // "app-store" as a second store.
        if (request.Store is null || !StoreName().IsMatch(request.Store))
        {
            return ApiErrors.Result(400, "invalid_store", "A store is 1 to 32 lower-case letters, digits or '-' (\"app-store\", \"google-play\").");
        }

        if (!ClientIds.IsValid(request.TransactionId) || !ClientIds.IsValid(request.ProductId))
        {
            return ApiErrors.Result(400, "invalid_transaction",
                "A transaction id and a product id are each 1 to 128 printable characters without spaces.");
        }

        var accountId = context.User.AccountId();
        // The account comes from the token's claims, never from the body. GrantedAt is this
        // request's time and counts only if the ledger makes a new grant.
        var outcome = await ledger.GrantAsync(new PurchaseRow
        {
            Store = request.Store,
            TransactionId = request.TransactionId!,
            AccountId = accountId,
            ProductId = request.ProductId!,
            GrantedAt = clock.GetUtcNow().ToUnixTimeMilliseconds(),
        }, cancellation);
        // A first report answers 201 with "new" true. A client that lost that answer can send the
        // same report again and gets 200 with "new" false, so it can tell a retry from a fresh
        // grant.
        switch (outcome.Result)
        {
            case GrantResult.Granted:
                log.LogInformation("Account {AccountId} granted {Product} for {Store} transaction {Transaction}", accountId,
                    request.ProductId, request.Store, request.TransactionId);
                return Results.Json(Grant(outcome.Purchase, true), statusCode: 201);
            case GrantResult.AlreadyGranted:
                return Results.Json(Grant(outcome.Purchase, false));
            case GrantResult.OtherAccount:
                // The 409 tells the caller only that another account holds the transaction; the
                // log line names the reporting account, for whoever looks into it.
                log.LogWarning("Account {AccountId} reported {Store} transaction {Transaction}, granted to another account",
                    accountId, request.Store, request.TransactionId);
                return ApiErrors.Result(409, "transaction_claimed", "That store transaction was granted to another account.");
            default:
                // What remains is a transaction already granted for a different product. The
                // message names the product in the ledger, so the caller can see which of its two
                // reports stands.
                return ApiErrors.Result(409, "transaction_mismatch",
                    $"That store transaction was granted for product '{outcome.Purchase.ProductId}'.");
        }
    }

    /// <summary>
    /// Times are stored as Unix milliseconds and leave the API as DateTimeOffset. Pass null for
    /// isNew where the question of a new grant does not arise.
    /// </summary>
    private static PurchaseGrant Grant(PurchaseRow row, bool? isNew) =>
        new(row.Store, row.TransactionId, row.ProductId, DateTimeOffset.FromUnixTimeMilliseconds(row.GrantedAt), isNew);

    [GeneratedRegex("^[a-z0-9-]{1,32}$")]
    private static partial Regex StoreName();
}

internal sealed record GrantRequest(string? Store, string? TransactionId, string? ProductId);

internal sealed record PurchaseGrant(string Store, string TransactionId, string ProductId, DateTimeOffset GrantedAt,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] bool? New);

internal sealed record PurchaseList(IReadOnlyList<PurchaseGrant> Purchases);
