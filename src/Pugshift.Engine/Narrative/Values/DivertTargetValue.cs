/*
 * Carries a path as a story value, which NativeFunctions.Call compares with another by path text
 * and only for == and !=.
 */
using Pugshift.Engine.Narrative.Runtime;

namespace Pugshift.Engine.Narrative.Values;

/// <summary>A divert target held in a variable ("-> knot").</summary>
internal sealed class DivertTargetValue(InkPath target) : Value
{
    public InkPath Target { get; } = target;

    public override ValueKind Kind => ValueKind.DivertTarget;

    /// <summary>
    /// &amp;&amp; and || read this for each operand they reach, so 1 &amp;&amp; target throws.
    /// </summary>
    public override bool IsTruthy => throw new StoryException(
        $"Shouldn't use a divert target (to {Target}) as a conditional value. Did you intend a function call 'likeThis()' or a read count check 'likeThis'? (no arrows)");

    public override object BoxedValue => Target.Text;

    public override string ToString() => $"DivertTargetValue({Target})";
}
