/*
 * Enumerates objects and components lazily, scene by scene, and resolves names and paths on top of
 * that. AllObjects feeds each root to Walk, which yields a parent before its children;
 * AllComponents and Find both build on this order. Only Find looks at the hide flags, so the two
 * enumerations also yield hidden objects.
 */
namespace Pugshift.Engine.Core;

/// <summary>Walks every loaded scene (and the persistent one) for the find functions.</summary>
internal static class ObjectFinder
{
    public static IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (Scene scene in EngineRuntime.Current.Scenes.LoadedWithPersistent())
        {
            // Uses an array copy of the roots, so the consumer may add or remove roots between
            // items.
            foreach (GameObject root in scene.GetRootGameObjects())
            {
                foreach (GameObject go in Walk(root.transform, includeInactive))
                {
                    yield return go;
                }
            }
        }
    }

    public static IEnumerable<T> AllComponents<T>(bool includeInactive)
        where T : class
    {
        var buffer = new List<T>();
        foreach (GameObject go in AllObjects(includeInactive))
        {
            // One buffer serves the whole walk and is emptied per object, so earlier components
            // are not yielded again.
            buffer.Clear();
            go.CollectOwn(buffer);
            foreach (T c in buffer)
            {
                yield return c;
            }
        }
    }

    /// <summary>By name, or by a path of names where the first is any object's name ("/First" means a root).</summary>
    public static GameObject? Find(string nameOrPath, bool includeInactive)
    {
        if (string.IsNullOrEmpty(nameOrPath))
        {
            return null;
        }

        bool rootOnly = nameOrPath.StartsWith('/');
        // Empty parts are dropped, so "A//B" equals "A/B" and a lone "/" gives no parts and finds
        // nothing.
        string[] parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            return null;
        }

        // For "/A/B/C" the first name is A, matched among roots only, and the rest is "B/C",
        // searched below it.
        string rest = string.Join('/', parts.Skip(1));
        IEnumerable<GameObject> candidates = rootOnly
            ? EngineRuntime.Current.Scenes.LoadedWithPersistent().SelectMany(s => s.Roots).ToArray()
            : AllObjects(includeInactive: true);
        foreach (GameObject first in candidates)
        {
            if (first.name != parts[0] || first.hideFlags.HasFlag(HideFlags.HideInHierarchy))
            {
                continue;
            }

            // If the rest of the path is missing under this object, the loop goes on to the next
            // one with the same first name. Activity is tested on the final object, and the first
            // match in walk order wins.
            GameObject? found = rest.Length == 0 ? first : first.transform.Find(rest)?.gameObject;
            if (found is not null && (includeInactive || found.activeInHierarchy))
            {
                return found;
            }
        }

        return null;
    }

    private static IEnumerable<GameObject> Walk(Transform t, bool includeInactive)
    {
        GameObject go = t.gameObject;
        // Stops the whole branch, since nothing below an inactive object can be active in the
        // hierarchy.
        if (!includeInactive && !go.activeInHierarchy)
        {
            yield break;
        }

        yield return go;
        // The snapshot is taken after the parent was yielded, so it includes changes the consumer
        // made to the children meanwhile, and later reparenting does not break the loop.
        foreach (Transform child in t.ChildrenSnapshot())
        {
            foreach (GameObject inner in Walk(child, includeInactive))
            {
                yield return inner;
            }
        }
    }
}
