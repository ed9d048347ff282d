/*
 * Converts an operand to the kind NativeFunctions.Call has picked for both, returning the same
 * object if it already has that kind.
 */
namespace Pugshift.Engine.Narrative.Values;

/// <summary>Casts between value kinds, as binary operators need when their operands differ.</summary>
internal static class Coercion
{
    public static Value Cast(Value value, ValueKind to)
    {
        if (value.Kind == to)
        {
            return value;
        }

        switch (value, to)
        {
            case (BoolValue b, ValueKind.Int):
                return new IntValue(b.Value ? 1 : 0);
            case (BoolValue b, ValueKind.Float):
                return new FloatValue(b.Value ? 1 : 0);
            case (IntValue i, ValueKind.Float):
                return new FloatValue(i.Value);
            case (IntValue i, ValueKind.Bool):
                return BoolValue.Of(i.Value != 0);
            // Floor rounds towards negative infinity, so -2.5 becomes -3 where a plain cast would
            // give -2.
            case (FloatValue f, ValueKind.Int):
                return new IntValue((int)Math.Floor(f.Value));
            case (FloatValue f, ValueKind.Bool):
                return BoolValue.Of(f.Value != 0);
            case (ListValue l, ValueKind.Int):
                return new IntValue(l.List.MaxItem?.Value ?? 0);
            case (ListValue l, ValueKind.Float):
                return new FloatValue(l.List.MaxItem?.Value ?? 0);
            // The text comes from ToString, so true becomes "true" and the float 2.0 becomes "2".
            case (_, ValueKind.String) when value.Kind is ValueKind.Bool or ValueKind.Int or ValueKind.Float or ValueKind.List:
                return new StringValue(value.ToString());
            // Int to List ends here, as do divert targets and variable pointers asked to become
            // any other kind.
            default:
                throw new StoryException($"Can't cast a {value.Kind} value ({value}) to {to}.");
        }
    }
}
