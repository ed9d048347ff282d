/*
 * Swaps the header image each time the base class reports a page.
 */
using Pugshift.Engine.Rendering;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Select;

/// <summary>The page's dimension icon (hidden when the dimension has none).</summary>
public sealed class LevelSelectIconChanger : LevelSelectHeader
{
    public Image? IconImage;

    protected override void Show(DimensionConfiguration dimension)
    {
        if (IconImage is not null)
        {
            IconImage.sprite = dimension.Icon.IsValid ? dimension.Icon.Load<Sprite>() : null;
            // Tests the loaded sprite and not the reference, so a valid icon that loads as null
            // hides the image too.
            IconImage.enabled = IconImage.sprite is not null;
        }
    }
}
