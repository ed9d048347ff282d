/*
 * Checks how game counts become achievement progress: AchievementManager turns them into whole
 * steps, keeps its record in the key-value store and reports percentages to the platform service.
 * Most tests use an AchievementStage, which brings a manager, a local service that can be told to
 * fail, and sign-in. Reports are answered over frames, so tests run a few before reading what
 * arrived. The last test uses no stage and compares the setup file with the server's list.
 */
using System.Text.Json;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;
using Pugshift.Game.Online.Achievements;
using Pugshift.Services.Local;

namespace Pugshift.Game.Tests.Achievements;

public sealed class AchievementManagerTests
{
    [Theory]
    [InlineData(7, 500, 100, true, 1, 2)]
    [InlineData(5, 500, 100, true, 1, 0)]
    [InlineData(2, 500, 100, false, 0, 2)]
    [InlineData(1, 3, 10, true, 3, 0)]
    [InlineData(1000, 1000, 100, true, 100, 0)]
    [InlineData(0, 500, 100, false, 0, 0)]
    public void RemapTurnsTheGamesCountIntoWholeStepsAndKeepsTheRest(int diff, int maxValue, int remapMaxValue, bool stepped, int steps, int left)
    {
        // With 500 counts on 100 steps a step is 5 counts, so 7 gives one step and leaves 2 in
        // diff, still in game counts. With 3 counts on 10 steps, 1 gives 3 steps, and the third of
        // a step over is less than a whole count, so 0 stays.
        Assert.Equal(stepped, AchievementManager.Remap(ref diff, maxValue, out int got, remapMaxValue));
        Assert.Equal((steps, left), (got, diff));
    }

    [Fact]
    public void CoinsGoUpInWholeStepsAndTheRemainderWaitsInTheStoreUnderTheIdentifier()
    {
        using var stage = new AchievementStage();
        // 120 coins make 24 steps exactly; 7 more make one step and leave 2. That gives 25 steps,
        // or 25 percent, and a count of 25 * 5 + 2 = 127.
        stage.Manager.IncrementAchievement(Achievement.Coins500, 120);
        stage.Manager.IncrementAchievement(Achievement.Coins500, 7);
        stage.Run.Runner.RunFrames(2);

        Assert.Equal(2, KeyValueStore.GetInt("Coins500"));
        Assert.Equal(25d, stage.Reported()["Coins500"]);
        Assert.Equal(new AchievementProgress(Achievement.Coins500, 127, 500, true), stage.Manager.GetProgress(Achievement.Coins500));

        // Full, it counts no further.
        stage.Manager.IncrementAchievement(Achievement.Coins500, 600);
        stage.Manager.IncrementAchievement(Achievement.Coins500, 5);
        stage.Run.Runner.RunFrames(2);
        Assert.Equal(100d, stage.Reported()["Coins500"]);
        // Four calls but three entries: the 5 coins added after the achievement was full raise no
        // progress.
        Assert.Equal([Achievement.Coins500, Achievement.Coins500, Achievement.Coins500], stage.Progressed);
        Assert.True(stage.Manager.GetProgress(Achievement.Coins500).IsUnlocked);
    }

    [Fact]
    public void ProgressMadeSignedOutOrRefusedGoesUpAfterTheNextSignIn()
    {
        using var stage = new AchievementStage(signedIn: false);
        stage.Manager.Achieve(Achievement.PerfectRun);
        stage.Manager.IncrementAchievement(Achievement.BuyHats, 1);
        stage.Run.Runner.RunFrames(2);
        Assert.Empty(stage.Reported());
        Assert.True(stage.Manager.GetProgress(Achievement.PerfectRun).IsUnlocked, "the list shows it from this device's record");

        stage.SignIn();
        IReadOnlyDictionary<string, double> reported = stage.Reported();
        // A single hat already counts for ten percent, so partial progress made while signed out
        // goes up as well as the finished run.
        Assert.Equal((100d, 10d), (reported["PerfectRun"], reported["BuyHats"]));

        using var log = new LogCapture();
        // From here the service refuses reports, so the achievement stays in the local record
        // without reaching the account.
        stage.Switches[LocalAchievementsService.ReportCall] = ServiceSwitch.Fail;
        stage.Manager.Achieve(Achievement.HatWear);
        stage.Run.Runner.RunFrames(2);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("Failed for HatWear  --  HatWear : ", StringComparison.Ordinal));
        Assert.DoesNotContain("HatWear", stage.Reported().Keys);

