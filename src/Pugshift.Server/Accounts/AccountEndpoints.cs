/*
 * Maps the account routes to handlers that check the request, call the store and shape the JSON
 * answer. Sign-up and sign-in check the name, password and device first, then spend a throttle
 * attempt, and only then reach the store, so a malformed request costs no attempt. Both build
 * their token in NewToken: the plain token goes into the response, while the row for the store
 * carries its hash. Sign-out and the account lookup require authorization and take the account id
 * from the signed-in user, not from request data.
 */
using Microsoft.Extensions.Options;
using Pugshift.Server.Api;
using Pugshift.Server.Storage;

namespace Pugshift.Server.Accounts;

/// <summary>Sign-up, sign-in (each hands out a device token), sign-out (revokes the token) and the
/// signed-in account.</summary>
internal static class AccountEndpoints
{
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 128;
    public const int MaxDeviceLength = 64;

    public static void Map(RouteGroupBuilder v1)
    {
        // The rate limit policy on these two routes comes on top of the per-name throttle that
        // their handlers call.
        v1.MapPost("/accounts", SignUpAsync).RequireRateLimiting(RateLimits.SignIn);
        v1.MapPost("/sessions", SignInAsync).RequireRateLimiting(RateLimits.SignIn);
        v1.MapDelete("/sessions/current", SignOutAsync).RequireAuthorization();
        v1.MapGet("/account", GetAccountAsync).RequireAuthorization();
    }

    private static async Task<IResult> SignUpAsync(CredentialsRequest request, AccountStore accounts, PasswordHashing passwords,
        SignInThrottle throttle, IOptions<ServerSettings> settings, TimeProvider clock, ILogger<AccountStore> log,
        CancellationToken cancellation)
    {
        var name = AccountName.TryParse(request.Name);
        if (name is null)
        {
            return ApiErrors.Result(400, "invalid_name",
                $"A name is {AccountName.MinLength} to {AccountName.MaxLength} letters, digits, '_', '.' or '-'.");
        }

        // A null password fails this pattern too, so the code below can use it as non-null.
        // Lengths 8 and 128 pass; 7 and 129 do not.
        if (request.Password is not { Length: >= MinPasswordLength and <= MaxPasswordLength })
        {
            return ApiErrors.Result(400, "invalid_password", $"A password is {MinPasswordLength} to {MaxPasswordLength} characters.");
        }

        if (Device(request) is not { } device)
        {
            return InvalidDevice();
        }

        // Sign-ups count against the name too, so they cannot be used to probe which names exist faster.
        if (!throttle.TryAttempt(name))
        {
            return TooManyForName();
        }

        var now = clock.GetUtcNow();
        // The account has no id yet, so the token row is passed with account id 0 next to the new
        // account.
        var token = NewToken(device, now, settings.Value);
        var id = await accounts.CreateAsync(
            new NewAccount(name.Shown, name.Key, passwords.Hash(name, request.Password), now.ToUnixTimeMilliseconds()), token.Row,
            cancellation);
        // No lookup comes before the create call; its null result alone reports a taken name.
        if (id is not { } accountId)
        {
            return ApiErrors.Result(409, "name_taken", "That name already has an account.");
        }

        log.LogInformation("Account {AccountId} signed up from device {Device}", accountId, device);
        return Results.Json(new SessionResponse(accountId, name.Shown, token.Token, token.ExpiresAt), statusCode: 201);
    }

