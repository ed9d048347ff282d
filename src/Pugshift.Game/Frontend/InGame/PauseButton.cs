namespace Pugshift.Game.Frontend.InGame;

/// <summary>The on-screen pause button of the playing view.</summary>
public sealed class PauseButton : RunButton
{
    protected override void Clicked() => Game?.Pause.TryPause();
}
