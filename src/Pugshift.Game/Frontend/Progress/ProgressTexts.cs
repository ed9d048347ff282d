using System.Globalization;
using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Frontend.Progress;

/// <summary>The progress views' figures as the current language writes them.</summary>
internal static class ProgressTexts
{
    public const string PercentKey = "PERCENT_VALUE";

    /// <summary>A percentage to one decimal place, halves to even ("37.5%", "37,5 %").</summary>
    public static string Percent(LocalisationManager localisation, double percent) =>
        string.Format(CultureInfo.InvariantCulture, localisation.GetTranslation(PercentKey), localisation.FormatNumber(percent, 1));

    /// <summary>A count out of a total ("3/4").</summary>
    public static string OutOf(LocalisationManager localisation, int count, int total) =>
        localisation.FormatNumber(count) + "/" + localisation.FormatNumber(total);
}
