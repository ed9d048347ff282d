using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>
/// Changes made while looking ahead past a newline. They sit on top of the saved state and
/// are either folded in or dropped, so the look-ahead never copies the whole story state.
/// </summary>
internal sealed class StatePatch
{
    public Dictionary<string, Value> Globals { get; } = new(StringComparer.Ordinal);

    public HashSet<string> ChangedVariables { get; } = new(StringComparer.Ordinal);

    public Dictionary<Container, int> VisitCounts { get; } = [];

    public Dictionary<Container, int> TurnIndices { get; } = [];
}
