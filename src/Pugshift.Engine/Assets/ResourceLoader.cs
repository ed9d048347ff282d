namespace Pugshift.Engine.Assets;

/// <summary>
/// Turns a content file of one of its extensions into an asset of its type. An uncached loader's
/// assets belong to one runtime (which keeps them itself), so they are never shared across runtimes.
/// </summary>
internal sealed record ResourceLoader(Type AssetType, string[] Extensions, Func<string, object?> Load, bool Cached);
