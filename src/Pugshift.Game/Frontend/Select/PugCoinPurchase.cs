using System.Globalization;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;
using Pugshift.Game.Services.Prompts;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// Buying an episode or a level with pug coins, asked through the prompt box: too few coins
/// offers the store instead (or, while the game has no store, just says so); enough asks "unlock X for N pug coins?", and Yes takes the coins
/// and counts them as spent. A price of zero or below is never sold (the item is free), and a
/// purchase can never leave the balance below zero.
/// </summary>
public static class PugCoinPurchase
{
    public const string PopupName = SimplePopupBox.PopupName;
    public const string NotEnoughCoinsKey = "NOT_ENOUGH_COINS";
    public const string StoreOfferKey = "NOT_ENOUGH_COINS_CHECK";
    public const string StorePopupName = "Store";

    /// <summary>True when the coins were taken; <paramref name="unlock"/> then records what was bought.</summary>
    public static async Task<bool> TryBuyAsync(int price, string surePurchaseKey, string itemNameKey, Action unlock)
    {
        EngineRuntime world = EngineRuntime.Current;
        if (price <= 0 || world.Find<ProfileSaveSystem>() is not { } save)
        {
            return false;
        }

        PlayerProfile profile = save.ActiveProfile;
        LocalisationManager localisation = world.Get<LocalisationManager>();
        string currency = localisation.CurrencyName(CurrencyType.PugCoin, price);
        if (profile.GetCurrency(CurrencyType.PugCoin) < price)
        {
            await NotEnoughCoins(localisation, price, currency);
            return false;
        }

        string question = string.Format(
            CultureInfo.InvariantCulture,
            localisation.GetTranslation(surePurchaseKey),
            localisation.FormatNumber(price),
            currency,
            localisation.GetTranslation(itemNameKey));
        if (!await VisualUtils.CheckUserWithTextAsync(PopupName, question) || profile.GetCurrency(CurrencyType.PugCoin) < price)
        {
            return false;
        }

        profile.AddCurrency(CurrencyType.PugCoin, -price);
        profile.AddSpentCurrency(CurrencyType.PugCoin, price);
        unlock();
        save.MarkDirty();
        return true;
    }

    private static Task NotEnoughCoins(LocalisationManager localisation, int price, string currency)
    {
        string offer = string.Format(CultureInfo.InvariantCulture, localisation.GetTranslation(StoreOfferKey), localisation.FormatNumber(price), currency);
        return ShortOfCoinsPrompt.ShowAsync(PopupName, StorePopupName, storeCanHelp: true, offer, NotEnoughCoinsKey);
    }
}
