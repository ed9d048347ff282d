/*
 * Checks that achievement progress made while signed out reaches the service of a server chosen
 * mid-game. The stage starts the real manager with SwappingServer already registered; Use then
 * registers that server's sign-in and achievements services in the engine and raises Changed.
 * Signing in through the fake raises PlayerUpdated, and the test reads what the recording service
 * was given.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Game.Online.Achievements;

namespace Pugshift.Game.Tests.Achievements;

/// <summary>The player picks another server while the game runs: the achievements follow the new service.</summary>
public sealed class AchievementServerChangeTests
{
    [Fact]
    public void AfterTheServerChangesProgressGoesToTheNewServicesAccountAtItsSignIn()
    {
        var server = new SwappingServer();
        // The beforeStart callback runs after the local services are installed and before the
        // manager starts, so the manager can find the server from its first moment.
        using var stage = new AchievementStage(signedIn: false, beforeStart: () => EngineRuntime.Current.Services.Add<IGameServer>(server));
        stage.Manager.Achieve(Achievement.PerfectRun);

        server.Use(new Uri("http://127.0.0.1:1/"));
        server.SignIn.SignIn(silent: false, _ => { });

        Assert.Equal(100d, server.Achievements.Reported["PerfectRun"]);
    }

    private sealed class SwappingServer : IGameServer
    {
        public FakeSignIn SignIn { get; } = new();

        public RecordingAchievements Achievements { get; } = new();

        public Uri? Address { get; private set; }

        public event Action? Changed;

        public void Use(Uri? address)
        {
            Address = address;
            EngineRuntime.Current.Services.Add<ISignInService>(SignIn);
            EngineRuntime.Current.Services.Add<IAchievementsService>(Achievements);
            // Raised last, so that a handler looking up the services already finds the new pair.
            Changed?.Invoke();
        }
    }

    private sealed class FakeSignIn : ISignInService
    {
        public bool IsSignedIn { get; private set; }

        public string PlayerName => IsSignedIn ? "second" : string.Empty;

        public event Action? PlayerUpdated;

        public void SignIn(bool silent, Action<PlatformResult> answer)
        {
            // Set before PlayerUpdated, because a handler that asks IsSignedIn must see the new
            // state.
            IsSignedIn = true;
            PlayerUpdated?.Invoke();
            answer(PlatformResult.Success);
        }

        public void SignOut()
        {
            IsSignedIn = false;
            PlayerUpdated?.Invoke();
        }
    }

    private sealed class RecordingAchievements : IAchievementsService
    {
        public Dictionary<string, double> Reported { get; } = [];

        public void ReportProgress(string identifier, double percent, Action<PlatformResult> answer)
        {
            Reported[identifier] = percent;
            answer(PlatformResult.Success);
        }

        public void LoadProgress(Action<PlatformResult, IReadOnlyDictionary<string, double>> answer) => answer(PlatformResult.Success, Reported);
    }
}
