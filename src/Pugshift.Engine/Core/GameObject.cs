/*
 * Ties a list of components to a transform, whose parent and child links form the scene tree.
 * Whether an object is active is not stored but worked out from its own flag, its ancestors and
 * the scene, so SetActive has to push a refresh down the subtree for components to notice.
 * Attaching a component refreshes it too. Component searches cover the object itself, its children
 * depth first or its ancestors, while searches by name or tag go through ObjectFinder.
 */
namespace Pugshift.Engine.Core;

/// <summary>
/// A node of a scene: a name, tag, layer, active flag, a transform and components.
/// A new object is created active, as a root of the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    private readonly List<Component> _components = [];
    private string _name;
    private string _tag = UntaggedTag;
    private int _layer;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject")
        : this(name, EngineRuntime.Current.Scenes.SceneForNewObjects)
    {
    }

    /// <summary>
    /// The transform is attached and listed first, so it precedes all other components. The object
    /// joins the scene's roots last, when its name, transform and scene are set.
    /// </summary>
    internal GameObject(string name, Scene scene)
    {
        _name = name;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        this.scene = scene;
        scene.AddRoot(this);
    }

    public override string name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    public Transform transform { get; }

    /// <summary>The scene this object belongs to (its root's scene).</summary>
    public Scene scene { get; internal set; }

    public string tag
    {
        get => _tag;
        // Null and empty both become "Untagged", so the tag is never null and CompareTag can match
        // untagged objects by that constant.
        set => _tag = string.IsNullOrEmpty(value) ? UntaggedTag : value;
    }

    /// <summary>The physics and rendering layer, 0..31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{_name}' must be within 0..31.");
            }

            // Setting the same layer again notifies nobody. A change reaches this object's
            // components only; children keep their own layer.
            if (_layer == value)
            {
                return;
            }

            _layer = value;
            // Iterates over a copy, so a component may add or remove others while it reacts.
            foreach (Component c in _components.ToArray())
            {
                c.OnLayerChanged();
            }
        }
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Hidden objects (run-wide helpers) are skipped by <see cref="Find"/>.</summary>
    public HideFlags hideFlags { get; set; }

    /// <summary>
    /// Climbs parent by parent, and only the root asks the scene whether it is activated. A child
    /// with its own flag on under a parent that is switched off is therefore inactive, though
    /// activeSelf stays true.
    /// </summary>
    public bool activeInHierarchy =>
        _activeSelf && !IsDestroyed && (transform.parent is { } p ? p.gameObject.activeInHierarchy : scene.IsActivated);

    internal IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string value) => _tag == value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        // The flag changes before the refresh, so that components reading activeInHierarchy during
        // it see the new state.
        _activeSelf = value;
        RefreshHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        // Transform is refused because each object gets its own in the constructor. Abstract types
        // are refused here since they cannot be instantiated.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} cannot be added to '{_name}'.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order the components were attached. T may be an interface or
    /// base class. Destroyed components are skipped because those of a destroyed tree stay in the
    /// list.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// When this returns false, component is null despite its non-nullable type.
    /// </summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var result = new List<T>();
        CollectOwn(result);
        return [.. result];
    }

    /// <summary>
    /// Looks at this object first, then goes through each child's whole subtree in turn, so a deep
    /// match under the first child wins over a direct match on the second.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object makes everything below it inactive as well, so the whole branch can
        // be left out.
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        T? own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < transform.childCount; i++)
        {
            T? found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return [.. result];
    }

    /// <summary>
    /// Starts at this object and returns the nearest match going up.
    /// </summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            // An inactive level is passed over but the climb goes on: for a switched-off object
            // under an active parent, the parent's components are still found.
            if (includeInactive || t.gameObject.activeInHierarchy)
            {
                T? found = t.gameObject.GetComponent<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Results run from this object up to the root, each level in attachment order.
    /// </summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var result = new List<T>();
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (includeInactive || t.gameObject.activeInHierarchy)
            {
                t.gameObject.CollectOwn(result);
            }
        }

        return [.. result];
    }

    /// <summary>Finds an active object by name, or by a path of names from a root ("Canvas/C_PressStartScreen").</summary>
    public static GameObject? Find(string nameOrPath, bool includeInactive = false) =>
        ObjectFinder.Find(nameOrPath, includeInactive);

    public static GameObject? FindWithTag(string tag, bool includeInactive = false) =>
        ObjectFinder.AllObjects(includeInactive).FirstOrDefault(o => o.CompareTag(tag));

    public static GameObject[] FindGameObjectsWithTag(string tag, bool includeInactive = false) =>
        [.. ObjectFinder.AllObjects(includeInactive).Where(o => o.CompareTag(tag))];

    internal void CollectOwn<T>(List<T> into)
        where T : class
    {
        foreach (Component c in _components)
        {
            if (c is T match && !c.IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    /// <summary>
    /// Fills one shared list through the recursion, each object before its children, so no arrays
    /// are built along the way.
    /// </summary>
    internal void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        CollectOwn(into);
        for (int i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.CollectInChildren(into, includeInactive);
        }
    }

    internal void AttachComponent(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed '{_name}'.");
        }

        // The owner must be set first, as a component's gameObject throws without it. The
        // component is listed before RefreshState, so code run from there already finds it with
        // GetComponent.
        component.Attach(this);
        _components.Add(component);
        component.RefreshState();
    }

    /// <summary>
    /// Remove compares with Equals, which checks the reference first, so a component already marked
    /// destroyed is still found.
    /// </summary>
    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>Re-evaluates the running state of every component in this subtree, parents first.</summary>
    internal void RefreshHierarchy()
    {
        // A refresh may change the component list, hence the copy. Components added meanwhile are
        // refreshed by AttachComponent instead.
        foreach (Component c in _components.ToArray())
        {
            if (c.gameObject == this)
            {
                c.RefreshState();
            }
        }

        // Works on a snapshot, so children may be added, moved or removed while the refresh runs.
        foreach (Transform child in transform.ChildrenSnapshot())
        {
            child.gameObject.RefreshHierarchy();
        }
    }
}
