using System.Net;

namespace Pugshift.Server.Tests.GameClient;

/// <summary>What goes wrong, once, with the first request to a path.</summary>
public enum Fault
{
    /// <summary>The service answers 503 without looking at the request.</summary>
    Unavailable,

    /// <summary>The service answers 429 with a Retry-After.</summary>
    TooManyRequests,

    /// <summary>The service does the work, and its answer is lost on the way back.</summary>
    LostAnswer,
}

/// <summary>The network between the client and the real service, breaking one request as told.</summary>
public sealed class FaultyNetwork(Fault fault, string path) : DelegatingHandler(new SocketsHttpHandler())
{
    private int _faulted;

    public List<string> Requests { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string target = $"{request.Method} {request.RequestUri!.AbsolutePath}";
        lock (Requests)
        {
            Requests.Add(target);
        }

        if (!request.RequestUri.AbsolutePath.EndsWith(path, StringComparison.Ordinal) || Interlocked.Exchange(ref _faulted, 1) == 1)
        {
            return await base.SendAsync(request, cancellationToken);
        }

        switch (fault)
        {
            case Fault.Unavailable:
                return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { Content = new StringContent("""{"error":"internal"}""") };
            case Fault.TooManyRequests:
                var busy = new HttpResponseMessage(HttpStatusCode.TooManyRequests);
                busy.Headers.RetryAfter = new System.Net.Http.Headers.RetryConditionHeaderValue(TimeSpan.FromSeconds(1));
                return busy;
            default:
                using (await base.SendAsync(request, cancellationToken))
                {
                    throw new HttpRequestException("the connection dropped before the answer came back");
                }
        }
    }
}
