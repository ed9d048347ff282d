namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>
/// "->": a jump to a path, or to the target held in a variable; a function or tunnel call
/// that pushes the call stack; or a call of a game function. Conditional diverts pop a value first.
/// </summary>
internal sealed class Divert : RuntimeObject
{
    public required DivertKind Kind { get; init; }

    public InkPath? TargetPath { get; init; }

    /// <summary>Set when the target is read from this variable at run time.</summary>
    public string? VariableName { get; init; }

    /// <summary>The game function's name for external calls.</summary>
    public string? ExternalName { get; init; }

    public int ExternalArgumentCount { get; init; }

    public bool IsConditional { get; init; }

    /// <summary>The resolved target, cached: the tree never changes once loaded.</summary>
    public Pointer? ResolvedTarget { get; set; }
}
