namespace Pugshift.Game.Services.Localisation;

/// <summary>A language file: "languages/" + the language's name, one object with its translations.</summary>
[Serializable]
public sealed class LanguageDefinition
{
    public List<TranslationEntry> Translations = [];
}
