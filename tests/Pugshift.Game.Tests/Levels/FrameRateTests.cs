using Pugshift.Game.Core.Runtime;
using Pugshift.Game.Tests.Dimension;

namespace Pugshift.Game.Tests.Levels;

/// <summary>The same level with the same script is the same run at any frame rate: the physics steps at 50 Hz and everything that moves the pug keeps to those steps.</summary>
public class FrameRateTests
{
    [Theory]
    [InlineData("lab-2", null)] // no script: the pug dies in the pit
    [InlineData("lab-6", "Lab6.solution.json")]
    [InlineData("steam-3", "Steam3.solution.json")] // moving saws
    [InlineData("steam-6", "Steam6.solution.json")]
    public void ALevelPlaysTheSameAtThirtySixtyAndTwoHundredFortyFramesPerSecond(string level, string? solution)
    {
        Outcome reference = Play(level, solution, 60);
        Assert.NotEqual(GameManager.GameState.Playing, reference.State);

        foreach (int fps in new[] { 30, 240 })
        {
            Outcome outcome = Play(level, solution, fps);
            Assert.Equal((reference.State, reference.DeathXs.Count), (outcome.State, outcome.DeathXs.Count));
            Assert.All(reference.DeathXs.Zip(outcome.DeathXs), pair => Assert.InRange(pair.Second, pair.First - 0.05f, pair.First + 0.05f));
            Assert.InRange(outcome.EndX, reference.EndX - 0.05f, reference.EndX + 0.05f);
        }
    }

    /// <summary>Plays to the level's end or the pug's first death.</summary>
    private static Outcome Play(string level, string? solution, int fps)
    {
        using var run = new SwitchRun(level, solution, fps);
        var deathXs = new List<float>();
        run.Game.GameStateChanged += state =>
        {
            if (state == GameManager.GameState.GameFailed)
            {
                deathXs.Add(run.Player.transform.position.X);
            }
        };

        run.Runner.RunUntil(() => run.Game.State is GameManager.GameState.GameCompleted or GameManager.GameState.GameFailed, 120 * fps);
        return new Outcome(run.Game.State, deathXs, run.Player.transform.position.X);
    }

    private sealed record Outcome(GameManager.GameState State, List<float> DeathXs, float EndX);
}
