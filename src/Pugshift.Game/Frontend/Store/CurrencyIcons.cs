using Pugshift.Engine.Assets;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Frontend.Store;

/// <summary>The picture of each currency beside its balance: the lab's gold and purple coins, and the pug coin of the store's art.</summary>
public static class CurrencyIcons
{
    public const string PugCoinPath = "sprites/store/pug-coin";

    public static Sprite? Of(CurrencyType currency) => currency switch
    {
        CurrencyType.Coin => CoinArt.Icon(purple: false),
        CurrencyType.PurpleCoin => CoinArt.Icon(purple: true),
        _ => Resources.Load<Sprite>(PugCoinPath),
    };
}
