namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>Reads a variable ("VAR?") or the visit count of a container ("CNT?").</summary>
internal sealed class VariableReference : RuntimeObject
{
    public string? Name { get; init; }

    public InkPath? CountPath { get; init; }

    public Container? ResolvedCountContainer { get; set; }
}
