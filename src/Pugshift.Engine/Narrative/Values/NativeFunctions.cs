/*
 * Evaluates a story operator or built-in function on operands that are already values. Call sends
 * one-operand calls to Unary; for two operands it settles list shifts and logical operators first,
 * then casts both through Coercion and uses the table for the shared kind. An operator that the
 * table lacks ends in a StoryException built by Unsupported. No state is kept between calls.
 */
using Pugshift.Engine.Narrative.Runtime;

namespace Pugshift.Engine.Narrative.Values;

/// <summary>
/// Operators and built-in functions. Operands of different kinds are cast to the later kind
/// first; integer division and INT round down, as the reference runtime does.
/// </summary>
internal static class NativeFunctions
{
    /// <summary>
    /// An arity other than 1 is treated as two operands, so args must then hold at least two
    /// values.
    /// </summary>
    public static Value Call(NativeCall call, Value[] args, ListDefinitions lists)
    {
        if (call.Arity == 1)
        {
            return Unary(call.Name, args[0], lists);
        }

        Value a = args[0];
        Value b = args[1];
        // This must come before the casts, because Coercion cannot turn an Int into a List. Only
        // list-then-integer matches: list - 2 shifts by -2, while 2 + list goes on to the cast and
        // throws.
        if (call.Name is "+" or "-" && a is ListValue shifted && b is IntValue by)
        {
            return new ListValue(ListOperations.Shift(shifted.List, call.Name == "+" ? by.Value : -by.Value, lists));
        }

        // Truthiness is read without casting, so operands of unlike kinds can be mixed. The second
        // operand is read only if the first does not decide: 0 && target is false, although a
        // divert target throws when its truthiness is read. Two lists skip this and are handled in
        // ListBinary.
        if (call.Name is "&&" or "||" && (a.Kind != ValueKind.List || b.Kind != ValueKind.List))
        {
            return BoolValue.Of(call.Name == "&&" ? a.IsTruthy && b.IsTruthy : a.IsTruthy || b.IsTruthy);
        }

        // The larger enum value wins: Int 2 with Float 0.5 works as Float.
        ValueKind kind = a.Kind > b.Kind ? a.Kind : b.Kind;
        // Two booleans have no table of their own, so they are computed as integers: true + true
        // is 2.
        if (kind == ValueKind.Bool)
        {
            kind = ValueKind.Int;
        }

        a = Coercion.Cast(a, kind);
        b = Coercion.Cast(b, kind);
        // Both operands now share a kind, so the pairs below cover the matches; two variable
        // pointers fall through to the throw. For divert targets the outer == flips the answer for
        // "!=": equal paths give true == false, which is false.
        return (a, b) switch
        {
            (IntValue x, IntValue y) => IntBinary(call.Name, x.Value, y.Value),
            (FloatValue x, FloatValue y) => FloatBinary(call.Name, x.Value, y.Value),
            (StringValue x, StringValue y) => StringBinary(call.Name, x.Value, y.Value),
            (ListValue x, ListValue y) => ListBinary(call.Name, x.List, y.List),
            (DivertTargetValue x, DivertTargetValue y) when call.Name is "==" or "!=" =>
                BoolValue.Of((x.Target.Text == y.Target.Text) == (call.Name == "==")),
            _ => throw Unsupported(call.Name, a),
        };
    }

    /// <summary>
    /// Picks the table by the operand's kind; strings, divert targets and variable pointers have
    /// none and throw.
    /// </summary>
    private static Value Unary(string name, Value a, ListDefinitions lists)
    {
        switch (a)
        {
            case BoolValue b when name == "!":
                return BoolValue.Of(!b.Value);
            // Anything but "!" is retried with 1 or 0, so "_" on true gives -1. The recursion goes
            // one level deep, since the new operand is an IntValue.
            case BoolValue b:
                return Unary(name, new IntValue(b.Value ? 1 : 0), lists);
            case IntValue i:
                return name switch
                {
                    "_" => new IntValue(-i.Value),
                    "!" => BoolValue.Of(i.Value == 0),
                    "FLOOR" or "CEILING" or "INT" => i,
                    "FLOAT" => new FloatValue(i.Value),
                    _ => throw Unsupported(name, a),
                };
            // FLOOR and CEILING keep the result a Float, while INT changes the kind: for -2.5,
            // FLOOR gives Float -3 and INT gives Int -3.
            case FloatValue f:
                return name switch
                {
                    "_" => new FloatValue(-f.Value),
                    "!" => BoolValue.Of(f.Value == 0),
                    "FLOOR" => new FloatValue(Math.Floor(f.Value)),
                    "CEILING" => new FloatValue(Math.Ceiling(f.Value)),
                    "INT" => new IntValue((int)Math.Floor(f.Value)),
                    "FLOAT" => f,
                    _ => throw Unsupported(name, a),
                };
            // LIST_ALL and LIST_INVERT need the story's list definitions as well as the operand,
            // and LIST_VALUE gives 0 when there is no MaxItem.
            case ListValue l:
                return name switch
                {
                    "!" => BoolValue.Of(l.List.Count == 0),
                    "LIST_MIN" => new ListValue(ListOperations.Single(l.List.MinItem, l.List)),
                    "LIST_MAX" => new ListValue(ListOperations.Single(l.List.MaxItem, l.List)),
                    "LIST_ALL" => new ListValue(ListOperations.All(l.List, lists)),
                    "LIST_INVERT" => new ListValue(ListOperations.Invert(l.List, lists)),
                    "LIST_COUNT" => new IntValue(l.List.Count),
                    "LIST_VALUE" => new IntValue(l.List.MaxItem?.Value ?? 0),
                    _ => throw Unsupported(name, a),
                };
            default:
                throw Unsupported(name, a);
        }
    }

