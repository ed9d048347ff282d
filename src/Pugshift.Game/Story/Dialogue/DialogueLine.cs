using Pugshift.Game.Services.Localisation;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// One story line as shown: "speaker:content", both in capitals; content holding "&lt;KEY&gt;" is
/// replaced by the translation of the key after the marker. Text after a second ":" is dropped.
/// </summary>
public readonly record struct DialogueLine(string Speaker, string Content)
{
    public const string KeyMarker = "<KEY>";

    /// <param name="warn">Told what is wrong with a line that can still be shown.</param>
    public static DialogueLine Parse(string raw, LocalisationManager localisation, Action<string> warn)
    {
        string[] parts = raw.Trim().Split(':');
        if (parts.Length < 2)
        {
            warn($"line '{raw.Trim()}' has no 'speaker:' part; shown without a speaker");
            return new DialogueLine(string.Empty, Resolve(parts[0], localisation, warn).ToUpperInvariant());
        }

        return new DialogueLine(parts[0].Trim().ToUpperInvariant(), Resolve(parts[1], localisation, warn).ToUpperInvariant());
    }

    private static string Resolve(string content, LocalisationManager localisation, Action<string> warn)
    {
        int marker = content.IndexOf(KeyMarker, StringComparison.Ordinal);
        if (marker < 0)
        {
            return content.Trim();
        }

        string key = content[(marker + KeyMarker.Length)..].Trim();
        if (!localisation.HasTranslation(key))
        {
            warn($"key '{key}' has no translation in {localisation.CurrentLanguage}");
        }

        return localisation.GetTranslation(key);
    }
}
