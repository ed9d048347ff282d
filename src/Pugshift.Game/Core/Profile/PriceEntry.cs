namespace Pugshift.Game.Core.Profile;

/// <summary>What a hat costs in one currency.</summary>
[Serializable]
public sealed class PriceEntry
{
    public CurrencyType Currency = CurrencyType.Coin;
    public int Price = 1;

    public PriceEntry()
    {
    }

    public PriceEntry(CurrencyType currency, int price)
    {
        Currency = currency;
        Price = price;
    }
}
