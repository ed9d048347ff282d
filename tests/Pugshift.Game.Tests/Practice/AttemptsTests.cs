/*
 * Plays a real level headless, kills the pug after set times, and checks the attempts, best
 * percent and deaths per stretch, first on screen and then in the profile loaded back from disk.
 * DieAfter and Retry work as a pair: one leaves the game in GameFailed, the other steps it until
 * the retry is done, so the next death belongs to a new attempt. The second test loads profile
 * JSON that lacks the attempt fields and merges a newer record into it.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Frontend.Progress;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Tests.Achievements;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Practice;

/// <summary>Each level's attempts, best and deadliest stretch, counted by the real game and read back as the next start reads them.</summary>
public sealed class AttemptsTests
{
    [Fact]
    public void Attempts_best_and_where_the_player_died_most_survive_a_restart()
    {
        using var stage = new AchievementStage();
        stage.Run.StartPlaying("lab-1");
        GameManager game = stage.Run.Game;
        float length = game.GetLevelLength();

        // Four seconds get further than the one-second runs below, so this distance must stay the
        // best while the two later deaths share a stretch.
        float far = DieAfter(stage, 4);
        Assert.Contains("Attempts 1", FailedViewLine());
        Retry(stage, fromStart: true);
        float near = DieAfter(stage, 1);
        Retry(stage, fromStart: true);
        DieAfter(stage, 1);
        // The view floors the percent, so a best of 37.9 reads as 37%.
        Assert.Contains($"Best {(int)Math.Floor(far / length * 100f)}%", FailedViewLine());

        DeathHotspotMark hotspot = EngineObject.FindObjectOfType<DeathHotspotMark>(includeInactive: true)!;
        int nearStretch = LevelAttemptsBehaviour.StretchOf(near / length * 100f);
        // The mark stands at the middle of its stretch, as a fraction of the level: stretch 2 of
        // 20 would give 2.5 / 20 = 0.125.
        Assert.Equal((nearStretch + 0.5f) / LevelAttemptsBehaviour.Stretches, hotspot.At!.Value, 3);

        // Saving first means the load below reads the file and not the profile held in memory.
        stage.Run.Runner.Runtime.Get<ProfileSaveSystem>().SaveBeforeExit();
        Assert.True(ProfileSaveSystem.TryLoadPlayerProfile("PlayerData", out PlayerProfile? loaded));
        SavedLevelData saved = loaded!.GetPlayerProfileData().GetLevelData(stage.Run.Level("lab-1").GetReference());
        Assert.Equal(3, saved.Attempts);
        Assert.Equal(far / length * 100f, saved.BestPercent, 2);
        // Two of the three deaths fall in the near stretch, and the sum of 3 shows that each death
        // was counted once.
        Assert.Equal(2, saved.DeathsAlong[nearStretch]);
        Assert.Equal(3, saved.DeathsAlong.Sum());

        Retry(stage, fromStart: false);
        Assert.True(stage.Run.RunUntil(GameManager.GameState.GameCompleted, 7200));
        SavedLevelData now = stage.Profile.GetPlayerProfileData().GetLevelData(stage.Run.Level("lab-1").GetReference());
        Assert.Equal((4, 100f), (now.Attempts, now.BestPercent));
    }

    [Fact]
    public void A_profile_from_before_attempts_loads_with_none_and_merges_with_a_newer_copy()
    {
        using var data = new TempDataDirectory();
        File.WriteAllText(data.File("PlayerData.json"), """
            {"Episodes":{"keys":["ep1"],"values":[{"_dimensions":{"keys":["lab"],"values":[{"_levels":{"keys":["lab-1"],"values":[{"FurthestDistance":12.5,"IsUnlocked":true,"LevelState":1,"Died":true}]}}]},"IsUnlocked":true}]}}
            """);
        Assert.True(ProfileSaveSystem.TryLoadPlayerProfile("PlayerData", out PlayerProfile? profile));
        SavedLevelData old = profile!.GetPlayerProfileData().GetLevelData(new LevelReference("ep1", "lab", "lab-1"));
        Assert.Equal((12.5f, 0, 0f), (old.FurthestDistance, old.Attempts, old.BestPercent));
        Assert.Null(LevelAttemptsBehaviour.MostDeathsAt(old));

        var newer = new SavedLevelData { Attempts = 5, BestPercent = 60f, DeathsAlong = [0, 0, 3] };
        // The old record has zeros and no deaths, so the merge must bring over 5, 60 and the whole
        // death list.
        old.MergeFrom(newer);
        Assert.Equal((5, 60f), (old.Attempts, old.BestPercent));
        Assert.Equal([0, 0, 3], old.DeathsAlong);
    }

    private static float DieAfter(AchievementStage stage, double seconds)
    {
        stage.Run.Runner.RunSeconds(seconds);
        // Read before the kill, so the value is the distance of the living run.
        float distance = stage.Run.Game.DistanceRun;
        stage.Run.Player.GetComponent<PlayerAliveState>()!.KillPlayer();
        Assert.True(stage.Run.RunUntil(GameManager.GameState.GameFailed, 60));
        stage.Run.Runner.RunSeconds(1.5);
        return distance;
    }

    private static void Retry(AchievementStage stage, bool fromStart)
    {
        // The task is polled while the runner steps the game, since the retry goes forward with
        // the game's frames.
        Task retry = stage.Run.Game.RetryLevel(fromStart);
        Assert.True(stage.Run.Runner.RunUntil(() => retry.IsCompleted, 120));
    }

    private static string FailedViewLine() => EngineObject.FindObjectOfType<RunAttemptsText>()!.Label!.text;
}
