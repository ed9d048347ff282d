/*
 * Runs story scenes in a real level and checks the lines shown, the speakers, skipping, the chosen
 * language and the warnings for bad content. Scenes start either by lab-3's own trigger or by
 * calling StartDialogue in a quiet level. While a scene runs the game is in its cutscene state,
 * and the tests wait for the playing state to come back, as a scene that fails to hand back
 * control would stall the level. Input goes through Press, and because a line appears gradually,
 * tests wait for the shown text to equal the line's content before going on.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Story;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Story;

public class DialogueRunnerTests
{
    private const string LabThreeScene = "ProfessorsLabratory_DoubleDimensionDogs";

    /// <summary>A level that opens without a scene and has none near its start, for scenes started by hand.</summary>
    private const string QuietStart = "steam-2";

    [Fact]
    public void LabThreesTriggerPlaysItsSceneLineByLineHoldingTheRunAndHandsItBack()
    {
        using var run = new LevelRun(cutscenes: true);
        GameScenes.Play(run.Level("lab-3"));
        Assert.True(run.Runner.RunUntil(() => EngineRuntime.Current.Find<DialogueRunner>() is { IsRunning: true }, 1200), "Lab3's scene never started");
        DialogueRunner dialogue = EngineRuntime.Current.Get<DialogueRunner>();
        Assert.Equal(LabThreeScene, dialogue.CurrentPath);
        Assert.Equal(GameManager.GameState.CutsScene, run.Game.State);

        // Continue during the curtain is ignored; once it is open the first press finishes the line, the next goes on.
        Press(run, InputChannels.Continue);
        // The curtain still covers nearly the whole view, so the press just made has neither
        // opened it nor moved the scene on.
        Assert.Equal(1f, dialogue.View!.Curtain.fillAmount, 0.2f);
        Assert.True(run.Runner.RunUntil(() => dialogue.View!.Curtain.fillAmount <= 0f, 120));
        Press(run, InputChannels.Continue);
        Assert.Equal(dialogue.CurrentLine.Content, dialogue.ShownText);
        Assert.True(dialogue.View!.ContinuePrompt.activeSelf);

        // The first speaker is entered here because the loop records a speaker only after moving
        // on. The five expected names are therefore this one and four from the loop; the limit of
        // 20 ends the loop if the scene never does.
        var speakers = new List<string> { dialogue.CurrentLine.Speaker };
        while (dialogue.IsRunning && speakers.Count < 20)
        {
            Press(run, InputChannels.Continue);
            // Waits until the next line is written out in full, so that the next press moves on
            // and is not spent on finishing the text.
            Assert.True(run.Runner.RunUntil(() => !dialogue.IsRunning || dialogue.ShownText == dialogue.CurrentLine.Content, 600));
            // A line is counted only with the curtain open. While it is closing the scene still
            // runs and the current line is still the old one, which would otherwise be recorded
            // twice.
            if (dialogue.IsRunning && dialogue.View!.Curtain.fillAmount <= 0f)
            {
                speakers.Add(dialogue.CurrentLine.Speaker);
            }

            // Waits for the curtain to reach either end, so the next pass does not press while it
            // is moving, when Continue is ignored.
            Assert.True(run.Runner.RunUntil(() => !dialogue.IsRunning || dialogue.View!.Curtain.fillAmount <= 0f || dialogue.View.Curtain.fillAmount >= 1f, 120));
        }

        Assert.Equal(["PROFESSOR", "PROFESSOR", "OTIS", "PUG", "OTIS"], speakers);
        Assert.True(run.RunUntil(GameManager.GameState.Playing, 10), "the run did not come back");
        float x = run.Player.transform.position.X;
        run.Runner.RunFrames(60);
        // The playing state alone does not show that the pug moves again, so its position must
        // also grow by more than one unit in 60 frames.
        Assert.True(run.Player.transform.position.X > x + 1f, "the pug did not run on after the scene");
        Assert.False(dialogue.IsRunning);
    }

    [Fact]
    public void SkipEndsTheSceneAfterTheClosingCurtainAndTheSameTriggerDoesNotPlayAgain()
    {
        using var run = new LevelRun(cutscenes: true);
        GameScenes.Play(run.Level("lab-3"));
        Assert.True(run.Runner.RunUntil(() => EngineRuntime.Current.Find<DialogueRunner>() is { IsRunning: true }, 1200));
        DialogueRunner dialogue = EngineRuntime.Current.Get<DialogueRunner>();
        run.Runner.RunFrames(5);

        Press(run, InputChannels.Back);
        // The limit is 1.2 seconds turned into whole frames: at 1/64 of a second per frame that is
        // 76.8, cut to 76.
        Assert.True(run.Runner.RunUntil(() => !dialogue.IsRunning, (int)(1.2 / run.Runner.Backend.FrameSeconds)), "skip did not end the scene within the closing curtain");
        Assert.True(run.RunUntil(GameManager.GameState.Playing, 10));

        // The pug runs on for 120 frames from where the trigger fired, enough to show that the
        // skipped scene does not start a second time.
        run.Runner.RunFrames(120);
        Assert.False(dialogue.IsRunning);
        Assert.Equal(GameManager.GameState.Playing, run.Game.State);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    public void KeyLinesShowTheChosenLanguageInCapitals(Language language)
    {
        using var run = new LevelRun(cutscenes: true);
        LocalisationManager localisation = run.Runner.Runtime.Get<LocalisationManager>();
        // Chosen before the scene starts, since the expected text below is looked up in the
        // language in use at that moment.
        localisation.UpdateUsedLanguage(language);
        run.StartPlaying(QuietStart);
        DialogueRunner dialogue = EngineRuntime.Current.Get<DialogueRunner>();

        dialogue.StartDialogue("ProfessorsLabratory_HumbleHops");

        Assert.Equal("PROFESSOR", dialogue.CurrentLine.Speaker);
        string expected = localisation.GetTranslation("STORY_PROFESSORSLABRATORY_HUMBLEHOPS_01").ToUpperInvariant();
        // Makes sure the expected text carries no markup, so that the comparisons below are
        // between plain strings.
        Assert.DoesNotContain("<", expected);
        Assert.Equal(expected, dialogue.CurrentLine.Content);
        Assert.True(run.Runner.RunUntil(() => dialogue.ShownText == expected, 600));
    }

    /// <summary>
    /// The fixture has a single knot called "Scene", so only the first row enters a path that does
    /// not exist. The others break one thing each, in the line or in the tag: "load:prof:a:9" names
    /// a known character and place but an animation index that is missing.
    /// </summary>
    public static TheoryData<string, string, string, string> BadInput => new()
    {
        // path entered, line, tag, what the warning names
        { "Nowhere", "otis:fine", string.Empty, "Nowhere" },
        { "Scene", "just words, no speaker", string.Empty, "no 'speaker:' part" },
        { "Scene", "otis:hello", "wiggle:ears", "wiggle:ears" },
        { "Scene", "otis:hello", "load:ghost:a:1", "load:ghost:a:1" },
        { "Scene", "otis:<KEY>NO_SUCH_KEY", string.Empty, "NO_SUCH_KEY" },
        { "Scene", "otis:hello", "load:prof:a", "load:prof:a" },
        { "Scene", "otis:hello", "load:prof:a:9", "no animation 9" },
        { "Scene", "otis:hello", "load:otis:b:1:7", "no skin 7" },
        { "Scene", "otis:hello", "load:VORSTAAL:b:4", "no picture 4" },
        { "Scene", "otis:hello", "load:sker:a:one", "'one' is not an index" },
    };

    [Theory]
    [MemberData(nameof(BadInput))]
    public void BadInputIsNamedInAWarningAndTheSceneStillEndsAndHandsBack(string path, string line, string tag, string named)
    {
        using var run = new LevelRun(cutscenes: true);
        run.StartPlaying(QuietStart);
        DialogueRunner dialogue = EngineRuntime.Current.Get<DialogueRunner>();
        // Replaces the level's story before StartDialogue, so the scene is read from the one-knot
        // fixture.
        dialogue.DialogueJSONFile = StoryFixture.Knot("Scene", (line, tag));
        var log = new WarningLog();
        Log.AddSink(log);
        try
        {
            dialogue.StartDialogue(path);
            Assert.Equal(GameManager.GameState.CutsScene, run.Game.State);
            // Each pass leaves 90 frames for the curtain and the text before pressing. Four
            // presses are the most a one-line scene may need; the loop stops as soon as the scene
            // is over.
            for (int press = 0; press < 4 && dialogue.IsRunning; press++)
            {
                run.Runner.RunFrames(90);
                Press(run, InputChannels.Continue);
            }

            Assert.True(run.RunUntil(GameManager.GameState.Playing, 120), "the run was not handed back");
            Assert.False(dialogue.IsRunning);
            // One single warning has to contain all three strings, so a message that names the
            // fault but not the scene it is in does not pass.
            Assert.Contains(log.Warnings, w => w.Contains(named, StringComparison.Ordinal) && w.Contains(path, StringComparison.Ordinal) && w.Contains("bad", StringComparison.Ordinal));
            // Even a scene with faulty content must put its characters away, or they would stay
            // visible in the running level.
            Assert.DoesNotContain(EngineRuntime.Current.Get<CharacterPool>().CharInfos, c => c.Object!.activeSelf);
        }
        finally
        {
            // The log is shared by the whole process, so the sink is taken out even when an
            // assertion fails; otherwise it would go on collecting from later tests.
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Holds the channel for one frame and leaves it released for another, so two calls in a row
    /// count as two presses. Each call moves the game on by two frames.
    /// </summary>
    private static void Press(LevelRun run, string channel)
    {
        RefCounter.Handle press = run.Runner.Runtime.Get<InputChannels>().Get(channel).GetPressHandle();
        run.Runner.RunFrames(1);
        press.Dispose();
        run.Runner.RunFrames(1);
    }

    private sealed class WarningLog : ILogSink
    {
        public List<string> Warnings { get; } = [];

        public void Write(LogLevel level, string message)
        {
            // Only warnings are kept, so an error with the same words would not satisfy the test.
            if (level == LogLevel.Warning)
            {
                lock (Warnings)
                {
                    Warnings.Add(message);
                }
            }
        }
    }
}
