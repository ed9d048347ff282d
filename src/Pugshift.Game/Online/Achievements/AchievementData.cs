namespace Pugshift.Game.Online.Achievements;

/// <summary>An achievement with its entries per platform.</summary>
public sealed class AchievementData
{
    public Achievement Achievement { get; set; }

    public PlatformData[] PlatformDatas { get; set; } = [];
}
