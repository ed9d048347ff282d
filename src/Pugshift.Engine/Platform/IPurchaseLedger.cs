namespace Pugshift.Engine.Platform;

/// <summary>
/// An account's record of store transactions the game has granted, kept by a game service beside
/// the store. It only records: the grant itself is the game's, made and saved before the report.
/// </summary>
public interface IPurchaseLedger
{
    /// <summary>
    /// Records the granted <paramref name="transaction"/> of <paramref name="store"/> (a short
    /// lower-case name: "app-store", "google-play", "test-store"); the same transaction reported
    /// again is recorded once. <paramref name="answer"/> is called once, on the main thread.
    /// </summary>
    void Report(string store, StoreTransaction transaction, Action<PlatformResult> answer);
}
