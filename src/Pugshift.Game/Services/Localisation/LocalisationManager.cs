using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;
using Pugshift.Game.Core.Profile;

namespace Pugshift.Game.Services.Localisation;

/// <summary>
/// The current language's translations, by key. Loads one language file at a time from
/// "languages/NAME", switches language at the player's request (kept in the profile) and
/// refreshes every localised element on screen.
/// </summary>
public sealed class LocalisationManager
{
    public const string LanguagesFolder = "languages/";
    public const string MissKeyMarker = "<MISS_KEY>";

    private readonly Dictionary<string, string> _translations = new(StringComparer.Ordinal);

    private LocalisationManager(Language language) => CurrentLanguage = language;

    public static LocalisationManager? Instance { get; private set; }

    public Language CurrentLanguage { get; private set; }

    /// <summary>Start-up, once the profile exists: the manager in the profile's language.</summary>
    public static LocalisationManager Initialize(Language language)
    {
        Instance = new LocalisationManager(language);
        Instance.InitLanguageFile();
        return Instance;
    }

    /// <summary>The current language's text for the key, or the miss-key text naming it.</summary>
    public static string GetTranslation(string key) =>
        Instance is not null && Instance._translations.TryGetValue(key, out string? text) ? text : $"{MissKeyMarker} \"{key}\"";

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
        if (PlayerProfile.ActiveProfile is { } profile)
        {
            profile.CurrentLanguage = language;
        }

        foreach (ILocalized element in EngineObject.FindObjectsOfType<ILocalized>())
        {
            element.ApplyLocalization();
        }
    }
}
