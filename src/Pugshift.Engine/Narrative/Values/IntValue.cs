/*
 * Wraps a 32-bit integer; only zero is false, and the invariant culture keeps its text independent
 * of machine settings.
 */
using System.Globalization;

namespace Pugshift.Engine.Narrative.Values;

internal sealed class IntValue(int value) : Value
{
    public int Value { get; } = value;

    public override ValueKind Kind => ValueKind.Int;

    public override bool IsTruthy => Value != 0;

    public override object BoxedValue => Value;

    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);
}
