/*
 * Sends one request to the service and repeats it while the failure looks temporary. SendAsync
 * runs the loop: IsTransient decides whether a status deserves another try, and RetryAfter, or
 * else Backoff, supplies the pause before it. Failures and timeouts come back as a Reply, while
 * cancellation through the caller's own token surfaces as an exception.
 */
using System.Globalization;
using System.Net.Http.Headers;

namespace Pugshift.Services.Online;

/// <summary>
/// One call to the service within <see cref="OnlineSettings.CallTimeout"/>: network errors, 408,
/// 429 and 5xx are tried again after an exponential backoff with full jitter (a 429's
/// Retry-After when it gives one), at most <see cref="OnlineSettings.MaxAttempts"/> times.
/// Every call of the service's API is safe to repeat.
/// </summary>
internal sealed class OnlineHttp(HttpClient http, OnlineSettings settings)
{
    public OnlineSettings Settings => settings;

    /// <summary>
    /// Takes a factory because an HttpRequestMessage can be sent only once, so each attempt needs a
    /// fresh one.
    /// </summary>
    public async Task<Reply> SendAsync(Func<HttpRequestMessage> makeRequest, CancellationToken stop)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stop);
        deadline.CancelAfter(settings.CallTimeout);
        DateTime giveUpAt = DateTime.UtcNow + settings.CallTimeout;
        Reply last = Reply.Unreachable("no attempt was made");
        for (int attempt = 1; ; attempt++)
        {
            TimeSpan? asked = null;
            try
            {
                using HttpRequestMessage request = makeRequest();
                using HttpResponseMessage response = await http.SendAsync(request, deadline.Token).ConfigureAwait(false);
                byte[] body = await response.Content.ReadAsByteArrayAsync(deadline.Token).ConfigureAwait(false);
                last = new Reply(true, (int)response.StatusCode, body, VersionOf(response.Headers.ETag), string.Empty);
                if (!IsTransient(last.Status))
                {
                    return last;
                }

                asked = RetryAfter(response.Headers.RetryAfter);
            }
            catch (HttpRequestException e)
            {
                last = Reply.Unreachable(e.Message);
            }
            catch (OperationCanceledException) when (!stop.IsCancellationRequested)
            {
                return Reply.Unreachable($"no answer within {settings.CallTimeout.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s");
            }

            TimeSpan wait = asked ?? Backoff(attempt);
            // A pause that would end past the time limit is not begun; the last answer is returned
            // at once, which tells the caller more than a timeout would.
            if (attempt >= settings.MaxAttempts || DateTime.UtcNow + wait >= giveUpAt)
            {
                return last;
            }

            try
            {
                await Task.Delay(wait, deadline.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!stop.IsCancellationRequested)
            {
                return last;
            }
        }
    }

    private static bool IsTransient(int status) => status is 408 or 429 or >= 500;

    private TimeSpan Backoff(int attempt)
    {
        // With a first backoff of 250 ms and a maximum of 4 s, attempts 1, 2 and 3 get ceilings of
        // 250, 500 and 1000 ms; the wait is a random share of that.
        double ceiling = Math.Min(settings.MaxBackoff.TotalMilliseconds, settings.FirstBackoff.TotalMilliseconds * Math.Pow(2, attempt - 1));
        return TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * ceiling);
    }

    private static TimeSpan? RetryAfter(RetryConditionHeaderValue? header) =>
        header?.Delta ?? (header?.Date is { } at ? at - DateTimeOffset.UtcNow : null);

    /// <summary>
    /// Only a strong, purely numeric tag counts: "12" in quotes gives 12, while a weak tag, a sign
    /// or letters give null.
    /// </summary>
    private static long? VersionOf(EntityTagHeaderValue? tag) =>
        tag is { IsWeak: false } && long.TryParse(tag.Tag.Trim('"'), NumberStyles.None, CultureInfo.InvariantCulture, out long version)
            ? version
            : null;
}
