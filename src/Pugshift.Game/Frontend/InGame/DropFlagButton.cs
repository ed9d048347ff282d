namespace Pugshift.Game.Frontend.InGame;

/// <summary>The playing view's tap target that drops a practice flag where the pug is.</summary>
public sealed class DropFlagButton : RunButton
{
    protected override void Clicked()
    {
        if (Game is not null)
        {
            PracticeKeys.DropAtPug(Game);
        }
    }
}
