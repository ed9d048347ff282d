using System.Diagnostics;

namespace Pugshift.EndToEnd;

/// <summary>The built game as a child process, as a player starts it: its own exit code, output and crashes.</summary>
internal static class GameProcess
{
    /// <summary>The game's entry assembly, built next to the tests by the project reference.</summary>
    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "Pugshift.dll");

    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        // The dotnet that runs the tests runs the game too, whatever is on PATH.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Assembly);
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        return info;
    }

    /// <summary>Runs the game to its end; the exit code and standard error.</summary>
    public static (int Code, string Error) Run(IEnumerable<string> args, TimeSpan limit)
    {
        using var process = Process.Start(StartInfo(args))!;
        Task<string> error = process.StandardError.ReadToEndAsync();
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within {limit.TotalSeconds} s: {string.Join(' ', args)}");
        }

        output.Wait();
        return (process.ExitCode, error.Result);
    }
}
