/*
 * Plays the compiled JSON of each ink story in the content folder with TranscriptPlayer, and
 * counts the lines of the benchmark story. Both read from the source tree through FixtureFiles.
 */
using Pugshift.Engine.Narrative;

namespace Pugshift.Engine.Tests.Narrative;

/// <summary>Every story the game ships is compiled and plays to its end without a runtime error.</summary>
public sealed class ContentStoriesTests
{
    public static TheoryData<string> Stories() =>
        [.. Directory.GetFiles(Path.Combine(FixtureFiles.RepositoryRoot, "content", "stories"), "*.ink").Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Stories))]
    public void Story_is_compiled_and_plays_clean(string inkPath)
    {
        // The compiled story is expected beside its source, under the same name.
        string jsonPath = Path.ChangeExtension(inkPath, ".json");
        Assert.True(File.Exists(jsonPath), $"{jsonPath} is missing: run tools/ink/compile.sh");

        var player = new TranscriptPlayer(File.ReadAllText(jsonPath), setup: null);
        player.Play();

        Assert.Empty(player.Problems);
        // Play also stops at its limits on lines and choices; text or choices left over show that
        // the story did not reach its end.
        Assert.False(player.Story.canContinue);
        Assert.Empty(player.Story.currentChoices);
    }

    [Fact]
    public void The_benchmark_story_has_five_thousand_lines()
    {
        string path = Path.Combine(FixtureFiles.RepositoryRoot, "bench", "Pugshift.Bench", "Narrative", "bench_5000.json");
        var story = new Story(File.ReadAllText(path));
        var problems = new List<string>();
        story.onError = (message, _) => problems.Add(message);

        // Each Continue delivers one line, so the number of calls is the length of the story.
        int lines = 0;
        while (story.canContinue)
        {
            story.Continue();
            lines++;
        }

        Assert.Equal(5000, lines);
        Assert.Empty(problems);
    }
}
