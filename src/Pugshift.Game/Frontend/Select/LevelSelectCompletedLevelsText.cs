/*
 * Recounts from the saved dimension data and the catalogue whenever the base class reports a page,
 * at its start or on a page change.
 */
using System.Globalization;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Frontend.Select;

/// <summary>"done/levels": the page's levels completed, of those that are not tutorials.</summary>
public sealed class LevelSelectCompletedLevelsText : LevelSelectHeader
{
    public TextElement? ProgressText;

    protected override void Show(DimensionConfiguration dimension)
    {
        if (ProgressText is null)
        {
            return;
        }

        SavedDimensionData? saved = Saved(dimension);
        // Either completed state counts, with or without deaths; no save system or no saved data
        // gives 0.
        int done = saved?.Levels.Values.Count(l => l.LevelState is SavedLevelState.Completed or SavedLevelState.CompletedNoDeaths) ?? 0;
        int levels = dimension.LevelConfigurations.Count(l => !l.IsTutorial);
        ProgressText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", done, levels);
    }
}
