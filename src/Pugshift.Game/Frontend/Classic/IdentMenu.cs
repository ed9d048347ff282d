namespace Pugshift.Game.Frontend.Classic;

/// <summary>The retry menu of the ident screen; it behaves like every <see cref="RetryMenu"/>.</summary>
public sealed class IdentMenu : RetryMenu
{
}
