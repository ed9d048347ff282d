/*
 * Checks two texts of a level run: the title that grows, holds and shrinks away at the start, and
 * the distance shown after a failure. Both tests step the game until the text is in the wanted
 * state and then compare it with the level or the run.
 */
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Frontend.Hud;

namespace Pugshift.Game.Tests.Levels;

public class ReadoutTests
{
    [Fact]
    public void TheLevelTitleShowsTheTranslatedNameGrowsHoldsAndShrinks()
    {
        using var run = new LevelRun();
        Pugshift.Game.Scenes.GameScenes.Play(run.Level("lab-2"));
        Assert.True(run.Runner.RunUntil(() => EngineRuntime.Current.Find<LevelManager>()?.ActiveSceneData is not null, 600));
        LevelTitle title = EngineObject.FindObjectOfType<LevelTitle>()!;

        Assert.True(run.Runner.RunUntil(() => title.IsGrowing, 120));
        Assert.Equal("Mind the Gap", title.Label!.Text!.text);
        float largest = 0f;
        // The condition also records the largest scale, since it is evaluated as the game is
        // stepped and so sees the title's whole growth.
        Assert.True(run.Runner.RunUntil(
            () =>
            {
                largest = Math.Max(largest, title.transform.localScale.X);
                return title.IsShrinking && title.transform.localScale.X == 0f;
            },
            600));
        // With three equal parts, a vector 3.5 long has parts of 3.5 / √3, about 2.02.
        Assert.InRange(largest, 2.0f, 2.06f); // growth stops once the scale vector is 3.5 long (within a frame's step)
    }

    [Fact]
    public void AfterAFailureTheDistanceRunShowsInWholeMetres()
    {
        using var run = new LevelRun();
        run.StartPlaying("lab-2");
        Assert.True(run.RunUntil(GameManager.GameState.GameFailed));
        run.Runner.RunFrames(2);

        GameRunDistanceText distance = EngineObject.FindObjectOfType<GameRunDistanceText>()!;
        // Rounds down, so 37.9 metres reads "37M".
        string expected = $"{(int)MathF.Floor(run.Game.DistanceRun)}M";
        Assert.True(distance.isActiveAndEnabled);
        Assert.Matches(@"^\d+M$", distance.Text!.text);
        Assert.Equal(expected, distance.Text.text);
    }
}
