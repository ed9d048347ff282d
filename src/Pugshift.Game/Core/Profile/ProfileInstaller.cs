using System.Globalization;
using Pugshift.Engine.Core;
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

    private static ProfileSaveSystem LoadOrCreate()
    {
        try
        {
            if (ProfileSaveSystem.TryLoadPlayerProfile(ProfileFileName, out PlayerProfile? loaded))
            {
                return new ProfileSaveSystem(loaded!);
            }
        }
        catch (InvalidDataException e)
        {
            // Keep the damaged file for inspection and start fresh, rather than run with no profile.
            string path = ProfileSaveSystem.GetProfilePath(ProfileFileName);
            string aside = SetAside(path);
            Log.Error($"The profile file '{path}' cannot be read ({e.Message}); it was kept as '{aside}' and a new profile was started.");
        }

        var fresh = new ProfileSaveSystem(new PlayerProfile(ProfileFileName));
        fresh.SaveNow();
        return fresh;
    }

    private static string SetAside(string path)
    {
        string aside = path + ".bad";
        if (File.Exists(aside))
        {
            aside = $"{path}.{DateTime.UtcNow.ToString("yyyyMMdd-HHmmssfff", CultureInfo.InvariantCulture)}.bad";
        }

        File.Move(path, aside, overwrite: false);
        return aside;
    }
}
