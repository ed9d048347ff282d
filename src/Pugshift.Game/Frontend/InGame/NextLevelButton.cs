namespace Pugshift.Game.Frontend.InGame;

/// <summary>Goes on to the next level, or to the main menu after the last one.</summary>
public sealed class NextLevelButton : RunButton
{
    protected override void Clicked() => Game?.LevelManager?.LoadNextLevel();
}
