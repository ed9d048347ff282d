using Pugshift.Engine.Assets;
using Pugshift.Engine.Core;
using Pugshift.Engine.Storage;

namespace Pugshift.Game.Frontend.Credits;

/// <summary>
/// What the credits show, authored in <c>data/Credits.json</c>: the opening (the game's title, a
/// line under it and the cast, shuffled), then the sections of the roll. Titles and keys are
/// translation keys; names and texts are shown as written.
/// </summary>
[Serializable]
public sealed class CreditsRoll
{
    public const string ResourcePath = "data/Credits";

    public string Title = string.Empty;
    public string Subtitle = string.Empty;
    public CreditsCast Cast = new();
    public CreditsSection[] Sections = [];

    /// <summary>Every translation key the credits show, for the checks of the language files.</summary>
    public IEnumerable<string> Keys() =>
        new[] { Title, Subtitle, Cast.Title }
            .Concat(Sections.SelectMany(s => s.Lines.Select(l => l.Key).Prepend(s.Title)))
            .Where(k => k.Length > 0);

    /// <summary>The shipped credits; null (with the error logged) when the file is missing or unreadable.</summary>
    public static CreditsRoll? Load()
    {
        if (Resources.Load<TextAsset>(ResourcePath) is not { } file)
        {
            Log.Error($"The credits '{ResourcePath}' were not found.");
            return null;
        }

        var problems = new List<string>();
        CreditsRoll? roll;
        try
        {
            roll = JsonUtility.FromJson<CreditsRoll>(file.text, problems);
        }
        catch (ArgumentException e)
        {
            problems.Add(e.Message);
            roll = null;
        }

        if (roll is null || problems.Count > 0)
        {
            Log.Error($"The credits '{ResourcePath}' are broken: {string.Join("; ", problems.DefaultIfEmpty("empty file"))}");
            return null;
        }

        return roll;
    }
}

/// <summary>The cast under its title: names as written, shown in a new order each time.</summary>
[Serializable]
public sealed class CreditsCast
{
    public string Title = string.Empty;
    public string[] Names = [];
}

/// <summary>A titled block of the roll.</summary>
[Serializable]
public sealed class CreditsSection
{
    public string Title = string.Empty;
    public CreditsLine[] Lines = [];
}

/// <summary>
/// One entry: a translated line (<see cref="Key"/>, a role when there is a text under it) and a
/// text as written (a name, a licence), either or both.
/// </summary>
[Serializable]
public sealed class CreditsLine
{
    public string Key = string.Empty;
    public string Text = string.Empty;
}
