namespace Pugshift.Game.Frontend.InGame;

/// <summary>Plays the level again: from its start, or from the last checkpoint reached.</summary>
public sealed class ReplayGameButton : RunButton
{
    public bool FromStart;

    protected override void Clicked() => _ = Game?.RetryLevel(FromStart);
}
