namespace Pugshift.Engine.Core;

/// <summary>A loaded set of root objects. Objects built into a scene wake only when the scene activates.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>The registered build index, or -1 for scenes made at run time.</summary>
    public int buildIndex { get; }

    /// <summary>Activated and not yet unloaded.</summary>
    public bool isLoaded => IsActivated && !IsUnloaded;

    public int rootCount => _roots.Count;

    internal bool IsActivated { get; set; }

    internal bool IsUnloaded { get; set; }

    internal IReadOnlyList<GameObject> Roots => _roots;

    public GameObject[] GetRootGameObjects() => [.. _roots];

    public override string ToString() => name;

    /// <summary>A scene outside the loaded set: its objects never wake and are never found.</summary>
    internal static Scene CreateDetached(string name) => new(name, -1);

    internal void AddRoot(GameObject go)
    {
        go.scene = this;
        _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }
}
