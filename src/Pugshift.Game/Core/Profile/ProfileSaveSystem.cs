using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// The world's active profile and its file "NAME.json" in the data directory, made at start-up
/// (<see cref="ProfileInstaller"/>). Changes are marked dirty and saved by the per-frame loop
/// (<see cref="ProfileSaveLoop"/>) asynchronously: the JSON snapshot is taken on the main
/// thread, only the file write runs on a worker, and every write replaces the file atomically.
/// Statistics-only changes (a jump or a switch counted) wait for the next save, at most
/// <see cref="StatisticsDelaySeconds"/>, so play does not write the file at every jump.
/// A profile kept in memory (its file could not be read, or the folder takes no writes) never
/// writes: saves only clear the dirty flag, and nothing is announced for the cloud to copy.
/// Main thread only.
/// </summary>
public sealed class ProfileSaveSystem
{
    // A stuck disk must not hang the exit for ever; the last direct write still follows.
    private static readonly TimeSpan ExitWaitLimit = TimeSpan.FromSeconds(5);

    /// <summary>Real seconds a statistics-only change may wait for the next save.</summary>
    public const double StatisticsDelaySeconds = 3;

    // Counts changes marked, so a save knows whether one came after its snapshot.
    private int _dirtyVersion;

    // When the statistics counted since the last save are due to be saved (unscaled time); null when none wait.
    private double? _statisticsDueAt;

    // The worker-thread file write of the running save, if any.
    private Task? _pendingWrite;

    public ProfileSaveSystem(PlayerProfile activeProfile, bool writesFile = true)
    {
        ArgumentNullException.ThrowIfNull(activeProfile);
        ActiveProfile = activeProfile;
        WritesFile = writesFile;
    }

    /// <summary>Raised on the main thread after each asynchronous save of the active profile, with the text written.</summary>
    public event Action<string>? ActiveProfileSaved;

    /// <summary>The profile in use for the whole run.</summary>
    public PlayerProfile ActiveProfile { get; }

    /// <summary>False when the profile lives in memory only for this run and its file is left as it is.</summary>
    public bool WritesFile { get; }

    public bool IsDirty { get; private set; }

    public bool IsSaving { get; private set; }

    /// <summary>Statistics were counted that no save has written yet.</summary>
    public bool HasUnsavedStatistics => _statisticsDueAt is not null;

    public static string GetProfilePath(string profileName) => Path.Combine(DataDirectory.Path, profileName + ".json");

    /// <summary>The next frame starts a save; many calls in one frame make one save.</summary>
    public void MarkDirty()
    {
        IsDirty = true;
        _dirtyVersion++;
    }

    /// <summary>
    /// A statistics-only change: saved with the next save, and at the latest
    /// <see cref="StatisticsDelaySeconds"/> of real time from the first one waiting. Leaving
    /// focus, pausing, the level's end and the exit write them at once.
    /// </summary>
    public void MarkStatisticsChanged()
    {
        _statisticsDueAt ??= Time.unscaledTime + StatisticsDelaySeconds;
        _dirtyVersion++;
    }

    /// <summary>Statistics waiting for their delay go with the next frame's save (a pause, the way out of a level).</summary>
    public void SaveStatisticsSoon()
    {
        if (HasUnsavedStatistics)
        {
            MarkDirty();
        }
    }

    /// <summary>Whether the save loop should save now: a change is marked, or waiting statistics are due.</summary>
    public bool IsSaveDue(double unscaledTime) => IsDirty || unscaledTime >= _statisticsDueAt;

