/*
 * Wraps an InkList, truthy when it has items; ListOrigins.Retain copies the list before adding
 * origins to it.
 */
namespace Pugshift.Engine.Narrative.Values;

internal sealed class ListValue(InkList list) : Value
{
    public InkList List { get; } = list;

    public override ValueKind Kind => ValueKind.List;

    public override bool IsTruthy => List.Count > 0;

    public override object BoxedValue => List;

    public override string ToString() => List.ToString();
}
