/*
 * Tests the classic front end: the main menu's slide between two screens, the ident fader with its
 * pulsing press-start label, and the hat shop menu's logging. Each test builds its menu on a
 * MenuStage, which fixes the frame rate, and steps frames until a state or event is reached. Slide
 * and BuildMenu serve the slide tests. Timings are compared in seconds, so the same limits hold at
 * 60 and 240 frames a second.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Platform;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Classic;

namespace Pugshift.Game.Tests.Frontend;

public class ClassicMenuTests
{
    [Theory]
    [InlineData(1280)]
    [InlineData(1366)] // not a multiple of the 64-pixel step
    public void TheSlideEndsOneScreenOverInTheSameTimeAtSixtyAndTwoHundredFortyHertz(int width)
    {
        try
        {
            (float Seconds, Rect Start, Rect Select) at60 = Slide(60, width);
            (float Seconds, Rect Start, Rect Select) at240 = Slide(240, width);

            Assert.Equal(at60.Start, at240.Start);
            Assert.Equal(at60.Select, at240.Select);
            // The level screen now fills the view and the start screen lies one full width to the
            // left, even where the width is not a whole number of steps.
            Assert.Equal(new Rect(0f, 0f, width, 720f), at60.Select);
            Assert.Equal(-width, at60.Start.X);
            // The speed is 64 pixels per 1/60 s, so 1280 pixels take 20 steps or 0.333 s, and 1366
            // take 21.3 steps or 0.356 s. One extra sixtieth is allowed for the frame in which the
            // slide ends.
            Assert.InRange(at60.Seconds, (width / (64f * 60f)) - 0.001f, (width / (64f * 60f)) + (1f / 60f));
            Assert.InRange(at240.Seconds - at60.Seconds, -1f / 60f, 1f / 60f);
        }
        finally
        {
            // Slide changes the screen size, which is static, so it is put back even when an
            // assert fails; otherwise later tests would run at this width.
            Screen.Reset();
        }
    }

    [Fact]
    public void TheWayBackReturnsBothScreensToWhereTheyStarted()
    {
        using var stage = new MenuStage();
        MainMenu menu = BuildMenu(stage);
        stage.Run.RunFrames(1);
        menu.OnPlayButtonClicked();
        stage.Run.RunFrames(10); // half-way when the way back is pressed
        menu.OnReturnToMainMenuClicked();
        Assert.True(stage.Run.RunUntil(() => !menu.Moving, 60));

        // Compared exactly: turning round in mid-slide must leave no remainder.
        Assert.Equal(0f, menu.CurrentOffset);
        Assert.Equal(Vector2.Zero, menu.StartScreenBase!.anchoredPosition);
        Assert.Equal(Vector2.Zero, menu.LevelSelectScreenBase!.anchoredPosition);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void TheFaderShowsItsIdentsFromTheThirdThenPulsesPressStartGrowingOneSecondAndShrinkingTwo(int fps)
    {
        using var stage = new MenuStage(fps);
        Image[] idents = [.. Enumerable.Range(0, 3).Select(i => stage.Box($"Ident {i}", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Image>())];
        Button press = stage.Box("Press start", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 80f)).gameObject.AddComponent<Button>();
        TextElement label = stage.Box("Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, press.rectTransform).gameObject.AddComponent<TextElement>();
        label.fontSize = 40f;
        IdentFader fader = new GameObject("Fader").AddComponent<IdentFader>();
        fader.Idents = idents;
        fader.FadeSeconds = 1;
        fader.FlashTime = 3;
        fader.PressStart = press;

        var states = new List<(IdentFader.IdentState State, int Index)>();
        float shownAt = -1f;
        fader.PressStartShown += () => shownAt = Time.unscaledTime;
        int frames = 0;
        // The cap of ten seconds of frames ends the loop if the event never comes; shownAt then
        // stays at -1 and the range check below fails.
        while (shownAt < 0f && frames++ < 10 * fps)
        {
            stage.Run.RunFrames(1);
            // Records a pair only when the state or index changes, which turns hundreds of frames
            // into a short list of transitions.
            if (states.Count == 0 || states[^1] != (fader.CurrentIdentState, fader.CurrentIndex))
            {
                states.Add((fader.CurrentIdentState, fader.CurrentIndex));
            }

            Assert.Equal(press.gameObject.activeSelf, fader.ShowingPressStart);
        }

        // One of the three flash seconds is for growing, which leaves two for shrinking.
        Assert.Equal(1f, fader.GrowTime);
        Assert.Equal(
            [(IdentFader.IdentState.Filling, 2), (IdentFader.IdentState.Displaying, 2), (IdentFader.IdentState.Fading, 2), (IdentFader.IdentState.Resetting, 2), (IdentFader.IdentState.Filling, 3)],
            states);
        // The first two idents never take a turn, so they must end up invisible too.
        Assert.All(idents.Take(2), ident => Assert.Equal(0f, ident.color.A));
        Assert.Equal(0f, idents[2].color.A);
        // Fill 100 steps of 1/60 s, hold a second, fade 100 steps, and a frame for each change.
        Assert.InRange(shownAt, (200f / 60f) + 1f, (200f / 60f) + 1f + (10f / fps));

        var sizes = new List<(float Time, float Size)>();
        for (int i = 0; i < 6 * fps; i++)
        {
            stage.Run.RunFrames(1);
            sizes.Add((Time.unscaledTime - shownAt, label.fontSize));
        }

        (float peakTime, float peak) = sizes.Take(3 * fps).MaxBy(s => s.Size);
        // The label starts at 40 and gains 60 * 0.5 = 30 in the first second, so the peak is close
        // to 70 at about one second.
        Assert.InRange(peakTime, 0.95f, 1.1f);
        Assert.InRange(peak, 69f, 70f); // 0.5 per 1/60 s for a second
        // Zipping the samples with themselves shifted by one compares neighbours. The window from
        // 1.1 to 2.9 s keeps clear of both turning points.
        Assert.All(sizes.Where(s => s.Time is > 1.1f and < 2.9f).Zip(sizes.Where(s => s.Time is > 1.1f and < 2.9f).Skip(1)), p => Assert.True(p.Second.Size <= p.First.Size));
        Assert.InRange(sizes.Where(s => s.Time < 3.2f).Min(s => s.Size), 39f, 41f); // back to its size, not smaller
        Assert.InRange(sizes.Skip(3 * fps).Max(s => s.Size), 69f, 70f); // the second pulse is the first again
    }

    [Fact]
    public void CloseMenuHidesTheRootAndTheMenusLogOnlyWithTheDebugFlag()
    {
        using var stage = new MenuStage();
        using var log = new LogCapture();
        var root = new GameObject("Hat shop");
        CHatShopMenu menu = root.AddComponent<CHatShopMenu>();
        menu.Self = root;
        string scene = SceneManager.GetActiveScene().name;

        // With the flag off, both calls stay silent, yet the root is still hidden.
        menu.LoadScene("Play");
        menu.CloseMenu();
        Assert.Empty(log.Entries);
        Assert.False(root.activeSelf);

        menu.DebugLog = true;
        // The root is already inactive here, but both messages are still logged. Two frames later
        // the active scene is unchanged, so LoadScene has only written its message.
        menu.LoadScene("Play");
        menu.CloseMenu();
        stage.Run.RunFrames(2);
        Assert.Equal([(LogLevel.Info, "Scene changing"), (LogLevel.Info, "Menu closing")], log.Entries);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    private static (float Seconds, Rect Start, Rect Select) Slide(int fps, int width)
    {
        using var stage = new MenuStage(fps);
        // The width is set before the menu is built and its first frame runs, so the whole slide
        // is measured against it.
        HeadlessBackend.SetScreenSize(width, 720);
        MainMenu menu = BuildMenu(stage);
        stage.Run.RunFrames(1);
        // Taken after the start-up frame, so only the slide itself is timed.
        float from = Time.unscaledTime;
        menu.OnPlayButtonClicked();
        Assert.True(stage.Run.RunUntil(() => !menu.Moving, fps * 2));
        float seconds = Time.unscaledTime - from;
        // Brings the layout up to date with the last offset before the rectangles are read.
        Canvas.ForceUpdateCanvases();
        return (seconds, menu.StartScreenBase!.GetWorldRect(), menu.LevelSelectScreenBase!.GetWorldRect());
    }

    /// <summary>
    /// The anchors put the start screen over the view (0 to 1) and the levels exactly one screen to
    /// the right (1 to 2). Both rest at position zero, which is what the way back is checked
    /// against.
    /// </summary>
    private static MainMenu BuildMenu(MenuStage stage)
    {
        MainMenu menu = new GameObject("Menu").AddComponent<MainMenu>();
        menu.StartScreenBase = stage.Box("Start", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        menu.LevelSelectScreenBase = stage.Box("Levels", new Vector2(1f, 0f), new Vector2(2f, 1f), Vector2.Zero, Vector2.Zero);
        return menu;
    }
}
