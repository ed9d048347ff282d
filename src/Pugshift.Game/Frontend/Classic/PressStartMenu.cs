namespace Pugshift.Game.Frontend.Classic;

/// <summary>The retry menu of the press-start screen; it behaves like every <see cref="RetryMenu"/>.</summary>
public sealed class PressStartMenu : RetryMenu
{
}
