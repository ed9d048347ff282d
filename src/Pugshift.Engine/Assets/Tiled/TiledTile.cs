namespace Pugshift.Engine.Assets.Tiled;

/// <summary>Per-tile data of a tileset: its class, properties and, in image collections, its own image.</summary>
public sealed record TiledTile(int Id, string Type, string? Image, TiledProperties Properties);
