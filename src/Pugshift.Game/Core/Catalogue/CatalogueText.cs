namespace Pugshift.Game.Core.Catalogue;

/// <summary>A translation key the catalogue names, with the path of the episode, dimension or level that names it.</summary>
public sealed record CatalogueText(string Path, string Key);
