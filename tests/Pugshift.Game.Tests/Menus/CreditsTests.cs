/*
 * Follows the credits from the name list to the return to the main menu. NameSwapper is first
 * tested alone; the other tests run whole scenes, reached directly, from the menu's button or by
 * playing a level's solution to its end. OpenCredits owes no ending, so the roll starts at once,
 * while OpenCreditsAfterTheGame leaves an EndingRequest, so a video comes first and CreditScroller
 * appears only after it. The helpers read the current runtime, scene and input through static
 * members, so a run must be open before they are called.
 */
using System.Numerics;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Input;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Credits;
using Pugshift.Game.Frontend.InGame;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.SceneLoading;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Story.Cinematics;
using Pugshift.Game.Tests.Dimension;

namespace Pugshift.Game.Tests.Menus;

public sealed class CreditsTests
{
    [Fact]
    public void TwelveNamesHangUnderTheBlockInANewOrderEachOnceAndTheBlockRisesUntilItsAnchorIsAboveTheScreen()
    {
        using var runner = new HeadlessRunner();
        Canvas canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var block = new GameObject("Block");
        block.transform.SetParent(canvas.transform, worldPositionStays: false);
        RectTransform rect = block.AddComponent<RectTransform>();
        // Anchored to the bottom of the canvas and hung from its own top edge, so the block starts
        // below the screen and has to rise into view.
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 1f);
        // A heading whose text sits a level down is not one of the name slots.
        var heading = new GameObject("Heading");
        heading.transform.SetParent(block.transform, worldPositionStays: false);
        heading.AddComponent<RectTransform>();
        var headingText = new GameObject("Text");
        headingText.transform.SetParent(heading.transform, worldPositionStays: false);
        headingText.AddComponent<TextElement>().text = "Starring";
        var labels = new List<TextElement>();
        // The slots are direct children of the block that carry a text themselves, unlike the
        // heading above.
        for (int i = 0; i < 12; i++)
        {
            var slot = new GameObject("Name");
            slot.transform.SetParent(block.transform, worldPositionStays: false);
            RectTransform slotRect = slot.AddComponent<RectTransform>();
            slotRect.anchorMin = slotRect.anchorMax = new Vector2(0.5f, 1f);
            labels.Add(slot.AddComponent<TextElement>());
        }

        // Marks the end of the list: the swapper places it under the last name, and its height
        // decides when the block is done.
        var anchor = new GameObject("Anchor");
        anchor.transform.SetParent(block.transform, worldPositionStays: false);
        string[] names = [.. Enumerable.Range(1, 12).Select(i => $"Name {i}")];
        NameSwapper swapper = block.AddComponent<NameSwapper>();
        // A copy, so that names keeps the order given and can be compared with the shuffled list.
        swapper.Names = [.. names];
        swapper.AnchorPoint = anchor.transform;
        // A fixed seed makes the shuffle the same each run, so the check for a new order cannot
        // fail by chance.
        swapper.Random = new Random(3);
        runner.RunFrames(1);

        Assert.Equal(-670f, anchor.transform.localPosition.Y);
        // The first name at -25 and the twelfth at -575 put the names (575 - 25) / 11 = 50 units
        // apart.
        Assert.Equal(-25f, labels[0].GetComponent<RectTransform>()!.anchoredPosition.Y);
        Assert.Equal(-575f, labels[11].GetComponent<RectTransform>()!.anchoredPosition.Y);
        Assert.Equal(swapper.Names, labels.Select(l => l.text));
        // Equal once sorted: no name is lost or shown twice.
        Assert.Equal(names.Order(), labels.Select(l => l.text).Order());
        Assert.NotEqual(names, swapper.Names);
        Assert.Equal("Starring", headingText.GetComponent<TextElement>()!.text);

