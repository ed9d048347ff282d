namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>One node of a compiled story: content, a value or an instruction.</summary>
internal abstract class RuntimeObject
{
    public Container? Parent { get; set; }

    /// <summary>Position in the parent's indexed content; -1 for named-only content (knots, stitches).</summary>
    public int IndexInParent { get; set; } = -1;
}
