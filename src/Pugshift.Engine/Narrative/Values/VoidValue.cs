using Pugshift.Engine.Narrative.Runtime;

namespace Pugshift.Engine.Narrative.Values;

/// <summary>What a function without a return value leaves on the evaluation stack.</summary>
internal sealed class VoidValue : RuntimeObject
{
    public static readonly VoidValue Instance = new();
}
