/*
 * Pins the JSON text that JsonUtility writes and how it reads text back into objects. The nested
 * types at the end are the test data: between them they hold fields of supported kinds, fields
 * that must be skipped, callback receivers and a type that contains itself. Many expectations are
 * exact strings or member paths, so renaming or reordering those types' fields changes the
 * results. Tests about warnings open a LogCapture before the call that should log.
 */
using System.Numerics;
using System.Text.Json;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Tests.Storage;

public sealed class JsonUtilityTests
{
    /// <summary>
    /// The gap and the negative value keep an enum's number from being mistaken for its position in
    /// the list.
    /// </summary>
    public enum Mood
    {
        Calm = 0,
        Angry = 2,
        Sulking = -3,
    }

    /// <summary>
    /// The value does not fit a signed 64-bit integer, so a conversion through long would turn it
    /// into -1.
    /// </summary>
    public enum Big : ulong
    {
        Huge = ulong.MaxValue,
    }

    [Fact]
    public void WritesSerialisedFieldsInDeclarationOrderBaseClassFirst()
    {
        var pug = new Pug { legs = 4, name = null };
        pug.SetPrivate(9);

        // The exact text also proves what is left out: Pug's skipped fields and Animal's private,
        // static, readonly, constant and unsaved members. The null name appears as an empty
        // string.
        Assert.Equal("{\"legs\":4,\"_tag\":9,\"name\":\"\",\"zLast\":1,\"aAfter\":2}", JsonUtility.ToJson(pug));
    }

    [Fact]
    public void NullsAreWrittenAsEmptyValuesAndReadBackAsThem()
    {
        var holder = new Holder { text = null, numbers = null, array = null, inner = null };

        string json = JsonUtility.ToJson(holder);

        // A null object is written as a newly constructed one, which is why inner shows 7 and
        // seven. Null therefore does not survive a round trip.
        Assert.Equal("{\"text\":\"\",\"numbers\":[],\"array\":[],\"inner\":{\"value\":7,\"label\":\"seven\"}}", json);
        Holder back = JsonUtility.FromJson<Holder>(json)!;
        Assert.Equal(7, back.inner!.value);
        Assert.Empty(back.numbers!);
    }

    [Fact]
    public void EverySupportedTypeRoundTripsExactly()
    {
        // Integers sit at the limits of their types, and precise is 0.30000000000000004, so
        // rounding or a narrower type on the way would show.
        var all = new AllTypes
        {
            flag = true,
            tiny = sbyte.MinValue,
            octet = byte.MaxValue,
            shortValue = short.MinValue,
            ushortValue = ushort.MaxValue,
            intValue = int.MinValue,
            uintValue = uint.MaxValue,
            longValue = long.MinValue,
            ulongValue = ulong.MaxValue,
            floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity],
            precise = 0.1 + 0.2,
            notANumber = double.NaN,
            mood = Mood.Sulking,
            big = Big.Huge,
            moods = [Mood.Angry, Mood.Calm],
            position = new Vector2(1.5f, -2.25f),
            velocity = new Vector3(0.1f, 0.2f, 0.3f),
            tangent = new Vector4(1, 2, 3, 4),
            rotation = new Quaternion(0f, 0f, 0.70710677f, 0.70710677f),
            tint = new Color(0.2f, 0.4f, 0.6f, 0.8f),
            area = new Rect(1f, 2f, 30f, 40f),
            point = new Point { x = 3, y = -4 },
            items = [new Inner { value = 1, label = "one" }, new Inner { value = 2, label = "two" }],
            itemArray = [new Inner { value = 3, label = "three" }],
            words = ["a", "ü \"q\" \n 🐶"],
        };

