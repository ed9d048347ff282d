using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// Where the trackers are placed: those of run-wide events on one object kept for the whole run,
/// those of a level's run in the gameplay scene, and the hat shop's in the shop.
/// </summary>
public static class RunAchievementTrackers
{
    public const string ObjectName = "AchievementTrackers";

    /// <summary>The world each achievement is for, by the dimension's identifier in the catalogue.</summary>
    public static readonly IReadOnlyList<(Achievement Achievement, string Dimension)> Worlds =
    [
        (Achievement.BeatLaboratory, "lab"),
        (Achievement.BeatPrehistoricDogs, "prehistoric"),
        (Achievement.BeatSteamPoweredPups, "steam"),
        (Achievement.BeatMeowTopia, "meowtopia"),
    ];

    /// <summary>The run-wide trackers: switches, banked coins, completed worlds, deathless runs, hats worn and deathless boss levels.</summary>
    public static GameObject Create()
    {
        var go = new GameObject(ObjectName);
        EngineObject.DontDestroyOnLoad(go);
        go.AddComponent<DimensionSwitchAchievementTracker>();
        go.AddComponent<GoldCollectAchievementTracker>().Achievement = Achievement.Coins500;
        go.AddComponent<GoldCollectAchievementTracker>().Achievement = Achievement.Coins1000;
        foreach ((Achievement achievement, string dimension) in Worlds)
        {
            DimensionCompleteAchievementTracker tracker = go.AddComponent<DimensionCompleteAchievementTracker>();
            tracker.Achievement = achievement;
            tracker.DimensionConfiguration = dimension;
        }

        go.AddComponent<PerfectRunAchievementTracker>().Achievement = Achievement.PerfectRun;
        go.AddComponent<HatWearAchievementTracker>().Achievement = Achievement.HatWear;
        foreach (LevelConfiguration boss in BossLevels())
        {
            LevelCompleteAchievementTracker tracker = go.AddComponent<LevelCompleteAchievementTracker>();
            tracker.Achievement = Achievement.GoodKitty;
            tracker.LevelConfiguration = boss.GetReference();
            tracker.Deathless = true;
        }

        return go;
    }

    /// <summary>The trackers of one level's run, on the gameplay scene's managers: purple coins, a death in the tutorial, a death by the boss.</summary>
    public static void AddPlayTrackers(GameObject managers)
    {
        managers.AddComponent<AllPurpleCoinsAchievementTracker>().Achievement = Achievement.AllPurpleCoins;
        managers.AddComponent<DieInTutorialAchievementTracker>().Achievement = Achievement.DieInTutorial;
        managers.AddComponent<BossHitAchievementTracker>().Achievement = Achievement.BadKitty;
    }

    private static IEnumerable<LevelConfiguration> BossLevels() =>
        EpisodesDatabase.Load()?.Episodes.SelectMany(e => e.Configurations).SelectMany(d => d.LevelConfigurations).Where(l => l.IsBossLevel) ?? [];
}
