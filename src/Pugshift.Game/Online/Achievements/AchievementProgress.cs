namespace Pugshift.Game.Online.Achievements;

/// <summary>How far this device has come with an achievement, in the game's own count (coins, switches, hats).</summary>
public readonly record struct AchievementProgress(Achievement Achievement, int Count, int Goal, bool IsIncremental)
{
    public bool IsUnlocked => Count >= Goal;
}