        foreach (bool pretty in new[] { false, true })
        {
            string json = JsonUtility.ToJson(all, pretty);
            using (JsonDocument parsed = JsonDocument.Parse(json))
            {
                Assert.Equal(-3, parsed.RootElement.GetProperty("mood").GetInt32());
                // JSON has no number for NaN, so the entry at index 5 is a string.
                Assert.Equal("NaN", parsed.RootElement.GetProperty("floats")[5].GetString());
                Assert.Equal(0.70710677f, parsed.RootElement.GetProperty("rotation").GetProperty("w").GetSingle());
                Assert.Equal(40f, parsed.RootElement.GetProperty("area").GetProperty("height").GetSingle());
            }

            AllTypes back = JsonUtility.FromJson<AllTypes>(json)!;

            // Both sides are written compactly whatever the layout that was read, which covers the
            // members not compared one by one below.
            Assert.Equal(JsonUtility.ToJson(all), JsonUtility.ToJson(back));
            // Bits are compared because -0 equals 0 as a value, and so that NaN is checked as
            // well.
            Assert.Equal(all.floats.Select(BitConverter.SingleToInt32Bits), back.floats!.Select(BitConverter.SingleToInt32Bits));
            Assert.Equal(0.1 + 0.2, back.precise);
            Assert.Equal((all.mood, all.big, all.ulongValue, all.longValue), (back.mood, back.big, back.ulongValue, back.longValue));
            Assert.Equal((all.position, all.velocity, all.tangent, all.rotation), (back.position, back.velocity, back.tangent, back.rotation));
            Assert.Equal((all.tint, all.area, all.point.y), (back.tint, back.area, back.point.y));
            Assert.Equal(["one", "two"], back.items!.Select(i => i.label));
            Assert.Equal(3, back.itemArray![0].value);
            Assert.Equal(all.words, back.words);
        }
    }

    [Fact]
    public void OverwriteReplacesPresentMembersKeepsMissingOnesAndIgnoresUnknownOnes()
    {
        var holder = new Holder { text = "keep me", numbers = [1, 2, 3], inner = new Inner { value = 5, label = "kept" } };
        var before = holder.inner;

        JsonUtility.FromJsonOverwrite("{\"numbers\":[9],\"unknown\":{\"deep\":[1,2]},\"inner\":{\"value\":6}}", holder);

        Assert.Equal("keep me", holder.text);
        // A list is replaced as a whole: three numbers become one, not 9 followed by the old 2 and
        // 3.
        Assert.Equal([9], holder.numbers!);
        // A nested object is filled in place, so references held elsewhere stay good and its
        // label, absent from the JSON, is kept.
        Assert.Same(before, holder.inner);
        Assert.Equal((6, "kept"), (holder.inner!.value, holder.inner.label));

        Holder fresh = JsonUtility.FromJson<Holder>("{\"text\":\"new\"}")!;
        // FromJson starts from a constructed object, so members missing from the JSON keep their
        // initial values.
        Assert.Equal(("new", 7, "seven"), (fresh.text, fresh.inner!.value, fresh.inner.label));
    }

    /// <summary>
    /// Each case pairs one bad member with the path its warning must name. 300 is over the byte
    /// limit of 255, an enum is accepted as a number but not by name, and null does not count as a
    /// list. For nested values the path goes down to the innermost member, with list positions in
    /// brackets.
    /// </summary>
    [Theory]
    [InlineData("\"flag\":1", "AllTypes.flag")]
    [InlineData("\"intValue\":\"seven\"", "AllTypes.intValue")]
    [InlineData("\"intValue\":1.5", "AllTypes.intValue")]
    [InlineData("\"octet\":300", "AllTypes.octet")]
    [InlineData("\"uintValue\":-1", "AllTypes.uintValue")]
    [InlineData("\"mood\":\"Angry\"", "AllTypes.mood")]
    [InlineData("\"precise\":\"1.0\"", "AllTypes.precise")]
    [InlineData("\"words\":\"a\"", "AllTypes.words")]
    [InlineData("\"words\":null", "AllTypes.words")]
    [InlineData("\"point\":[]", "AllTypes.point")]
    [InlineData("\"position\":{\"x\":\"left\"}", "AllTypes.position.x")]
    [InlineData("\"items\":[{\"value\":\"x\"}]", "AllTypes.items[0].value")]
    public void AMemberOfTheWrongKindIsIgnoredWithAWarning(string member, string path)
    {
        var all = new AllTypes { flag = false, intValue = 42, octet = 8, uintValue = 3, mood = Mood.Calm, precise = 2.5 };
        all.words = ["w"];
        all.position = new Vector2(1f, 2f);
        all.point = new Point { x = 1, y = 2 };
        // Has to hold one default Inner. The case for items replaces the list by one new element
        // whose bad value is ignored, leaving 7 and seven, which equals this one.
        all.items = [new Inner()];
        // Taken before the read, so a change to a member other than the bad one fails the test
        // too.
        string expected = JsonUtility.ToJson(all);

        using var log = new LogCapture();
        JsonUtility.FromJsonOverwrite("{" + member + ",\"unrelated\":1}", all);

        Assert.Equal(expected, JsonUtility.ToJson(all));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains($"'{path}'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first four texts are not valid JSON; the last two are valid but have an array or a
    /// string at the root. Text of only spaces is an error, unlike the empty string, which reads as
    /// null.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"text\":}")]
    [InlineData("{\"text\":\"a\"} trailing")]
    [InlineData("   ")]
    [InlineData("[{\"text\":\"a\"}]")]
    [InlineData("\"text\"")]
    public void MalformedJsonOrANonObjectRootThrowsAClearError(string json)
    {
        var error = Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<Holder>(json));
        Assert.Matches("JSON parse error|JSON must represent an object", error.Message);
        // The overwriting call must refuse the same texts as the creating one.
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJsonOverwrite(json, new Holder()));
    }

    [Fact]
    public void ValuesWithoutAnObjectFormAreRefusedAndEmptyTextReadsAsNothing()
    {
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(5));
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson("text"));
        // A list is accepted as a field but not as the root.
        Assert.Throws<ArgumentException>(() => JsonUtility.ToJson(new List<int> { 1 }));
        Assert.Throws<ArgumentException>(() => JsonUtility.FromJson<int[]>("{}"));
        Assert.Equal(string.Empty, JsonUtility.ToJson(null));
        Assert.Null(JsonUtility.FromJson<Holder>(string.Empty));
        // A struct cannot be null, so missing text gives its default, with x and y both 0.
        Assert.Equal(default, JsonUtility.FromJson<Point>(null));
        Assert.Equal(new Point { x = 2, y = 0 }, JsonUtility.FromJson<Point>("{\"x\":2}"));
    }

    [Fact]
    public void CallbackReceiversStoreADictionaryAsParallelListsAtEveryLevel()
    {
        var outer = new Lookup();
        outer.table["coins"] = 12;
        outer.table["hats"] = 3;
        var child = new Lookup();
        child.table["gems"] = 1;
        outer.children = [child];

        string json = JsonUtility.ToJson(outer);

        // The dictionary itself is not written; OnBeforeSerialize copies it into keys and values
        // first. The child's lists are filled as well, which shows that the callback runs for
        // nested objects.
        Assert.Equal("{\"keys\":[\"coins\",\"hats\"],\"values\":[12,3],\"children\":[{\"keys\":[\"gems\"],\"values\":[1],\"children\":[]}]}", json);
        Lookup back = JsonUtility.FromJson<Lookup>(json)!;
        Assert.Equal(outer.table, back.table);
        Assert.Equal(child.table, back.children![0].table);
    }

    [Fact]
    public void ATypeHoldingItsOwnTypeIsWrittenToABoundedDepthWithAWarning()
    {
        using var log = new LogCapture();

        // The null next is written as a new Chain, whose own next is null again, so only a depth
        // limit ends the output.
        string json = JsonUtility.ToJson(new Chain { id = 1 });

        using JsonDocument parsed = JsonDocument.Parse(json);
        int depth = 0;
        // TryGetProperty throws on anything but an object, so the loop also proves that each next
        // is an object and that the deepest one has no next member.
        for (JsonElement e = parsed.RootElement; e.TryGetProperty("next", out JsonElement next); e = next)
        {
            depth++;
        }

        // The root counts as 0, so a limit of 10 would give 11 nested objects.
        Assert.Equal(JsonObjectWriter.MaxDepth + 1, depth);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void WithAListOfProblemsWhatCannotBeReadIsNamedThereNotLoggedAndTheRestLoads()
    {
        using var log = new LogCapture();
        var problems = new List<string>();

        // A bad text leaves the default in place, while a bad list element becomes 0 so that the 3
        // after it keeps its position.
        Holder? read = JsonUtility.FromJson<Holder>("""{"text":5,"numbers":[1,"two",3],"inner":{"value":9}}""", problems);
        // The exception thrown by Strict is turned into an entry in the list, made of the member's
        // path and the message. Both calls add to the same list.
        StrictHolder? holder = JsonUtility.FromJson<StrictHolder>("""{"strict":{"ok":false},"count":4}""", problems);

        Assert.Equal("default", read!.text);
        Assert.Equal([1, 0, 3], read.numbers);
        Assert.Equal(9, read.inner!.value);
        Assert.Equal((true, 4), (holder!.strict.ok, holder.count));
        Assert.Equal(
            ["'Holder.text' expects a string but the JSON has Number", "'Holder.numbers[1]' expects an integer in the range of Int32 but the JSON has String", "'StrictHolder.strict': not ok"],
            problems);
        Assert.Empty(log.Messages(LogLevel.Warning));
        // Without a list to collect problems, the callback's exception reaches the caller.
        Assert.Throws<InvalidDataException>(() => JsonUtility.FromJson<StrictHolder>("""{"strict":{"ok":false}}"""));
    }

    [Serializable]
    public class Strict : ISerializationCallbackReceiver
    {
        public bool ok = true;

        public void OnBeforeSerialize()
        {
        }

        // Refuses what it read, keeping what it held before, as a container with uneven lists does.
        public void OnAfterDeserialize()
        {
            if (!ok)
            {
                ok = true;
                throw new InvalidDataException("not ok");
            }
        }
    }

    /// <summary>
    /// In the JSON the count follows the refused strict, so reading 4 shows that loading goes on
    /// after the refusal.
    /// </summary>
    public class StrictHolder
    {
        public Strict strict = new();
        public int count;
    }

    /// <summary>
    /// Only legs and _tag are written: a field has to be public, or private with SerializeField,
    /// and must not be static, constant, readonly or marked NonSerialized. Properties are not
    /// written.
    /// </summary>
    public class Animal
    {
        public int legs;
        [SerializeField] private int _tag;
        private int _hidden = 5;
        [NonSerialized] public int notSaved = 3;
        public static int shared = 1;
        public readonly int fixedValue = 2;
        public const int Constant = 3;

        public int Property { get; set; } = 4;

        public int Hidden => _hidden;

        public void SetPrivate(int tag) => _tag = tag;
    }

    /// <summary>
    /// The skipped fields hold values rather than null, so their absence from the JSON comes from
    /// their types. zLast stands before aAfter to tell declaration order from alphabetical order.
    /// </summary>
    public class Pug : Animal
    {
        public string? name;
        public Dictionary<string, int> skippedDictionary = [];
        public decimal skippedDecimal = 1m;
        public object skippedObject = new();
        public int[][] skippedNestedArray = [];
        public NotSerializable skippedPlainClass = new();
        public int zLast = 1;
        public int aAfter = 2;
    }

    /// <summary>
    /// Lacks the Serializable attribute, so a field of this type is left out. Root types such as
    /// Holder do not need the attribute.
    /// </summary>
    public class NotSerializable
    {
        public int value;
    }

    /// <summary>
    /// The initial values are not zero or empty, which lets a test tell a constructed object from a
    /// blank one.
    /// </summary>
    [Serializable]
    public class Inner
    {
        public int value = 7;
        public string label = "seven";
    }

    [Serializable]
    public struct Point
    {
        public int x;
        public int y;
    }

    public class Holder
    {
        public string? text = "default";
        public List<int>? numbers = [];
        public int[]? array = [];
        public Inner? inner = new();
    }

    /// <summary>
    /// The names of this class and its fields appear in the expected warning paths, so renaming
    /// them breaks those cases.
    /// </summary>
    public class AllTypes
    {
        public bool flag;
        public sbyte tiny;
        public byte octet;
        public short shortValue;
        public ushort ushortValue;
        public int intValue;
        public uint uintValue;
        public long longValue;
        public ulong ulongValue;
        public float[]? floats;
        public double precise;
        public double notANumber;
        public Mood mood;
        public Big big;
        public List<Mood>? moods;
        public Vector2 position;
        public Vector3 velocity;
        public Vector4 tangent;
        public Quaternion rotation;
        public Color tint;
        public Rect area;
        public Point point;
        public List<Inner>? items;
        public Inner[]? itemArray;
        public List<string>? words;
    }

    /// <summary>
    /// Shows how to store a dictionary, which the writer skips: the entries travel in two lists
    /// matched by position.
    /// </summary>
    [Serializable]
    public class Lookup : ISerializationCallbackReceiver
    {
        public Dictionary<string, int> table = [];
        public List<string> keys = [];
        public List<int> values = [];
        public List<Lookup>? children = [];

        public void OnBeforeSerialize()
        {
            keys = [.. table.Keys];
            values = [.. table.Values];
        }

        public void OnAfterDeserialize()
        {
            // Zip stops at the shorter list, and ToDictionary throws when a key occurs twice.
            table = keys.Zip(values).ToDictionary(pair => pair.First, pair => pair.Second);
        }
    }

    [Serializable]
    public class Chain
    {
        public int id;
        public Chain? next;
    }
}
