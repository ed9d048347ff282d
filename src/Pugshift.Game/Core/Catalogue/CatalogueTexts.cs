using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Core.Catalogue;

/// <summary>
/// The texts the catalogue shows (episode names and descriptions, dimension and level names) and
/// the languages that lack them, so a level added without its name in every language is caught
/// before a player meets the miss-key text.
/// </summary>
public static class CatalogueTexts
{
    public static IEnumerable<CatalogueText> Named(EpisodesDatabase catalogue)
    {
        foreach (EpisodeConfiguration episode in catalogue.Episodes)
        {
            string episodePath = episode.GetReference().ToString();
            yield return new CatalogueText(episodePath, episode.PublicNameTranslationKey);
            yield return new CatalogueText(episodePath, episode.DescriptionTranslationKey);
            foreach (DimensionConfiguration dimension in episode.Configurations)
            {
                yield return new CatalogueText(dimension.GetReference().ToString(), dimension.PublicNameTranslationKey);
                foreach (LevelConfiguration level in dimension.LevelConfigurations)
                {
                    yield return new CatalogueText(level.GetReference().ToString(), level.PublicNameTranslationKey);
                }
            }
        }
    }

    /// <summary>Every catalogue text missing from a language file, language by language; a missing or damaged file is logged by the load.</summary>
    public static IEnumerable<MissingText> Missing(EpisodesDatabase catalogue)
    {
        CatalogueText[] texts = [.. Named(catalogue)];
        foreach (Language language in Enum.GetValues<Language>())
        {
            var translations = new LocalisationManager(language);
            foreach (CatalogueText text in texts.Where(t => !translations.HasTranslation(t.Key)))
            {
                yield return new MissingText(text, language);
            }
        }
    }
}
