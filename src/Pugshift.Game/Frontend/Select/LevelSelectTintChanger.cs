/*
 * Starts a new colour fade on each listed graphic when the base class reports a page.
 */
using Pugshift.Engine.Tweening;
using Pugshift.Engine.UI;
using Pugshift.Game.Core.Catalogue;

namespace Pugshift.Game.Frontend.Select;

/// <summary>Graphics of the header that fade to the page's dimension colour.</summary>
public sealed class LevelSelectTintChanger : LevelSelectHeader
{
    public const float FadeSeconds = 0.5f;

    public Graphic[] TintGraphics = [];

    protected override void Show(DimensionConfiguration dimension)
    {
        foreach (Graphic graphic in TintGraphics)
        {
            // Kills the object's earlier tween first, so quick page changes don't leave two fades
            // competing for one colour.
            Tweens.Kill(graphic.gameObject);
            graphic.TweenColor(dimension.TintColor, FadeSeconds).SetUpdate(true);
        }
    }
}
