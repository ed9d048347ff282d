/*
 * Limits attempts per client address in fixed one-minute windows and shapes the refusal. Configure
 * registers the policy under the SignIn name; it takes effect only on endpoints that ask for that
 * name.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Pugshift.Server.Api;

/// <summary>The rate limiter's policies: sign-up and sign-in per client address.</summary>
internal static class RateLimits
{
    public const string SignIn = "sign-in";

    public static void Configure(RateLimiterOptions options, ServerSettings settings)
    {
        // Requests without a known address share the "unknown" window. With no queue, a request
        // over the limit is refused at once.
        options.AddPolicy(SignIn, context => RateLimitPartition.GetFixedWindowLimiter(
            context.Connection.RemoteIpAddress?.ToString() ?? "unknown",
            _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = settings.RateLimits.SignInPerAddressPerMinute,
                Window = TimeSpan.FromMinutes(1),
                QueueLimit = 0,
            }));
        options.OnRejected = (rejected, cancellation) =>
        {
            if (rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retryAfter))
            {
                // Rounded up so that a client does not return early: 12.3 seconds left becomes 13.
                // Headers must be set before the body is written below.
                rejected.HttpContext.Response.Headers.RetryAfter =
                    ((int)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            }

            return new ValueTask(ApiErrors.WriteAsync(rejected.HttpContext, StatusCodes.Status429TooManyRequests,
                "too_many_requests", "Too many sign-ins from this address; try again in a minute."));
        };
    }
}
