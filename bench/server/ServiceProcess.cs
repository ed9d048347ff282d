/*
 * Launches the server DLL with dotnet, waits until it prints the address it listens on, and kills
 * it on disposal. StartAsync is the only way to get an instance, so Address holds what the child
 * announced.
 */
using System.Diagnostics;
using System.Reflection;

namespace Pugshift.ServerLoad;

/// <summary>The built service as a child process on a loopback port of its own.</summary>
internal sealed class ServiceProcess : IAsyncDisposable
{
    private readonly Process _process;

    private ServiceProcess(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<ServiceProcess> StartAsync(IReadOnlyDictionary<string, string> settings)
    {
        // The path is read from this assembly's metadata; Single throws if the ServerDll key is
        // missing or occurs twice.
        var dll = typeof(ServiceProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "ServerDll").Value!;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        start.ArgumentList.Add(dll);
        foreach (var (key, value) in settings)
        {
            // .NET configuration reads a double underscore in a variable name as a colon, so
            // Pugshift__Storage__SqlitePath arrives as Pugshift:Storage:SqlitePath.
            start.Environment[key.Replace(":", "__")] = value;
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        // Asynchronous continuations keep the rest of StartAsync from running inside the output
        // callback that sets the result.
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            const string marker = "Now listening on: ";
            var at = e.Data?.IndexOf(marker, StringComparison.Ordinal) ?? -1;
            if (at >= 0)
            {
                // Stops at the first double quote, if there is one, so a JSON log line gives the
                // same address as a plain one. TrySetResult ignores later matches.
                listening.TrySetResult(new Uri(e.Data![(at + marker.Length)..].Split('"')[0]));
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                Console.Error.WriteLine("service: " + e.Data);
            }
        };
        // Both pipes are read for the child's whole life; a full pipe would block its writes.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ServiceProcess(process, await listening.Task.WaitAsync(TimeSpan.FromSeconds(60)));
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            await _process.WaitForExitAsync();
        }

        _process.Dispose();
    }
}
