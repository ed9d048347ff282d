/*
 * Turns the JSON text of a controller into an AnimatorController, replacing the names in the file
 * with indices or object references. Parse opens the document and Read walks it in dependency
 * order: parameters, clips, states, then transitions. The list of bindings is shared by the clips
 * and grows as ReadClip meets new path and property pairs. The readers report bad content with
 * exceptions that carry the place in the file, and Parse turns these into one
 * SkeletonFormatException naming the source.
 */
using System.Text.Json;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Animation;

/// <summary>Reads an animator controller file (format in docs/animation.md).</summary>
public static class AnimatorJson
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// The lookup is case-sensitive, and ReadClip lists these keys in its error message. A property
    /// added here also needs a case in AnimatorTarget.Apply, because whatever has none there is
    /// treated as a colour channel.
    /// </summary>
    private static readonly Dictionary<string, AnimatedProperty> PropertyNames = new(StringComparer.Ordinal)
    {
        ["position.x"] = AnimatedProperty.PositionX,
        ["position.y"] = AnimatedProperty.PositionY,
        ["rotation"] = AnimatedProperty.Rotation,
        ["scale.x"] = AnimatedProperty.ScaleX,
        ["scale.y"] = AnimatedProperty.ScaleY,
        ["color.r"] = AnimatedProperty.ColorR,
        ["color.g"] = AnimatedProperty.ColorG,
        ["color.b"] = AnimatedProperty.ColorB,
        ["color.a"] = AnimatedProperty.ColorA,
        ["active"] = AnimatedProperty.Active,
        ["sprite"] = AnimatedProperty.Sprite,
    };

    /// <param name="loadSprite">Gives the sprite of an image path as written in the file.</param>
    public static AnimatorController Parse(string json, string sourceName, Func<string, Sprite> loadSprite)
    {
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, ReadOptions);
            // The elements are only valid while the document is open, so Read must finish all its
            // enumeration before returning.
            return Read(doc.RootElement, sourceName, loadSprite);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException)
        {
            // InvalidOperationException is included because JsonElement throws it when a value has
            // the wrong kind, such as looking up a member on a number. ArgumentException covers
            // checks made by constructors. An exception of another type, such as an I/O error from
            // loadSprite, passes through unchanged.
            throw new SkeletonFormatException($"Animator file '{sourceName}': {e.Message}", e);
        }
    }

    private static AnimatorController Read(JsonElement root, string sourceName, Func<string, Sprite> loadSprite)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("the top level must be an object");
        }

        // Parameters and clips come first because states look both up by name while they are read.
        List<AnimatorParameter> parameters = ReadParameters(root);
        var bindings = new List<AnimatorBinding>();
        var clips = new Dictionary<string, PropertyClip>(StringComparer.Ordinal);
        foreach (JsonProperty clip in JsonKeys.Members(root, "clips", "file"))
        {
            // ReadClip also adds to bindings, so their order is that of first use in the file.
            // When a clip name is repeated, the last definition is kept.
            clips[clip.Name] = ReadClip(clip, bindings, loadSprite);
        }

        var states = new List<AnimatorState>();
        foreach (JsonElement s in JsonKeys.Items(root, "states", "file"))
        {
            // The list being filled is passed along so that ReadState can refuse a name already
            // taken.
            states.Add(ReadState(s, $"states[{states.Count}]", clips, parameters, states));
        }

        if (states.Count == 0)
        {
            throw new FormatException("\"states\" must list at least one state");
        }

        // Without a defaultState (missing or null) the first state in the file is the default.
        int defaultState = 0;
        if (JsonKeys.OptionalText(root, "defaultState", "file") is { } defaultName)
        {
            defaultState = states.FindIndex(s => s.Name == defaultName);
            if (defaultState < 0)
            {
                throw new FormatException($"defaultState \"{defaultName}\" is not a state");
            }
        }

        // Read after all states, so a transition may lead to any of them, whatever their order in
        // the file.
        var transitions = new List<AnimatorTransition>();
        foreach (JsonElement t in JsonKeys.Items(root, "transitions", "file"))
        {
            transitions.Add(ReadTransition(t, $"transitions[{transitions.Count}]", states, parameters));
        }

        // Any-state transitions are tried first, each group in file order.
        List<AnimatorTransition> ordered = [.. transitions.Where(t => t.From == AnimatorTransition.AnyState), .. transitions.Where(t => t.From != AnimatorTransition.AnyState)];
        string name = JsonKeys.OptionalText(root, "name", "file") ?? Path.GetFileNameWithoutExtension(sourceName);
        return new AnimatorController(name, parameters, states, ordered, defaultState, bindings);
    }

    private static List<AnimatorParameter> ReadParameters(JsonElement root)
    {
        var parameters = new List<AnimatorParameter>();
        foreach (JsonProperty p in JsonKeys.Members(root, "parameters", "file"))
        {
            string where = $"parameters.{p.Name}";
            // A parameter is either just its type, as in "speed": "float", or an object with
            // "type" and an optional "default". A missing type gives null here and fails in the
            // switch below.
            string? typeName = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString() : JsonKeys.OptionalText(p.Value, "type", where);
            AnimatorParameterType type = typeName switch
            {
                "float" => AnimatorParameterType.Float,
                "int" => AnimatorParameterType.Int,
                "bool" => AnimatorParameterType.Bool,
                "trigger" => AnimatorParameterType.Trigger,
                _ => throw new FormatException($"{where}: type must be \"float\", \"int\", \"bool\" or \"trigger\""),
            };
            float value = 0f;
            if (p.Value.ValueKind == JsonValueKind.Object && p.Value.TryGetProperty("default", out JsonElement d))
            {
                // Parameter values are stored as floats whatever their type, so true becomes 1 and
                // false 0.
                value = d.ValueKind switch
                {
                    JsonValueKind.True => 1f,
                    JsonValueKind.False => 0f,
                    _ => JsonKeys.Number(d, $"{where}.default"),
                };
            }

            // An int parameter starts on a whole number. MathF.Round takes halves to the even
            // neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
            parameters.Add(new AnimatorParameter(p.Name, type, type == AnimatorParameterType.Int ? MathF.Round(value) : value));
        }

        return parameters;
    }

    private static PropertyClip ReadClip(JsonProperty clipMember, List<AnimatorBinding> bindings, Func<string, Sprite> loadSprite)
    {
        string where = $"clips.{clipMember.Name}";
        JsonElement c = clipMember.Value;
        if (c.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{where}: a clip must be an object");
        }

        var curves = new List<PropertyCurve>();
        // Latest key time over all curves of the clip, used as its duration when the file gives
        // none.
        float last = 0f;
        foreach (JsonElement curve in JsonKeys.Items(c, "curves", where))
        {
            string at = $"{where}.curves[{curves.Count}]";
            // A missing path becomes "", which stands for the animator's own object.
            string path = JsonKeys.OptionalText(curve, "path", at) ?? "";
            string propertyName = JsonKeys.Text(curve, "property", at);
            if (!PropertyNames.TryGetValue(propertyName, out AnimatedProperty property))
            {
                throw new FormatException($"{at}: unknown property \"{propertyName}\" (use {string.Join(", ", PropertyNames.Keys)})");
            }

            if (!curve.TryGetProperty("keys", out JsonElement keysElement))
            {
                throw new FormatException($"{at}: \"keys\" is missing");
            }

            // Width 1 means each key is [time, value] or [time, value, curve]. For a sprite curve
            // the value is an index into "sprites"; for "active" it is compared with 0.5 when
            // applied.
            KeyTrack keys = JsonKeys.ReadFloats(keysElement, 1, $"{at}.keys");
            var sprites = new List<Sprite>();
            foreach (JsonElement image in JsonKeys.Items(curve, "sprites", at))
            {
                // GetString gives null for a JSON null, which is refused here; for a number or
                // object it throws InvalidOperationException, which Parse wraps.
                sprites.Add(loadSprite(image.GetString() ?? throw new FormatException($"{at}: sprites must be image paths")));
            }

            if (property == AnimatedProperty.Sprite && sprites.Count == 0)
            {
                throw new FormatException($"{at}: a sprite curve needs \"sprites\", the images its keys index");
            }

            var binding = new AnimatorBinding(path, property);
            // Bindings compare by value, so curves of different clips with the same path and
            // property share one entry. If two clips both drive "rotation" of "Arm", the first
            // adds the entry and the second finds its index.
            int index = bindings.IndexOf(binding);
            if (index < 0)
            {
                index = bindings.Count;
                bindings.Add(binding);
            }

            last = MathF.Max(last, keys.LastTime);
            curves.Add(new PropertyCurve(path, property, keys, sprites, index));
        }

        // Curves ending at 0.5 and 1.2 give a duration of 1.2 unless the file sets one. A duration
        // from the file is taken even when it is shorter than the keys, and a negative one becomes
        // 0 below.
        float duration = JsonKeys.Number(c, "duration", last, where);
        // Only a literal true loops the clip; a missing member or any other value means no loop.
        bool loop = c.TryGetProperty("loop", out JsonElement l) && l.ValueKind == JsonValueKind.True;
        return new PropertyClip(clipMember.Name, MathF.Max(0f, duration), loop, curves);
    }

    private static AnimatorState ReadState(JsonElement s, string where, Dictionary<string, PropertyClip> clips, List<AnimatorParameter> parameters, List<AnimatorState> states)
    {
        string name = JsonKeys.Text(s, "name", where);
        // The state being read is not in the list yet, so a match is a real duplicate. Names must
        // be unique because transitions and defaultState refer to states by name.
        if (states.Exists(x => x.Name == name))
        {
            throw new FormatException($"{where}: state \"{name}\" is defined twice");
        }

        float speed = JsonKeys.Number(s, "speed", 1f, where);
        PropertyClip? clip = null;
        if (JsonKeys.OptionalText(s, "clip", where) is { } clipName)
        {
            // A state with neither "clip" nor "blend" is accepted: its clip stays null, its blend
            // list empty and its Duration 0.
            clip = clips.GetValueOrDefault(clipName) ?? throw new FormatException($"{where}: no clip \"{clipName}\"");
        }

        var blend = new List<BlendEntry>();
        int blendParameter = -1;
        if (s.TryGetProperty("blend", out JsonElement b))
        {
            string parameterName = JsonKeys.Text(b, "parameter", $"{where}.blend");
            // The type is part of the search, so an int, bool or trigger parameter of that name is
            // refused as well as an unknown one.
            blendParameter = parameters.FindIndex(p => p.Name == parameterName && p.Type == AnimatorParameterType.Float);
            if (blendParameter < 0)
            {
                throw new FormatException($"{where}.blend: \"{parameterName}\" is not a float parameter");
            }

            foreach (JsonElement entry in JsonKeys.Items(b, "clips", $"{where}.blend"))
            {
                // For example [0, "idle"] and [1, "run"]. The kind is tested before the length
                // because GetArrayLength throws on anything but an array.
                if (entry.ValueKind != JsonValueKind.Array || entry.GetArrayLength() != 2 || entry[1].ValueKind != JsonValueKind.String)
                {
                    throw new FormatException($"{where}.blend: each entry is [threshold, clip name]");
                }

                string entryClip = entry[1].GetString()!;
                blend.Add(new BlendEntry(JsonKeys.Number(entry[0], $"{where}.blend"),
                    clips.GetValueOrDefault(entryClip) ?? throw new FormatException($"{where}.blend: no clip \"{entryClip}\"")));
            }

            // AnimatorState prefers Clip over Blend for its duration and loop flag, so a state
            // must not have both.
            if (blend.Count == 0 || clip is not null)
            {
                throw new FormatException($"{where}: a blend state needs clips and no \"clip\" of its own");
            }

            // Makes the file's order irrelevant: thresholds 5, 0, 2 end up as 0, 2, 5. The entry
            // with the lowest threshold then also supplies the state's Duration and Loop. The sort
            // is not stable, so entries with equal thresholds have no fixed order.
            blend.Sort((x, y) => x.Threshold.CompareTo(y.Threshold));
        }

        return new AnimatorState(name, clip, blendParameter, blend, speed);
    }

    private static AnimatorTransition ReadTransition(JsonElement t, string where, List<AnimatorState> states, List<AnimatorParameter> parameters)
    {
        string fromName = JsonKeys.Text(t, "from", where);
        // "Any" is matched exactly and before the state names, so a state with that name cannot be
        // chosen as a source here.
        int from = fromName == "Any" ? AnimatorTransition.AnyState : states.FindIndex(s => s.Name == fromName);
        string toName = JsonKeys.Text(t, "to", where);
        int to = states.FindIndex(s => s.Name == toName);
        // AnyState and a failed FindIndex are both -1, so only the name tells a wanted any-state
        // transition from an unknown source.
        if ((from < 0 && fromName != "Any") || to < 0)
        {
            throw new FormatException($"{where}: unknown state \"{(to < 0 ? toName : fromName)}\"");
        }

        var conditions = new List<AnimatorCondition>();
        foreach (JsonElement c in JsonKeys.Items(t, "conditions", where))
        {
            string at = $"{where}.conditions[{conditions.Count}]";
            string parameterName = JsonKeys.Text(c, "parameter", at);
            int parameter = parameters.FindIndex(p => p.Name == parameterName);
            if (parameter < 0)
            {
                throw new FormatException($"{at}: no parameter \"{parameterName}\"");
            }

            string modeName = JsonKeys.OptionalText(c, "mode", at) ?? "if";
            // TryParse also accepts numeric text, so IsDefined is needed to refuse a number that
            // belongs to no mode.
            AnimatorConditionMode mode = Enum.TryParse(modeName, ignoreCase: true, out AnimatorConditionMode m) && Enum.IsDefined(m)
                ? m
                : throw new FormatException($"{at}: mode must be if, ifNot, greater, less, equals or notEqual");
            conditions.Add(new AnimatorCondition(parameter, mode, JsonKeys.Number(c, "value", 0f, at)));
        }

        // Only a missing member means no exit time; an explicit null reaches Number and is
        // refused.
        float? exitTime = t.TryGetProperty("exitTime", out JsonElement e) ? JsonKeys.Number(e, $"{where}.exitTime") : null;
        // With neither, nothing would hold the transition back, since an empty list of conditions
        // is always met.
        if (conditions.Count == 0 && exitTime is null)
        {
            throw new FormatException($"{where}: a transition needs conditions or an exit time");
        }

        return new AnimatorTransition(from, to, conditions, exitTime);
    }
}
