using System.Numerics;
using Pugshift.Engine.Core;

namespace Pugshift.Engine.Rendering;

/// <summary>
/// A grid of tiles drawn as one renderer. Cell (column, row) covers the rectangle from
/// <see cref="origin"/> + (column, row) * <see cref="cellSize"/> in the object's local space, row 0
/// at the bottom; its sprite (or nothing) is drawn with the pivot at <see cref="tileAnchor"/> of
/// the cell, mirrored by the cell's <see cref="TileFlip"/>, and every tile is tinted by
/// <see cref="color"/>. A camera draws only the cells whose rectangles meet its view: the column
/// and row range is worked out from the view's rectangle, so a large map is one entry in the
/// frame's sorting and costs only the cells on screen. Drawing allocates nothing.
/// </summary>
/// <remarks>
/// The whole grid draws at the object's z and <see cref="Renderer.sortingOrder"/>, on the
/// object's layer, like a sprite there. Tiles may be larger than their cells (a sprite reaching
/// past its cell widens the range by as much), but the cells draw in row order, bottom row first,
/// so overlapping neighbours have no other order among themselves.
/// </remarks>
public sealed class TilemapRenderer : Renderer
{
    [SerializeField]
    private int _columns;

    [SerializeField]
    private int _rows;

    /// <summary>Row by row from the bottom: 0 for an empty cell, else 1 + the sprite's index in <see cref="_sprites"/>.</summary>
    [SerializeField]
    private int[] _cells = [];

    [SerializeField]
    private TileFlip[] _flips = [];

    /// <summary>The distinct sprites the cells use.</summary>
    [SerializeField]
    private List<Sprite> _sprites = [];

    [SerializeField]
    private Vector2 _cellSize = Vector2.One;

    [SerializeField]
    private Vector2 _origin;

    [SerializeField]
    private Vector2 _tileAnchor = new(0.5f, 0.5f);

    [SerializeField]
    private Color _color = Color.White;

    // Worked out from the fields above and rebuilt when stale; a clone starts with them stale.
    private Dictionary<Sprite, int>? _spriteIndex;
    private TileLook[] _looks = [];
    private bool _looksValid;
    private Vector2 _lookMin;
    private Vector2 _lookMax;
    private bool _occupiedValid;
    private int _tileCount;
    private int _minColumn;
    private int _minRow;
    private int _maxColumn;
    private int _maxRow;

    public int columns => _columns;

    public int rows => _rows;

    /// <summary>How many cells hold a tile.</summary>
    public int tileCount
    {
        get
        {
            EnsureOccupied();
            return _tileCount;
        }
    }

    /// <summary>The size of a cell in local units; both sides positive.</summary>
    public Vector2 cellSize
    {
        get => _cellSize;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The cell size of '{name}' must be positive.");
            }

