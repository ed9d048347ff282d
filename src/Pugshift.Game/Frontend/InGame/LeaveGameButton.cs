namespace Pugshift.Game.Frontend.InGame;

/// <summary>Leaves the level for the main menu.</summary>
public sealed class LeaveGameButton : RunButton
{
    protected override void Clicked() => Game?.LeaveGame();
}
