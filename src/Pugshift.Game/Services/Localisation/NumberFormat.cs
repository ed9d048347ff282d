using System.Globalization;

namespace Pugshift.Game.Services.Localisation;

/// <summary>
/// How each language writes a number: its digit-group separator, from how many digits it groups
/// (Spanish and Polish write 1000 but 10 000), and its decimal mark. Kept here rather than taken
/// from the system's cultures, so every machine shows the same text.
/// </summary>
public static class NumberFormat
{
    private const string NoBreakSpace = "\u00a0";

    public static string Format(Language language, int number) =>
        (number < 0 ? "-" : string.Empty) + Grouped(language, Math.Abs((long)number).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The number rounded to <paramref name="decimals"/> places (halves to even) in the language's
    /// digits, without trailing zeros: "37.5", "37,5", "50".
    /// </summary>
    public static string Format(Language language, double number, int decimals)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(decimals);
        double rounded = Math.Round(number, decimals, MidpointRounding.ToEven);
        if (rounded == 0d)
        {
            rounded = 0d;
        }

        string invariant = Math.Abs(rounded).ToString("0." + new string('#', decimals), CultureInfo.InvariantCulture);
        string[] parts = invariant.Split('.');
        string sign = rounded < 0d ? "-" : string.Empty;
        string whole = Grouped(language, parts[0]);
        return parts.Length == 1 ? sign + whole : sign + whole + DecimalMark(language) + parts[1];
    }

    private static string Grouped(Language language, string digits)
    {
        (string separator, int minimumDigits) = Grouping(language);
        if (digits.Length < minimumDigits)
        {
            return digits;
        }

        var text = new System.Text.StringBuilder(digits.Length + (digits.Length / 3));
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                text.Append(separator);
            }

            text.Append(digits[i]);
        }

        return text.ToString();
    }

    private static (string Separator, int MinimumDigits) Grouping(Language language) => language switch
    {
        Language.German or Language.Italian or Language.Portuguese => (".", 4),
        Language.Spanish => (".", 5),
        Language.Polish => (NoBreakSpace, 5),
        Language.French or Language.Czech or Language.Hungarian or Language.Lithuanian or Language.Russian => (NoBreakSpace, 4),
        _ => (",", 4),
    };

    private static string DecimalMark(Language language) => language switch
    {
        Language.English or Language.Japanese or Language.Korean or Language.ChineseSimplified or Language.ChineseTraditional => ".",
        _ => ",",
    };
}
