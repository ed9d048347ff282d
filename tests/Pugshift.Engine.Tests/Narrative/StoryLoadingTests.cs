/*
 * Hands the Story constructor JSON that is broken in one way at a time and checks that the
 * StoryException says what is wrong. A fixture that loads and plays its first line is the
 * counterpart.
 */
using Pugshift.Engine.Narrative;

namespace Pugshift.Engine.Tests.Narrative;

/// <summary>What is not a playable story is refused at construction, with the reason.</summary>
public sealed class StoryLoadingTests
{
    /// <summary>
    /// The cases go from the outside in: text that is no JSON, JSON that is no story, a version on
    /// either side of the supported 21, a missing root, then bad content and list definitions
    /// inside a valid frame.
    /// </summary>
    [Theory]
    [InlineData("this is not json", "could not be parsed")]
    [InlineData("[1, 2, 3]", "no 'inkVersion'")]
    [InlineData("{\"title\": \"a level\"}", "no 'inkVersion'")]
    [InlineData("{\"inkVersion\": 20, \"root\": [\"done\", null]}", "Unsupported ink version 20")]
    [InlineData("{\"inkVersion\": 22, \"root\": [\"done\", null]}", "Unsupported ink version 22")]
    [InlineData("{\"inkVersion\": 21}", "no 'root'")]
    [InlineData("{\"inkVersion\": 21, \"root\": [{\"bogus\": 1}, null]}", "Unknown object")]
    [InlineData("{\"inkVersion\": 21, \"root\": [\"jump\", null]}", "Unknown instruction \"jump\"")]
    [InlineData("{\"inkVersion\": 21, \"root\": [\"done\", null], \"listDefs\": {\"l\": {\"a\": \"x\"}}}", "malformed")]
    public void Bad_json_throws_a_story_exception_naming_the_problem(string json, string expected)
    {
        var exception = Assert.Throws<StoryException>(() => new Story(json));
        Assert.Contains(expected, exception.Message);
    }

    [Fact]
    public void A_fixture_story_loads_and_plays_its_first_line()
    {
        var story = new Story(FixtureFiles.Read("text_basic", ".json"));
        Assert.True(story.canContinue);
        Assert.Equal("Hello, world.\n", story.Continue());
    }
}
