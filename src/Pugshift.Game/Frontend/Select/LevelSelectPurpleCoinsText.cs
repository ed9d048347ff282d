/*
 * Sets the saved coin total against the sum over the catalogue's levels each time the base class
 * reports a page.
 */
using System.Globalization;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Select;

/// <summary>"collected/all": the page's purple coins.</summary>
public sealed class LevelSelectPurpleCoinsText : LevelSelectHeader
{
    public TextElement? ProgressText;

    protected override void Show(DimensionConfiguration dimension)
    {
        if (ProgressText is not null)
        {
            // With nothing saved for the dimension this is 0, while the total is still shown.
            int collected = Saved(dimension)?.TotalPurpleCoinsCollected() ?? 0;
            ProgressText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", collected, dimension.LevelConfigurations.Sum(l => l.PurpleCoinsCount));
        }
    }
}
