/*
 * Forwards scene calls to the registry of the current runtime and keeps no state of its own. Loads
 * by name or build index first resolve a SceneDefinition, then hand it to RequestLoad, whose
 * operation the caller can follow. Unloads check the scene before they reach RequestUnload.
 */
namespace Pugshift.Engine.Core;

/// <summary>Loads, unloads and looks up scenes. Loads finish at the end of the frame they were asked in, or later.</summary>
public static class SceneManager
{
    /// <summary>
    /// Read afresh on each use, so calls follow whichever runtime is current.
    /// </summary>
    private static SceneRegistry Registry => EngineRuntime.Current.Scenes;

    /// <summary>
    /// Handlers attach to the registry current at that moment, so removing one works only while the
    /// same runtime is current.
    /// </summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => Registry.SceneLoaded += value;
        remove => Registry.SceneLoaded -= value;
    }

    public static event Action<Scene>? sceneUnloaded
    {
        add => Registry.SceneUnloaded += value;
        remove => Registry.SceneUnloaded -= value;
    }

    public static event Action<Scene, Scene>? activeSceneChanged
    {
        add => Registry.ActiveSceneChanged += value;
        remove => Registry.ActiveSceneChanged -= value;
    }

    public static int sceneCount => Registry.Loaded.Count;

    public static int sceneCountInBuildSettings => Registry.RegisteredCount;

    public static void Register(string name, int buildIndex, Action<Scene> build) =>
        Registry.Register(new SceneDefinition(name, buildIndex, build));

    public static void Register(SceneDefinition definition) => Registry.Register(definition);

    public static bool IsRegistered(string name) => Registry.Definition(name) is not null;

    public static Scene GetActiveScene() => Registry.Active;

    public static bool SetActiveScene(Scene scene) => Registry.SetActive(scene);

    /// <summary>
    /// The index counts loaded scenes, from 0 to sceneCount - 1, and is not a build index.
    /// </summary>
    public static Scene GetSceneAt(int index) => Registry.Loaded[index];

    /// <summary>
    /// Searches loaded scenes only and returns the first of that name, or null.
    /// </summary>
    public static Scene? GetSceneByName(string name) => Registry.Loaded.FirstOrDefault(s => s.name == name);

    public static Scene CreateScene(string name) => Registry.Create(name);

    /// <summary>
    /// Drops the operation, so an unknown name shows up only as the logged error. The scene is not
    /// ready when this returns.
    /// </summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(name, mode);

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadSceneAsync(buildIndex, mode);

    /// <summary>Starts a load; an unknown scene logs an error and gives null.</summary>
    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        SceneDefinition? definition = Registry.Definition(name);
        if (definition is null)
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }

        return Registry.RequestLoad(definition, mode);
    }

    /// <summary>
    /// Works like the overload by name, with an error and null when nothing is registered under the
    /// index.
    /// </summary>
    public static AsyncOperation? LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        SceneDefinition? definition = Registry.Definition(buildIndex);
        if (definition is null)
        {
            Log.Error($"No scene is registered with build index {buildIndex}.");
            return null;
        }

        return Registry.RequestLoad(definition, mode);
    }

    public static AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        // A scene that has not activated yet is refused as well, not only one already unloaded.
        if (!scene.isLoaded)
        {
            Log.Warning($"Scene '{scene.name}' is not loaded.");
            return null;
        }

        return Registry.RequestUnload(scene);
    }

    /// <summary>
    /// Gives null without a warning when no loaded scene has the name.
    /// </summary>
    public static AsyncOperation? UnloadSceneAsync(string name) =>
        GetSceneByName(name) is { } scene ? UnloadSceneAsync(scene) : null;
}