        // The limit is 20 seconds turned into frames; RunUntil gives false if it runs out.
        Assert.True(runner.RunUntil(() => swapper.Done, (int)(20 / runner.Backend.FrameSeconds)));
        // The anchor's position is in screen pixels, so the margin, given in canvas units, is
        // scaled first.
        Assert.True(anchor.transform.position.Y > Screen.height + (NameSwapper.ScreenMargin * canvas.scaleFactor));
        float stopped = rect.anchoredPosition.Y;
        // Once done, the block must stay where it stopped.
        runner.RunFrames(30);
        Assert.Equal(stopped, rect.anchoredPosition.Y);
    }

    /// <summary>
    /// The words Press understands; a new kind needs its own case there, or it is pressed on the
    /// gamepad.
    /// </summary>
    public static TheoryData<string> Presses => ["key", "click", "touch", "pad"];

    [Theory]
    [MemberData(nameof(Presses))]
    public void AnyPressGoesToTheMainMenuOnceAndLaterPressesDoNothing(string press)
    {
        using MenuRun run = OpenCredits();
        int loads = 0;
        // The event carries a flag, and only calls with true, the start of a load, are counted.
        run.Level.Runner.Runtime.Get<SceneLoader>().Loading += starting => loads += starting ? 1 : 0;
        // Kept across the load, the scroller would go again on every press if it did not remember.
        EngineObject.DontDestroyOnLoad(GameObject.Find("Credits")!);
        // The pad's later presses go on through the main menu to the episode card, which would
        // send a player who has not played the tutorial into it.
        run.TutorialPlayed();

        // Without a press nothing may happen yet, so the load counted below is owed to the input.
        run.Level.Runner.RunFrames(30);
        Assert.Equal(0, loads);

        // The second and third presses arrive after the scroller has let go, and must not start
        // another load.
        for (int i = 0; i < 3; i++)
        {
            Press(run, press);
            run.Level.Runner.RunFrames(5);
        }

        Assert.Equal(MainMenuScene.Name, SceneManager.GetActiveScene().name);
        Assert.Equal(1, loads);
        // Switching is true while the scroller still waits to leave; it has to stay false after
        // the one switch.
        Assert.False(EngineObject.FindObjectOfType<CreditScroller>()!.Switching);
    }

    [Fact]
    public void TheRollGoesToTheMainMenuOnItsOwnOnceItHasPassedAndTheOpeningLeadsIt()
    {
        using MenuRun run = OpenCredits();
        CreditScroller scroller = EngineObject.FindObjectOfType<CreditScroller>()!;
        NameSwapper opening = scroller.Opening!;
        // The shipped opening holds five names; adding one to the credits means changing this
        // number.
        Assert.Equal(5, opening.Names.Length);
        float rollStart = scroller.Roll!.anchoredPosition.Y;
        float openingStart = opening.AnchorPoint!.position.Y;
        Assert.True(openingStart < 0f, "the opening's end should start below the screen");

        // The roll waits below the screen until the opening's end comes up, then follows it.
        Assert.True(run.RunUntil(() => scroller.Roll.anchoredPosition.Y != rollStart, 1200));
        // Read on the first frame the roll moves: the opening's end has then only just crossed the
        // bottom edge.
        Assert.InRange(opening.AnchorPoint.position.Y, 0f, 5f);

        double seconds = 0;
        Assert.True(run.RunUntil(() =>
        {
            // The condition is tested once a frame, so this sums the time from the roll's first
            // movement. The limit of 120 seconds lies well above the 90 allowed, so a slow roll
            // fails on its time and a stuck one on the limit.
            seconds += run.Level.Runner.Backend.FrameSeconds;
            return SceneManager.GetActiveScene().name == MainMenuScene.Name;
        }, (int)(120 / run.Level.Runner.Backend.FrameSeconds)), "the roll never ended");
        Assert.InRange(seconds, 30, 90);
    }

    [Fact]
    public void TheMainMenusCreditsButtonRollsTheCreditsAtOnceWithNoVideo()
    {
        using MenuRun run = MainMenuTests.Open();
        // Starts the sound by hand, so that there is music to look for at the end.
        StartSound();
        for (int i = 0; i < 4; i++)
        {
            run.Tap(KeyCode.DownArrow);
        }

        // Four steps down and one to the right reach the button; the focus check that follows
        // fails first if the menu's layout changes.
        run.Tap(KeyCode.RightArrow);
        Assert.Equal("Credits", MenuRun.Focused);
        run.Tap(KeyCode.Return);
        Assert.True(run.RunUntil(() => SceneManager.GetActiveScene().name == CreditsScene.Name && EngineObject.FindObjectOfType<CreditScroller>() is not null));
        // Not merely stopped: no ending player has been made, because nothing asked for an ending.
        Assert.Null(EngineRuntime.Current.Find<PlayEndingVideoBehaviour>());
        run.Level.Runner.RunFrames(1);
        Assert.True(CreditsMusicPlaying);
    }

    [Fact]
    public void CompletingTheCataloguesLastLevelMovesOnToTheEndingThenRollsTheCreditsThenTheMainMenu()
    {
        (string id, string scene) = Shipped(levels => levels.Last());
        using var run = new SwitchRun(id, scene + ".solution.json");
        StartSound();
        LevelConfiguration last = run.Level(id);
        // The test relies on this: with no next level, completing it ends the game.
        Assert.Null(last.NextLevel);
        Assert.True(run.RunUntil(GameManager.GameState.GameCompleted, 180 * 60), "the solution did not finish the level");

        // As a player would: the completed view's next button whenever it shows (an outro of the
        // last level goes on by itself, with no view under it).
        Assert.True(run.Runner.RunUntil(() =>
        {
            // Tested first, so the play scene's view is no longer looked up once the credits are
            // active.
            if (SceneManager.GetActiveScene().name == CreditsScene.Name)
            {
                return true;
            }

            if (MenuRun.View(PlayMenus.CompletedViewName).IsVisible)
            {
                // The last level's button leads on to the ending, not to another level.
                Assert.Equal(NextLevelButton.LastLevelLabelKey, InGameMenuTests.NextButtonLabel());
                // Runs a frame of its own inside the condition, and is repeated on every check
                // while the view still shows.
                Press(run.Runner, KeyCode.Return);
            }

            return false;
        }, 1200), "the credits did not follow the last level");

        // The ending first, full screen over a silent scene; the roll and its music wait for it.
        PlayEndingVideoBehaviour ending = EngineRuntime.Current.Get<PlayEndingVideoBehaviour>();
        run.Runner.RunFrames(2);
        Assert.True(ending.Playing);
        Assert.True(ending.VideoPlayer!.isPlaying);
        Assert.Equal("ending", ending.VideoPlayer.clip!.name);
        Assert.NotNull(GameObject.Find(PlayCinematics.ScreenName));
        // The roll does not exist yet, so it can neither move nor play its music under the video.
        Assert.Null(EngineObject.FindObjectOfType<CreditScroller>());
        Assert.False(CreditsMusicPlaying);

        double seconds = 0;
        Assert.True(run.Runner.RunUntil(() =>
        {
            seconds += run.Runner.Backend.FrameSeconds;
            return !ending.Playing;
        }, (int)(15 / run.Runner.Backend.FrameSeconds)), "the ending never ended");
        // Time from the second frame of the video to its end; the 15 seconds above are only the
        // limit for a video that hangs.
        Assert.InRange(seconds, 8, 10);
        // Five frames is all the roll may take to follow, so no long empty screen is left between
        // the two.
        Assert.True(run.Runner.RunUntil(() => EngineObject.FindObjectOfType<CreditScroller>() is not null, 5), "the roll did not follow the ending");
        run.Runner.RunFrames(1);
        Assert.True(CreditsMusicPlaying);
        Assert.Null(GameObject.Find(PlayCinematics.ScreenName));

        Press(run.Runner, KeyCode.Space);
        Assert.True(run.Runner.RunUntil(() => SceneManager.GetActiveScene().name == MainMenuScene.Name, 600));
        // Take gives nothing because the request was used up, so the next visit to the credits
        // will not play the ending again.
        Assert.Null(EngineRuntime.Current.Get<EndingRequest>().Take());
    }

    [Fact]
    public void AnOutroOfTheGamesLastLevelGoesStraightOnToTheEndingWithNoCompletedViewUnderIt()
    {
        (string id, string scene) = Shipped(levels => levels.First(l => l.OutroVideo.IsValid));
        using var run = new SwitchRun(id, scene + ".solution.json");
        LevelConfiguration level = run.Level(id);
        // Kept for the finally block, which links it back; it must not be null, or cutting the
        // link would change nothing.
        LevelConfiguration? next = level.NextLevel;
        Assert.NotNull(next);

        // The level ends the game for this run only: the shipped catalogue is shared by the tests.
        level.LinkNext(null);
        try
        {
            // The limit is 120 * 60 = 7,200 frames for the recorded solution to finish the level.
            Assert.True(run.RunUntil(GameManager.GameState.GameCompleted, 120 * 60), "the solution did not finish the level");
            PlayOutroVideoBehaviour outro = EngineRuntime.Current.Get<PlayOutroVideoBehaviour>();
            Assert.True(outro.Playing);
            bool viewShown = false;
            Assert.True(run.Runner.RunUntil(() =>
            {
                if (SceneManager.GetActiveScene().name == CreditsScene.Name)
                {
                    return true;
                }

                // Once set it stays set, so a view that shows for a single frame is still noticed.
                viewShown |= MenuRun.View(PlayMenus.CompletedViewName).IsVisible;
                return false;
            }, 600), "the credits did not follow the outro");
            Assert.False(viewShown);
            Assert.True(outro.MovedOn);
            run.Runner.RunFrames(2);
            Assert.True(EngineRuntime.Current.Get<PlayEndingVideoBehaviour>().Playing);
        }
        finally
        {
            // Runs even when an assertion fails, so that later tests find the catalogue whole.
            level.LinkNext(next);
        }
    }

    /// <summary>A shipped level picked from the catalogue's levels in play order (the last one ends the episode, whichever world that is).</summary>
    private static (string Id, string Scene) Shipped(Func<IEnumerable<LevelConfiguration>, LevelConfiguration> pick)
    {
        // A run just for reading the catalogue. It is closed on return, before the test opens its
        // own, and so only the two names are handed out and not the level.
        using var runner = new HeadlessRunner();
        LevelConfiguration level = pick(GameScenes.Levels(EpisodesDatabase.Load()!));
        return (level.UniqueId, level.SceneName);
    }

    /// <summary>
    /// Holds the key for one frame and lets go without running another, so the release is first
    /// seen in the caller's next frame.
    /// </summary>
    private static void Press(HeadlessRunner runner, KeyCode key)
    {
        InputState.Current.SetKey(key, true);
        runner.RunFrames(1);
        InputState.Current.SetKey(key, false);
    }

    [Fact]
    public void TheSkipKeyEndsTheEndingAtOnceAndTheRollThenStaysUntilTheNextPress()
    {
        using MenuRun run = OpenCreditsAfterTheGame(EndingRequest.DefaultClip);
        PlayEndingVideoBehaviour ending = EngineRuntime.Current.Get<PlayEndingVideoBehaviour>();
        // Ten frames let the video get going, so the key has something to skip.
        run.Level.Runner.RunFrames(10);
        Assert.True(ending.Playing);

        // Space is the skip key and also "any key" to the roll: it must only skip.
        run.Tap(KeyCode.Space);
        Assert.False(ending.Playing);
        Assert.False(ending.VideoPlayer!.isPlaying);
        // Sixty frames with no input prove that the skipping press was not also taken by the roll.
        run.Level.Runner.RunFrames(60);
        Assert.Equal(CreditsScene.Name, SceneManager.GetActiveScene().name);
        // The roll is running and still waiting for its own press.
        Assert.True(EngineObject.FindObjectOfType<CreditScroller>()!.Switching);
        Assert.True(CreditsMusicPlaying);

        run.Tap(KeyCode.Space);
        Assert.True(run.RunUntil(() => SceneManager.GetActiveScene().name == MainMenuScene.Name));
    }

    [Fact]
    public void AMissingEndingIsWarnedAboutByNameAndTheRollStartsAtOnce()
    {
        // Opened before the run, so a warning given while the scene loads is caught as well.
        using var log = new LogCapture();
        using MenuRun run = OpenCreditsAfterTheGame("video/not_made");
        // A clip that cannot be found must not hold up the roll: it has five frames to appear.
        Assert.True(run.RunUntil(() => EngineObject.FindObjectOfType<CreditScroller>() is not null, 5), "the roll did not start");
        Assert.False(EngineRuntime.Current.Get<PlayEndingVideoBehaviour>().Playing);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("not_made", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryKeyOfTheCreditsIsTranslatedInEveryLanguage()
    {
        using var runner = new HeadlessRunner();
        // Also fails when Load gives null, since null is not of the type.
        CreditsRoll roll = Assert.IsType<CreditsRoll>(CreditsRoll.Load());
        string[] keys = [.. roll.Keys()];
        // Guards the loop below, which would pass if the roll named no keys.
        Assert.Contains("CREDITS_THANKS", keys);
        Assert.All(Enum.GetValues<Services.Localisation.Language>(), language =>
        {
            var manager = new Services.Localisation.LocalisationManager(language);
            Assert.All(keys, key => Assert.True(manager.HasTranslation(key), $"{language} lacks {key}"));
        });
    }

    private static void Press(MenuRun run, string press)
    {
        var point = new Vector2(300f, 200f);
        switch (press)
        {
            case "key":
                run.Tap(KeyCode.A);
                break;
            case "click":
                run.Click(point);
                break;
            case "touch":
                // A finger goes down for one frame and is lifted for the next, which gives the
                // game a whole tap to see.
                InputState.Current.SetTouches([new TouchPoint(1, point)]);
                run.Level.Runner.RunFrames(1);
                InputState.Current.SetTouches([]);
                run.Level.Runner.RunFrames(1);
                break;
            default:
                InputState.Current.SetGamepadConnected(0, true);
                InputState.Current.SetGamepadButton(0, GamepadButton.A, true);
                run.Level.Runner.RunFrames(1);
                InputState.Current.SetGamepadButton(0, GamepadButton.A, false);
                run.Level.Runner.RunFrames(1);
                break;
        }
    }

    /// <summary>
    /// True only if some controller is playing the credits' own playlist; other music does not
    /// count, and without an audio manager the answer is false.
    /// </summary>
    private static bool CreditsMusicPlaying =>
        AudioManager.Current is { } audio && audio.controllers.Values.Any(c => c.isPlaying && c.playlist?.name == CreditScroller.Playlist);

    private static void StartSound() => EngineRuntime.Current.Get<SoundManager>().Initialize();

    /// <summary>The credits as the last level leaves for them, owing the ending <paramref name="clip"/>.</summary>
    private static MenuRun OpenCreditsAfterTheGame(string clip)
    {
        var run = new MenuRun();
        StartSound();
        // Uses the request the runtime already holds, if there is one, so that the scene and the
        // test share one object.
        EndingRequest request = EngineRuntime.Current.Services.GetOrAdd(static () => new EndingRequest());
        request.Clip = clip;
        // The clip is set and the request made before the scene loads, because the scene looks for
        // it when it opens.
        request.Request();
        SceneManager.LoadScene(CreditsScene.Name);
        // Waits for the scene only: the scroller is not there until the ending is over.
        Assert.True(run.RunUntil(() => SceneManager.GetActiveScene().name == CreditsScene.Name));
        return run;
    }

    private static MenuRun OpenCredits()
    {
        var run = new MenuRun();
        SceneManager.LoadScene(CreditsScene.Name);
        // With no ending owed the scroller comes with the scene, so its presence shows that the
        // credits are ready. One more frame lets it set itself up before a test reads positions.
        Assert.True(run.RunUntil(() => EngineObject.FindObjectOfType<CreditScroller>() is not null));
        run.Level.Runner.RunFrames(1);
        return run;
    }
}
