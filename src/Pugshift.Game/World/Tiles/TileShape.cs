namespace Pugshift.Game.World.Tiles;

/// <summary>
/// How a painted cell meets the rest of its block: its open sides and inner corners. That alone
/// decides the tile's category, type and picture, so designers paint ground with any tile and the
/// edges, corners, thin platforms and walls come out of the shape.
/// </summary>
public readonly record struct TileShape(TileSides Sides, TileCorners Corners)
{
    private static readonly (TileCorners Corner, TileSides Beside, int Dx, int Dy, string Name)[] Diagonals =
    [
        (TileCorners.TopLeft, TileSides.Top | TileSides.Left, -1, 1, "tl"),
        (TileCorners.TopRight, TileSides.Top | TileSides.Right, 1, 1, "tr"),
        (TileCorners.BottomLeft, TileSides.Bottom | TileSides.Left, -1, -1, "bl"),
        (TileCorners.BottomRight, TileSides.Bottom | TileSides.Right, 1, -1, "br"),
    ];

    // Worked out once per shape: re-picking a block at every switch must not build strings.
    private static readonly string[] Paths = BuildPaths();

    public TileCategory Category => Classify().Category;

    public TileType Type => Classify().Type;

    /// <summary>The picture's path below a dimension's tile folder, without the extension: "corner/type_1/top-left".</summary>
    public string ArtPath => Paths[((int)Sides << 4) | (int)Corners];

    /// <summary>The shape of cell (<paramref name="column"/>, <paramref name="row"/>), rows counted upwards, among the cells <paramref name="painted"/> holds.</summary>
    public static TileShape Of(Func<int, int, bool> painted, int column, int row)
    {
        TileSides sides = TileSides.None;
        sides |= painted(column, row + 1) ? TileSides.None : TileSides.Top;
        sides |= painted(column, row - 1) ? TileSides.None : TileSides.Bottom;
        sides |= painted(column - 1, row) ? TileSides.None : TileSides.Left;
        sides |= painted(column + 1, row) ? TileSides.None : TileSides.Right;
        TileCorners corners = TileCorners.None;
        foreach ((TileCorners corner, TileSides beside, int dx, int dy, _) in Diagonals)
        {
            if ((sides & beside) == 0 && !painted(column + dx, row + dy))
            {
                corners |= corner;
            }
        }

        return new TileShape(sides, corners);
    }

    /// <summary>The folder of a category's set of the given type, below a dimension's tile folder.</summary>
    public static string Folder(TileCategory category, TileType type) => (category, type) switch
    {
        (TileCategory.Corner, TileType.One) => "corner/type_1",
        (TileCategory.Corner, TileType.Two) => "corner/type_2",
        (TileCategory.End, _) => "edge",
        (TileCategory.Thin, TileType.One) => "thin/middle",
        (TileCategory.Thin, TileType.Two) => "thin/single",
        (TileCategory.ThinEnd, TileType.One) => "thin/end/type_1",
        (TileCategory.ThinEnd, TileType.Two) => "thin/end/type_2",
        (TileCategory.ThinEnd, TileType.Three) => "thin/end/type_3",
        (TileCategory.Wall, TileType.One) => "wall/type_1",
        (TileCategory.Wall, TileType.Two) => "wall/type_2",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, $"{category} tiles have no set of type {type}."),
    };

    private (TileCategory Category, TileType Type) Classify()
    {
        if (Corners != TileCorners.None)
        {
            return (TileCategory.Corner, TileType.Two);
        }

        const TileSides t = TileSides.Top, b = TileSides.Bottom, l = TileSides.Left, r = TileSides.Right;
        return Sides switch
        {
            TileSides.None or t or b or l or r => (TileCategory.End, TileType.One),
            t | l or t | r or b | l or b | r => (TileCategory.Corner, TileType.One),
            t | b => (TileCategory.Thin, TileType.One),
            t | b | l | r => (TileCategory.Thin, TileType.Two),
            t | b | l => (TileCategory.ThinEnd, TileType.One),
            t | b | r => (TileCategory.ThinEnd, TileType.Two),
            b | l | r => (TileCategory.ThinEnd, TileType.Three),
            t | l | r => (TileCategory.Wall, TileType.One),
            _ => (TileCategory.Wall, TileType.Two),
        };
    }

    /// <summary>The picture's own name: its open sides ("top-left", "fill", "single"...), then any inner corners ("-inner-tl-br").</summary>
    private string Name()
    {
        string name = Classify() switch
        {
            (TileCategory.Thin, TileType.One) or (TileCategory.Wall, TileType.Two) => "middle",
            (TileCategory.Thin, TileType.Two) => "single",
            (TileCategory.ThinEnd, TileType.One) => "left",
            (TileCategory.ThinEnd, TileType.Two) => "right",
            (TileCategory.ThinEnd, TileType.Three) => "bottom",
            (TileCategory.Wall, TileType.One) => "top",
            _ => SideName(),
        };
        foreach ((TileCorners corner, _, _, _, string cornerName) in Diagonals)
        {
            if ((Corners & corner) != 0)
            {
                name += (name.Contains("-inner", StringComparison.Ordinal) ? "-" : "-inner-") + cornerName;
            }
        }

        return name;
    }

    private string SideName()
    {
        string vertical = (Sides & TileSides.Top) != 0 ? "top" : (Sides & TileSides.Bottom) != 0 ? "bottom" : string.Empty;
        string horizontal = (Sides & TileSides.Left) != 0 ? "left" : (Sides & TileSides.Right) != 0 ? "right" : string.Empty;
        return vertical.Length > 0 && horizontal.Length > 0 ? $"{vertical}-{horizontal}"
            : vertical.Length + horizontal.Length > 0 ? vertical + horizontal
            : "fill";
    }

    private static string[] BuildPaths()
    {
        var paths = new string[256];
        for (int sides = 0; sides < 16; sides++)
        {
            for (int corners = 0; corners < 16; corners++)
            {
                var shape = new TileShape((TileSides)sides, (TileCorners)corners);
                paths[(sides << 4) | corners] = $"{Folder(shape.Category, shape.Type)}/{shape.Name()}";
            }
        }

        return paths;
    }
}
