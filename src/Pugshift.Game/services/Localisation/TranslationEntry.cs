/*
 * Pairs a key with its translated text; both start empty, not null.
 */
namespace Pugshift.Game.Services;

[Serializable]
public sealed class TranslationEntry
{
    public string Key = string.Empty;

    public string TranslatedValue = string.Empty;
}
