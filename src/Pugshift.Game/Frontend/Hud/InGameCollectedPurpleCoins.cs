using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>The purple coins that count as taken (the profile's included) out of the level's: "{0}/{1}".</summary>
public sealed class InGameCollectedPurpleCoins : CoinCounterText
{
    public const string FormatText = "{0}/{1}";

    protected override int CurrentCount => Coins?.PurpleCoinsCollected.Count ?? 0;

    protected override string Format(int count) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, FormatText, Number(count), Number(Coins?.LevelPurpleCoins.Count ?? 0));

    protected override void Subscribe(CoinManager coins, Action<int> shown) => coins.PurpleCoinChanged += shown;

    protected override void Unsubscribe(CoinManager coins, Action<int> shown) => coins.PurpleCoinChanged -= shown;
}
