using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>One frame of a flow's call stack: where it is, and its temporary variables.</summary>
internal sealed class CallStackElement(PushPopType type, Pointer pointer)
{
    public PushPopType Type { get; } = type;

    public Pointer CurrentPointer { get; set; } = pointer;

    /// <summary>Per frame, so a function called inside an expression starts in content mode.</summary>
    public bool InExpressionEvaluation { get; set; }

    public Dictionary<string, Value> TemporaryVariables { get; private init; } = new(StringComparer.Ordinal);

    /// <summary>Output length when a function was called, for trimming its leading whitespace; -1 once text appeared.</summary>
    public int FunctionStartInOutput { get; set; } = -1;

    public CallStackElement Copy() => new(Type, CurrentPointer)
    {
        InExpressionEvaluation = InExpressionEvaluation,
        TemporaryVariables = new Dictionary<string, Value>(TemporaryVariables, StringComparer.Ordinal),
        FunctionStartInOutput = FunctionStartInOutput,
    };
}