            _cellSize = value;
        }
    }

    /// <summary>The local position of cell (0, 0)'s bottom-left corner.</summary>
    public Vector2 origin
    {
        get => _origin;
        set => _origin = value;
    }

    /// <summary>Where in its cell a tile's pivot sits, as fractions of the cell from its bottom-left: (0.5, 0.5) the centre.</summary>
    public Vector2 tileAnchor
    {
        get => _tileAnchor;
        set => _tileAnchor = value;
    }

    /// <summary>The tint of every tile.</summary>
    public Color color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Makes the grid <paramref name="columnCount"/> x <paramref name="rowCount"/> cells, keeping the tiles that still fit.</summary>
    public void SetSize(int columnCount, int rowCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(columnCount);
        ArgumentOutOfRangeException.ThrowIfNegative(rowCount);
        int length = checked(columnCount * rowCount);
        var cells = new int[length];
        var flips = new TileFlip[length];
        int keepColumns = Math.Min(columnCount, _columns), keepRows = Math.Min(rowCount, _rows);
        for (int row = 0; row < keepRows; row++)
        {
            Array.Copy(_cells, row * _columns, cells, row * columnCount, keepColumns);
            Array.Copy(_flips, row * _columns, flips, row * columnCount, keepColumns);
        }

        _cells = cells;
        _flips = flips;
        _columns = columnCount;
        _rows = rowCount;
        _occupiedValid = false;
    }

    /// <summary>Puts a sprite in a cell (row 0 is the bottom row); null empties it.</summary>
    public void SetTile(int column, int row, Sprite? sprite, TileFlip flip = TileFlip.None)
    {
        int cell = CellIndex(column, row);
        _cells[cell] = sprite is null ? 0 : IndexOf(sprite) + 1;
        _flips[cell] = sprite is null ? TileFlip.None : flip;
        _occupiedValid = false;
    }

    public Sprite? GetTile(int column, int row)
    {
        int value = _cells[CellIndex(column, row)];
        return value == 0 ? null : _sprites[value - 1];
    }

    public TileFlip GetFlip(int column, int row) => _flips[CellIndex(column, row)];

    /// <summary>Empties every cell and forgets the sprites; the size stays.</summary>
    public void ClearAllTiles()
    {
        Array.Clear(_cells);
        Array.Clear(_flips);
        _sprites.Clear();
        _spriteIndex = null;
        _looksValid = false;
        _occupiedValid = false;
    }

    protected internal override bool TryGetWorldRect(out Rect rect)
    {
        EnsureOccupied();
        if (_tileCount == 0)
        {
            rect = default;
            return false;
        }

        EnsureLooks();
        Reach(out float left, out float right, out float below, out float above);
        float x0 = _origin.X + (_minColumn * _cellSize.X) - left, x1 = _origin.X + ((_maxColumn + 1) * _cellSize.X) + right;
        float y0 = _origin.Y + (_minRow * _cellSize.Y) - below, y1 = _origin.Y + ((_maxRow + 1) * _cellSize.Y) + above;
        rect = Enclose(Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, y1)), transform.localToWorldMatrix);
        return true;
    }

    protected internal override void Draw(DrawList list)
    {
        Matrix4x4 m = transform.localToWorldMatrix;
        if (!TryGetVisibleCells(list.VisibleRect, m, out int firstColumn, out int firstRow, out int lastColumn, out int lastRow))
        {
            return;
        }

        float w = _cellSize.X, h = _cellSize.Y;
        for (int row = firstRow; row <= lastRow; row++)
        {
            int start = row * _columns;
            float pivotY = _origin.Y + ((row + _tileAnchor.Y) * h);
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                int value = _cells[start + column];
                if (value == 0)
                {
                    continue;
                }

                ref readonly TileLook look = ref _looks[value - 1];
                TileFlip flip = _flips[start + column];
                float mx = (flip & TileFlip.Horizontal) != 0 ? -1f : 1f;
                float my = (flip & TileFlip.Vertical) != 0 ? -1f : 1f;
                float pivotX = _origin.X + ((column + _tileAnchor.X) * w);
                float left = pivotX + (look.Left * mx), right = pivotX + (look.Right * mx);
                float bottom = pivotY + (look.Bottom * my), top = pivotY + (look.Top * my);
                list.AddQuad(look.Texture, look.Source,
                    ToWorld(left, top, m), ToWorld(right, top, m), ToWorld(right, bottom, m), ToWorld(left, bottom, m),
                    _color, this);
            }
        }
    }

    /// <summary>
    /// The columns and rows of the occupied cells whose tiles can meet <paramref name="view"/>
    /// (world units); false when none can.
    /// </summary>
    internal bool TryGetVisibleCells(Rect view, in Matrix4x4 localToWorld, out int firstColumn, out int firstRow, out int lastColumn, out int lastRow)
    {
        firstColumn = firstRow = 0;
        lastColumn = lastRow = -1;
        EnsureOccupied();
        // Only the plane matters: a flat z scale must not stop the grid from drawing.
        var planar = new Matrix3x2(localToWorld.M11, localToWorld.M12, localToWorld.M21, localToWorld.M22, localToWorld.M41, localToWorld.M42);
        if (_tileCount == 0 || !Matrix3x2.Invert(planar, out Matrix3x2 toLocal))
        {
            return false;
        }

        EnsureLooks();
        Rect local = Enclose(view, toLocal);
        if (float.IsNaN(local.X) || float.IsNaN(local.Y) || float.IsNaN(local.XMax) || float.IsNaN(local.YMax))
        {
            return false;
        }

        // Cell c spans origin + [c, c + 1) * size, widened by how far a sprite reaches past it; it is
        // drawn when that span overlaps the view's (an edge that only touches does not count).
        Reach(out float left, out float right, out float below, out float above);
        float w = _cellSize.X, h = _cellSize.Y;
        firstColumn = Math.Max(_minColumn, FloorIndex((local.XMin - _origin.X - right) / w));
        lastColumn = Math.Min(_maxColumn, CeilingIndex((local.XMax - _origin.X + left) / w) - 1);
        firstRow = Math.Max(_minRow, FloorIndex((local.YMin - _origin.Y - above) / h));
        lastRow = Math.Min(_maxRow, CeilingIndex((local.YMax - _origin.Y + below) / h) - 1);
        return firstColumn <= lastColumn && firstRow <= lastRow;
    }

    private int CellIndex(int column, int row)
    {
        if ((uint)column >= (uint)_columns)
        {
            throw new ArgumentOutOfRangeException(nameof(column), column, $"The tilemap '{name}' has {_columns} columns.");
        }

        if ((uint)row >= (uint)_rows)
        {
            throw new ArgumentOutOfRangeException(nameof(row), row, $"The tilemap '{name}' has {_rows} rows.");
        }

        return (row * _columns) + column;
    }

    private int IndexOf(Sprite sprite)
    {
        if (_spriteIndex is null)
        {
            _spriteIndex = new Dictionary<Sprite, int>(ReferenceEqualityComparer.Instance);
            for (int i = 0; i < _sprites.Count; i++)
            {
                _spriteIndex.TryAdd(_sprites[i], i);
            }
        }

        if (!_spriteIndex.TryGetValue(sprite, out int index))
        {
            index = _sprites.Count;
            _sprites.Add(sprite);
            _spriteIndex.Add(sprite, index);
            _looksValid = false;
        }

        return index;
    }

    /// <summary>How far past its cell's left, right, bottom and top edges any tile can reach, flips included.</summary>
    private void Reach(out float left, out float right, out float below, out float above)
    {
        float anchorX = _tileAnchor.X * _cellSize.X, anchorY = _tileAnchor.Y * _cellSize.Y;
        left = Math.Max(0f, -(anchorX + _lookMin.X));
        right = Math.Max(0f, anchorX + _lookMax.X - _cellSize.X);
        below = Math.Max(0f, -(anchorY + _lookMin.Y));
        above = Math.Max(0f, anchorY + _lookMax.Y - _cellSize.Y);
    }

    private void EnsureLooks()
    {
        if (_looksValid && _looks.Length == _sprites.Count)
        {
            return;
        }

        if (_looks.Length != _sprites.Count)
        {
            _looks = new TileLook[_sprites.Count];
        }

        Vector2 min = Vector2.Zero, max = Vector2.Zero;
        for (int i = 0; i < _sprites.Count; i++)
        {
            Sprite s = _sprites[i];
            // The same corners a sprite renderer works out: around the pivot, in local units.
            Vector2 size = s.size;
            float left = -s.pivot.X * size.X;
            float bottom = -s.pivot.Y * size.Y;
            Rect r = s.rect;
            // Sprite rects count from the texture's bottom; the draw list counts from its top.
            var source = new Rect(r.X, s.texture.height - r.YMax, r.Width, r.Height);
            _looks[i] = new TileLook(s.texture, source, left, bottom, left + size.X, bottom + size.Y);
            // A flip mirrors about the pivot, so either side can end up on either side.
            min = Vector2.Min(min, new Vector2(Math.Min(left, -(left + size.X)), Math.Min(bottom, -(bottom + size.Y))));
            max = Vector2.Max(max, new Vector2(Math.Max(left + size.X, -left), Math.Max(bottom + size.Y, -bottom)));
        }

        _lookMin = min;
        _lookMax = max;
        _looksValid = true;
    }

    private void EnsureOccupied()
    {
        if (_occupiedValid)
        {
            return;
        }

        int count = 0, minColumn = int.MaxValue, minRow = int.MaxValue, maxColumn = -1, maxRow = -1;
        for (int row = 0; row < _rows; row++)
        {
            int start = row * _columns;
            for (int column = 0; column < _columns; column++)
            {
                if (_cells[start + column] != 0)
                {
                    count++;
                    minColumn = Math.Min(minColumn, column);
                    maxColumn = Math.Max(maxColumn, column);
                    minRow = Math.Min(minRow, row);
                    maxRow = row;
                }
            }
        }

        _tileCount = count;
        (_minColumn, _minRow, _maxColumn, _maxRow) = count == 0 ? (0, 0, -1, -1) : (minColumn, minRow, maxColumn, maxRow);
        _occupiedValid = true;
    }

    /// <summary>The axis-aligned box around a rectangle's corners mapped by <paramref name="m"/>.</summary>
    private static Rect Enclose(Rect r, in Matrix4x4 m) =>
        Enclose(r, new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42));

    private static Rect Enclose(Rect r, in Matrix3x2 m)
    {
        Vector2 a = ToWorld(r.XMin, r.YMin, m), b = ToWorld(r.XMax, r.YMin, m);
        Vector2 c = ToWorld(r.XMax, r.YMax, m), d = ToWorld(r.XMin, r.YMax, m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    // The sprite renderer's arithmetic, so a tile lands on exactly the pixels a sprite in its cell would.
    private static Vector2 ToWorld(float x, float y, in Matrix4x4 m) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);

    private static Vector2 ToWorld(float x, float y, in Matrix3x2 m) =>
        new((x * m.M11) + (y * m.M21) + m.M31, (x * m.M12) + (y * m.M22) + m.M32);

    // Far-off views clamp to just outside the grid; the caller clamps again to the occupied cells.
    private static int FloorIndex(float value) => (int)Math.Clamp(MathF.Floor(value), -1f, int.MaxValue / 2f);

    private static int CeilingIndex(float value) => (int)Math.Clamp(MathF.Ceiling(value), -1f, int.MaxValue / 2f);
}
