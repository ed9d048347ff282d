using System.Net.Http.Headers;
using System.Net.Http.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Online;

/// <summary>
/// What the online services share: the HTTP calls, the device's account and token, the offline
/// queue, and the main thread their answers are posted to.
/// </summary>
public sealed class OnlineClient : IDisposable
{
    private readonly HttpClient _http;
    private readonly MainThreadContext _mainThread;
    private readonly CancellationTokenSource _stop = new();
    private readonly Lock _gate = new();
    private DeviceAccount? _account;

    public OnlineClient(OnlineSettings settings, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            BaseAddress = settings.Server,
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _mainThread = EngineRuntime.Current.MainThread;
        Http = new OnlineHttp(_http, settings);
        _account = OnlineStateFile.Read<DeviceAccount>(DeviceAccount.FileName);
        if (_account is not null && _account.Server != settings.Server.AbsoluteUri)
        {
            Log.Info($"Online services: the kept device token is for another server; it is not used with {settings.Server}.");
            _account = null;
        }

        Queue = new UploadQueue(this);
        Queue.Kick();
    }

    public OnlineSettings Settings => Http.Settings;

    /// <summary>Saves and achievement reports waiting in the offline queue, of every account of this device.</summary>
    public int PendingUploads => Queue.Count;

    internal OnlineHttp Http { get; }

    internal UploadQueue Queue { get; }

    internal CancellationToken Stopping => _stop.Token;

    internal DeviceAccount? Account
    {
        get
        {
            lock (_gate)
            {
                return _account;
            }
        }
    }

    /// <summary>Keeps the account's token for the next start (the password is never kept).</summary>
    internal void Remember(DeviceAccount account)
    {
        lock (_gate)
        {
            _account = account;
        }

        OnlineStateFile.Write(DeviceAccount.FileName, account);
        Queue.Kick();
    }

    /// <summary>Drops the token the service no longer takes, or the one signed out of.</summary>
    internal void Forget(DeviceAccount account)
    {
        lock (_gate)
        {
            if (_account != account)
            {
                return;
            }

            _account = null;
        }

        OnlineStateFile.Delete(DeviceAccount.FileName);
    }

    /// <summary>Calls <paramref name="answer"/> on the main thread, in its next frame.</summary>
    internal void Answer(Action answer) => _mainThread.Post(_ => answer(), null);

    internal Task<Reply> SendAsync(HttpMethod method, string path, DeviceAccount? account, object? json = null,
        Action<HttpRequestMessage>? decorate = null) =>
        Http.SendAsync(
            () =>
            {
                var request = new HttpRequestMessage(method, path) { Content = json is null ? null : JsonContent.Create(json) };
                if (account is not null)
                {
                    request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);
                }

                decorate?.Invoke(request);
                return request;
            },
            _stop.Token);

    /// <summary>Runs a call off the main thread; an exception becomes a failed answer rather than a lost one, unless the client has stopped.</summary>
    internal void Run(Func<Task> call, Action<string> fail) =>
        _ = Task.Run(async () =>
        {
            try
            {
                await call().ConfigureAwait(false);
            }
            catch (Exception e) when (!_stop.IsCancellationRequested)
            {
                Log.Exception(e, "an online service call");
                fail(e.Message);
            }
        });

    internal static PlatformResult NotSignedIn(string what) =>
        PlatformResult.Failure($"{what}: nobody is signed in to the online service.");

    public void Dispose()
    {
        _stop.Cancel();
        _http.Dispose();
    }
}
