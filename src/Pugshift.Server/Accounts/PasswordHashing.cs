using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Pugshift.Server.Accounts;

/// <summary>ASP.NET Core Identity's password hasher (PBKDF2-HMAC-SHA512, a salt per hash, compared in
/// constant time) with the rounds of the settings.</summary>
internal sealed class PasswordHashing
{
    private readonly PasswordHasher<AccountName> _hasher;
    private readonly string _decoyHash;

    public PasswordHashing(IOptions<ServerSettings> settings)
    {
        var iterations = settings.Value.Passwords.Iterations;
        _hasher = new PasswordHasher<AccountName>(Options.Create(new PasswordHasherOptions
        {
            CompatibilityMode = PasswordHasherCompatibilityMode.IdentityV3,
            IterationCount = iterations,
        }));
        _decoyHash = _hasher.HashPassword(new AccountName("", ""), Guid.NewGuid().ToString());
    }

    public string Hash(AccountName account, string password) => _hasher.HashPassword(account, password);

    public PasswordCheck Verify(AccountName account, string hash, string password) =>
        _hasher.VerifyHashedPassword(account, hash, password) switch
        {
            PasswordVerificationResult.Success => PasswordCheck.Correct,
            PasswordVerificationResult.SuccessRehashNeeded => PasswordCheck.CorrectButWeak,
            _ => PasswordCheck.Wrong,
        };

    /// <summary>Costs what a real check costs, so an unknown name answers no faster than a wrong password.</summary>
    public void VerifyDecoy(string password) => _hasher.VerifyHashedPassword(new AccountName("", ""), _decoyHash, password);
}

internal enum PasswordCheck
{
    Wrong,
    Correct,
    CorrectButWeak,
}
