namespace Pugshift.Engine.Narrative.Values;

/// <summary>
/// A reference to a variable, passed to a "ref" parameter. The context index says where it
/// lives: 0 for globals, n for the temporaries of call-stack element n-1, -1 not yet resolved.
/// </summary>
internal sealed class VariablePointerValue(string name, int contextIndex) : Value
{
    public string Name { get; } = name;

    public int ContextIndex { get; } = contextIndex;

    public override ValueKind Kind => ValueKind.VariablePointer;

    public override bool IsTruthy => throw new StoryException("Shouldn't use a variable pointer as a conditional value.");

    public override object BoxedValue => Name;

    public override string ToString() => $"VariablePointerValue({Name})";
}
