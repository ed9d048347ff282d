namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>Pops a value into a global ("VAR=") or temporary ("temp=") variable.</summary>
internal sealed class VariableAssignment : RuntimeObject
{
    public required string Name { get; init; }

    public bool IsGlobal { get; init; }

    public bool IsNewDeclaration { get; init; }
}
