/*
 * Checks that StoredName sets the text used for enum values and JSON fields. Marker goes through
 * StoredNames in both directions, and Record goes through JsonUtility.
 */
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Tests.Storage;

public class StoredNameTests
{
    public enum Marker
    {
        [StoredName("START")]
        Start,

        [StoredName("CAM_POINT")]
        CamPoint,

        /// <summary>
        /// Without the attribute, the member's own name is the stored text.
        /// </summary>
        Unnamed,
    }

    [Serializable]
    public sealed class Record
    {
        /// <summary>
        /// Differs from the field's name only in its first letter, so the JSON checks must respect
        /// case.
        /// </summary>
        [StoredName("xPos")]
        public float XPos;

        public int Plain;
    }

    [Theory]
    [InlineData("START", Marker.Start)]
    [InlineData("CAM_POINT", Marker.CamPoint)]
    [InlineData("Unnamed", Marker.Unnamed)]
    public void EnumValuesReadAndWriteTheirStoredText(string text, Marker value)
    {
        Assert.True(StoredNames.TryParse(text, out Marker parsed));
        Assert.Equal(value, parsed);
        Assert.Equal(text, StoredNames.Of(value));
    }

    /// <summary>
    /// The stored text replaces the C# name instead of adding to it, and case matters.
    /// </summary>
    [Theory]
    [InlineData("Start")]
    [InlineData("start")]
    [InlineData("")]
    public void OnlyTheStoredTextParses(string text) => Assert.False(StoredNames.TryParse(text, out Marker _));

    [Fact]
    public void AFieldKeepsItsStoredNameInJson()
    {
        string json = JsonUtility.ToJson(new Record { XPos = 1.5f, Plain = 2 });
        // Spaces are removed so that the check does not depend on the layout.
        Assert.Contains("\"xPos\":1.5", json.Replace(" ", string.Empty, StringComparison.Ordinal));
        Assert.DoesNotContain("XPos", json, StringComparison.Ordinal);

        Record back = JsonUtility.FromJson<Record>("{\"xPos\":3,\"Plain\":4}")!;
        Assert.Equal((3f, 4), (back.XPos, back.Plain));
    }
}
