/*
 * Wraps a story boolean. Of hands back one of two shared instances, but Value.FromObject builds
 * new ones, so compare Value and not references.
 */
namespace Pugshift.Engine.Narrative.Values;

internal sealed class BoolValue(bool value) : Value
{
    public static readonly BoolValue True = new(true);
    public static readonly BoolValue False = new(false);

    public bool Value { get; } = value;

    public override ValueKind Kind => ValueKind.Bool;

    public override bool IsTruthy => Value;

    public override object BoxedValue => Value;

    public override string ToString() => Value ? "true" : "false";

    public static BoolValue Of(bool value) => value ? True : False;
}
