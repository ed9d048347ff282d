/*
 * Represents an operand-free instruction and translates between its story token and its
 * CommandKind, with ByName as the one table that both directions come from.
 */
namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>An instruction without operands ("ev", "out", "done", "->->", ...).</summary>
internal sealed class ControlCommand(CommandKind kind) : RuntimeObject
{
    private static readonly Dictionary<string, CommandKind> ByName = new(StringComparer.Ordinal)
    {
        ["ev"] = CommandKind.EvalStart,
        ["out"] = CommandKind.EvalOutput,
        ["/ev"] = CommandKind.EvalEnd,
        ["du"] = CommandKind.Duplicate,
        ["pop"] = CommandKind.PopEvaluatedValue,
        ["~ret"] = CommandKind.PopFunction,
        ["->->"] = CommandKind.PopTunnel,
        ["str"] = CommandKind.BeginString,
        ["/str"] = CommandKind.EndString,
        ["nop"] = CommandKind.NoOp,
        ["choiceCnt"] = CommandKind.ChoiceCount,
        ["turn"] = CommandKind.Turns,
        ["turns"] = CommandKind.TurnsSince,
        ["readc"] = CommandKind.ReadCount,
        ["rnd"] = CommandKind.Random,
        ["srnd"] = CommandKind.SeedRandom,
        ["visit"] = CommandKind.VisitIndex,
        ["seq"] = CommandKind.SequenceShuffleIndex,
        ["thread"] = CommandKind.StartThread,
        ["done"] = CommandKind.Done,
        ["end"] = CommandKind.End,
        ["listInt"] = CommandKind.ListFromInt,
        ["range"] = CommandKind.ListRange,
        ["lrnd"] = CommandKind.ListRandom,
        ["#"] = CommandKind.BeginTag,
        ["/#"] = CommandKind.EndTag,
    };

    /// <summary>
    /// Must stay below ByName, since static initialisers run in textual order. Two tokens for one
    /// kind would make ToDictionary throw and the type fail to initialise.
    /// </summary>
    private static readonly Dictionary<CommandKind, string> NameByKind = ByName.ToDictionary(pair => pair.Value, pair => pair.Key);

    public CommandKind Kind { get; } = kind;

    /// <summary>
    /// Throws KeyNotFoundException for a kind that has no token in ByName, so a new CommandKind
    /// needs an entry there.
    /// </summary>
    public string Name => NameByKind[Kind];

    /// <summary>
    /// Matching is case-sensitive. On false, kind holds only the enum's default and must not be
    /// used.
    /// </summary>
    public static bool TryParse(string name, out CommandKind kind) => ByName.TryGetValue(name, out kind);
}
