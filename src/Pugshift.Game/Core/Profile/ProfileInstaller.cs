using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Sound;

namespace Pugshift.Game.Core.Profile;

/// <summary>The profile's part of start-up: load or create it before the first scene, start the save loop after it.</summary>
public static class ProfileInstaller
{
    public const string ProfileFileName = "PlayerData";

    /// <summary>
    /// Before the first scene, after the services' start-up: 60 frames per second, the profile
    /// loaded (or created and written) as the world's <see cref="ProfileSaveSystem"/>, the level
    /// results, the profile's settings in the localisation and sound services, and the object
    /// that writes the profile on focus loss and exit.
    /// </summary>
    public static void BeforeFirstScene()
    {
        Time.targetFrameRate = 60;
        ProfileSaveSystem save;
        try
        {
            save = LoadOrCreate();
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
            throw;
        }

        MoveRenamedDimensions(save);
        EngineRuntime world = EngineRuntime.Current;
        world.Services.Add(save);
        world.Services.Add(new LevelResults());
        ProfileSettingsLink.Connect(save, world.Get<LocalisationManager>(), world.Get<SoundManager>());

        var go = new GameObject(nameof(ProfileSaveOnUnfocus));
        EngineObject.DontDestroyOnLoad(go);
        go.AddComponent<ProfileSaveOnUnfocus>();
    }

    /// <summary>After the first scene: the run-wide object that saves the profile when it is dirty.</summary>
    public static void AfterFirstScene()
    {
        if (EngineObject.FindObjectOfType<ProfileSaveLoop>(includeInactive: true) is not null)
        {
            return;
        }

        var go = new GameObject(nameof(ProfileSaveSystem));
        EngineObject.DontDestroyOnLoad(go);
        go.AddComponent<ProfileSaveLoop>();
    }

    /// <summary>
    /// Whatever is or is not at the profile's path, the game starts with a profile. A file that
    /// reads in part or not at all is kept aside as ".bad" before anything is written over it;
    /// when no copy can be made, or the file cannot be read, the profile lives in memory for the
    /// run and the file is left as it is.
    /// </summary>
    private static ProfileSaveSystem LoadOrCreate()
    {
        string path = ProfileSaveSystem.GetProfilePath(ProfileFileName);
        bool writable = DataDirectory.IsWritable;
        ProfileFileRead read = ProfileFile.Read(path);
        switch (read.State)
        {
            case ProfileFileState.Loaded:
                return new ProfileSaveSystem(new PlayerProfile(ProfileFileName, read.Data!), writable);

            case ProfileFileState.Unreadable:
                Log.Error($"Progress will not be saved this run: the profile '{path}' cannot be read ({read.Summary}); it is left as it is.");
                return new ProfileSaveSystem(new PlayerProfile(ProfileFileName), writesFile: false);

            case ProfileFileState.PartlyDamaged:
                {
                    var partial = new PlayerProfile(ProfileFileName, read.Data!);
                    if (TryKeepCopy(path, read.Bytes!, writable, out string aside))
                    {
                        Log.Warning($"The profile '{path}' is partly damaged ({read.Summary}); it was kept as '{aside}' and what could be read is in use.");
                        return new ProfileSaveSystem(partial);
                    }

                    Log.Error($"The profile '{path}' is partly damaged ({read.Summary}) and no copy can be kept ({aside}); what could be read is in use{InMemoryNote(writable)}.");
                    return new ProfileSaveSystem(partial, writesFile: false);
                }

            case ProfileFileState.Damaged:
                if (!TryMoveAside(path, writable, out string movedTo))
                {
                    Log.Error($"The profile '{path}' cannot be read ({read.Summary}) and cannot be moved aside ({movedTo}); a new profile is in use{InMemoryNote(writable)}.");
                    return new ProfileSaveSystem(new PlayerProfile(ProfileFileName), writesFile: false);
                }

                Log.Error($"The profile file '{path}' cannot be read ({read.Summary}); it was kept as '{movedTo}' and a new profile was started.");
                return Fresh(path);

            default:
                return writable ? Fresh(path) : new ProfileSaveSystem(new PlayerProfile(ProfileFileName), writesFile: false);
        }
    }

    // Once: the moved progress is saved at the next frame, so the old identifiers are gone from the file.
    private static void MoveRenamedDimensions(ProfileSaveSystem save)
    {
        List<string> moved = save.ActiveProfile.GetPlayerProfileData().MoveRenamedDimensions(RenamedDimension.All);
        if (moved.Count == 0)
        {
            return;
        }

        Log.Info($"The profile was brought up to date: {string.Join("; ", moved)}.");
        save.MarkDirty();
    }

    // An unwritable folder has had its one message already; otherwise this is where the player learns it.
    private static string InMemoryNote(bool writable) =>
        writable ? ", but progress will not be saved this run, so the file stays as it is" : " and the file stays as it is";

    /// <summary>A new profile, written at once; a write that fails now is tried again at the next save.</summary>
    private static ProfileSaveSystem Fresh(string path)
    {
        var fresh = new ProfileSaveSystem(new PlayerProfile(ProfileFileName));
        try
        {
            fresh.SaveNow();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The new profile '{path}' cannot be written yet ({e.Message}); it is tried again at the next save.");
        }

        return fresh;
    }

    // On failure the out text says why, in plain words.
    private static bool TryKeepCopy(string path, byte[] bytes, bool writable, out string asideOrReason)
    {
        if (!writable)
        {
            asideOrReason = "the data folder takes no writes";
            return false;
        }

        string aside = ProfileFile.AsideName(path);
        try
        {
            AtomicFile.WriteAllBytes(aside, bytes);
            asideOrReason = aside;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            asideOrReason = e.Message;
            return false;
        }
    }

    private static bool TryMoveAside(string path, bool writable, out string asideOrReason)
    {
        if (!writable)
        {
            asideOrReason = "the data folder takes no writes";
            return false;
        }

        string aside = ProfileFile.AsideName(path);
        try
        {
            File.Move(path, aside, overwrite: false);
            asideOrReason = aside;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            asideOrReason = e.Message;
            return false;
        }
    }
}
