/*
 * Collects objects to destroy and removes them when Flush runs. Schedule puts an object in the
 * immediate list or, with a positive delay, in a timed list; Flush moves the timed entries that
 * are due into the immediate list and then empties it through DestroyImmediate. Destroying a game
 * object or its transform takes the whole subtree, any other component only itself.
 */
namespace Pugshift.Engine.Core;

/// <summary>Objects to remove at the end of the frame, or once their scaled delay has passed.</summary>
internal sealed class DestructionQueue(FrameClock clock)
{
    private readonly List<EngineObject> _now = [];
    private readonly List<(EngineObject Target, double At)> _delayed = [];

    public void Schedule(EngineObject obj, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            // The due time is in scaled time, so a time scale of zero holds the object back. An
            // object may be listed here more than once; the IsDestroyed check makes later entries
            // do nothing.
            _delayed.Add((obj, clock.Time + delaySeconds));
        }
        else if (!_now.Contains(obj))
        {
            _now.Add(obj);
        }
    }

    /// <summary>Frame step 9.</summary>
    public void Flush()
    {
        // Runs backwards because RemoveAt shifts only the entries already visited. Targets due in
        // the same flush are therefore destroyed last scheduled first.
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (clock.HasReached(_delayed[i].At))
            {
                _now.Add(_delayed[i].Target);
                _delayed.RemoveAt(i);
            }
        }

        // Destroying can schedule more (OnDestroy destroying others); those go in this flush too.
        for (int i = 0; i < _now.Count; i++)
        {
            DestroyImmediate(_now[i]);
        }

        _now.Clear();
    }

    public static void DestroyImmediate(EngineObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        switch (obj)
        {
            case GameObject go:
                DestroyTree(go);
                break;
            case Transform t:
                // A game object cannot lose its transform alone, so the whole object goes.
                DestroyTree(t.gameObject);
                break;
            case Component c:
                // Teardown runs before the flag is set, while the component still compares as not
                // null and is still in its object's list.
                c.Teardown();
                c.IsDestroyed = true;
                c.gameObject.DetachComponent(c);
                break;
        }
    }

    private static void DestroyTree(GameObject root)
    {
        var all = new List<GameObject>();
        Collect(root.transform, all);
        // All teardowns in the tree finish before anything is marked destroyed, so a teardown can
        // still reach its parents, children and sibling components. The copy allows it to change
        // the component list.
        foreach (GameObject go in all)
        {
            foreach (Component c in go.Components.ToArray())
            {
                c.Teardown();
            }
        }

        root.transform.DetachFromParentForDestroy();
        root.scene.RemoveRoot(root);
        foreach (GameObject go in all)
        {
            go.IsDestroyed = true;
            foreach (Component c in go.Components)
            {
                c.IsDestroyed = true;
            }
        }
    }

    /// <summary>
    /// Adds parents before their children, which is also the order of the teardowns.
    /// </summary>
    private static void Collect(Transform t, List<GameObject> into)
    {
        into.Add(t.gameObject);
        foreach (Transform child in t.Children)
        {
            Collect(child, into);
        }
    }
}
