/*
 * Checks that achievement progress made while signed out reaches the service at sign-in and is not
 * counted again when it is resent. The game's manager, sign-in and achievements services run on a
 * ServiceStage against a TestService. The test follows the flush through the ".sent" values in
 * KeyValueStore, then reads the service's own totals back as percentages.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;
using Pugshift.Game.Online.Achievements;
using Pugshift.Server.Tests.Backends;
using Pugshift.Server.Tests.Harness;
using Pugshift.Services.Online;

namespace Pugshift.Server.Tests.GameClient;

/// <summary>The game's achievements on the real service on loopback: what was reached signed out goes up at the sign-in, once.</summary>
public sealed class AchievementFlushTests(SqliteBackend backend) : IClassFixture<SqliteBackend>, IDisposable
{
    private readonly ServiceStage _stage = new();
    private readonly TestService _service = new(backend);

    [Fact]
    public void ProgressReachedSignedOutGoesUpAfterTheSignInAndAReplayedFlushCountsNothingTwice()
    {
        // The store is static, so it is reloaded once the stage has set this test's data folder.
        KeyValueStore.Reload();
        using var client = new OnlineClient(_service.ClientSettings);
        var signIn = new OnlineSignInService(client);
        var achievements = new OnlineAchievementsService(client);
        var manager = new AchievementManager(signIn, achievements, AchievementsSetup.Load);

        // Nobody is signed in yet, so these stay local. Later 127 coins are expected as 25 percent
        // and 3 hats as 30, ten hats being the whole.
        manager.Achieve(Achievement.PerfectRun);
        manager.IncrementAchievement(Achievement.Coins500, 127);
        manager.IncrementAchievement(Achievement.BuyHats, 3);

        string name = Client.NewName();
        signIn.SetCredentials(name, Client.Password, newAccount: true);
        SignInAndWaitForTheFlush(signIn);
        Assert.Equal((100d, 25d, 30d), Held(Load(achievements)));

        // Out and in again: the flush sends it all again, and the service counts none of it twice.
        signIn.SignOut();
        // The sign-out must clear the sent count. Otherwise the second wait would be met at once
        // by the first flush's values, and the replay would go untested.
        Assert.Equal(0, KeyValueStore.GetInt("BuyHats.sent"));
        signIn.SetCredentials(name, Client.Password);
        SignInAndWaitForTheFlush(signIn);
        Assert.Equal((100d, 25d, 30d), Held(Load(achievements)));
    }

    public void Dispose()
    {
        // The reload comes last, after the stage has reset the data directory, so that later tests
        // do not see this test's values.
        _service.Dispose();
        _stage.Dispose();
        KeyValueStore.Reload();
    }

    private static (double, double, double) Held(IReadOnlyDictionary<string, double> held) => (held["PerfectRun"], held["Coins500"], held["BuyHats"]);

    private void SignInAndWaitForTheFlush(OnlineSignInService signIn)
    {
        PlatformResult result = _stage.Answer<PlatformResult>(a => signIn.SignIn(silent: false, a));
        Assert.True(result.IsSuccess, result.Error);
        // A successful sign-in does not mean the flush is finished, so frames run until both sent
        // values match what was achieved.
        Assert.True(_stage.RunUntil(() => KeyValueStore.GetInt("BuyHats.sent") == 3 && KeyValueStore.GetInt("PerfectRun.sent") == 1, TimeSpan.FromSeconds(30)), "the flush was never acknowledged");
    }

    private IReadOnlyDictionary<string, double> Load(IAchievementsService achievements)
    {
        (PlatformResult result, IReadOnlyDictionary<string, double> progress) = _stage.Answer<(PlatformResult, IReadOnlyDictionary<string, double>)>(a => achievements.LoadProgress((r, p) => a((r, p))));
        Assert.True(result.IsSuccess, result.Error);
        return progress;
    }
}
