/*
 * Unpauses the run on a click, doing nothing without a game or a pause.
 */
namespace Pugshift.Game.Frontend.InGame;

/// <summary>Resumes a paused level.</summary>
public sealed class ResumeGameButton : RunButton
{
    protected override void Clicked()
    {
        if (Game is { Pause.Paused: true } game)
        {
            game.Pause.TryUnPause();
        }
    }
}
