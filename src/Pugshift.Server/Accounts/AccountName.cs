using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pugshift.Server.Accounts;

/// <summary>A player's name as shown, and the key two names are the same by: Unicode-normalised and
/// lower case, so "Pug" and "pug" are one account.</summary>
internal sealed partial record AccountName(string Shown, string Key)
{
    public const int MinLength = 3;
    public const int MaxLength = 32;

    public static AccountName? TryParse(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var shown = text.Trim().Normalize(NormalizationForm.FormKC);
        if (!Allowed().IsMatch(shown))
        {
            return null;
        }

        return new AccountName(shown, shown.ToLower(CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"^[\p{L}\p{N}_.\-]{3,32}$")]
    private static partial Regex Allowed();
}
