/*
 * Checks how LocalisationManager writes money: FormatAmount for a bare amount, and GetTranslation
 * with FormatNumber and CurrencyName for an amount inside a sentence. The expected strings are
 * exact, so separators, spaces and word endings all count. Each case makes a new manager for its
 * language inside a headless run.
 */
using Pugshift.Engine.Hosting;
using Pugshift.Game.Core.Profile;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Tests.Localisation;

/// <summary>Amounts as each language writes them: digit grouping, and the currency's form for the number.</summary>
public class CurrencyTextTests
{
    /// <summary>
    /// The no-break space that groups thousands in the French and Russian rows; an ordinary space
    /// looks the same but fails the comparison.
    /// </summary>
    private const string Nbsp = "\u00a0";

    /// <summary>
    /// Rows sit where the rules change. Polish 22 takes "monety" but 12 takes "monet"; Lithuanian
    /// 21, 5 and 11 give three different forms; French 0 takes the singular. Spanish leaves 1000
    /// ungrouped yet writes 12.500, and Polish leaves 1000 ungrouped as well.
    /// </summary>
    public static TheoryData<Language, int, CurrencyType, string> Amounts => new()
    {
        { Language.English, 1, CurrencyType.Coin, "1 coin" },
        { Language.English, 1250, CurrencyType.PugCoin, "1,250 Pug Coins" },
        { Language.German, 1250, CurrencyType.PurpleCoin, "1.250 lila Münzen" },
        { Language.Spanish, 1000, CurrencyType.Coin, "1000 monedas" },
        { Language.Spanish, 12500, CurrencyType.Coin, "12.500 monedas" },
        { Language.French, 0, CurrencyType.Coin, "0 pièce" },
        { Language.French, 1500, CurrencyType.PurpleCoin, $"1{Nbsp}500 pièces violettes" },
        { Language.Czech, 4, CurrencyType.Coin, "4 mince" },
        { Language.Czech, 5, CurrencyType.Coin, "5 mincí" },
        { Language.Hungarian, 5, CurrencyType.Coin, "5 érme" },
        { Language.Lithuanian, 21, CurrencyType.Coin, "21 moneta" },
        { Language.Lithuanian, 5, CurrencyType.Coin, "5 monetos" },
        { Language.Lithuanian, 11, CurrencyType.Coin, "11 monetų" },
        { Language.Polish, 22, CurrencyType.Coin, "22 monety" },
        { Language.Polish, 12, CurrencyType.Coin, "12 monet" },
        { Language.Polish, 1000, CurrencyType.Coin, "1000 monet" },
        { Language.Russian, 21, CurrencyType.PugCoin, "21 мопс-монета" },
        { Language.Russian, 3, CurrencyType.PugCoin, "3 мопс-монеты" },
        { Language.Russian, 111, CurrencyType.Coin, "111 монет" },
        { Language.Russian, 2500, CurrencyType.Coin, $"2{Nbsp}500 монет" },
        { Language.Japanese, 1250, CurrencyType.Coin, "コイン×1,250" },
        { Language.Korean, 300, CurrencyType.Coin, "코인 300개" },
        { Language.ChineseSimplified, 50, CurrencyType.PugCoin, "50 枚巴哥币" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void AnAmountReadsAsTheLanguageWritesIt(Language language, int amount, CurrencyType currency, string expected)
    {
        using var run = new HeadlessRunner();
        var localisation = new LocalisationManager(language);

        Assert.Equal(expected, localisation.FormatAmount(amount, currency));
    }

    [Theory]
    [InlineData(Language.English, "Buy this hat for 1,500 Pug Coins?")]
    [InlineData(Language.Russian, "Купить эту шляпу? Цена: 1\u00a0500 мопс-монет")]
    [InlineData(Language.Japanese, "パグコイン1,500枚でこの帽子を購入しますか？")]
    public void APriceSentencePlacesTheNumberAndTheCurrencysName(Language language, string expected)
    {
        using var run = new HeadlessRunner();
        var localisation = new LocalisationManager(language);

        // The translation's own placeholders decide the order, so Japanese can put the currency
        // name before the number. The amount goes in twice: once as grouped digits, once to choose
        // the plural form, which for 1500 in Russian is "мопс-монет".
        string sentence = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            localisation.GetTranslation("SURE_PURCHASE_HAT"),
            localisation.FormatNumber(1500),
            localisation.CurrencyName(CurrencyType.PugCoin, 1500));

        Assert.Equal(expected, sentence);
    }
}
