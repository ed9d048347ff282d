/*
 * Checks that the loading cover shows as soon as a load is asked for, outlives the scene change
 * and is gone a frame later.
 */
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Services.SceneLoading;

namespace Pugshift.Game.Tests.Levels;

public class LoadingScreenTests
{
    [Fact]
    public void TheCoverShowsWhileTheSceneLoaderLoadsAndSurvivesTheLoad()
    {
        using var run = new LevelRun();
        LoadingScreen screen = LoadingScreen.Create();
        SceneLoader loader = run.Runner.Runtime.Get<SceneLoader>();
        run.Runner.RunFrames(1);

        loader.LoadScene(GameManager.MainMenuScene);
        Assert.True(screen.IsShowing);
        run.Runner.RunFrames(1);

        Assert.True(screen);
        Assert.False(screen.IsShowing);
        // A scene that cannot be found yields null, and must not leave the cover up with no load
        // to end it.
        Assert.Null(loader.LoadScene("NoSuchScene"));
        Assert.False(screen.IsShowing);
    }
}
