using Pugshift.Engine.Core;

namespace Pugshift.Game.Frontend.ScreenParts;

/// <summary>Marks the root of a main menu's screens, so code and tests find the menu by its component.</summary>
public sealed class MainMenuView : Behaviour
{
}
