namespace Pugshift.Engine.Assets.Tiled;

/// <summary>One custom property: its name, Tiled's type name ("string", "int", "float", "bool", "color", "file", "object", "class") and its value as invariant text.</summary>
public sealed record TiledProperty(string Name, string Type, string Value);
