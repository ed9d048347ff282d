using System.Numerics;
using Pugshift.Engine.Assets.Tiled;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Game.Services.LevelExport;

namespace Pugshift.Game.World.Map;

/// <summary>One sprite per tile id of a map, cut from its tileset's image and sized to one tile.</summary>
internal sealed class TileSprites(TiledMap map)
{
    private readonly Dictionary<uint, Sprite?> _sprites = [];

    public Sprite? For(uint gid)
    {
        if (!_sprites.TryGetValue(gid, out Sprite? sprite))
        {
            sprite = Make(gid);
            _sprites[gid] = sprite;
        }

        return sprite;
    }

    private Sprite? Make(uint gid)
    {
        TiledTileset? set = map.TilesetFor(gid);
        if (set is null)
        {
            Log.Warning($"{map.SourceName}: tile {gid} belongs to no tileset; it is not drawn.");
            return null;
        }

        int local = (int)(gid - set.FirstGid);
        float pixelsPerUnit = set.TileWidth / LevelEditor.TileSize;
        string? tileImage = set.Tile(gid)?.Image;
        if (tileImage is not null)
        {
            Texture2D single = Texture2D.Load(Path.Combine(set.BaseDirectory, tileImage));
            return Sprite.Create(single, new Rect(0, 0, single.width, single.height), new Vector2(0.5f, 0.5f), single.width / LevelEditor.TileSize);
        }

        if (set.Image is null || set.Columns <= 0)
        {
            Log.Warning($"{map.SourceName}: tileset '{set.Name}' has no image; its tiles are not drawn.");
            return null;
        }

        Texture2D sheet = Texture2D.Load(Path.Combine(set.BaseDirectory, set.Image));
        int column = local % set.Columns;
        int row = local / set.Columns;
        // Tiled counts rows from the image's top; sprite rects are measured from its bottom.
        float top = set.Margin + (row * (set.TileHeight + set.Spacing));
        var rect = new Rect(
            set.Margin + (column * (set.TileWidth + set.Spacing)),
            sheet.height - top - set.TileHeight,
            set.TileWidth,
            set.TileHeight);
        if (set.TileWidth <= 0 || set.TileHeight <= 0
            || (!sheet.isPlaceholder && (rect.X < 0 || rect.Y < 0 || rect.XMax > sheet.width || rect.YMax > sheet.height)))
        {
            // A tileset whose tile size, margin or spacing does not fit its image; a broken image's stand-in fits any tile.
            Log.Warning($"{map.SourceName}: tile {gid} of tileset '{set.Name}' lies outside its {sheet.width}x{sheet.height} image; it is not drawn.");
            return null;
        }

        return Sprite.Create(sheet, rect, new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }
}
