/*
 * Holds an operator's name and operand count; TryCreate is the lookup that turns a token into a
 * call, taking the count from Arities.
 */
namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>An operator or built-in function ("+", "==", "LIST_COUNT", ...) over the evaluation stack.</summary>
internal sealed class NativeCall(string name, int arity) : RuntimeObject
{
    /// <summary>
    /// Number of operands each operator takes. "-" takes two and "_" takes one, so the two tokens
    /// are not interchangeable.
    /// </summary>
    private static readonly Dictionary<string, int> Arities = new(StringComparer.Ordinal)
    {
        ["+"] = 2,
        ["-"] = 2,
        ["/"] = 2,
        ["*"] = 2,
        ["%"] = 2,
        ["_"] = 1,
        ["=="] = 2,
        [">"] = 2,
        ["<"] = 2,
        [">="] = 2,
        ["<="] = 2,
        ["!="] = 2,
        ["!"] = 1,
        ["&&"] = 2,
        ["||"] = 2,
        ["MIN"] = 2,
        ["MAX"] = 2,
        ["POW"] = 2,
        ["FLOOR"] = 1,
        ["CEILING"] = 1,
        ["INT"] = 1,
        ["FLOAT"] = 1,
        ["?"] = 2,
        ["!?"] = 2,
        ["L^"] = 2,
        ["LIST_MIN"] = 1,
        ["LIST_MAX"] = 1,
        ["LIST_ALL"] = 1,
        ["LIST_COUNT"] = 1,
        ["LIST_VALUE"] = 1,
        ["LIST_INVERT"] = 1,
    };

    public string Name { get; } = name;

    public int Arity { get; } = arity;

    /// <summary>
    /// Null means the token is no known operator, which leaves the caller free to try another
    /// meaning. Names match by exact case.
    /// </summary>
    public static NativeCall? TryCreate(string name) =>
        Arities.TryGetValue(name, out int arity) ? new NativeCall(name, arity) : null;
}
