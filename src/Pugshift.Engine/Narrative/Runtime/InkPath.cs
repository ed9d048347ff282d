/*
 * Parses path text into components that PathResolver walks one by one, while keeping the text
 * itself for ToString.
 */
using System.Globalization;

namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>
/// A path in the story tree as the JSON writes it: "knot.stitch", "knot.0.c-1", or relative
/// (leading dot) with "^" for the parent, e.g. ".^.^.g-0".
/// </summary>
internal sealed class InkPath
{
    private InkPath(string text, bool isRelative, PathComponent[] components)
    {
        Text = text;
        IsRelative = isRelative;
        Components = components;
    }

    public string Text { get; }

    public bool IsRelative { get; }

    public PathComponent[] Components { get; }

    /// <summary>
    /// Null for a path without components. PathResolver.PointerAt reads it to tell a path ending in
    /// an index from one ending in a name.
    /// </summary>
    public PathComponent? Last => Components.Length > 0 ? Components[^1] : null;

    public static InkPath Parse(string text)
    {
        bool relative = text.StartsWith('.');
        string body = relative ? text[1..] : text;
        // Both "" and "." end here; IsRelative still tells them apart, and PointerAt takes only
        // the first as the root.
        if (body.Length == 0)
        {
            return new InkPath(text, relative, []);
        }

        string[] parts = body.Split('.');
        var components = new PathComponent[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // NumberStyles.None accepts digits alone, so "knot.0.c-1" gives a name, index 0 and a
            // name, and an index is never negative.
            components[i] = int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out int index)
                ? new PathComponent(index, null)
                : new PathComponent(-1, parts[i]);
        }

        return new InkPath(text, relative, components);
    }

    public override string ToString() => Text;
}
