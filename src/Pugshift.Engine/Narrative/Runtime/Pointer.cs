namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>A place in the story: a container and an index in it (-1 means the container itself).</summary>
internal readonly record struct Pointer(Container? Container, int Index)
{
    public static readonly Pointer Null = new(null, -1);

    public bool IsNull => Container is null;

    public static Pointer StartOf(Container container) => new(container, 0);

    public RuntimeObject? Resolve()
    {
        if (Container is null)
        {
            return null;
        }

        if (Index < 0 || Container.Content.Count == 0)
        {
            return Container;
        }

        return Index < Container.Content.Count ? Container.Content[Index] : null;
    }
}
