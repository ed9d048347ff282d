/*
 * Holds one key and text pair, which LocalisationManager adds in list order.
 */
namespace Pugshift.Game.Services.Localisation;

[Serializable]
public sealed class TranslationEntry
{
    public string Key = string.Empty;

    public string TranslatedValue = string.Empty;
}
