namespace Pugshift.Server.Api;

/// <summary>Every error the API answers is {"error": code, "message": text}: the code for the client's
/// code, the text for a person reading a log.</summary>
internal static class ApiErrors
{
    public static IResult Result(int status, string code, string message) =>
        Results.Json(new ApiError(code, message), statusCode: status);

    public static Task WriteAsync(HttpContext context, int status, string code, string message)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new ApiError(code, message));
    }
}

internal sealed record ApiError(string Error, string Message);
