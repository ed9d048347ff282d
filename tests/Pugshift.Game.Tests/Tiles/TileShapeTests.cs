using Pugshift.Engine.Assets;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.World.Parallax;
using Pugshift.Game.World.Tiles;

namespace Pugshift.Game.Tests.Tiles;

/// <summary>The rule that turns a painted shape into each cell's category, type and picture.</summary>
public class TileShapeTests
{
    public static TheoryData<string, int, int, TileCategory, TileType, string> Shapes => new()
    {
        { "#", 0, 0, TileCategory.Thin, TileType.Two, "thin/single/single" },
        { "###", 0, 0, TileCategory.ThinEnd, TileType.One, "thin/end/type_1/left" },
        { "###", 1, 0, TileCategory.Thin, TileType.One, "thin/middle/middle" },
        { "###", 2, 0, TileCategory.ThinEnd, TileType.Two, "thin/end/type_2/right" },
        { "#|#|#", 0, 0, TileCategory.Wall, TileType.One, "wall/type_1/top" },
        { "#|#|#", 0, 1, TileCategory.Wall, TileType.Two, "wall/type_2/middle" },
        { "#|#|#", 0, 2, TileCategory.ThinEnd, TileType.Three, "thin/end/type_3/bottom" },
        { "###|###|###", 0, 0, TileCategory.Corner, TileType.One, "corner/type_1/top-left" },
        { "###|###|###", 2, 0, TileCategory.Corner, TileType.One, "corner/type_1/top-right" },
        { "###|###|###", 0, 2, TileCategory.Corner, TileType.One, "corner/type_1/bottom-left" },
        { "###|###|###", 2, 2, TileCategory.Corner, TileType.One, "corner/type_1/bottom-right" },
        { "###|###|###", 1, 0, TileCategory.End, TileType.One, "edge/top" },
        { "###|###|###", 0, 1, TileCategory.End, TileType.One, "edge/left" },
        { "###|###|###", 2, 1, TileCategory.End, TileType.One, "edge/right" },
        { "###|###|###", 1, 2, TileCategory.End, TileType.One, "edge/bottom" },
        { "###|###|###", 1, 1, TileCategory.End, TileType.One, "edge/fill" },
        // A step up: the foot of the riser is an outer corner with an inner one above its right side.
        { "#..|###", 0, 1, TileCategory.Corner, TileType.Two, "corner/type_2/bottom-left-inner-tr" },
        { "##.|###|###", 1, 1, TileCategory.Corner, TileType.Two, "corner/type_2/fill-inner-tr" },
        // A notch one tile wide: its floor is a plain top edge, its sides close with inner corners.
        { "#.#|###|###", 1, 1, TileCategory.End, TileType.One, "edge/top" },
        { "#.#|###|###", 0, 1, TileCategory.Corner, TileType.Two, "corner/type_2/left-inner-tr" },
        { "#.#|###|###", 2, 1, TileCategory.Corner, TileType.Two, "corner/type_2/right-inner-tl" },
        // Overhangs on both sides of a pillar's foot.
        { ".#.|###", 1, 1, TileCategory.Corner, TileType.Two, "corner/type_2/bottom-inner-tl-tr" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheShapeOfTheCellPicksItsCategoryTypeAndPicture(string picture, int x, int y, TileCategory category, TileType type, string artPath)
    {
        TileShape shape = ShapeIn(picture, x, y);

        Assert.Equal((category, type, artPath), (shape.Category, shape.Type, shape.ArtPath));
        Assert.StartsWith(TileShape.Folder(category, type) + "/", artPath, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryShapeTheRulePicksHasAPictureInEveryWorldAndDimension()
    {
        var missing = new List<string>();
        for (int neighbours = 0; neighbours < 256; neighbours++)
        {
            // The eight cells around (1, 1), one bit each.
            (int X, int Y)[] around = [(0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (1, 2), (2, 2)];
            bool Painted(int cx, int cy) => (cx, cy) == (1, 1) || Array.FindIndex(around, a => a == (cx, cy)) is int i && i >= 0 && (neighbours & (1 << i)) != 0;
            TileShape shape = TileShape.Of(Painted, 1, 1);
            foreach (string world in WorldArt.Worlds)
            {
                var art = new TileArt(world);
                foreach (WorldDimension dimension in new[] { WorldDimension.A, WorldDimension.B })
                {
                    string file = art.FileOf(dimension, shape.ArtPath);
                    if (ContentRoot.ResolveFile(file) is not { } path || !File.Exists(path))
                    {
                        missing.Add(file);
                    }
                }
            }
        }

        Assert.Empty(missing.Distinct());
    }

    /// <summary>The shape of cell (x, y) of a picture written top row first, rows split by '|', '#' painted.</summary>
    private static TileShape ShapeIn(string picture, int x, int y)
    {
        string[] rows = picture.Split('|');
        // The rule counts rows upwards; the picture reads downwards.
        bool Painted(int cx, int cy) => -cy >= 0 && -cy < rows.Length && cx >= 0 && cx < rows[-cy].Length && rows[-cy][cx] == '#';
        return TileShape.Of(Painted, x, -y);
    }
}
