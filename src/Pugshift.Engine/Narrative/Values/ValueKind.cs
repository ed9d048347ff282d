namespace Pugshift.Engine.Narrative.Values;

/// <summary>Value types in coercion order: an operation on two kinds casts both to the later one.</summary>
internal enum ValueKind
{
    Bool = -1,
    Int = 0,
    Float = 1,
    List = 2,
    String = 3,
    DivertTarget = 4,
    VariablePointer = 5,
}
