namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>
/// "*": offers a choice. The flags say what the compiler left on the evaluation stack for it
/// (a condition, start text, choice-only text) and how it behaves.
/// </summary>
internal sealed class ChoicePoint : RuntimeObject
{
    public required InkPath TargetPath { get; init; }

    public bool HasCondition { get; init; }

    public bool HasStartContent { get; init; }

    public bool HasChoiceOnlyContent { get; init; }

    public bool IsInvisibleDefault { get; init; }

    public bool IsOnceOnly { get; init; }

    public Container? ResolvedTarget { get; set; }

    public string PathString => Parent is { PathString.Length: > 0 } parent ? $"{parent.PathString}.{IndexInParent}" : IndexInParent.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
