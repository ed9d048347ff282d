/*
 * Keeps scene definitions by name and build index, and moves scenes through request, build,
 * activation and unload. RequestLoad and RequestUnload just queue an entry and hand back its
 * AsyncOperation; ProcessPending, called once per frame after the destruction flush, does the
 * work. For a load it runs Build, which directs new objects into the scene through _building, and
 * then Activate, which lists the scene, retires the old ones for a Single load and raises the
 * events. Active starts as an empty "Untitled" scene and is replaced whenever its scene unloads,
 * so it is never null.
 */
namespace Pugshift.Engine.Core;

/// <summary>
/// Registered scenes, the loaded ones and the pending loads and unloads. Loads build their
/// objects and activate at frame step 9, so a load never swaps the world mid-frame.
/// </summary>
internal sealed class SceneRegistry
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "Menu" and "menu" are two scenes.
    /// </summary>
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, SceneDefinition> _byIndex = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<PendingLoad> _pendingLoads = [];
    private readonly List<(Scene Scene, AsyncOperation Operation)> _pendingUnloads = [];
    /// <summary>
    /// Set only while Build runs; SceneForNewObjects reads it.
    /// </summary>
    private Scene? _building;

    public SceneRegistry()
    {
        Persistent = new Scene(PersistentSceneName, -1) { IsActivated = true };
        var untitled = new Scene("Untitled", -1) { IsActivated = true };
        _loaded.Add(untitled);
        Active = untitled;
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene, Scene>? ActiveSceneChanged;

    public Scene Persistent { get; }

    public Scene Active { get; private set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The scene a new game object joins: the one being built, else the active one.</summary>
    public Scene SceneForNewObjects => _building ?? Active;

    /// <summary>
    /// Runs lazily over the live _loaded list, so a caller whose loop body may load, create or
    /// unload scenes must copy the result first.
    /// </summary>
    public IEnumerable<Scene> LoadedWithPersistent()
    {
        foreach (Scene s in _loaded)
        {
            yield return s;
        }

        yield return Persistent;
    }

    public void Register(SceneDefinition definition)
    {
        // A name registered again may carry another index, so its old index entry goes first:
        // "Menu" moved from 0 to 2 leaves nothing at 0. A negative index is never stored, so such
        // a scene is found by name alone and RegisteredCount leaves it out.
        if (_byName.TryGetValue(definition.Name, out SceneDefinition? old))
        {
            _byIndex.Remove(old.BuildIndex);
        }

        _byName[definition.Name] = definition;
        if (definition.BuildIndex >= 0)
        {
            _byIndex[definition.BuildIndex] = definition;
        }
    }

    public SceneDefinition? Definition(string name) => _byName.GetValueOrDefault(name);

    public SceneDefinition? Definition(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);

    public int RegisteredCount => _byIndex.Count;

    public AsyncOperation RequestLoad(SceneDefinition definition, LoadSceneMode mode)
    {
        var op = new AsyncOperation();
        _pendingLoads.Add(new PendingLoad(definition, mode, op));
        return op;
    }

    public AsyncOperation RequestUnload(Scene scene)
    {
        var op = new AsyncOperation();
        _pendingUnloads.Add((scene, op));
        return op;
    }

    /// <summary>Makes an empty scene at once, loaded beside the others.</summary>
    public Scene Create(string name)
    {
        var scene = new Scene(name, -1) { IsActivated = true };
        _loaded.Add(scene);
        return scene;
    }

    public bool SetActive(Scene scene)
    {
        if (!scene.isLoaded || scene == Persistent)
        {
            return false;
        }

        Scene old = Active;
        Active = scene;
        // Choosing the scene that is already active succeeds without raising the event.
        if (old != scene)
        {
            ActiveSceneChanged?.Invoke(old, scene);
        }

        return true;
    }

    public void MoveToPersistent(GameObject root)
    {
        if (root.scene == Persistent)
        {
            return;
        }

        // The old scene is found through root.scene, so the root must leave its list before
        // SetSceneRecursive overwrites that property on the whole subtree.
        root.scene.RemoveRoot(root);
        Persistent.AddRoot(root);
        SetSceneRecursive(root.transform, Persistent);
    }

    /// <summary>Destroys every object of every scene, the persistent one too: the world is over.</summary>
    public void DestroyEverything()
    {
        // Dropped requests are not finished: their operations get no Finish call.
        _pendingLoads.Clear();
        _pendingUnloads.Clear();
        foreach (Scene scene in LoadedWithPersistent().ToArray())
        {
            foreach (GameObject root in scene.GetRootGameObjects())
            {
                DestructionQueue.DestroyImmediate(root);
            }
        }
    }

    /// <summary>Frame step 9: unloads, then builds and activates what is ready.</summary>
    public void ProcessPending()
    {
        if (_pendingUnloads.Count > 0)
        {
            // The queue is copied and cleared first, so an unload requested by a handler in this
            // loop waits for the next call. A load requested there still runs in this one, because
            // the loads are read afterwards.
            var unloads = _pendingUnloads.ToArray();
            _pendingUnloads.Clear();
            foreach ((Scene scene, AsyncOperation op) in unloads)
            {
                Unload(scene);
                op.Finish();
            }
        }

        if (_pendingLoads.Count == 0)
        {
            return;
        }

        PendingLoad[] loads = [.. _pendingLoads];
        foreach (PendingLoad load in loads)
        {
            // A held-back load stays queued and keeps its built scene, so later calls do not build
            // it again. With A held and B behind it, A is built and stays at 0.9 while B is not
            // even built.
            load.Scene ??= Build(load.Definition);
            load.Operation.progress = 0.9f;
            if (!load.Operation.allowSceneActivation)
            {
                // Later loads wait behind one that is held back, in request order.
                break;
            }

            _pendingLoads.Remove(load);
            Activate(load.Scene, load.Mode);
            load.Operation.Finish();
        }
    }

    private Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(definition.Name, definition.BuildIndex);
        // The previous value is restored in the finally block, so a build started inside another
        // hands new objects back to the outer scene, even after an exception.
        Scene? outer = _building;
        _building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            // A failed build is logged and the scene goes on to activation with the objects made
            // so far.
            Log.Exception(e, $"building scene '{definition.Name}'");
        }
        finally
        {
            _building = outer;
        }

        return scene;
    }

    private void Activate(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Copied before the new scene is added, so that one is not unloaded, and because
            // Unload removes entries from _loaded during the loop.
            Scene[] old = [.. _loaded];
            Scene previous = Active;
            // The new scene is the active one while the old ones unload, so none is left without a scene.
            _loaded.Add(scene);
            Active = scene;
            foreach (Scene s in old)
            {
                Unload(s);
            }

            ActiveSceneChanged?.Invoke(previous, scene);
        }
        else
        {
            _loaded.Add(scene);
        }

        scene.IsActivated = true;
        if (mode == LoadSceneMode.Additive && !Active.isLoaded)
        {
            SetActive(scene);
        }

        foreach (GameObject root in scene.GetRootGameObjects())
        {
            root.RefreshHierarchy();
        }

        try
        {
            SceneLoaded?.Invoke(scene, mode);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"a sceneLoaded handler for '{scene.name}'");
        }
    }

    private void Unload(Scene scene)
    {
        // The same scene may be queued twice or already be gone; the second unload then does
        // nothing, and ProcessPending still finishes its operation.
        if (scene.IsUnloaded || scene == Persistent)
        {
            return;
        }

        foreach (GameObject root in scene.GetRootGameObjects())
        {
            DestructionQueue.DestroyImmediate(root);
        }

        scene.IsUnloaded = true;
        _loaded.Remove(scene);
        if (Active == scene)
        {
            // The earliest scene still loaded takes over; with none left, Create adds a new empty
            // one to _loaded.
            Active = _loaded.Count > 0 ? _loaded[0] : Create("Untitled");
        }

        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            // A throwing handler is logged here so that the remaining unloads and loads still go
            // ahead.
            Log.Exception(e, $"a sceneUnloaded handler for '{scene.name}'");
        }
    }

    private static void SetSceneRecursive(Transform t, Scene scene)
    {
        t.gameObject.scene = scene;
        foreach (Transform child in t.Children)
        {
            SetSceneRecursive(child, scene);
        }
    }

    private sealed class PendingLoad(SceneDefinition definition, LoadSceneMode mode, AsyncOperation operation)
    {
        public SceneDefinition Definition { get; } = definition;

        public LoadSceneMode Mode { get; } = mode;

        public AsyncOperation Operation { get; } = operation;

        /// <summary>
        /// Null until ProcessPending first builds it.
        /// </summary>
        public Scene? Scene { get; set; }
    }
}
