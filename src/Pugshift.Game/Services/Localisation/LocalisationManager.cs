using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.Localisation;

/// <summary>
/// The current language's translations, by key. Loads one language file at a time from
/// "languages/NAME", switches language at the player's request and refreshes every localised
/// element on screen. One per world for the whole run, made at start-up in English; the
/// profile side sets the player's language and keeps the one picked later.
/// </summary>
public sealed class LocalisationManager
{
    public const string LanguagesFolder = "languages/";
    public const string MissKeyMarker = "<MISS_KEY>";

    private readonly Dictionary<string, string> _translations = new(StringComparer.Ordinal);

    public LocalisationManager(Language language)
    {
        CurrentLanguage = language;
        InitLanguageFile();
    }

    /// <summary>Raised with the new language after a switch, once its texts are loaded.</summary>
    public event Action<Language>? LanguageChanged;

    public Language CurrentLanguage { get; private set; }

    /// <summary>The current language's text for the key, or the miss-key text naming it.</summary>
    public string GetTranslation(string key) =>
        _translations.TryGetValue(key, out string? text) ? text : $"{MissKeyMarker} \"{key}\"";

    public void InitLanguageFile()
    {
        _translations.Clear();
        string name = StoredNames.Of(CurrentLanguage);
        if (!Resources.TryLoad(LanguagesFolder + name, out TextAsset file))
        {
            Log.Error($"Text language file for {name} does not exist!");
            return;
        }

        if (string.IsNullOrWhiteSpace(file.text))
        {
            Log.Error("Text language file is empty!");
            return;
        }

        try
        {
            LanguageDefinition definition = JsonUtility.FromJson<LanguageDefinition>(file.text) ?? new LanguageDefinition();
            foreach (TranslationEntry entry in definition.Translations)
            {
                _translations.Add(entry.Key, entry.TranslatedValue);
            }
        }
        catch (Exception e) when (e is ArgumentException)
        {
            Log.Error(name);
            Log.Error(e.StackTrace ?? e.Message);
        }
    }

    public void UpdateUsedLanguage(Language language)
    {
        if (language == CurrentLanguage)
        {
            return;
        }

        CurrentLanguage = language;
        InitLanguageFile();
        LanguageChanged?.Invoke(language);
        foreach (ILocalized element in EngineObject.FindObjectsOfType<ILocalized>())
        {
            element.ApplyLocalization();
        }
    }
}
