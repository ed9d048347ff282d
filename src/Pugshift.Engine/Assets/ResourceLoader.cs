namespace Pugshift.Engine.Assets;

/// <summary>Turns a content file of one of its extensions into an asset of its type.</summary>
internal sealed record ResourceLoader(Type AssetType, string[] Extensions, Func<string, object?> Load);
