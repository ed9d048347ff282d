using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Rendering;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Services.Localisation;

/// <summary>
/// The font-override record ("data/LocalisationFontOverrides"): for each language that needs
/// other fonts, which font replaces a design font. Read once at start-up into a world service
/// that answers for the localisation's current language; read-only afterwards.
/// </summary>
[Serializable]
public sealed class LocalisationFontOverrides
{
    public const string ResourcePath = "data/LocalisationFontOverrides";

    [SerializeField]
    private List<LanguageFontOverride> _overrides = [];

    [NonSerialized]
    private LocalisationManager _localisation = null!;

    [NonSerialized]
    private (Language Language, LanguageFontOverride Entry)[] _byLanguage = [];

    /// <summary>The record of the content folder for <paramref name="localisation"/>; empty, with the error logged, when it is missing or broken.</summary>
    public static LocalisationFontOverrides Load(LocalisationManager localisation) =>
        Parse(Resources.Load<TextAsset>(ResourcePath)?.text, localisation);

    /// <summary>The record in <paramref name="json"/>; an entry naming no known language is logged and left out.</summary>
    public static LocalisationFontOverrides Parse(string? json, LocalisationManager localisation)
    {
        LocalisationFontOverrides record = new() { _localisation = localisation };
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"The font-override record '{ResourcePath}' was not found or is empty.");
            return record;
        }

        try
        {
            record = JsonUtility.FromJson<LocalisationFontOverrides>(json) ?? record;
            record._localisation = localisation;
        }
        catch (ArgumentException e)
        {
            Log.Error($"The font-override record '{ResourcePath}' is broken: {e.Message}");
            return record;
        }

        var byLanguage = new List<(Language, LanguageFontOverride)>();
        foreach (LanguageFontOverride entry in record._overrides)
        {
            if (StoredNames.TryParse(entry.Language, out Language language))
            {
                byLanguage.Add((language, entry));
            }
            else
            {
                Log.Error($"The font-override record names an unknown language '{entry.Language}'.");
            }
        }

        record._byLanguage = [.. byLanguage];
        return record;
    }

    /// <summary>The replacement for the design font <paramref name="fontAsset"/> in the current language, if any.</summary>
    public bool TryGetOverride(Font fontAsset, out Font replacement) =>
        TryGetOverride(_localisation.CurrentLanguage, fontAsset, out replacement);

    /// <summary>
    /// The replacement for the design font in <paramref name="language"/>: of the language's entries
    /// in order, the first that has a pair from this font (with a target) or else a fallback gives it.
    /// </summary>
    public bool TryGetOverride(Language language, Font fontAsset, out Font replacement)
    {
        foreach ((Language entryLanguage, LanguageFontOverride entry) in _byLanguage)
        {
            if (entryLanguage == language && FontFor(entry, fontAsset) is { } path)
            {
                replacement = Font.Load(path, GlyphRange.Ascii);
                return true;
            }
        }

        replacement = fontAsset;
        return false;
    }

    private static string? FontFor(LanguageFontOverride entry, Font fontAsset)
    {
        foreach (FontOverridePair pair in entry.TargetedOverrides)
        {
            if (pair.To.IsValid && IsFont(pair.From, fontAsset))
            {
                return pair.To.Guid;
            }
        }

        return entry.Fallback.IsValid ? entry.Fallback.Guid : null;
    }

    private static bool IsFont(string path, Font font) =>
        font.filePath is not null && string.Equals(ContentRoot.ResolveFile(path), font.filePath, StringComparison.Ordinal);
}