    private static async Task<IResult> SignInAsync(CredentialsRequest request, AccountStore accounts, PasswordHashing passwords,
        SignInThrottle throttle, IOptions<ServerSettings> settings, TimeProvider clock, ILogger<AccountStore> log,
        CancellationToken cancellation)
    {
        var name = AccountName.TryParse(request.Name);
        // The sign-up minimum is not applied here: a 5-character password is still verified. An
        // unusable name or an empty or overlong password gets the same 401 as a wrong one, so the
        // answer does not tell which part failed.
        if (name is null || request.Password is not { Length: >= 1 and <= MaxPasswordLength })
        {
            return WrongCredentials();
        }

        if (Device(request) is not { } device)
        {
            return InvalidDevice();
        }

        if (!throttle.TryAttempt(name))
        {
            return TooManyForName();
        }

        var account = await accounts.FindByNameAsync(name.Key, cancellation);
        if (account is null)
        {
            // The result is ignored. Without this call an unknown name would be answered with no
            // password work, and the response time could set it apart from a wrong password.
            passwords.VerifyDecoy(request.Password);
            log.LogInformation("Sign-in refused: no such account");
            return WrongCredentials();
        }

        var check = passwords.Verify(name, account.PasswordHash, request.Password);
        if (check == PasswordCheck.Wrong)
        {
            log.LogInformation("Sign-in refused for account {AccountId}: wrong password", account.Id);
            return WrongCredentials();
        }

        var token = NewToken(device, clock.GetUtcNow(), settings.Value);
        // The plain password is at hand only during a request like this one, so an outdated hash
        // is renewed here; null means there is no new hash to store.
        var rehash = check == PasswordCheck.CorrectButWeak ? passwords.Hash(name, request.Password) : null;
        // The copy replaces the placeholder account id 0 that NewToken put in the row.
        await accounts.SignInAsync(token.Row with { AccountId = account.Id }, rehash, cancellation);
        log.LogInformation("Account {AccountId} signed in from device {Device}", account.Id, device);
        return Results.Json(new SessionResponse(account.Id, account.Name, token.Token, token.ExpiresAt));
    }

    private static async Task<IResult> SignOutAsync(HttpContext context, AccountStore accounts, ILogger<AccountStore> log,
        CancellationToken cancellation)
    {
        var accountId = context.User.AccountId();
        // Passes the hash of the token this request signed in with, so tokens of other devices are
        // not named.
        await accounts.RevokeAsync(context.User.TokenHash(), accountId, cancellation);
        log.LogInformation("Account {AccountId} signed out a device", accountId);
        return Results.NoContent();
    }

    private static async Task<IResult> GetAccountAsync(HttpContext context, AccountStore accounts, CancellationToken cancellation)
    {
        var account = await accounts.FindAsync(context.User.AccountId(), cancellation);
        // A caller can be authorized and still have no account row, hence the 404.
        return account is null
            ? ApiErrors.Result(404, "no_account", "The account is gone.")
            : Results.Json(new AccountResponse(account.Id, account.Name, DateTimeOffset.FromUnixTimeMilliseconds(account.CreatedAt)));
    }

    /// <summary>
    /// Returns null for an unusable name, which callers turn into a 400. A missing or blank name
    /// becomes "device". Trimming comes before the checks, so 64 characters with spaces around them
    /// pass, while 65 or an inner control character fail. Callers write the result to the log.
    /// </summary>
    private static string? Device(CredentialsRequest request)
    {
        var device = string.IsNullOrWhiteSpace(request.Device) ? "device" : request.Device.Trim();
        return device.Length <= MaxDeviceLength && !device.Any(char.IsControl) ? device : null;
    }

    private static IResult InvalidDevice() =>
        ApiErrors.Result(400, "invalid_device", $"A device name is at most {MaxDeviceLength} characters, without control characters.");

    private static IResult TooManyForName() =>
        ApiErrors.Result(429, "too_many_requests", "Too many sign-ups or sign-ins for this name; try again in a minute.");

    private static IResult WrongCredentials() => ApiErrors.Result(401, "invalid_credentials", "The name or the password is wrong.");

    /// <summary>
    /// Both times derive from the one instant passed in, so the lifetime is exactly the configured
    /// number of days. The row stores them as Unix milliseconds, and its account id stays 0 until
    /// an account is known.
    /// </summary>
    private static IssuedToken NewToken(string device, DateTimeOffset now, ServerSettings settings)
    {
        var token = DeviceTokens.NewToken();
        var expires = now.AddDays(settings.Tokens.LifetimeDays);
        return new IssuedToken(token, expires, new DeviceTokenRow(DeviceTokens.HashOf(token), 0, device,
            now.ToUnixTimeMilliseconds(), expires.ToUnixTimeMilliseconds()));
    }

    /// <summary>
    /// Keeps the plain token for the client together with the row for the store, which has only the
    /// hash.
    /// </summary>
    private sealed record IssuedToken(string Token, DateTimeOffset ExpiresAt, DeviceTokenRow Row);
}

/// <summary>
/// Every field is nullable because a body may omit it; the handlers answer such gaps themselves.
/// </summary>
internal sealed record CredentialsRequest(string? Name, string? Password, string? Device);

internal sealed record SessionResponse(long AccountId, string Name, string Token, DateTimeOffset ExpiresAt);

internal sealed record AccountResponse(long AccountId, string Name, DateTimeOffset CreatedAt);
