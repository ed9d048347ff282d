/*
 * Plays the tutorial level, and one story level, inside a LevelRun and checks what the lessons
 * show, wait for and do with a press. Input goes in through press handles on InputChannels, frames
 * advance only when a test runs them, and progress is read from objects such as TutorialManager,
 * PromptedPress and the player. Options that affect a level are set before StartPlaying, and scene
 * objects are looked up after it. Two further tests need no level: one searches a parsed catalogue
 * for a tutorial, the other builds prompt texts from bindings.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Select;
using Pugshift.Game.Player.Movement;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Story.Dialogue;
using Pugshift.Game.Story.Tutorial;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Story;

public class TutorialTests
{
    /// <summary>
    /// The X positions asserted in the lesson tests belong to this level's layout, so moving its
    /// spikes or gaps means changing those numbers too.
    /// </summary>
    private const string Tutorial = "tutorial-1";

    [Fact]
    public void TheSpikeLessonWaitsForThePlayersPressAndItsJumpClearsTheSpikes()
    {
        using var run = new LevelRun();
        // The prompt asserted below names the Space key, so bindings are set up before the level
        // starts. Without any, TutorialPromptText.Press falls back to its touch text, as the last
        // test shows.
        BindingsInputBridge.Create(InputBindings.CreateDefaults());
        run.StartPlaying(Tutorial);
        TutorialManager tutorial = EngineObject.FindObjectOfType<TutorialManager>()!;
        TutorialPrompt prompt = EngineObject.FindObjectOfType<TutorialPrompt>()!;
        PromptedPress prompted = PromptedPress.Of(run.Runner.Runtime);
        int jumps = 0;
        // Counts real jumps, so the test can tell a press that was ignored from one that was
        // answered.
        run.Player.GetComponent<MovementController>()!.Jumped += () => jumps++;

        // A press while the lesson shows the spikes is not the answer: it still asks afterwards.
        Assert.True(run.Runner.RunUntil(() => tutorial.Current == TutorialLesson.Spike && prompt.Shown is not null, 60 * 30));
        Tap(run, InputChannels.Jump);
        // A channel in PromptedPress marks the moment the lesson asks for the press, which comes
        // later than the moment the prompt first appears.
        Assert.True(run.Runner.RunUntil(() => prompted.Channel == InputChannels.Jump, 60 * 10));
        Assert.Equal("Press Space to jump. Hold it to jump higher.", prompt.Shown);

        // A player who reads slowly: the pug stands as long as the prompt waits.
        float x = run.Player.transform.position.X;
        run.Runner.RunSeconds(6);
        Assert.Equal(x, run.Player.transform.position.X, 0.01f);
        Assert.Equal(GameManager.GameState.CutsScene, run.Game.State);
        // Still zero after the wait, so the early tap was neither acted on nor kept for later.
        Assert.Equal(0, jumps);
        Assert.True(GameObject.Find("LevelTrack")!.GetComponent<Engine.Audio.AudioSource>()!.isPlaying, "the level's music stops for a lesson");

        Tap(run, InputChannels.Jump);
        // The unattended test has the pug dying between 26 and 28.5, so reaching 31 means that it
        // got past the spikes.
        Assert.True(run.Runner.RunUntil(() => run.Player.transform.position.X > 31f, 60 * 3));
        Assert.Equal(GameManager.GameState.Playing, run.Game.State);
        Assert.Equal(1, jumps);
        Assert.Null(prompt.Shown);
        Assert.Null(prompted.Channel);
    }

    [Fact]
    public void UnattendedWithNoInputThePugDiesAtTheSpikesAndTheRetryOnlyAsksForThePress()
    {
        using var run = new LevelRun();
        // GetOrAdd registers the options if there are none yet. Doing it before the level starts
        // means that the dialogue runs on by itself from the first line.
        run.Runner.Runtime.Services.GetOrAdd(static () => new DialogueOptions()).AutoContinue = true;
        run.StartPlaying(Tutorial);
        TutorialManager tutorial = EngineObject.FindObjectOfType<TutorialManager>()!;
        PromptedPress prompted = PromptedPress.Of(run.Runner.Runtime);

        Assert.True(run.Runner.RunUntil(() => tutorial.Current == TutorialLesson.Spike, 60 * 30));
        // Timing starts on the frame the spike lesson becomes current, for this attempt and for
        // the retry, so the two figures can be compared.
        double firstAsk = SecondsUntil(run, () => prompted.Channel is not null);
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed, 60 * 10));
        Assert.Equal(DeathCause.Obstacle, run.Player.GetComponent<PlayerAliveState>()!.LastDeathCause);
        Assert.InRange(run.Player.transform.position.X, 26f, 28.5f);

        run.Runner.RunSeconds(1.5);
        Task retry = run.Game.RetryLevel(fromStart: true);
        // The retry needs frames to finish, so the task is polled while frames run; blocking on it
        // here would stop them. Requiring completion as well keeps a lesson left over from the
        // failed attempt from ending the wait.
        Assert.True(run.Runner.RunUntil(() => retry.IsCompleted && tutorial.Current == TutorialLesson.Spike, 60 * 30));
        double secondAsk = SecondsUntil(run, () => prompted.Channel is not null);

        // The first attempt includes the pan out and the look at the spikes before it asks. The
        // retry skips both and asks after ArmSeconds alone, give or take a few frames: at 60 a
        // second the range allows 3 early and 6 late.
        Assert.True(firstAsk > TutorialManager.PanOutSeconds + TutorialManager.LookSeconds, $"first ask after {firstAsk} s");
        Assert.InRange(secondAsk, TutorialManager.ArmSeconds - 0.05, TutorialManager.ArmSeconds + 0.1);
    }

    [Fact]
    public void TheSwitchLessonSwitchesOnTheGreyAtThePress()
    {
        using var run = new LevelRun();
        run.StartPlaying(Tutorial);
        PromptedPress prompted = PromptedPress.Of(run.Runner.Runtime);
        DimensionState dimensions = DimensionState.Of(run.Runner.Runtime);

        // The jump lesson and the spikes after it first, then the switch lesson's prompt, with no switch made before it.
        Assert.True(run.Runner.RunUntil(() => prompted.Channel == InputChannels.Jump, 60 * 30));
        Tap(run, InputChannels.Jump);
        Assert.True(run.Runner.RunUntil(() => run.Player.transform.position.X > 35.5f, 60 * 30));
        // The spikes after the lesson have no prompt to wait for, so the test jumps by position
        // and holds the press for a higher jump than a tap gives.
        Hold(run, InputChannels.Jump, 0.6);
        Assert.True(run.Runner.RunUntil(() => prompted.Channel == InputChannels.Switch, 60 * 30));
        // Checked just before the press, so the change to B below can only come from answering the
        // prompt.
        Assert.Equal(WorldDimension.A, dimensions.Dimension);

        Tap(run, InputChannels.Switch);
        run.Runner.RunSeconds(0.5);
        Assert.Equal(WorldDimension.B, dimensions.Dimension);
        // Getting beyond 72 while still Playing shows that the pug survives the stretch after the
        // switch.
        Assert.True(run.Runner.RunUntil(() => run.Player.transform.position.X > 72f, 60 * 5));
        Assert.Equal(GameManager.GameState.Playing, run.Game.State);
    }

    [Fact]
    public void TheBackKeyDuringALessonLeavesForTheMainMenu()
    {
        using var run = new LevelRun();
        run.StartPlaying(Tutorial);
        TutorialManager tutorial = EngineObject.FindObjectOfType<TutorialManager>()!;
        // Any lesson will do here, since leaving must work whichever one is running.
        Assert.True(run.Runner.RunUntil(() => tutorial.Current is not null, 60 * 30));

        Tap(run, InputChannels.Back);
        Assert.True(run.Runner.RunUntil(() => SceneManager.GetActiveScene().name == GameManager.MainMenuScene, 60 * 5));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACompletedReplayLeavesForTheMenuAndAFirstPlayShowsTheCompletion(bool replay)
    {
        using var run = new LevelRun();
        if (replay)
        {
            // The request is static state, so it has to be made before the level starts, and the
            // last assertion checks that it has been used up and cannot reach another test.
            TutorialReplay.Request();
        }

        run.StartPlaying(Tutorial);
        Tap(run, InputChannels.Complete);
        Assert.True(run.RunUntil(GameManager.GameState.GameCompleted, 60));
        // Completion is reported before any scene change is done, so some frames run before the
        // active scene is read.
        run.Runner.RunFrames(30);

        Assert.Equal(replay ? GameManager.MainMenuScene : "Play", SceneManager.GetActiveScene().name);
        Assert.False(TutorialReplay.Requested);
    }

    /// <summary>
    /// The first case has no level with _flags and finds nothing. In the second, "a" is passed over
    /// for having no flag, "how-to" is found although it sits in the second dimension, and "more"
    /// loses because it comes later.
    /// </summary>
    [Theory]
    [InlineData("""[ { "_uniqueId": "lab", "_levelConfigurations": [ { "_uniqueId": "lab-1" } ] } ]""", null)]
    [InlineData("""[ { "_uniqueId": "lab", "_levelConfigurations": [ { "_uniqueId": "lab-1" } ] }, { "_uniqueId": "school", "_levelConfigurations": [ { "_uniqueId": "a" }, { "_uniqueId": "how-to", "_flags": 1 }, { "_uniqueId": "more", "_flags": 1 } ] } ]""", "how-to")]
    public void TheReplayFindsTheEpisodesFirstTutorialInAnyDimension(string dimensions, string? expected)
    {
        // With two dollar signs, only doubled braces insert a value, so the JSON's single braces
        // stay as they are.
        EpisodesDatabase catalogue = EpisodesDatabase.Parse($$"""{ "_episodes": [ { "_uniqueId": "ep9", "_configurations": {{dimensions}} } ] }""");

        Assert.Equal(expected is not null, PlayTutorialButton.TryGetTutorial(catalogue.Episodes[0], out LevelConfiguration? found));
        Assert.Equal(expected, found?.UniqueId);
    }

    [Fact]
    public void TheSwitchLessonOfTheStoryPulsesThePawOverTheSwitchHalfUntilItsLineIsDone()
    {
        using var run = new LevelRun(cutscenes: true);
        run.Runner.Runtime.Services.GetOrAdd(static () => new DialogueOptions()).AutoContinue = true;
        run.StartPlaying("lab-3"); // its scene turns "#info:SWITCH" on and, a line later, off
        TutorialButtonBehaviour[] markers = EngineObject.FindObjectsOfType<TutorialButtonBehaviour>();
        // Single also checks the scene itself: it throws if a key has no marker or more than one.
        TutorialButtonBehaviour switchHint = markers.Single(m => m.Key == "SWITCH");
        TutorialButtonBehaviour jumpHint = markers.Single(m => m.Key == "JUMP");

        Assert.True(run.Runner.RunUntil(() => switchHint.Visible, 60 * 30), "the scene never showed the switch hint");
        Assert.False(jumpHint.Target!.gameObject.activeSelf);
        Engine.Core.Rect half = switchHint.GetComponent<Engine.UI.RectTransform>()!.rect;
        var places = new HashSet<System.Numerics.Vector2>();
        float brightest = 0f;
        // Stops at the third distinct place or when the hint hides. The set ignores a paw that
        // stays put, so the count grows only when it moves, and the brightest alpha must be
        // reached within these same frames.
        while (switchHint.Visible && places.Count < 3)
        {
            run.Runner.RunFrames(1);
            places.Add(switchHint.Target!.anchoredPosition);
            brightest = Math.Max(brightest, switchHint.PawImage!.color.A);
            // The paw's position is measured from the middle of the marker, so half the width and
            // half the height on either side are its limits.
            Assert.InRange(switchHint.Target.anchoredPosition.X, -half.Width / 2f, half.Width / 2f);
            Assert.InRange(switchHint.Target.anchoredPosition.Y, -half.Height / 2f, half.Height / 2f);
        }

        Assert.True(places.Count >= 3, $"the paw came up at {places.Count} places before it was hidden");
        Assert.True(brightest > 0.9f);
        Assert.True(run.Runner.RunUntil(() => !switchHint.Visible, 60 * 30), "the scene never hid the switch hint");
        Assert.False(switchHint.Target!.gameObject.activeSelf);

        // Hiding a hidden marker, or a key of another marker, changes nothing.
        jumpHint.Hide();
        jumpHint.Show("SWITCH");
        Assert.False(jumpHint.Visible || jumpHint.Target.gameObject.activeSelf);
    }

    [Fact]
    public void PressPromptsNameTheBoundControl()
    {
        // Unknown keys come back unchanged, which lets the touch cases below compare the result
        // with the key itself.
        static string Translate(string key) => key switch
        {
            TutorialPromptText.JumpKey => "Press {0} to jump.",
            TutorialPromptText.SwitchKey => "Press {0} to switch.",
            _ => key,
        };

        static InputBindings Bound(string channel, KeyCode[] keys, GamepadButton[] buttons) =>
            new([new InputChannelBinding(channel, keys, buttons)]);

        // The cases run through the order of choice: the first of several keys wins, a key wins
        // over a gamepad button, a button is named when there is no key, and the touch text is
        // used when nothing is bound or the bindings are null.
        Assert.Equal("Press Left Shift to switch.", TutorialPromptText.Press(TutorialAction.Switch, Bound(InputChannels.Switch, [KeyCode.LeftShift, KeyCode.S], []), Translate));
        Assert.Equal("Press Up to jump.", TutorialPromptText.Press(TutorialAction.Jump, Bound(InputChannels.Jump, [KeyCode.UpArrow], [GamepadButton.A]), Translate));
        Assert.Equal("Press A to jump.", TutorialPromptText.Press(TutorialAction.Jump, Bound(InputChannels.Jump, [], [GamepadButton.A]), Translate));
        Assert.Equal("Press LB to switch.", TutorialPromptText.Press(TutorialAction.Switch, Bound(InputChannels.Switch, [], [GamepadButton.LeftShoulder]), Translate));
        Assert.Equal(TutorialPromptText.JumpTouchKey, TutorialPromptText.Press(TutorialAction.Jump, Bound(InputChannels.Jump, [], []), Translate));
        Assert.Equal(TutorialPromptText.SwitchTouchKey, TutorialPromptText.Press(TutorialAction.Switch, null, Translate));
    }

    /// <summary>
    /// Takes the press and releases it at once, with no frame in between, so the caller has to run
    /// frames afterwards to see its effect.
    /// </summary>
    private static void Tap(LevelRun run, string channel) => run.Runner.Runtime.Get<InputChannels>().Get(channel).GetPressHandle().Dispose();

    /// <summary>
    /// The handle is released when the method returns, so the channel stays pressed for all the
    /// frames run here.
    /// </summary>
    private static void Hold(LevelRun run, string channel, double seconds)
    {
        using Services.Utilities.RefCounter.Handle press = run.Runner.Runtime.Get<InputChannels>().Get(channel).GetPressHandle();
        run.Runner.RunSeconds(seconds);
    }

    /// <summary>
    /// Steps one frame at a time and returns the time that passed, or 0 if the condition already
    /// holds. It gives up after 1200 frames and then returns the time for those frames instead of
    /// failing.
    /// </summary>
    private static double SecondsUntil(LevelRun run, Func<bool> condition)
    {
        int frames = 0;
        while (!condition() && frames < 60 * 20)
        {
            run.Runner.RunFrames(1);
            frames++;
        }

        return frames * run.Runner.Backend.FrameSeconds;
    }
}
