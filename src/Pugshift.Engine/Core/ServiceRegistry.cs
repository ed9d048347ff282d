namespace Pugshift.Engine.Core;

/// <summary>
/// The services of one running world, one per type: the game's long-lived parts (a level's run,
/// the profile's save, the sound service) and the engine's own per-world systems. A look-up is an
/// array read, so a hot path may resolve each frame, though callers usually keep what they found.
/// A service given an owner leaves when that behaviour is destroyed, so a scene's services go with
/// the scene.
/// </summary>
public sealed class ServiceRegistry
{
    private object?[] _services = new object?[16];
    private EngineObject?[] _owners = new EngineObject?[16];

    /// <summary>The service of type <typeparamref name="T"/>; throws, naming the type, when there is none.</summary>
    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in this world: the scene that provides it is not loaded.");

    /// <summary>The service of type <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        int slot = ServiceSlot<T>.Index;
        return slot < _services.Length ? (T?)_services[slot] : null;
    }

    public bool TryGet<T>(out T service)
        where T : class
    {
        service = Find<T>()!;
        return service is not null;
    }

    /// <summary>The service, made by <paramref name="create"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        if (Find<T>() is { } found)
        {
            return found;
        }

        T made = create();
        Add(made);
        return made;
    }

    /// <summary>
    /// Provides <paramref name="service"/> as <typeparamref name="T"/>, replacing an earlier one
    /// (a reloaded scene's new instance takes over). With an owner, it is removed when the owner is.
    /// </summary>
    public void Add<T>(T service, EngineObject? owner = null)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        int slot = ServiceSlot<T>.Index;
        if (slot >= _services.Length)
        {
            int size = Math.Max(slot + 1, _services.Length * 2);
            Array.Resize(ref _services, size);
            Array.Resize(ref _owners, size);
        }

        _services[slot] = service;
        _owners[slot] = owner;
    }

    /// <summary>Removes the service of type <typeparamref name="T"/> if it is <paramref name="service"/>.</summary>
    public void Remove<T>(T service)
        where T : class
    {
        int slot = ServiceSlot<T>.Index;
        if (slot < _services.Length && ReferenceEquals(_services[slot], service))
        {
            _services[slot] = null;
            _owners[slot] = null;
        }
    }

    /// <summary>Removes every service the object owns (it is being destroyed).</summary>
    internal void RemoveOwnedBy(EngineObject owner)
    {
        for (int i = 0; i < _owners.Length; i++)
        {
            if (ReferenceEquals(_owners[i], owner))
            {
                _services[i] = null;
                _owners[i] = null;
            }
        }
    }
}
