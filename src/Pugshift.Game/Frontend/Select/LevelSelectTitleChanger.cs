/*
 * Looks up the translated name each time the base class reports a page, so the text is renewed
 * then and not on a language change.
 */
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Select;

/// <summary>The page's dimension name.</summary>
public sealed class LevelSelectTitleChanger : LevelSelectHeader
{
    public TextElement? Text;

    protected override void Show(DimensionConfiguration dimension)
    {
        if (Text is not null)
        {
            Text.text = Localisation.GetTranslation(dimension.PublicNameTranslationKey);
        }
    }
}
