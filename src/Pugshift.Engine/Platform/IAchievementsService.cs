namespace Pugshift.Engine.Platform;

/// <summary>The platform's achievements of the signed-in player, by the platform's identifiers, with progress in percent.</summary>
public interface IAchievementsService
{
    /// <summary>Raises an achievement's progress (0 to 100; 100 unlocks it). Progress never goes down.</summary>
    void ReportProgress(string identifier, double percent, Action<PlatformResult> answer);

    /// <summary>Every achievement with progress, by identifier.</summary>
    void LoadProgress(Action<PlatformResult, IReadOnlyDictionary<string, double>> answer);
}
