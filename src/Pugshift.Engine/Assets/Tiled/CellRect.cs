namespace Pugshift.Engine.Assets.Tiled;

/// <summary>A rectangle of whole cells: column, row (from the top), width and height in cells.</summary>
public readonly record struct CellRect(int Column, int Row, int Width, int Height);
