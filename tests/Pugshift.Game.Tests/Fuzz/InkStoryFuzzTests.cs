using Pugshift.Engine.Narrative;
using InkStory = Pugshift.Engine.Narrative.Story;

namespace Pugshift.Game.Tests.Fuzz;

/// <summary>
/// The ink runtime reads a story from text (its caller names the file), so the property is on
/// the types: the constructor refuses only with <see cref="StoryException"/>, and playing,
/// choosing and saving the state never throw.
/// </summary>
[Trait("Category", "Fuzz")]
public sealed class InkStoryFuzzTests
{
    private const int MaxLines = 40;

    [Fact]
    public void ADamagedStoryIsRefusedOrPlaysToItsEndWithoutAnExceptionEscaping()
    {
        List<byte[]> seeds =
        [
            .. FuzzCorpus.Files("content/stories", "*.json"),
            .. FuzzCorpus.Files("tests/Pugshift.Engine.Tests/Narrative/Fixtures", "*.json", f => !f.EndsWith(".transcript.json", StringComparison.Ordinal) && !f.EndsWith(".setup.json", StringComparison.Ordinal)),
        ];

        Fuzzer.Run("ink", FuzzInputs.Json(seeds), bytes =>
        {
            InkStory story;
            try
            {
                story = new InkStory(System.Text.Encoding.UTF8.GetString(bytes));
            }
            catch (StoryException)
            {
                return;
            }

            Play(story);
        });
    }

    private static void Play(InkStory story)
    {
        story.onError = (_, _) => { };
        story.StepLimit = 20_000;
        for (int line = 0; line < MaxLines; line++)
        {
            if (story.canContinue)
            {
                _ = story.Continue();
                _ = story.currentTags;
            }
            else if (story.currentChoices.Count > 0)
            {
                story.ChooseChoiceIndex(line % story.currentChoices.Count);
            }
            else
            {
                break;
            }
        }

        string saved = story.state.ToJson();
        story.state.LoadJson(saved);
    }
}
