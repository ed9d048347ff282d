/*
 * Builds CsCheck generators that turn seed files into test inputs. Json mixes three sources and
 * Xml two, and both use Bytes, which chains ByteMutation steps. For JSON the seeds are parsed
 * once: Vocabulary collects names and strings from the trees, Built makes new values from them,
 * and TreeEdits puts such values into a clone of a tree. Seeds and parsed trees are shared between
 * generated cases, so a case must never change them in place.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using CsCheck;

namespace Pugshift.Game.Tests.Fuzz;

/// <summary>
/// Inputs for the fuzzers: committed files with byte-level damage (flips, truncation, splices,
/// huge numbers, deep nesting, swapped strings), the same files with parts of their JSON or XML
/// tree replaced, and JSON built from the format's own names.
/// </summary>
internal static class FuzzInputs
{
    /// <summary>
    /// Pick is drawn from a wide range because each use reduces it by remainder or mask to the
    /// choices it has.
    /// </summary>
    private static readonly Gen<ByteMutation> Mutation = Gen.Select(
        Gen.Enum<ByteMutationKind>(), Gen.Double[0, 1], Gen.Int[1, 64], Gen.Int[0, 1 << 20],
        (kind, at, size, pick) => new ByteMutation(kind, at, size, pick));

    private static readonly string[] OddStrings = ["", " ", "../../../etc/passwd", "/etc/passwd", "C:\\Windows\\win.ini", "\0", "NaN", "Infinity", "-1",
        "null", "true", "\uD800", "☃", "a/../../b", new string('x', 5000)];

    /// <summary>
    /// These nodes are shared, and a JsonNode can have only one parent, so each use takes a
    /// DeepClone; a plain null stands for JSON null.
    /// </summary>
    private static readonly JsonNode?[] OddValues = [null, true, false, 0, -1, 1, int.MaxValue, int.MinValue, long.MaxValue, long.MinValue, uint.MaxValue,
        1e39, 1e308, -1e308, 0.5, -0.0, 3.4028235e38f, decimal.MaxValue, "", new JsonArray(), new JsonObject()];

    /// <summary>Damaged copies of <paramref name="seeds"/> and, for JSON formats, tree edits and built values.</summary>
    public static Gen<byte[]> Json(IReadOnlyList<byte[]> seeds)
    {
        // Seeds that do not parse drop out of the tree edits but still take part in the byte
        // damage.
        List<JsonNode> trees = [.. seeds.Select(TryParse).OfType<JsonNode>()];
        (string[] names, string[] strings) = Vocabulary(trees);
        // The weights add up to 8, so on average half of the inputs are byte damage, three in
        // eight are tree edits and one in eight is built from nothing.
        return Gen.Frequency(
            (4, Bytes(seeds)),
            (3, TreeEdits(trees, names, strings)),
            (1, Built(names, strings).Select(n => Encoding.UTF8.GetBytes(n?.ToJsonString() ?? "null"))));
    }

    /// <summary>Damaged copies of XML <paramref name="seeds"/>: byte damage and attributes given odd values.</summary>
    public static Gen<byte[]> Xml(IReadOnlyList<byte[]> seeds)
    {
        // Parse throws on malformed XML, so every seed must be well formed, unlike in Json.
        List<XDocument> documents = [.. seeds.Select(s => XDocument.Parse(Encoding.UTF8.GetString(s)))];
        Gen<byte[]> attributes = Gen.Select(Gen.Int[0, documents.Count - 1], Gen.Select(Gen.Int[0, 1 << 20], OddText()).Array[1, 4], (which, edits) =>
        {
            var copy = new XDocument(documents[which]);
            List<XAttribute> all = [.. copy.Descendants().SelectMany(e => e.Attributes())];
            foreach ((int at, string value) in edits)
            {
                // The remainder needs at least one attribute in the document; two edits may land
                // on the same one, and then the later value wins.
                XAttribute attribute = all[at % all.Count];
                // XML text cannot hold NUL or a lone surrogate, so both are taken out before
                // writing; the odd string "\0" becomes an empty attribute.
                attribute.Value = value.Replace("\0", string.Empty, StringComparison.Ordinal).Replace("\uD800", string.Empty, StringComparison.Ordinal);
            }

            return Encoding.UTF8.GetBytes(copy.ToString());
        });
        return Gen.Frequency((3, Bytes(seeds)), (2, attributes));
    }

    /// <summary>
    /// Needs at least one seed. Each mutation works on the result of the one before, so its
    /// position is a fraction of the current length: cutting 100 bytes at 0.5 and then again at 0.5
    /// leaves 25. The seeds also serve as the source for splices.
    /// </summary>
    public static Gen<byte[]> Bytes(IReadOnlyList<byte[]> seeds) =>
        Gen.Select(Gen.Int[0, seeds.Count - 1], Mutation.Array[1, 4], (which, mutations) =>
            mutations.Aggregate(seeds[which], (bytes, m) => m.ApplyTo(bytes, seeds)));

    /// <summary>
    /// Shortens by characters but reports the size in bytes, so the full length of a cut input is
    /// still known.
    /// </summary>
    public static string Print(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        return text.Length <= 400 ? text : $"{text[..400]}... ({bytes.Length} bytes)";
    }

    private static Gen<string> OddText() => Gen.Frequency(
        (2, Gen.OneOf(OddStrings)),
        (2, Gen.OneOf("0", "-1", "2147483648", "1e39", "99999999", "NaN", "-0", "0x10", "1.5")),
        (1, Gen.String));

    /// <summary>A seed's tree with one to three nodes replaced by odd or built values, removed or swapped.</summary>
    private static Gen<byte[]> TreeEdits(List<JsonNode> trees, string[] names, string[] strings)
    {
        // Kind 0 puts in an odd value, 1 a built one, 2 removes the node and 3 swaps it with
        // another.
        Gen<(int Kind, int At, int Other, JsonNode? Value)> edit = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 1 << 20], Gen.Int[0, 1 << 20], Built(names, strings));
        // Picks an index up to trees.Count - 1, so at least one seed must have parsed.
        return Gen.Select(Gen.Int[0, trees.Count - 1], edit.Array[1, 3], (which, edits) =>
        {
            JsonNode root = trees[which].DeepClone();
            foreach ((int kind, int at, int other, JsonNode? value) in edits)
            {
                // Listed afresh for each edit, as the previous one may have detached nodes. The
                // root is left out because edits go through a node's parent.
                List<JsonNode> nodes = [.. Descendants(root).Where(n => n.Parent is not null)];
                // Happens when the root is a single value, or has no children other than null.
                if (nodes.Count == 0)
                {
                    break;
                }

                JsonNode target = nodes[at % nodes.Count];
                switch (kind)
                {
                    case 0:
                        Replace(target, OddValues[other % OddValues.Length]?.DeepClone());
                        break;
                    case 1:
                        Replace(target, value?.DeepClone());
                        break;
                    case 2:
                        Remove(target);
                        break;
                    default:
                        JsonNode second = nodes[other % nodes.Count];
                        // Swapping a node with one inside it would put a copy of the node within
                        // itself. Descendants includes its starting node, so this check also skips
                        // a swap of a node with itself.
                        if (!Descendants(target).Contains(second) && !Descendants(second).Contains(target))
                        {
                            JsonNode first = target.DeepClone();
                            Replace(target, second.DeepClone());
                            Replace(second, first);
                        }

                        break;
                }
            }

            return Encoding.UTF8.GetBytes(root.ToJsonString());
        });
    }

    /// <summary>JSON values made of the format's member names and strings, a few levels deep.</summary>
    private static Gen<JsonNode?> Built(string[] names, string[] strings)
    {
        // Four in five member names are ones the format knows, so built objects get past name
        // lookup; with no names collected only random ones are left.
        Gen<string> name = names.Length > 0 ? Gen.Frequency((4, Gen.OneOf(names)), (1, Gen.String)) : Gen.String;
        Gen<JsonNode?> leaf = Gen.Frequency(
            (3, Gen.OneOf(OddValues).Select(v => v?.DeepClone())),
            (2, (strings.Length > 0 ? Gen.OneOf(strings) : OddText()).Select(s => (JsonNode?)JsonValue.Create(s))),
            (1, OddText().Select(s => (JsonNode?)JsonValue.Create(s))),
            (2, Gen.Int.Select(i => (JsonNode?)JsonValue.Create(i))),
            (1, Gen.Double.Select(d => (JsonNode?)(double.IsFinite(d) ? JsonValue.Create(d) : null))));
        // From depth 4 on only leaves are made, which ends the recursion. Above that, three in six
        // are leaves, two are objects and one is an array.
        return Gen.Recursive<JsonNode?>((depth, self) => depth >= 4 ? leaf : Gen.Frequency(
            (3, leaf),
            (2, Gen.Select(name, self).Array[0, 6].Select(members =>
            {
                var o = new JsonObject();
                foreach ((string key, JsonNode? value) in members)
                {
                    // Random keys can repeat; the indexer overwrites the earlier value where Add
                    // would throw.
                    o[key] = value;
                }

                return (JsonNode?)o;
            })),
            (1, self.Array[0, 6].Select(items => (JsonNode?)new JsonArray(items)))));
    }

    private static JsonNode? TryParse(byte[] bytes)
    {
        try
        {
            // Comments and trailing commas are rejected by default, so both are allowed here to
            // let such seeds become trees.
            return JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException)
        {
            // A file holding just the JSON value null also gives null, and the caller filters out
            // both.
            return null;
        }
    }

    /// <summary>
    /// Sorting takes away the dependence on hash order, so the same seeds give the same arrays, and
    /// the same 500 strings, in each run. Strings of 64 characters or more are skipped.
    /// </summary>
    private static (string[] Names, string[] Strings) Vocabulary(List<JsonNode> trees)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var strings = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonNode node in trees.SelectMany(Descendants))
        {
            if (node is JsonObject o)
            {
                names.UnionWith(o.Select(p => p.Key));
            }
            else if (node is JsonValue v && v.TryGetValue(out string? s) && s.Length < 64)
            {
                strings.Add(s);
            }
        }

        return ([.. names.Order(StringComparer.Ordinal)], [.. strings.Order(StringComparer.Ordinal).Take(500)]);
    }

    /// <summary>
    /// Yields the root first, then everything below it. The explicit stack keeps deep nesting off
    /// the call stack, and JSON nulls are left out since they have no node. The walk is lazy, so
    /// callers that edit the tree first copy the result into a list.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode root)
    {
        var stack = new Stack<JsonNode>([root]);
        while (stack.Count > 0)
        {
            JsonNode node = stack.Pop();
            yield return node;
            IEnumerable<JsonNode?> children = node switch
            {
                JsonObject o => o.Select(p => p.Value),
                JsonArray a => a,
                _ => [],
            };
            foreach (JsonNode? child in children)
            {
                if (child is not null)
                {
                    stack.Push(child);
                }
            }
        }
    }

    /// <summary>
    /// Writes through the parent, which detaches target; value must not have a parent yet. A target
    /// without a parent is left alone.
    /// </summary>
    private static void Replace(JsonNode target, JsonNode? value)
    {
        switch (target.Parent)
        {
            case JsonObject o:
                o[target.GetPropertyName()] = value;
                break;
            case JsonArray a:
                a[target.GetElementIndex()] = value;
                break;
        }
    }

    /// <summary>
    /// Removing an array element moves the later ones down by one; a target without a parent is
    /// left alone.
    /// </summary>
    private static void Remove(JsonNode target)
    {
        switch (target.Parent)
        {
            case JsonObject o:
                o.Remove(target.GetPropertyName());
                break;
            case JsonArray a:
                a.RemoveAt(target.GetElementIndex());
                break;
        }
    }
}
