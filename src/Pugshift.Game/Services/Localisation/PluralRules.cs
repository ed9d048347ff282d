namespace Pugshift.Game.Services.Localisation;

/// <summary>
/// Which form of a counted word a whole number takes in each language. A counted text holds
/// its forms separated by <see cref="Separator"/>, in this order: English-like languages
/// "one|other", Czech "one|few|other", Polish and Russian "one|few|many", Lithuanian
/// "one|few|other"; languages whose nouns do not change with the number hold one form.
/// </summary>
public static class PluralRules
{
    public const char Separator = '|';

    public static int FormCount(Language language) => language switch
    {
        Language.Czech or Language.Polish or Language.Russian or Language.Lithuanian => 3,
        Language.Hungarian or Language.Japanese or Language.Korean
            or Language.ChineseSimplified or Language.ChineseTraditional => 1,
        _ => 2,
    };

    /// <summary>The index of the form <paramref name="count"/> takes, from 0 to <see cref="FormCount"/> − 1.</summary>
    public static int FormIndex(Language language, int count)
    {
        int n = Math.Abs(count);
        int lastDigit = n % 10;
        int lastTwo = n % 100;
        return language switch
        {
            Language.French or Language.Portuguese => n <= 1 ? 0 : 1,
            Language.Czech => n == 1 ? 0 : n is >= 2 and <= 4 ? 1 : 2,
            Language.Polish => n == 1 ? 0 : IsFew(lastDigit, lastTwo) ? 1 : 2,
            Language.Russian => lastDigit == 1 && lastTwo != 11 ? 0 : IsFew(lastDigit, lastTwo) ? 1 : 2,
            Language.Lithuanian => lastTwo is >= 11 and <= 19 || lastDigit == 0 ? 2 : lastDigit == 1 ? 0 : 1,
            _ when FormCount(language) == 1 => 0,
            _ => n == 1 ? 0 : 1,
        };
    }

    // 2, 3, 4, 22, 23, 24... but not 12, 13, 14.
    private static bool IsFew(int lastDigit, int lastTwo) => lastDigit is >= 2 and <= 4 && lastTwo is not (>= 12 and <= 14);
}
