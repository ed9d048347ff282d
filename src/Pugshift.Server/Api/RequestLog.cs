using System.Diagnostics;

namespace Pugshift.Server.Api;

/// <summary>One log line per request: method, route, status and time. Never headers or bodies, which
/// hold tokens, passwords and saved games.</summary>
internal sealed class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    public async Task InvokeAsync(HttpContext context)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            log.LogInformation("{Method} {Path} answered {Status} in {Milliseconds:0.0} ms", context.Request.Method,
                context.Request.Path.Value, context.Response.StatusCode, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
    }
}
