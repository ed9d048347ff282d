/*
 * Checks the animation data layer without a scene: sampling a key track, and parsing a character's
 * JSON into SkeletonData or refusing it. The parsing tests go through TestSkeletons.Parse, which
 * reads the text as "test.json" and falls back to its built-in arm character when given none.
 */
using Pugshift.Engine.Animation;

namespace Pugshift.Engine.Tests.Animation;

public class SkeletonFileTests
{
    /// <summary>
    /// A key's curve shapes the stretch from that key to the next. Smooth at 0.25 eases by 3t² -
    /// 2t³ = 0.15625, so 10 + 10 * 0.15625 = 11.5625; Stepped keeps 10 until the next key's time is
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(0f, CurveKind.Linear, 10f)]
    [InlineData(0.5f, CurveKind.Linear, 15f)]
    [InlineData(0.25f, CurveKind.Smooth, 11.5625f)]
    [InlineData(0.9f, CurveKind.Stepped, 10f)]
    [InlineData(1f, CurveKind.Stepped, 20f)]
    [InlineData(1.5f, CurveKind.Linear, 25f)]
    [InlineData(5f, CurveKind.Linear, 30f)]
    [InlineData(-1f, CurveKind.Linear, 10f)]
    public void KeysInterpolateByTheirCurveAndHoldBeyondTheEnds(float time, CurveKind curve, float expected)
    {
        var track = new KeyTrack(1, [0f, 1f, 2f], [10f, 20f, 30f], [curve, CurveKind.Linear, CurveKind.Linear]);
        Assert.Equal(expected, track.Sample(time), 4);
    }

    /// <summary>
    /// Each row breaks one rule. In the second, "b" does exist but comes after its child, so the
    /// order of bones in the file matters.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [] }""", "at least one bone")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "must be defined before it")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "unknown bone \"x\"")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "clips": { "c": { "bones": { "a": { "rotate": [[1, 0], [0.5, 1]] } } } } }""", "ascending")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "clips": { "c": { "bones": { "a": { "spin": [[0, 1]] } } } } }""", "unknown timeline \"spin\"")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "clips": { "c": { "bones": { "a": { "translate": [[0, 1]] } } } } }""", "2 value(s)")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "skins": { "Default": { "s": { "x": { "shape": "star" } } } } }""", "unknown shape \"star\"")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a" } ], "clips": { "c": { "slots": { "s": { "color": [[0, "red"]] } } } } }""", "expected a colour")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a" } ] }""", "defined twice")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "far" } ] }""", "bones[0].x")]
    [InlineData("""not json""", "test.json")]
    public void BrokenCharacterFilesNameTheFileAndThePlace(string json, string message)
    {
        var e = Assert.Throws<SkeletonFormatException>(() => TestSkeletons.Parse(json));
        Assert.Contains(message, e.Message);
        Assert.Contains("test.json", e.Message);
    }

    [Fact]
    public void AClipWithoutADurationLastsUntilItsLastKey()
    {
        SkeletonData data = TestSkeletons.Parse();
        // "Lap" gives no duration and its last rotate key is at 0.5. The name lists below follow
        // the order in the JSON.
        Assert.Equal(0.5f, data.FindClip("Lap")!.Duration);
        Assert.Equal(["Default", "Red"], data.SkinNames);
        Assert.Equal(["Still", "Turn", "Lap", "Blink"], data.ClipNames);
    }
}
