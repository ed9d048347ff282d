/*
 * Feeds broken or misused stories to the runtime and checks what it reports and whether the story
 * can still continue. Handled builds a story whose onError adds to _reported, which the tests then
 * inspect. Many stories are written inline as compiled ink JSON to reach a single fault; the
 * others come from the fixtures. A refused save is the exception to reporting: LoadJson throws,
 * and the running state must stay as it was.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Narrative;

namespace Pugshift.Engine.Tests.Narrative;

/// <summary>Runtime errors reach the handler (or the log), end the flow, and never throw out of Continue.</summary>
public sealed class StoryErrorTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<(string Message, ErrorType Type)> _reported = [];

    [Fact]
    public void A_divert_to_nowhere_is_reported_and_ends_the_flow()
    {
        Story story = Handled("{\"inkVersion\":21,\"root\":[[\"^Hi\",\"\\n\",{\"->\":\"nowhere\"},null],\"done\",null]}");

        // The line before the bad divert is still delivered; then the flow stops.
        Assert.Equal("Hi\n", story.Continue());
        Assert.False(story.canContinue);
        (string message, ErrorType type) = Assert.Single(_reported);
        Assert.Equal(ErrorType.Error, type);
        Assert.Contains("'nowhere'", message);
    }

    [Fact]
    public void A_story_that_loops_without_output_stops_at_the_step_limit()
    {
        // The divert to "0" leads back to the container it stands in, so the story goes round
        // without ever producing text.
        Story story = Handled("{\"inkVersion\":21,\"root\":[[\"nop\",{\"->\":\"0\"},null],\"done\",null]}");
        story.StepLimit = 5_000;

        story.Continue();

        Assert.False(story.canContinue);
        Assert.Contains(_reported, r => r.Type == ErrorType.Error && r.Message.Contains("loop forever"));
    }

    [Fact]
    public void Running_out_of_content_is_reported()
    {
        // Unlike the other inline stories, this one has no "done", so the content simply ends
        // after the line.
        Story story = Handled("{\"inkVersion\":21,\"root\":[[\"^Hi\",\"\\n\",null],null]}");

        Assert.Equal("Hi\n", story.Continue());
        Assert.Contains(_reported, r => r.Message.Contains("ran out of content"));
    }

    [Fact]
    public void Choosing_a_path_that_does_not_exist_reports_it_and_changes_nothing()
    {
        Story story = Handled(FixtureFiles.Read("divert_knots", ".json"));

        story.ChoosePathString("no_such_knot");
        story.ChoosePathString("first.no_such_stitch");

        Assert.Equal(2, _reported.Count);
        Assert.Contains("'no_such_knot'", _reported[0].Message);
        Assert.Contains("'first.no_such_stitch'", _reported[1].Message);
        // Still the opening line: neither failed jump moved the story.
        Assert.Equal("Start.\n", story.Continue());
    }

    [Fact]
    public void An_unbound_external_function_is_reported_by_name()
    {
        // Nothing is bound and fallbacks are not switched on, so the first call to an external
        // function has nowhere to go.
        Story story = Handled(FixtureFiles.Read("external_functions", ".json"));

        story.Continue();

        Assert.Contains(_reported, r => r.Type == ErrorType.Error && r.Message.Contains("'ext_add'"));
        Assert.False(story.canContinue);
    }

    [Fact]
    public void An_external_function_that_throws_is_reported_not_thrown()
    {
        Story story = Handled(FixtureFiles.Read("external_functions", ".json"));
        story.BindExternalFunction("ext_add", _ => throw new InvalidOperationException("boom"));
        // The other two externals are bound so that ext_add is the only one that can fail.
        story.BindExternalFunction("ext_shout", _ => "x");
        story.BindExternalFunction("ext_note", _ => null);

        story.Continue();

        Assert.Contains(_reported, r => r.Message.Contains("ext_add") && r.Message.Contains("boom"));
        Assert.False(story.canContinue);
    }

    [Fact]
    public void Misuse_of_the_api_is_reported()
    {
        Story story = Handled(FixtureFiles.Read("choice_count", ".json"));
        story.ContinueMaximally();

        // The refused index leaves the story waiting at its choices, which is why the Continue
        // after it is reported as well.
        story.ChooseChoiceIndex(7);
        story.Continue();

        Assert.Contains(_reported, r => r.Message.Contains("Choice index 7 out of range"));
        Assert.Contains(_reported, r => r.Message.Contains("Can't continue"));
    }

    [Fact]
    public void Without_a_handler_errors_go_to_the_engine_log()
    {
        using var capture = new LogCapture();
        // The flag is static and shared by the whole test process, so its old value is put back
        // even if the story throws.
        bool wasWriting = Log.WriteToStandardError;
        Log.WriteToStandardError = false;
        try
        {
            // Built without Handled, since setting onError would keep the message out of the log.
            var story = new Story("{\"inkVersion\":21,\"root\":[[{\"->\":\"nowhere\"},null],\"done\",null]}");
            story.Continue();
        }
        finally
        {
            Log.WriteToStandardError = wasWriting;
        }

        Assert.Contains(capture.Messages(LogLevel.Error), m => m.Contains("nowhere"));
    }

    [Fact]
    public void A_broken_save_is_refused_and_the_running_state_is_kept()
    {
        Story story = Handled(FixtureFiles.Read("choice_count", ".json"));
        story.ContinueMaximally();
        string good = story.state.ToJson();

        Assert.Throws<StoryException>(() => story.state.LoadJson("{\"saveVersion\": 1}"));
        // A well-formed save in which only the path of a choice is wrong: it points to a c-99 that
        // the story does not have.
        Assert.Throws<StoryException>(() => story.state.LoadJson(good.Replace("c-0", "c-99", StringComparison.Ordinal)));
        Assert.Throws<StoryException>(() => story.state.LoadJson("not json"));

        // Compared after all three refusals, so a load that had replaced part of the state before
        // failing would show here.
        Assert.Equal(good, story.state.ToJson());
        Assert.Equal(3, story.currentChoices.Count);
    }

    /// <summary>
    /// "du" and "+" both need values that were never pushed. In the division, -2147483648 / -1 is
    /// 2147483648, one more than the largest int.
    /// </summary>
    [Theory]
    [InlineData("[\"ev\",\"du\",\"/ev\",\"done\",null]", "empty evaluation stack")]
    [InlineData("[\"ev\",-2147483648,-1,\"/\",\"out\",\"/ev\",\"done\",null]", "does not fit")]
    [InlineData("[\"ev\",\"+\",\"/ev\",\"done\",null]", "empty evaluation stack")]
    public void Malformed_content_is_reported_and_never_throws(string content, string expected)
    {
        Story story = Handled($"{{\"inkVersion\":21,\"root\":[{content},\"done\",null]}}");

        story.Continue();

        Assert.False(story.canContinue);
        Assert.Contains(_reported, r => r.Type == ErrorType.Error && r.Message.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_smallest_integer_modulo_minus_one_is_zero()
    {
        // The remainder is 0 in arithmetic, but .NET may throw an overflow for int.MinValue % -1,
        // so the runtime has to handle this pair itself.
        Story story = Handled("{\"inkVersion\":21,\"root\":[[\"ev\",-2147483648,-1,\"%\",\"out\",\"/ev\",\"\\n\",\"done\",null],\"done\",null]}");

        Assert.Equal("0\n", story.Continue());
        Assert.Empty(_reported);
    }

    [Fact]
    public void An_infinite_float_is_saved_and_read_back()
    {
        // 10 to the power of 400 is beyond the largest double, about 1.8e308, and becomes
        // infinity. JSON has no number for that, so the save needs another way to write it.
        const string json = "{\"inkVersion\":21,\"root\":[[\"^x\",\"\\n\",\"done\",null],\"done\",{\"global decl\":[\"ev\",10,400,\"POW\",{\"VAR=\":\"x\"},\"/ev\",\"end\",null]}]}";
        Story story = Handled(json);
        story.Continue();
        Assert.Equal(double.PositiveInfinity, story.variablesState["x"]);

        string saved = story.state.ToJson();
        Story loaded = Handled(json);
        loaded.state.LoadJson(saved);

        Assert.Equal(double.PositiveInfinity, loaded.variablesState["x"]);
        Assert.Empty(_reported);
    }

    /// <summary>
    /// Only errors raised while the story runs reach the list; the constructor has finished before
    /// the handler is set.
    /// </summary>
    private Story Handled(string json)
    {
        var story = new Story(json);
        story.onError = (message, type) => _reported.Add((message, type));
        return story;
    }
}
