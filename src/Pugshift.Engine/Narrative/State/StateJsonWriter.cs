/*
 * Serialises a StoryState into the JSON layout that StateJsonReader reads back. Write emits one
 * root object in a single forward pass, with helpers for threads, choices, object lists, counts
 * and pointers. The state is only read. Containers are written as path strings and not as content,
 * so a save makes sense only alongside a story that has the same paths.
 */
using System.Text;
using System.Text.Json;
using Pugshift.Engine.Narrative.Json;
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.State;

/// <summary>Writes a story state as JSON; places in the story are saved as container paths.</summary>
internal static class StateJsonWriter
{
    /// <summary>
    /// The reader refuses every other number, so raising this makes earlier saves unreadable. A
    /// change to property names or shapes has to be made in both classes.
    /// </summary>
    public const int SaveVersion = 1;

    public static string Write(StoryState state)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer into the stream. Reading
        // the stream before that could give cut-off JSON.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            writer.WriteNumber("saveVersion", SaveVersion);
            // Recorded in the save only; StateJsonReader does not look at it.
            writer.WriteNumber("inkVersion", Story.InkVersion);
            writer.WriteNumber("threadCounter", state.CallStack.ThreadCounter);
            writer.WriteStartArray("threads");
            foreach (CallStackThread thread in state.CallStack.Threads)
            {
                WriteThread(writer, thread);
            }

            writer.WriteEndArray();
            writer.WriteStartObject("variables");
            // Globals holds the folded-in values. Changes still sitting in a StatePatch are not
            // part of it, nor of VisitCounts and TurnIndices below, so they are not saved.
            foreach ((string name, Value value) in state.VariablesState.Globals)
            {
                writer.WritePropertyName(name);
                RuntimeObjectWriter.Write(writer, value);
            }

            writer.WriteEndObject();
            // Written from first to last, so the top of the evaluation stack is the last array
            // element and is on top again after loading.
            WriteObjects(writer, "evalStack", state.EvaluationStack);
            WriteObjects(writer, "output", state.OutputStream);
            writer.WriteStartArray("choices");
            foreach (Choice choice in state.GeneratedChoices)
            {
                WriteChoice(writer, choice);
            }

            writer.WriteEndArray();
            WriteCounts(writer, "visits", state.VisitCounts);
            WriteCounts(writer, "turns", state.TurnIndices);
            writer.WriteNumber("turnIndex", state.CurrentTurnIndex);
            writer.WriteNumber("seed", state.storySeed);
            writer.WriteNumber("previousRandom", state.PreviousRandom);
            writer.WritePropertyName("diverted");
            WritePointer(writer, state.DivertedPointer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Used for live threads and for the thread kept with each choice. Frames keep their list
    /// order, which the reader restores by appending.
    /// </summary>
    private static void WriteThread(Utf8JsonWriter writer, CallStackThread thread)
    {
        writer.WriteStartObject();
        writer.WriteNumber("index", thread.Index);
        writer.WritePropertyName("previous");
        WritePointer(writer, thread.PreviousPointer);
        writer.WriteStartArray("frames");
        foreach (CallStackElement element in thread.Elements)
        {
            writer.WriteStartObject();
            // The reader compares against this exact "function" text, so the two must change
            // together.
            writer.WriteString("type", element.Type == PushPopType.Function ? "function" : "tunnel");
            writer.WritePropertyName("pointer");
            WritePointer(writer, element.CurrentPointer);
            writer.WriteBoolean("expression", element.InExpressionEvaluation);
            writer.WriteNumber("functionStart", element.FunctionStartInOutput);
            // Each frame carries its own temporaries, so the same name may occur in several frames
            // with different values.
            writer.WriteStartObject("temps");
            foreach ((string name, Value value) in element.TemporaryVariables)
            {
                writer.WritePropertyName(name);
                RuntimeObjectWriter.Write(writer, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    private static void WriteChoice(Utf8JsonWriter writer, Choice choice)
    {
        writer.WriteStartObject();
        writer.WriteString("text", choice.text);
        writer.WriteString("target", choice.targetPath);
        writer.WriteString("source", choice.sourcePath);
        writer.WriteBoolean("invisible", choice.IsInvisibleDefault);
        writer.WriteStartArray("tags");
        foreach (string tag in choice.tags)
        {
            writer.WriteStringValue(tag);
        }

        writer.WriteEndArray();
        writer.WritePropertyName("thread");
        // The choice's thread is written out in full, frames and temporaries included, and not as
        // a reference to an entry in "threads". On loading it therefore becomes a separate object.
        WriteThread(writer, choice.ThreadAtGeneration);
        writer.WriteEndObject();
    }

    private static void WriteObjects(Utf8JsonWriter writer, string name, List<RuntimeObject> objects)
    {
        writer.WriteStartArray(name);
        foreach (RuntimeObject obj in objects)
        {
            RuntimeObjectWriter.Write(writer, obj);
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Produces an object keyed by path, so a container at path "cave" with 2 visits becomes
    /// "cave":2. Paths need to be distinct, because the reader keeps only the last count for a
    /// repeated one.
    /// </summary>
    private static void WriteCounts(Utf8JsonWriter writer, string name, IReadOnlyDictionary<Container, int> counts)
    {
        writer.WriteStartObject(name);
        foreach ((Container container, int count) in counts)
        {
            writer.WriteNumber(container.PathString, count);
        }

        writer.WriteEndObject();
    }

    private static void WritePointer(Utf8JsonWriter writer, Pointer pointer)
    {
        // A null pointer has no container to name, so it becomes JSON null, which the reader maps
        // back to Pointer.Null. Testing first is also what makes the null-forgiving access below
        // hold.
        if (pointer.IsNull)
        {
            writer.WriteNullValue();
            return;
        }

        writer.WriteStartObject();
        writer.WriteString("container", pointer.Container!.PathString);
        writer.WriteNumber("index", pointer.Index);
        writer.WriteEndObject();
    }
}
