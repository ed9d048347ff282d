using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Core.Profile;

/// <summary>
/// Amounts of money as the player reads them: the current language's number format and the
/// currency's name in the form the number takes ("1 coin", "5 монет"). Here rather than in the
/// localisation service, which sits below the profile and does not know the currencies.
/// </summary>
public static class CurrencyText
{
    /// <summary>The amount with its currency, through the language's "{0} {1}" pattern (number, name).</summary>
    public const string AmountKey = "CURRENCY_AMOUNT";

    /// <summary>The translation key of the currency's name; its text holds one form per plural form of the language.</summary>
    public static string NameKey(CurrencyType currency) => currency switch
    {
        CurrencyType.Coin => "CURRENCY_COIN",
        CurrencyType.PurpleCoin => "CURRENCY_PURPLE_COIN",
        CurrencyType.PugCoin => "CURRENCY_PUG_COIN",
        _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "No name for this currency."),
    };

    /// <summary>The currency's name in the form <paramref name="amount"/> needs, for sentences that place the number themselves.</summary>
    public static string CurrencyName(this LocalisationManager localisation, CurrencyType currency, int amount) =>
        localisation.GetTranslation(NameKey(currency), amount);

    /// <summary>"1,250 coins", "1 250 монет", "コイン×1,250".</summary>
    public static string FormatAmount(this LocalisationManager localisation, int amount, CurrencyType currency) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            localisation.GetTranslation(AmountKey),
            localisation.FormatNumber(amount),
            localisation.CurrencyName(currency, amount));
}
