using Pugshift.Engine.Storage;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// This device's record of the achievements in the key-value store, by the platform's identifier:
/// the game count not yet worth a step (under the identifier itself), the steps reached, and the
/// steps the signed-in account has acknowledged. It lets the list show progress offline and says
/// what is still owed to the platform. Kept out of the profile, so a cloud copy never carries it.
/// </summary>
internal static class AchievementRecord
{
    private const string StepsSuffix = ".steps";
    private const string SentSuffix = ".sent";

    public static int Pending(string identifier) => KeyValueStore.GetInt(identifier);

    public static int Steps(string identifier) => KeyValueStore.GetInt(identifier + StepsSuffix);

    public static int Sent(string identifier) => KeyValueStore.GetInt(identifier + SentSuffix);

    public static void SetPending(string identifier, int pending) => KeyValueStore.SetInt(identifier, pending);

    public static void SetSteps(string identifier, int steps) => KeyValueStore.SetInt(identifier + StepsSuffix, steps);

    public static void SetSent(string identifier, int steps) => KeyValueStore.SetInt(identifier + SentSuffix, steps);

    public static void ForgetSent(string identifier) => KeyValueStore.DeleteKey(identifier + SentSuffix);

    /// <summary>Writes the store now: a crash must not lose what was reached.</summary>
    public static void Save() => KeyValueStore.Save();
}
