using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;

namespace Pugshift.Server.Accounts;

/// <summary>Sign-up and sign-in attempts per account name, whatever address they come from (the address limit is
/// the "auth" policy of the rate limiter), so one name cannot be guessed at from many machines.</summary>
internal sealed class SignInThrottle : IDisposable
{
    private readonly PartitionedRateLimiter<string> _limiter;

    public SignInThrottle(IOptions<ServerSettings> settings)
    {
        var perMinute = settings.Value.RateLimits.SignInPerNamePerMinute;
        _limiter = PartitionedRateLimiter.Create<string, string>(name => RateLimitPartition.GetFixedWindowLimiter(name,
            _ => new FixedWindowRateLimiterOptions { PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
    }

    /// <summary>False when the name has had its attempts for this minute.</summary>
    public bool TryAttempt(AccountName name)
    {
        using var lease = _limiter.AttemptAcquire(name.Key);
        return lease.IsAcquired;
    }

    public void Dispose() => _limiter.Dispose();
}