        // Signed in again, it goes up; once acknowledged, another sign-in sends nothing more.
        stage.Switches[LocalAchievementsService.ReportCall] = ServiceSwitch.Answer;
        // Signing in is what sends the waiting progress again, hence the sign-out first.
        stage.SignInService.SignOut();
        stage.SignIn();
        Assert.Equal(100d, stage.Reported()["HatWear"]);
        Assert.Equal(1, KeyValueStore.GetInt("HatWear.sent"));
    }

    [Fact]
    public void WhatTheAccountReachedOnAnotherDeviceComesIntoTheRecordAtTheSignIn()
    {
        using var stage = new AchievementStage(signedIn: false);
        // 50 of 500 coins is 10 percent on this device, deliberately below the 40 percent the
        // account gets next.
        stage.Manager.IncrementAchievement(Achievement.Coins500, 50);
        IAchievementsService service = stage.Run.Runner.Runtime.Get<IAchievementsService>();
        // Reporting straight to the service goes round the manager, so its record knows nothing of
        // this progress, as if another device had made it.
        service.ReportProgress("GoodKitty", 100d, _ => { });
        service.ReportProgress("Coins500", 40d, _ => { });
        stage.Run.Runner.RunFrames(2);
        // Emptied so that the final check sees just what the sign-in raises: taking over the
        // account's progress must not announce it as new.
        stage.Progressed.Clear();

        stage.SignIn();
        stage.Run.Runner.RunFrames(2);

        Assert.True(stage.Manager.GetProgress(Achievement.GoodKitty).IsUnlocked);
        // 40 percent of 500 is 200. The higher value replaces the local 50; the two are not added
        // up to 250.
        Assert.Equal(200, stage.Manager.GetProgress(Achievement.Coins500).Count);
        Assert.Equal(40d, stage.Reported()["Coins500"]);
        Assert.Empty(stage.Progressed);
    }

    /// <summary>
    /// Each entry pairs a description, used in failure messages, with a setup that has no usable
    /// identifier for PerfectRun on Linux.
    /// </summary>
    public static TheoryData<string, string> BadSetups() => new()
    {
        { "no entry for the achievement", """{ "AchievementsDatas": [] }""" },
        { "no entry for the platform", """{ "AchievementsDatas": [ { "Achievement": "PerfectRun", "PlatformDatas": [ { "Platform": "Android", "Identifier": "x" } ] } ] }""" },
        { "an unknown platform", """{ "AchievementsDatas": [ { "Achievement": "PerfectRun", "PlatformDatas": [ { "Platform": "Amiga", "Identifier": "x" } ] } ] }""" },
        { "a blank identifier", """{ "AchievementsDatas": [ { "Achievement": "PerfectRun", "PlatformDatas": [ { "Platform": "Linux", "Identifier": " " } ] } ] }""" },
        { "not JSON", "{" },
    };

    [Theory]
    [MemberData(nameof(BadSetups))]
    public void WithoutAUsableEntryNothingIsSentOrRecordedAndTheFailureIsLogged(string what, string json)
    {
        using var stage = new AchievementStage();
        // The platform is pinned because the cases depend on it: the Android entry must not match,
        // and the blank identifier must be the one looked up.
        Device.platform = RuntimePlatform.Linux;
        try
        {
            // A second manager shares the stage's services but gets its own setup through a
            // function. Log capture starts after the constructor, so the error has to come from
            // the calls below or the frames that follow.
            var manager = new AchievementManager(stage.SignInService, stage.Run.Runner.Runtime.Get<IAchievementsService>(), () => AchievementsSetup.Parse(json, "test"));
            using var log = new LogCapture();
            manager.Achieve(Achievement.PerfectRun);
            manager.IncrementAchievement(Achievement.PerfectRun, 1);
            stage.Run.Runner.RunFrames(2);

            Assert.True(log.Messages(LogLevel.Error).Any(), what);
            Assert.Empty(stage.Reported());
            Assert.False(manager.GetProgress(Achievement.PerfectRun).IsUnlocked, what);
        }
        finally
        {
            // The platform override is static, so it is undone even when an assertion fails.
            Device.Reset();
        }
    }

    [Fact]
    public void TheSetupNamesEveryAchievementOnEveryPlatformWithTheServersIdentifiersAndSteps()
    {
        AchievementsSetup setup = AchievementsSetup.Load();
        // The path leads from the content folder to the server's sources beside it, so the test
        // needs the whole source tree.
        string serverFile = Path.Combine(ContentRoot.Path, "..", "src", "Pugshift.Server", "achievements.json");
        using JsonDocument server = JsonDocument.Parse(File.ReadAllText(serverFile));
        var served = server.RootElement.GetProperty("achievements").EnumerateArray()
            .Select(a => (a.GetProperty("id").GetString()!, a.GetProperty("steps").GetInt32())).ToHashSet();

        foreach (RuntimePlatform platform in Enum.GetValues<RuntimePlatform>())
        {
            // A list rather than a set, so that two achievements sharing the same identifier and
            // steps show up as a smaller distinct count.
            var named = new List<(string, int)>();
            foreach (Achievement achievement in Enum.GetValues<Achievement>())
            {
                Assert.True(setup.TryGetPlatformData(platform, achievement, out PlatformData data), $"{achievement} on {platform}");
                named.Add((data.Identifier, data.MaxSteps));
            }

            Assert.Equal(named.Count, named.Distinct().Count());
            // On the desktop platforms the pairs must equal the server's in both directions, with
            // none missing and none extra. Other platforms are held just to being complete and
            // free of repeats.
            if (platform is RuntimePlatform.Linux or RuntimePlatform.Windows or RuntimePlatform.MacOS)
            {
                Assert.Equal(served, named.ToHashSet());
            }
        }
    }
}
