namespace Pugshift.Game.Frontend.Classic;

/// <summary>The retry menu of the ident screen, from a copy of the older scenes; it behaves like every <see cref="RetryMenu"/>.</summary>
public sealed class CIdentMenu : RetryMenu
{
}
