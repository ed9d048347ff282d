using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.UI;

namespace Pugshift.Game.Frontend.Select;

/// <summary>
/// Sizes a grid's cells to fill its width (a fixed column count) or its height (a fixed row
/// count), keeping the template cell's proportions.
/// </summary>
public sealed class GridResizer : Behaviour
{
    public enum Type
    {
        MatchHeight = 0,
        MatchWidth = 1,
    }

    public GridLayoutGroup? GridLayoutGroup;
    public Type Mode = Type.MatchWidth;

    /// <summary>The cell size the grid was designed with, whose proportions are kept.</summary>
    public Vector2 TemplateCellSize = new(100f, 100f);

    protected override void OnEnable() => Resize();

    public void Resize()
    {
        if (GridLayoutGroup is null)
        {
            return;
        }

        Rect own = GridLayoutGroup.GetComponent<RectTransform>()!.rect;
        int count = Math.Max(1, GridLayoutGroup.constraintCount);
        GridLayoutGroup.cellSize = Mode switch
        {
            Type.MatchWidth => new Vector2(own.Width / count, own.Width / count / TemplateCellSize.X * TemplateCellSize.Y),
            Type.MatchHeight => new Vector2(own.Height / count / TemplateCellSize.Y * TemplateCellSize.X, own.Height / count),
            _ => throw new ArgumentOutOfRangeException(nameof(Mode), Mode, null),
        };
    }
}
