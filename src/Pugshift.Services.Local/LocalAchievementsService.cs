/*
 * Holds achievement progress in memory, read from disk once at construction, and rewrites the file
 * when a report raises a value. Both calls go through LocalAnswer.Deliver, so the work in their
 * callbacks runs later than the call itself, or not at all when the switch says fail or hang.
 * Reports and loads share the one progress object, so a load sees the reports delivered before it.
 */
using Pugshift.Engine.Platform;

namespace Pugshift.Services.Local;

/// <summary>
/// Achievements on a desktop: progress in percent by identifier in "Achievements.json" in the
/// data folder. Progress only goes up and stops at 100. Switches: "achievements.report", "achievements.load".
/// </summary>
public sealed class LocalAchievementsService : IAchievementsService
{
    public const string FileName = "Achievements.json";
    public const string ReportCall = "achievements.report";
    public const string LoadCall = "achievements.load";

    private readonly LocalServiceSwitches _switches;
    private readonly Progress _progress;

    public LocalAchievementsService(LocalServiceSwitches switches)
    {
        _switches = switches;
        _progress = LocalStateFile.Read<Progress>(FileName);
    }

    public void ReportProgress(string identifier, double percent, Action<PlatformResult> answer)
    {
        // Checked before the delivery, so the caller gets the exception directly. Math.Clamp lets
        // NaN through, so it has to be stopped here.
        if (string.IsNullOrWhiteSpace(identifier) || !double.IsFinite(percent))
        {
            throw new ArgumentException($"No achievement progress: '{identifier}' at {percent}.");
        }

        LocalAnswer.Deliver(
            _switches,
            ReportCall,
            () =>
            {
                double now = Math.Clamp(percent, 0d, 100d);
                // Compared at delivery time, against the newest stored value. With 40 stored, a
                // report of 25 changes nothing yet still succeeds, and 130 is stored as 100. A
                // first report is stored even at 0.
                if (!_progress.Percent.TryGetValue(identifier, out double before) || now > before)
                {
                    _progress.Percent[identifier] = now;
                    LocalStateFile.Write(FileName, _progress);
                }

                answer(PlatformResult.Success);
            },
            error => answer(PlatformResult.Failure($"Reporting '{identifier}' failed: {error}.")));
    }

    public void LoadProgress(Action<PlatformResult, IReadOnlyDictionary<string, double>> answer)
    {
        // The receiver gets a copy, so changing it cannot alter the stored progress.
        LocalAnswer.Deliver(
            _switches,
            LoadCall,
            () => answer(PlatformResult.Success, new Dictionary<string, double>(_progress.Percent, StringComparer.Ordinal)),
            error => answer(PlatformResult.Failure($"Loading the achievements failed: {error}."), new Dictionary<string, double>()));
    }

    private sealed class Progress
    {
        public Dictionary<string, double> Percent { get; set; } = new(StringComparer.Ordinal);
    }
}
