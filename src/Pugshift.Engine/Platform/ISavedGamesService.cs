namespace Pugshift.Engine.Platform;

/// <summary>
/// The platform's saved-games slots of the signed-in player: named snapshots of bytes. Answers
/// come later, on the main thread, once each; a slot never written loads as an empty array.
/// </summary>
public interface ISavedGamesService
{
    void Load(string slot, Action<PlatformResult, byte[]> answer);

    /// <summary>Replaces the slot's snapshot whole: a failed save leaves the old one.</summary>
    void Save(string slot, byte[] data, Action<PlatformResult> answer);

    /// <summary>
    /// Raised on the main thread with the slot and the bytes each time a save reached the service,
    /// also one that waited offline and went up later (whose answer said only that it waited).
    /// </summary>
    event Action<string, byte[]>? Stored;
}
