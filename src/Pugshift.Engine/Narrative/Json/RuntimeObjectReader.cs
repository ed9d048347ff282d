/*
 * Maps each JSON shape found in a story to one runtime object. Read dispatches on the JSON kind:
 * an array becomes a container whose items go through Read again, a string is text or an
 * instruction, and an object is recognised by the key it carries. RuntimeObjectWriter emits part
 * of the same encoding for saves, so a changed marker has to change on both sides. Content that
 * matches no known form throws instead of being skipped.
 */
using System.Globalization;
using System.Text.Json;
using Pugshift.Engine.Narrative.Runtime;
using Pugshift.Engine.Narrative.Values;

namespace Pugshift.Engine.Narrative.Json;

/// <summary>Turns the JSON of compiled ink (and of saved state) into runtime objects.</summary>
internal static class RuntimeObjectReader
{
    /// <summary>
    /// JSON null is refused here. It is legal only as the last item of an array, where
    /// ReadContainer takes it before Read would see it.
    /// </summary>
    public static RuntimeObject Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => ReadContainer(element),
        JsonValueKind.String => ReadString(element.GetString()!),
        JsonValueKind.Number => ReadNumber(element),
        JsonValueKind.True => new BoolValue(true),
        JsonValueKind.False => new BoolValue(false),
        JsonValueKind.Object => ReadObject(element),
        _ => throw new StoryException($"Unexpected JSON {element.ValueKind} in story content."),
    };

    /// <summary>
    /// A last item that is null or an object is the terminator and adds no content: ["^Hi", "\n",
    /// null] gives two items. An object anywhere earlier is ordinary content, so a divert that ends
    /// a container needs a terminator after it.
    /// </summary>
    public static Container ReadContainer(JsonElement array)
    {
        var container = new Container();
        int count = array.GetArrayLength();
        for (int i = 0; i < count; i++)
        {
            JsonElement item = array[i];
            if (i == count - 1 && item.ValueKind is JsonValueKind.Null or JsonValueKind.Object)
            {
                ReadTerminator(container, item);
                break;
            }

            container.AddContent(Read(item));
        }

        return container;
    }

    /// <summary>
    /// Origins are read separately because an empty list has no items to show where it came from.
    /// Anything but an array is ignored there, while an item value that is not a 32-bit integer
    /// throws.
    /// </summary>
    public static InkList ReadList(JsonElement listObject, JsonElement? origins)
    {
        var list = new InkList();
        foreach (JsonProperty item in listObject.EnumerateObject())
        {
            list.Add(InkListItem.Parse(item.Name), item.Value.GetInt32());
        }

        if (origins is { ValueKind: JsonValueKind.Array } names)
        {
            foreach (JsonElement name in names.EnumerateArray())
            {
                list.AddOriginName(Text(name));
            }
        }

        return list;
    }

    private static void ReadTerminator(Container container, JsonElement terminator)
    {
        if (terminator.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (JsonProperty property in terminator.EnumerateObject())
        {
            switch (property.Name)
            {
                case "#f":
                    // Each bit is independent: 5 is 1 + 4, which sets CountsVisits and
                    // CountsAtStartOnly and leaves CountsTurns false.
                    int flags = property.Value.GetInt32();
                    container.CountsVisits = (flags & 1) != 0;
                    container.CountsTurns = (flags & 2) != 0;
                    container.CountsAtStartOnly = (flags & 4) != 0;
                    break;
                case "#n":
                    container.Name = ContainerName(Text(property.Value));
                    break;
                default:
                    // Any key other than the two above names a child container that is reached by
                    // name only, and its value is read recursively.
                    if (property.Value.ValueKind != JsonValueKind.Array)
                    {
                        throw new StoryException($"Named content '{property.Name}' is not a container.");
                    }

                    container.AddNamedOnly(ContainerName(property.Name), ReadContainer(property.Value));
                    break;
            }
        }
    }

    /// <summary>
    /// The '^' test comes first so that story text is not taken for an instruction: "^void" is the
    /// text "void", while "void" is the void value. Strings without the mark are tried as newline,
    /// glue, void, control command and native call, in that order, and one that fits none throws.
    /// </summary>
    private static RuntimeObject ReadString(string text)
    {
        if (text.Length > 0 && text[0] == '^')
        {
            return new StringValue(text[1..]);
        }

        if (text == "\n")
        {
            return new StringValue("\n");
        }

        if (text == "<>")
        {
            return new Glue();
        }

        if (text == "void")
        {
            return new VoidValue();
        }

        if (ControlCommand.TryParse(text, out CommandKind kind))
        {
            return new ControlCommand(kind);
        }

        return NativeCall.TryCreate(text) ?? throw new StoryException($"Unknown instruction \"{text}\" in story content.");
    }

    private static Value ReadNumber(JsonElement element)
    {
        // The JSON keeps ink's distinction: "1.5" and "2.0" are floats, "2" is an integer.
        string raw = element.GetRawText();
        if (raw.AsSpan().IndexOfAny(".eE") >= 0)
        {
            return new FloatValue(element.GetDouble());
        }

        // A whole number beyond the 32-bit range, such as 3000000000, still loads, but as a float.
        return element.TryGetInt32(out int value)
            ? new IntValue(value)
            : new FloatValue(double.Parse(raw, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The first identifying key found decides the type, so the order of the tests matters for an
    /// object that carries several. Keys such as "ci", "flg" and "re" only qualify a type already
    /// chosen.
    /// </summary>
    private static RuntimeObject ReadObject(JsonElement obj)
    {
        if (obj.TryGetProperty(RuntimeObjectWriter.NonFiniteFloatKey, out JsonElement nonFinite))
        {
            // Only NaN and the infinities belong under this key, so text that parses to a finite
            // number is refused just like unreadable text.
            return nonFinite.ValueKind == JsonValueKind.String
                && double.TryParse(nonFinite.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
                && !double.IsFinite(value)
                ? new FloatValue(value)
                : throw new StoryException($"Unreadable non-finite float {nonFinite.GetRawText()} in story content.");
        }

        if (obj.TryGetProperty("^->", out JsonElement target))
        {
            return new DivertTargetValue(InkPath.Parse(Text(target)));
        }

        if (obj.TryGetProperty("^var", out JsonElement pointer))
        {
            // A missing "ci" gives -1, the unresolved context that Interpreter.Step replaces when
            // it reaches the value.
            int context = obj.TryGetProperty("ci", out JsonElement ci) ? ci.GetInt32() : -1;
            return new VariablePointerValue(Text(pointer), context);
        }

        if (TryReadDivert(obj) is { } divert)
        {
            return divert;
        }

        if (obj.TryGetProperty("*", out JsonElement choiceTarget))
        {
            // One bit per property: 20 is 16 + 4, a once-only choice with choice-only content.
            // Without "flg" they are all false.
            int flags = obj.TryGetProperty("flg", out JsonElement flg) ? flg.GetInt32() : 0;
            return new ChoicePoint
            {
                TargetPath = InkPath.Parse(Text(choiceTarget)),
                HasCondition = (flags & 1) != 0,
                HasStartContent = (flags & 2) != 0,
                HasChoiceOnlyContent = (flags & 4) != 0,
                IsInvisibleDefault = (flags & 8) != 0,
                IsOnceOnly = (flags & 16) != 0,
            };
        }

        if (obj.TryGetProperty("VAR?", out JsonElement variable))
        {
            return new VariableReference { Name = Text(variable) };
        }

        if (obj.TryGetProperty("CNT?", out JsonElement counted))
        {
            return new VariableReference { CountPath = InkPath.Parse(Text(counted)) };
        }

        bool isGlobal = obj.TryGetProperty("VAR=", out JsonElement assigned);
        // "temp=" is looked up only if "VAR=" was missing, and then fills the same variable, so
        // the name comes from whichever key matched. The mere presence of "re" makes this an
        // assignment to an existing variable; its value is not read.
        if (isGlobal || obj.TryGetProperty("temp=", out assigned))
        {
            return new VariableAssignment
            {
                Name = Text(assigned),
                IsGlobal = isGlobal,
                IsNewDeclaration = !obj.TryGetProperty("re", out _),
            };
        }

        if (obj.TryGetProperty("#", out JsonElement tag))
        {
            return new LegacyTag(Text(tag));
        }

        if (obj.TryGetProperty("list", out JsonElement list))
        {
            JsonElement? origins = obj.TryGetProperty("origins", out JsonElement o) ? o : null;
            return new ListValue(ReadList(list, origins));
        }

        throw new StoryException($"Unknown object in story content: {obj.GetRawText()}");
    }

    /// <summary>
    /// Returns null when no divert key is present, so that ReadObject can try its other forms.
    /// Property names match whole, so "-&gt;" does not catch "-&gt;t-&gt;".
    /// </summary>
    private static Divert? TryReadDivert(JsonElement obj)
    {
        DivertKind kind;
        JsonElement target;
        if (obj.TryGetProperty("->", out target))
        {
            kind = DivertKind.Plain;
        }
        else if (obj.TryGetProperty("f()", out target))
        {
            kind = DivertKind.Function;
        }
        else if (obj.TryGetProperty("->t->", out target))
        {
            kind = DivertKind.Tunnel;
        }
        else if (obj.TryGetProperty("x()", out target))
        {
            // Returns early because the target is the name of an external function, not a path or
            // a variable; "var" and "c" are not read for it.
            return new Divert
            {
                Kind = DivertKind.External,
                ExternalName = Text(target),
                ExternalArgumentCount = obj.TryGetProperty("exArgs", out JsonElement args) ? args.GetInt32() : 0,
            };
        }
        else
        {
            return null;
        }

        string text = Text(target);
        bool isVariable = obj.TryGetProperty("var", out JsonElement v) && v.ValueKind == JsonValueKind.True;
        // Either TargetPath or VariableName is set, and the other stays null: with "var" true the
        // text is a variable's name and must not be parsed as a path.
        return new Divert
        {
            Kind = kind,
            TargetPath = isVariable ? null : InkPath.Parse(text),
            VariableName = isVariable ? text : null,
            IsConditional = obj.TryGetProperty("c", out JsonElement c) && c.ValueKind == JsonValueKind.True,
        };
    }

    /// <summary>A member that must be text: JSON's null reads as a null string, which the runtime would trip on later.</summary>
    private static string Text(JsonElement element) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : throw new FormatException($"expected a string, found {element.ValueKind}");

    /// <summary>
    /// A name a path can reach again: paths join names with '.', read "^" as the parent and digits
    /// as an index, so a name like those would make a saved state that cannot be loaded back.
    /// </summary>
    private static string ContainerName(string name) =>
        name.Length == 0 || name.Contains('.', StringComparison.Ordinal) || name == "^" || name.All(char.IsAsciiDigit)
            ? throw new StoryException($"A container is named '{name}', which no path can reach.")
            : name;
}
