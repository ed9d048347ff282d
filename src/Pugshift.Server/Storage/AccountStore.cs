/*
 * Creates accounts, finds them by name key or id, and adds, looks up and revokes their device
 * tokens. Lookups go through Database.ReadAsync on a connection of their own. Changes go through
 * Database.WriteAsync, which commits when the delegate returns and rolls back when it throws.
 * Account creation and sign-in both end in InsertTokenAsync, inside the caller's transaction, so a
 * failed token insert also undoes the new account or the new password hash.
 */
using Dapper;

namespace Pugshift.Server.Storage;

/// <summary>Accounts and their device tokens. Tokens are kept only as their SHA-256 hashes.</summary>
internal sealed class AccountStore(Database database)
{
    /// <summary>Makes the account and its first device token together; null when the name is taken.</summary>
    public Task<long?> CreateAsync(NewAccount account, DeviceTokenRow token, CancellationToken cancellation) =>
        database.WriteAsync(async (connection, transaction) =>
        {
            // The UNIQUE name_key decides whether the name is free, so two requests racing for one
            // name cannot both succeed. On a conflict nothing is inserted, RETURNING gives no row,
            // and the nullable long comes back as null rather than 0.
            var id = await connection.QuerySingleOrDefaultAsync<long?>(new CommandDefinition("""
                INSERT INTO accounts (name, name_key, password_hash, created_at)
                VALUES (@Name, @NameKey, @PasswordHash, @CreatedAt)
                ON CONFLICT (name_key) DO NOTHING
                RETURNING id
                """, account, transaction, cancellationToken: cancellation));
            if (id is { } accountId)
            {
                // The id exists only now, so it replaces whatever AccountId the caller put in the
                // token.
                await InsertTokenAsync(connection, transaction, token with { AccountId = accountId }, cancellation);
            }

            // A null id still commits, but that transaction has changed nothing.
            return id;
        }, cancellation);

    /// <summary>
    /// Matches name_key and not the display name, so the argument must be built the same way as
    /// NewAccount.NameKey. The UNIQUE constraint keeps this to one row at most; no match gives
    /// null.
    /// </summary>
    public Task<AccountRow?> FindByNameAsync(string nameKey, CancellationToken cancellation) =>
        database.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<AccountRow>(new CommandDefinition(
            "SELECT id, name, password_hash, created_at FROM accounts WHERE name_key = @nameKey",
            new { nameKey }, cancellationToken: cancellation)), cancellation);

    public Task<AccountRow?> FindAsync(long accountId, CancellationToken cancellation) =>
        database.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<AccountRow>(new CommandDefinition(
            "SELECT id, name, password_hash, created_at FROM accounts WHERE id = @accountId",
            new { accountId }, cancellationToken: cancellation)), cancellation);

    /// <summary>Adds a device token, and replaces the password's hash when it was made with fewer rounds.</summary>
    public Task SignInAsync(DeviceTokenRow token, string? newPasswordHash, CancellationToken cancellation) =>
        database.WriteAsync(async (connection, transaction) =>
        {
            // Null means the stored hash stays. No password is compared here: the caller has
            // decided the sign-in before calling.
            if (newPasswordHash is not null)
            {
                await connection.ExecuteAsync(new CommandDefinition(
                    "UPDATE accounts SET password_hash = @newPasswordHash WHERE id = @AccountId",
                    new { newPasswordHash, token.AccountId }, transaction, cancellationToken: cancellation));
            }

            // For an account id without a row the update above touches nothing, and this insert
            // then fails on the foreign key.
            await InsertTokenAsync(connection, transaction, token, cancellation);
        }, cancellation);

    /// <summary>The account a live token belongs to, or null for an unknown, revoked or expired one.</summary>
    public Task<TokenOwner?> FindTokenOwnerAsync(string tokenHash, long now, CancellationToken cancellation) =>
        database.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<TokenOwner>(new CommandDefinition("""
            SELECT a.id AS account_id, a.name AS name
            FROM device_tokens t JOIN accounts a ON a.id = t.account_id
            WHERE t.token_hash = @tokenHash AND t.expires_at > @now
            """, new { tokenHash, now }, cancellationToken: cancellation)), cancellation);

    /// <summary>
    /// Both the hash and the account must match, so an account can delete just its own tokens. No
    /// match deletes nothing and still completes normally.
    /// </summary>
    public Task RevokeAsync(string tokenHash, long accountId, CancellationToken cancellation) =>
        database.WriteAsync((connection, transaction) => connection.ExecuteAsync(new CommandDefinition(
            "DELETE FROM device_tokens WHERE token_hash = @tokenHash AND account_id = @accountId",
            new { tokenHash, accountId }, transaction, cancellationToken: cancellation)), cancellation);

    /// <summary>
    /// Dapper binds the record's properties to the parameters by name. There is no ON CONFLICT
    /// clause, so a token hash that is already stored throws and rolls back the caller's whole
    /// transaction.
    /// </summary>
    private static Task InsertTokenAsync(System.Data.Common.DbConnection connection, System.Data.Common.DbTransaction transaction,
        DeviceTokenRow token, CancellationToken cancellation) =>
        connection.ExecuteAsync(new CommandDefinition("""
            INSERT INTO device_tokens (token_hash, account_id, device, created_at, expires_at)
            VALUES (@TokenHash, @AccountId, @Device, @CreatedAt, @ExpiresAt)
            """, token, transaction, cancellationToken: cancellation));
}

internal sealed record NewAccount(string Name, string NameKey, string PasswordHash, long CreatedAt);

/// <summary>
/// The lookup asks for expires_at &gt; now, so ExpiresAt is the first moment the token is refused:
/// with 1000, a now of 999 finds the owner and 1000 does not. Both must use the same unit.
/// </summary>
internal sealed record DeviceTokenRow(string TokenHash, long AccountId, string Device, long CreatedAt, long ExpiresAt);

/// <summary>
/// Dapper fills this by column name, password_hash into PasswordHash, through the underscore
/// matching that Database switches on.
/// </summary>
internal sealed class AccountRow
{
    public long Id { get; set; }

    public string Name { get; set; } = "";

    public string PasswordHash { get; set; } = "";

    public long CreatedAt { get; set; }
}

internal sealed class TokenOwner
{
    public long AccountId { get; set; }

    public string Name { get; set; } = "";
}
