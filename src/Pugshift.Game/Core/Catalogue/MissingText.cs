using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>A text the catalogue names that a language file lacks.</summary>
public sealed record MissingText(CatalogueText Text, Language Language);
