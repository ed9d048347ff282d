/*
 * Turns a bearer device token into the signed-in user of a request. The handler hashes the token,
 * asks AccountStore who owns that hash at the current time, and puts the account id, name and hash
 * into claims. Endpoints behind RequireAuthorization read those claims through AccountClaims, so
 * they need not look at the header again.
 */
using System.Security.Claims;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Authentication;
using Microsoft.Extensions.Options;
using Pugshift.Server.Api;
using Pugshift.Server.Storage;

namespace Pugshift.Server.Accounts;

/// <summary>"Authorization: Bearer TOKEN" with a device token; the request then acts for that token's
/// account and no other.</summary>
internal sealed class TokenAuthentication(
    IOptionsMonitor<AuthenticationSchemeOptions> options,
    ILoggerFactory logger,
    UrlEncoder encoder,
    AccountStore accounts,
    TimeProvider clock) : AuthenticationHandler<AuthenticationSchemeOptions>(options, logger, encoder)
{
    public const string SchemeName = "DeviceToken";
    public const string TokenHashClaim = "pugshift:token-hash";

    protected override async Task<AuthenticateResult> HandleAuthenticateAsync()
    {
        var header = Request.Headers.Authorization.ToString();
        const string prefix = "Bearer ";
        if (!header.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            // Without a bearer header this scheme stays neutral: an anonymous endpoint still runs,
            // while one that requires authorization ends in HandleChallengeAsync.
            return AuthenticateResult.NoResult();
        }

        var hash = DeviceTokens.HashOf(header[prefix.Length..].Trim());
        var owner = await accounts.FindTokenOwnerAsync(hash, clock.GetUtcNow().ToUnixTimeMilliseconds(), Context.RequestAborted);
        if (owner is null)
        {
            return AuthenticateResult.Fail("The device token is unknown, revoked or expired.");
        }

        // Passing an authentication type makes IsAuthenticated true; without it
        // RequireAuthorization would refuse the user.
        var identity = new ClaimsIdentity(
        [
            new Claim(ClaimTypes.NameIdentifier, owner.AccountId.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new Claim(ClaimTypes.Name, owner.Name),
            new Claim(TokenHashClaim, hash),
        ], SchemeName);
        return AuthenticateResult.Success(new AuthenticationTicket(new ClaimsPrincipal(identity), SchemeName));
    }

    protected override Task HandleChallengeAsync(AuthenticationProperties properties) =>
        ApiErrors.WriteAsync(Context, StatusCodes.Status401Unauthorized, "unauthorized",
            "Send a device token from sign-up or sign-in as 'Authorization: Bearer TOKEN'.");
}

internal static class AccountClaims
{
    /// <summary>
    /// Call this only behind RequireAuthorization: without the claim, long.Parse gets null and
    /// throws. The invariant culture matches how the handler wrote the number.
    /// </summary>
    public static long AccountId(this ClaimsPrincipal user) =>
        long.Parse(user.FindFirstValue(ClaimTypes.NameIdentifier)!, System.Globalization.CultureInfo.InvariantCulture);

    public static string TokenHash(this ClaimsPrincipal user) => user.FindFirstValue(TokenAuthentication.TokenHashClaim)!;
}
