/*
 * Wraps a double; zero is false, NaN is truthy, and NumberText prints 2.0 as "2".
 */
namespace Pugshift.Engine.Narrative.Values;

internal sealed class FloatValue(double value) : Value
{
    public double Value { get; } = value;

    public override ValueKind Kind => ValueKind.Float;

    public override bool IsTruthy => Value != 0.0;

    public override object BoxedValue => Value;

    public override string ToString() => NumberText.Format(Value);
}
