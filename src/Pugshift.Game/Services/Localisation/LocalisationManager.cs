using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.Localisation;

/// <summary>
/// The current language's translations, by key. Loads one language file at a time from
/// "languages/NAME", switches language at the player's request and refreshes every localised
/// element on screen. One per world for the whole run, made at start-up in English; the
/// profile side sets the player's language and keeps the one picked later. A missing or
/// damaged file is logged and leaves the table empty or partial, so the texts show the
/// miss-key text instead of the game failing.
/// </summary>
public sealed class LocalisationManager
{
    public const string LanguagesFolder = "languages/";
    public const string MissKeyMarker = "<MISS_KEY>";

    /// <summary>The key of each file's own name for its language ("Deutsch", "日本語").</summary>
    public const string LanguageNameKey = "LANGUAGE_NAME";

    private readonly Dictionary<string, string> _translations = new(StringComparer.Ordinal);
    private readonly Dictionary<Language, string> _nativeNames = [];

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
        _translations.TryGetValue(key, out string? text) ? text : MissKeyText(key);

    public bool HasTranslation(string key) => _translations.ContainsKey(key);

    /// <summary>
    /// The form of a counted text (forms split by <see cref="PluralRules.Separator"/>) that
    /// <paramref name="count"/> takes in the current language; a text with too few forms gives its last.
    /// </summary>
    public string GetTranslation(string key, int count)
    {
        if (!_translations.TryGetValue(key, out string? text))
        {
            return MissKeyText(key);
        }

        string[] forms = text.Split(PluralRules.Separator);
        return forms[Math.Min(PluralRules.FormIndex(CurrentLanguage, count), forms.Length - 1)];
    }

    /// <summary>A whole number as the current language writes it ("1,250", "1.250", "1 250").</summary>
    public string FormatNumber(int number) => NumberFormat.Format(CurrentLanguage, number);

    /// <summary>A number rounded to some decimal places (halves to even) as the current language writes it ("37.5", "37,5").</summary>
    public string FormatNumber(double number, int decimals) => NumberFormat.Format(CurrentLanguage, number, decimals);

    public void InitLanguageFile() => Read(CurrentLanguage, _translations);

    /// <summary>A language's name as its own file writes it, for choosing a language in any language; its stored name when the file has none.</summary>
    public string NativeName(Language language)
    {
        if (!_nativeNames.TryGetValue(language, out string? name))
        {
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            Read(language, texts);
            name = texts.TryGetValue(LanguageNameKey, out string? own) ? own : StoredNames.Of(language);
            _nativeNames[language] = name;
        }

        return name;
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

    private static string MissKeyText(string key) => $"{MissKeyMarker} \"{key}\"";

    private static void Read(Language language, Dictionary<string, string> into)
    {
        into.Clear();
        string name = StoredNames.Of(language);
        if (!Resources.TryLoad(LanguagesFolder + name, out TextAsset file))
        {
            Log.Error($"Text language file for {name} does not exist!");
            return;
        }

        if (string.IsNullOrWhiteSpace(file.text))
        {
            Log.Error($"Text language file for {name} is empty!");
            return;
        }

        try
        {
            var problems = new List<string>();
            LanguageDefinition definition = JsonUtility.FromJson<LanguageDefinition>(file.text, problems) ?? new LanguageDefinition();
            foreach (string problem in problems)
            {
                Log.Warning($"{name}: in the language file {LanguagesFolder}{name}, {problem}; ignored.");
            }

            AddInFileOrder(definition.Translations, into);
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException)
        {
            Log.Error($"{name}: the language file {LanguagesFolder}{name} cannot be read ({e.Message}); {into.Count} texts before the fault are kept.");
        }
    }

    /// <summary>Stops at the first entry without a key or with a key already given.</summary>
    private static void AddInFileOrder(List<TranslationEntry> entries, Dictionary<string, string> into)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            string key = entries[i].Key;
            if (string.IsNullOrEmpty(key))
            {
                throw new InvalidDataException($"entry {i + 1} has no key");
            }

            if (!into.TryAdd(key, entries[i].TranslatedValue))
            {
                throw new InvalidDataException($"entry {i + 1} repeats the key \"{key}\"");
            }
        }
    }
}
