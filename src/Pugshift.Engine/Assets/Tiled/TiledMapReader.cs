/*
 * Turns map text into a TiledMap in one walk over the JSON. ReadFile checks the size and loads the
 * text, Parse checks the root, and Build fills the map, with Layers and Layer calling each other
 * to open groups. One Context accompanies the walk, holding the running cell and object counts and
 * the content root that file paths are confined to. Optional fields fall back to defaults in the
 * small readers at the end, while damage found during the walk surfaces as a TiledFormatException.
 * Values must be copied out as they are read, because the JSON document is disposed when Parse
 * returns.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Numerics;
using System.Text.Json;
using System.Xml.Linq;

namespace Pugshift.Engine.Assets.Tiled;

/// <summary>
/// Reads Tiled's JSON map format: tile layers as arrays, base64, zlib or gzip (and infinite
/// maps' chunks), object and image layers, groups, embedded tilesets and external ones (.tsj or
/// .tsx). Anything it cannot read is a <see cref="TiledFormatException"/> naming the file.
/// </summary>
public static class TiledMapReader
{
    private const uint FlipHorizontal = 0x80000000;
    private const uint FlipVertical = 0x40000000;
    private const uint FlipDiagonal = 0x20000000;
    /// <summary>
    /// Clears the top four bits, so the three flip bits above never reach a tile id: 0x80000005
    /// becomes 5, and 0 stays 0.
    /// </summary>
    private const uint GidMask = 0x0FFFFFFF;

    /// <summary>Reads a map file; external tilesets are read relative to it.</summary>
    public static TiledMap ReadFile(string path)
    {
        string text;
        try
        {
            // The size is checked before the text is loaded, so an oversized file is never read
            // into memory. A missing file also fails here, as Length throws an IOException that
            // the catch below converts.
            if (new FileInfo(path).Length > TiledLimits.MaxFileBytes)
            {
                throw new TiledFormatException($"{Path.GetFileName(path)}: larger than {TiledLimits.MaxFileBytes / (1024 * 1024)} MB; the map is refused.");
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TiledFormatException($"{path}: cannot be read ({e.Message}).", e);
        }

        // GetFullPath comes first because a bare name such as level.tmj has no directory part;
        // resolved against the current directory, it gives external tilesets a real folder to
        // start from.
        return Parse(text, Path.GetFileName(path), Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
    }

    /// <param name="sourceName">The file name used in error messages.</param>
    /// <param name="baseDirectory">Where external tilesets are looked up.</param>
    public static TiledMap Parse(string json, string sourceName, string baseDirectory)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new TiledFormatException($"{sourceName}: not valid JSON ({e.Message}).", e);
        }

        // Each JsonElement is a view into doc and stops working once doc is disposed, so
        // everything the map keeps must be copied before this block ends.
        using (doc)
        {
            JsonElement root = doc.RootElement;
            // The kind is tested first because Str throws on an element that is not an object, and
            // at this point no catch would turn that into a TiledFormatException.
            if (root.ValueKind != JsonValueKind.Object || Str(root, "type") != "map")
            {
                throw new TiledFormatException($"{sourceName}: not a Tiled map (no \"type\": \"map\").");
            }

            string orientation = Str(root, "orientation") ?? "orthogonal";
            if (orientation != "orthogonal")
            {
                throw new TiledFormatException($"{sourceName}: only orthogonal maps are supported, this one is {orientation}.");
            }

            // The root is derived once from the map's own folder and also governs external
            // tilesets, whose relative paths start from other folders.
            var context = new Context(sourceName, ContentPaths.RootFor(baseDirectory));
            try
            {
                return Build(root, sourceName, baseDirectory, context);
            }
            catch (Exception e) when (e is not TiledFormatException)
            {
                // Wrong value kinds, bad base64, a broken zlib stream: all mean a damaged file.
                throw new TiledFormatException($"{sourceName}: damaged map ({e.Message}).", e);
            }
        }
    }

    /// <summary>
    /// Initializers run in the order written, so layers are read before tilesets, and a map with
    /// faults in both reports the layer's.
    /// </summary>
    private static TiledMap Build(JsonElement root, string sourceName, string baseDirectory, Context context) =>
        new()
        {
            SourceName = sourceName,
            Width = Int(root, "width"),
            Height = Int(root, "height"),
            TileWidth = Int(root, "tilewidth"),
            TileHeight = Int(root, "tileheight"),
            Infinite = Bool(root, "infinite", false),
            Class = Str(root, "class") ?? string.Empty,
            Properties = Properties(root),
            Layers = Layers(root, context),
            Tilesets = Tilesets(root, baseDirectory, context),
        };

    /// <param name="Root">The folder every file the map names must lie in.</param>
    private sealed record Context(string Source, string Root)
    {
        /// <summary>
        /// Running totals for the whole map, nested groups included. An int is enough for cells: a
        /// layer adds at most 1,000,000 and a total above 4,000,000 throws, so the sum cannot pass
        /// 5,000,000.
        /// </summary>
        private int _cells;
        private int _objects;

        /// <summary>Counts a tile layer's cells against the limits before they are allocated.</summary>
        public void AddCells(long width, long height, string layer)
        {
            // Multiplied as long because two int sizes can overflow an int. The signs need their
            // own test, since two negative sizes give a positive product: -2 x -3 would count as 6
            // cells.
            long cells = width * height;
            if (width < 0 || height < 0 || cells > TiledLimits.MaxLayerCells)
            {
                throw new TiledFormatException($"{Source}: tile layer '{layer}' is {width} x {height} cells; a layer may have at most {TiledLimits.MaxLayerCells:N0}.");
            }

            _cells += (int)cells;
            // Four layers of 1,000,000 cells just fit; one more cell in a fifth layer throws.
            if (_cells > TiledLimits.MaxMapCells)
            {
                throw new TiledFormatException($"{Source}: the map's tile layers have more than {TiledLimits.MaxMapCells:N0} cells together.");
            }
        }

        /// <summary>
        /// Takes the length of a layer's object array before its objects are built, so a map over
        /// the limit stops early. Exactly 5,000 objects still pass.
        /// </summary>
        public void AddObjects(int count)
        {
            _objects += count;
            if (_objects > TiledLimits.MaxObjects)
            {
                throw new TiledFormatException($"{Source}: the map has more than {TiledLimits.MaxObjects:N0} objects.");
            }
        }
    }

    /// <summary>
    /// Serves both the map root and group layers, keeping file order. A missing or non-array
    /// "layers" gives an empty list. The recursion through Layer is bounded by the JSON parser's
    /// default depth limit of 64.
    /// </summary>
    private static List<TiledLayer> Layers(JsonElement owner, Context context)
    {
        var result = new List<TiledLayer>();
        if (!owner.TryGetProperty("layers", out JsonElement layers) || layers.ValueKind != JsonValueKind.Array)
        {
            return result;
        }

        foreach (JsonElement layer in layers.EnumerateArray())
        {
            result.Add(Layer(layer, context));
        }

        return result;
    }

    /// <summary>
    /// Reads a layer of any kind. A missing type becomes an empty string and is refused like an
    /// unknown one. Content belonging to the other kinds is left empty or null, so readers should
    /// go by Kind.
    /// </summary>
    private static TiledLayer Layer(JsonElement e, Context context)
    {
        string name = Str(e, "name") ?? string.Empty;
        string type = Str(e, "type") ?? string.Empty;
        TiledLayerKind kind = type switch
        {
            "tilelayer" => TiledLayerKind.Tiles,
            "objectgroup" => TiledLayerKind.Objects,
            "imagelayer" => TiledLayerKind.Image,
            "group" => TiledLayerKind.Group,
            _ => throw new TiledFormatException($"{context.Source}: layer '{name}' has an unknown type '{type}'."),
        };

        // Sizes as the file states them. For a tile layer all four values are replaced by
        // TileData's, so that Width * Height equals the length of Tiles and Flips.
        int startX = 0, startY = 0, width = Int(e, "width"), height = Int(e, "height");
        uint[] tiles = [];
        TiledFlip[] flips = [];
        if (kind == TiledLayerKind.Tiles)
        {
            (startX, startY, width, height, uint[] raw) = TileData(e, name, context);
            tiles = new uint[raw.Length];
            flips = new TiledFlip[raw.Length];
            for (int i = 0; i < raw.Length; i++)
            {
                // Splits one raw value into entries at the same index of two parallel arrays:
                // 0xA0000007 has the 0x80000000 and 0x20000000 bits set, so it gives tile 7 with
                // Horizontal and Diagonal.
                tiles[i] = raw[i] & GidMask;
                flips[i] = ((raw[i] & FlipHorizontal) != 0 ? TiledFlip.Horizontal : 0)
                    | ((raw[i] & FlipVertical) != 0 ? TiledFlip.Vertical : 0)
                    | ((raw[i] & FlipDiagonal) != 0 ? TiledFlip.Diagonal : 0);
            }
        }

        return new TiledLayer
        {
            Id = Int(e, "id"),
            Name = name,
            Kind = kind,
            Class = Str(e, "class") ?? string.Empty,
            Visible = Bool(e, "visible", true),
            Opacity = Float(e, "opacity", 1f),
            OffsetX = Float(e, "offsetx", 0f),
            OffsetY = Float(e, "offsety", 0f),
            Properties = Properties(e),
            StartX = startX,
            StartY = startY,
            Width = width,
            Height = height,
            Tiles = tiles,
            Flips = flips,
            Objects = kind == TiledLayerKind.Objects ? Objects(e, name, context) : [],
            Layers = kind == TiledLayerKind.Group ? Layers(e, context) : [],
            Image = kind == TiledLayerKind.Image ? Str(e, "image") : null,
        };
    }

    /// <summary>
    /// Returns the raw gids row by row, flip bits still in place, together with the cell at which
    /// the grid starts. Chunks are pasted into one array covering the layer's rectangle; a layer
    /// without them is a single block starting at 0, 0.
    /// </summary>
    private static (int StartX, int StartY, int Width, int Height, uint[] Gids) TileData(JsonElement e, string layer, Context context)
    {
        string? encoding = Str(e, "encoding");
        string? compression = Str(e, "compression");
        if (e.TryGetProperty("chunks", out JsonElement chunks) && chunks.ValueKind == JsonValueKind.Array)
        {
            int startX = Int(e, "startx"), startY = Int(e, "starty"), width = Int(e, "width"), height = Int(e, "height");
            // Must come before the allocation: it rejects negative sizes and caps the product at
            // 1,000,000, so width * height cannot overflow below.
            context.AddCells(width, height, layer);
            var gids = new uint[width * height];
            foreach (JsonElement chunk in chunks.EnumerateArray())
            {
                int cx = Int(chunk, "x"), cy = Int(chunk, "y"), cw = Int(chunk, "width"), ch = Int(chunk, "height");
                // Tested in long so that an overflowing product cannot slip under the limit; after
                // this, cw * ch fits in an int.
                if ((long)cw * ch > TiledLimits.MaxLayerCells || cw < 0 || ch < 0)
                {
                    throw new TiledFormatException($"{context.Source}: a chunk of tile layer '{layer}' is {cw} x {ch} cells; too big.");
                }

                // Encoding and compression are stated once on the layer and apply to each chunk. A
                // chunk without data throws KeyNotFoundException, which Parse reports as a damaged
                // map.
                uint[] data = Decode(chunk.GetProperty("data"), encoding, compression, cw * ch, layer, context);
                for (int y = 0; y < ch; y++)
                {
                    for (int x = 0; x < cw; x++)
                    {
                        // Chunk positions use map cells and may be negative, so the layer's start
                        // is subtracted: with startX -16, the first column of a chunk at x = 0
                        // lands in column 16. Cells outside the layer's rectangle are dropped,
                        // those no chunk covers stay 0, and where chunks overlap the later one
                        // wins.
                        int mx = cx + x - startX, my = cy + y - startY;
                        if (mx >= 0 && my >= 0 && mx < width && my < height)
                        {
                            gids[(my * width) + mx] = data[(y * cw) + x];
                        }
                    }
                }
            }

            return (startX, startY, width, height, gids);
        }

        int w = Int(e, "width"), h = Int(e, "height");
        context.AddCells(w, h, layer);
        if (!e.TryGetProperty("data", out JsonElement dataElement))
        {
            throw new TiledFormatException($"{context.Source}: tile layer '{layer}' has no data.");
        }

        return (0, 0, w, h, Decode(dataElement, encoding, compression, w * h, layer, context));
    }

    /// <summary>
    /// Turns any supported form of tile data into exactly count gids or throws. The caller must
    /// have bounded count already, because Inflate sizes its buffer from it.
    /// </summary>
    private static uint[] Decode(JsonElement data, string? encoding, string? compression, int count, string layer, Context context)
    {
        uint[] gids;
        if (data.ValueKind == JsonValueKind.Array)
        {
            // Compared before conversion, so an array of the wrong length is never copied. A
            // negative or fractional entry makes GetUInt32 throw, which Parse wraps.
            if (data.GetArrayLength() != count)
            {
                throw new TiledFormatException($"{context.Source}: tile layer '{layer}' has {data.GetArrayLength()} cells, expected {count}.");
            }

            gids = [.. data.EnumerateArray().Select(v => v.GetUInt32())];
        }
        else if (data.ValueKind == JsonValueKind.String && encoding == "base64")
        {
            byte[] bytes = Convert.FromBase64String(data.GetString()!);
            bytes = compression switch
            {
                null or "" => bytes,
                "zlib" => Inflate(new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress), count, layer, context),
                "gzip" => Inflate(new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress), count, layer, context),
                _ => throw new TiledFormatException($"{context.Source}: tile layer '{layer}' uses {compression} compression; save it as CSV, base64, zlib or gzip."),
            };
            // Each gid is four bytes, lowest first, whatever the machine's own byte order: 05 00
            // 00 80 reads as 0x80000005.
            gids = new uint[bytes.Length / 4];
            for (int i = 0; i < gids.Length; i++)
            {
                gids[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
            }
        }
        else
        {
            throw new TiledFormatException($"{context.Source}: tile layer '{layer}' has data in an unknown form.");
        }

        // Catches byte data of the wrong length: for 100 cells, 396 bytes make 99 gids and are
        // refused.
        if (gids.Length != count)
        {
            throw new TiledFormatException($"{context.Source}: tile layer '{layer}' has {gids.Length} cells, expected {count}.");
        }

        return gids;
    }

    /// <summary>Inflates at most the layer's own size: a stream that would give more is refused before it is read out.</summary>
    private static byte[] Inflate(Stream stream, int cells, string layer, Context context)
    {
        using (stream)
        {
            // One byte more than the layer needs, so that surplus shows without reading the rest.
            // For 100 cells the buffer holds 401 bytes: 400 read is right, 401 means too much, and
            // fewer are returned short for Decode's count check to refuse.
            byte[] output = new byte[(cells * 4) + 1];
            int read = 0;
            int got;
            // A decompressing stream may return less than asked for, so reading repeats until the
            // buffer is full or Read gives 0 at the end.
            while (read < output.Length && (got = stream.Read(output, read, output.Length - read)) > 0)
            {
                read += got;
            }

            if (read > cells * 4)
            {
                throw new TiledFormatException($"{context.Source}: tile layer '{layer}' decompresses to more than its {cells} cells.");
            }

            return output[..read];
        }
    }

    /// <summary>
    /// Reads an object layer's shapes in file order; a layer without "objects" gives an empty list,
    /// while one whose "objects" is not an array throws and counts as damage.
    /// </summary>
    private static List<TiledObject> Objects(JsonElement layer, string layerName, Context context)
    {
        var result = new List<TiledObject>();
        if (!layer.TryGetProperty("objects", out JsonElement objects))
        {
            return result;
        }

        context.AddObjects(objects.GetArrayLength());
        foreach (JsonElement o in objects.EnumerateArray())
        {
            // A templated object leaves part of its data in another file, so reading it here would
            // silently produce defaults; it is refused instead.
            if (o.TryGetProperty("template", out _))
            {
                throw new TiledFormatException($"{context.Source}: object {Int(o, "id")} in '{layerName}' uses an object template; detach it in Tiled.");
            }

            // "class" is consulted only when "type" is absent or not a string. A gid loses its
            // flip bits here and, unlike a cell's, they are not kept elsewhere: 0x80000003 becomes
            // plain 3.
            result.Add(new TiledObject
            {
                Id = Int(o, "id"),
                Name = Str(o, "name") ?? string.Empty,
                Type = Str(o, "type") ?? Str(o, "class") ?? string.Empty,
                X = Float(o, "x", 0f),
                Y = Float(o, "y", 0f),
                Width = Float(o, "width", 0f),
                Height = Float(o, "height", 0f),
                Rotation = Float(o, "rotation", 0f),
                Visible = Bool(o, "visible", true),
                IsPoint = Bool(o, "point", false),
                IsEllipse = Bool(o, "ellipse", false),
                Gid = o.TryGetProperty("gid", out JsonElement gid) ? gid.GetUInt32() & GidMask : 0,
                Polygon = Points(o, "polygon"),
                Polyline = Points(o, "polyline"),
                Text = o.TryGetProperty("text", out JsonElement text) ? Str(text, "text") : null,
                Properties = Properties(o),
            });
        }

        return result;
    }

    /// <summary>
    /// Null, not an empty list, means that the object has no such shape. The spread builds the list
    /// at once, while the JSON document is still open.
    /// </summary>
    private static List<Vector2>? Points(JsonElement o, string name) =>
        o.TryGetProperty(name, out JsonElement points) && points.ValueKind == JsonValueKind.Array
            ? [.. points.EnumerateArray().Select(p => new Vector2(Float(p, "x", 0f), Float(p, "y", 0f)))]
            : null;

    private static List<TiledTileset> Tilesets(JsonElement root, string baseDirectory, Context context)
    {
        var result = new List<TiledTileset>();
        if (!root.TryGetProperty("tilesets", out JsonElement tilesets))
        {
            return result;
        }

        foreach (JsonElement t in tilesets.EnumerateArray())
        {
            // The first gid comes from the map's entry even for an external tileset, since it
            // depends on the map. A missing one throws and is reported as a damaged map.
            uint firstGid = t.GetProperty("firstgid").GetUInt32();
            string? source = Str(t, "source");
            result.Add(source is null
                ? TilesetFromJson(t, firstGid, baseDirectory, context)
                : ExternalTileset(source, firstGid, baseDirectory, context));
        }

        return result;
    }

    /// <summary>
    /// Loads a tileset from its own file. Failures are caught here so that the message names the
    /// tileset; left to Parse, they would be reported against the map alone.
    /// </summary>
    private static TiledTileset ExternalTileset(string source, uint firstGid, string baseDirectory, Context context)
    {
        string path = ContentPaths.Confine(source, baseDirectory, context.Root)
            ?? throw new TiledFormatException($"{context.Source}: tileset source '{source}' is outside the content folder; the map is refused.");
        // From here on relative image paths start at the tileset's folder, not the map's, though
        // they are still confined to context.Root.
        string directory = Path.GetDirectoryName(path) ?? baseDirectory;
        string text;
        try
        {
            if (new FileInfo(path).Length > TiledLimits.MaxFileBytes)
            {
                throw new TiledFormatException($"{context.Source}: tileset '{source}' is larger than {TiledLimits.MaxFileBytes / (1024 * 1024)} MB; the map is refused.");
            }

            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TiledFormatException($"{context.Source}: tileset '{source}' cannot be read ({e.Message}).", e);
        }

        try
        {
            // Only the extension decides the format, ignoring case; a file with any other ending
            // is parsed as JSON. XDocument.Parse throws when there is no root element, so Root is
            // not null here.
            if (path.EndsWith(".tsx", StringComparison.OrdinalIgnoreCase))
            {
                return TilesetFromXml(XDocument.Parse(text).Root!, firstGid, directory, context);
            }

            // Stricter than the map's own parse, as trailing commas are not allowed here.
            using var doc = JsonDocument.Parse(text);
            return TilesetFromJson(doc.RootElement, firstGid, directory, context);
        }
        catch (JsonException e)
        {
            // Where, not what: the message must not echo the other file's bytes.
            throw new TiledFormatException($"{context.Source}: tileset '{source}' is not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}).", e);
        }
        catch (System.Xml.XmlException e)
        {
            throw new TiledFormatException($"{context.Source}: tileset '{source}' is not valid XML (line {e.LineNumber}, position {e.LinePosition}).", e);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // Reached by valid JSON of the wrong shape: a root that is an array, for one, makes
            // TryGetProperty throw InvalidOperationException.
            throw new TiledFormatException($"{context.Source}: tileset '{source}' is broken ({e.GetType().Name}).", e);
        }
    }

    /// <summary>
    /// Used for embedded and external JSON tilesets alike; directory is the folder of whichever
    /// file holds the definition.
    /// </summary>
    private static TiledTileset TilesetFromJson(JsonElement t, uint firstGid, string directory, Context context)
    {
        var tiles = new Dictionary<int, TiledTile>();
        if (t.TryGetProperty("tiles", out JsonElement list))
        {
            foreach (JsonElement tile in list.EnumerateArray())
            {
                // Ids are local to the tileset, so a map's gid matches id + firstGid. A missing id
                // reads as 0, and a repeated one replaces the earlier entry.
                int id = Int(tile, "id");
                tiles[id] = new TiledTile(id, Str(tile, "type") ?? Str(tile, "class") ?? string.Empty, Image(Str(tile, "image"), "tile image", directory, context), Properties(tile));
            }
        }

        return new TiledTileset
        {
            FirstGid = firstGid,
            Name = Str(t, "name") ?? string.Empty,
            TileWidth = Int(t, "tilewidth"),
            TileHeight = Int(t, "tileheight"),
            TileCount = Int(t, "tilecount"),
            Columns = Int(t, "columns"),
            Margin = Int(t, "margin"),
            Spacing = Int(t, "spacing"),
            Image = Image(Str(t, "image"), "tileset image", directory, context),
            BaseDirectory = directory,
            Tiles = tiles,
        };
    }

    /// <summary>
    /// The XML counterpart of TilesetFromJson, yielding the same structure from attributes and
    /// child elements.
    /// </summary>
    private static TiledTileset TilesetFromXml(XElement t, uint firstGid, string directory, Context context)
    {
        // Absent or malformed numbers give 0 without an error. Fractions count as malformed, so
        // "32.5" gives 0 here, while the JSON reader would round it.
        static int Attr(XElement e, string name) => int.TryParse(e.Attribute(name)?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

        // A property without a value attribute takes the element's text, which is where Tiled puts
        // multi-line strings.
        static TiledProperties XmlProperties(XElement e) => new(
            e.Element("properties")?.Elements("property").Select(p => new TiledProperty(
                p.Attribute("name")?.Value ?? string.Empty,
                p.Attribute("type")?.Value ?? "string",
                p.Attribute("value")?.Value ?? p.Value)) ?? []);

        var tiles = new Dictionary<int, TiledTile>();
        foreach (XElement tile in t.Elements("tile"))
        {
            int id = Attr(tile, "id");
            tiles[id] = new TiledTile(
                id,
                tile.Attribute("type")?.Value ?? tile.Attribute("class")?.Value ?? string.Empty,
                Image(tile.Element("image")?.Attribute("source")?.Value, "tile image", directory, context),
                XmlProperties(tile));
        }

        return new TiledTileset
        {
            FirstGid = firstGid,
            Name = t.Attribute("name")?.Value ?? string.Empty,
            TileWidth = Attr(t, "tilewidth"),
            TileHeight = Attr(t, "tileheight"),
            TileCount = Attr(t, "tilecount"),
            Columns = Attr(t, "columns"),
            Margin = Attr(t, "margin"),
            Spacing = Attr(t, "spacing"),
            Image = Image(t.Element("image")?.Attribute("source")?.Value, "tileset image", directory, context),
            BaseDirectory = directory,
            Tiles = tiles,
        };
    }

    /// <summary>An image path as the tileset gives it, once it is known to stay inside the content folder.</summary>
    private static string? Image(string? image, string field, string directory, Context context) =>
        image is null || ContentPaths.Confine(image, directory, context.Root) is not null
            ? image
            : throw new TiledFormatException($"{context.Source}: {field} '{image}' is outside the content folder; the map is refused.");

    /// <summary>
    /// Owners without a property array share the Empty instance instead of each allocating one.
    /// </summary>
    private static TiledProperties Properties(JsonElement owner)
    {
        if (!owner.TryGetProperty("properties", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
        {
            return TiledProperties.Empty;
        }

        // The Select is lazy, but the TiledProperties constructor enumerates it at once, so no
        // element outlives its document.
        return new TiledProperties(list.EnumerateArray().Select(p => new TiledProperty(
            Str(p, "name") ?? string.Empty,
            Str(p, "type") ?? "string",
            p.TryGetProperty("value", out JsonElement v) ? ValueText(v) : string.Empty)));
    }

    /// <summary>
    /// Gives text that the getters of TiledProperties can parse again. Numbers keep their exact
    /// spelling, so 1.50 stays "1.50", and a class value is kept as its JSON text.
    /// </summary>
    private static string ValueText(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString()!,
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Number => v.GetRawText(),
        _ => v.GetRawText(),
    };

    /// <summary>
    /// Null covers both an absent field and one of another kind, so callers can chain fallbacks
    /// with ??.
    /// </summary>
    private static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// Goes through double so that 32.0 is accepted as 32. Math.Round sends halves to the even
    /// neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    private static int Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number ? (int)Math.Round(v.GetDouble()) : 0;

    /// <summary>
    /// A missing or non-numeric field takes the fallback, but a number too large for float is an
    /// error.
    /// </summary>
    private static float Float(JsonElement e, string name, float fallback)
    {
        if (!e.TryGetProperty(name, out JsonElement v) || v.ValueKind != JsonValueKind.Number)
        {
            return fallback;
        }

        float value = v.GetSingle();
        // JSON permits 1e39, which becomes infinity as a float; throwing here keeps it out of
        // positions and sizes.
        return float.IsFinite(value) ? value : throw new FormatException($"'{name}' is {v.GetRawText()}, not a finite number");
    }

    /// <summary>
    /// Only a JSON true or false counts; 1 or "true" gives the fallback.
    /// </summary>
    private static bool Bool(JsonElement e, string name, bool fallback) =>
        e.TryGetProperty(name, out JsonElement v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;
}