    private static IntValue IntDivide(int x, int y)
    {
        // Division on doubles would not throw by itself: 5 / 0 would give infinity and 0 / 0 NaN.
        if (y == 0)
        {
            throw new StoryException("Division by zero.");
        }

        // Flooring makes -7 / 2 come out as -4, where C# integer division gives -3. The one
        // quotient too large is int.MinValue / -1, which is 2147483648.
        double quotient = Math.Floor((double)x / y);
        return quotient > int.MaxValue
            ? throw new StoryException($"The integer division {x} / {y} does not fit in an integer.")
            : new IntValue((int)quotient);
    }

    /// <summary>
    /// The result kind follows the operator: comparisons give Bool and POW gives Float, so 2 POW 3
    /// is Float 8. The remainder takes the sign of x: -7 % 2 is -1.
    /// </summary>
    private static Value IntBinary(string name, int x, int y) => name switch
    {
        "+" => new IntValue(x + y),
        "-" => new IntValue(x - y),
        "*" => new IntValue(x * y),
        "/" => IntDivide(x, y),
        // x % -1 is 0 for every x; computed, int.MinValue % -1 would overflow.
        "%" => y == 0 ? throw new StoryException("Division by zero.") : new IntValue(y == -1 ? 0 : x % y),
        "==" => BoolValue.Of(x == y),
        "!=" => BoolValue.Of(x != y),
        ">" => BoolValue.Of(x > y),
        "<" => BoolValue.Of(x < y),
        ">=" => BoolValue.Of(x >= y),
        "<=" => BoolValue.Of(x <= y),
        "MIN" => new IntValue(Math.Min(x, y)),
        "MAX" => new IntValue(Math.Max(x, y)),
        "POW" => new FloatValue(Math.Pow(x, y)),
        _ => throw Unsupported(name, new IntValue(x)),
    };

    /// <summary>
    /// A zero divisor does not throw here, unlike in IntBinary: 1.0 / 0 is Infinity and 1.0 % 0 is
    /// NaN.
    /// </summary>
    private static Value FloatBinary(string name, double x, double y) => name switch
    {
        "+" => new FloatValue(x + y),
        "-" => new FloatValue(x - y),
        "*" => new FloatValue(x * y),
        "/" => new FloatValue(x / y),
        "%" => new FloatValue(x % y),
        "==" => BoolValue.Of(x == y),
        "!=" => BoolValue.Of(x != y),
        ">" => BoolValue.Of(x > y),
        "<" => BoolValue.Of(x < y),
        ">=" => BoolValue.Of(x >= y),
        "<=" => BoolValue.Of(x <= y),
        "MIN" => new FloatValue(Math.Min(x, y)),
        "MAX" => new FloatValue(Math.Max(x, y)),
        "POW" => new FloatValue(Math.Pow(x, y)),
        _ => throw Unsupported(name, new FloatValue(x)),
    };

    /// <summary>
    /// Other kinds arrive here already turned into text, so 1 + "a" is "1a". There is no ordering,
    /// so "&lt;" throws, and "?" with an empty y is true.
    /// </summary>
    private static Value StringBinary(string name, string x, string y) => name switch
    {
        "+" => new StringValue(x + y),
        "==" => BoolValue.Of(x == y),
        "!=" => BoolValue.Of(x != y),
        "?" => BoolValue.Of(x.Contains(y, StringComparison.Ordinal)),
        "!?" => BoolValue.Of(!x.Contains(y, StringComparison.Ordinal)),
        _ => throw Unsupported(name, new StringValue(x)),
    };

    /// <summary>
    /// &amp;&amp; and || get here only when both operands are lists; Call has settled the other
    /// cases.
    /// </summary>
    private static Value ListBinary(string name, InkList x, InkList y) => name switch
    {
        "+" => new ListValue(ListOperations.Union(x, y)),
        "-" => new ListValue(ListOperations.Without(x, y)),
        "L^" => new ListValue(ListOperations.Intersect(x, y)),
        "==" => BoolValue.Of(x.SetEquals(y)),
        "!=" => BoolValue.Of(!x.SetEquals(y)),
        ">" => BoolValue.Of(ListOperations.GreaterThan(x, y)),
        "<" => BoolValue.Of(ListOperations.LessThan(x, y)),
        ">=" => BoolValue.Of(ListOperations.GreaterOrEqual(x, y)),
        "<=" => BoolValue.Of(ListOperations.LessOrEqual(x, y)),
        "?" => BoolValue.Of(ListOperations.ContainsAll(x, y)),
        "!?" => BoolValue.Of(!ListOperations.ContainsAll(x, y)),
        "&&" => BoolValue.Of(x.Count > 0 && y.Count > 0),
        "||" => BoolValue.Of(x.Count > 0 || y.Count > 0),
        _ => throw Unsupported(name, new ListValue(x)),
    };

    /// <summary>
    /// Returns the exception so that switch arms can throw it. After a cast the message shows the
    /// converted operand: 1 &lt; "a" reports a String value.
    /// </summary>
    private static StoryException Unsupported(string name, Value operand) =>
        new($"Can't perform operation '{name}' on a {operand.Kind} value ({operand}).");
}
