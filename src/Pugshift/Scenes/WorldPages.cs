/*
 * Builds the object trees that WorldsGallery shows one at a time and destroys when it turns the
 * page. An art page hangs its tiles and decorations on a board that follows the camera, while the
 * parallax background is the board's sibling, so the two can move against each other. A spot page
 * is a whole level from the level builder with a pug added under its root. Both methods return a
 * single root, so whatever is added to a page must be parented below it to go away with it. The
 * helpers share one draw order: plate 15, pictures 20, labels 21.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Assets;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Loading;
using Pugshift.Game.Player.Look;
using Pugshift.Game.Player.Template;
using Pugshift.Game.Services.LevelExport;
using Pugshift.Game.World.Decorations;
using Pugshift.Game.World.Map;
using Pugshift.Game.World.Parallax;
using Pugshift.Game.World.Tiles;

namespace Pugshift.Scenes;

/// <summary>The two kinds of worlds gallery page, each one object tree the gallery destroys on leaving.</summary>
internal static class WorldPages
{
    /// <summary>Shown size of a tile (almost two map tiles), so its edges read at a glance.</summary>
    private const float TileShown = 0.85f;

    /// <summary>
    /// Eleven gaps of 1.55 put the outer tile centres 17.05 units apart, inside the 19.56 units
    /// that a 16:9 view spans at the gallery's camera size of 5.5. A change to either value has to
    /// stay within that width.
    /// </summary>
    private const int TileColumns = 12;
    private const float TileCell = 1.55f;
    /// <summary>
    /// The longest side of a decoration once scaled; it stays below the 2.6 cell so that neighbours
    /// do not touch.
    /// </summary>
    private const float DecorationShown = 1.5f;
    private const float DecorationCell = 2.6f;

    private static readonly Color Ink = new(0.97f, 0.97f, 1f);
    private static readonly Color Plate = new(0.05f, 0.06f, 0.1f, 0.62f);

    /// <summary>The world's background with its tiles and decorations on a plate that rides with the camera.</summary>
    public static GameObject Art(string world, WorldDimension dimension, Camera camera)
    {
        var page = new GameObject($"{world} {dimension} art");
        var background = new GameObject(LevelMapBuilder.BackgroundName);
        background.transform.SetParent(page.transform, worldPositionStays: false);
        LevelParallax.Build(background, world, LevelParallax.SeedOf(world));

        var board = new GameObject("Board");
        board.transform.SetParent(page.transform, worldPositionStays: false);
        board.AddComponent<BackgroundTrackCamera>();
        bool dimensionB = dimension == WorldDimension.B;
        // Half the view's width, taken for a 16:9 picture whatever the real aspect is: 5.5 * 16 /
        // 9 is about 9.78 units.
        float halfWidth = camera.orthographicSize * 16f / 9f;
        Label(board, $"{world} · {dimension}", new Vector3(0f, camera.orthographicSize - 0.55f, 0f), 0.45f);

        // Every picture the ground can pick, through the same art the levels draw with; some side
        // and corner sets never occur in a painted floor and have no picture.
        var art = new TileArt(world);
        // The high four bits of the number become the sides and the low four the corners, so 0 to
        // 255 covers each pairing once; 35, for example, is sides 2 with corners 3. Shapes sharing
        // an art path collapse into the first, and the ordinal sort keeps the board's order the
        // same under any culture.
        TileShape[] shapes = [.. Enumerable.Range(0, 256)
            .Select(i => new TileShape((TileSides)(i >> 4), (TileCorners)(i & 15)))
            .DistinctBy(shape => shape.ArtPath)
            .Where(shape => ContentRoot.ResolveFile(art.FileOf(dimension, shape.ArtPath)) is { } file && File.Exists(file))
            .OrderBy(shape => shape.ArtPath, StringComparer.Ordinal)];
        // Centres a full row on x = 0: -(11 * 1.55) / 2 = -8.525. A last row that is only partly
        // filled still starts here, at the left.
        float left = -(TileColumns - 1) * TileCell / 2f;
        for (int i = 0; i < shapes.Length; i++)
        {
            // The remainder picks the column and the integer division the row, counting down from
            // y = 3.7. Shape 13 lands in column 1 of row 1, at (-6.975, 2.25).
            var at = new Vector3(left + (i % TileColumns * TileCell), 3.7f - (i / TileColumns * 1.45f), 0f);
            Picture(board, art.For(dimension, shapes[i]), at, TileShown / LevelEditor.TileSize);
            Label(board, shapes[i].ArtPath.Replace("corner/", string.Empty, StringComparison.Ordinal), at - new Vector3(0f, 0.58f, 0f), 0.13f);
        }

        IReadOnlyList<string> decorations = DecorationArt.NamesOf(world);
        // Centred by the actual count, unlike the tiles: five decorations start at -5.2 and a
        // single one sits at 0. The row does not wrap, so a long list grows past the view on both
        // sides.
        float decoLeft = -(decorations.Count - 1) * DecorationCell / 2f;
        for (int i = 0; i < decorations.Count; i++)
        {
            Sprite sprite = DecorationArt.Load(world, dimensionB, decorations[i]);
            // The longer side in world units before scaling. Dividing the shown size by it fits
            // wide and tall pictures alike into 1.5 units without distorting them.
            float size = Math.Max(sprite.texture.width, sprite.texture.height) / DecorationArt.PixelsPerUnit;
            var at = new Vector3(decoLeft + (i * DecorationCell), -4.3f, 0f);
            Picture(board, sprite, at, DecorationShown / size);
            Label(board, decorations[i], at - new Vector3(0f, 0.25f, 0f), 0.2f);
        }

        // Leaves 0.2 units of bare background on each edge, which at size 5.5 makes a plate of
        // about 19.16 by 10.6.
        Backing(board, new Vector3(0f, 0f, 0.5f), new Vector2((2f * halfWidth) - 0.4f, (2f * camera.orthographicSize) - 0.4f));
        return page;
    }

    /// <summary>The spot map built in <paramref name="world"/> with the pug standing near its start; the gallery's camera follows the pug.</summary>
    public static GameObject Spot(TiledMap map, string world, Camera camera)
    {
        GameObject level = LevelMapBuilder.Build(map, world);
        // A map without a start marker leaves the pug near the origin; with several markers, the
        // last one visited wins.
        Vector3 start = Vector3.Zero;
        foreach (LevelProp prop in level.GetComponentsInChildren<LevelProp>(includeInactive: true))
        {
            if (prop.ObjectType == ObjectType.Start)
            {
                start = prop.transform.position;
            }
        }

        var pug = new GameObject(PlayerTemplate.Name) { tag = "Player" };
        pug.transform.SetParent(level.transform, worldPositionStays: false);
        // Set as a world position after parenting, since the marker's position is also read in
        // world space. The pug stands three units right of the marker and slightly nearer the
        // camera than z = 0.
        pug.transform.position = new Vector3(start.X + 3f, start.Y, -0.5f);
        SkeletonRenderer look = pug.AddComponent<SkeletonRenderer>();
        look.skeletonPath = PlayerTemplate.PugSkeleton;
        look.initialSkin = PlayerTemplate.PugSkin;
        look.initialClip = PugAnimationController.Idle;
        look.sortingOrder = 10;
        pug.AddComponent<PugAnimationController>();

        return level;
    }

    private static void Picture(GameObject parent, Sprite sprite, Vector3 at, float scale)
    {
        var go = new GameObject(sprite.name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.sortingOrder = 20;
    }

    private static void Label(GameObject parent, string text, Vector3 at, float size)
    {
        var go = new GameObject($"Label {text}");
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = at;
        TextRenderer t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.size = size;
        t.color = Ink;
        t.sortingOrder = 21;
    }

    /// <summary>A dark plate behind the board, so the pictures and names read over any background.</summary>
    private static void Backing(GameObject parent, Vector3 at, Vector2 size)
    {
        var go = new GameObject("Plate");
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = at;
        SpriteRenderer look = go.AddComponent<SpriteRenderer>();
        look.sprite = PlaceholderLook.Box(size, Plate);
        look.sortingOrder = 15;
    }
}
