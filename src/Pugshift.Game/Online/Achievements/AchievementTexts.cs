using System.Text.RegularExpressions;

namespace Pugshift.Game.Online.Achievements;

/// <summary>Where an achievement's name, description and badges are found: "ACHIEVEMENT_BEAT_MEOW_TOPIA", its "_DESC", and "sprites/achievements/NAME".</summary>
public static partial class AchievementTexts
{
    public const string BadgeFolder = "sprites/achievements/";

    public static string NameKey(Achievement achievement) => "ACHIEVEMENT_" + WordBreak().Replace(achievement.ToString(), "_").ToUpperInvariant();

    public static string DescriptionKey(Achievement achievement) => NameKey(achievement) + "_DESC";

    /// <summary>The badge's resource path: in colour once unlocked, grey with a padlock before.</summary>
    public static string BadgePath(Achievement achievement, bool unlocked) => BadgeFolder + achievement + (unlocked ? string.Empty : "-locked");

    [GeneratedRegex("(?<=[a-z])(?=[A-Z0-9])")]
    private static partial Regex WordBreak();
}
