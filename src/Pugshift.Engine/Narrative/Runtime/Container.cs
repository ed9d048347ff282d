using System.Text;

namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>
/// A block of content: the story root, a knot, a stitch, a gather, a choice's body or an
/// anonymous block the compiler made. Children are indexed, named, or both.
/// </summary>
internal sealed class Container : RuntimeObject
{
    private string? _pathString;

    public string? Name { get; set; }

    public List<RuntimeObject> Content { get; } = [];

    public Dictionary<string, RuntimeObject> Named { get; } = new(StringComparer.Ordinal);

    public bool CountsVisits { get; set; }

    public bool CountsTurns { get; set; }

    /// <summary>Visits are counted only when entered at the start, not when diverted into the middle.</summary>
    public bool CountsAtStartOnly { get; set; }

    /// <summary>The absolute path ("knot.stitch.0"), also the key of visit counts in saves.</summary>
    public string PathString => _pathString ??= BuildPathString();

    public void AddContent(RuntimeObject child)
    {
        child.Parent = this;
        child.IndexInParent = Content.Count;
        Content.Add(child);
        if (child is Container { Name: { } name })
        {
            Named[name] = child;
        }
    }

    public void AddNamedOnly(string name, Container child)
    {
        child.Parent = this;
        child.Name = name;
        Named[name] = child;
    }

    private string BuildPathString()
    {
        var parts = new List<string>();
        RuntimeObject node = this;
        while (node.Parent is { } parent)
        {
            parts.Add(node is Container { Name: { } name } ? name : node.IndexInParent.ToString(System.Globalization.CultureInfo.InvariantCulture));
            node = parent;
        }

        parts.Reverse();
        var builder = new StringBuilder();
        foreach (string part in parts)
        {
            if (builder.Length > 0)
            {
                builder.Append('.');
            }

            builder.Append(part);
        }

        return builder.ToString();
    }
}
