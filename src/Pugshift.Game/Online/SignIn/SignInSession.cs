using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;
using Pugshift.Game.Services.Prompts;
using Pugshift.Game.Services.Utilities;

namespace Pugshift.Game.Online.SignIn;

/// <summary>
/// The run's sign-in state over the world's <see cref="ISignInService"/> (resolved at each use, as
/// a change of game server replaces it): whether a sign-in or sign-out is under way, whether one
/// was tried, and the calls themselves under the loading overlay. A call that does not answer in
/// <see cref="AnswerLimit"/> counts as failed, so a hung service never keeps the overlay up.
/// </summary>
public sealed class SignInSession
{
    public const string SkipAuthenticationKey = "SKIP_AUTHENTICATION";
    public const string SignInTranslationKey = "SIGNING_IN";
    public const string SignOutTranslationKey = "SIGNING_OUT";
    public const int WaitMilliseconds = 100;

    private readonly EngineRuntime _world;
    private ISignInService? _watched;

    private SignInSession(EngineRuntime world)
    {
        _world = world;
        Watch();
        if (world.Find<IGameServer>() is { } server)
        {
            server.Changed += () =>
            {
                Watch();
                PlayerUpdated?.Invoke();
            };
        }
    }

    /// <summary>Raised when the player signs in or out, or the game service changes.</summary>
    public event Action? PlayerUpdated;

    /// <summary>Real time a call may take before it counts as failed.</summary>
    public TimeSpan AnswerLimit { get; set; } = TimeSpan.FromSeconds(30);

    public bool LoggingIn { get; private set; }

    public bool LoggingOut { get; private set; }

    /// <summary>A sign-in request went to the service in this run.</summary>
    public bool AlreadyTriedAuth { get; private set; }

    public ISignInService Service => _world.Get<ISignInService>();

    public bool IsSignedIn => Service.IsSignedIn;

    /// <summary>The service asks the game for a name and a password (its sign-in screen) rather than signing in on its own.</summary>
    public bool NeedsCredentials => Service is ICredentialSignIn;

    /// <summary>The account the cloud copy belongs to: the service and the player, or empty while signed out.</summary>
    public string AccountKey => IsSignedIn ? $"{_world.Find<IGameServer>()?.Address?.AbsoluteUri ?? "device"}|{Service.PlayerName}" : string.Empty;

    public static SignInSession Of(EngineRuntime world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Services.GetOrAdd(() => new SignInSession(world));
    }

    /// <summary>
    /// Signs in (<paramref name="silent"/>: only an account the service already knows, without the
    /// overlay, so a slow service never holds the menu); the answer's success flag, or its failure.
    /// </summary>
    public async Task<PlatformResult> SignInAsync(bool silent, CancellationToken cancellationToken)
    {
        using RefCounter.Handle? overlay = silent ? null : _world.Get<LoadingPopup>().ShowBox(SignInTranslationKey, instantShow: false);
        LoggingIn = true;
        try
        {
            if (IsSignedIn)
            {
                return PlatformResult.Success;
            }

            AlreadyTriedAuth = true;
            PlatformResult? answer = null;
            Service.SignIn(silent, result => answer = result);
            PlatformResult result = await WaitAsync(() => answer, "The sign-in", cancellationToken);
            if (result.IsSuccess)
            {
                Log.Info("Player is signed in");
                KeyValueStore.DeleteKey(SkipAuthenticationKey);
                KeyValueStore.Save();
            }
            else
            {
                Log.Error("Failed to sign in: " + result.Error);
            }

            return result;
        }
        finally
        {
            LoggingIn = false;
        }
    }

    public async Task<bool> SignOutAsync(CancellationToken cancellationToken)
    {
        using RefCounter.Handle overlay = _world.Get<LoadingPopup>().ShowBox(SignOutTranslationKey, instantShow: false);
        LoggingOut = true;
        try
        {
            if (!IsSignedIn)
            {
                return true;
            }

            Service.SignOut();
            await Awaitable.NextFrameAsync(cancellationToken);
            if (IsSignedIn)
            {
                Log.Error("Failed to log out: the service still has the player signed in.");
                return false;
            }

            Log.Info("Player has logged out");
            return true;
        }
        finally
        {
            LoggingOut = false;
        }
    }

    /// <summary>Completes once no sign-in is under way.</summary>
    public async Task WaitIfLoginAsync(CancellationToken cancellationToken)
    {
        while (LoggingIn)
        {
            await Awaitable.DelayRealtimeAsync(WaitMilliseconds, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }

    public async Task WaitIfLogOutAsync(CancellationToken cancellationToken)
    {
        while (LoggingOut)
        {
            await Awaitable.DelayRealtimeAsync(WaitMilliseconds, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }

    private async Task<PlatformResult> WaitAsync(Func<PlatformResult?> answer, string what, CancellationToken cancellationToken)
    {
        DateTime giveUp = DateTime.UtcNow + AnswerLimit;
        while (answer() is null)
        {
            if (DateTime.UtcNow >= giveUp)
            {
                return PlatformResult.Failure($"{what} did not answer in {AnswerLimit.TotalSeconds:0} s.") with { IsUnreachable = true };
            }

            await Awaitable.NextFrameAsync(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }

        return answer()!.Value;
    }

    private void Watch()
    {
        ISignInService service = Service;
        if (ReferenceEquals(service, _watched))
        {
            return;
        }

        if (_watched is not null)
        {
            _watched.PlayerUpdated -= OnPlayerUpdated;
        }

        _watched = service;
        service.PlayerUpdated += OnPlayerUpdated;
    }

    private void OnPlayerUpdated() => PlayerUpdated?.Invoke();
}
