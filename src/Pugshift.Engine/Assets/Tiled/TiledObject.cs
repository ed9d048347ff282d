using System.Numerics;

namespace Pugshift.Engine.Assets.Tiled;

/// <summary>A placed object, in map pixels with y down, as Tiled stores it.</summary>
public sealed class TiledObject
{
    public required int Id { get; init; }

    public string Name { get; init; } = string.Empty;

    /// <summary>The object's class (Tiled writes it as "type" in maps of every version we read).</summary>
    public string Type { get; init; } = string.Empty;

    public float X { get; init; }

    public float Y { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    public float Rotation { get; init; }

    public bool Visible { get; init; } = true;

    public bool IsPoint { get; init; }

    public bool IsEllipse { get; init; }

    /// <summary>A tile object's global tile id (0 for plain shapes); for tile objects (X, Y) is the bottom-left corner.</summary>
    public uint Gid { get; init; }

    public IReadOnlyList<Vector2>? Polygon { get; init; }

    public IReadOnlyList<Vector2>? Polyline { get; init; }

    public string? Text { get; init; }

    public TiledProperties Properties { get; init; } = TiledProperties.Empty;
}
