using Pugshift.Game.World.Collectables;

namespace Pugshift.Game.Frontend.Hud;

/// <summary>The gold coins taken in this run, as a plain number.</summary>
public sealed class InGameCollectedCoinsText : CoinCounterText
{
    protected override int CurrentCount => Coins?.CoinsCollected.Count ?? 0;

    protected override string Format(int count) => Number(count);

    protected override void Subscribe(CoinManager coins, Action<int> shown) => coins.GoldCoinChanged += shown;

    protected override void Unsubscribe(CoinManager coins, Action<int> shown) => coins.GoldCoinChanged -= shown;
}
