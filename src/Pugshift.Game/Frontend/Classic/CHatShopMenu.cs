namespace Pugshift.Game.Frontend.Classic;

/// <summary>The older front end's hat shop screen: a menu that only closes; the shop itself lives in the main menu.</summary>
public sealed class CHatShopMenu : Menu
{
}
