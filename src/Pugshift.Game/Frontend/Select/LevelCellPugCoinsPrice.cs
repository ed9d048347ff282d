/*
 * Writes the price each time the base class passes on the cell's SetUp event; a null level leaves
 * the text as it was.
 */
using System.Globalization;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Select;

/// <summary>The cell's level price in pug coins.</summary>
public sealed class LevelCellPugCoinsPrice : LevelCellWidget
{
    public TextElement? Text;

    protected override void Show(LevelConfiguration? level)
    {
        if (Text is not null && level is not null)
        {
            Text.text = level.UnlockPugCoinsPrice.ToString(CultureInfo.InvariantCulture);
        }
    }
}
