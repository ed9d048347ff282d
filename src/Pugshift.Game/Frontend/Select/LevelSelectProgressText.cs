using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Select;

/// <summary>How much of the page's dimension is complete, as a percentage.</summary>
public sealed class LevelSelectProgressText : LevelSelectHeader
{
    public TextElement? ProgressText;

    protected override void Show(DimensionConfiguration dimension)
    {
        if (ProgressText is not null)
        {
            ProgressText.text = Percent(Saved(dimension) is { } saved ? dimension.PercentComplete(saved) : 0f);
        }
    }
}
