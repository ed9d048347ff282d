namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>One step of a path: an index into content, a child's name, or "^" for the parent.</summary>
internal readonly record struct PathComponent(int Index, string? Name)
{
    public bool IsIndex => Name is null;

    public bool IsParent => Name == "^";
}
