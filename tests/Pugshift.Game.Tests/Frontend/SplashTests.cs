/*
 * Tests the splash screen: the quality level it picks from the device's memory, and the ways it
 * hands over to the main menu. The quality test calls UpdateQuality directly with a made-up list
 * of levels. The others load the splash scene in a LevelRun and step frames until the ident ends,
 * a press skips it, or it has nothing to play.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Video;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Splash;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Input;
using Pugshift.Game.Services.Utilities;
using Pugshift.Game.Tests.Levels;

namespace Pugshift.Game.Tests.Frontend;

public sealed class SplashTests : IDisposable
{
    /// <summary>
    /// Device memory is static and the quality test changes it; xUnit disposes the class after each
    /// test case, so no value carries over.
    /// </summary>
    public void Dispose() => Device.Reset();

    /// <summary>
    /// Each row gives memory in megabytes, level names, the expected level and the expected log
    /// line. At 512 the target is very low, at 900 low, and at 2048 nothing changes; where the
    /// target is not in the list, the level stays and nothing is logged.
    /// </summary>
    public static TheoryData<int, string[], string, string?> Memories => new()
    {
        { 512, ["very low", "Low", "High"], "very low", "Set quality to very low." },
        { 512, ["Low", "High"], "High", null },
        { 900, ["Very Low", "Low", "High"], "Low", "Set quality to low." },
        { 900, ["Very Low", "Medium", "High"], "High", null },
        { 2048, ["Very Low", "Low", "High"], "High", null },
    };

    [Theory]
    [MemberData(nameof(Memories))]
    public void UpdateQualityPicksTheLevelForTheDevicesMemoryWhenItExists(int megabytes, string[] names, string expected, string? line)
    {
        using var runner = new Engine.Hosting.HeadlessRunner();
        // Starts at the last level, which is High in every row, so an expected High means that the
        // level was left alone.
        runner.Runtime.Services.Add(new QualitySettings(names, names.Length - 1));
        Device.systemMemorySize = megabytes;
        using var log = new LogCapture();

        SplashScreen.UpdateQuality();

        Assert.Equal(expected, QualitySettings.Current.levelName);
        Assert.Equal(line is null ? [] : [line], log.Messages(LogLevel.Info));
    }

    [Fact]
    public void AHeadlessColdStartPlaysTheWholeIdentThenEntersTheMainMenu()
    {
        using var run = new LevelRun();
        double identSeconds = VideoClip.Load(SplashScene.IdentPath)!.length;
        SceneManager.LoadScene(SplashScene.Name);
        run.Runner.RunFrames(1);
        Assert.Equal(SplashScene.Name, SceneManager.GetActiveScene().name);

        Assert.True(run.Runner.RunUntil(() => SceneManager.GetActiveScene().name == GameManager.MainMenuScene, 600));
        // As long as in the window: the ident's timing plays even with no pictures decoded.
        Assert.InRange(Time.unscaledTime, identSeconds, identSeconds + 0.1);
    }

    [Theory]
    [InlineData(InputChannels.Continue)]
    [InlineData(InputChannels.Back)]
    [InlineData(InputChannels.Jump)]
    public void APressSkipsTheIdent(string channel)
    {
        using var run = new LevelRun();
        SceneManager.LoadScene(SplashScene.Name);
        run.Runner.RunFrames(30);

        // The channel counts as pressed while the handle is held, here for two frames.
        using (RefCounter.Handle press = run.Runner.Runtime.Get<InputChannels>().Get(channel).GetPressHandle())
        {
            run.Runner.RunFrames(2);
        }

        Assert.Equal(GameManager.MainMenuScene, SceneManager.GetActiveScene().name);
        Assert.True(Time.unscaledTime < 1f);
    }

    [Fact]
    public void AnIdentThatCannotPlayGoesStraightOnToTheNextScene()
    {
        using var run = new LevelRun();
        SceneManager.LoadScene(SplashScene.Name);
        run.Runner.RunFrames(1);
        SplashScreen splash = EngineObject.FindObjectOfType<SplashScreen>()!;
        // With its clip removed, the player has nothing to play, so no end of the video can be
        // waited for.
        splash.IdentVideo!.clip = null;
        splash.IdentVideo.Play();

        run.Runner.RunFrames(3);

        Assert.Equal(GameManager.MainMenuScene, SceneManager.GetActiveScene().name);
    }
}
