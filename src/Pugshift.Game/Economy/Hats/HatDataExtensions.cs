using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Economy.Hats;

public static class HatDataExtensions
{
    /// <summary>
    /// Pays for the hat in <paramref name="currency"/> and adds it to the owned set; false, with
    /// nothing changed, when the hat has no price in that currency or the balance is short.
    /// Saving is the caller's: it marks the profile dirty.
    /// </summary>
    public static bool TryToPurchaseWithCurrency(this ScriptablePugAspect aspect, CurrencyType currency, PlayerProfile profile)
    {
        if (!aspect.TryGetPrice(currency, out PriceEntry? price) || profile.GetCurrency(currency) < price!.Price)
        {
            return false;
        }

        profile.AddCurrency(currency, -price.Price);
        profile.AddSpentCurrency(currency, price.Price);
        profile.AddOwnedAspect(aspect);
        return true;
    }
}
