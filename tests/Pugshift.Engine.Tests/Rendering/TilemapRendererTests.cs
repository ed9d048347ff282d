/*
 * Checks that a tilemap draws the tiles a camera can see, in the right place, order and colour,
 * and that its cells survive edits, resizing and copying. Culling tests compare two independent
 * answers: CellsMeeting tests each occupied cell against the view, while DrawnCells works back
 * from the quads in the draw list to their cells. Scene changes reach the draw list only when a
 * frame is run, so each check follows a RunFrames call and reads the current list again.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;
using static Pugshift.Engine.Tests.Rendering.RenderFixture;

namespace Pugshift.Engine.Tests.Rendering;

public class TilemapRendererTests
{
    private const int Columns = 24;
    private const int Rows = 12;

    /// <summary>
    /// The screen is 16:9, so a size of 2.3 sees about 4.09 units to each side. The views lie
    /// inside the grid, over its lower left corner, past its upper right corner, within a few
    /// cells, around the whole grid, and at x 40, where no cell is in view and nothing may be
    /// drawn.
    /// </summary>
    public static TheoryData<float, float, float> Views => new()
    {
        // camera x, y, orthographic size; the 24 x 12 grid spans x -12..12, y -6..6
        { 0.3f, 0.2f, 2.3f },
        { -11.7f, -5.6f, 2.3f },
        { 13.1f, 6.4f, 3.1f },
        { 4.45f, -1.3f, 0.7f },
        { 0.1f, 0.1f, 9f },
        { 40f, 0f, 2.3f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_camera_draws_exactly_the_tiles_whose_cells_meet_its_view(float x, float y, float size)
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera(size: size, position: new Vector3(x, y, -10f));
        TilemapRenderer map = AddGrid("map", holes: true);

        run.RunFrames(1);

        DrawList list = DrawList.Current;
        HashSet<(int, int)> expected = CellsMeeting(map, ViewOf(camera));
        // Sets have no fixed order, so both sides are sorted before they are compared.
        Assert.Equal(expected.Order(), DrawnCells(list, list.Passes[0], map, camera).Order());
        Assert.Equal(expected.Count, CountOwned(list, list.Passes[0], map)); // each cell once
    }

    [Fact]
    public void Each_camera_draws_the_cells_of_its_own_view()
    {
        using var run = new HeadlessRunner();
        Camera left = AddCamera(name: "Left", size: 1.7f, position: new Vector3(-6.2f, 1.1f, -10f));
        // The higher depth makes this camera draw second, which is why its pass is at index 1
        // below.
        Camera right = AddCamera(name: "Right", depth: 1f, size: 2.6f, position: new Vector3(7.3f, -3.4f, -10f));
        TilemapRenderer map = AddGrid("map", holes: false);

        run.RunFrames(1);

        DrawList list = DrawList.Current;
        HashSet<(int, int)> leftCells = DrawnCells(list, list.Passes[0], map, left);
        HashSet<(int, int)> rightCells = DrawnCells(list, list.Passes[1], map, right);
        Assert.Equal(CellsMeeting(map, ViewOf(left)).Order(), leftCells.Order());
        Assert.Equal(CellsMeeting(map, ViewOf(right)).Order(), rightCells.Order());
        // The views span about x -9.2..-3.2 and 2.7..11.9, so no cell can belong to both.
        Assert.Empty(leftCells.Intersect(rightCells));
        // Drawing the full map would give 288 cells; the limit is 72, and the left view meets
        // about 7 x 4.
        Assert.True(leftCells.Count < Columns * Rows / 4);
    }

    [Fact]
    public void Moving_the_camera_moves_the_drawn_range_and_a_camera_away_from_the_map_draws_none()
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera(size: 2.3f, position: new Vector3(-8.4f, 0.2f, -10f));
        TilemapRenderer map = AddGrid("map", holes: false);

        // Steps shorter than a cell let the view edges cross the columns at many different
        // fractions, where an error of one column in the drawn range would show.
        for (float x = -8.4f; x < 9f; x += 0.35f)
        {
            camera.transform.position = new Vector3(x, 0.2f, -10f);
            run.RunFrames(1);
            DrawList list = DrawList.Current;
            Assert.Equal(CellsMeeting(map, ViewOf(camera)).Order(), DrawnCells(list, list.Passes[0], map, camera).Order());
        }

        // The view now covers y 27.7..32.3, far above the top of the grid at y 6.
        camera.transform.position = new Vector3(0f, 30f, -10f);
        run.RunFrames(1);
        Assert.False(DrawList.Current.TryFind(map, out _));
    }

    [Fact]
    public void The_grid_follows_its_object_and_the_culling_follows_the_grid()
    {
        using var run = new HeadlessRunner();
        // With the position, scale and origin set below, the grid covers x 47.75..65.75 and y
        // 13..31. The view reaches down to y 11.6, so the lower edge of the grid is in sight as
        // well as the inner cells.
        Camera camera = AddCamera(size: 2.3f, position: new Vector3(57.7f, 13.9f, -10f));
        TilemapRenderer map = AddGrid("map", holes: true);
        map.transform.position = new Vector3(50f, 10f, 0f);
        map.transform.localScale = new Vector3(0.75f, 1.5f, 1f);
        map.origin = new Vector2(-3f, 2f);

        run.RunFrames(1);

        DrawList list = DrawList.Current;
        HashSet<(int, int)> drawn = DrawnCells(list, list.Passes[0], map, camera);
        // Without this, two empty sets would compare as equal and the test would pass with nothing
        // drawn.
        Assert.NotEmpty(drawn);
        Assert.Equal(CellsMeeting(map, ViewOf(camera)).Order(), drawn.Order());
    }

    /// <summary>
    /// A z scale of 0 leaves the object's matrix without an inverse, so culling that relies on
    /// inverting it would lose the tiles. The tiles are only counted, since DrawnCells itself needs
    /// InverseTransformPoint. The first frame, at normal scale, gives the number to match.
    /// </summary>
    [Fact]
    public void A_flat_z_scale_draws_the_same_cells()
    {
        using var run = new HeadlessRunner();
        AddCamera(size: 2.3f, position: new Vector3(1.2f, -0.4f, -10f));
        TilemapRenderer map = AddGrid("map", holes: true);
        run.RunFrames(1);
        int drawn = CountOwned(DrawList.Current, DrawList.Current.Passes[0], map);

        map.transform.localScale = new Vector3(1f, 1f, 0f);
        run.RunFrames(1);

        Assert.True(drawn > 0);
        Assert.Equal(drawn, CountOwned(DrawList.Current, DrawList.Current.Passes[0], map));
    }

    /// <summary>
    /// The sprite renderer serves as the reference: each tile must match the quad of a sprite
    /// placed at the cell's centre with the same flips. Corners are compared exactly, without a
    /// tolerance, so both ways of drawing must arrive at the same floats.
    /// </summary>
    [Fact]
    public void A_tile_draws_exactly_where_a_sprite_renderer_at_its_cell_centre_would_flips_included()
    {
        using var run = new HeadlessRunner();
        AddCamera(size: 5.5f, position: new Vector3(3.1f, 2.2f, -10f));
        Texture2D sheet = White(64, 32);
        // 32 pixels at 64 per unit are 0.5 units, exactly one cell.
        Sprite sprite = Sprite.Create(sheet, new Rect(32f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f), 64f);
        TileFlip[] flips = [TileFlip.None, TileFlip.Horizontal, TileFlip.Vertical, TileFlip.Horizontal | TileFlip.Vertical];
        var go = new GameObject("map");
        TilemapRenderer map = go.AddComponent<TilemapRenderer>();
        map.cellSize = new Vector2(0.5f, 0.5f);
        map.origin = new Vector2(1.5f, 0.5f);
        map.SetSize(8, 4);
        var sprites = new List<(SpriteRenderer Renderer, int Column, int Row)>();
        for (int i = 0; i < flips.Length; i++)
        {
            // The tiles land in (0, 0), (2, 1), (4, 2) and (6, 3), so no two overlap and a quad's
            // corners identify its tile.
            int column = 2 * i, row = i % 4;
            map.SetTile(column, row, sprite, flips[i]);
            // The centre is the origin plus (cell + 0.5) * 0.5: for cell (2, 1) that is (2.75,
            // 1.25).
            SpriteRenderer look = AddSprite($"sprite {i}", new Vector3(1.5f + ((column + 0.5f) * 0.5f), 0.5f + ((row + 0.5f) * 0.5f), 0f));
            look.sprite = sprite;
            look.flipX = (flips[i] & TileFlip.Horizontal) != 0;
            look.flipY = (flips[i] & TileFlip.Vertical) != 0;
            sprites.Add((look, column, row));
        }

        run.RunFrames(1);

        DrawCommand[] tiles = Owned(DrawList.Current, DrawList.Current.Passes[0], map);
        Assert.Equal(flips.Length, tiles.Length);
        foreach ((SpriteRenderer look, _, _) in sprites)
        {
            Assert.True(DrawList.Current.TryFind(look, out DrawCommand expected));
            // A flip swaps corners, so matching the top left and bottom right checks the flip as
            // well as the place.
            DrawCommand tile = Assert.Single(tiles, t => t.TopLeft == expected.TopLeft && t.BottomRight == expected.BottomRight);
            Assert.Equal((expected.TopRight, expected.BottomLeft), (tile.TopRight, tile.BottomLeft));
            Assert.Equal(expected.Source, tile.Source);
            Assert.Same(sheet, tile.Texture);
        }
    }

    [Fact]
    public void A_camera_draws_the_map_only_when_its_culling_mask_holds_the_maps_layer()
    {
        using var run = new HeadlessRunner();
        // This mask holds every layer but 8 and the next one holds only layer 8, so whichever
        // layer the map is on, exactly one camera draws it.
        AddCamera(name: "World").cullingMask = ~(1 << 8);
        AddCamera(name: "Overlay", depth: 1f).cullingMask = 1 << 8;
        TilemapRenderer map = AddGrid("map", holes: false);
        map.gameObject.layer = 8;
        run.RunFrames(1);

        DrawList list = DrawList.Current;
        Assert.Equal(0, CountOwned(list, list.Passes[0], map));
        Assert.True(CountOwned(list, list.Passes[1], map) > 0);

        // Moving the object to another layer must swap the two cameras' results in the next frame.
        map.gameObject.layer = 3;
        run.RunFrames(1);
        list = DrawList.Current;
        Assert.True(CountOwned(list, list.Passes[0], map) > 0);
        Assert.Equal(0, CountOwned(list, list.Passes[1], map));
    }

    [Fact]
    public void Every_tile_takes_the_maps_tint_and_a_new_tint_shows_in_the_next_frame()
    {
        using var run = new HeadlessRunner();
        AddCamera(size: 2.3f);
        TilemapRenderer map = AddGrid("map", holes: true);
        var ghost = new Color(1f, 1f, 1f, 0.3f);
        map.color = ghost;
        run.RunFrames(1);
        DrawCommand[] tiles = Owned(DrawList.Current, DrawList.Current.Passes[0], map);
        Assert.NotEmpty(tiles);
        Assert.All(tiles, t => Assert.Equal(ghost, t.Color));

        // The tiles were already drawn with the first tint, so colours kept from that frame would
        // fail here.
        map.color = new Color(0.5f, 0.25f, 1f, 1f);
        run.RunFrames(1);
        Assert.All(Owned(DrawList.Current, DrawList.Current.Passes[0], map), t => Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), t.Color));
    }

    /// <summary>
    /// Larger z is farther from the camera and is drawn first; at equal z the lower sorting order
    /// comes first. The map shares z 1 with two sprites and keeps its default order, which must
    /// fall between their -1 and 1.
    /// </summary>
    [Fact]
    public void The_map_sorts_among_sprites_by_its_z_then_its_sorting_order()
    {
        using var run = new HeadlessRunner();
        AddCamera(size: 0.9f);
        AddSprite("near", new Vector3(0f, 0f, 0f));
        AddSprite("far", new Vector3(0f, 0f, 2f));
        AddSprite("level above", new Vector3(0f, 0f, 1f)).sortingOrder = 1;
        AddSprite("level below", new Vector3(0f, 0f, 1f)).sortingOrder = -1;
        TilemapRenderer map = AddGrid("tiles", holes: false);
        map.transform.position = new Vector3(0f, 0f, 1f);

        run.RunFrames(1);

        string[] names = DrawnNames(DrawList.Current, DrawList.Current.Passes[0]);
        int tiles = CountOwned(DrawList.Current, DrawList.Current.Passes[0], map);
        Assert.True(tiles > 1);
        // The tiles must form one unbroken run: no sprite may be drawn between two tiles of the
        // same map.
        Assert.Equal(["far", "level below", .. Enumerable.Repeat("tiles", tiles), "level above", "near"], names);
    }

    [Fact]
    public void A_sprite_larger_than_its_cell_is_drawn_while_only_its_overhang_is_in_view()
    {
        using var run = new HeadlessRunner();
        // A 3 x 1 sprite on a 1 x 1 cell at x 0..1: it reaches from x -1 to x 2.
        Camera camera = AddCamera(size: 0.5f, position: new Vector3(-1.5f, 0.5f, -10f));
        var go = new GameObject("wide");
        TilemapRenderer map = go.AddComponent<TilemapRenderer>();
        map.SetSize(1, 1);
        map.SetTile(0, 0, Sprite.Create(White(12, 4), 4f));

        run.RunFrames(1);
        Assert.Equal(1, CountOwned(DrawList.Current, DrawList.Current.Passes[0], map));

        // The view now ends near x -1.61, short of the sprite's left edge at x -1.
        camera.transform.position = new Vector3(-2.5f, 0.5f, -10f);
        run.RunFrames(1);
        Assert.Equal(0, CountOwned(DrawList.Current, DrawList.Current.Passes[0], map));
    }

    [Fact]
    public void Bounds_cover_the_occupied_cells_and_an_empty_or_disabled_map_draws_nothing()
    {
        using var run = new HeadlessRunner();
        // The view reaches 9 units up and 16 to each side of the origin, so both tiles set below
        // are inside it and a missing tile cannot be due to culling.
        AddCamera(size: 9f);
        var go = new GameObject("map");
        TilemapRenderer map = go.AddComponent<TilemapRenderer>();
        map.SetSize(10, 10);
        run.RunFrames(1);
        Assert.False(DrawList.Current.TryFind(map, out _));
        // The grid has a size but no tiles, and bounds follow the occupied cells, not the grid.
        Assert.Equal(Vector3.Zero, map.bounds.Size);

        Sprite tile = Sprite.Create(White(), 4f);
        map.SetTile(2, 3, tile);
        map.SetTile(5, 7, tile, TileFlip.Vertical);
        Assert.Equal(2, map.tileCount);
        Assert.Equal(new Vector3(4f, 5.5f, 0f), map.bounds.Center); // x 2..6, y 3..8
        Assert.Equal(new Vector3(4f, 5f, 0f), map.bounds.Size);
        run.RunFrames(1);
        Assert.Equal(2, CountOwned(DrawList.Current, DrawList.Current.Passes[0], map));

        map.enabled = false;
        run.RunFrames(1);
        Assert.False(DrawList.Current.TryFind(map, out _));
        map.enabled = true;
        // Setting null empties a cell and lowers the tile count. The map is enabled again first,
        // so the empty result comes from the missing tiles.
        map.SetTile(2, 3, null);
        map.SetTile(5, 7, null);
        run.RunFrames(1);
        Assert.Equal(0, map.tileCount);
        Assert.False(DrawList.Current.TryFind(map, out _));
    }

    /// <summary>
    /// The resize from 3 x 2 to 2 x 4 drops column 2 and adds two rows. Kept cells must be carried
    /// over by column and row: in a row-by-row array, (1, 1) would be index 4 at width 3 but index
    /// 3 at width 2.
    /// </summary>
    [Fact]
    public void Cells_keep_their_sprite_and_flip_through_a_resize_and_outside_cells_are_refused()
    {
        using var run = new HeadlessRunner();
        TilemapRenderer map = new GameObject("map").AddComponent<TilemapRenderer>();
        Sprite a = Sprite.Create(White(), 4f), b = Sprite.Create(White(8, 8), 4f);
        map.SetSize(3, 2);
        map.SetTile(0, 0, a);
        map.SetTile(2, 1, b, TileFlip.Horizontal);
        map.SetTile(1, 1, a, TileFlip.Vertical);

        map.SetSize(2, 4);

        Assert.Same(a, map.GetTile(0, 0));
        Assert.Same(a, map.GetTile(1, 1));
        Assert.Equal(TileFlip.Vertical, map.GetFlip(1, 1));
        Assert.Null(map.GetTile(1, 3));
        // Three tiles were set, and the one at (2, 1) went with its column.
        Assert.Equal(2, map.tileCount);
        // Column 2 was valid before the resize, so the check must use the new size.
        Assert.Throws<ArgumentOutOfRangeException>(() => map.SetTile(2, 0, a));
        Assert.Throws<ArgumentOutOfRangeException>(() => map.GetTile(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => map.cellSize = new Vector2(0f, 1f));

        map.ClearAllTiles();
        Assert.Equal(0, map.tileCount);
        // Clearing removes the tiles but leaves the grid at its size.
        Assert.Equal((2, 4), (map.columns, map.rows));
    }

    [Fact]
    public void A_copy_of_the_map_draws_the_same_tiles()
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera(size: 2.3f);
        TilemapRenderer map = AddGrid("map", holes: true);
        TilemapRenderer copy = EngineObject.Instantiate(map.gameObject).GetComponent<TilemapRenderer>()!;
        // Only z changes, so the copy's cells cover the same x and y as the original's and the two
        // drawn sets can be compared directly.
        copy.transform.position = new Vector3(0f, 0f, 1f);
        // The cell is filled, as (12 + 6) % 5 is 3, and covers x 0..1, y 0..1 in the middle of the
        // view. Emptying it after the copy shows that the two maps do not share their cells.
        map.SetTile(12, 6, null);

        run.RunFrames(1);

        DrawList list = DrawList.Current;
        HashSet<(int, int)> original = DrawnCells(list, list.Passes[0], map, camera);
        HashSet<(int, int)> copied = DrawnCells(list, list.Passes[0], copy, camera);
        Assert.Equal(copy.tileCount - 1, map.tileCount);
        Assert.Equal([(12, 6)], copied.Except(original));
        Assert.Equal(CellsMeeting(copy, ViewOf(camera)).Order(), copied.Order());
    }

    [Fact]
    public void Drawing_a_scrolling_map_allocates_nothing()
    {
        using var run = new HeadlessRunner();
        Camera camera = AddCamera(size: 2.3f, position: new Vector3(-10f, 0f, -10f));
        AddGrid("map", holes: true);
        // The first frames may allocate once, for instance while buffers grow, so they run before
        // the count starts.
        run.RunFrames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The camera moves from x -10 to about 9.5, so columns keep entering and leaving the view.
        // The counter covers this thread only, and the loop must not allocate anything itself.
        for (int i = 0; i < 60; i++)
        {
            camera.transform.position = new Vector3(-10f + (i * 0.33f), 0f, -10f);
            run.RunFrames(1);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A 24 x 12 grid of 1 x 1 cells centred on the origin, every cell filled or every fifth diagonal left empty.</summary>
    private static TilemapRenderer AddGrid(string name, bool holes)
    {
        var go = new GameObject(name);
        TilemapRenderer map = go.AddComponent<TilemapRenderer>();
        // Half the grid is taken off each axis, which puts the first cell's lower left corner at
        // (-12, -6).
        map.origin = new Vector2(-Columns / 2f, -Rows / 2f);
        map.SetSize(Columns, Rows);
        Sprite tile = Sprite.Create(White(), 4f);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                // Cells such as (0, 0), (5, 0) and (4, 1) stay empty, which gives culling gaps to
                // pass over.
                if (!holes || (column + row) % 5 != 0)
                {
                    map.SetTile(column, row, tile);
                }
            }
        }

        return map;
    }

    /// <summary>
    /// Two opposite viewport corners give the visible world rect. This is enough for an
    /// orthographic camera that is not turned, as in these tests; z is dropped.
    /// </summary>
    private static Rect ViewOf(Camera camera)
    {
        Vector3 min = camera.ViewportToWorldPoint(Vector3.Zero), max = camera.ViewportToWorldPoint(Vector3.One);
        return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
    }

    /// <summary>The occupied cells whose world rectangles overlap the view, worked out cell by cell.</summary>
    private static HashSet<(int, int)> CellsMeeting(TilemapRenderer map, Rect view)
    {
        var cells = new HashSet<(int, int)>();
        for (int row = 0; row < map.rows; row++)
        {
            for (int column = 0; column < map.columns; column++)
            {
                if (map.GetTile(column, row) is not null && view.Overlaps(CellInWorld(map, column, row)))
                {
                    cells.Add((column, row));
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// Transforms two opposite corners of the cell and sorts them with Min and Max, so a negative
    /// scale would still give a proper rect. For a rotated map two corners would not bound the
    /// cell, so this helper suits moved and scaled maps only.
    /// </summary>
    private static Rect CellInWorld(TilemapRenderer map, int column, int row)
    {
        Vector2 min = map.origin + (new Vector2(column, row) * map.cellSize);
        Vector3 a = map.transform.TransformPoint(new Vector3(min, 0f));
        Vector3 b = map.transform.TransformPoint(new Vector3(min + map.cellSize, 0f));
        return Rect.FromMinMax(new Vector2(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y)), new Vector2(Math.Max(a.X, b.X), Math.Max(a.Y, b.Y)));
    }

    /// <summary>The cells a pass drew for the map, found from each quad's centre.</summary>
    private static HashSet<(int, int)> DrawnCells(DrawList list, in RenderPass pass, TilemapRenderer map, Camera camera)
    {
        var cells = new HashSet<(int, int)>();
        foreach (DrawCommand c in Owned(list, pass, map))
        {
            Vector2 centre = (c.TopLeft + c.BottomRight) * 0.5f;
            // Quad corners count y from the top of the target, while ScreenToWorldPoint counts it
            // from the bottom, hence the turn by the target's height.
            Vector3 world = camera.ScreenToWorldPoint(new Vector3(centre.X, pass.TargetHeight - centre.Y, 0f));
            Vector3 local = map.transform.InverseTransformPoint(world);
            // A local centre of (0.5, 0.5) less the origin (-12, -6) is (12.5, 6.5), which floors
            // to cell (12, 6). Centres lie half a cell from the edges, so small rounding errors
            // cannot change the cell, and flips leave them in place.
            Vector2 cell = (new Vector2(local.X, local.Y) - map.origin) / map.cellSize;
            Assert.True(cells.Add(((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y))), "a cell was drawn twice");
        }

        return cells;
    }

    /// <summary>
    /// Picks the map's commands by reference, so a copy with the same name is not mixed in, and
    /// keeps their drawing order. It also asserts that each one is a quad, as callers read its four
    /// corners.
    /// </summary>
    private static DrawCommand[] Owned(DrawList list, in RenderPass pass, TilemapRenderer map)
    {
        var owned = new List<DrawCommand>();
        foreach (DrawCommand c in list.CommandsOf(pass))
        {
            if (ReferenceEquals(c.Owner, map))
            {
                Assert.Equal(DrawCommandKind.Quad, c.Kind);
                owned.Add(c);
            }
        }

        return [.. owned];
    }

    private static int CountOwned(DrawList list, in RenderPass pass, TilemapRenderer map) => Owned(list, pass, map).Length;
}
