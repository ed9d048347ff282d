namespace Pugshift.Game.Services.Localisation;

/// <summary>
/// How each language writes a whole number: its digit-group separator, and from how many digits
/// it groups (Spanish and Polish write 1000 but 10 000). Kept here rather than taken from the
/// system's cultures, so every machine shows the same text.
/// </summary>
public static class NumberFormat
{
    private const string NoBreakSpace = "\u00a0";

    public static string Format(Language language, int number)
    {
        (string separator, int minimumDigits) = Grouping(language);
        string digits = Math.Abs((long)number).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string sign = number < 0 ? "-" : string.Empty;
        if (digits.Length < minimumDigits)
        {
            return sign + digits;
        }

        var text = new System.Text.StringBuilder(sign, digits.Length + (digits.Length / 3) + 1);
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
}
