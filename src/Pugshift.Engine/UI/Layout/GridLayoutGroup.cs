/*
 * Lays children out in equal cells. Arrange and PreferredSize both collect the children, let
 * Counts choose the columns and rows, and let BlockSize turn those into an extent, so measuring
 * and placing agree for the same width. Arrange then aligns that block inside the padding and
 * places each child by its index. The child list is reused by the base class and holds only until
 * the next collection.
 */
using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.UI;

/// <summary>
/// Children in cells of <see cref="cellSize"/>, <see cref="spacing"/> apart, filling rows (or
/// columns) from the top-left; the number of columns or rows is fixed by <see cref="constraint"/>
/// or follows the width. Every child is sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializeField]
    private Vector2 _cellSize = new(100f, 100f);

    [SerializeField]
    private Vector2 _spacing;

    [SerializeField]
    private GridConstraint _constraint;

    [SerializeField]
    private int _constraintCount = 2;

    [SerializeField]
    private GridAxis _startAxis;

    public Vector2 cellSize
    {
        get => _cellSize;
        set => _cellSize = Vector2.Max(value, Vector2.Zero);
    }

    public Vector2 spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    public GridConstraint constraint
    {
        get => _constraint;
        set => _constraint = value;
    }

    public int constraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    public GridAxis startAxis
    {
        get => _startAxis;
        set => _startAxis = value;
    }

    internal override void Arrange(RectTransform rt, Rect own)
    {
        List<RectTransform> children = CollectChildren(rt);
        int n = children.Count;
        if (n == 0)
        {
            return;
        }

        (int columns, int rows) = Counts(n, own.Width - padding.horizontal);
        Vector2 block = BlockSize(columns, rows);
        // The alignment share is taken of the space left over. When the block is larger than the
        // inside, that space is negative and a centred block overhangs both sides equally.
        float left = padding.left + ((own.Width - padding.horizontal - block.X) * AlignX);
        float top = padding.top + ((own.Height - padding.vertical - block.Y) * AlignY);
        for (int i = 0; i < n; i++)
        {
            // With 5 children in 3 columns and 2 rows, child 3 lands in column 0, row 1 when
            // filling rows, and in column 1, row 1 when filling columns.
            int column = _startAxis == GridAxis.Horizontal ? i % columns : i / rows;
            int row = _startAxis == GridAxis.Horizontal ? i / columns : i % rows;
            Place(children[i], left + (column * (_cellSize.X + _spacing.X)), top + (row * (_cellSize.Y + _spacing.Y)), _cellSize);
        }
    }

    /// <summary>
    /// An empty grid still asks for one cell plus padding. With a flexible constraint the result
    /// depends on the element's current width, so a width change can alter the height. Collecting
    /// the children also runs their size fitters.
    /// </summary>
    internal override Vector2 PreferredSize(RectTransform rt)
    {
        int n = CollectChildren(rt).Count;
        (int columns, int rows) = Counts(Math.Max(1, n), rt.rect.Width - padding.horizontal);
        return BlockSize(columns, rows) + new Vector2(padding.horizontal, padding.vertical);
    }

    /// <summary>Columns and rows in use for <paramref name="n"/> children.</summary>
    private (int Columns, int Rows) Counts(int n, float innerWidth)
    {
        int columns, rows;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                // Integer division rounded up: 5 children in 2 columns need 3 rows.
                rows = (n + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = (n + rows - 1) / rows;
                break;
            default:
                float step = _cellSize.X + _spacing.X;
                // The last column has no spacing after it, so one spacing is added to the width
                // before dividing: 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3
                // columns. The 0.001 keeps float rounding from losing a column that just fits. A
                // step of zero or less would make the division meaningless, so one column is used.
                columns = step > 0f ? Math.Max(1, (int)MathF.Floor((innerWidth + _spacing.X + 0.001f) / step)) : 1;
                rows = (n + columns - 1) / columns;
                break;
        }

        if (_startAxis == GridAxis.Horizontal)
        {
            // Fewer children than columns shrink the block to the first row's children, so
            // alignment works on what is shown: 2 children with 4 fixed columns count as 2.
            columns = Math.Min(columns, n);
        }
        else
        {
            rows = Math.Min(rows, n);
        }

        return (Math.Max(1, columns), Math.Max(1, rows));
    }

    private Vector2 BlockSize(int columns, int rows) =>
        new((columns * _cellSize.X) + ((columns - 1) * _spacing.X), (rows * _cellSize.Y) + ((rows - 1) * _spacing.Y));
}
