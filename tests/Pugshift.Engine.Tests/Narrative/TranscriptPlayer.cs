/*
 * Plays a compiled story without a user and records what happens as JSON that can be compared with
 * a recorded transcript. The constructor binds the external functions and observes every global,
 * and both add to the same event list as the lines and choices that Play records, so the list
 * keeps the order in which things happened. Play then adds the final variables and the turn index.
 * Runtime errors go to Problems and not into the transcript.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pugshift.Engine.Narrative;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Tests.Narrative;

/// <summary>
/// Plays a story by the same fixed rules as tools/ink/lib/play.js (seed, bound externals,
/// observers, choice = turn modulo choice count, limits) and writes the same transcript.
/// </summary>
internal sealed class TranscriptPlayer
{
    public const int MaxChoices = 40;
    public const int MaxLines = 2000;
    public const int DefaultSeed = 1;

    /// <summary>
    /// Play puts this array into its result, and a JSON node can have only one parent, so a player
    /// can play once.
    /// </summary>
    private readonly JsonArray _events = [];

    public TranscriptPlayer(string json, JsonNode? setup)
    {
        Story = new Story(json)
        {
            allowExternalFunctionFallbacks = true,
        };
        Story.onError = (message, type) => Problems.Add($"{type}: {message}");
        // The seed is set before anything plays, so a story that uses random numbers gives the
        // same transcript each time.
        Story.state.storySeed = setup?["seed"]?.GetValue<int>() ?? DefaultSeed;
        Story.BindExternalFunction("ext_add", args => Add(args[0], args[1]), lookaheadSafe: true);
        Story.BindExternalFunction("ext_shout", args => $"{Convert.ToString(args[0], System.Globalization.CultureInfo.InvariantCulture)!.ToUpperInvariant()}!");
        // The call itself becomes an event, which puts its place among the lines under test too.
        Story.BindExternalFunction("ext_note", args =>
        {
            _events.Add(new JsonObject { ["external"] = "ext_note", ["args"] = new JsonArray(Boxed(args[0])) });
            return null;
        });
        // Observers are attached before Play, so changes made by the very first line are recorded.
        foreach (string name in Story.variablesState.GlobalNames)
        {
            Story.ObserveVariable(name, (variable, _) => _events.Add(new JsonObject
            {
                ["observed"] = variable,
                ["value"] = ValueNode(Story.variablesState.GetGlobal(variable)),
            }));
        }

        Setup = setup;
    }

    public Story Story { get; }

    public List<string> Problems { get; } = [];

    private JsonNode? Setup { get; }

    /// <summary>Plays to the end; <paramref name="afterTurn"/> runs before each choice is taken.</summary>
    public JsonObject Play(Action<int>? afterTurn = null)
    {
        var transcript = new JsonObject
        {
            ["globalTags"] = Strings(Story.globalTags),
            ["knotTags"] = KnotTags(),
            ["events"] = _events,
        };
        // A setup may start the story at a path, with arguments; otherwise it plays from the top.
        if (Setup?["path"]?.GetValue<string>() is { } path)
        {
            object?[] args = Setup["args"]?.AsArray().Select(Argument).ToArray() ?? [];
            Story.ChoosePathString(path, true, args);
        }

        // Counts the lines of the whole play, not of one turn, so MaxLines also ends a story that
        // keeps returning to its choices.
        int lines = 0;
        for (int turn = 0; ; turn++)
        {
            while (Story.canContinue && lines < MaxLines)
            {
                string text = Story.Continue();
                lines++;
                _events.Add(new JsonObject { ["line"] = text, ["tags"] = Strings(Story.currentTags) });
            }

            List<Choice> choices = Story.currentChoices;
            if (choices.Count == 0 || turn >= MaxChoices || lines >= MaxLines)
            {
                break;
            }

            // Goes through the choices as the turns pass: with three on offer each time, turns 0
            // to 3 take 0, 1, 2 and 0.
            int chosen = turn % choices.Count;
            _events.Add(new JsonObject
            {
                ["choices"] = new JsonArray([.. choices.Select(c => (JsonNode)new JsonObject { ["text"] = c.text, ["tags"] = Strings(c.tags) })]),
                ["chose"] = chosen,
            });
            // Runs while the choices are still open, so the callback may save and reload the
            // state; the choice is then taken from the reloaded one.
            afterTurn?.Invoke(turn);
            Story.ChooseChoiceIndex(chosen);
        }

        var variables = new JsonObject();
        foreach (string name in Story.variablesState.GlobalNames)
        {
            variables[name] = ValueNode(Story.variablesState.GetGlobal(name));
        }

        transcript["variables"] = variables;
        transcript["turnIndex"] = Story.state.currentTurnIndex;
        return transcript;
    }

    private JsonObject KnotTags()
    {
        var tags = new JsonObject();
        // "global decl" holds the declarations of the global variables and is no knot.
        foreach (string knot in Story.Root.Named.Keys.Where(k => k != "global decl").Order(StringComparer.Ordinal))
        {
            tags[knot] = Strings(Story.TagsForContentAtPath(knot));
        }

        return tags;
    }

    /// <summary>
    /// Keeps ink's two kinds of number apart: 2 is passed as an int and 2.5 as a double.
    /// </summary>
    private static object? Argument(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.String => node.GetValue<string>(),
        JsonValueKind.Number => node.GetValue<double>() % 1 == 0 ? (object)node.GetValue<int>() : node.GetValue<double>(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    /// <summary>
    /// Two ints give an int, so 1 and 2 make 3; any other pair is added as doubles, so 1 and 2.5
    /// make 3.5.
    /// </summary>
    private static object Add(object? a, object? b) => (a, b) switch
    {
        (int x, int y) => x + y,
        _ => Convert.ToDouble(a, System.Globalization.CultureInfo.InvariantCulture) + Convert.ToDouble(b, System.Globalization.CultureInfo.InvariantCulture),
    };

    private static JsonArray Strings(IEnumerable<string> values) => new([.. values.Select(v => (JsonNode)JsonValue.Create(v))]);

    /// <summary>
    /// For plain values, as external functions receive them; ValueNode does the same for the
    /// runtime's own value types.
    /// </summary>
    private static JsonNode? Boxed(object? value) => value switch
    {
        null => null,
        int i => i,
        double d => d,
        bool b => b,
        string s => s,
        InkList list => ListNode(list),
        _ => value.ToString(),
    };

    private static JsonNode? ValueNode(Value? value) => value switch
    {
        null => null,
        IntValue i => i.Value,
        FloatValue f => f.Value,
        BoolValue b => b.Value,
        StringValue s => s.Value,
        ListValue l => ListNode(l.List),
        DivertTargetValue d => new JsonObject { ["divert"] = d.Target.Text },
        _ => value.ToString(),
    };

    /// <summary>
    /// Writes the full names of the items in the list's own order, so two lists with the same items
    /// in that order compare equal.
    /// </summary>
    private static JsonObject ListNode(InkList list) =>
        new() { ["list"] = new JsonArray([.. list.Ordered.Select(pair => (JsonNode)JsonValue.Create(pair.Key.FullName))]) };
}
