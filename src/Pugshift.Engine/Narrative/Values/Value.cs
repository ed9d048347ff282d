using Pugshift.Engine.Narrative.Runtime;

namespace Pugshift.Engine.Narrative.Values;

/// <summary>A value the story computes with. The order of <see cref="ValueKind"/> decides coercion.</summary>
internal abstract class Value : RuntimeObject
{
    public abstract ValueKind Kind { get; }

    public abstract bool IsTruthy { get; }

    /// <summary>The value as the game sees it (int, double, bool, string, InkList, path string).</summary>
    public abstract object BoxedValue { get; }

    public abstract override string ToString();

    /// <summary>Makes an ink value from a game value (an argument or an external function's result).</summary>
    public static Value? FromObject(object? value) => value switch
    {
        null => null,
        Value v => v,
        int i => new IntValue(i),
        long l when l is >= int.MinValue and <= int.MaxValue => new IntValue((int)l),
        float f => new FloatValue(f),
        double d => new FloatValue(d),
        bool b => new BoolValue(b),
        string s => new StringValue(s),
        InkList list => new ListValue(list),
        _ => null,
    };
}
