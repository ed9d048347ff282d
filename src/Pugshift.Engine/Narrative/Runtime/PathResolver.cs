namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>Finds content by path, absolute from the root or relative to an object.</summary>
internal static class PathResolver
{
    /// <summary>The object at the path, or null when any step of it does not exist.</summary>
    public static RuntimeObject? Resolve(Container root, RuntimeObject from, InkPath path, int componentCount)
    {
        RuntimeObject? current;
        int first = 0;
        if (!path.IsRelative)
        {
            current = root;
        }
        else if (from is Container container)
        {
            current = container;
        }
        else
        {
            // A relative path on plain content starts at its container: the leading "^" says so.
            current = from.Parent;
            first = 1;
        }

        for (int i = first; i < componentCount && current is not null; i++)
        {
            current = Step(current, path.Components[i]);
        }

        return current;
    }

    public static RuntimeObject? Resolve(Container root, RuntimeObject from, InkPath path) =>
        Resolve(root, from, path, path.Components.Length);

    /// <summary>Where a divert or choice to this path lands: a container's start or an index in one.</summary>
    public static Pointer PointerAt(Container root, RuntimeObject from, InkPath path)
    {
        if (path.Components.Length == 0 && !path.IsRelative)
        {
            return Pointer.StartOf(root);
        }

        if (path.Last is { IsIndex: true } last)
        {
            return Resolve(root, from, path, path.Components.Length - 1) is Container parent
                && last.Index <= parent.Content.Count
                ? new Pointer(parent, last.Index)
                : Pointer.Null;
        }

        return Resolve(root, from, path) is Container target ? Pointer.StartOf(target) : Pointer.Null;
    }

    private static RuntimeObject? Step(RuntimeObject current, PathComponent component)
    {
        if (component.IsParent)
        {
            return current.Parent;
        }

        if (current is not Container container)
        {
            return null;
        }

        if (component.IsIndex)
        {
            return component.Index < container.Content.Count ? container.Content[component.Index] : null;
        }

        return container.Named.GetValueOrDefault(component.Name!);
    }
}
