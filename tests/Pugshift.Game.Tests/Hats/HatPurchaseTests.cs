/*
 * Buys hats directly with TryToPurchaseWithCurrency on a fresh PlayerProfile, without a shop or a
 * scene. A purchase moves the price from the balance to the spent total and adds the hat's name to
 * the owned set; a refusal returns false and leaves the balance and the owned set alone.
 */
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Economy.Hats;

namespace Pugshift.Game.Tests.Hats;

public class HatPurchaseTests
{
    /// <summary>
    /// Coin is priced twice, at 300 and then at 1, and the first entry counts: the tests below
    /// spend all 300 and refuse 299, which would easily cover the 1.
    /// </summary>
    private static readonly ScriptablePugAspect Crown = new()
    {
        Name = "HAT_CROWN",
        Prices = [new(CurrencyType.Coin, 300), new(CurrencyType.PugCoin, 12), new(CurrencyType.PurpleCoin, 2), new(CurrencyType.Coin, 1)],
    };

    [Theory]
    [InlineData(CurrencyType.Coin, 300)]
    [InlineData(CurrencyType.PugCoin, 12)]
    [InlineData(CurrencyType.PurpleCoin, 2)]
    public void BuyingWithABalanceOfExactlyThePriceSpendsItAll(CurrencyType currency, int price)
    {
        var profile = new PlayerProfile("PlayerData");
        profile.AddCurrency(currency, price);

        Assert.True(Crown.TryToPurchaseWithCurrency(currency, profile));

        Assert.Equal(0, profile.GetCurrency(currency));
        Assert.Equal(price, profile.GetSpentCurrency(currency));
        Assert.Contains("HAT_CROWN", profile.HatsOwned);
        // Buying a hat does not put it on.
        Assert.False(profile.IsUsingAspect());
    }

    /// <summary>
    /// The first two balances are one short of the price, and the last is empty.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Coin, 299)]
    [InlineData(CurrencyType.PugCoin, 11)]
    [InlineData(CurrencyType.PurpleCoin, 0)]
    public void TooFewIsRefusedAndNothingChanges(CurrencyType currency, int balance)
    {
        var profile = new PlayerProfile("PlayerData");
        profile.AddCurrency(currency, balance);

        Assert.False(Crown.TryToPurchaseWithCurrency(currency, profile));

        Assert.Equal(balance, profile.GetCurrency(currency));
        Assert.Equal(0, profile.GetSpentCurrency(currency));
        Assert.Empty(profile.HatsOwned);
    }

    [Fact]
    public void AHatIsNotSoldInACurrencyItHasNoPriceIn()
    {
        var profile = new PlayerProfile("PlayerData");
        profile.AddCurrency(CurrencyType.PugCoin, 100);
        var cap = new ScriptablePugAspect { Name = "HAT_CAP", Prices = [new(CurrencyType.Coin, 10)] };

        // The balance of 100 is well above the figure 10, so the refusal can only come from the
        // missing PugCoin price.
        Assert.False(cap.TryToPurchaseWithCurrency(CurrencyType.PugCoin, profile));
        Assert.Equal(100, profile.GetCurrency(CurrencyType.PugCoin));
        Assert.Empty(profile.HatsOwned);
    }
}
