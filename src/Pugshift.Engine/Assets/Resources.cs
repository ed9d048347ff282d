using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Assets;

/// <summary>
/// Loads assets by resource path ("data/EpisodesDatabase", "sprites/tiles/dimension_a/edge"):
/// first what code registered under that path, then files under content/ with an extension a
/// loader knows. A missing path gives null and a warning, never an exception.
/// </summary>
public static class Resources
{
    private static readonly Lock Gate = new();
    private static readonly List<ResourceLoader> Loaders = [];
    private static readonly Dictionary<(Type, string), object> FileCache = [];

    static Resources()
    {
        RegisterLoader(
            [".json", ".txt", ".ink", ".tmj", ".tsj", ".tmx", ".xml", ".csv", ".bytes"],
            file => new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file)));

        // Data records name their pictures by resource path; the texture comes from the world's
        // cache, so a PNG also drawn by a sprite renderer is read and uploaded once.
        RegisterLoader([".png"], file => Sprite.Create(Texture2D.Load(file)));

        // Tracks named by data records (a level's music) stream; the runtime's audio system keeps
        // one clip per file, loaded into its own device, so the clip must not outlive it here.
        RegisterLoader([".ogg", ".wav"], file => AudioSystem.Current.LoadClip(file, streamed: true), cached: false);
    }

    private static TemplateStore Store => EngineRuntime.Current.Services.GetOrAdd(static () => new TemplateStore());

    /// <summary>
    /// Teaches the loader a file type; later registrations for the same extension win. With
    /// <paramref name="cached"/> false every load asks <paramref name="load"/> again, for assets
    /// that belong to one runtime and are kept by it.
    /// </summary>
    public static void RegisterLoader<T>(IEnumerable<string> extensions, Func<string, T?> load, bool cached = true)
        where T : class
    {
        lock (Gate)
        {
            Loaders.Insert(0, new ResourceLoader(typeof(T), [.. extensions.Select(e => e.StartsWith('.') ? e : "." + e)], file => load(file), cached));
        }
    }

    /// <summary>Registers an asset made by code under a resource path, for this runtime.</summary>
    public static void Register(string path, object asset) => Store.Assets[Normalize(path)] = asset;

    /// <summary>
    /// Makes an object template registered under <paramref name="path"/>: a game object that never
    /// runs and is never found, to be copied with Instantiate.
    /// </summary>
    public static GameObject CreateTemplate(string path, string? name = null)
    {
        var template = new GameObject(name ?? Path.GetFileName(Normalize(path)), Store.TemplateScene);
        Register(path, template);
        return template;
    }

    public static T? Load<T>(string path)
        where T : class
    {
        T? asset = Find<T>(path);
        if (asset is null)
        {
            Log.Warning($"Resource '{path}' ({typeof(T).Name}) was not found in code or under '{ContentRoot.Path}'.");
        }

        return asset;
    }

    /// <summary>Every asset of the type under a folder, registered or on disk, sorted by path.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class
    {
        string prefix = Normalize(folder);
        var found = new SortedDictionary<string, T>(StringComparer.Ordinal);
        foreach ((string path, object asset) in Store.Assets)
        {
            if (asset is T typed && IsUnder(path, prefix))
            {
                found[path] = typed;
            }
        }

        string? directory = prefix.Length == 0 ? ContentRoot.Path : ContentRoot.Resolve(prefix);
        if (directory is not null && Directory.Exists(directory))
        {
            foreach (string file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories))
            {
                string relative = Path.GetRelativePath(ContentRoot.Path, file).Replace('\\', '/');
                string withoutExtension = Path.ChangeExtension(relative, null);
                if (!found.ContainsKey(withoutExtension) && LoadFile<T>(file) is { } asset)
                {
                    found[withoutExtension] = asset;
                }
            }
        }

        return [.. found.Values];
    }

    /// <summary>Loads on the main thread within the frame loop and reports completion on the request.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : class
    {
        var request = new ResourceRequest();
        EngineRuntime.Current.MainThread.Post(
            _ =>
            {
                request.asset = Load<T>(path);
                request.Finish();
            },
            null);
        return request;
    }

    /// <summary>Forgets loaded files, so edited content is read again.</summary>
    public static void ClearCache()
    {
        lock (Gate)
        {
            FileCache.Clear();
        }
    }

    /// <summary>Like <see cref="Load{T}"/>, but a missing asset is an expected answer, not a warning.</summary>
    public static bool TryLoad<T>(string path, out T asset)
        where T : class
    {
        asset = Find<T>(path)!;
        return asset is not null;
    }

    private static T? Find<T>(string path)
        where T : class
    {
        string key = Normalize(path);
        if (Store.Assets.TryGetValue(key, out object? registered))
        {
            return registered as T;
        }

        lock (Gate)
        {
            if (FileCache.TryGetValue((typeof(T), key), out object? cached))
            {
                return (T)cached;
            }
        }

        string? basePath = ContentRoot.Resolve(key);
        if (basePath is null)
        {
            return null;
        }

        if (File.Exists(basePath) && LoadFile<T>(basePath, out bool keep) is { } direct)
        {
            return keep ? Cache(key, direct) : direct;
        }

        foreach (ResourceLoader loader in LoadersFor(typeof(T)))
        {
            foreach (string extension in loader.Extensions)
            {
                string file = basePath + extension;
                if (File.Exists(file) && Run(loader, file) is T asset)
                {
                    return loader.Cached ? Cache(key, asset) : asset;
                }
            }
        }

        return null;
    }

    private static T Cache<T>(string key, T asset)
        where T : class
    {
        lock (Gate)
        {
            FileCache[(typeof(T), key)] = asset;
        }

        return asset;
    }

    private static T? LoadFile<T>(string file) where T : class => LoadFile<T>(file, out _);

    private static T? LoadFile<T>(string file, out bool cached)
        where T : class
    {
        string extension = Path.GetExtension(file);
        foreach (ResourceLoader loader in LoadersFor(typeof(T)))
        {
            if (loader.Extensions.Contains(extension, StringComparer.OrdinalIgnoreCase) && Run(loader, file) is T asset)
            {
                cached = loader.Cached;
                return asset;
            }
        }

        cached = false;
        return null;
    }

    private static object? Run(ResourceLoader loader, string file)
    {
        try
        {
            return loader.Load(file);
        }
        catch (Exception e)
        {
            // A broken file must never take the game down; the caller gets nothing and a warning.
            Log.Warning($"Could not load '{file}': {e.Message}");
            return null;
        }
    }

    private static ResourceLoader[] LoadersFor(Type type)
    {
        lock (Gate)
        {
            return [.. Loaders.Where(l => type.IsAssignableFrom(l.AssetType))];
        }
    }

    private static bool IsUnder(string path, string prefix) =>
        prefix.Length == 0 || path == prefix || path.StartsWith(prefix + "/", StringComparison.Ordinal);

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
