using Pugshift.Engine.Core;

namespace Pugshift.Game.Frontend.Menus;

/// <summary>Closes the game (the quit notifications save the profile first).</summary>
public sealed class QuitButton : MenuButton
{
    protected override void Clicked() => Application.Quit();
}
