/*
 * Plays each ink fixture through TranscriptPlayer and compares the JSON it returns with the
 * transcript recorded for that fixture. One theory plays straight through, and another puts a save
 * and a load before every choice and expects the same transcript. Both look at the player's
 * problems first, so a runtime error is reported as such and not as a long difference.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pugshift.Engine.Tests.Narrative;

/// <summary>
/// Every fixture story, played by our runtime, must give the transcript inkjs recorded
/// (tools/ink/record.sh); CI re-records with inkjs, so neither side can drift.
/// </summary>
public sealed class ConformanceTests
{
    public static TheoryData<string> Fixtures() => [.. FixtureFiles.Names()];

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Fixture_matches_the_reference_transcript(string name)
    {
        var player = new TranscriptPlayer(FixtureFiles.Read(name, ".json"), Setup(name));
        JsonObject actual = player.Play();

        Assert.Empty(player.Problems);
        AssertSameTranscript(name, actual);
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Fixture_saved_and_loaded_at_every_choice_plays_the_same(string name)
    {
        // At each choice: save, load a fresh story's start state over it, then load the save.
        string json = FixtureFiles.Read(name, ".json");
        var player = new TranscriptPlayer(json, Setup(name));
        JsonObject actual = player.Play(_ =>
        {
            // Play calls this after it has recorded the choices and before it takes one. Loading
            // the start state in between wipes the running one, so whatever the save leaves out
            // changes the rest of the transcript.
            string saved = player.Story.state.ToJson();
            player.Story.state.LoadJson(new Pugshift.Engine.Narrative.Story(json).state.ToJson());
            player.Story.state.LoadJson(saved);
        });

        Assert.Empty(player.Problems);
        AssertSameTranscript(name, actual);
    }

    [Fact]
    public void There_are_enough_fixtures_with_recorded_transcripts()
    {
        // Names come from the .ink sources, so a fixture added without its compiled story or its
        // transcript fails here.
        foreach (string name in FixtureFiles.Names())
        {
            Assert.NotNull(FixtureFiles.ReadOptional(name, ".json"));
            Assert.NotNull(FixtureFiles.ReadOptional(name, ".transcript.json"));
        }
    }

    /// <summary>
    /// A fixture without a setup file gives null, and the player then uses its default seed and
    /// starts at the top of the story.
    /// </summary>
    private static JsonNode? Setup(string name) =>
        FixtureFiles.ReadOptional(name, ".setup.json") is { } text ? JsonNode.Parse(text) : null;

    private static void AssertSameTranscript(string name, JsonObject actual)
    {
        using JsonDocument expected = JsonDocument.Parse(FixtureFiles.Read(name, ".transcript.json"));
        using JsonDocument ours = JsonDocument.Parse(actual.ToJsonString());
        // Compares as JSON: spacing and the order of an object's members do not matter, but the
        // order of array entries, such as the events, does.
        if (JsonElement.DeepEquals(expected.RootElement, ours.RootElement))
        {
            return;
        }

        var options = new JsonSerializerOptions { WriteIndented = true };
        Assert.Fail($"{name}: transcript differs from inkjs.\n--- inkjs\n{JsonSerializer.Serialize(expected.RootElement, options)}\n--- ours\n{JsonSerializer.Serialize(ours.RootElement, options)}");
    }
}
