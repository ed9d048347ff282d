/*
 * Rebuilds a story's running state from the JSON that StateJsonWriter produces. Read parses the
 * text and hands the root element to Apply, which builds a new call stack, lists and count tables
 * in local variables, then moves them into the existing StoryState and finally tells the story.
 * The smaller readers each handle one piece of the layout, and containers are found again by path
 * through FindContainer. Property names and shapes must match the writer.
 */
using System.Text.Json;
using Pugshift.Engine.Narrative.Json;
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>
/// Reads a saved state into a story. Everything is read and checked before anything is
/// replaced, so a bad save leaves the running state as it was.
/// </summary>
internal static class StateJsonReader
{
    /// <summary>
    /// Wrong input surfaces as one exception type: a missing property (KeyNotFoundException), a
    /// value of the wrong JSON kind (InvalidOperationException), a number that does not fit an int
    /// (FormatException) and malformed JSON are all turned into a StoryException.
    /// </summary>
    public static void Read(StoryState target, Story story, string json)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            Apply(target, story, document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            throw new StoryException($"Saved story state could not be read: {exception.Message}");
        }
    }

    private static void Apply(StoryState target, Story story, JsonElement top)
    {
        // The version is tested before anything else, because the rest of the layout can be relied
        // on only for the one version the writer uses.
        if (!top.TryGetProperty("saveVersion", out JsonElement version) || version.GetInt32() != StateJsonWriter.SaveVersion)
        {
            throw new StoryException("Saved story state has an unknown format version.");
        }

        var stack = new CallStack(story.Root) { ThreadCounter = top.GetProperty("threadCounter").GetInt32() };
        // Leaves the new stack with just the saved threads, added below in their saved order.
        stack.ClearThreads();
        foreach (JsonElement thread in top.GetProperty("threads").EnumerateArray())
        {
            stack.AddThread(ReadThread(story, thread));
        }

        if (stack.Threads.Count == 0)
        {
            throw new StoryException("Saved story state has no threads.");
        }

        var globals = new Dictionary<string, Value>(StringComparer.Ordinal);
        foreach (JsonProperty variable in top.GetProperty("variables").EnumerateObject())
        {
            // Names are not checked here. ReplaceAll later ignores any the story does not declare,
            // and gives declared variables missing from the save their default value.
            globals[variable.Name] = ReadValue(variable.Value);
        }

        List<RuntimeObject> evaluation = ReadObjects(top.GetProperty("evalStack"));
        List<RuntimeObject> output = ReadObjects(top.GetProperty("output"));
        var choices = new List<Choice>();
        foreach (JsonElement choice in top.GetProperty("choices").EnumerateArray())
        {
            choices.Add(ReadChoice(story, choice));
        }

        Dictionary<Container, int> visits = ReadCounts(story, top.GetProperty("visits"));
        Dictionary<Container, int> turns = ReadCounts(story, top.GetProperty("turns"));
        Pointer diverted = ReadPointer(story, top.GetProperty("diverted"));

        int turnIndex = top.GetProperty("turnIndex").GetInt32();
        int seed = top.GetProperty("seed").GetInt32();
        int previousRandom = top.GetProperty("previousRandom").GetInt32();

        // All read: now replace the running state in place (the game may hold this object).
        target.CallStack = stack;
        // Temporary variables are looked up through this reference, so it must be the same stack
        // the state now uses; otherwise lookups would go to the old frames.
        target.VariablesState.CallStack = stack;
        // GetGlobal asks the patch before the globals, so a patch left in place would hide loaded
        // values.
        target.VariablesState.Patch = null;
        target.VariablesState.ReplaceAll(globals);
        target.EvaluationStack.Clear();
        // The existing list objects are emptied and refilled, since these properties have no
        // setter and others may hold the lists.
        target.EvaluationStack.AddRange(evaluation);
        target.OutputStream.Clear();
        target.OutputStream.AddRange(output);
        target.GeneratedChoices.Clear();
        target.GeneratedChoices.AddRange(choices);
        target.ReplaceCounts(visits, turns);
        target.CurrentTurnIndex = turnIndex;
        target.storySeed = seed;
        target.PreviousRandom = previousRandom;
        target.DivertedPointer = diverted;
        target.DidSafeExit = false;
        // Comes last so that the story sees the state with all of its parts replaced.
        story.OnStateLoaded(target);
    }

    /// <summary>
    /// Serves both the call stack's threads and the thread stored with each choice, so a change in
    /// the frame layout affects both.
    /// </summary>
    private static CallStackThread ReadThread(Story story, JsonElement element)
    {
        var thread = new CallStackThread
        {
            Index = element.GetProperty("index").GetInt32(),
            PreviousPointer = ReadPointer(story, element.GetProperty("previous")),
        };
        foreach (JsonElement frame in element.GetProperty("frames").EnumerateArray())
        {
            // Only the exact text "function" gives a Function frame; any other string is read as a
            // Tunnel.
            PushPopType type = frame.GetProperty("type").GetString() == "function" ? PushPopType.Function : PushPopType.Tunnel;
            var stackElement = new CallStackElement(type, ReadPointer(story, frame.GetProperty("pointer")))
            {
                InExpressionEvaluation = frame.GetProperty("expression").GetBoolean(),
                FunctionStartInOutput = frame.GetProperty("functionStart").GetInt32(),
            };
            foreach (JsonProperty temp in frame.GetProperty("temps").EnumerateObject())
            {
                stackElement.TemporaryVariables[temp.Name] = ReadValue(temp.Value);
            }

            thread.Elements.Add(stackElement);
        }

        // A thread must hold at least one frame, as the state reads its current pointer from a
        // frame.
        if (thread.Elements.Count == 0)
        {
            throw new StoryException("Saved story state has a thread without frames.");
        }

        return thread;
    }

    private static Choice ReadChoice(Story story, JsonElement element)
    {
        string targetPath = element.GetProperty("target").GetString()!;
        // The target path is used twice: it is resolved to the container the choice leads to,
        // which fails the load if the story lacks it, and kept as text. The source path is kept as
        // text without being resolved.
        return new Choice(FindContainer(story, targetPath))
        {
            text = element.GetProperty("text").GetString()!,
            targetPath = targetPath,
            sourcePath = element.GetProperty("source").GetString()!,
            IsInvisibleDefault = element.GetProperty("invisible").GetBoolean(),
            tags = [.. element.GetProperty("tags").EnumerateArray().Select(tag => tag.GetString()!)],
            ThreadAtGeneration = ReadThread(story, element.GetProperty("thread")),
        };
    }

    /// <summary>
    /// The list is filled at once, not lazily, so a bad element throws while the old state is still
    /// untouched.
    /// </summary>
    private static List<RuntimeObject> ReadObjects(JsonElement array) =>
        [.. array.EnumerateArray().Select(RuntimeObjectReader.Read)];

    /// <summary>
    /// A variable may hold only a Value, so any other runtime object, or null, ends the load with
    /// the offending JSON in the message.
    /// </summary>
    private static Value ReadValue(JsonElement element) =>
        RuntimeObjectReader.Read(element) as Value ?? throw new StoryException($"Saved story state holds a non-value: {element.GetRawText()}");

    /// <summary>
    /// Property names are container paths. One path the story cannot resolve fails the whole load;
    /// if two entries lead to the same container, the later count wins.
    /// </summary>
    private static Dictionary<Container, int> ReadCounts(Story story, JsonElement counts)
    {
        var result = new Dictionary<Container, int>();
        foreach (JsonProperty count in counts.EnumerateObject())
        {
            result[FindContainer(story, count.Name)] = count.Value.GetInt32();
        }

        return result;
    }

    private static Pointer ReadPointer(Story story, JsonElement element)
    {
        // JSON null is how the writer stores a null pointer, so it is a normal case and not an
        // error.
        if (element.ValueKind == JsonValueKind.Null)
        {
            return Pointer.Null;
        }

        return new Pointer(FindContainer(story, element.GetProperty("container").GetString()!), element.GetProperty("index").GetInt32());
    }

    /// <summary>
    /// Resolution starts at the story's root. A path that leads to something other than a container
    /// is refused in the same way as one that leads nowhere.
    /// </summary>
    private static Container FindContainer(Story story, string path) =>
        PathResolver.Resolve(story.Root, story.Root, InkPath.Parse(path)) as Container
        ?? throw new StoryException($"Saved story state names '{path}', which this story does not have.");
}