    /// <summary>Marks dirty and completes once a save has cleared the flag, checking the token each frame.</summary>
    public async Task MarkDirtyAsync(CancellationToken cancellationToken)
    {
        MarkDirty();
        while (IsDirty)
        {
            await Awaitable.NextFrameAsync(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }

    /// <summary>Writes the file at once, unless an asynchronous save runs (the file never has two writers).</summary>
    public void SaveNow()
    {
        if (IsSaving)
        {
            return;
        }

        Write();
    }

    /// <summary>Completes once no asynchronous save runs, checking each frame.</summary>
    public async Task WaitUntilNotSavingAsync(CancellationToken cancellationToken)
    {
        while (IsSaving)
        {
            await Awaitable.NextFrameAsync(cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
        }
    }

    /// <summary>
    /// Writes the file at once and says whether the profile is on disk: false when an
    /// asynchronous save runs (wait with <see cref="WaitUntilNotSavingAsync"/>), the write failed
    /// (logged) or the profile lives in memory. For changes that must not be lost or made twice,
    /// such as a purchase's grant: <see cref="MarkDirtyAsync"/> cannot tell a failed write from a good one.
    /// </summary>
    public bool TryWriteNow()
    {
        if (IsSaving || !WritesFile)
        {
            return false;
        }

        try
        {
            Write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The player profile '{ActiveProfile.ProfileName}' could not be written: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The exit write: waits for a running save's file write (whose snapshot may predate the
    /// last changes) and then writes the current data, so nothing marked before exit is lost.
    /// </summary>
    public void SaveBeforeExit()
    {
        if (_pendingWrite is { } write && !write.Wait(ExitWaitLimit))
        {
            Log.Error("The profile save still runs at exit; the exit write is skipped.");
            return;
        }

        Write();
    }

    /// <summary>
    /// Saves off the main thread and resumes on it (call it inside the frame loop); returns the
    /// text written. A failed write throws after the flags are cleared.
    /// </summary>
    /// <exception cref="InvalidOperationException">The profile is kept in memory.</exception>
    public async Task<string> SaveAsync()
    {
        if (!WritesFile)
        {
            throw new InvalidOperationException($"The profile '{ActiveProfile.ProfileName}' is kept in memory; it has no file to save to.");
        }

        IsSaving = true;
        int version = _dirtyVersion;
        try
        {
            string path = GetProfilePath(ActiveProfile.ProfileName);
            string json = JsonUtility.ToJson(ActiveProfile.GetPlayerProfileData());
            Task write = Task.Run(() => AtomicFile.WriteAllText(path, json));
            _pendingWrite = write;
            await write;
            return json;
        }
        finally
        {
            IsSaving = false;
            _pendingWrite = null;
            if (_dirtyVersion == version)
            {
                IsDirty = false;
                _statisticsDueAt = null;
            }
        }
    }

    /// <summary>
    /// Reads the named profile's file into a new profile; false when there is no file. A file
    /// that reads only in part gives what loaded, with one warning naming the file.
    /// </summary>
    /// <exception cref="InvalidDataException">The file exists but is no profile at all.</exception>
    /// <exception cref="IOException">Something is there that cannot be read.</exception>
    public static bool TryLoadPlayerProfile(string profileName, out PlayerProfile? profile)
    {
        profile = null;
        string path = GetProfilePath(profileName);
        ProfileFileRead read = ProfileFile.Read(path);
        switch (read.State)
        {
            case ProfileFileState.Missing:
                return false;
            case ProfileFileState.Unreadable:
                throw new IOException($"The profile '{path}' cannot be read: {read.Summary}");
            case ProfileFileState.Damaged:
                throw new InvalidDataException($"The profile '{path}' cannot be read: {read.Summary}");
            case ProfileFileState.PartlyDamaged:
                Log.Warning($"The profile '{path}' is partly damaged: {read.Summary}.");
                break;
        }

        profile = new PlayerProfile(profileName, read.Data!);
        return true;
    }

    /// <summary>
    /// Reads <paramref name="json"/> over the profile's data (members present replace values),
    /// then refreshes the displays. Text that cannot be parsed throws and changes nothing.
    /// </summary>
    public static void Override(PlayerProfile profile, string json)
    {
        ArgumentNullException.ThrowIfNull(profile);
        PlayerProfileData data = profile.GetPlayerProfileData();

        // A read can fail halfway (a bad dictionary); try it on a copy first so the live data stays whole.
        PlayerProfileData trial = JsonUtility.FromJson<PlayerProfileData>(JsonUtility.ToJson(data))!;
        Overwrite(json, trial);
        Overwrite(json, data);
        foreach (string moved in data.MoveRenamedDimensions(RenamedDimension.All))
        {
            Log.Info($"The profile text: {moved}.");
        }

        profile.Refresh();
    }

    /// <summary>The save loop's step: saves the active profile and raises <see cref="ActiveProfileSaved"/>.</summary>
    internal async Task SaveAndAnnounceAsync()
    {
        if (!WritesFile)
        {
            IsDirty = false;
            _statisticsDueAt = null;
            return;
        }

        string json;
        try
        {
            json = await SaveAsync();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Saving the player profile '{ActiveProfile.ProfileName}'");
            return;
        }

        try
        {
            ActiveProfileSaved?.Invoke(json);
        }
        catch (Exception e)
        {
            Log.Exception(e, "a listener of ActiveProfileSaved");
        }
    }

    private void Write()
    {
        if (WritesFile)
        {
            AtomicFile.WriteAllText(GetProfilePath(ActiveProfile.ProfileName), JsonUtility.ToJson(ActiveProfile.GetPlayerProfileData()));
        }

        // Only once written: a failed write leaves them for the next save.
        _statisticsDueAt = null;
    }

    private static void Overwrite(string json, PlayerProfileData data)
    {
        try
        {
            JsonUtility.FromJsonOverwrite(json, data);
            var repairs = new List<string>();
            data.RepairSettings(repairs);
            foreach (string repair in repairs)
            {
                Log.Warning($"The profile text: {repair}.");
            }
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"The profile text is not a JSON object: {e.Message}", e);
        }
    }
}
