/*
 * Holds running totals that start at zero; Program.cs gets them from SoakSession.Run and uses
 * their ToString text for both console and output files.
 */
namespace Pugshift.Soak;

/// <summary>What the soak's player has done so far.</summary>
internal sealed class SoakCounts
{
    public int Laps { get; set; }

    public int LevelsCompleted { get; set; }

    public int FailedAttempts { get; set; }

    public int Retries { get; set; }

    public int Pauses { get; set; }

    public override string ToString() =>
        $"{Laps} laps, {LevelsCompleted} levels completed, {FailedAttempts} failed attempts and {Retries} retries, {Pauses} pauses";
}
