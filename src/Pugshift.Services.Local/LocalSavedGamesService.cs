/*
 * Reads and writes whole save slots as raw bytes. Load and Save turn the slot name into a path at
 * once, then leave the file work to a callback that LocalAnswer runs in a later frame if the
 * switch allows. File errors become failed answers with a message. No slot data is cached, so a
 * load returns what is on disk when its callback runs.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Storage;

namespace Pugshift.Services.Local;

/// <summary>
/// Saved-game slots on the desktop: one file per slot under "SavedGames/" in the data folder,
/// each replaced atomically. Switches: "savedgames.load", "savedgames.save".
/// </summary>
public sealed class LocalSavedGamesService(LocalServiceSwitches switches) : ISavedGamesService
{
    public const string Folder = "SavedGames";
    public const string LoadCall = "savedgames.load";
    public const string SaveCall = "savedgames.save";

    public void Load(string slot, Action<PlatformResult, byte[]> answer)
    {
        // Resolved outside the callback, so a bad slot name throws to the caller; an exception
        // inside the callback would only be logged by LocalAnswer.
        string path = SlotPath(slot);
        LocalAnswer.Deliver(
            switches,
            LoadCall,
            () =>
            {
                try
                {
                    // A slot that was never saved is a success with no bytes, not a failure, so
                    // the caller must treat an empty array as a new game.
                    answer(PlatformResult.Success, File.Exists(path) ? File.ReadAllBytes(path) : []);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    answer(PlatformResult.Failure($"The slot '{slot}' could not be read: {e.Message}"), []);
                }
            },
            error => answer(PlatformResult.Failure($"Loading '{slot}' failed: {error}."), []));
    }

    /// <summary>
    /// Raised after the file is written and before the save is answered; a failed or hung save does
    /// not raise it.
    /// </summary>
    public event Action<string, byte[]>? Stored;

    public void Save(string slot, byte[] data, Action<PlatformResult> answer)
    {
        string path = SlotPath(slot);
        // The write happens in a later frame, so the bytes are copied now in case the caller
        // reuses its buffer meanwhile.
        byte[] copy = [.. data];
        LocalAnswer.Deliver(
            switches,
            SaveCall,
            () =>
            {
                try
                {
                    // The first save creates the folder.
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    AtomicFile.WriteAllBytes(path, copy);
                    Stored?.Invoke(slot, [.. copy]);
                    answer(PlatformResult.Success);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Local saved games: '{path}' could not be written ({e.Message}).");
                    answer(PlatformResult.Failure($"The slot '{slot}' could not be written: {e.Message}"));
                }
            },
            error => answer(PlatformResult.Failure($"Saving '{slot}' failed: {error}.")));
    }

    /// <summary>The slot's file; a name that would leave the folder (a path, "..") is refused.</summary>
    private static string SlotPath(string slot)
    {
        // The invalid characters differ by platform: a backslash is a legal file name character on
        // Unix, so both separators are tested explicitly. "." and ".." hold only legal characters
        // and need their own test.
        if (string.IsNullOrWhiteSpace(slot) || slot.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || slot is "." or ".." || slot.Contains('/', StringComparison.Ordinal) || slot.Contains('\\', StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{slot}' is not a slot name.", nameof(slot));
        }

        return Path.Combine(DataDirectory.Path, Folder, slot);
    }
}
