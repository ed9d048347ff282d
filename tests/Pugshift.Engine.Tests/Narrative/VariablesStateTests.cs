/*
 * Runs small compiled stories from fixture files and checks the variable store that the game
 * shares with them. A test loads the JSON into a Story, then reads or writes through
 * variablesState, and the tests that need story flow call Continue or ContinueMaximally. Every
 * test builds its own Story, so a value set in one cannot reach another.
 */
using Pugshift.Engine.Narrative;

namespace Pugshift.Engine.Tests.Narrative;

/// <summary>The game reads, writes and observes story variables.</summary>
public sealed class VariablesStateTests
{
    [Fact]
    public void Globals_read_as_game_values()
    {
        var story = new Story(FixtureFiles.Read("variables_global", ".json"));
        story.ContinueMaximally();

        Assert.Equal(5, story.variablesState["i"]);
        Assert.Equal(5.25, story.variablesState["f"]);
        Assert.Equal("puggy", story.variablesState["s"]);
        Assert.Equal(true, story.variablesState["b"]);
        Assert.Null(story.variablesState["missing"]);
        // The comparison covers order as well as content, so the names must come out in exactly
        // this sequence.
        Assert.Equal(["i", "f", "s", "b", "copy"], story.variablesState.GlobalNames);
    }

    [Fact]
    public void Setting_a_global_changes_what_the_story_says()
    {
        var story = new Story(FixtureFiles.Read("conditionals_inline", ".json"));
        // Both values are set before the first Continue, so the conditionals in the text see them
        // from the first line on.
        story.variablesState["alive"] = false;
        story.variablesState["hp"] = 1;

        Assert.Equal("You are dead.\n", story.Continue());
        Assert.Equal("HP low, .\n", story.Continue());
    }

    [Fact]
    public void Setting_an_undeclared_variable_or_an_unusable_value_throws()
    {
        var story = new Story(FixtureFiles.Read("conditionals_inline", ".json"));

        Assert.Throws<StoryException>(() => story.variablesState["nope"] = 1);
        Assert.Throws<StoryException>(() => story.variablesState["hp"] = new object());
        Assert.Throws<StoryException>(() => story.ObserveVariable("nope", (_, _) => { }));
    }

    [Fact]
    public void Observers_hear_once_per_continue_with_the_final_value_and_at_once_from_the_game()
    {
        var story = new Story(FixtureFiles.Read("observe_variables", ".json"));
        var heard = new List<(string, object?)>();
        story.ObserveVariable("hp", (name, value) => heard.Add((name, value)));

        story.Continue();
        // The whole list is compared, so a call for an intermediate value during Continue would
        // fail here.
        Assert.Equal([("hp", (object?)8)], heard);

        // No Continue follows this write, so the observer must have run inside the setter.
        story.variablesState["hp"] = 3;
        Assert.Equal(("hp", (object?)3), heard[^1]);
    }

    [Fact]
    public void List_values_come_out_as_ink_lists()
    {
        var story = new Story(FixtureFiles.Read("lists_functions", ".json"));

        // The list is read before any Continue, so it must be in place once the Story is built.
        var held = Assert.IsType<InkList>(story.variablesState["held"]);

        Assert.Equal("two, four", held.ToString());
        Assert.True(held.ContainsItemNamed("level.four"));
        Assert.False(held.ContainsItemNamed("one"));
    }
}
