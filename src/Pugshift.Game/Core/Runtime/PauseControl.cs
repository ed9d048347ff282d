using Pugshift.Engine.Core;

namespace Pugshift.Game.Core.Runtime;

/// <summary>Pauses a running level (game time stops) and resumes it after a short real-time beat.</summary>
public sealed class PauseControl(GameManager game)
{
    /// <summary>Real time between the resume request and play going on, so the player can get ready.</summary>
    public const int ResumeDelayMilliseconds = 500;

    public bool Paused => game.State == GameManager.GameState.Paused;

    public bool TryPause()
    {
        if (game.State != GameManager.GameState.Playing)
        {
            return false;
        }

        Time.timeScale = 0f;
        game.Enter(GameManager.GameState.Paused);
        return true;
    }

    public bool TryUnPause()
    {
        if (game.State != GameManager.GameState.Paused)
        {
            return false;
        }

        _ = ResumeGame();
        return true;
    }

    public async Task ResumeGame()
    {
        try
        {
            game.Enter(GameManager.GameState.Resuming);
            await Awaitable.DelayRealtimeAsync(ResumeDelayMilliseconds);
            Time.timeScale = 1f;
            game.Enter(GameManager.GameState.Playing);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Exception(e, "Resuming the game");
        }
    }
}
