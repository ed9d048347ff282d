using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;

namespace Pugshift.Game.World.Pooling;

/// <summary>
/// The gameplay scene's pool of objects that come and go often (missiles, laser pieces,
/// effects), keyed by name: a request takes an idle instance of that name or makes one from the
/// template of that name, and a return deactivates the instance and parks it under the pool.
/// Instances are made only when none of the name is idle and are kept for the scene's life; a
/// retry returns them all.
/// </summary>
/// <remarks>An instance is idle while it is not active in the hierarchy (it or a parent is off).</remarks>
public sealed class PoolingManager : Behaviour
{
    public const string ObjectName = "PoolingManager";

    /// <summary>The suffix the engine gives copies; instances carry their template's own name.</summary>
    private const string CloneSuffix = "(Clone)";

    private readonly List<GameObject> _templates = [];
    private readonly List<GameObject> _pooled = [];

    [SerializeField]
    private GameManager? _gameManager;

    public GameManager? GameManager
    {
        get => _gameManager;
        set => _gameManager = value;
    }

    /// <summary>Every live instance the pool has made, handed out or idle.</summary>
    public IReadOnlyList<GameObject> PooledObjects
    {
        get
        {
            Prune();
            return _pooled;
        }
    }

    /// <summary>Takes an object from <paramref name="world"/>'s pool; with no pool, warns and gives none.</summary>
    public static GameObject? Get(EngineRuntime world, string name, Vector3 position, Quaternion rotation)
    {
        if (world.Find<PoolingManager>() is { } pool && pool)
        {
            return pool.GetObject(name, position, rotation);
        }

        Log.Warning($"WARNING: Pool Manager instance is null, '{name}' was not spawned");
        return null;
    }

    /// <summary>Gives an object back to <paramref name="world"/>'s pool; with no pool it is only switched off (false).</summary>
    public static bool Return(EngineRuntime world, GameObject instance)
    {
        if (world.Find<PoolingManager>() is { } pool && pool)
        {
            return pool.ReturnToPool(instance);
        }

        Log.Warning($"WARNING: Pool Manager instance is null, '{instance.name}' will not be parented to anything");
        instance.SetActive(false);
        return false;
    }

    /// <summary>Makes <paramref name="template"/>'s name requestable (a level's templates come and go with it).</summary>
    public void AddTemplate(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_templates.Contains(template))
        {
            _templates.Add(template);
        }
    }

    /// <summary>No new instances come from <paramref name="template"/>; those made already stay pooled.</summary>
    public void RemoveTemplate(GameObject template) => _templates.Remove(template);

    public GameObject? GetObject(string name, Vector3 position) => GetObject(name, position, Quaternion.Identity);

    public GameObject? GetObject(string name, Vector3 position, Vector3 scale) => GetObject(name, position, Quaternion.Identity, scale);

    public GameObject? GetObject(string name, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        GameObject? instance = GetObject(name, position, rotation);
        if (instance is not null)
        {
            instance.transform.localScale = scale;
        }

        return instance;
    }

    /// <summary>An active instance named <paramref name="name"/> at the scene root, placed; none (logged) when the name is unknown.</summary>
    public GameObject? GetObject(string name, Vector3 position, Quaternion rotation)
    {
        if (InvalidObject(name))
        {
            return null;
        }

        Prune();
        foreach (GameObject instance in _pooled)
        {
            if (instance.name == name && !instance.activeInHierarchy)
            {
                instance.transform.SetParent(null);
                instance.transform.SetPositionAndRotation(position, rotation);
                instance.SetActive(true);
                return instance;
            }
        }

        if (_templates.Find(t => t && t.name == name) is { } template)
        {
            return ExtendPool(template, position, rotation);
        }

        Log.Error($"Failed to get object from pool with name '{name}'");
        return null;
    }

    /// <summary>Makes and pools one more instance of <paramref name="template"/>; it comes out as active as the template is.</summary>
    public GameObject? ExtendPool(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (!template)
        {
            Log.Error("The pool was asked to copy a template that is gone.");
            return null;
        }

        GameObject instance = Instantiate(template, position, rotation);
        int clone = instance.name.IndexOf(CloneSuffix, StringComparison.Ordinal);
        if (clone >= 0)
        {
            instance.name = instance.name[..clone];
        }

        _pooled.Add(instance);
        return instance;
    }

    /// <summary>Switches <paramref name="instance"/> off and parks it under the pool; false for an object that is gone.</summary>
    public bool ReturnToPool(GameObject instance)
    {
        if (!instance)
        {
            return false;
        }

        instance.SetActive(false);
        instance.transform.SetParent(transform);
        return true;
    }

    public void ReturnAllToPool()
    {
        Prune();
        foreach (GameObject instance in _pooled)
        {
            ReturnToPool(instance);
        }
    }

    /// <summary>True when a request for <paramref name="name"/> cannot be served at all (no name given).</summary>
    public bool InvalidObject(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Error("A pooled object was requested without a name; nothing was made.");
            return true;
        }

        return false;
    }

    protected override void Awake() => ProvideService<PoolingManager>();

    protected override void OnEnable()
    {
        if (_gameManager != null)
        {
            _gameManager.LevelLoaded += LevelLoaded;
        }
    }

    protected override void OnDisable()
    {
        if (_gameManager != null)
        {
            _gameManager.LevelLoaded -= LevelLoaded;
        }
    }

    private void LevelLoaded(LevelConfiguration levelConfiguration, LevelSceneData sceneData, bool isReset)
    {
        if (isReset)
        {
            ReturnAllToPool();
        }
    }

    /// <summary>An instance destroyed by its holder (a destroying disable, its scene unloading) can never be handed out again.</summary>
    private void Prune() => _pooled.RemoveAll(instance => !instance);
}
