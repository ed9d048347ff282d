namespace Pugshift.Game.Frontend.Classic;

/// <summary>The retry menu shown when the run fails; it behaves like every <see cref="RetryMenu"/>.</summary>
public sealed class GameOverMenu : RetryMenu
{
}
